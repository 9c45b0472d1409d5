namespace Campfire.Game.Foundations;

/// <summary>One reward of a shop pack: an amount, or for a tool its level counted from 0.</summary>
public sealed class RewardPack
{
    public RewardType rewardType;
    public ToolType toolType;
    public int value;
}
