/*
 * Checks the tween helpers for UI elements: fades, fills and anchored moves. A test starts a
 * tween, moves time on with host.Advance and reads the animated property. It covers tweens on
 * unscaled time while the clock is held, exact end values, and the removal of a tween whose target
 * is destroyed.
 */
using System.Numerics;
using Campfire.Engine.Tweening;
using Campfire.Engine.UI;

namespace Campfire.Engine.Tests.UI;

[Collection("Engine")]
public sealed class UITweenTests
{
    [Fact]
    public void APopupFadesInOnUnscaledTimeWhileTheGameIsFrozen()
    {
        using var host = new HeadlessHost();
        var root = UIScene.Canvas().RectTransform;
        var main = UIScene.Rect(root, "Main", 0, 0, 400, 400).GameObject.AddComponent<CanvasGroup>();
        var background = UIScene.Box(main.GetComponent<RectTransform>()!, "Bg", 0, 0, 400, 400);
        main.Alpha = 0f;
        // The hold stops game time, so only a tween on unscaled time can make progress.
        host.Clock.Hold(this);

        main.TweenAlpha(1f, 0.5f).WithEase(Ease.Linear).UseUnscaledTime();
        host.Advance(0.25);
        Assert.Equal(0.5f, main.Alpha, 2);
        // The group's alpha is applied when the draw list is built: the background is drawn at 0.5
        // although only the group was tweened.
        Assert.Equal(0.5f, UISystem.Current.Rebuild().Items.Single(i => i.Graphic == background).DrawColor.A, 2);
        // Now 0.55 seconds have passed, more than the tween's 0.5, and alpha must stop at exactly
        // 1.
        host.Advance(0.3);
        Assert.Equal(1f, main.Alpha);
    }

    [Fact]
    public void FillAlphaAndAnchoredMovesReachTheirEndsAndDieWithTheirElement()
    {
        using var host = new HeadlessHost();
        var root = UIScene.Canvas().RectTransform;
        var bar = UIScene.Box(root, "Fuel", 0, 0, 300, 30);
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0f;
        var label = UIBuilder.CreateLabel("Name", root, "Pick");

        bar.TweenFill(0.8f, 0.5f).WithDelay(0.1f);
        label.TweenAlpha(0f, 0.3f);
        label.RectTransform.TweenAnchoredX(120f, 0.3f);
        // The fill needs its delay as well, 0.1 + 0.5 = 0.6 seconds, so 0.7 covers the longest of
        // the three tweens.
        host.Advance(0.7);

        Assert.Equal(0.8f, bar.FillAmount);
        Assert.Equal(0f, label.Color.A);
        Assert.Equal(new Vector2(120f, 0f), label.RectTransform.AnchoredPosition);

        bar.TweenFill(0f, 1f);
        // Only 0.2 of 1 second has run, so the tween is certainly active when its target is
        // destroyed.
        host.Advance(0.2);
        Assert.True(Tweens.IsTweening(bar));
        GameObject.Destroy(bar.GameObject);
        // The steps give the engine frames in which to process the destruction and drop the tween.
        host.Step(2);
        Assert.False(Tweens.IsTweening(bar));
    }
}
