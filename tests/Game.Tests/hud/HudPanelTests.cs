/*
 * Checks the parts of the HUD around the tool bar: the day counter, the bite and claw overlays,
 * the buttons that buildings unlock, the tutorial pointer and the bar's scroll position. Each test
 * opens a PlayFixture, calls the HUD as the game would and reads the state of its objects. Timed
 * effects are measured from a mark taken before the first call, with one check just before and one
 * just after the expected moment. Screens are opened through the static HudLinks.Screens, which a
 * test can replace with RecordingScreens.
 */
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.UI;

namespace Campfire.Game.Tests.Hud;

[Collection("Game")]
public sealed class HudPanelTests
{
    [Fact]
    public void TheDayCounterShowsTheShownDayPlusOneAndFollowsIt()
    {
        using var fixture = new PlayFixture();
        Assert.Equal("1", fixture.Hud.countDayText!.Text);
        DataManager.UserDay = 4;
        Assert.Equal("5", fixture.Hud.countDayText.Text);
    }

    [Fact]
    public void ThreeBitesInOneSecondKeepTheOverlayUpUntilOneAndAHalfSecondsAfterTheLast()
    {
        using var fixture = new PlayFixture();
        var bite = fixture.Hud.bite!;
        var mark = fixture.Host.Clock.Time;
        fixture.Hud.HitBite();
        fixture.AdvanceTo(mark, 0.5);
        fixture.Hud.HitBite();
        fixture.AdvanceTo(mark, 1.0);
        fixture.Hud.HitBite();

        // The last bite came at 1.0, so the overlay ends at 2.5. A timer left over from the first
        // bite would have hidden it at 1.5.
        fixture.AdvanceTo(mark, 2.45);
        Assert.True(bite.ActiveSelf);
        fixture.AdvanceTo(mark, 2.55);
        Assert.False(bite.ActiveSelf);
    }

    [Fact]
    public void AClawDrawsInAndTheFlashEndsAfterTwoSeconds()
    {
        using var fixture = new PlayFixture();
        var hud = fixture.Hud;
        var mark = fixture.Host.Clock.Time;
        hud.HitClaw();
        Assert.True(hud.hit!.GameObject.ActiveSelf);

        // The claw is fully drawn by 0.25 s, the flash is at half strength at 0.5 s and invisible
        // at 1 s, yet its object stays active until 2 s.
        fixture.AdvanceTo(mark, 0.25);
        Assert.Equal(1f, hud.claw!.FillAmount, 3);
        fixture.AdvanceTo(mark, 0.5);
        Assert.Equal(0.5f, hud.hit.Alpha, 1);
        fixture.AdvanceTo(mark, 1.0);
        Assert.Equal(0f, hud.hit.Alpha, 1);
        fixture.AdvanceTo(mark, 1.9);
        Assert.True(hud.hit.GameObject.ActiveSelf);
        fixture.AdvanceTo(mark, 2.05);
        Assert.False(hud.hit.GameObject.ActiveSelf);
    }

    [Fact]
    public void BuildingsUnlockTheMapButtonTheClockAndTheCompass()
    {
        using var fixture = new PlayFixture(() =>
        {
            DataManager.SetUserTool(ToolType.BlueprintMap, 1);
            DataManager.SetUserTool(ToolType.BlueprintCompass, 0);
        });
        var hud = fixture.Hud;
        var screens = new RecordingScreens();
        HudLinks.Screens = screens;
        hud.uiTimeDay = new GameObject("Clock");
        // The clock object starts hidden so that the sundial's call is seen to switch it on, which
        // it does even with false as its second argument.
        hud.uiTimeDay.SetActive(false);

        hud.OpenFuncToolBuilding(ToolType.BlueprintMap, true);
        Assert.True(hud.mapBtn!.GameObject.ActiveSelf);
        hud.mapBtn.OnClick.Invoke();
        Assert.Equal(new[] { "map" }, screens.Opened);
        Assert.Contains("open_map", fixture.Sounds.Shots);
        Assert.Equal("1", hud.SlotOf(ToolType.BlueprintMap)!.CapacityText);

        hud.OpenFuncToolBuilding(ToolType.BlueprintSunDial, false);
        Assert.True(hud.uiTimeDay.ActiveSelf);

        hud.OpenFuncToolBuilding(ToolType.BlueprintCompass, true);
        Assert.True(hud.compass!.ActiveSelf);
        // A leading '-' marks a bar slot that is hidden: the compass moves from the bar to its own
        // display.
        Assert.Contains("-BlueprintCompass", fixture.Bar());

        hud.settingBtn!.OnClick.Invoke();
        hud.shopBtn!.OnClick.Invoke();
        Assert.Equal(new[] { "map", "setting", "shop" }, screens.Opened);
    }

    [Fact]
    public void ACornerButtonWithoutItsScreenLogsOnce()
    {
        using var fixture = new PlayFixture();
        // No screens are installed here, so the click must end in one logged error and not in an
        // exception.
        fixture.Hud.settingBtn!.OnClick.Invoke();
        Assert.Single(fixture.Host.LogSink.Errors, e => e.Contains("Null setting screen"));
    }

    /// <summary>
    /// The two steps end differently: the axe pointer is only hidden and still exists, while the
    /// wood pointer is destroyed.
    /// </summary>
    [Theory]
    [InlineData(Consts.UseAxe, ToolType.Axe, false)]
    [InlineData(Consts.UseWood, ToolType.Wood, true)]
    public void TheTutorialPointerSitsOnItsSlotAndLeavesAtTheStepsEnd(int step, ToolType slot, bool destroyedAtEnd)
    {
        using var fixture = new PlayFixture(() => DataManager.SetUserTool(ToolType.Wood, 0), tutorialStep: step);
        var hud = fixture.Hud;
        var pointer = hud.tutorTool!;
        hud.StartTutor();
        Assert.True(hud.Tutoring);
        Assert.True(pointer.GameObject.ActiveSelf);
        Assert.Same(hud.SlotOf(slot)!.Transform, pointer.Transform.Parent);

        hud.EndTutor();
        fixture.Host.Step();
        Assert.False(hud.Tutoring);
        Assert.Equal(destroyedAtEnd, pointer.GameObject.IsDestroyed);
        // The active flag matters only for a pointer that still exists, so a destroyed one passes
        // whatever its flag says.
        Assert.False(pointer.GameObject.ActiveSelf && !pointer.GameObject.IsDestroyed);
    }

    [Fact]
    public void ShowingTheHudScrollsTheBarToItsStart()
    {
        using var fixture = new PlayFixture();
        fixture.Hud.Hide();
        // 1 is the far end of the bar, so the 0 read after Show can only come from a reset.
        fixture.Hud.scrollTool!.HorizontalNormalizedPosition = 1f;
        fixture.Hud.Show();
        Assert.Equal(0f, fixture.Hud.scrollTool.HorizontalNormalizedPosition);
    }

    private sealed class RecordingScreens : IHudScreens
    {
        public List<string> Opened { get; } = new();

        public void OpenSetting() => Opened.Add("setting");

        public void OpenShop() => Opened.Add("shop");

        public void OpenMap() => Opened.Add("map");
    }
}
