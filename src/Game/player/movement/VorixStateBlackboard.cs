using Campfire.Engine.Animation;
using Campfire.Engine.Motor;

namespace Campfire.Game.Player.Movement;

/// <summary>What a movement state works with: the input holder, the character motor and the animator.</summary>
public sealed class VorixStateBlackboard
{
    public VorixInputHolder? InputHolder;

    public CharacterMotor? Motor;

    public Animator? Animator;

    public VorixStateBlackboard()
    {
    }

    public VorixStateBlackboard(VorixInputHolder? inputHolder, CharacterMotor? motor, Animator? animator)
    {
        InputHolder = inputHolder;
        Motor = motor;
        Animator = animator;
    }
}
