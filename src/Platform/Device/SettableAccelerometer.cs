using System.Numerics;

namespace Campfire.Platform.Device;

/// <summary>An accelerometer that reads what it was told: at rest unless a test or the host moves it.</summary>
public sealed class SettableAccelerometer : IAccelerometer
{
    public Vector3 Acceleration { get; set; } = new(0f, -1f, 0f);
}
