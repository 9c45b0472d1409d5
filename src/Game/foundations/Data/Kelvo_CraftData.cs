namespace Campfire.Game.Foundations;

/// <summary>The crafting boards, one per crafting-table level, in level order.</summary>
public sealed class Kelvo_CraftData
{
    public DataCraft[] craftData = Array.Empty<DataCraft>();
}
