namespace Campfire.Platform.Ads;

/// <summary>Which callback a rewarded ad watched to the end raises first: the reward, or the closing.</summary>
public enum RewardOrder
{
    RewardThenHidden,
    HiddenThenReward,
}
