/*
 * Builds an enemy's body from joint data and poses it by code. Build must run first: it creates
 * the joint tree and records each joint's rest rotation. LateUpdate then reads the pose name and
 * time from animator layer 0, puts the whole figure back to rest and applies the one pose on top,
 * so nothing carries over between frames except the stride phase. Joints are found by name and
 * missing ones are skipped, which lets the same poses serve four-legged and two-legged figures.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Animation;
using Campfire.Game.Foundations;

namespace Campfire.Game.Enemies;

/// <summary>
/// An enemy's body of primitives, posed each frame from its animator: it rises out of the ground as it spawns,
/// swings its legs (and arms) as it walks, lunges or strikes as it attacks, shakes its head while stunned and
/// falls on its side as it dies.
/// </summary>
public sealed class EnemyFigure : Behaviour
{
    private const float StrideRadiansPerSecond = 11f;

    public Animator? animator;

    private readonly Dictionary<string, Transform> _joints = new();
    private readonly Dictionary<string, Quaternion> _rest = new();
    private Transform? _root;
    private float _stridePhase;
    private float _height = 1f;

    /// <summary>The pose shown in the last frame ("spawn", "walk", "attack", "stun", "death").</summary>
    public string Pose { get; private set; } = "";

    public Transform? Joint(string name) => _joints.TryGetValue(name, out var joint) ? joint : null;

    /// <summary>Builds the joints and their primitives under this object, feet at its origin, facing its forward.</summary>
    public void Build(EnemyFigureData data, float height)
    {
        // A figure is built once; later calls change neither its joints nor its height.
        if (_root is not null) return;
        _height = height;
        _root = GameObject.CreateChild("Root", Transform).Transform;
        foreach (var joint in data.joints)
        {
            // A parent is found only if it comes earlier in data.joints; a joint listed before its
            // parent, or naming an unknown one, hangs from the root.
            var parent = joint.parent.Length > 0 && _joints.TryGetValue(joint.parent, out var p) ? p : _root;
            var pivot = GameObject.CreateChild(joint.name, parent).Transform;
            pivot.LocalPosition = joint.pivot;
            foreach (var part in joint.parts) AddPart(pivot, part);
            _joints[joint.name] = pivot;
            _rest[joint.name] = pivot.LocalRotation;
        }
    }

    protected override void LateUpdate()
    {
        if (_root is null || !IsAlive(animator)) return;
        var pose = animator!.GetLayerPose(0);
        Pose = pose.Pose;
        var t = pose.Time;
        var speed = animator.GetFloat(EnemyAnimatorController.Speed);
        // Needed before posing: a joint that the new pose does not turn would otherwise keep its
        // angle from the previous one.
        ResetJoints();
        _root.LocalPosition = Vector3.Zero;
        _root.LocalRotation = Quaternion.Identity;
        switch (Pose)
        {
            case "spawn":
                // Starts one body height below ground and ends level with it: with height 2 and t
                // 0.25 the root sits at -1.5.
                _root.LocalPosition = new Vector3(0f, -_height * (1f - t), 0f);
                break;
            case "walk":
                // The phase adds up frame by frame, so a change of speed alters the pace without
                // making the legs jump. The swing reaches its full 35 degrees at speed 0.5; at
                // 0.25 it is 17.5, and at 0 the legs stay at rest.
                _stridePhase += System.Math.Clamp(speed, 0f, 2.5f) * Time.DeltaTime * StrideRadiansPerSecond;
                Stride(MathF.Sin(_stridePhase) * 35f * MathF.Min(1f, speed * 2f));
                break;
            case "attack":
                // Half a sine wave: 0 at both ends of the clip and 1 in the middle, so the strike
                // starts and finishes at the rest pose.
                Strike(MathF.Sin(MathF.PI * System.Math.Clamp(t, 0f, 1f)));
                break;
            case "stun":
                Turn("head", 0f, 30f * MathF.Sin(Time.Now * 14f), 0f);
                Turn("body", 0f, 0f, 6f * MathF.Sin(Time.Now * 7f));
                break;
            case "death":
                // The fall takes the first half of the clip and then holds. At t 0.25 the body is
                // tilted 45 degrees and raised by a tenth of its height; the lift is there because
                // the roll turns about the feet.
                var fall = System.Math.Clamp(t * 2f, 0f, 1f);
                _root.LocalRotation = Rotations.FromEuler(0f, 0f, 90f * fall);
                _root.LocalPosition = new Vector3(0f, 0.2f * _height * fall, 0f);
                break;
        }
    }

    private void Stride(float swing)
    {
        // Diagonal legs move together, and on two-legged figures each arm swings against the leg
        // on its own side.
        Turn("legFL", swing, 0f, 0f);
        Turn("legBR", swing, 0f, 0f);
        Turn("legFR", -swing, 0f, 0f);
        Turn("legBL", -swing, 0f, 0f);
        Turn("legL", swing, 0f, 0f);
        Turn("legR", -swing, 0f, 0f);
        Turn("armL", -swing, 0f, 0f);
        Turn("armR", swing, 0f, 0f);
        Turn("tail", 0f, swing * 0.6f, 0f);
    }

    private void Strike(float amount)
    {
        // Having a joint named "armR" selects the arm strike; any other figure lunges forward by
        // up to a quarter of its height.
        if (_joints.ContainsKey("armR"))
        {
            Turn("armR", -150f * amount, 0f, 0f);
            Turn("armL", -60f * amount, 0f, 0f);
            Turn("body", 15f * amount, 0f, 0f);
            return;
        }

        _root!.LocalPosition = new Vector3(0f, 0f, 0.25f * _height * amount);
        Turn("body", 10f * amount, 0f, 0f);
        Turn("head", 25f * amount, 0f, 0f);
        Turn("legFL", -30f * amount, 0f, 0f);
        Turn("legFR", -30f * amount, 0f, 0f);
    }

    private void Turn(string joint, float x, float y, float z)
    {
        // The offset is applied to the stored rest rotation, not the current one, so a second Turn
        // on a joint replaces the first instead of adding to it.
        if (_joints.TryGetValue(joint, out var transform)) transform.LocalRotation = _rest[joint] * Rotations.FromEuler(x, y, z);
    }

    private void ResetJoints()
    {
        foreach (var (name, joint) in _joints) joint.LocalRotation = _rest[name];
    }

    private static void AddPart(Transform parent, ModelPart part)
    {
        var obj = GameObject.CreateChild("Part", parent);
        obj.Transform.LocalPosition = part.position;
        obj.Transform.LocalRotation = Rotations.FromEuler(part.rotation);
        obj.Transform.LocalScale = part.scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Shape = part.shape;
        renderer.Color = part.color;
        renderer.Unlit = part.unlit;
    }
}
