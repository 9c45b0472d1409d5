namespace Campfire.Game.Enemies;

/// <summary>The frame counts of the machines: wander periods and chase steps.</summary>
public static class EnemyFrames
{
    /// <summary>Wander periods are drawn from 100 to 149 frames.</summary>
    public const int WanderLow = 100;
    public const int WanderHigh = 150;

    /// <summary>A chase step every 10th frame.</summary>
    public const int ChaseStep = 10;

    /// <summary>Below this squared distance an attacker does not turn.</summary>
    public const float TurnMinimum = 0.0001f;
}
