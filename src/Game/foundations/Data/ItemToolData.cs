namespace Campfire.Game.Foundations;

/// <summary>The record of one tool or item kind.</summary>
public sealed class ItemToolData
{
    public ToolType toolType;

    /// <summary>Where the item sits on the player's body.</summary>
    public LocalPeople localPeople;

    /// <summary>Name of the held-tool template created when the item is equipped.</summary>
    public string toolTemplate = string.Empty;

    public SpriteRef avatar = SpriteRef.None;

    /// <summary>The model of each level, index = level.</summary>
    public ModelUpgrade[] models = Array.Empty<ModelUpgrade>();

    public int damage;

    /// <summary>Number of levels.</summary>
    public int maxLevel = 1;
}
