/*
 * Checks the strong boost on the HUD: when its button appears, how watched ads add time, and how
 * the countdown ends. A bare ClickStrong only requests an ad, while passing it to Watched is what
 * starts or extends the boost. The tests then compare the HUD label with StrongSecondsLeft and
 * DataManager.BuffStrong, which have to agree.
 */
using Campfire.Game.Foundations;
using Campfire.Game.UI;
using Where = Campfire.Game.Services.AdsAdapterManager.Where;

namespace Campfire.Game.Tests.Boosts;

[Collection("Game")]
public sealed class StrongBoostTests
{
    [Fact]
    public void TheStrongButtonWaitsForTheEndOfTheTutorialAndShowingItTwiceBindsOneClick()
    {
        using var fixture = new BoostFixture(tutorialStep: Consts.ChoppingTree);
        var button = fixture.Hud.strongButton!;
        Assert.False(button.GameObject.ActiveSelf);

        fixture.Hud.ActiveStrong();
        // The repeated call would bind a second click handler if binding were not guarded, and the
        // one click below would then request two ads.
        fixture.Hud.ActiveStrong();
        Assert.True(button.GameObject.ActiveSelf);
        Assert.Equal("+5 min", fixture.Hud.strongTimeText!.Text);
        fixture.ClickStrong();
        Assert.Equal(new[] { Where.rw_strong }, fixture.Ads.Rewarded);
    }

    [Fact]
    public void AFinishedTutorialShowsTheStrongButtonAtLoad()
    {
        using var fixture = new BoostFixture();
        Assert.True(fixture.Hud.strongButton!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(200, 400f, "6:40")]
    [InlineData(0, 600f, "10:00")]
    [InlineData(299, 301f, "5:01")]
    public void AFurtherAdAddsFiveMinutesToTheTimeLeft(double after, float left, string shown)
    {
        using var fixture = new BoostFixture();
        var hud = fixture.Hud;
        fixture.Watched(fixture.ClickStrong);
        Assert.True(DataManager.BuffStrong);
        Assert.Equal("5:00", hud.strongTimeText!.Text);

        // The extra 0.05 s steps just past a whole second. After 200 s, 100 s remain and the ad
        // adds 300, giving 400 or "6:40".
        if (after > 0) fixture.Wait(after + 0.05);
        fixture.Watched(fixture.ClickStrong);

        Assert.Equal(left, hud.StrongSecondsLeft);
        Assert.Equal(shown, hud.strongTimeText.Text);
        Assert.Equal(2, fixture.Sent("rw_strong"));
    }

    [Fact]
    public void StackedTimeCountsDownThroughTenMinutesAndTheBoostEndsWithIt()
    {
        using var fixture = new BoostFixture();
        var hud = fixture.Hud;
        fixture.Watched(fixture.ClickStrong);
        fixture.Watched(fixture.ClickStrong);
        fixture.Watched(fixture.ClickStrong);
        Assert.Equal("15:00", hud.strongTimeText!.Text);

        fixture.Wait(300.05);
        Assert.Equal("10:00", hud.strongTimeText.Text);
        fixture.Wait(1);
        Assert.Equal("9:59", hud.strongTimeText.Text);

        // The waits so far total 899.95 s of the stacked 900, so the boost must still run; the
        // next 0.2 s crosses the end.
        fixture.Wait(598.9);
        Assert.True(DataManager.BuffStrong);
        fixture.Wait(0.2);
        Assert.False(DataManager.BuffStrong);
        Assert.False(hud.strongTimeText.GameObject.ActiveSelf);
        Assert.Equal("+5 min", hud.strongTimeText.Text);

        // A new ad starts a fresh five minutes, shown again.
        fixture.Watched(fixture.ClickStrong);
        Assert.True(hud.strongTimeText.GameObject.ActiveSelf);
        Assert.Equal("5:00", hud.strongTimeText.Text);
    }
}
