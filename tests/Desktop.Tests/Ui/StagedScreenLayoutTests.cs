/*
 * Stages screens by name and checks, by intersecting screen rectangles, that ads and banners cover
 * nothing the player has to see or press. Each test stages its screen, rebuilds the UI and only
 * then reads the rectangles, since staging changes what is laid out. Stage returns the screen's
 * root components, and Buttons collects the active buttons below them for the two tests that run
 * over several screens. The HUD tests reach their pieces through the stage's controller instead.
 */
using Campfire.Engine.UI;
using Campfire.Game.UI;

namespace Campfire.Desktop.Tests.Ui;

/// <summary>The staged screens with the test network's banner and medium rectangle over them, as the desktop shows them.</summary>
[Collection(DesktopCollection.Name)]
public sealed class StagedScreenLayoutTests
{
    [Fact]
    public void WithTheBannerUpNothingOfTheHudLiesUnderItAndNoNoticeCoversTheDayCounterOrItsClock()
    {
        using var stage = new GameScreensStage();
        // The banner has to be up first, or every intersection with it would be meaningless.
        Assert.NotNull(stage.Network.VisibleBanner);
        stage.Stage(GameScreensStage.Named("hud"), 0);
        UISystem.Current.Rebuild();
        var hud = stage.Controller.uiGame!;
        var banner = stage.Ads.banner!.GetComponent<RectTransform>()!.GetScreenRect();
        // The day counter is taken by its text's parent, so the whole box around the text is held
        // clear and not just the letters.
        var pieces = new[] { hud.countDayText!.RectTransform.Parent!, hud.uiTimeDay!.GetComponent<RectTransform>()!, hud.settingBtn!.RectTransform };
        var notices = stage.Controller.uiNotify!.notifiesText.Select(t => t!.RectTransform.Parent!).ToList();
        // A hidden notice would make the overlap checks pass without showing anything, so all of
        // them must be active.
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

    /// <summary>
    /// Passes only the names, which makes each screen a test case of its own;
    /// GameScreensStage.Named turns the name back into the staged screen.
    /// </summary>
    public static TheoryData<string> Screens() => new(GameScreensStage.Screens.Select(s => s.Name));

    [Theory]
    [MemberData(nameof(Screens))]
    public void NoButtonOfAScreenLiesUnderTheAdBanner(string screen)
    {
        using var stage = new GameScreensStage();
        var roots = stage.Stage(GameScreensStage.Named(screen), 0);
        UISystem.Current.Rebuild();
        Assert.NotNull(stage.Network.VisibleBanner);
        var banner = stage.Ads.banner!.GetComponent<RectTransform>()!.GetScreenRect();
        // A screen without active buttons passes here, as the loop then has nothing to compare.
        foreach (var button in Buttons(stage, roots))
        {
            var rect = button.RectTransform.GetScreenRect();
            Assert.True(rect.Intersect(banner).IsEmpty, $"{button.GameObject.Name} {rect} lies under the ad banner {banner}");
        }
    }

    [Fact]
    public void TheDayBannerCoversNoButtonOfTheHud()
    {
        using var stage = new GameScreensStage();
        stage.Stage(GameScreensStage.Named("hud"), 0);
        // Staged second, on top of the HUD: both must be on screen together for the overlap to
        // mean anything.
        stage.Stage(GameScreensStage.Named("day banner"), 0);
        UISystem.Current.Rebuild();
        var banner = stage.Controller.uiNotify!.nextDay!.GetComponent<RectTransform>()!.GetScreenRect();
        var buttons = stage.Controller.uiGame!.GetComponentsInChildren<ButtonEffect>().Where(b => b.GameObject.ActiveInHierarchy).ToList();
        // Shows that the HUD is still up after the second staging. Had it been hidden, the list
        // would be empty and the loop would pass unchecked.
        Assert.Contains(buttons, b => b == stage.Controller.uiGame!.settingBtn);
        foreach (var button in buttons)
        {
            var rect = button.RectTransform.GetScreenRect();
            Assert.True(rect.Intersect(banner).IsEmpty, $"The day banner {banner} covers {button.GameObject.Name} {rect}");
        }
    }

    /// <summary>
    /// These are the screens expected to bring up the medium rectangle; one that does not show it
    /// fails by name before any button is compared.
    /// </summary>
    [Theory]
    [InlineData("language")]
    [InlineData("settings")]
    [InlineData("revive")]
    [InlineData("refill")]
    [InlineData("no internet")]
    [InlineData("update")]
    public void NoButtonOfAScreenLiesUnderTheMediumRectangleItShows(string screen)
    {
        using var stage = new GameScreensStage();
        var roots = stage.Stage(GameScreensStage.Named(screen), 0);
        UISystem.Current.Rebuild();
        var mRec = stage.Ads.mRec!;
        Assert.True(mRec.ActiveInHierarchy, $"The {screen} screen shows no medium rectangle");
        var corner = mRec.GetComponent<RectTransform>()!.GetScreenRect();
        foreach (var button in Buttons(stage, roots))
        {
            var rect = button.RectTransform.GetScreenRect();
            Assert.True(rect.Intersect(corner).IsEmpty, $"{button.GameObject.Name} {rect} lies under the medium rectangle {corner}");
        }
    }

    /// <summary>The pressable things of a staged screen, leaving out the ads' own.</summary>
    private static IEnumerable<ButtonEffect> Buttons(GameScreensStage stage, IReadOnlyList<Engine.Component> roots) =>
        roots.Where(r => r != stage.Ads).SelectMany(r => r.GetComponentsInChildren<ButtonEffect>()).Where(b => b.GameObject.ActiveInHierarchy);
}
