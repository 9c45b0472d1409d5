using Campfire.Engine.Physics;

namespace Campfire.Engine.Motor;

/// <summary>The solids a motor collides with: on its layers, not its own, and accepted by its controller.</summary>
internal readonly struct MotorCollisionFilter : IColliderFilter
{
    private readonly CharacterMotor motor;
    private readonly Collider? ignored;

    public MotorCollisionFilter(CharacterMotor motor, Collider? ignored = null)
    {
        this.motor = motor;
        this.ignored = ignored;
    }

    public bool Accepts(Collider collider)
    {
        if (collider.IsTrigger || ReferenceEquals(collider, ignored)) return false;
        if ((motor.CollidableLayers & (1 << (collider.GameObject.Layer & 31))) == 0) return false;
        if (collider.Transform.IsChildOf(motor.Transform)) return false;
        return motor.CharacterController?.IsColliderValidForCollisions(collider) ?? true;
    }
}
