/*
 * Counts updates and, when the count reaches the period drawn at entry, zeroes it and asks the
 * enemy for a wander step.
 */
using Campfire.Game.Foundations;

namespace Campfire.Game.Enemies;

/// <summary>Wandering: a wander step every period, drawn from 100 to 149 frames at each entry.</summary>
public sealed class Kelvo_EnemyNormalState : StateBehavior<Kelvo_BaseEnemy>
{
    private int _moveCheckCounter;
    private int _count;

    public Kelvo_EnemyNormalState(Kelvo_BaseEnemy target)
        : base(target)
    {
    }

    public int Period => _count;

    public override void OnStart() => _count = target.Random.Next(EnemyFrames.WanderLow, EnemyFrames.WanderHigh);

    public override void OnUpdate()
    {
        _moveCheckCounter++;
        // With a period of 120, the 120th update moves the enemy and counting starts over.
        if (_moveCheckCounter < _count) return;
        _moveCheckCounter = 0;
        target.MoveToRandom();
    }
}
