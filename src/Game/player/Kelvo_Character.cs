using Campfire.Engine;

namespace Campfire.Game.Player;

/// <summary>What the player and the bot gatherers share: the equipped tool and the swing-hit entry.</summary>
public abstract class Kelvo_Character : Behaviour
{
    protected IHeldTool? _curTool;

    public IHeldTool? CurTool => _curTool;

    /// <summary>Called by the animation-event relay when a tool swing lands.</summary>
    public abstract void OnResourceNodeHit();
}
