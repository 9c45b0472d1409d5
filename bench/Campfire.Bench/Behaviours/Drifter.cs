/*
 * Start sets one velocity, and Update applies it scaled by frame time.
 */
using System.Numerics;
using Campfire.Engine;

namespace Campfire.Bench.Behaviours;

/// <summary>Moves its object at a steady velocity.</summary>
public sealed class Drifter : Behaviour
{
    private Vector3 velocity;

    protected override void Start() => velocity = new Vector3(0.5f, 0f, 0.25f);

    /// <summary>
    /// A 0.1 s frame adds 0.05 to X and 0.025 to Z.
    /// </summary>
    protected override void Update() => Transform.Position += velocity * Time.DeltaTime;
}
