/*
 * Boots the game with a given app version, minimum version and switch, then checks whether the
 * update screen blocks the start. The settings are stored before the launch because the boot reads
 * them. When forced, the game is not started and the player object stays inactive.
 */
using Campfire.Game.Player;
using Campfire.Game.Services;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Boot;

[Collection("Game")]
public sealed class ForcedUpdateTests
{
    /// <summary>
    /// Version parts compare as numbers, so 1.2 is older than 1.10 although text order says
    /// otherwise. A missing part counts as zero, and an unreadable version on either side forces
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("1.2", "1.10", true, true)]
    [InlineData("1.9", "1.10", true, true)]
    [InlineData("1.10", "1.9", true, false)]
    [InlineData("1.2", "1.2", true, false)]
    [InlineData("1.2", "1.2.0", true, false)]
    [InlineData("1.2", "1.10", false, false)]
    [InlineData("1.2", "1.2.x", true, false)]
    [InlineData("1.2", "", true, false)]
    [InlineData("one", "1.10", true, false)]
    public void AnUpdateIsForcedOnlyWhenTheSwitchIsOnAndTheMinimumIsANewerVersion(string app, string minimum, bool switchOn, bool forced)
    {
        using var boot = new BootFixture();
        AppInfo.Version = app;
        boot.Store.SetString("app_update_min_version", minimum);
        boot.Store.SetInt("app_update_on_off", switchOn ? 1 : 0);
        boot.Store.SetInt("count_open_app", 1);
        boot.Launch();
        Assert.True(boot.Host.StepUntil(() => InitGame.AllowInitGame && Kelvo_GameController.Instance is not null, 60 * 15));
        boot.Host.Step(3);

        var game = Kelvo_GameController.Instance!;
        var forceScreen = game.uiController!.uiForceUpdate!;
        Assert.Equal(forced, forceScreen.isShow);
        Assert.Equal(!forced, game.Started);
        Assert.Equal(forced, Kelvo_UIController.Instance is null);
        var player = Kelvo_PlayerBehavior.GetBehavior();
        Assert.NotNull(player);
        Assert.Equal(!forced, player.GameObject.ActiveSelf);
        Assert.Equal(!forced, game.uiController.uiGame!.isShow);
    }
}
