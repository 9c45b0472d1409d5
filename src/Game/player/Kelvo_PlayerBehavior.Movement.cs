using System.Numerics;
using Campfire.Engine;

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
        if (!EngineObject.IsAlive(_curAnimator)) return;
        _curAnimator!.SetLayerWeight(_curAnimator.GetLayerIndex(layerName), weight);
    }

    private void PlayToolAnimation(string nameAnim, int layerIndex)
    {
        if (!EngineObject.IsAlive(_curAnimator)) return;
        _curAnimator!.Play(nameAnim, layerIndex);
    }
}
