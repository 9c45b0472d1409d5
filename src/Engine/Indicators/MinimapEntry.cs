namespace Campfire.Engine.Indicators;

/// <summary>One marker as the minimap shows it now.</summary>
public readonly record struct MinimapEntry(MinimapMarker Marker, MinimapPoint Point, bool Shown);
