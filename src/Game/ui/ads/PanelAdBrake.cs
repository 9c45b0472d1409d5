using Campfire.Engine.Tweening;
using Campfire.Engine.UI;

namespace Campfire.Game.UI;

/// <summary>The short ad break: a cover over the game for a second while its avatar fills.</summary>
public sealed class PanelAdBrake : BasePanel
{
    public const float FillSeconds = 0.5f;

    public Image? avatar;

    public override void Show()
    {
        base.Show();
        if (avatar is null) return;
        Tweens.Kill(avatar);
        avatar.FillAmount = 0f;
        avatar.TweenFill(1f, FillSeconds).UseUnscaledTime();
    }

    /// <summary>The cover is no popup of the queue, so hiding it only switches it off.</summary>
    public override void Hide()
    {
        isShow = false;
        GameObject.SetActive(false);
    }
}
