using System.Numerics;

namespace Campfire.Game.Player.Movement;

/// <summary>The dead body: the motor and its capsule are off until the character is revived.</summary>
public sealed class DeathState : BaseMovementVorixState
{
    /// <summary>Colliders with this tag kill the walking character.</summary>
    public string m_killTag = "Kill";

    public float m_respawnTime = 3f;

    private float m_currentRespawnTime;

    /// <summary>Raised every frame once the body has lain for the respawn time.</summary>
    public event Action? OnDeathStateComplete;

    public float TimeDead => m_currentRespawnTime;

    public override void OnStateEnter()
    {
        SetMotorEnabled(false);
        m_currentRespawnTime = 0f;
    }

    public override void OnStateUpdate(float dt)
    {
        m_currentRespawnTime += dt;
        if (m_currentRespawnTime >= m_respawnTime) OnDeathStateComplete?.Invoke();
    }

    public override void OnStateExit() => SetMotorEnabled(true);

    public override void BeforeCharacterUpdate(float deltaTime)
    {
    }

    public override void AfterCharacterUpdate(float deltaTime)
    {
    }

    public override void UpdateRotation(ref Quaternion currentRotation, float deltaTime)
    {
    }

    public override void UpdateVelocity(ref Vector3 currentVelocity, float deltaTime)
    {
    }

    public override void SetSpeed(int speed)
    {
    }

    private void SetMotorEnabled(bool enabled)
    {
        if (Motor is null) return;
        Motor.Enabled = enabled;
        Motor.Capsule.Enabled = enabled;
    }
}
