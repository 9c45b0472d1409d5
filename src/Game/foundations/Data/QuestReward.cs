namespace Campfire.Game.Foundations;

/// <summary>One reward row of a quest.</summary>
public sealed class QuestReward
{
    public RewardType rewardType;
    public ToolType toolType;
    public int value;
}
