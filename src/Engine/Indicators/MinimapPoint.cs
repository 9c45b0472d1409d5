using System.Numerics;

namespace Campfire.Engine.Indicators;

/// <summary>Where a marker lands on the minimap (map units from its centre, up = the way the view faces) and whether it is within the map's reach.</summary>
public readonly record struct MinimapPoint(Vector2 Position, bool InRange, float Distance);
