using Campfire.Game.Foundations;

namespace Campfire.Game.Enemies;

/// <summary>A beaten rabbit fleeing; the hit started the flight, and leaving it restores the walking speed.</summary>
public sealed class Kelvo_RabbitRunHideState : StateBehavior<Kelvo_RabbitEnemy>
{
    public Kelvo_RabbitRunHideState(Kelvo_RabbitEnemy target)
        : base(target)
    {
    }

    public override void OnEnd() => target.Normal();
}
