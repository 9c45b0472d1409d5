namespace Campfire.Game.Foundations;

/// <summary>The crafting board unlocked at one crafting-table level.</summary>
public sealed class DataCraft
{
    public int level;
    public DataItemCraft[] itemCrafts = Array.Empty<DataItemCraft>();
}
