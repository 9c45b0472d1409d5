using System.Numerics;

namespace Campfire.Game.Foundations;

/// <summary>One saved building: its world position and its rotation as Euler angles in degrees.</summary>
public readonly record struct PlacedBuilding(Vector3 Position, Vector3 EulerAngles);
