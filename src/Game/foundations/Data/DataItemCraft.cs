namespace Campfire.Game.Foundations;

/// <summary>One recipe of a crafting board.</summary>
public sealed class DataItemCraft
{
    public CraftType craftType;
    public SpriteRef avatar = SpriteRef.None;

    /// <summary>Localisation term of the name; an upgrade's text holds one placeholder for the level.</summary>
    public string nameItem = string.Empty;

    /// <summary>Localisation term of the description.</summary>
    public string desItem = string.Empty;

    public CostCraft[] cost = Array.Empty<CostCraft>();
    public bool isUpgrade;

    /// <summary>How many of this blueprint the player may own and place in total; negative is unlimited.</summary>
    public int maxAmount;

    /// <summary>Crafting time in seconds.</summary>
    public int timeCraft;
}
