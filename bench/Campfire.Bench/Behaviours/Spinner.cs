using System.Numerics;
using Campfire.Engine;

namespace Campfire.Bench.Behaviours;

/// <summary>Turns its object about the vertical axis.</summary>
public sealed class Spinner : Behaviour
{
    private const float DegreesPerSecond = 90f;

    protected override void Update() => Transform.Rotate(new Vector3(0f, DegreesPerSecond * Time.DeltaTime, 0f));
}
