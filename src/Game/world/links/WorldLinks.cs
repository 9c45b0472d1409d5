using Campfire.Engine;

namespace Campfire.Game.World;

/// <summary>
/// Where the current map and the objects that the day and night cycle and the map call out to register
/// themselves: the world hub, the weather's carrier, the enemies (their dawn step, their filling and the boss), the HUD clock, the notices, the rating
/// prompt, the tutorial and the boot screen. Each may be absent (tests, a scene without a HUD), and then the call
/// does nothing; a destroyed object is ignored. The boot screen outlives scene loads; the rest go with the scene.
/// </summary>
public static class WorldLinks
{
    private static readonly LinkSlot<Kelvo_WorldBehavior> world = new(LinkScope.Scene);
    private static readonly LinkSlot<INightSwitch> nightSwitch = new(LinkScope.Scene);
    private static readonly LinkSlot<IWeatherHost> weather = new(LinkScope.Scene);
    private static readonly LinkSlot<IEnemyStrength> enemies = new(LinkScope.Scene);
    private static readonly LinkSlot<IWorldEnemies> enemyWorld = new(LinkScope.Scene);
    private static readonly LinkSlot<IDayClockDisplay> dayClock = new(LinkScope.Scene);
    private static readonly LinkSlot<IWorldNotices> notices = new(LinkScope.Scene);
    private static readonly LinkSlot<IRatingPrompt> rating = new(LinkScope.Scene);
    private static readonly LinkSlot<ITutorialSteps> tutorial = new(LinkScope.Scene);
    private static readonly LinkSlot<IBootScreen> boot = new(LinkScope.App);

    /// <summary>The map of the current world, whose felled trees are replanted at dawn.</summary>
    public static Kelvo_WorldBehavior? World { get => world.Value; set => world.Value = value; }

    public static INightSwitch? NightSwitch { get => nightSwitch.Value; set => nightSwitch.Value = value; }

    public static IWeatherHost? Weather { get => weather.Value; set => weather.Value = value; }

    public static IEnemyStrength? Enemies { get => enemies.Value; set => enemies.Value = value; }

    public static IWorldEnemies? EnemyWorld { get => enemyWorld.Value; set => enemyWorld.Value = value; }

    public static IDayClockDisplay? DayClock { get => dayClock.Value; set => dayClock.Value = value; }

    public static IWorldNotices? Notices { get => notices.Value; set => notices.Value = value; }

    public static IRatingPrompt? Rating { get => rating.Value; set => rating.Value = value; }

    public static ITutorialSteps? Tutorial { get => tutorial.Value; set => tutorial.Value = value; }

    public static IBootScreen? Boot { get => boot.Value; set => boot.Value = value; }

    internal static T? Live<T>(T? link) where T : class => link is EngineObject engineObject && engineObject.IsDestroyed ? null : link;
}
