namespace Campfire.Game.Foundations;

/// <summary>One ingredient of a recipe: Wood stands for planks, Metal for screws.</summary>
public sealed class CostCraft
{
    public ResourceType resourceType;
    public int amount;
}
