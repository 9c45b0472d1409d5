using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Animation;
using Campfire.Game.Foundations;

namespace Campfire.Game.Player;

/// <summary>
/// A body on two legs drawn from primitives, with a face and hair, in the colours of its <see cref="Look"/> (the
/// player's by default), posed each frame from the animator's movement parameters: limbs swing with the planar
/// speed (wider when running), reach up on a climb, spread in a fall, and the right arm follows the tool layer's
/// action.
/// </summary>
public sealed class PlayerFigure : Behaviour
{
    /// <summary>Planar speed above which the figure runs rather than walks.</summary>
    public const float RunSpeed = 5.5f;

    /// <summary>Planar speed below which the figure stands.</summary>
    public const float WalkSpeed = 0.2f;

    private const float StrideRadiansPerMetre = 2.4f;

    private static readonly string[] ToolLayers = { Consts.LayerToolInteract, Consts.LayerToolShoot };

    public Animator? animator;

    private Transform? _torso;
    private Transform? _head;
    private Transform? _leftArm;
    private Transform? _rightArm;
    private Transform? _leftLeg;
    private Transform? _rightLeg;
    private float _stridePhase;
    private float _climbPhase;

    public PlayerPose Pose { get; private set; }

    public Transform? RightArm => _rightArm;

    /// <summary>The joint the head, the face and the hair hang from (null before <see cref="Build()"/>).</summary>
    public Transform? Head => _head;

    /// <summary>The colours and hair the next <see cref="Build()"/> uses.</summary>
    public FigureLook Look { get; set; } = FigureLook.Player;

    /// <summary>Builds the body in its <see cref="Look"/> under this object, feet at its origin, facing its forward.</summary>
    public void Build() => Build(Look);

    /// <summary>Builds the body in <paramref name="look"/> under this object, feet at its origin, facing its forward.</summary>
    public void Build(FigureLook look)
    {
        if (_torso is not null) return;
        Look = look;
        var root = Transform;
        _leftLeg = Limb(root, "LeftLeg", new Vector3(-0.15f, 0.95f, 0f), new Vector3(0.22f, 0.95f, 0.24f), look.Trousers, look.Boots, foot: true);
        _rightLeg = Limb(root, "RightLeg", new Vector3(0.15f, 0.95f, 0f), new Vector3(0.22f, 0.95f, 0.24f), look.Trousers, look.Boots, foot: true);
        _torso = GameObject.CreateChild("Torso", root).Transform;
        _torso.LocalPosition = new Vector3(0f, 0.95f, 0f);
        FigureFace.Part(_torso, "Chest", PrimitiveShape.Box, new Vector3(0f, 0.38f, 0f), new Vector3(0.55f, 0.76f, 0.3f), look.Shirt);
        _head = GameObject.CreateChild("HeadJoint", _torso).Transform;
        _head.LocalPosition = new Vector3(0f, 0.98f, 0f);
        FigureFace.Build(_head, look);
        _leftArm = Limb(_torso, "LeftArm", new Vector3(-0.36f, 0.72f, 0f), new Vector3(0.16f, 0.72f, 0.18f), look.Shirt, look.Skin, foot: false);
        _rightArm = Limb(_torso, "RightArm", new Vector3(0.36f, 0.72f, 0f), new Vector3(0.16f, 0.72f, 0.18f), look.Shirt, look.Skin, foot: false);
    }

    protected override void LateUpdate()
    {
        if (_torso is null || !EngineObject.IsAlive(animator)) return;
        var dt = Time.DeltaTime;
        var planar = animator!.GetFloat(PlayerAnimatorController.PlanarSpeed);
        var vertical = animator.GetFloat(PlayerAnimatorController.VerticalSpeed);
        var grounded = animator.GetBool(PlayerAnimatorController.Grounded);
        var climbing = animator.GetBool(PlayerAnimatorController.IsClimbing);

        Pose = climbing ? PlayerPose.Climb
            : !grounded ? PlayerPose.Fall
            : planar > RunSpeed ? PlayerPose.Run
            : planar > WalkSpeed ? PlayerPose.Walk
            : PlayerPose.Idle;

        float leftLeg, rightLeg, leftArm, rightArm, leftArmSide = 0f, rightArmSide = 0f, lean = 0f;
        switch (Pose)
        {
            case PlayerPose.Climb:
                _climbPhase += MathF.Abs(vertical) * dt * 3f;
                var reach = MathF.Sin(_climbPhase) * 20f;
                leftArm = -150f + reach;
                rightArm = -150f - reach;
                leftLeg = -25f - reach;
                rightLeg = -25f + reach;
                break;
            case PlayerPose.Fall:
                leftArm = -20f;
                rightArm = -20f;
                leftArmSide = -70f;
                rightArmSide = 70f;
                leftLeg = -20f;
                rightLeg = 15f;
                break;
            case PlayerPose.Walk:
            case PlayerPose.Run:
                _stridePhase += planar * dt * StrideRadiansPerMetre;
                var amplitude = Pose == PlayerPose.Run ? 55f : 30f;
                var swing = MathF.Sin(_stridePhase) * amplitude;
                leftLeg = swing;
                rightLeg = -swing;
                leftArm = -swing;
                rightArm = swing;
                lean = Pose == PlayerPose.Run ? 12f : 4f;
                break;
            default:
                leftLeg = rightLeg = leftArm = rightArm = 0f;
                break;
        }

        rightArm = ToolArm(rightArm);
        _leftLeg!.LocalRotation = Rotations.FromEuler(leftLeg, 0f, 0f);
        _rightLeg!.LocalRotation = Rotations.FromEuler(rightLeg, 0f, 0f);
        _leftArm!.LocalRotation = Rotations.FromEuler(leftArm, 0f, leftArmSide);
        _rightArm!.LocalRotation = Rotations.FromEuler(rightArm, 0f, rightArmSide);
        _torso.LocalRotation = Rotations.FromEuler(lean, 0f, 0f);
    }

    /// <summary>The right arm's swing while a tool layer plays an action, blended by the layer's weight.</summary>
    private float ToolArm(float arm)
    {
        foreach (var layerName in ToolLayers)
        {
            var index = animator!.GetLayerIndex(layerName);
            if (index < 0) continue;
            var pose = animator.GetLayerPose(index);
            if (pose.Weight <= 0f) continue;
            var held = -70f;
            var action = pose.Pose switch
            {
                "swing" => -150f + 130f * pose.Time,
                "saw" => -80f + 25f * MathF.Sin(pose.Time * MathF.Tau * 2f),
                "lift" => -70f - 60f * MathF.Sin(pose.Time * MathF.PI),
                "recoil" => -90f - 25f * (1f - pose.Time),
                "reload" => -50f,
                _ => layerName == Consts.LayerToolShoot ? -90f : held,
            };
            return arm + (action - arm) * pose.Weight;
        }

        return arm;
    }

    /// <summary>
    /// A limb hanging from a pivot at <paramref name="pivot"/>: an upper part and an end of another colour, a foot
    /// reaching forward or a hand.
    /// </summary>
    private static Transform Limb(Transform parent, string name, Vector3 pivot, Vector3 size, Color color, Color endColor, bool foot)
    {
        var joint = GameObject.CreateChild(name, parent).Transform;
        joint.LocalPosition = pivot;
        var upper = size with { Y = size.Y * 0.8f };
        FigureFace.Part(joint, name + "Upper", PrimitiveShape.Box, new Vector3(0f, -upper.Y / 2f, 0f), upper, color);
        var end = size with { Y = size.Y * 0.2f, Z = size.Z * (foot ? 1.4f : 1f) };
        FigureFace.Part(joint, name + "End", PrimitiveShape.Box, new Vector3(0f, -upper.Y - end.Y / 2f, foot ? 0.04f : 0f), end, endColor);
        return joint;
    }
}
