using System.Numerics;
using Campfire.Engine;

namespace Campfire.Bench.Behaviours;

/// <summary>Bobs its object up and down around where it started.</summary>
public sealed class Bobber : Behaviour
{
    private float phase;

    protected override void Start() => phase = Transform.Position.X;

    protected override void Update()
    {
        var position = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(position.X, 0.2f * MathF.Sin(Time.Now * 2f + phase), position.Z);
    }
}
