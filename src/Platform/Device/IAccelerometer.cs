using System.Numerics;

namespace Campfire.Platform.Device;

/// <summary>The device's acceleration in g along its axes.</summary>
public interface IAccelerometer
{
    Vector3 Acceleration { get; }
}
