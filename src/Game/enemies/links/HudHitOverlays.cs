using Campfire.Engine;
using Campfire.Game.UI;

namespace Campfire.Game.Enemies;

/// <summary>The HUD's bite and claw marks for the enemies, reached through the screens of the loaded game scene.</summary>
public sealed class HudHitOverlays : IEnemyHitOverlays
{
    private readonly Func<Kelvo_UIGame?> _hud;

    public HudHitOverlays(Func<Kelvo_UIGame?> hud) => _hud = hud;

    public void HitBite() => Hud()?.HitBite();

    public void HitClaw() => Hud()?.HitClaw();

    private Kelvo_UIGame? Hud() => _hud() is { } hud && EngineObject.IsAlive(hud) ? hud : null;
}
