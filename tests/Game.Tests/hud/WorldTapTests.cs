/*
 * Checks what a tap on the game world does: pick up the item under it, use the selected tool
 * toward the tapped direction, or nothing. The tap tests lay a full-screen touch area under the
 * HUD, press and release on it, and look at a recording FakeTool or at the dropped wood. The range
 * test skips the touch path and calls the player's CheckClick directly. Distances follow from the
 * fixture's camera at (0, 1, -5) looking along +Z.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Physics;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.Tests.Player;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Hud;

[Collection("Game")]
public sealed class WorldTapTests
{
    /// <summary>
    /// Middle of the 720 x 1280 screen, whose ray runs straight ahead at height 1.
    /// </summary>
    private static readonly Vector2 Centre = new(360f, 640f);

    /// <summary>The settings button's centre on the 720 x 1280 screen.</summary>
    private static readonly Vector2 SettingsButton = new(640f, 1210f);

    [Fact]
    public void ATapOnAnItemPicksItWithoutUsingTheTool()
    {
        using var fixture = new PlayFixture();
        var tool = SelectAxeWithRecordingHand(fixture);
        var wood = fixture.Drop<Kelvo_Wood>(ToolType.Wood, new Vector3(0f, 0.85f, 0f));
        AddTouchArea();
        fixture.Host.Step();

        Tap(fixture, 0, Centre);
        Assert.True(wood.FlyToPlayer);
        fixture.Host.AdvanceScaled(0.4);

        Assert.Empty(tool.Uses);
        Assert.False(wood.GameObject.ActiveSelf);
        // One piece of wood is stored as 0 and shown as 1.
        Assert.Equal(0, DataManager.GetUserTool(ToolType.Wood));
        Assert.Equal("1", fixture.Hud.SlotOf(ToolType.Wood)!.CapacityText);
    }

    [Fact]
    public void ATapOnEmptyGroundUsesTheSelectedToolTowardThePointFifteenMetresAlongTheRay()
    {
        using var fixture = new PlayFixture();
        var tool = SelectAxeWithRecordingHand(fixture);
        AddTouchArea();
        fixture.Host.Step();

        Tap(fixture, 0, Centre);

        var aim = Assert.Single(tool.Uses);
        // The camera is at z = -5, so 15 metres ahead is z = -5 + 15 = 10, still at height 1.
        Assert.Equal(0f, aim.X, 3);
        Assert.Equal(1f, aim.Y, 3);
        Assert.Equal(10f, aim.Z, 3);
    }

    [Fact]
    public void ATapOnEmptyGroundWithoutASelectedSlotDoesNothing()
    {
        using var fixture = new PlayFixture();
        // The tool is put in the hand directly and no slot is selected, which shows that a tool in
        // the hand alone is not enough for a tap to use it.
        var tool = new FakeTool(ToolType.Axe);
        fixture.RequirePlayer.SetCurrentTool(tool);
        AddTouchArea();
        fixture.Host.Step();

        Tap(fixture, 0, Centre);
        Assert.Empty(tool.Uses);
    }

    [Fact]
    public void ATapWhileThePointerIsOverTheInterfaceDoesNothing()
    {
        using var fixture = new PlayFixture();
        var tool = SelectAxeWithRecordingHand(fixture);
        var wood = fixture.Drop<Kelvo_Wood>(ToolType.Wood, new Vector3(0f, 0.85f, 0f));
        AddTouchArea();
        fixture.Host.Input.Pointers.Move(PointerInput.MouseId, SettingsButton);
        fixture.Host.Step();
        // Guards the setup: if the pointer missed the button, the checks below would say nothing
        // about the interface.
        Assert.True(ZRUtils.IsPointerOverUIElement());

        // A second finger taps the world while the first rests on a button.
        Tap(fixture, 1, Centre);
        fixture.Host.AdvanceScaled(0.4);

        Assert.Empty(tool.Uses);
        Assert.False(wood.FlyToPlayer);
        Assert.True(wood.GameObject.ActiveSelf);
    }

    [Fact]
    public void ATapRayReachesNoFartherThanFifteenMetres()
    {
        using var fixture = new PlayFixture();
        // The wood is 10.5 - (-5) = 15.5 metres ahead, just out of reach. On a miss aim is still
        // filled in, with the ray's end.
        var wood = fixture.Drop<Kelvo_Wood>(ToolType.Wood, new Vector3(0f, 0.85f, 10.5f));
        var hit = fixture.RequirePlayer.CheckClick(new Vector3(Centre, 0f), out var aim);

        Assert.Null(hit);
        Assert.False(wood.FlyToPlayer);
        Assert.Equal(10f, aim.Z, 3);
    }

    /// <summary>Selects the axe, then gives the player a hand that records where it is used.</summary>
    private static FakeTool SelectAxeWithRecordingHand(PlayFixture fixture)
    {
        // Selecting puts a real axe in the hand, so the fake has to be set afterwards or it would
        // be replaced.
        fixture.Select(ToolType.Axe);
        var tool = new FakeTool(ToolType.Axe);
        fixture.RequirePlayer.SetCurrentTool(tool);
        return tool;
    }

    /// <summary>The camera's touch area over the whole screen, under the HUD, on the default layer like the game's.</summary>
    private static void AddTouchArea()
    {
        var canvas = TouchScene.Canvas();
        var area = TouchScene.Area(canvas, "CameraDrag", 0, 0, 720, 1280);
        area.Layer = PhysicsLayers.Default;
        area.AddComponent<Kelvo_CameraTouchController>();
    }

    private static void Tap(PlayFixture fixture, int pointer, Vector2 at)
    {
        TouchScene.Press(fixture.Host, pointer, at.X, at.Y);
        TouchScene.Release(fixture.Host, pointer, at.X, at.Y);
    }
}
