using Campfire.Engine;

namespace Campfire.Game.Enemies;

/// <summary>
/// Where enemies reach the pieces around them that the scene wires in: the campfire and the HUD's hit
/// marks. Each may be absent (tests, a scene without a HUD); then the call does nothing.
/// </summary>
public static class EnemyLinks
{
    static EnemyLinks() => StaticResets.Register(Clear);

    public static ICampZone? Camp { get; set; }

    public static IEnemyHitOverlays? Overlays { get; set; }

    internal static T? Live<T>(T? link) where T : class => link is EngineObject engineObject && engineObject.IsDestroyed ? null : link;

    private static void Clear()
    {
        Camp = null;
        Overlays = null;
    }
}
