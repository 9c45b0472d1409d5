/*
 * Waypoints, minimap markers and minimaps register here when enabled and leave when disabled. At
 * the end of a frame the waypoints are placed first, then each map lays out its icons from the
 * shared marker list. Both passes walk snapshots of the registrations, and an exception from one
 * component is logged while the rest still run.
 */
using Campfire.Engine.Logging;
using Campfire.Engine.UI;

namespace Campfire.Engine.Indicators;

/// <summary>
/// At the end of every frame, once cameras and objects have moved, places the waypoint markers through the main
/// camera and lays out the minimaps' icons.
/// </summary>
public sealed class IndicatorModule : IEngineModule
{
    private readonly List<WaypointIndicator> waypoints = new();
    private readonly List<MinimapMarker> markers = new();
    private readonly List<Minimap> maps = new();
    /// <summary>
    /// Kept between frames for reuse. Placing a marker can switch game objects on or off, which may
    /// register or unregister components, and changing a list inside its own foreach throws.
    /// </summary>
    private readonly List<WaypointIndicator> waypointSnapshot = new();
    private readonly List<Minimap> mapSnapshot = new();

    public IReadOnlyList<MinimapMarker> Markers => markers;

    public void OnFrame(FramePhase phase)
    {
        if (phase != FramePhase.EndOfFrame) return;
        // Markers alone show nothing without a map, so they are not counted here.
        if (waypoints.Count == 0 && maps.Count == 0) return;
        var camera = Camera.Main;
        var screen = UISystem.Current.ScreenSize;
        waypointSnapshot.Clear();
        waypointSnapshot.AddRange(waypoints);
        // Each call is guarded on its own, without a closure: the frame allocates nothing.
        foreach (var waypoint in waypointSnapshot)
        {
            try
            {
                waypoint.Place(camera, screen);
            }
            catch (Exception ex)
            {
                Failed(waypoint, ex);
            }
        }

        mapSnapshot.Clear();
        // Copied only after the waypoint pass, so maps added or removed during it are accounted
        // for.
        mapSnapshot.AddRange(maps);
        foreach (var map in mapSnapshot)
        {
            try
            {
                map.Refresh(markers, camera);
            }
            catch (Exception ex)
            {
                Failed(map, ex);
            }
        }
    }

    internal void Register(WaypointIndicator waypoint)
    {
        // A repeated registration is ignored, so a single Remove takes the component out.
        if (!waypoints.Contains(waypoint)) waypoints.Add(waypoint);
    }

    internal void Unregister(WaypointIndicator waypoint) => waypoints.Remove(waypoint);

    internal void Register(MinimapMarker marker)
    {
        if (!markers.Contains(marker)) markers.Add(marker);
    }

    internal void Unregister(MinimapMarker marker) => markers.Remove(marker);

    internal void Register(Minimap map)
    {
        if (!maps.Contains(map)) maps.Add(map);
    }

    internal void Unregister(Minimap map) => maps.Remove(map);

    private static void Failed(Component component, Exception ex) => Log.Error($"{component.GetType().Name} on {component.Name} failed: {ex}");
}
