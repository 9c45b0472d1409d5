using Campfire.Engine.Tweening;
using Campfire.Game.UI;

namespace Campfire.Game.Services;

/// <summary>The four-panel wipe: the panels close over the screen, an action runs behind them, and they open again.</summary>
public sealed class UILoadingFade : BaseUI
{
    public const float MoveSeconds = 0.5f;
    public const float HoldSeconds = 0.3f;

    public override void InitialiseUI()
    {
    }

    public override void Show()
    {
        isShow = true;
        GameObject.SetActive(true);
    }

    public override void Hide()
    {
        isShow = false;
        GameObject.SetActive(false);
    }

    /// <summary>Closes the wipe over 0.5 s, runs <paramref name="onCenter"/>, waits 0.3 s, opens it over 0.5 s, then <paramref name="onHidden"/>.</summary>
    public void ShowAction(Action? onCenter, Action? onHidden)
    {
        Show();
        Tweens.Sequence()
            .AppendInterval(MoveSeconds)
            .AppendCallback(() => onCenter?.Invoke())
            .AppendInterval(HoldSeconds)
            .AppendInterval(MoveSeconds)
            .AppendCallback(() =>
            {
                onHidden?.Invoke();
                Hide();
            })
            .WithTarget(this);
    }

    public void Test() => ShowAction(null, null);
}
