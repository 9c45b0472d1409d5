using Campfire.Engine.Animation;

namespace Campfire.Game.World;

/// <summary>The tree's animator description: standing, and the fall that plays when it is felled.</summary>
public static class TreeAnimator
{
    public const string Stand = "tree_stand";
    public const string Fall = "tree_fall";

    /// <summary>The pose name that <see cref="Kelvo_TreeFall"/> draws as the fall.</summary>
    public const string FallPose = "fall";

    /// <summary>Seconds the fall takes; the felled tree returns to its pool after one second.</summary>
    public const float FallSeconds = 0.9f;

    public static AnimatorController Create()
    {
        var controller = new AnimatorController { Name = "Tree" };
        var layer = controller.AddLayer("Base", 1f);
        layer.AddState(Stand, 1f, loop: true);
        layer.AddState(Fall, FallSeconds).Pose = FallPose;
        layer.DefaultState = Stand;
        return controller;
    }
}
