using System.Numerics;

namespace Campfire.Engine.Navigation;

/// <summary>
/// The app's walkable areas and agents. After the frame's Updates it finds the paths asked for on earlier
/// frames, then moves every agent by the scaled frame time. Paths stay within one area.
/// </summary>
public sealed class NavigationSystem : IEngineModule
{
    private readonly List<NavArea> areas = new();
    private readonly List<NavAgent> agents = new();

    /// <summary>The navigation of the running app, created on first use.</summary>
    public static NavigationSystem Current => App.Current.Module<NavigationSystem>();

    public IReadOnlyList<NavArea> Areas => areas;

    public int AgentCount => agents.Count;

    public void OnFrame(FramePhase phase)
    {
        if (phase != FramePhase.AfterUpdate) return;
        var clock = App.Current.Clock;
        var frame = clock.FrameCount;
        for (var i = 0; i < agents.Count; i++) agents[i].ComputePathIfDue(frame);
        var deltaTime = clock.DeltaTime;
        for (var i = 0; i < agents.Count; i++) agents[i].Advance(deltaTime);
    }

    /// <summary>The walkable point nearest to <paramref name="source"/> over every area, within <paramref name="maxDistance"/>.</summary>
    public bool SamplePosition(Vector3 source, float maxDistance, out NavSample sample)
    {
        sample = default;
        var found = false;
        foreach (var area in areas)
        {
            var grid = area.Grid;
            if (grid is null || !grid.SamplePosition(source, maxDistance, out var point, out var distance)) continue;
            if (found && distance >= sample.Distance) continue;
            sample = new NavSample(point, distance, area);
            found = true;
        }

        return found;
    }

    /// <summary>A path at once, on the area nearest to <paramref name="from"/>; false when no area is within reach of it.</summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        if (!SamplePosition(from, NavAgent.PlacementTolerance, out var start) || start.Area?.Grid is not { } grid) return false;
        return grid.FindPath(start.Position, to, corners);
    }

    internal void Add(NavArea area)
    {
        if (!areas.Contains(area)) areas.Add(area);
    }

    internal void Remove(NavArea area)
    {
        areas.Remove(area);
        AreaChanged(area);
    }

    /// <summary>An area left or changed its grid: its agents look for ground again.</summary>
    internal void AreaChanged(NavArea area)
    {
        foreach (var agent in agents) agent.LeaveArea(area);
    }

    internal void Add(NavAgent agent)
    {
        if (!agents.Contains(agent)) agents.Add(agent);
    }

    internal void Remove(NavAgent agent) => agents.Remove(agent);
}
