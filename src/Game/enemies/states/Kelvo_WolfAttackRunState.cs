using Campfire.Game.Foundations;

namespace Campfire.Game.Enemies;

/// <summary>A wolf running off after a bite or a hit.</summary>
public sealed class Kelvo_WolfAttackRunState : StateBehavior<Kelvo_WolfEnemy>
{
    public Kelvo_WolfAttackRunState(Kelvo_WolfEnemy target)
        : base(target)
    {
    }

    public override void OnStart() => target.AttackRunHide();
}
