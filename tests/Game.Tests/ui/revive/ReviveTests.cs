using Campfire.Engine;
using Campfire.Engine.Localization;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Services;
using Campfire.Game.Tests.Boot;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.Tests.UI.Revive;

[Collection("Game")]
public sealed class ReviveTests
{
    /// <summary>Unscaled seconds that cover the popup's fade, the loading screen's wait and the load behind it.</summary>
    public const double ReloadSeconds = 6;

    /// <summary>
    /// Each row dies on the second day and answers the offer with its steps: "yes" watches the ad to its end
    /// (ads are off for development, which grants at once), "fail" asks for an ad that is not ready, "no" declines,
    /// "close" closes the popup, "die" dies again once the revive's shield is gone.
    /// </summary>
    [Theory]
    [InlineData("yes", false, false, 1, 1)]
    [InlineData("fail", false, true, 1, 0)]
    [InlineData("no", true, false, 0, 0)]
    [InlineData("close", true, false, 1, 0)]
    [InlineData("yes die close", true, false, 1, 1)]
    public void TheReviveOfferAfterADeath(string steps, bool reloads, bool stillOffered, int dayLog, int revives)
    {
        using var boot = new BootFixture();
        StartPlay(boot);
        DataManager.UserDayLog = 1;
        var game = Kelvo_GameController.Instance!;
        var popup = Die(boot);
        var resets = DataManager.CountReset;

        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "yes" or "fail":
                    DataManager.ShowAds = step == "fail";
                    popup.Yes();
                    DataManager.ShowAds = true;
                    break;
                case "no":
                    popup.No();
                    break;
                case "close":
                    popup.btnClose!.OnClick.Invoke();
                    break;
                case "die":
                    boot.Host.AdvanceScaled(Kelvo_PlayerBehavior.ShieldSeconds + Kelvo_PlayerBehavior.ShieldFades * Kelvo_PlayerBehavior.ShieldFadeSeconds + 0.5);
                    popup = Die(boot);
                    break;
            }

            boot.Host.Step();
        }

        var clockAt = Kelvo_WorldController.EnvironmentController!.CurTime;
        boot.Host.Advance(ReloadSeconds);

        Assert.Equal(reloads, !ReferenceEquals(game, Kelvo_GameController.Instance));
        var player = Kelvo_PlayerBehavior.GetBehavior()!;
        Assert.Equal(stillOffered, player.IsDead);
        var shown = Kelvo_UIController.GetUI<Kelvo_UIRevive>()!;
        Assert.Equal(stillOffered, shown.isShow);
        Assert.Equal(stillOffered, Kelvo_WorldController.EnvironmentController!.CurTime == clockAt);
        Assert.Equal(dayLog, DataManager.UserDayLog);
        Assert.Equal(revives, DataManager.CountRevive);
        Assert.Equal(steps == "no" ? resets + 1 : resets, DataManager.CountReset);
        Assert.Equal(revives, boot.Count("rw_revive_player"));
        if (!stillOffered) Assert.Equal(player.InitData.hp, player.CurData.hp);
        var told = Localizer.Current.Translate("reward_ads_failed");
        Assert.Equal(steps == "fail", InitGame.Instance!.txtNotifies.Any(label => label!.Text == told));
    }

    private static Kelvo_UIRevive Die(BootFixture boot)
    {
        var player = Kelvo_PlayerBehavior.GetBehavior()!;
        player.TakeDamage(player.InitData.hp * 2, false, "test");
        boot.Host.Step();
        Assert.True(player.IsDead);
        var popup = Kelvo_UIController.GetUI<Kelvo_UIRevive>()!;
        Assert.Same(popup, Kelvo_UIController.Instance!.CurrentPopup);
        var clockAt = Kelvo_WorldController.EnvironmentController!.CurTime;
        boot.Host.AdvanceScaled(1);
        Assert.Equal(clockAt, Kelvo_WorldController.EnvironmentController.CurTime);
        return popup;
    }

    /// <summary>A first launch through its language and name screens, stepped until the player stands on the spawn point.</summary>
    private static void StartPlay(BootFixture boot)
    {
        // Past the tutorial, whose help popup would otherwise take the popup slot a second into play.
        boot.Store.SetInt("user_tutorial", Consts.EndTutor);
        boot.LaunchToGame();
        Kelvo_UIController.GetUI<Kelvo_UILanguage>()!.Hide();
        Kelvo_UIController.GetUI<Kelvo_UINamePlayer>()!.Hide();
        Assert.True(Kelvo_GameController.Instance!.Started);
        boot.Host.AdvanceScaled(1);
    }
}
