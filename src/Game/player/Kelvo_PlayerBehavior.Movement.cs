/*
 * Ties the player to its state machine, motor and animator. InitialiseMovement has to run before
 * the rest, since it caches the motor and animator that teleports, footsteps and tool poses rely
 * on; a skin change later replaces both. Update polls the footsteps while the player is alive, and
 * _isRunning carries the loop's state from frame to frame. Tool events end in the two animator
 * methods, which do nothing without a live animator.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Motor;
using Campfire.Game.Player.Movement;

namespace Campfire.Game.Player;

public sealed partial class Kelvo_PlayerBehavior
{
    /// <summary>Below this squared planar speed (m²/s²) the player is standing and no footsteps play.</summary>
    public const float FootstepSpeedSquared = 0.001f;

    public VorixBrain? playerVorixBrain;

    public StateMachineInitializer? playerStateMachine;

    private CharacterMotor? _kinematicMotor;

    public CharacterMotor? KinematicMotor => _kinematicMotor;

    /// <summary>Teleports the player, skipping the motor's interpolation.</summary>
    public void SetPosition(Vector3 pos)
    {
        // With no live motor, as before initialisation, the transform is moved directly.
        if (EngineObject.IsAlive(_kinematicMotor)) _kinematicMotor!.SetPosition(pos, bypassInterpolation: true);
        else Transform.Position = pos;
    }

    private void InitialiseMovement()
    {
        if (playerVorixBrain is PlayerVorixBrain brain) brain.Initialise();
        // Without a controller the cached motor and animator keep their previous values, null on a
        // first load.
        var controller = playerStateMachine?.StateController;
        if (controller is null) return;
        controller.Initialise();
        _curAnimator = controller.m_blackboard.Animator;
        _kinematicMotor = controller.m_blackboard.Motor;
    }

    private void HookMovementDeath() => playerStateMachine?.Init(Die);

    private void DieMovement() => playerStateMachine?.Die();

    private void ReviveMovement() => playerStateMachine?.Revive();

    /// <summary>Every load starts walking: the movement states, climbing included, take the data's walking speed.</summary>
    private void StartWalking() => SetSprint(false);

    private void SetMovementSpeed(int speed) => playerStateMachine?.StateController?.SetSpeed(speed);

    private void UpdateFootsteps()
    {
        var motor = _kinematicMotor;
        if (!EngineObject.IsAlive(motor)) return;
        // Dropping the vertical part keeps a straight fall or jump from counting as walking.
        var planar = VorixMath.ProjectOnPlane(motor!.BaseVelocity, Vector3.UnitY);
        // The threshold equals about 0.032 m/s; leaving stable ground also ends the loop, whatever
        // the speed.
        if (planar.LengthSquared() > FootstepSpeedSquared && motor.GroundingStatus.IsStableOnGround)
        {
            // The loop starts only on the change from still to moving, not again each frame.
            if (_isRunning) return;
            _isRunning = true;
            if (_isSprint) PlayerLinks.CurrentSounds.PlayRun(true);
            else PlayerLinks.CurrentSounds.PlayWalk(true);
        }
        else if (_isRunning)
        {
            _isRunning = false;
            StopFootstepLoop();
        }
    }

    private void SetToolLayerWeight(string layerName, int weight)
    {
        if (!EngineObject.IsAlive(_curAnimator)) return;
        _curAnimator!.SetLayerWeight(_curAnimator.GetLayerIndex(layerName), weight);
    }

    private void PlayToolAnimation(string nameAnim, int layerIndex)
    {
        // A tool whose action has no animation of its own (a blueprint being placed) plays nothing.
        if (!EngineObject.IsAlive(_curAnimator) || string.IsNullOrEmpty(nameAnim)) return;
        _curAnimator!.Play(nameAnim, layerIndex);
    }
}
