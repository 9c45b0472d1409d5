/*
 * Runs two independent checks per update: a frame count that triggers a wander step, and a
 * distance test that raises isChase on the wolf without switching state here.
 */
using Campfire.Game.Foundations;
using Campfire.Game.Player;

namespace Campfire.Game.Enemies;

/// <summary>A wolf wandering; a player who comes strictly within 7 m sets it chasing.</summary>
public sealed class Kelvo_WolfNormalState : StateBehavior<Kelvo_WolfEnemy>
{
    /// <summary>
    /// Compared with a squared distance, which spares a square root: 7 * 7 = 49.
    /// </summary>
    public const float ChaseDistanceSquared = 49f;

    private int _moveCheckCounter;
    private int _count;

    public Kelvo_WolfNormalState(Kelvo_WolfEnemy target)
        : base(target)
    {
    }

    public int Period => _count;

    public override void OnStart()
    {
        target.Normal();
        _count = target.Random.Next(EnemyFrames.WanderLow, EnemyFrames.WanderHigh);
    }

    public override void OnUpdate()
    {
        _moveCheckCounter++;
        if (_moveCheckCounter >= _count)
        {
            _moveCheckCounter = 0;
            target.MoveToRandom();
        }

        // With no player, isChase is left as it was.
        var player = Kelvo_PlayerBehavior.GetBehavior();
        if (player is not null && System.Numerics.Vector3.DistanceSquared(player.Transform.Position, Position) < ChaseDistanceSquared) target.isChase = true;
    }
}
