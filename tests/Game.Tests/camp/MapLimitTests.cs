/*
 * Pushes a movement rig outward from the middle of the map and measures how far the map-limit ring
 * lets it go. Limited builds the rig and a ring that takes its size from the limit object's scale,
 * and Outward turns a bearing into a ground direction. The headless host has to exist before
 * either is built, and one step runs before the push.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Tests.Player;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Camp;

[Collection("Game")]
public sealed class MapLimitTests
{
    private const int SprintSpeed = 7;

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(3.75f, 1f)]
    [InlineData(123f, 2.5f)]
    [InlineData(271.9f, 4f)]
    public void ASprintIntoTheLimitStopsAtItsRadiusWhereverItMeetsTheWall(float bearing, float scale)
    {
        using var host = new HeadlessHost();
        var (rig, ring) = Limited(scale);
        host.Step();

        rig.Push(Outward(bearing));
        // Radius over speed is the time needed to reach the wall; the extra ten keeps the rig
        // pressing against it, so a slow leak through would show too.
        host.Advance(ring.Radius / SprintSpeed + 10);

        Assert.InRange(Mathf.GroundDistance(rig.Position, ring.Centre), ring.Radius - 0.7f, ring.Radius);
    }

    [Fact]
    public void TheWallHoldsOnlyWhileTheLimitIsShownAndMovesOutWhenTheLimitGrows()
    {
        using var host = new HeadlessHost();
        var (rig, ring) = Limited(1f);
        host.Step();
        rig.Push(Outward(90f));
        host.Advance(5);
        Assert.InRange(Mathf.GroundDistance(rig.Position, ring.Centre), ring.Radius - 0.7f, ring.Radius);

        // The push from before is still in force, so the rig follows the wall out to the radius
        // read afresh below.
        ring.Limit!.LocalScale += new Vector3(1f, 1f, 0f);
        host.Advance(5);
        Assert.InRange(Mathf.GroundDistance(rig.Position, ring.Centre), ring.Radius - 0.7f, ring.Radius);

        ring.Limit.GameObject.SetActive(false);
        host.Advance(2);
        // Two seconds at speed 7 cover about 14 units, well beyond the 5 asked for once nothing
        // holds the rig.
        Assert.True(Mathf.GroundDistance(rig.Position, ring.Centre) > ring.Radius + 5f);
    }

    [Fact]
    public void AtHighLevelsTheWallStopsAtTheEdgeOfTheGround()
    {
        using var host = new HeadlessHost();
        var (rig, ring) = Limited(17f);
        ring.MaxRadius = 120f;
        host.Step();

        rig.Push(Outward(45f));
        // Scale times unit radius is the reach without the cap, so the run is long enough for the
        // rig to pass 120 if MaxRadius were ignored.
        host.Advance(ring.Limit!.LocalScale.X * ring.UnitRadius / SprintSpeed + 10);

        Assert.Equal(120f, ring.Radius);
        Assert.InRange(Mathf.GroundDistance(rig.Position, ring.Centre), 120f - 0.7f, 120f);
    }

    private static (MovementRig Rig, MapLimitRing Ring) Limited(float scale)
    {
        var rig = new MovementRig();
        rig.Normal.SetSpeed(SprintSpeed);
        var limit = new GameObject("MapLimit");
        limit.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var ring = new GameObject("MapLimitRing").AddComponent<MapLimitRing>();
        ring.Limit = limit.Transform;
        return (rig, ring);
    }

    private static Vector3 Outward(float bearing) =>
        new(MathF.Sin(bearing * Rotations.Deg2Rad), 0f, MathF.Cos(bearing * Rotations.Deg2Rad));
}
