/*
 * Boots the game on a store whose writes can be refused, and checks that play goes on, the player
 * is told once and held values reach the file later. Each test puts a WriteHoldingStore over a
 * RefusingStore over the fixture's own store, so game code reads the top layer while boot.Store
 * shows what really got through. The stack has to be in place before LaunchToGame, because the
 * boot itself writes.
 */
using Campfire.Engine.Storage;
using Campfire.Engine.Tests.Storage;
using Campfire.Game.Foundations;
using Campfire.Game.Services;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Boot;

/// <summary>A save file that stops taking writes: the game plays on, tells the player once, and saves again later.</summary>
[Collection("Game")]
public sealed class FailingSaveTests
{
    [Fact]
    public void AStoreThatRefusesEveryWriteFromLaunchStillReachesPlayAndTellsThePlayerOnce()
    {
        using var boot = new BootFixture();
        boot.Store.SetInt("count_open_app", 3);
        boot.Store.SetInt("user_tool_Axe", 0);
        var file = new RefusingStore(boot.Store) { Refusing = true };
        // The holding store reads this variable through the lambda, so the test decides when a
        // retry is due without waiting in real time.
        var now = 0.0;
        var store = new WriteHoldingStore(file, "progress.db", secondsNow: () => now);
        boot.Host.App.Store = store;
        boot.Host.App.AddModule(new HeldWritesRetry(boot.Host.App));

        boot.LaunchToGame();
        Assert.True(boot.Host.StepUntil(() => Kelvo_GameController.Instance is { Started: true } && InitGame.LoadComplete, 60 * 30), "Play never started");
        boot.Host.Step(10);
        DataManager.UserCoin = 41;
        DataManager.UserDay = 6;

        Assert.False(store.IsSaving);
        Assert.Single(boot.Host.LogSink.Errors, e => e.Contains("could not be saved", StringComparison.Ordinal));
        var notices = Kelvo_UIController.Instance!.uiNotify!;
        var shown = notices.notifiesText.Where(t => t is not null && t.GameObject.ActiveSelf).Select(t => t!.Text).ToArray();
        Assert.Single(shown, text => text == Localize(SavingNotice.Term));
        Assert.Equal(41, DataManager.UserCoin);
        Assert.Equal(41, PrefData.UserCoin);
        // The coins read back as 41 through both game classes while the key is missing from the
        // bottom store, which proves that the value lives only in the holding layer.
        Assert.False(boot.Store.HasKey("user_coin"));

        file.Refusing = false;
        // Moving the clock by the full retry interval makes a retry due, and the next step gives
        // HeldWritesRetry its chance to run it.
        now += WriteHoldingStore.RetrySeconds;
        boot.Host.Step();

        Assert.True(store.IsSaving);
        Assert.Equal(41, boot.Store.GetInt("user_coin", -1));
        Assert.Equal(6, boot.Store.GetInt("user_day", -1));
        // The seeded 3 plus this launch gives 4, so a write made during the boot was held too, not
        // only those made in play.
        Assert.Equal(4, boot.Store.GetInt("count_open_app", -1));
    }

    [Fact]
    public void ADiskThatFillsDuringPlayIsLoggedAndToldOnceHoweverManyWritesFollow()
    {
        using var boot = new BootFixture();
        boot.Store.SetInt("count_open_app", 3);
        boot.Store.SetInt("user_tool_Axe", 0);
        var file = new RefusingStore(boot.Store);
        // The clock stands still at 0, so no retry falls due and the refused count can stay at 1
        // through 500 changes.
        var store = new WriteHoldingStore(file, "progress.db", secondsNow: () => 0.0);
        boot.Host.App.Store = store;
        boot.LaunchToGame();
        Assert.True(boot.Host.StepUntil(() => Kelvo_GameController.Instance is { Started: true } && InitGame.LoadComplete, 60 * 30));

        file.Refusing = true;
        var notices = Kelvo_UIController.Instance!.uiNotify!;
        var timesTold = 0;
        var showing = false;
        for (var i = 0; i < 500; i++)
        {
            DataManager.UserPlank = i;
            boot.Host.Step();
            var now = notices.notifiesText.Any(t => t is not null && t.GameObject.ActiveSelf && t.Text == Localize(SavingNotice.Term));
            // Only a change from hidden to visible counts, so a notice that stays up for many
            // frames adds one.
            if (now && !showing) timesTold++;
            showing = now;
        }

        Assert.Equal(499, DataManager.UserPlank);
        Assert.Single(boot.Host.LogSink.Errors, e => e.Contains("could not be saved", StringComparison.Ordinal));
        Assert.DoesNotContain(boot.Host.LogSink.Errors, e => e.Contains("Exception", StringComparison.Ordinal));
        Assert.Equal(1, file.RefusedWrites);
        Assert.Equal(1, timesTold);
    }

    private static string Localize(string term) => Campfire.Engine.Localization.Localizer.Current.Translate(term);
}
