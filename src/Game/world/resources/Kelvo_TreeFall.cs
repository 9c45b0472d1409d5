using Campfire.Engine;
using Campfire.Engine.Animation;

namespace Campfire.Game.World;

/// <summary>
/// Draws the tree's fall: while the animator plays the fall, the model tips over around its foot, away from the
/// player when there is one.
/// </summary>
public sealed class Kelvo_TreeFall : Behaviour
{
    /// <summary>How far the tree tips over, in degrees, at the end of the fall.</summary>
    public const float FallDegrees = 85f;

    public Animator? animator;
    public Transform? model;

    private System.Numerics.Vector3? _axis;

    protected override void OnEnable()
    {
        _axis = null;
        if (model is not null) model.LocalRotation = System.Numerics.Quaternion.Identity;
    }

    protected override void LateUpdate()
    {
        if (!EngineObject.IsAlive(animator) || model is null) return;
        var pose = animator!.GetLayerPose(0);
        if (pose.Pose != TreeAnimator.FallPose) return;
        _axis ??= FallAxis();

        // Falling accelerates: slow at first, fast at the end.
        var t = pose.Time * pose.Time;
        model.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(_axis.Value, FallDegrees * t * Rotations.Deg2Rad);
    }

    /// <summary>The axis, in the tree's own space, about which the top moves away from the player.</summary>
    private System.Numerics.Vector3 FallAxis()
    {
        var player = Campfire.Game.Player.Kelvo_PlayerBehavior.GetBehavior();
        var away = player is null ? System.Numerics.Vector3.UnitZ : Transform.Position - player.Transform.Position;
        away.Y = 0f;
        if (away.LengthSquared() < 1e-4f) away = System.Numerics.Vector3.UnitZ;
        var local = Transform.InverseTransformDirection(System.Numerics.Vector3.Normalize(away));
        local.Y = 0f;
        if (local.LengthSquared() < 1e-4f) local = System.Numerics.Vector3.UnitZ;
        return System.Numerics.Vector3.Normalize(System.Numerics.Vector3.Cross(System.Numerics.Vector3.UnitY, System.Numerics.Vector3.Normalize(local)));
    }
}
