using Campfire.Engine.Animation;

namespace Campfire.Game.Enemies;

/// <summary>
/// An enemy's animator: it comes out through its spawn clip, walks, attacks while "Attack" is on, is held while
/// "Stun" is on and falls on "Die". The clips carry the events the enemy answers: spawn end; the hit at its point
/// of the attack and the hit's end; the loot at its point of the death and the death particle at its end.
/// </summary>
public static class EnemyAnimatorController
{
    public const string Speed = "Speed";
    public const string Attack = "Attack";
    public const string Die = "Die";
    public const string Stun = "Stun";

    public const string SpawnState = "Spawn";
    public const string MoveState = "Move";
    public const string AttackState = "Attack";
    public const string StunState = "Stun";
    public const string DeathState = "Death";

    public static AnimatorController Create(EnemyClips clips)
    {
        var controller = new AnimatorController { Name = "Enemy" };
        controller.AddParameter(Speed, AnimatorParameterType.Float);
        controller.AddParameter(Attack, AnimatorParameterType.Bool);
        controller.AddParameter(Die, AnimatorParameterType.Trigger);
        controller.AddParameter(Stun, AnimatorParameterType.Bool);

        var layer = controller.AddLayer("Base", 1f);
        var spawn = layer.AddState(SpawnState, clips.spawn);
        spawn.Pose = "spawn";
        spawn.AddEvent(0.05f, nameof(Kelvo_EnemyAnimationHandler.PlaySpawnParticle));
        spawn.AddEvent(1f, nameof(Kelvo_EnemyAnimationHandler.SpawnEnded));
        spawn.AddTransition(MoveState).AfterExitTime();

        var move = layer.AddState(MoveState, 1f, loop: true);
        move.Pose = "walk";
        move.AddTransition(AttackState).When(Attack, AnimatorConditionMode.If);
        move.AddTransition(StunState).When(Stun, AnimatorConditionMode.If);

        var attack = layer.AddState(AttackState, clips.attack);
        attack.Pose = "attack";
        attack.AddEvent(clips.hit, nameof(Kelvo_EnemyAnimationHandler.Hit));
        attack.AddEvent(1f, nameof(Kelvo_EnemyAnimationHandler.HitEnded));
        attack.AddTransition(StunState).When(Stun, AnimatorConditionMode.If);
        attack.AddTransition(MoveState).When(Attack, AnimatorConditionMode.IfNot);

        var stun = layer.AddState(StunState, 1f, loop: true);
        stun.Pose = "stun";
        stun.AddTransition(MoveState).When(Stun, AnimatorConditionMode.IfNot);

        var death = layer.AddState(DeathState, clips.death);
        death.Pose = "death";
        death.AddEvent(clips.drop, nameof(Kelvo_EnemyAnimationHandler.DropResourcesOnDeath));
        death.AddEvent(1f, nameof(Kelvo_EnemyAnimationHandler.PlayDeathParticle));
        layer.AddAnyStateTransition(DeathState).When(Die, AnimatorConditionMode.If);
        layer.DefaultState = SpawnState;
        return controller;
    }
}
