using Campfire.Engine;

namespace Campfire.Game.World;

/// <summary>Marks the object the map is built under; it has no behaviour of its own.</summary>
public sealed class DEV_InsMap : Component
{
}
