namespace Campfire.Game.Foundations;

/// <summary>A shop pack: bought with coins, or granted after a number of rewarded ads.</summary>
public sealed class PackShop
{
    /// <summary>Title, shown as it is.</summary>
    public string namePack = string.Empty;

    /// <summary>Item name sent to analytics.</summary>
    public string nameLog = string.Empty;

    public PackType packType;
    public TearType tearType = TearType.Normal;
    public SpriteRef avatar = SpriteRef.None;

    /// <summary>Localisation term of the description, formatted with the reward's value.</summary>
    public string des = string.Empty;

    /// <summary>Coins for a coin pack, ads for an ad pack.</summary>
    public float price;

    public RewardPack[] rewardPacks = Array.Empty<RewardPack>();
    public int sale;
}
