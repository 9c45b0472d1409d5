using Campfire.Engine;
using Campfire.Engine.Tweening;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.Player;

namespace Campfire.Game.UI;

/// <summary>
/// One of the HUD's gauges: a fill from 0 (empty) to 1 (full) that turns to its low colour and blinks while it
/// runs low, with a "+" button that offers a refill for a rewarded ad while it is not full.
/// </summary>
public class Kelvo_FillBar : Behaviour, IPlayerGauge
{
    /// <summary>A gauge below this (and above 0) runs low.</summary>
    public const float LowBelow = 0.1f;

    public const float BlinkAlpha = 0.5f;
    public const float BlinkSeconds = 0.5f;

    public Image? fill;
    public Color colorDf = Color.White;
    public Color colorLow = Color.Red;
    public Button? addButton;
    public FillType fillType;

    private Tween? _fadeBar;
    private bool _addActive;

    public bool IsBlinking => _fadeBar is { IsActive: true };

    /// <summary>Whether the gauge last decided that its "+" should show.</summary>
    public bool AddActive => _addActive;

    /// <summary>What the battery gauge shows for a battery: a full light shows full, so its "+" hides.</summary>
    public static float BatteryPercent(int battery) => battery / (float)IBatteryLight.FullBattery;

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    public void SetFill(float amount) => SetPercent(amount);

    public void SetPercent(float value)
    {
        if (fill is not null) fill.FillAmount = value;
        CheckLow(value);
        ShowAddWhileNotFull(value);
    }

    /// <summary>Low (above 0, below 0.1): the low colour, blinking. Empty or above: the normal colour, still.</summary>
    public void CheckLow(float value)
    {
        if (fill is null) return;
        if (value > 0f && value < LowBelow)
        {
            if (IsBlinking) return;
            fill.Color = colorLow;
            _fadeBar = fill.TweenAlpha(BlinkAlpha, BlinkSeconds).WithEase(Ease.Linear).WithLoops(-1, LoopMode.Yoyo);
            return;
        }

        StopBlink();
        fill.Color = colorDf;
    }

    /// <summary>
    /// The "+" button: the refill popup for this gauge. A granted refill decides the "+" again from what the gauge
    /// shows then: a refill that leaves the gauge short of full keeps offering the next one.
    /// </summary>
    public void Fill()
    {
        var popup = Kelvo_UIController.GetUI<Kelvo_UIFill>();
        popup?.Show(fillType, RefillGranted);
    }

    private void RefillGranted()
    {
        _addActive = false;
        addButton?.GameObject.SetActive(false);
        ShowAddWhileNotFull(fill?.FillAmount ?? 1f);
    }

    private void ShowAddWhileNotFull(float value)
    {
        var wanted = value < 1f;
        if (wanted == _addActive) return;
        _addActive = wanted;
        addButton?.GameObject.SetActive(wanted);
    }

    protected override void Start() => addButton?.OnClick.AddListener(Fill);

    protected override void OnDisable() => StopBlink();

    private void StopBlink()
    {
        _fadeBar?.Kill();
        _fadeBar = null;
    }
}
