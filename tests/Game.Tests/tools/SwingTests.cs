/*
 * Checks what a swing does to the resource nodes in the player's reach, and which sound or toast
 * follows. Nodes enter the reach list through OnResourceNodeInRange, after a host step that
 * follows their creation. The hit then comes from a direct OnResourceNodeHit, from the animation
 * relay's OnHit, or from the event that SwingHitEvents puts into the animation.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Animation;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Tests.Hud;
using Campfire.Game.Tests.Resources;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Tools;

[Collection("Game")]
public sealed class SwingTests
{
    [Fact]
    public void ALandedSwingGoesToTheFirstNodeInReachAndAFelledNodeLeavesIt()
    {
        using var fixture = new PlayFixture();
        var player = fixture.RequirePlayer;
        var first = NodeKit.Tree(NodeKit.Settings(hp: 10), new Vector3(1f, 0f, 0f));
        var second = NodeKit.Tree(NodeKit.Settings(hp: 100), new Vector3(-1f, 0f, 0f));
        fixture.Host.Step();
        player.OnResourceNodeInRange(first);
        player.OnResourceNodeInRange(second);
        // The first tree is reported twice, yet must be listed once: after it falls, the list has
        // to hold the second tree alone.
        player.OnResourceNodeInRange(first);
        fixture.Select(ToolType.Axe);
        var relay = player.GameObject.AddComponent<Kelvo_PlayerAnimationHandler>();
        relay.Initialise(player);

        // Each hit takes 10, so this one fells the first tree and the next brings the second from
        // 100 to 90.
        relay.OnHit();
        Assert.True(first.IsDead);
        Assert.Equal(new Component[] { second }, player.ResourceNodeObjsInRange);

        relay.OnHit();
        Assert.Equal(90, second.CurHp);
        Assert.Equal(new[] { "axe_chopping", "axe_chopping" }, fixture.Sounds.Shots.Where(s => s.StartsWith("axe", StringComparison.Ordinal)));
    }

    [Fact]
    public void ASwingAtNothingPlaysThePlainAxeSoundAndOtherToolsStaySilent()
    {
        using var fixture = new PlayFixture(() => DataManager.SetUserTool(ToolType.Saw, 0));
        var player = fixture.RequirePlayer;
        fixture.Select(ToolType.Axe);
        player.OnResourceNodeHit();
        fixture.Select(ToolType.Saw);
        player.OnResourceNodeHit();
        Assert.Equal(new[] { "axe_normal" }, fixture.Sounds.Shots);
    }

    [Fact]
    public void ARefusedSwingSwishesAndTheToastSays()
    {
        using var fixture = new PlayFixture();
        var player = fixture.RequirePlayer;
        // The tree asks for level 1 and the axe in hand is below that, so the hit costs no health
        // and sounds like a swing at nothing.
        var tree = NodeKit.Tree(NodeKit.Settings(level: 1), Vector3.One);
        fixture.Host.Step();
        player.OnResourceNodeInRange(tree);
        fixture.Select(ToolType.Axe);
        player.OnResourceNodeHit();

        Assert.Equal(100, tree.CurHp);
        Assert.Equal(new[] { "axe_normal" }, fixture.Sounds.Shots);
        Assert.Equal(new[] { Kelvo_Tree.NeedHigherLevelTerm }, fixture.Recorder.Toasts);
    }

    [Fact]
    public void TheRelayOfACharacterWithoutAToolDoesNothing()
    {
        using var fixture = new PlayFixture();
        var player = fixture.RequirePlayer;
        var tree = NodeKit.Tree(NodeKit.Settings(), Vector3.One);
        // No tool is selected in this test, so the relay fires with a node in reach but an empty
        // hand.
        fixture.Host.Step();
        player.OnResourceNodeInRange(tree);
        var relay = player.GameObject.AddComponent<Kelvo_PlayerAnimationHandler>();
        relay.Initialise(player);
        relay.OnHit();
        Assert.Empty(fixture.Sounds.Shots);
        Assert.Equal(100, tree.CurHp);
    }

    [Fact]
    public void TheSwingAnimationsHitEventLandsHalfwayThroughTheSwing()
    {
        using var fixture = new PlayFixture();
        var player = fixture.RequirePlayer;
        var controller = PlayerAnimatorController.Create();
        SwingHitEvents.AddTo(controller);
        // Adding the events again must not double them. With two hit events, one swing would leave
        // the tree at 80 instead of the 90 expected below.
        SwingHitEvents.AddTo(controller);
        var rig = GameObject.CreateChild("Rig", player.Transform);
        var animator = rig.AddComponent<Animator>();
        animator.Controller = controller;
        rig.AddComponent<Kelvo_PlayerAnimationHandler>().Initialise(player);
        var tree = NodeKit.Tree(NodeKit.Settings(), Vector3.One);
        fixture.Host.Step();
        player.OnResourceNodeInRange(tree);
        fixture.Select(ToolType.Axe);
        // Starts the named animation from its beginning on the test's own animator, whose events
        // reach the relay on the same object, and returns half a second to the caller.
        Kelvo_PlayerBehavior.OnPlayAnimEvent += (name, layer) =>
        {
            animator.Play(name, layer, 0f);
            return 0.5f;
        };

        var mark = fixture.Host.Clock.Time;
        player.InteractTool(Vector3.Zero);
        // AdvanceTo counts from mark, not from the previous call. The hit has to fall between 0.2
        // and 0.3, around 0.25, which is half of the 0.5 swing, and nothing more may land by 0.6.
        fixture.AdvanceTo(mark, 0.2);
        Assert.Equal(100, tree.CurHp);
        fixture.AdvanceTo(mark, 0.3);
        Assert.Equal(90, tree.CurHp);
        fixture.AdvanceTo(mark, 0.6);
        Assert.Equal(90, tree.CurHp);

        // The finished swing went back to rest, so the next one plays from its start and lands again.
        player.InteractTool(Vector3.Zero);
        // This swing starts at 0.6, so its hit is due near 0.85 and has landed by 1.0.
        fixture.AdvanceTo(mark, 1.0);
        Assert.Equal(80, tree.CurHp);
    }
}
