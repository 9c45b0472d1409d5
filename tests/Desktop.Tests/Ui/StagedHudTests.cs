/*
 * Stages the HUD in the first language with the ad banner up and compares screen rectangles: the
 * checked HUD pieces and the notices must keep clear of the banner, and the notices must keep
 * clear of those pieces.
 */
using Campfire.Engine.UI;
using Campfire.Game.UI;

namespace Campfire.Desktop.Tests.Ui;

/// <summary>The staged play screen with the test network's banner over it, as the desktop shows it.</summary>
[Collection(DesktopCollection.Name)]
public sealed class StagedHudTests
{
    [Fact]
    public void WithTheBannerUpNothingOfTheHudLiesUnderItAndNoNoticeCoversTheDayCounterOrItsClock()
    {
        using var stage = new GameScreensStage();
        // Without a visible banner the overlap checks below would prove nothing.
        Assert.NotNull(stage.Network.VisibleBanner);
        stage.Stage(GameScreensStage.Named("hud"), 0);
        // The rectangles are read only after this rebuild, so that they reflect the screen just
        // staged.
        UISystem.Current.Rebuild();
        var hud = stage.Controller.uiGame!;
        var banner = stage.Ads.banner!.GetComponent<RectTransform>()!.GetScreenRect();
        // The day counter, like the notices, is measured by the parent of its text, so the
        // surrounding box counts too.
        var pieces = new[] { hud.countDayText!.RectTransform.Parent!, hud.uiTimeDay!.GetComponent<RectTransform>()!, hud.settingBtn!.RectTransform };
        var notices = stage.Controller.uiNotify!.notifiesText.Select(t => t!.RectTransform.Parent!).ToList();
        Assert.All(notices, n => Assert.True(n.GameObject.ActiveInHierarchy));
        foreach (var piece in pieces.Concat(notices))
        {
            Assert.True(piece.GetScreenRect().Intersect(banner).IsEmpty, $"{piece.GameObject.Name} {piece.GetScreenRect()} lies under the banner {banner}");
        }

        foreach (var notice in notices)
        {
            foreach (var piece in pieces)
            {
                Assert.True(notice.GetScreenRect().Intersect(piece.GetScreenRect()).IsEmpty, $"A notice {notice.GetScreenRect()} covers {piece.GameObject.Name} {piece.GetScreenRect()}");
            }
        }
    }
}
