using Campfire.Engine;

namespace Campfire.Game.Enemies;

/// <summary>
/// Where enemies reach the pieces around them that the scene wires in: the campfire and the HUD's hit
/// marks. Each may be absent (tests, a scene without a HUD); then the call does nothing. Both go with the scene.
/// </summary>
public static class EnemyLinks
{
    private static readonly LinkSlot<ICampZone> camp = new(LinkScope.Scene);
    private static readonly LinkSlot<IEnemyHitOverlays> overlays = new(LinkScope.Scene);

    public static ICampZone? Camp { get => camp.Value; set => camp.Value = value; }

    public static IEnemyHitOverlays? Overlays { get => overlays.Value; set => overlays.Value = value; }

    internal static T? Live<T>(T? link) where T : class => link is EngineObject engineObject && engineObject.IsDestroyed ? null : link;
}
