/*
 * Follows the sprint boost alone through its life on the HUD: the ad request, five minutes of game
 * time, switching pace by click or Left Shift, and the return to walking. BoostFixture supplies
 * the HUD, the player and ads that end on command. Having the boost and using it are separate
 * states: DataManager.BuffSprint says that the boost runs, while the player's IsSprint and the
 * HUD's IsSprinting say which pace is on. The icon, its tint and the hunger gauge's sprite go with
 * the pace, the label and the ad badge with the boost.
 */
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.UI;
using Where = Campfire.Game.Services.AdsAdapterManager.Where;

namespace Campfire.Game.Tests.Boosts;

[Collection("Game")]
public sealed class SprintBoostTests
{
    /// <summary>
    /// The second click comes while the first ad is still unanswered and the third after a failure,
    /// so neither state may swallow a request.
    /// </summary>
    [Fact]
    public void WithoutTheBoostEveryClickAsksForAnAdAndAnUnwatchedOneChangesNothing()
    {
        using var fixture = new BoostFixture();
        fixture.ClickSprint();
        fixture.ClickSprint();
        fixture.Ads.FailReward();
        fixture.ClickSprint();

        Assert.Equal(new[] { Where.rw_sprint, Where.rw_sprint, Where.rw_sprint }, fixture.Ads.Rewarded);
        Assert.False(DataManager.BuffSprint);
        Assert.False(fixture.Player.IsSprint);
        Assert.False(fixture.Hud.IsSprinting);
        Assert.Equal("+5 min", fixture.Hud.timeSprintText!.Text);
        Assert.True(fixture.Hud.iconAdsSprint!.ActiveSelf);
        Assert.Equal(GaugeBuilder.SprintIcon, fixture.IconName);
        Assert.Equal(0, fixture.Sent("rw_sprint"));
    }

    [Fact]
    public void AWatchedAdSprintsForFiveMinutesOfGameTimeThenWalksAgain()
    {
        using var fixture = new BoostFixture();
        var hud = fixture.Hud;
        var hunger = hud.FillBarHungry!;
        fixture.Watched(fixture.ClickSprint);
        // Taken right after the reward, so the waits below are measured from the start of the
        // boost and stepping errors do not add up.
        var start = fixture.Host.Clock.Time;

        Assert.True(DataManager.BuffSprint);
        Assert.True(fixture.Player.IsSprint);
        Assert.Equal("5:00", hud.timeSprintText!.Text);
        Assert.False(hud.iconAdsSprint!.ActiveSelf);
        Assert.Equal("func_walk", fixture.IconName);
        Assert.Equal(Kelvo_UIGame.SprintTint, hud.sprintBtn!.icFunc!.Color);
        Assert.Same(hunger.sprite2, hunger.icon!.Sprite);
        var sent = fixture.Last("rw_sprint");
        Assert.Equal(new[] { "level", "reset" }, sent.Parameters.Select(p => p.Name));

        fixture.Host.AdvanceScaled(1.0);
        Assert.Equal("4:59", hud.timeSprintText.Text);
        fixture.Host.AdvanceScaled(start + 299.9 - fixture.Host.Clock.Time);
        // The label drops once per whole second: after 299.9 s, 299 have been counted off and 1 is
        // left, although only a tenth of a second remains.
        Assert.Equal("0:01", hud.timeSprintText.Text);
        Assert.True(fixture.Player.IsSprint);

        fixture.Host.AdvanceScaled(start + 300.05 - fixture.Host.Clock.Time);
        Assert.False(DataManager.BuffSprint);
        Assert.False(fixture.Player.IsSprint);
        Assert.False(hud.IsSprinting);
        Assert.True(hud.iconAdsSprint.ActiveSelf);
        Assert.Equal("+5 min", hud.timeSprintText.Text);
        Assert.Equal(GaugeBuilder.SprintIcon, fixture.IconName);
        Assert.Equal(Color.White, hud.sprintBtn.icFunc.Color);
        // The hunger gauge returns to its first sprite with the walking pace.
        Assert.Same(hunger.sprite1, hunger.icon.Sprite);
        Assert.Single(fixture.Ads.Rewarded);

        // Once it has run out the button asks for an ad again.
        fixture.ClickSprint();
        Assert.Equal(2, fixture.Ads.Rewarded.Count);
        Assert.False(fixture.Player.IsSprint);
    }

    /// <summary>
    /// A watched ad starts the sprint, so an odd number of clicks leaves the player walking and an
    /// even number sprinting.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void DuringTheBoostClicksSwitchPaceWithoutAnAdAndItsEndAlwaysWalks(int clicks, bool sprinting)
    {
        using var fixture = new BoostFixture();
        var hud = fixture.Hud;
        fixture.Watched(fixture.ClickSprint);
        for (var i = 0; i < clicks; i++) fixture.ClickSprint();

        Assert.Single(fixture.Ads.Rewarded);
        Assert.Equal(sprinting, fixture.Player.IsSprint);
        Assert.Equal(sprinting, hud.IsSprinting);
        Assert.Equal(sprinting ? "func_walk" : GaugeBuilder.SprintIcon, fixture.IconName);
        Assert.Equal(sprinting ? Kelvo_UIGame.SprintTint : Color.White, hud.sprintBtn!.icFunc!.Color);
        Assert.Same(sprinting ? hud.FillBarHungry!.sprite2 : hud.FillBarHungry!.sprite1, hud.FillBarHungry.icon!.Sprite);
        // The clicks take no game time, and switching pace neither restarts nor shortens the
        // countdown.
        Assert.Equal("5:00", hud.timeSprintText!.Text);

        // In the cases with 1 and 3 clicks the player already walks when the boost ends, so the
        // end has to set walking and not merely switch the pace.
        fixture.Wait(Kelvo_UIGame.SprintBoostSeconds + 0.1);
        Assert.False(fixture.Player.IsSprint);
        Assert.False(hud.IsSprinting);
        Assert.Equal(GaugeBuilder.SprintIcon, fixture.IconName);
        Assert.False(DataManager.BuffSprint);
    }

    [Fact]
    public void LeftShiftPressesTheSprintButtonOnlyWhileNothingCoversIt()
    {
        using var fixture = new BoostFixture();
        fixture.Watched(fixture.ClickSprint);
        Assert.True(fixture.Player.IsSprint);

        PressShift(fixture);
        Assert.False(fixture.Player.IsSprint);
        PressShift(fixture);
        Assert.True(fixture.Player.IsSprint);

        // A screen over the HUD takes the pointer, and so the key.
        var cover = Engine.UI.UIBuilder.CreateCanvas("Cover", 50);
        var shade = Engine.UI.UIBuilder.CreateImage("Shade", cover.RectTransform, new Color(0f, 0f, 0f, 0.6f));
        shade.RectTransform.Stretch();
        PressShift(fixture);
        // Still sprinting means the key was ignored; an accepted press would have switched to
        // walking, as the first one did.
        Assert.True(fixture.Player.IsSprint);
        Assert.Single(fixture.Ads.Rewarded);
    }

    /// <summary>
    /// Press and release each get a step of their own, so the game sees the key go down and up, and
    /// a following call counts as a new press.
    /// </summary>
    private static void PressShift(BoostFixture fixture)
    {
        fixture.Host.PressKey(SprintKey.DefaultKey);
        fixture.Host.Step();
        fixture.Host.ReleaseKey(SprintKey.DefaultKey);
        fixture.Host.Step();
    }
}
