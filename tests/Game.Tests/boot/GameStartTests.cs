/*
 * Covers the way from launch to a running game: the gate that holds the game scene back, the
 * screens shown first, the single start, the reload after a reset, engagement events and the
 * easy-mode notice. Each test seeds the store or edits the data first, because the boot reads
 * both, then launches and steps frames by hand. The main objects are static instances that exist
 * only once the gate has opened, except for the game controller, which is there earlier. Handlers
 * for the load event can still be added after LaunchToGame where a screen delays the start.
 */
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Scenes;
using Campfire.Game.Services;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Boot;

[Collection("Game")]
public sealed class GameStartTests
{
    public enum Way
    {
        /// <summary>
        /// No earlier launch and no main menu: the language popup is open, the name screen is
        /// queued behind it and the world is already built.
        /// </summary>
        LanguageThenName,
        /// <summary>
        /// No earlier launch with the main menu: the menu is queued behind the language popup, and
        /// no world exists until the player chooses to play.
        /// </summary>
        LanguageThenMenu,
        /// <summary>
        /// A later launch with the main menu: the menu shows at once, but not as the current popup,
        /// and the world is still missing.
        /// </summary>
        Menu,
        /// <summary>
        /// A later launch without the menu: no screen stands in the way, so the game has started,
        /// the HUD shows and the day clock may count.
        /// </summary>
        Direct,
    }

    [Fact]
    public void NothingOfTheGameSceneInitialisesBeforeTheBootAllowsIt()
    {
        // The connection is off for this run, yet the gate must still open in the end. The loop
        // below has no frame limit of its own and relies on that.
        using var boot = new BootFixture(online: false);
        boot.Launch();
        Assert.True(boot.Host.StepUntil(() => boot.Host.App.Scenes.ActiveScene.BuildIndex == GameScene.BuildIndex, 120));

        var frames = 0;
        while (!InitGame.AllowInitGame)
        {
            // The controller alone is alive during the wait. The other objects must stay null on
            // each frame, not just at the end, so that none of them starts work before the boot
            // has finished.
            Assert.NotNull(Kelvo_GameController.Instance);
            Assert.Null(Kelvo_UIController.Instance);
            Assert.Null(Kelvo_ObjectPool.Instance);
            Assert.Null(Kelvo_CameraController.Instance);
            Assert.Null(Kelvo_IndicatorController.Instance);
            Assert.Null(Kelvo_PlayerBehavior.GetBehavior());
            Assert.Null(Kelvo_WorldController.Current);
            boot.Host.Step();
            frames++;
        }

        Assert.True(frames > 60 * 7, $"The boot allowed the game after only {frames} frames in the game scene");
        // The gate opening does not create the objects by itself. They initialise on the next
        // step, so checking without it would be too early.
        boot.Host.Step();
        Assert.NotNull(Kelvo_UIController.Instance);
        Assert.NotNull(Kelvo_ObjectPool.Instance);
        Assert.NotNull(Kelvo_CameraController.Instance);
        Assert.NotNull(Kelvo_IndicatorController.Instance);
        Assert.NotNull(Kelvo_PlayerBehavior.GetBehavior());
    }

    /// <summary>
    /// The number of earlier launches decides whether the language popup comes first, and
    /// useMainMenu decides whether the menu follows. For example, 0 launches with the menu on gives
    /// language, then menu.
    /// </summary>
    [Theory]
    [InlineData(0, false, Way.LanguageThenName)]
    [InlineData(0, true, Way.LanguageThenMenu)]
    [InlineData(1, true, Way.Menu)]
    [InlineData(1, false, Way.Direct)]
    public void TheStartTakesOneOfThreeWays(int earlierLaunches, bool mainMenu, Way expected)
    {
        using var boot = new BootFixture(editData: data => data.useMainMenu = mainMenu);
        boot.Store.SetInt("count_open_app", earlierLaunches);
        boot.LaunchToGame();

        var ui = Kelvo_UIController.Instance!;
        var game = Kelvo_GameController.Instance!;
        var language = Kelvo_UIController.GetUI<Kelvo_UILanguage>()!;
        var name = Kelvo_UIController.GetUI<Kelvo_UINamePlayer>()!;
        var menu = Kelvo_UIController.GetUI<Kelvo_UIMainMenu>()!;
        var hud = ui.uiGame!;

        switch (expected)
        {
            case Way.LanguageThenName:
                Assert.Same(language, ui.CurrentPopup);
                Assert.Equal(new BaseUI[] { name }, ui.Waiting);
                Assert.NotNull(Kelvo_WorldController.Current);
                break;
            case Way.LanguageThenMenu:
                Assert.Same(language, ui.CurrentPopup);
                Assert.Equal(new BaseUI[] { menu }, ui.Waiting);
                Assert.Null(Kelvo_WorldController.Current);
                break;
            case Way.Menu:
                Assert.True(menu.isShow);
                Assert.Null(ui.CurrentPopup);
                Assert.Null(Kelvo_WorldController.Current);
                break;
            case Way.Direct:
                Assert.Null(ui.CurrentPopup);
                Assert.NotNull(Kelvo_WorldController.Current);
                break;
        }

        // Both first-launch ways share the language checks. DataManager.LanguageShowed is already
        // true while the popup is still open, so it is set on showing and not on closing.
        var firstLaunch = expected is Way.LanguageThenName or Way.LanguageThenMenu;
        Assert.Equal(firstLaunch, language.isShow);
        Assert.Equal(firstLaunch, DataManager.LanguageShowed);
        Assert.Equal(expected == Way.Direct, game.Started);
        Assert.Equal(expected == Way.Direct, hud.isShow);
        Assert.Equal(expected == Way.Direct, game.worldController!.environmentController!.CanCountUp);
        Assert.Empty(boot.Host.LogSink.Errors);
    }

    [Fact]
    public void ThePlayerIsPutOnTheSpawnPointAFewTenthsAfterTheWorldIsBuilt()
    {
        using var boot = new BootFixture();
        boot.Store.SetInt("count_open_app", 1);
        boot.LaunchToGame();
        var player = Kelvo_PlayerBehavior.GetBehavior()!;
        var spawn = Kelvo_WorldController.WorldBehavior!.SpawnPoint!.Position;
        // The player must begin more than one unit away, or the later check would pass without any
        // move.
        Assert.True(Campfire.Engine.Mathf.GroundDistance(player.Transform.Position, spawn) > 1f);

        // The two advances bracket the delay: the first stops 0.05 seconds short of it, the second
        // ends 0.01 seconds past it.
        Assert.True(boot.Host.AdvanceScaled(Kelvo_WorldController.SetPosDelay - 0.05));
        Assert.True(Campfire.Engine.Mathf.GroundDistance(player.Transform.Position, spawn) > 1f);
        Assert.True(boot.Host.AdvanceScaled(0.06));
        Assert.InRange(Campfire.Engine.Mathf.GroundDistance(player.Transform.Position, spawn), 0f, 0.05f);
    }

    [Fact]
    public void OnAFirstLaunchTheGameStartsWhenTheNameScreenClosesAndTheLoadEventRunsOnceInOrder()
    {
        using var boot = new BootFixture();
        boot.LaunchToGame();
        var game = Kelvo_GameController.Instance!;
        var order = new List<string>();
        // The three handlers are added while the language popup still holds the start back. They
        // must run in the order in which they were added, since later loaders may build on earlier
        // ones.
        Kelvo_GameController.LoadDataGameEvent += () => order.Add("slots");
        Kelvo_GameController.LoadDataGameEvent += () => order.Add("buildings");
        Kelvo_GameController.LoadDataGameEvent += () => order.Add("tutorial");

        // Closing the language popup brings up the queued name screen but must not start the game
        // or raise the load event.
        Kelvo_UIController.GetUI<Kelvo_UILanguage>()!.Hide();
        var name = Kelvo_UIController.GetUI<Kelvo_UINamePlayer>()!;
        Assert.True(name.isShow);
        Assert.False(game.Started);
        Assert.Empty(order);

        name.EnteredName = "Mira";
        name.Hide();
        Assert.True(game.Started);
        Assert.Equal(new[] { "slots", "buildings", "tutorial" }, order);
        Assert.Equal("Mira", DataManager.UserName);
        Assert.True(game.worldController!.environmentController!.CanCountUp);

        // A second start has to be ignored. If the event ran again, the list would grow from 3
        // entries to 6.
        game.StartGame();
        Assert.Equal(3, order.Count);
    }

    [Fact]
    public void AFirstLaunchWithTheMainMenuGoesLanguageMenuNameAndStartsOnce()
    {
        using var boot = new BootFixture(editData: data => data.useMainMenu = true);
        boot.LaunchToGame();
        var ui = Kelvo_UIController.Instance!;
        var game = Kelvo_GameController.Instance!;
        var runs = 0;
        Kelvo_GameController.LoadDataGameEvent += () => runs++;

        Kelvo_UIController.GetUI<Kelvo_UILanguage>()!.Hide();
        var menu = Kelvo_UIController.GetUI<Kelvo_UIMainMenu>()!;
        Assert.True(menu.isShow);
        Assert.Same(menu, ui.CurrentPopup);

        // PlayGame closes the menu, builds the world and opens the name screen. The start itself
        // still waits until that screen is hidden.
        menu.PlayGame();
        var name = Kelvo_UIController.GetUI<Kelvo_UINamePlayer>()!;
        Assert.False(menu.isShow);
        Assert.NotNull(Kelvo_WorldController.Current);
        Assert.True(name.isShow);
        Assert.False(game.Started);

        name.Hide();
        Assert.True(game.Started);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void AReloadAfterAResetLogsTheReplayAndOpensTheHelpWithoutTheFirstLaunchScreens()
    {
        using var boot = new BootFixture();
        boot.LaunchToGame();
        Kelvo_UIController.GetUI<Kelvo_UILanguage>()!.Hide();
        Kelvo_UIController.GetUI<Kelvo_UINamePlayer>()!.Hide();
        Assert.True(Kelvo_GameController.Instance!.Started);
        Assert.Equal(0, boot.Count("replay_game"));

        // The value is changed before the reset so that the part of the day logged after the
        // reload, "day", shows that it was put back.
        DataManager.UserEnvironment = 1;
        DataManager.ResetData();
        // The old controller is already started and would satisfy the wait at once, so the
        // condition also asks for a different instance.
        var before = Kelvo_GameController.Instance;
        // The event and line counts are taken before the reload, so that events from the first
        // start are skipped and Assert.Single sees those of the replay alone.
        var logged = boot.Analytics.Events.Count;
        var linesBefore = File.ReadAllLines(boot.Analytics.FilePath!).Length;
        InitGame.Instance!.uiLoadingInit!.ShowLoadScene(GameScene.BuildIndex);
        Assert.True(boot.Host.StepUntil(() => Kelvo_GameController.Instance is { Started: true } game && !ReferenceEquals(game, before), 60 * 10));

        var ui = Kelvo_UIController.Instance!;
        Assert.Equal(1, boot.Count("replay_game"));
        var phase = Assert.Single(boot.Analytics.Events.Skip(logged), e => e.Name == "start_date");
        Assert.Equal("day", phase.Parameters.Single(p => p.Name == "part_game").Text);
        Assert.Same(Kelvo_UIController.GetUI<Kelvo_UITutorial>(), ui.CurrentPopup);
        Assert.False(Kelvo_UIController.GetUI<Kelvo_UILanguage>()!.isShow);
        Assert.False(Kelvo_UIController.GetUI<Kelvo_UINamePlayer>()!.isShow);
        Assert.Empty(ui.Waiting);
        // The replay flag is used up by the reload, so the next ordinary launch is not logged as
        // another replay.
        Assert.False(DataManager.ReplayGame);

        // The file is checked as well as the list in memory, because the written form also carries
        // parameter types and the reset count.
        var lines = File.ReadAllLines(boot.Analytics.FilePath!).Skip(linesBefore).ToArray();
        Assert.Single(lines, l => l.Contains("\"event\":\"replay_game\"", StringComparison.Ordinal));
        var started = Assert.Single(lines, l => l.Contains("\"event\":\"start_date\"", StringComparison.Ordinal));
        Assert.Contains("{\"name\":\"part_game\",\"type\":\"text\",\"value\":\"day\"}", started, StringComparison.Ordinal);
        Assert.Contains("{\"name\":\"reset\",\"type\":\"text\",\"value\":\"1\"}", started, StringComparison.Ordinal);
    }

    [Fact]
    public void EngagementIsLoggedOnTheFirstFrameAfterEachFiveMinutesOfGameTimeAndNeverWhileFrozen()
    {
        using var boot = new BootFixture();
        boot.Store.SetInt("count_open_app", 1);
        boot.LaunchToGame();

        // The boot has already used some game time, so the advance is worked out from the current
        // clock to land at 299.9 seconds in total.
        Assert.True(boot.Host.AdvanceScaled(299.9 - boot.Clock.Time));
        Assert.Empty(EngagementEvents(boot));
        // Single steps find the exact frame. No event may exist while the clock is at or below 300
        // plus the epsilon, and it must be there on the first frame beyond.
        while (boot.Clock.Time <= 300.0 + Campfire.Engine.Clock.Epsilon)
        {
            boot.Host.Step();
            if (boot.Clock.Time <= 300.0 + Campfire.Engine.Clock.Epsilon) Assert.Empty(EngagementEvents(boot));
        }

        Assert.Equal(new[] { "engagement_time_5_mins" }, EngagementEvents(boot));
        Assert.True(boot.Host.AdvanceScaled(600.1 - boot.Clock.Time));
        Assert.Equal(new[] { "engagement_time_5_mins", "engagement_time_10_mins" }, EngagementEvents(boot));

        var holder = new object();
        // A hold stops game time while frames go on. The 400 seconds are longer than one
        // five-minute interval, so an event driven by real time would show up here.
        boot.Clock.Hold(holder);
        boot.Host.Advance(400);
        Assert.Equal(2, EngagementEvents(boot).Length);
        // The counter names the next interval, so after the events for 5 and 10 minutes it stands
        // at 3.
        Assert.Equal(3, DataManager.CountEngagement);
    }

    /// <summary>
    /// Only a stored 1 turns easy mode off. Values outside the expected pair, such as 2 and -1,
    /// count as easy.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(-1, true)]
    public void EveryParticipantIsToldTheStoredModeOnceAfterTheStart(int stored, bool easy)
    {
        using var boot = new BootFixture();
        boot.Store.SetInt("control_mode", stored);
        EasyModeProbe? probe = null;
        // The probe joins the list while the game scene is being set up, before the start, so it
        // hears the first notice.
        boot.OnGameScene(controller =>
        {
            probe = new Campfire.Engine.GameObject("Campfire").AddComponent<EasyModeProbe>();
            controller.easyModes.Add(new InterfaceRef<Kelvo_IEasyMode>(probe));
        });
        boot.LaunchToGame();

        Assert.Equal(new[] { easy }, probe!.Told);
        Assert.Equal(easy, Kelvo_GameController.CheckEasyMode());

        var game = Kelvo_GameController.Instance!;
        // Applying remote data again may not tell the participants a second time. Only a real
        // switch adds another entry, with the opposite mode.
        game.SetDataRemote();
        game.SetDataRemote();
        Assert.Equal(easy, Kelvo_GameController.CheckEasyMode());
        Assert.Single(probe.Told);

        Kelvo_GameController.SwitchMode();
        Assert.Equal(new[] { easy, !easy }, probe.Told);
    }

    private static string[] EngagementEvents(BootFixture boot) =>
        boot.EventNames.Where(n => n.StartsWith("engagement_time_", StringComparison.Ordinal)).ToArray();
}
