/*
 * Each overlay call raises its own counter, so a test can tell bites from claws.
 */
using Campfire.Game.Enemies;

namespace Campfire.Game.Tests.Enemies;

/// <summary>The HUD's hit marks, counted.</summary>
internal sealed class RecordingOverlays : IEnemyHitOverlays
{
    public int Bites { get; private set; }

    public int Claws { get; private set; }

    public void HitBite() => Bites++;

    public void HitClaw() => Claws++;
}
