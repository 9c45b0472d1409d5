using Campfire.Game.Services;

namespace Campfire.Game.Player;

/// <summary>The ads policy's rewarded request, as the player's pick of an ad-gated tool asks for it.</summary>
public interface IRewardedAds
{
    /// <summary>Asks for a rewarded ad; <paramref name="onComplete"/> runs only when the reward was earned.</summary>
    void ShowReward(string level, AdsAdapterManager.Where where, Action onComplete, Action? onFail);
}
