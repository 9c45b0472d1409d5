using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Tweening;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.World;

namespace Campfire.Game.UI;

/// <summary>
/// The fishing game: a fish swims to and fro along a bar while a green zone waits somewhere on it. A tap with the
/// fish in the zone raises the catch and moves the zone; a tap outside lowers it. The last tap's fill decides: full
/// catches the fish, empty loses it. The rod hears the result through its two events.
/// </summary>
public sealed class Kelvo_UIFishing : Kelvo_BaseUITools, IFishingScreen
{
    public const float FillSeconds = 0.7f;
    public const float TurnDistance = 0.1f;
    public static readonly Color InsideColor = new(0f, 1f, 0f, 1f);
    public static readonly Color OutsideColor = new(1f, 0.92156863f, 0.015686275f, 1f);

    public int baseFishSpeed = 200;
    public Vector2 greenZoneDistance = new(0f, 440f);
    public Vector2 fishDistance = new(0f, 560f);
    public ButtonEffect? buttonFishing;
    public ButtonEffect? buttonSkip;
    public RectTransform? fishRect;
    public Image? greenZoneImage;
    public Image? processFiller;

    private RectTransform? greenZoneRect;
    private float zoneMinX;
    private float zoneMaxX;
    private Color curColor = new(0f, 0f, 0f, 0f);
    private int speed;
    private float ratioProcess;
    private Vector2 target;
    private Vector2 endFishPos;
    private bool goingToB = true;
    private int? _editorSpeed;
    private bool _bound;

    /// <summary>The draws of progress, zone and speed.</summary>
    public Random Random { get; set; } = new();

    public float RatioProcess => ratioProcess;

    public int Speed => speed;

    public float ZoneMinX => zoneMinX;

    public float ZoneMaxX => zoneMaxX;

    public bool FishInside => fishRect is not null && IsInside(fishRect.AnchoredPosition.X);

    public override void InitialiseUI()
    {
        base.InitialiseUI();
        if (_bound) return;
        _bound = true;
        buttonFishing?.OnClick.AddListener(Fishing);
        buttonSkip?.OnClick.AddListener(Skip);
    }

    public void InitToShow()
    {
        Init();
        Show();
    }

    public void Init()
    {
        ratioProcess = NextFloat(0.2f, 0.45f);
        if (processFiller is not null) processFiller.FillAmount = ratioProcess;
        if (fishRect is not null) fishRect.AnchoredPosition = Vector2.Zero;
        goingToB = true;
        endFishPos = target = new Vector2(fishDistance.Y, 0f);
        RandomGreenZone();
    }

    /// <summary>
    /// A new zone somewhere on the bar, and the fish's speed drifts by -50 to +99. The drift is kept between half
    /// and three times the set speed, so over many catches the fish never stands still nor outruns every tap.
    /// </summary>
    public void RandomGreenZone()
    {
        greenZoneRect ??= greenZoneImage?.RectTransform;
        var x = NextFloat(greenZoneDistance.X, greenZoneDistance.Y);
        if (greenZoneRect is not null) greenZoneRect.AnchoredPosition = new Vector2(x, 0f);
        zoneMinX = x;
        zoneMaxX = x + (greenZoneRect?.SizeDelta.X ?? 0f);
        _editorSpeed ??= baseFishSpeed;
        var set = _editorSpeed.Value;
        baseFishSpeed = Math.Clamp(baseFishSpeed + Random.Next(-50, 100), set / 2, set * 3);
        speed = baseFishSpeed;
    }

    protected override void Update()
    {
        if (fishRect is null) return;
        var position = fishRect.AnchoredPosition;
        var step = Time.DeltaTime * speed;
        var toTarget = target - position;
        var distance = toTarget.Length();
        position = distance <= step || distance == 0f ? target : position + toTarget / distance * step;
        fishRect.AnchoredPosition = position;
        if (Vector2.Distance(position, target) < TurnDistance)
        {
            target = goingToB ? Vector2.Zero : endFishPos;
            goingToB = !goingToB;
        }

        var color = IsInside(position.X) ? InsideColor : OutsideColor;
        if (color == curColor || greenZoneImage is null) return;
        curColor = color;
        greenZoneImage.Color = color;
    }

    /// <summary>A tap: only the fill of the last tap can end the attempt.</summary>
    public void Fishing()
    {
        var r = NextFloat(0.15f, 0.3f);
        if (FishInside)
        {
            ratioProcess += r;
            RandomGreenZone();
        }
        else
        {
            ratioProcess -= r;
        }

        if (processFiller is null) return;
        Tweens.Kill(processFiller);
        processFiller.TweenFill(Math.Clamp(ratioProcess, 0f, 1f), FillSeconds).WithEase(Ease.Linear).WhenCompleted(CheckDone);
    }

    public void FishingDone(bool isCorrect)
    {
        if (isCorrect)
        {
            AudioManager.Instance?.PlayFishCorrect();
            Kelvo_ToolFishing.RaiseFishComplete();
            Skip();
        }
        else
        {
            AudioManager.Instance?.PlayFishWrong();
            Kelvo_ToolFishing.RaiseFishFail();
        }

        Hide();
    }

    public void Skip()
    {
        Hide();
        Kelvo_ToolFishing.RaiseFishFail();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (processFiller is not null) Tweens.Kill(processFiller);
    }

    private void CheckDone()
    {
        if (ratioProcess >= 1f) FishingDone(true);
        else if (ratioProcess <= 0f) FishingDone(false);
    }

    private bool IsInside(float x) => zoneMinX < x && x < zoneMaxX;

    private float NextFloat(float min, float max) => min + (float)Random.NextDouble() * (max - min);
}
