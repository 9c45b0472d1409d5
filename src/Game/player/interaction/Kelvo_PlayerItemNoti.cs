using System.Globalization;
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Tweening;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.Player;

/// <summary>
/// One floating popup over the player: the amount gained ("+2", green) or lost ("-1", red) beside the item's
/// icon. It rises from a random spot for a second and fades out over its second half.
/// </summary>
public sealed class Kelvo_PlayerItemNoti : Behaviour
{
    public const float RiseUnits = 75f;
    public const float ShowSeconds = 1f;
    public const float FadeSeconds = 0.5f;
    public const float FadeDelay = 0.5f;

    public static readonly Color GainColor = new(0f, 1f, 0f, 1f);
    public static readonly Color LossColor = new(1f, 0f, 0f, 1f);

    public bool isShow;
    public RectTransform? rectTransform;
    public Label? txtAmount;
    public Image? avatar;

    /// <summary>Where popups start their rise; tests fix it to see the offsets.</summary>
    public static Random Random { get; set; } = new();

    static Kelvo_PlayerItemNoti() => StaticResets.Register(() => Random = new Random());

    /// <summary>A gain or loss of an item kind; a coin taken from the bar went into the saves, so it reads as a gain.</summary>
    public void Show(ToolType type, int amount)
    {
        if (type == ToolType.Coin && amount < 0) amount = -amount;
        Show(ResourceLinks.GameData?.GetToolData(type)?.avatar.ToSprite(), amount);
    }

    public void Show(Sprite? sprite, int amount)
    {
        GameObject.SetActive(true);
        isShow = true;
        KillTweens();
        CancelInvoke(nameof(Hide));

        var color = amount < 0 ? LossColor : GainColor;
        if (txtAmount is not null)
        {
            txtAmount.Text = string.Format(CultureInfo.InvariantCulture, amount >= 0 ? "+{0}" : "{0}", amount);
            txtAmount.Color = color;
        }

        if (avatar is not null)
        {
            avatar.Sprite = sprite;
            avatar.Color = Color.White;
        }

        if (rectTransform is not null)
        {
            var start = new Vector2(Random.Next(-50, 50), Random.Next(-30, 30));
            rectTransform.AnchoredPosition = start;
            rectTransform.TweenAnchoredY(start.Y + RiseUnits, ShowSeconds).WithEase(Ease.Linear);
        }

        txtAmount?.TweenAlpha(0f, FadeSeconds).WithDelay(FadeDelay).WithEase(Ease.Linear);
        avatar?.TweenAlpha(0f, FadeSeconds).WithDelay(FadeDelay).WithEase(Ease.Linear);
        Invoke(nameof(Hide), ShowSeconds);
    }

    public void Hide()
    {
        isShow = false;
        GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        KillTweens();
        CancelInvoke(nameof(Hide));
    }

    private void KillTweens()
    {
        if (rectTransform is not null) Tweens.Kill(rectTransform);
        if (txtAmount is not null) Tweens.Kill(txtAmount);
        if (avatar is not null) Tweens.Kill(avatar);
    }
}
