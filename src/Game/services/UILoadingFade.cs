using Campfire.Engine.Tweening;
using Campfire.Engine.UI;
using Campfire.Game.UI;

namespace Campfire.Game.Services;

/// <summary>The four-panel wipe: the panels close over the screen, an action runs behind them, and they open again.</summary>
public sealed class UILoadingFade : BaseUI
{
    public const float MoveSeconds = 0.5f;
    public const float HoldSeconds = 0.3f;
    public const float OpenX = 640f;
    public const float OpenY = 540f;

    public RectTransform? left;
    public RectTransform? right;
    public RectTransform? top;
    public RectTransform? bot;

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
        var sequence = Tweens.Sequence();
        MovePanels(sequence, 0f, 0f, 0f, 0f);
        sequence.AppendCallback(() => onCenter?.Invoke()).AppendInterval(HoldSeconds);
        MovePanels(sequence, -OpenX, OpenX, OpenY, -OpenY);
        sequence
            .AppendCallback(() =>
            {
                onHidden?.Invoke();
                Hide();
            })
            .WithTarget(this);
    }

    public void Test() => ShowAction(null, null);

    /// <summary>One step of the wipe: all four panels move together over <see cref="MoveSeconds"/>, linearly.</summary>
    private void MovePanels(TweenSequence sequence, float leftX, float rightX, float topY, float botY)
    {
        sequence.AppendInterval(MoveSeconds);
        var start = sequence.Duration - MoveSeconds;
        Move(sequence, start, left?.TweenAnchoredX(leftX, MoveSeconds));
        Move(sequence, start, right?.TweenAnchoredX(rightX, MoveSeconds));
        Move(sequence, start, top?.TweenAnchoredY(topY, MoveSeconds));
        Move(sequence, start, bot?.TweenAnchoredY(botY, MoveSeconds));
    }

    private static void Move(TweenSequence sequence, float start, ValueTween<float>? tween)
    {
        if (tween is not null) sequence.Insert(start, tween.WithEase(Ease.Linear));
    }
}
