using System.Numerics;
using Campfire.Engine;

namespace Campfire.Game.Foundations;

/// <summary>One primitive of a model: its shape, pose relative to the model, size and colour.</summary>
public sealed class ModelPart
{
    public PrimitiveShape shape = PrimitiveShape.Box;
    public Vector3 position;
    public Vector3 rotation;
    public Vector3 scale = Vector3.One;
    public Color color = Color.White;
    public bool unlit;
}
