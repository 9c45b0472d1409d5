using Campfire.Engine;

namespace Campfire.Game.Player;

/// <summary>Sits on a body rig with its animator and passes the swing's hit event to its character.</summary>
public sealed class Kelvo_PlayerAnimationHandler : Behaviour
{
    public Kelvo_Character? _playerBehavior;

    public void Initialise(Kelvo_Character character) => _playerBehavior = character;

    /// <summary>The swing animation's hit event: only a character holding a tool strikes.</summary>
    public void OnHit()
    {
        if (!EngineObject.IsAlive(_playerBehavior) || _playerBehavior!.CurTool is null) return;
        _playerBehavior.OnResourceNodeHit();
    }
}
