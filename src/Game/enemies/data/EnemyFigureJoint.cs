using System.Numerics;
using Campfire.Game.Foundations;

namespace Campfire.Game.Enemies;

/// <summary>A moving part of an enemy's figure: where it pivots (in the frame of the joint it hangs from, or the figure's) and the primitives it carries.</summary>
public sealed class EnemyFigureJoint
{
    public string name = "";

    /// <summary>The joint it hangs from; empty for the figure's root.</summary>
    public string parent = "";

    public Vector3 pivot;
    public ModelPart[] parts = Array.Empty<ModelPart>();
}
