using Campfire.Game.Foundations;

namespace Campfire.Game.Enemies;

/// <summary>The boss keeping away while the player shelters in the camp.</summary>
public sealed class Kelvo_BossMoveFarState : StateBehavior<Kelvo_BossEnemy>
{
    public Kelvo_BossMoveFarState(Kelvo_BossEnemy target)
        : base(target)
    {
    }

    public override void OnStart() => target.MoveFarCampfire();
}
