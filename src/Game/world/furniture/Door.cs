using System.Numerics;
using Campfire.Engine;

namespace Campfire.Game.World;

/// <summary>One leaf of a door: its open local rotation (turning leaf) or open local position (sliding leaf).</summary>
public sealed class Door
{
    public DoorOpenType doorOpenType;
    public Transform? door;
    public Vector3 angleOpen;
}
