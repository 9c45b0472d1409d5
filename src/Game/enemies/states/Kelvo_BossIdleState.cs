using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Player;

namespace Campfire.Game.Enemies;

/// <summary>The boss pausing to face the player; its chase waits 2 s after each pause.</summary>
public sealed class Kelvo_BossIdleState : StateBehavior<Kelvo_BossEnemy>
{
    public Kelvo_BossIdleState(Kelvo_BossEnemy target)
        : base(target)
    {
    }

    public override void OnStart() => target.timeChase = 0f;

    public override void OnUpdate()
    {
        var player = Kelvo_PlayerBehavior.GetBehavior();
        if (player is not null) target.TurnToward(player.Transform.Position, Time.DeltaTime * Kelvo_BaseEnemy.TurnRate);
    }
}
