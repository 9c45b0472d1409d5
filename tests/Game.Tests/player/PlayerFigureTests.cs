/*
 * Checks the player's visible figure: which pose it takes, how its limbs turn, and how its face,
 * hair and colours are built. Each test opens a headless host and gets a figure with its animator
 * from the Figure helper. The pose tests then set animator parameters or a layer weight and step
 * the host, since the figure reacts during a frame, while the look tests inspect the built child
 * objects directly.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Animation;
using Campfire.Game.Foundations;
using Campfire.Game.Player;

namespace Campfire.Game.Tests.Player;

[Collection("Game")]
public sealed class PlayerFigureTests
{
    /// <summary>
    /// Climbing wins over speed and ground contact, and being off the ground wins over speed: 7
    /// gives Run when grounded but Fall in the air.
    /// </summary>
    [Theory]
    [InlineData(0f, true, false, PlayerPose.Idle)]
    [InlineData(3f, true, false, PlayerPose.Walk)]
    [InlineData(7f, true, false, PlayerPose.Run)]
    [InlineData(7f, false, false, PlayerPose.Fall)]
    [InlineData(0f, false, true, PlayerPose.Climb)]
    [InlineData(3f, true, true, PlayerPose.Climb)]
    public void ThePoseFollowsTheMovementParameters(float planarSpeed, bool grounded, bool climbing, PlayerPose expected)
    {
        using var host = new HeadlessHost();
        var (figure, animator) = Figure();
        animator.SetFloat(PlayerAnimatorController.PlanarSpeed, planarSpeed);
        animator.SetBool(PlayerAnimatorController.Grounded, grounded);
        animator.SetBool(PlayerAnimatorController.IsClimbing, climbing);
        host.Step();
        Assert.Equal(expected, figure.Pose);
    }

    [Fact]
    public void WalkingSwingsTheLegsBackAndForth()
    {
        using var host = new HeadlessHost();
        var (figure, animator) = Figure();
        animator.SetFloat(PlayerAnimatorController.PlanarSpeed, 4f);
        var leg = figure.Transform.Find("LeftLeg")!;
        var forward = 0;
        var back = 0;
        for (var i = 0; i < 90; i++)
        {
            host.Step();
            // Euler angles are read here as 0 to 360, so a backward swing of 20 degrees appears as
            // 340. The five degrees on either side of zero count for neither direction.
            var pitch = leg.LocalEulerAngles.X;
            if (pitch is > 5f and < 90f) forward++;
            if (pitch is > 270f and < 355f) back++;
        }

        Assert.True(forward > 5 && back > 5, $"forward {forward}, back {back}");
    }

    [Fact]
    public void ARaisedToolLayerLiftsTheRightArm()
    {
        using var host = new HeadlessHost();
        var (figure, animator) = Figure();
        host.Step();
        // The resting angle is checked first, so the later 290, which is 70 degrees backwards from
        // zero, can only come from the layer weight.
        Assert.Equal(0f, figure.RightArm!.LocalEulerAngles.X, 2);
        animator.SetLayerWeight(animator.GetLayerIndex(Consts.LayerToolInteract), 1f);
        host.Step();
        Assert.Equal(290f, figure.RightArm.LocalEulerAngles.X, 1);
    }

    [Theory]
    [InlineData(HairStyle.None, 0)]
    [InlineData(HairStyle.Short, 2)]
    [InlineData(HairStyle.Long, 3)]
    public void TheFaceShowsInFrontOfTheHeadAndUnderTheHair(HairStyle style, int hairParts)
    {
        using var host = new HeadlessHost();
        // The copy gets a hair colour of its own, by which the hair pieces are picked out below.
        // Brows are left out by name because they can share that colour.
        var look = FigureLook.Player with { HairStyle = style, Hair = new Color(0.1f, 0.1f, 0.1f) };
        var (figure, _) = Figure(look);
        var head = figure.Head!.Children
            .Select(c => new FaceGeometry.Piece(c.Name, c.GetComponent<MeshRenderer>()!.Shape, c.LocalPosition, c.LocalEulerAngles, c.LocalScale))
            .ToList();

        var showing = FaceGeometry.Showing(head);
        // Superset asks only that these six pieces are visible, so others may show as well.
        Assert.Superset(new HashSet<string> { "LeftEye", "RightEye", "LeftIris", "RightIris", "Mouth", "Nose" }, showing.ToHashSet());
        var hair = figure.Head.Children.Where(c => c.GetComponent<MeshRenderer>()!.Color == look.Hair && !c.Name.EndsWith("Brow", StringComparison.Ordinal)).ToList();
        Assert.Equal(hairParts, hair.Count);
        // Seen from behind, hair covers the back of the head.
        var back = new Vector3(0f, 0f, -FigureFace.HeadSize.Z / 2f);
        // The probe lies five percent beyond the back face of the head, so the head itself does
        // not reach it and only a hair piece can contain it.
        Assert.Equal(style != HairStyle.None, head.Any(p => p.Name.Contains("Hair", StringComparison.Ordinal) && FaceGeometry.Inside(p, back * 1.05f)));
    }

    [Fact]
    public void TheLookColoursTheBodyAndFaceAndKeepsTheDefaultForThePlayer()
    {
        using var host = new HeadlessHost();
        var look = new FigureLook { Shirt = new Color(0.1f, 0.6f, 0.2f), Skin = new Color(0.5f, 0.35f, 0.25f), Eyes = new Color(0.3f, 0.2f, 0.1f) };
        var (figure, _) = Figure(look);
        Color ColourOf(string name) => figure.Transform.Find(name)!.GetComponent<MeshRenderer>()!.Color;
        Assert.Equal(look.Shirt, ColourOf("Torso/Chest"));
        Assert.Equal(look.Skin, ColourOf("Torso/HeadJoint/Head"));
        Assert.Equal(look.Eyes, ColourOf("Torso/HeadJoint/LeftIris"));
        Assert.Equal(look, figure.Look);

        // Built after the coloured figure, so a look that leaked from one figure into the next
        // would show here.
        var (player, _) = Figure();
        Assert.Equal(FigureLook.Player, player.Look);
        Assert.NotEqual(look.Shirt, player.Transform.Find("Torso/Chest")!.GetComponent<MeshRenderer>()!.Color);
    }

    /// <summary>
    /// Attaches the controller and hands over the animator before building. Without a look it calls
    /// the parameterless Build, so the figure's own default is what gets tested.
    /// </summary>
    private static (PlayerFigure Figure, Animator Animator) Figure(FigureLook? look = null)
    {
        var body = new GameObject("Player");
        var animator = body.AddComponent<Animator>();
        animator.Controller = PlayerAnimatorController.Create();
        var figure = body.AddComponent<PlayerFigure>();
        figure.animator = animator;
        if (look is null) figure.Build();
        else figure.Build(look);
        return (figure, animator);
    }
}
