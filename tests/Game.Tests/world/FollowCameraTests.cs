/*
 * Checks how the follow camera reacts to tree trunks and to its pitch limit, using the real player
 * and camera rig in a headless scene. Scene builds the ground, the player and the camera and
 * returns the rig; Tree adds a trunk collider at a chosen place. Each test then steps the host so
 * that the rig can update, and reads its distance, position or FigureHidden. Scene and Tree need a
 * live HeadlessHost, so the host is created first.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.CameraRig;
using Campfire.Engine.Physics;
using Campfire.Game.Player;
using Campfire.Game.World;

namespace Campfire.Game.Tests.World;

[Collection("Game")]
public sealed class FollowCameraTests
{
    /// <summary>The player stands at the origin; the camera looks along +z, so it sits on the -z side.</summary>
    [Theory]
    [InlineData(0f, -3f, true)]
    [InlineData(1.3f, -3f, true)]
    [InlineData(-1.1f, -4.5f, true)]
    [InlineData(4f, -3f, false)]
    [InlineData(0.9f, 0.3f, false)]
    [InlineData(0f, 3f, false)]
    public void TheCameraComesInFrontOfATreeStandingBetweenItAndThePlayerOrCloseBesideThatLine(float treeX, float treeZ, bool pulledIn)
    {
        using var host = new HeadlessHost();
        var (player, rig) = Scene();
        Tree(new Vector3(treeX, 0f, treeZ));
        host.Step(2);

        if (pulledIn)
        {
            // The player is at the origin, so -treeZ is how far back the trunk stands; a shorter
            // camera distance puts the camera on the player's side of it.
            Assert.True(rig.CurrentDistance < -treeZ, $"the camera stays {rig.CurrentDistance:0.00} m back, behind the tree");
            // Being nearer than the tree is not enough, as the camera could still sit inside the
            // bark, so its distance from the trunk's axis is checked against the radius.
            var fromTrunk = Mathf.GroundDistance(rig.CameraPosition, new Vector3(treeX, 0f, treeZ));
            Assert.True(fromTrunk > TreeTemplates.TrunkRadius, $"the camera is in the trunk ({fromTrunk:0.00} m from its axis)");
        }
        else
        {
            Assert.Equal(GameCamera.Distance, rig.CurrentDistance, 3);
        }

        // The pivot stays straight above the player whether or not the camera was pulled in; only
        // the distance may change.
        Assert.Equal(player.Position + new Vector3(0f, GameCamera.Height, 0f), rig.Pivot);
    }

    /// <summary>
    /// Trees the player stands right beside, as when chopping one or walking along a row: the player is under
    /// their crowns, yet the way back to the camera is clear of every trunk, so the camera stays out.
    /// </summary>
    [Theory]
    [InlineData(0.95f, 0f, 0f)]
    [InlineData(-0.9f, 0f, 30f)]
    [InlineData(0.9f, -0.4f, 0f)]
    [InlineData(0f, 0.85f, 15f)]
    [InlineData(0.85f, 0.3f, -60f)]
    public void ATreeThePlayerStandsBesideDoesNotPullTheCameraIntoTheHead(float treeX, float treeZ, float yaw)
    {
        using var host = new HeadlessHost();
        var (_, rig) = Scene();
        // Yaw swings the camera around the player while the tree keeps its world position, so the
        // trunk's place relative to the view depends on both.
        rig.Yaw = yaw;
        Tree(new Vector3(treeX, 0f, treeZ));
        host.Step(2);

        Assert.Equal(GameCamera.Distance, rig.CurrentDistance, 3);
        Assert.False(rig.FigureHidden);
    }

    /// <summary>With its back to a trunk the camera cannot stand behind the player: it stays out of the bark and looks past the hidden figure.</summary>
    [Theory]
    [InlineData(0f, -0.85f, 0f)]
    [InlineData(0.3f, -0.85f, 10f)]
    [InlineData(-0.6f, -0.7f, 20f)]
    public void WithItsBackToATrunkTheCameraStaysOutOfTheBarkAndHidesTheFigure(float treeX, float treeZ, float yaw)
    {
        using var host = new HeadlessHost();
        var (player, rig) = Scene();
        rig.Yaw = yaw;
        Tree(new Vector3(treeX, 0f, treeZ));
        host.Step(2);

        var fromTrunk = Mathf.GroundDistance(rig.CameraPosition, new Vector3(treeX, 0f, treeZ));
        Assert.True(fromTrunk > TreeTemplates.TrunkRadius, $"the camera is in the trunk ({fromTrunk:0.00} m from its axis)");
        Assert.True(rig.FigureHidden, $"the camera is {rig.CurrentDistance:0.00} m from the head and the figure shows");
        // Inactive children are included so that a renderer on a switched-off object is checked
        // too.
        Assert.All(player.GetComponentsInChildren<PlayerFigure>().SelectMany(f => f.GetComponentsInChildren<MeshRenderer>(includeInactive: true)),
            renderer => Assert.False(renderer.Enabled));
    }

    [Fact]
    public void TheFigureShowsAgainOnceTheCameraIsBackOut()
    {
        using var host = new HeadlessHost();
        var (player, rig) = Scene();
        var tree = Tree(new Vector3(0f, 0f, -0.85f));
        host.Step(2);
        Assert.True(rig.FigureHidden);

        tree.SetActive(false);
        // Long enough for a return from distance zero at ReturnSpeed, with 0.1 s to spare, so the
        // test need not know how far in the camera was.
        host.Advance(GameCamera.Distance / CameraObstacleProbe.ReturnSpeed + 0.1);

        Assert.False(rig.FigureHidden);
        Assert.All(player.GetComponentsInChildren<PlayerFigure>().SelectMany(f => f.GetComponentsInChildren<MeshRenderer>()),
            renderer => Assert.True(renderer.Enabled));
        // Assert.All passes on an empty sequence, so this proves that there were visible renderers
        // to check.
        Assert.NotEmpty(player.GetComponentsInChildren<PlayerFigure>().SelectMany(f => f.GetComponentsInChildren<MeshRenderer>()));
    }

    [Fact]
    public void TheCameraComesInAtOnceAndGoesBackOutGentlyWhenTheTreeIsGone()
    {
        using var host = new HeadlessHost();
        var (_, rig) = Scene();
        // The camera settles at full distance before the tree appears; the single step after that
        // shows that it comes in within one frame.
        host.Step(2);
        var tree = Tree(new Vector3(0f, 0f, -3f));
        host.Step();
        Assert.True(rig.CurrentDistance < 3f, $"the camera stays {rig.CurrentDistance:0.00} m back, behind the tree");
        var held = rig.CurrentDistance;

        tree.SetActive(false);
        host.Step();
        // One frame may move the camera out by at most ReturnSpeed times the frame time; 0.001
        // allows for rounding.
        Assert.InRange(rig.CurrentDistance, held, held + CameraObstacleProbe.ReturnSpeed * HeadlessHost.FrameSeconds + 0.001f);
        // The remaining way divided by the speed, plus a small margin.
        host.Advance((GameCamera.Distance - held) / CameraObstacleProbe.ReturnSpeed + 0.1);
        Assert.Equal(GameCamera.Distance, rig.CurrentDistance, 3);
    }

    [Theory]
    [InlineData(-90f)]
    [InlineData(-30f)]
    [InlineData(GameCamera.MinPitch)]
    public void LookingUpAsFarAsItGoesKeepsTheCameraAboveTheGround(float pitch)
    {
        using var host = new HeadlessHost();
        var (_, rig) = Scene();
        rig.Pitch = pitch;
        host.Step(2);

        // Pitches below the limit are raised to MinPitch, and the limit itself is left as it is.
        Assert.Equal(GameCamera.MinPitch, rig.Pitch);
        Assert.True(rig.CameraPosition.Y > 0.5f, $"the camera is {rig.CameraPosition.Y:0.00} m above the ground");
        // Full distance shows that the pitch limit alone keeps the camera up, without the ground
        // pulling it in.
        Assert.Equal(GameCamera.Distance, rig.CurrentDistance, 3);
    }

    private static (Transform Player, ThirdPersonCamera Rig) Scene()
    {
        var ground = new GameObject("Ground");
        // The box is 1 m thick and centred at -0.5, so its top lies at height 0, where the player
        // stands.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
        var player = PlayerBuilder.Create(Vector3.Zero).Transform;
        // The tagged camera and the player both exist before GameCamera.Follow builds the rig for
        // them.
        new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        return (player, GameCamera.Follow(player));
    }

    /// <summary>
    /// Builds the trunk alone, without a crown, on the resource node layer. The capsule's centre is
    /// raised by half its height so that the trunk starts at the given position.
    /// </summary>
    private static GameObject Tree(Vector3 position)
    {
        var tree = new GameObject("Tree") { Layer = InteractionLayers.ResourceNode };
        tree.Transform.Position = position;
        var trunk = tree.AddComponent<CapsuleCollider>();
        trunk.Radius = TreeTemplates.TrunkRadius;
        trunk.Height = TreeTemplates.TrunkHeight;
        trunk.Center = new Vector3(0f, TreeTemplates.TrunkHeight / 2f, 0f);
        return tree;
    }
}
