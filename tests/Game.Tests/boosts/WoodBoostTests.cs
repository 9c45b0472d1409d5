/*
 * Follows the double-wood offer through its cycle: hidden for three minutes, clickable for twenty
 * seconds, then gone until the next round. Watching its ad turns the offer into a running boost,
 * which replaces the twenty-second limit with the boost's own time. At moves the fixture to a time
 * counted from the start, Wait moves it on from the present, and Watched completes the ad behind a
 * click.
 */
using Campfire.Game.Foundations;
using Campfire.Game.UI;
using Where = Campfire.Game.Services.AdsAdapterManager.Where;

namespace Campfire.Game.Tests.Boosts;

[Collection("Game")]
public sealed class WoodBoostTests
{
    [Fact]
    public void TheOfferSlidesInAtThreeMinutesLeavesTwentySecondsLaterAndComesBackThreeMinutesAfterItHasGone()
    {
        using var fixture = new BoostFixture();
        var hud = fixture.Hud;
        var offer = hud.x2WoodButton!;
        Assert.Equal("+2 min", hud.timeBuffWoodText!.Text);

        fixture.At(179.9);
        Assert.False(offer.GameObject.ActiveSelf);
        fixture.At(180.05);
        Assert.True(offer.GameObject.ActiveSelf);
        Assert.True(hud.CanClickBuff);
        // A negative X right after activation shows that the slide has begun but not finished;
        // about a second later it must rest at OfferShownX.
        Assert.True(offer.AnchoredPosition.X < 0f, "the offer jumped in instead of sliding");
        fixture.At(181.1);
        Assert.Equal(Kelvo_UIGame.OfferShownX, offer.AnchoredPosition.X, 1);

        // The ring drains over the offer's twenty seconds.
        fixture.At(190.05);
        Assert.Equal(0.5f, hud.fillDisplayBuffWood!.FillAmount, 1);
        fixture.At(199.9);
        Assert.True(hud.CanClickBuff);

        // The offer stops taking clicks as soon as its time is up, yet stays active while it
        // slides out. A click in that gap must not request an ad.
        fixture.At(200.05);
        Assert.False(hud.CanClickBuff);
        Assert.True(offer.GameObject.ActiveSelf);
        fixture.ClickWood();
        Assert.Empty(fixture.Ads.Rewarded);

        fixture.At(201.1);
        Assert.False(offer.GameObject.ActiveSelf);
        Assert.Equal(Kelvo_UIGame.OfferHiddenX, offer.AnchoredPosition.X, 1);
        // The next three minutes count from the end of the slide at about 201 s, not from 200 s,
        // so the offer is due at about 381 s.
        fixture.At(380.9);
        Assert.False(offer.GameObject.ActiveSelf);
        fixture.At(381.2);
        Assert.True(offer.GameObject.ActiveSelf);
        Assert.True(hud.CanClickBuff);
        Assert.Equal(1f, hud.fillDisplayBuffWood.FillAmount, 1);
    }

    [Fact]
    public void FurtherAdsStretchTheWholeBoostAndFillTheTimeLeftUpToIt()
    {
        using var fixture = new BoostFixture();
        var hud = fixture.Hud;
        fixture.At(180.05);
        fixture.Watched(fixture.ClickWood);

        Assert.Equal(new[] { Where.rw_x2_wood }, fixture.Ads.Rewarded);
        Assert.Equal(1, fixture.Sent("rw_x2_wood"));
        Assert.True(DataManager.BuffWood);
        Assert.Equal(120f, hud.WoodSecondsLeft);
        Assert.Equal(120f, hud.WoodBoostTotal);
        Assert.Equal("2:00", hud.timeBuffWoodText!.Text);
        Assert.False(hud.bgFillDisplayBuffWood!.ActiveSelf);

        fixture.Wait(60.05);
        Assert.Equal(60f, hud.WoodSecondsLeft);
        Assert.Equal(0.5f, hud.fillTimeBuffWoodUsing!.FillAmount, 2);
        // With 60 s left, a second ad gives 240 and not 180: the total grows from 120 to 240 and
        // the time left is refilled to that total.
        fixture.Watched(fixture.ClickWood);
        Assert.Equal(240f, hud.WoodSecondsLeft);
        Assert.Equal(240f, hud.WoodBoostTotal);
        Assert.Equal(1f, hud.fillTimeBuffWoodUsing.FillAmount, 2);
        Assert.Equal("4:00", hud.timeBuffWoodText.Text);

        // The offer's own twenty seconds ended long ago: a running boost keeps it on screen and clickable.
        fixture.Wait(140);
        // 240 minus 140 leaves 100. The third ad raises the total to 360 and refills to it,
        // instead of giving 220.
        Assert.Equal(100f, hud.WoodSecondsLeft);
        Assert.True(hud.CanClickBuff);
        fixture.Watched(fixture.ClickWood);
        Assert.Equal(360f, hud.WoodSecondsLeft);
        Assert.Equal(360f, hud.WoodBoostTotal);
        Assert.Equal("6:00", hud.timeBuffWoodText.Text);
        Assert.Equal(3, fixture.Sent("rw_x2_wood"));
    }

    [Fact]
    public void WhenTheBoostEndsTheOfferSlidesOutAndTheNextComesThreeMinutesLater()
    {
        using var fixture = new BoostFixture();
        var hud = fixture.Hud;
        var offer = hud.x2WoodButton!;
        fixture.At(185);
        fixture.Watched(fixture.ClickWood);

        // With a tenth of a second to go the label still reads "0:01", so it does not show zero
        // while the boost is active.
        fixture.At(185 + 119.9);
        Assert.True(DataManager.BuffWood);
        Assert.Equal("0:01", hud.timeBuffWoodText!.Text);
        fixture.At(185 + 120.05);
        Assert.False(DataManager.BuffWood);
        Assert.Equal(0f, hud.WoodBoostTotal);
        Assert.False(hud.CanClickBuff);
        Assert.Equal("+2 min", hud.timeBuffWoodText.Text);

        fixture.At(185 + 121.1);
        Assert.False(offer.GameObject.ActiveSelf);
        // The boost ends 120 s after the click and the slide takes about one more, so the new
        // three minutes start near 185 + 121. The two checks sit 0.2 s either side of their end.
        fixture.At(185 + 121 + 179.8);
        Assert.False(offer.GameObject.ActiveSelf);
        fixture.At(185 + 121 + 180.2);
        Assert.True(offer.GameObject.ActiveSelf);
        Assert.True(hud.bgFillDisplayBuffWood!.ActiveSelf);
        Assert.Single(fixture.Ads.Rewarded);
    }
}
