using System.Numerics;
using Campfire.Engine.Motor;
using Campfire.Engine.Physics;
using Campfire.Engine.Tests.Physics;

namespace Campfire.Engine.Tests.Motor;

internal static class MotorScene
{
    /// <summary>A character standing at <paramref name="position"/> with a 0.5 m wide, 2 m tall capsule.</summary>
    public static (CharacterMotor Motor, TestMovementController Controller) Character(Vector3 position)
    {
        var obj = new GameObject("Player") { Tag = "Player" };
        obj.Transform.Position = position;
        var motor = obj.AddComponent<CharacterMotor>();
        motor.SetCapsuleDimensions(0.5f, 2f, 1f);
        return (motor, new TestMovementController(motor));
    }

    /// <summary>
    /// A ramp rising along +Z at <paramref name="angle"/> degrees whose foot meets the ground (height 0) along
    /// the line z = <paramref name="footZ"/>.
    /// </summary>
    public static BoxCollider Ramp(float angle, float footZ, float length = 30f)
    {
        const float thickness = 2f;
        var rotation = Rotations.FromEuler(-angle, 0f, 0f);
        var uphill = Vector3.Transform(Vector3.UnitZ, rotation);
        var normal = Vector3.Transform(Vector3.UnitY, rotation);
        var foot = new Vector3(0f, 0f, footZ);
        var center = foot + uphill * (length * 0.5f) - normal * (thickness * 0.5f);
        var ramp = PhysicsScene.Box($"Ramp{angle}", center, new Vector3(10f, thickness, length));
        ramp.Transform.Rotation = rotation;
        return ramp;
    }
}
