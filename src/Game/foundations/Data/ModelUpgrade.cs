namespace Campfire.Game.Foundations;

/// <summary>The model a tool shows at one level.</summary>
public sealed class ModelUpgrade
{
    public ModelRef? model;
}
