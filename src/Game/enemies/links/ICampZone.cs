using System.Numerics;

namespace Campfire.Game.Enemies;

/// <summary>The campfire as enemies see it: where it stands, how far its camp reaches, and whether it burns.</summary>
public interface ICampZone
{
    Vector3 Centre { get; }

    /// <summary>The camp's radius on the ground plane.</summary>
    float Radius { get; }

    int Fuel { get; }
}
