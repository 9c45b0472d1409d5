namespace Campfire.Game.Foundations;

/// <summary>The shop tab a pack belongs to: bought with coins or granted for rewarded ads.</summary>
public enum PackType
{
    Normal = 0,
    Ads = 1,
}
