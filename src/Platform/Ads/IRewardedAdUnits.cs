namespace Campfire.Platform.Ads;

/// <summary>Rewarded ads: full-screen ads that grant a reward once watched to the end.</summary>
public interface IRewardedAdUnits : IFullScreenAdUnits
{
    event Action<string, AdReward, AdInfo>? RewardReceived;
}
