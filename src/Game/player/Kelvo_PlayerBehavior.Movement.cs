using System.Numerics;

namespace Campfire.Game.Player;

public sealed partial class Kelvo_PlayerBehavior
{
    /// <summary>Teleports the player, skipping the motor's interpolation.</summary>
    public void SetPosition(Vector3 pos) => Transform.Position = pos;

    private void InitialiseMovement()
    {
    }

    private void HookMovementDeath()
    {
    }

    private void DieMovement()
    {
    }

    private void ReviveMovement()
    {
    }

    private void SetMovementSpeed(int speed)
    {
    }

    private void UpdateFootsteps()
    {
    }

    private void SetToolLayerWeight(string layerName, int weight)
    {
    }

    private void PlayToolAnimation(string nameAnim, int layerIndex)
    {
    }
}
