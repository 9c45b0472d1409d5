/*
 * Provides a movement state without any movement of its own, to show when a controller enters,
 * updates and leaves it. Several states can be given the same Journal, and the Label before each
 * entry then tells them apart and shows their order.
 */
using System.Numerics;
using Campfire.Game.Player.Movement;

namespace Campfire.Game.Tests.Player;

/// <summary>A movement state that records what the controller asks of it into a shared journal.</summary>
public sealed class RecordingState : BaseMovementVorixState
{
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "";

    /// <summary>
    /// Starts at -1 so that a speed of 0 set by the controller differs from none set.
    /// </summary>
    public int Speed { get; private set; } = -1;

    public int Updates { get; private set; }

    public override void OnStateEnter() => Journal.Add(Label + " enter");

    public override void OnStateUpdate(float dt)
    {
        Updates++;
        Journal.Add(Label + " update");
    }

    public override void OnStateExit() => Journal.Add(Label + " exit");

    public override void SetSpeed(int speed) => Speed = speed;

    public override void BeforeCharacterUpdate(float deltaTime)
    {
    }

    public override void AfterCharacterUpdate(float deltaTime)
    {
    }

    public override void UpdateRotation(ref Quaternion currentRotation, float deltaTime)
    {
    }

    /// <summary>
    /// Leaves the ref argument as it came, so the state does not alter the velocity.
    /// </summary>
    public override void UpdateVelocity(ref Vector3 currentVelocity, float deltaTime)
    {
    }
}
