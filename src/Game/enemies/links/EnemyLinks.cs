using Campfire.Engine;

namespace Campfire.Game.Enemies;

/// <summary>
/// Where enemies reach the pieces around them that the scene wires in: the campfire, the HUD's hit marks and
/// whoever counts the dead. Each may be absent (tests, a scene without a HUD); then the call does nothing.
/// </summary>
public static class EnemyLinks
{
    static EnemyLinks() => StaticResets.Register(Clear);

    public static ICampZone? Camp { get; set; }

    public static IEnemyHitOverlays? Overlays { get; set; }

    /// <summary>Raised by every enemy that has died, after its death clip.</summary>
    public static Action<Kelvo_BaseEnemy>? EnemyDied { get; set; }

    internal static T? Live<T>(T? link) where T : class => link is EngineObject engineObject && engineObject.IsDestroyed ? null : link;

    private static void Clear()
    {
        Camp = null;
        Overlays = null;
        EnemyDied = null;
    }
}
