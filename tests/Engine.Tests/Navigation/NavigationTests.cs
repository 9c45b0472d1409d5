/*
 * Tests path finding on NavGrid and the way NavAgent follows a path. Most tests start a
 * HeadlessHost, put a grid into the world through a NavArea, add an agent and step frames while
 * they check its state. The tests of straightened paths and line of sight call the grid directly
 * and need no host. Maps drawn as text have one string per row along Z and one character per cell
 * along X, with # for a blocked cell.
 */
using System.Numerics;
using Campfire.Engine.Navigation;
using Campfire.Engine.Physics;
using Campfire.Engine.Tests.Physics;

namespace Campfire.Engine.Tests.Navigation;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters because the
/// running world is reached through statics such as PhysicsWorld.Current.
/// </summary>
[Collection("Engine")]
public sealed class NavigationTests
{
    private const int ObstacleLayer = 12;

    [Fact]
    public void AnAgentWalksAroundAWallAndStopsWithinItsStoppingDistance()
    {
        using var host = new HeadlessHost();
        PhysicsScene.Ground();
        PhysicsScene.Box("Wall", new Vector3(0f, 1f, 0f), new Vector3(16f, 2f, 1f), ObstacleLayer);
        var grid = new NavGrid(new Vector3(-15f, 0f, -15f), 1f, 30, 30);
        var blocked = grid.BlockColliders(PhysicsWorld.Current, LayerMask.Everything, agentRadius: 0.5f);
        // The wall is 16 by 1 m and grows by the 0.5 m radius on each side to 17 by 2 m, or 34
        // cells of 1 m. The mask takes in the ground slab as well, so the upper limit, far below
        // the grid's 900 cells, shows that the slab blocks nothing.
        Assert.InRange(blocked, 34, 60);
        new GameObject("Map").AddComponent<NavArea>().Grid = grid;
        var agent = Agent(new Vector3(0f, 0f, -6f));
        agent.StoppingDistance = 1f;
        var destination = new Vector3(0f, 0f, 6f);

        Assert.True(agent.SetDestination(destination));
        var walked = 0f;
        var previous = agent.Transform.Position;
        var arrived = host.StepUntil(() =>
        {
            var now = agent.Transform.Position;
            Assert.True(grid.IsWalkable(now), $"walked into a blocked cell at {now}");
            // The wall covers x from -8 to 8 and z from -0.5 to 0.5, so an agent within that depth
            // has to be beyond one of its ends.
            if (MathF.Abs(now.Z) < 0.5f) Assert.True(MathF.Abs(now.X) > 8f, $"went through the wall at {now}");
            walked += Vector3.Distance(previous, now);
            previous = now;
            // The remaining distance counts only once the path is there, because until then it is
            // a straight line through the wall. Zero velocity makes sure the agent has come to
            // rest before its gap is measured.
            return agent is { PathPending: false, HasPath: true } && agent.RemainingDistance <= agent.StoppingDistance && agent.Velocity == Vector3.Zero;
        }, 60 * 20);

        Assert.True(arrived);
        var gap = Vector3.Distance(agent.Transform.Position, destination);
        Assert.InRange(gap, 0.9f, 1.01f);
        Assert.True(agent.Corners.Count >= 3);
        // The shortest way bends round the grown wall at (8.5, -1) and (8.5, 1): about 9.9 + 2 +
        // 9.9 m, less the 1 m stopping distance, is 20.7 m. The range leaves room for turns at
        // cell centres but not for a long detour.
        Assert.InRange(walked, 20f, 25f);
        host.Step(30);
        // The callback left the arrival position in previous, so this shows that the agent does
        // not creep on after stopping.
        Assert.Equal(0f, Vector3.Distance(previous, agent.Transform.Position), 4);
    }

    [Fact]
    public void ThePathIsPendingOnTheFrameAfterTheDestinationIsSet()
    {
        using var host = new HeadlessHost();
        OpenArea(20);
        var agent = Agent(Vector3.Zero);
        var probe = new GameObject("Brain").AddComponent<PendingProbe>();
        probe.Agent = agent;
        probe.Target = new Vector3(5f, 0f, 5f);
        host.Step(2);
        // The destination is set in the probe's Update on the next frame. Samples from the two
        // warm-up frames carry lower frame numbers and are filtered out below.
        probe.SetOnFrame = host.Clock.FrameCount + 1;

        host.Step(3);

        var seen = probe.Seen.Where(s => s.Frame >= probe.SetOnFrame).Take(3).Select(s => (s.Pending, s.HasPath)).ToArray();
        // The first sample is taken right after SetDestination and the second a frame later, still
        // pending; the path shows in the third. Code that polls from Update must therefore check
        // PathPending before it trusts HasPath.
        Assert.Equal(new[] { (true, false), (true, false), (false, true) }, seen);
        Assert.True(agent.RemainingDistance > 0f);
    }

    [Fact]
    public void WhilePendingTheRemainingDistanceIsTheStraightLineToTheNewDestination()
    {
        using var host = new HeadlessHost();
        OpenArea(20);
        var agent = Agent(Vector3.Zero);

        agent.SetDestination(new Vector3(3f, 0f, 4f));

        Assert.True(agent.PathPending);
        Assert.Equal(5f, agent.RemainingDistance, 4);
    }

    /// <summary>
    /// From (6.5, 6) the nearest free edge is x = 8, 1.5 m away, so a radius of 2 finds it and 1.4
    /// does not. Height counts too: 3 m above the grid is out of reach for a radius of 2, while 1 m
    /// is not. Points off the grid snap to its edge, here 3 m away.
    /// </summary>
    public static TheoryData<Vector3, float, bool, Vector3> Samples => new()
    {
        // query point, radius, found, nearest walkable point; cells x 4..7, z 4..7 are blocked
        { new Vector3(6.5f, 0f, 6f), 2f, true, new Vector3(8f, 0f, 6f) },
        { new Vector3(6.5f, 0f, 6f), 1.4f, false, Vector3.Zero },
        { new Vector3(5f, 0f, 6f), 1.2f, true, new Vector3(4f, 0f, 6f) },
        { new Vector3(2f, 0f, 2f), 0.5f, true, new Vector3(2f, 0f, 2f) },
        { new Vector3(2f, 3f, 2f), 2f, false, Vector3.Zero },
        { new Vector3(2f, 1f, 2f), 2f, true, new Vector3(2f, 0f, 2f) },
        { new Vector3(-3f, 0f, 2f), 4f, true, new Vector3(0f, 0f, 2f) },
        { new Vector3(-3f, 0f, 2f), 2.5f, false, Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void SamplingFindsTheNearestWalkablePointOrFailsBeyondTheRadius(Vector3 query, float radius, bool found, Vector3 expected)
    {
        using var host = new HeadlessHost();
        var grid = OpenArea(12);
        grid.BlockArea(new Vector3(4f, 0f, 4f), new Vector3(8f, 0f, 8f));

        Assert.Equal(found, NavigationSystem.Current.SamplePosition(query, radius, out var sample));
        if (!found) return;
        // Several expected points lie on the border of a blocked cell, so the tolerance lets the
        // sample sit slightly to the walkable side.
        Assert.True(Vector3.Distance(expected, sample.Position) < 0.02f, $"expected {expected}, got {sample.Position}");
        Assert.Equal(Vector3.Distance(query, sample.Position), sample.Distance, 3);
        Assert.NotNull(sample.Area);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(0.37f)]
    public void AnAgentThatHasArrivedReadsAsArrivedSoAWanderCanPickTheNextPoint(float stoppingDistance)
    {
        using var host = new HeadlessHost();
        OpenArea(30);
        var agent = Agent(new Vector3(15f, 0f, 15f));
        agent.StoppingDistance = stoppingDistance;
        var points = new[] { new Vector3(20f, 0f, 18f), new Vector3(8f, 0f, 22f), new Vector3(12.5f, 0f, 6f) };
        var next = 0;
        var reached = new List<float>();

        // The callback both watches and steers the agent. Its first call has to read as arrived
        // although no destination was ever set, or no point would be picked. Each later arrival
        // records the gap to the last point and sets the next one; PathPending then keeps the old
        // arrival from counting twice. The call that records the third gap ends the run.
        host.StepUntil(() =>
        {
            if (agent.PathPending || agent.RemainingDistance > agent.StoppingDistance) return false;
            if (next > 0) reached.Add(Mathf.GroundDistance(agent.Transform.Position, points[next - 1]));
            if (next == points.Length) return true;
            agent.SetDestination(points[next++]);
            return false;
        }, 60 * 30);

        Assert.Equal(3, reached.Count);
        // The gap is bounded on both sides, so the agent may neither stop early nor run on past
        // its stopping distance.
        Assert.All(reached, gap => Assert.InRange(gap, stoppingDistance - 0.01f, stoppingDistance + 0.01f));
    }

    [Fact]
    public void AStoppedAgentKeepsItsPathButDoesNotMove()
    {
        using var host = new HeadlessHost();
        OpenArea(30);
        var agent = Agent(new Vector3(2f, 0f, 2f));
        agent.SetDestination(new Vector3(25f, 0f, 2f));
        host.Step(30);
        var where = agent.Transform.Position;
        Assert.True(where.X > 2.5f);

        agent.IsStopped = true;
        host.Step(30);
        Assert.Equal(where, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(agent.HasPath);

        agent.IsStopped = false;
        host.Step(30);
        // No new SetDestination is needed: the path kept during the stop is taken up again.
        Assert.True(agent.Transform.Position.X > where.X);
    }

    [Fact]
    public void TheAgentSpeedsUpByItsAccelerationToItsSpeedAndFacesWhereItWalks()
    {
        using var host = new HeadlessHost();
        OpenArea(60);
        var agent = Agent(new Vector3(2f, 0f, 30f));
        agent.Speed = 4f;
        agent.Acceleration = 8f;
        agent.AngularSpeed = 720f;
        agent.SetDestination(new Vector3(58f, 0f, 30f));

        // The path is found on the next frame, and the agent sets off on that same frame.
        host.Step(6);
        // Six frames of acceleration at 8 m/s² are expected after six steps, so a frame lost to
        // waiting for the path would fail here.
        Assert.Equal(8f * 6f * HeadlessHost.FrameSeconds, agent.Velocity.Length(), 3);
        host.Step(60);
        // Top speed takes 4 / 8 = 0.5 s to reach, and the 56 m route is long enough that the agent
        // is not yet slowing down for its end.
        Assert.Equal(4f, agent.Velocity.Length(), 3);
        // A dot product of 0.999 allows the agent to be about 2.5 degrees off its direction of
        // travel.
        Assert.True(Vector3.Dot(agent.Transform.Forward, Vector3.UnitX) > 0.999f);
    }

    [Fact]
    public void WarpPlacesTheAgentAndDropsItsPath()
    {
        using var host = new HeadlessHost();
        OpenArea(20);
        var agent = Agent(new Vector3(2f, 0f, 2f));
        agent.SetDestination(new Vector3(15f, 0f, 15f));
        host.Step(10);

        Assert.True(agent.Warp(new Vector3(10f, 0.5f, 4f)));
        // The agent was warped to a height of 0.5 and lands on the grid's height of 0.
        Assert.Equal(new Vector3(10f, 0f, 4f), agent.Transform.Position);
        Assert.False(agent.HasPath);
        Assert.False(agent.PathPending);
        Assert.False(agent.Warp(new Vector3(60f, 0f, 60f)));
        // A warp that finds no walkable place returns false and leaves the agent where it was.
        Assert.Equal(new Vector3(10f, 0f, 4f), agent.Transform.Position);
    }

    [Fact]
    public void AnAgentAwayFromEveryAreaIsNotOnTheMeshUntilItIsPlaced()
    {
        using var host = new HeadlessHost();
        var agent = Agent(new Vector3(50f, 0f, 50f));
        Assert.False(agent.IsOnNavMesh);
        Assert.False(agent.SetDestination(Vector3.Zero));

        OpenArea(20);
        // The new area covers 0 to 20 on X and Z, so the agent at (50, 50) is still outside it and
        // needs the warp.
        Assert.False(agent.IsOnNavMesh);
        Assert.True(agent.Warp(new Vector3(5f, 0f, 5f)));
        Assert.True(agent.IsOnNavMesh);
        Assert.True(agent.SetDestination(new Vector3(6f, 0f, 6f)));
    }

    [Fact]
    public void AnUnreachableDestinationGivesAPathToTheNearestReachablePoint()
    {
        using var host = new HeadlessHost();
        // Cells (5, 3) and (6, 3) form a pocket closed off by blocked cells. They are walkable
        // themselves, so the destination is valid but cannot be reached.
        var grid = NavGrid.FromRows(Vector3.Zero, 1f, new[]
        {
            "..........",
            "..........",
            "....####..",
            "....#..#..",
            "....####..",
        });
        new GameObject("Map").AddComponent<NavArea>().Grid = grid;
        var agent = Agent(new Vector3(0.5f, 0f, 0.5f));

        agent.SetDestination(new Vector3(5.5f, 0f, 3.5f));
        host.Step(600);

        Assert.True(agent.HasPath);
        Assert.True(grid.IsWalkable(agent.Transform.Position));
        // The nearest reachable cell centres, such as (3.5, 3.5) and (5.5, 1.5), are 2 m from the
        // destination; 2.3 leaves a small margin.
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(5.5f, 0f, 3.5f)) < 2.3f);
        Assert.False(grid.TryGetCell(agent.Transform.Position, out var x, out var z) && x is 5 or 6 && z == 3);
    }

    [Fact]
    public void StraightenedPathsKeepOnlyTheCornersTheyNeed()
    {
        var grid = NavGrid.FromRows(Vector3.Zero, 1f, new[]
        {
            "..........",
            "..........",
            "#######...",
            "..........",
            "..........",
        });
        var corners = new List<Vector3>();

        Assert.True(grid.FindPath(new Vector3(0.5f, 0f, 0.5f), new Vector3(9.5f, 0f, 0.5f), corners));
        // An open straight line keeps only its start and its end.
        Assert.Equal(2, corners.Count);

        Assert.True(grid.FindPath(new Vector3(0.5f, 0f, 0.5f), new Vector3(0.5f, 0f, 4.5f), corners));
        // The way leads round the wall's end at x = 7 and back, which takes one or two turns
        // between start and end. The list still held the first path, so the count also shows that
        // FindPath replaces the old contents.
        Assert.InRange(corners.Count, 3, 4);
        for (var i = 1; i < corners.Count; i++) Assert.True(grid.HasLineOfSight(corners[i - 1], corners[i]));
        Assert.All(corners, c => Assert.True(grid.IsWalkable(c)));
    }

    /// <summary>
    /// Each row gives from x, from z, to x, to z. The third crosses blocked cell (1, 1). The fourth
    /// joins two free cells that touch only at a corner, with (4, 3) and (3, 4) blocked on either
    /// side, and must count as closed.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 4.5f, 0.5f, true)]
    [InlineData(0.5f, 0.5f, 0.5f, 2.5f, false)]
    [InlineData(0.5f, 0.5f, 2.5f, 2.5f, false)]
    [InlineData(3.5f, 3.5f, 4.5f, 4.5f, false)]
    [InlineData(3.5f, 0.5f, 3.5f, 3.5f, true)]
    public void LineOfSightDoesNotSqueezeBetweenBlockedCorners(float fromX, float fromZ, float toX, float toZ, bool visible)
    {
        var grid = NavGrid.FromRows(Vector3.Zero, 1f, new[]
        {
            ".....",
            "###..",
            ".....",
            "....#",
            "...#.",
        });

        Assert.Equal(visible, grid.HasLineOfSight(new Vector3(fromX, 0f, fromZ), new Vector3(toX, 0f, toZ)));
    }

    /// <summary>
    /// Builds a fully walkable square from the origin to (cells, cells) in 1 m cells and adds it to
    /// the world. The grid is returned so that a test can still block parts of it.
    /// </summary>
    private static NavGrid OpenArea(int cells)
    {
        var grid = new NavGrid(Vector3.Zero, 1f, cells, cells);
        new GameObject("Map").AddComponent<NavArea>().Grid = grid;
        return grid;
    }

    /// <summary>
    /// The position is set before the component is added, so the NavAgent starts out at that point
    /// and not at the origin.
    /// </summary>
    private static NavAgent Agent(Vector3 position)
    {
        var obj = new GameObject("Agent");
        obj.Transform.Position = position;
        return obj.AddComponent<NavAgent>();
    }
}
