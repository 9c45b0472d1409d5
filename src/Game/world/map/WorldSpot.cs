using System.Numerics;

namespace Campfire.Game.World;

/// <summary>A named place of the world on the ground plane and the radius kept free of map trees around it.</summary>
public readonly record struct WorldSpot(string Name, Vector3 Position, float Clearing);
