/*
 * Builds the surroundings a player needs in a headless host and exposes them to the tests. The
 * constructor brings up the services first, then sets the saved progress, the base stats and the
 * recorder, and only then creates and initialises the player, which depends on all of them. It
 * ends with one frame, so a test starts with a player that has already been stepped once.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Player.Movement;
using Campfire.Game.Services;
using Campfire.Game.Tests.Services;
using Campfire.Platform.Analytics;

namespace Campfire.Game.Tests.Player;

/// <summary>
/// A headless app with progress, analytics and a player, on a bare object or with its whole body on flat ground,
/// its call-outs recorded.
/// </summary>
internal sealed class PlayerFixture : IDisposable
{
    public PlayerFixture(int maxHp = 15, int dayLog = 1, int? savedHungry = null, int startHungry = 100, bool withBody = false)
    {
        Services = new ServicesFixture();
        Services.Add<DataManager>().Initialise();
        Services.Add<FireBaseManager>();
        // Waits until analytics is ready, for at most 120 frames, so that later events can be
        // captured.
        Host.StepUntil(() => FireBaseManager.Initialized, 120);
        DataManager.UserDayLog = dayLog;
        // With null nothing is written, which lets a test see how a new game picks its hunger from
        // startHungry.
        if (savedHungry is { } saved) DataManager.UserHungry = saved;
        Stats = new DataPlayer(maxHp, 5, 8, startHungry);
        PlayerLinks.PlayerData = () => Stats;
        Recorder = PlayerRecorder.RegisterAll();
        if (withBody)
        {
            // The box is 1 high and centred at -0.5, so its top lies at 0 and the player starts
            // just above it.
            MovementRig.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f));
            Player = PlayerBuilder.Create(new Vector3(0f, 0.01f, 0f), trussLayers: 1 << MovementRig.TrussLayer);
        }
        else
        {
            Player = new GameObject("Player").AddComponent<Kelvo_PlayerBehavior>();
        }

        Player.Initialise();
        Host.Step();
    }

    public ServicesFixture Services { get; }

    public HeadlessHost Host => Services.Host;

    public DataPlayer Stats { get; }

    public PlayerRecorder Recorder { get; }

    public Kelvo_PlayerBehavior Player { get; }

    public int Hp => Player.CurData.hp;

    /// <summary>
    /// Meant for a player that has a brain: the cast throws for another type and passes null
    /// through.
    /// </summary>
    public PlayerVorixBrain Brain => (PlayerVorixBrain)Player.playerVorixBrain!;

    public VorixStateController Controller => Player.playerStateMachine!.StateController!;

    public int Hungry => Player.CurData.hungry;

    public IEnumerable<AnalyticsEvent> Deaths => Services.Analytics.Events.Where(e => e.Name == "player_die_by");

    /// <summary>Steps until <paramref name="seconds"/> of game time have passed since the fixture's own mark.</summary>
    public void AdvanceTo(double mark, double seconds) => Host.AdvanceScaled(mark + seconds - Host.Clock.Time);

    public void Dispose() => Services.Dispose();
}
