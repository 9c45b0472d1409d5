using Campfire.Engine;
using Campfire.Engine.Animation;

namespace Campfire.Game.World;

/// <summary>Draws the tree's fall: while the animator plays the fall, the model tips over around its foot.</summary>
public sealed class Kelvo_TreeFall : Behaviour
{
    /// <summary>How far the tree tips over, in degrees, at the end of the fall.</summary>
    public const float FallDegrees = 85f;

    public Animator? animator;
    public Transform? model;

    protected override void OnEnable()
    {
        if (model is not null) model.LocalRotation = System.Numerics.Quaternion.Identity;
    }

    protected override void LateUpdate()
    {
        if (!EngineObject.IsAlive(animator) || model is null) return;
        var pose = animator!.GetLayerPose(0);
        if (pose.Pose != TreeAnimator.FallPose) return;

        // Falling accelerates: slow at first, fast at the end.
        var t = pose.Time * pose.Time;
        model.LocalRotation = Rotations.FromEuler(FallDegrees * t, 0f, 0f);
    }
}
