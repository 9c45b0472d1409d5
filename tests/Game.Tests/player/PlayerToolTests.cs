/*
 * Checks how the player uses its current tool: by itself in easy mode, on request, and through the
 * static animation event. The tests put a FakeTool in the player's hand, add tagged nodes to
 * ResourceNodeObjsInRange and step the host. The tool's Uses list then shows how often it struck
 * and at which position.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Player;

namespace Campfire.Game.Tests.Player;

[Collection("Game")]
public sealed class PlayerToolTests
{
    /// <summary>
    /// The node's tag and the tool type decide together. The axe fits both enemy and tree, the
    /// pistol and shotgun are used on an enemy, and the saw on a tree, while the remaining pairs
    /// leave the tool idle.
    /// </summary>
    [Theory]
    [InlineData(ToolType.M4, true, false)]
    [InlineData(ToolType.Fishing, true, false)]
    [InlineData(ToolType.Flashlight, true, false)]
    [InlineData(ToolType.Axe, true, true)]
    [InlineData(ToolType.Pistol, true, true)]
    [InlineData(ToolType.Shotgun, true, true)]
    [InlineData(ToolType.Spear, false, false)]
    [InlineData(ToolType.Crossbow, false, false)]
    [InlineData(ToolType.Saw, false, true)]
    [InlineData(ToolType.Axe, false, true)]
    public void EasyModeUsesOnlyAToolThatFitsTheFirstNode(ToolType toolType, bool enemy, bool used)
    {
        using var fixture = new PlayerFixture();
        PlayerLinks.EasyMode = () => true;
        var tool = new FakeTool(toolType);
        fixture.Player.SetCurrentTool(tool);
        var node = Node(enemy ? "Enemy" : "Tree", new Vector3(1f, 0f, 2f));
        fixture.Player.ResourceNodeObjsInRange.Add(node);
        fixture.Host.Step();

        Assert.Equal(used ? new[] { new Vector3(1f, 0f, 2f) } : Array.Empty<Vector3>(), tool.Uses);
    }

    [Fact]
    public void EasyModeStrikesTheEarliestArrivalAtMostOncePerGate()
    {
        using var fixture = new PlayerFixture();
        PlayerLinks.EasyMode = () => true;
        var tool = new FakeTool(ToolType.Axe);
        fixture.Player.SetCurrentTool(tool);
        // The tree arrives first but stands farther away, at 5 against 1, so both strikes landing
        // on it show that order of arrival counts and not distance.
        fixture.Player.ResourceNodeObjsInRange.Add(Node("Tree", new Vector3(5f, 0f, 0f)));
        fixture.Player.ResourceNodeObjsInRange.Add(Node("Enemy", new Vector3(1f, 0f, 0f)));
        var mark = fixture.Host.Clock.Time;
        fixture.Host.Step();

        // The first strike falls in the first frame. The gate is still closed at 1.0 seconds and
        // has let exactly one more through by 1.2.
        fixture.AdvanceTo(mark, 1.0);
        Assert.Single(tool.Uses);
        fixture.AdvanceTo(mark, 1.2);
        Assert.Equal(2, tool.Uses.Count);
        Assert.All(tool.Uses, aim => Assert.Equal(new Vector3(5f, 0f, 0f), aim));
        // The enemy is found although it is second in the list.
        Assert.Equal(new Vector3(1f, 0f, 0f), fixture.Player.CheckHasEnemy()!.Position);
    }

    [Fact]
    public void WithoutEasyModeNothingIsUsedByItself()
    {
        using var fixture = new PlayerFixture();
        var tool = new FakeTool(ToolType.Axe);
        fixture.Player.SetCurrentTool(tool);
        fixture.Player.ResourceNodeObjsInRange.Add(Node("Tree", Vector3.One));
        fixture.Host.Step(120);
        Assert.Empty(tool.Uses);
    }

    [Fact]
    public void InteractingWithoutAToolLogsOneError()
    {
        using var fixture = new PlayerFixture();
        fixture.Player.InteractTool(Vector3.One);
        Assert.Single(fixture.Host.LogSink.Errors, e => e.Contains("tool k co de interact"));
    }

    [Fact]
    public void TheToolEventsReachTheCurrentPlayerUntilItIsDestroyed()
    {
        using var fixture = new PlayerFixture();
        Assert.Equal(0.5f, Kelvo_PlayerBehavior.RaisePlayAnim("Down", Consts.LayerToolIndex));
        EngineObject.Destroy(fixture.Player.GameObject);
        // The destruction takes effect with this frame, after which no player answers the event
        // and the result is 0 instead of 0.5.
        fixture.Host.Step();
        Assert.Equal(0f, Kelvo_PlayerBehavior.RaisePlayAnim("Down", Consts.LayerToolIndex));
        Assert.Contains("walk off", fixture.Recorder.Sounds);
        Assert.Contains("run off", fixture.Recorder.Sounds);
    }

    /// <summary>
    /// Uses the tag as the name too, and returns the transform because the range list takes
    /// components.
    /// </summary>
    private static Component Node(string tag, Vector3 position)
    {
        var node = new GameObject(tag) { Tag = tag };
        node.Transform.Position = position;
        return node.Transform;
    }
}
