using Campfire.Engine;

namespace Campfire.Game.World;

/// <summary>
/// Where the current map and the objects that the day and night cycle and the map call out to register
/// themselves: the world hub, the weather's carrier, the enemies (their dawn step, their filling and the boss), the HUD clock, the notices, the rating
/// prompt, the tutorial and the boot screen. Each may be absent (tests, a scene without a HUD), and then the call
/// does nothing; a destroyed object is ignored.
/// </summary>
public static class WorldLinks
{
    static WorldLinks() => StaticResets.Register(Clear);

    /// <summary>The map of the current world, whose felled trees are replanted at dawn.</summary>
    public static Kelvo_WorldBehavior? World { get; set; }

    public static INightSwitch? NightSwitch { get; set; }

    public static IWeatherHost? Weather { get; set; }

    public static IEnemyStrength? Enemies { get; set; }

    public static IWorldEnemies? EnemyWorld { get; set; }

    public static IDayClockDisplay? DayClock { get; set; }

    public static IWorldNotices? Notices { get; set; }

    public static IRatingPrompt? Rating { get; set; }

    public static ITutorialSteps? Tutorial { get; set; }

    public static IBootScreen? Boot { get; set; }

    internal static T? Live<T>(T? link) where T : class => link is EngineObject engineObject && engineObject.IsDestroyed ? null : link;

    private static void Clear()
    {
        World = null;
        NightSwitch = null;
        Weather = null;
        Enemies = null;
        EnemyWorld = null;
        DayClock = null;
        Notices = null;
        Rating = null;
        Tutorial = null;
        Boot = null;
    }
}
