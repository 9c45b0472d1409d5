using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Player.Bots;

namespace Campfire.Game.World;

/// <summary>
/// The hub of the game scene's world: the player, the map, the day and night clock and the sun. The game
/// controller initialises it; it becomes the current world when the world is built, and static code reaches the
/// world's objects through it. A missing piece of the scene is logged once and skipped.
/// </summary>
public sealed class Kelvo_WorldController : Behaviour, INightSwitch
{
    public const float NightSunIntensity = 0.3f;
    public const float DaySunIntensity = 1f;

    /// <summary>Seconds of game time between building the world and placing the player on its spawn point.</summary>
    public const float SetPosDelay = 0.3f;

    private static Kelvo_WorldController? _worldController;

    public Kelvo_PlayerBehavior? playerBehavior;
    public Kelvo_FakePlayer[] bots = Array.Empty<Kelvo_FakePlayer>();
    public Kelvo_WorldBehavior? worldBehavior;
    public Kelvo_EnvironmentController? environmentController;
    public Light? directLight;
    public Kelvo_ToolInMap? toolInMap;
    public Kelvo_SkinInMap[] skinInMaps = Array.Empty<Kelvo_SkinInMap>();
    public Kelvo_TutorialController? tutorialController;

    static Kelvo_WorldController() => StaticResets.Register(() => _worldController = null);

    /// <summary>The world of the loaded game scene once it has been built; null before.</summary>
    public static Kelvo_WorldController? Current => IsAlive(_worldController) ? _worldController : null;

    public static Kelvo_WorldBehavior? WorldBehavior => Current?.worldBehavior;

    public static Kelvo_EnvironmentController? EnvironmentController => Current?.environmentController;

    public static Kelvo_ToolInMap? ToolInMap => Current?.toolInMap;

    public Vector3? SpawnPoint => worldBehavior?.SpawnPoint?.Position;

    /// <summary>The player stands where play put it: on the spawn point, a few tenths after the world was built.</summary>
    public bool PlayerPlaced { get; private set; }

    /// <summary>The scene's own pieces, before any world is built: the player first, then the enemies, the tool stands, the skin stands and the tutorial.</summary>
    public void Initialise()
    {
        if (Require(playerBehavior, nameof(playerBehavior))) playerBehavior!.Initialise();
        WorldLinks.Live(WorldLinks.EnemyWorld)?.Initialise();
        if (IsAlive(toolInMap)) toolInMap!.Initialise();
        foreach (var stand in skinInMaps)
        {
            if (IsAlive(stand)) stand.Init();
        }

        tutorialController?.Initialise();
    }

    /// <summary>Builds the world: the map and its buildings, the saved phase, the proximity scan, the tutorial's start with play, then the player's place.</summary>
    public void LoadCurrentWorld()
    {
        _worldController = this;
        WorldLinks.NightSwitch = this;
        if (Require(worldBehavior, nameof(worldBehavior)))
        {
            WorldLinks.World = worldBehavior;
            worldBehavior!.Initialise();
        }

        if (Require(environmentController, nameof(environmentController))) environmentController!.Initialise();
        if (Require(playerBehavior, nameof(playerBehavior))) Kelvo_DistanceToggle.Initialise(playerBehavior!.Transform);
        if (tutorialController is not null) Kelvo_GameController.LoadDataGameEvent += tutorialController.RunTutor;
        Invoke(nameof(SetPos), SetPosDelay);
    }

    /// <summary>Wakes the bots, then puts the player on the world's spawn point.</summary>
    public void SetPos()
    {
        foreach (var bot in bots)
        {
            if (IsAlive(bot)) bot.Initialise();
        }

        var spawn = SpawnPoint;
        if (playerBehavior is null || spawn is null)
        {
            DebugLogger.LogError(this, "Null player or spawn point to place the player");
            return;
        }

        playerBehavior.SetPosition(spawn.Value);
        PlayerPlaced = true;
    }

    /// <summary>The forced-update start: the player is set up so nothing that reads it fails, then hidden.</summary>
    public void InitAvoidError()
    {
        if (!Require(playerBehavior, nameof(playerBehavior))) return;
        playerBehavior!.Initialise();
        playerBehavior.GameObject.SetActive(false);
    }

    /// <summary>The phase switch of the current world: the boss comes out and the raiders come at night, and the sun dims at night and comes back by day.</summary>
    public static void ToNight(bool night) => Current?.ApplyNight(night);

    void INightSwitch.ToNight(bool night) => ApplyNight(night);

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_worldController, this)) _worldController = null;
        if (ReferenceEquals(WorldLinks.NightSwitch, this)) WorldLinks.NightSwitch = null;
    }

    private void ApplyNight(bool night)
    {
        var enemies = WorldLinks.Live(WorldLinks.EnemyWorld);
        enemies?.ActiveBoss(night);
        if (night) enemies?.NativeAppear();
        else ResetBotLimits();
        if (directLight is null)
        {
            DebugLogger.LogError(this, "Null directLight");
            return;
        }

        directLight.Intensity = night ? NightSunIntensity : DaySunIntensity;
    }

    private void ResetBotLimits()
    {
        foreach (var bot in bots)
        {
            if (IsAlive(bot)) bot.ResetLimit();
        }
    }

    private bool Require(object? piece, string field)
    {
        if (piece is not null) return true;
        DebugLogger.LogError(this, "Null " + field);
        return false;
    }
}
