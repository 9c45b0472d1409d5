using Campfire.Engine;
using Campfire.Engine.Animation;

namespace Campfire.Game.Player;

/// <summary>What the player and the bot gatherers share: the active rig's animator, the equipped tool and the swing-hit entry.</summary>
public abstract class Kelvo_Character : Behaviour
{
    protected Animator? _curAnimator;
    protected IHeldTool? _curTool;

    public Animator? CurAnimator => _curAnimator;

    public IHeldTool? CurTool => _curTool;

    /// <summary>Called by the animation-event relay when a tool swing lands.</summary>
    public abstract void OnResourceNodeHit();
}
