using Campfire.Engine.Animation;
using Campfire.Game.Foundations;

namespace Campfire.Game.Player;

/// <summary>
/// The player's animator description: the movement parameters the movement states write, the locomotion layer,
/// and the tool layers "Interact" (index 1) and "Shoot" (index 2), both silent until a tool raises them.
/// </summary>
public static class PlayerAnimatorController
{
    public const string PlanarSpeed = "PlanarSpeed";
    public const string VerticalSpeed = "VerticalSpeed";
    public const string Grounded = "Grounded";
    public const string IsClimbing = "IsClimbing";
    public const string BaseLayer = "Base";

    public static AnimatorController Create()
    {
        var controller = new AnimatorController { Name = "Player" };
        controller.AddParameter(PlanarSpeed, AnimatorParameterType.Float);
        controller.AddParameter(VerticalSpeed, AnimatorParameterType.Float);
        controller.AddParameter(Grounded, AnimatorParameterType.Bool).DefaultBool = true;
        controller.AddParameter(IsClimbing, AnimatorParameterType.Bool);

        var locomotion = controller.AddLayer(BaseLayer, 1f);
        locomotion.AddState("Locomotion", 1f, loop: true);
        locomotion.DefaultState = "Locomotion";

        var interact = controller.AddLayer(Consts.LayerToolInteract, 0f);
        interact.AddState("Empty", 1f, loop: true);
        // Each action returns to rest when it ends, so the next action of the same kind plays again.
        AddAction(interact, "Down", 0.5f, "swing");
        AddAction(interact, "Saw", 0.5f, "saw");
        AddAction(interact, "Up", 0.5f, "lift");
        interact.DefaultState = "Empty";

        var shoot = controller.AddLayer(Consts.LayerToolShoot, 0f);
        shoot.AddState("Empty", 1f, loop: true);
        AddAction(shoot, "Shoot", 0.3f, "recoil");
        AddAction(shoot, "Reloading", 1f, "reload");
        shoot.DefaultState = "Empty";
        return controller;
    }

    private static void AddAction(AnimatorLayer layer, string name, float length, string pose)
    {
        var state = layer.AddState(name, length);
        state.Pose = pose;
        state.AddTransition("Empty").AfterExitTime();
    }
}
