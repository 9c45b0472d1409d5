namespace Campfire.Game.Foundations;

/// <summary>The shop's packs on its two tabs and the rarity backgrounds.</summary>
public sealed class Kelvo_UIShopData
{
    public List<PackShop> packNormal = new();
    public List<PackShop> packFree = new();
    public TearSprite[] tearSprites = Array.Empty<TearSprite>();

    /// <summary>The first sprite of a rarity, or nothing, without a log.</summary>
    public SpriteRef? GetSpriteTear(TearType tearType)
    {
        foreach (var entry in tearSprites)
        {
            if (entry.tearType == tearType) return entry.sprite;
        }

        return null;
    }
}
