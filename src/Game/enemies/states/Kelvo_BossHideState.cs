using Campfire.Game.Foundations;

namespace Campfire.Game.Enemies;

/// <summary>Dawn: the boss walks to a spawn point and vanishes.</summary>
public sealed class Kelvo_BossHideState : StateBehavior<Kelvo_BossEnemy>
{
    public Kelvo_BossHideState(Kelvo_BossEnemy target)
        : base(target)
    {
    }

    public override void OnStart() => target.RunHide();
}
