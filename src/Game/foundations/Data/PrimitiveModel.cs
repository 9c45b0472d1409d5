namespace Campfire.Game.Foundations;

/// <summary>A model composed of primitives, named so that data can refer to it.</summary>
public sealed class PrimitiveModel
{
    public string name = string.Empty;
    public ModelPart[] parts = Array.Empty<ModelPart>();
}
