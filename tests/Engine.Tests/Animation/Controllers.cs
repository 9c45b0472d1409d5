using Campfire.Engine.Animation;

namespace Campfire.Engine.Tests.Animation;

/// <summary>Small controllers the animation tests share.</summary>
internal static class Controllers
{
    /// <summary>One layer, one state "Swing" of 1 s with an event "Hit" at half of it.</summary>
    public static AnimatorController Swing(bool loop)
    {
        var controller = new AnimatorController { Name = "swing" };
        controller.AddLayer("Base").AddState("Swing", 1f, loop).AddEvent(0.5f, "Hit");
        return controller;
    }

    /// <summary>
    /// An enemy-like controller: Spawn (0.5 s, "SpawnEnded" at its end) leads to Idle; Idle goes to Walk on Speed
    /// above 0.1, Attack on the trigger "Attack" (back to Idle at its end), and any state goes to Die on "Die".
    /// A second layer "Interact" holds "Empty" and "Down".
    /// </summary>
    public static AnimatorController Enemy()
    {
        var controller = new AnimatorController { Name = "enemy" };
        controller.AddParameter("Speed", AnimatorParameterType.Float);
        controller.AddParameter("Attack", AnimatorParameterType.Trigger);
        controller.AddParameter("Die", AnimatorParameterType.Trigger);
        controller.AddParameter("Stun", AnimatorParameterType.Bool);
        controller.AddParameter("Combo", AnimatorParameterType.Int);
        var layer = controller.AddLayer("Base");
        layer.AddState("Spawn", 0.5f).AddEvent(1f, "SpawnEnded").AddTransition("Idle").AfterExitTime();
        var idle = layer.AddState("Idle", 2f, loop: true);
        idle.AddTransition("Walk").When("Speed", AnimatorConditionMode.Greater, 0.1f);
        idle.AddTransition("Attack").When("Attack", AnimatorConditionMode.If);
        idle.AddTransition("Stunned").When("Stun", AnimatorConditionMode.If);
        idle.AddTransition("Combo").When("Combo", AnimatorConditionMode.Equals, 3);
        layer.AddState("Walk", 1f, loop: true).AddTransition("Idle").When("Speed", AnimatorConditionMode.Less, 0.1f);
        layer.AddState("Attack", 1f).AddEvent(0.5f, "Hit").AddTransition("Idle").AfterExitTime();
        layer.AddState("Stunned", 1f, loop: true).AddTransition("Idle").When("Stun", AnimatorConditionMode.IfNot);
        layer.AddState("Combo", 1f);
        layer.AddState("Die", 1.5f);
        layer.AddAnyStateTransition("Die").When("Die", AnimatorConditionMode.If);
        var interact = controller.AddLayer("Interact");
        interact.AddState("Empty", 1f, loop: true);
        interact.AddState("Down", 0.4f).AddTransition("Empty").AfterExitTime();
        return controller;
    }

    public static (Animator Animator, EventProbe Probe) Spawn(AnimatorController controller, string name = "animated")
    {
        var gameObject = new GameObject(name);
        var animator = gameObject.AddComponent<Animator>();
        animator.Controller = controller;
        var probe = gameObject.AddComponent<EventProbe>();
        return (animator, probe);
    }
}
