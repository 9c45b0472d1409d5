namespace Campfire.Game.Player.Movement;

/// <summary>What a movement state works with: the input holder, the motor and the animator.</summary>
public sealed class VorixStateBlackboard
{
    public VorixInputHolder? InputHolder;

    public VorixStateBlackboard()
    {
    }

    public VorixStateBlackboard(VorixInputHolder? inputHolder)
    {
        InputHolder = inputHolder;
    }
}
