using System.Numerics;
using Campfire.Game.Enemies;

namespace Campfire.Game.Tests.Enemies;

/// <summary>A campfire at the origin with a radius of 8 whose fuel a test sets.</summary>
internal sealed class FakeCamp : ICampZone
{
    public Vector3 Centre { get; set; } = Vector3.Zero;

    public float Radius { get; set; } = 8f;

    public int Fuel { get; set; } = 100;
}
