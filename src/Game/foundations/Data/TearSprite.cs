namespace Campfire.Game.Foundations;

/// <summary>The card background of one rarity.</summary>
public sealed class TearSprite
{
    public TearType tearType = TearType.Normal;
    public SpriteRef sprite = SpriteRef.None;
}
