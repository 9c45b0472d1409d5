/*
 * Tests where a building preview may stand, how it turns, and what placing it saves and rebuilds.
 * The simpler tests take a preview from its pool through CraftRig, move it, call CheckPlace for a
 * verdict and then Place. The others hold a blueprint and act through ActionClicked, where 1
 * places the preview and 2 turns it. CheckPlace has to run after each move, so that the verdict
 * belongs to the new position.
 */
using System.Numerics;
using Campfire.Game.Foundations;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Craft;

[Collection("Game")]
public sealed class PlacementTests
{
    /// <summary>
    /// The limit is the rig's campfire radius of 8 and is inclusive, which the cases on either side
    /// of 8.00 pin down.
    /// </summary>
    [Theory]
    [InlineData(7.99f, true)]
    [InlineData(8.00f, true)]
    [InlineData(8.01f, false)]
    public void ACampBoundKindMayStandWithinEightMetresOfTheFireOnTheGround(float distance, bool green)
    {
        using var rig = new CraftRig();
        // The height of 5 must not count: measured in space, the point at 8.00 would be about 9.43
        // from the fire and turn red.
        var bed = rig.Preview(CraftType.Bed1, new Vector3(distance, 5f, 0f));
        bed.CheckPlace();

        Assert.Equal(green, bed.IsPlaceable);
        var material = green ? rig.Play.Content.GameData.materialGreen : rig.Play.Content.GameData.materialRed;
        Assert.All(bed.mesh, r => Assert.Equal(material.color, r.Color));
    }

    [Fact]
    public void AFreeKindIsGreenFarFromTheCamp()
    {
        using var rig = new CraftRig();
        // About 56 units from the fire, far beyond the radius that binds a bed.
        var wall = rig.Preview(CraftType.Wall, new Vector3(40f, 0f, 40f));
        wall.CheckPlace();
        Assert.True(wall.IsPlaceable);
    }

    [Fact]
    public void ARedPlaceIsRefusedWithTheNoticeAndSavesNothing()
    {
        using var rig = new CraftRig();
        var bed = rig.Preview(CraftType.Bed1, new Vector3(12f, 0f, 0f));
        // Taken from the model, because the preview's own meshes are tinted by the check. Placing
        // must bring these colours back.
        var colours = rig.Play.Content.Models.Find("building_bed1")!.parts.Select(p => p.color).ToList();
        bed.CheckPlace();

        Assert.False(bed.Place());
        Assert.Equal(new[] { Kelvo_BuildingMode.NotPlaceTerm }, rig.Notices.Terms);
        Assert.Equal(NotifyType.Error, rig.Notices.Notices[0].Type);
        Assert.Null(DataManager.GetBuilding(CraftType.Bed1));
        // The collider stays off while the building is still a preview; a refused place must not
        // turn it on.
        Assert.False(bed.myCollider!.Enabled);

        bed.Transform.Position = new Vector3(3f, 0f, 0f);
        bed.CheckPlace();
        Assert.True(bed.Place());
        Assert.Equal(colours, bed.mesh.Select(r => r.Color));
    }

    [Fact]
    public void ThreeTurnsMakeFortyFiveDegreesAboutTheVertical()
    {
        using var rig = new CraftRig();
        var wall = rig.Preview(CraftType.Wall, Vector3.Zero);
        // It starts tilted to show that a turn also levels the model: Y goes from 20 to 65 in
        // three steps of 15, while X and Z return to 0.
        wall.Transform.LocalEulerAngles = new Vector3(10f, 20f, 5f);
        for (var i = 0; i < 3; i++) wall.RotateModel();
        var angles = wall.Transform.LocalEulerAngles;
        Assert.Equal(65f, angles.Y, 2);
        Assert.Equal(0f, angles.X, 2);
        Assert.Equal(0f, angles.Z, 2);
    }

    [Fact]
    public void TwoWallsGetKeysZeroAndOneAndStandAtTheirPosesAfterAReload()
    {
        using var rig = new CraftRig(() =>
        {
            // A saved value of 1 stands for two copies, enough for both walls.
            DataManager.SetUserTool(ToolType.BlueprintWall, 1);
            DataManager.UserLevelCraft = 1;
        });
        var blueprint = rig.Hold(ToolType.BlueprintWall);
        var first = blueprint.Preview!;
        Assert.Equal(0, first.Index);
        rig.Player.Transform.Position = new Vector3(2f, 0f, 0f);
        first.Transform.Position = new Vector3(2f, 0f, 2f);
        first.CheckPlace();
        // The turn comes before the placing, so the saved pose includes its 15 degrees.
        blueprint.ActionClicked(2);
        blueprint.ActionClicked(1);
        // The next preview is not there at once; this wait lets it appear for the copy that is
        // left.
        rig.Seconds(0.6);

        var second = blueprint.Preview!;
        Assert.NotSame(first, second);
        Assert.Equal(1, second.Index);
        second.Transform.Position = new Vector3(-3f, 0f, 1f);
        second.CheckPlace();
        blueprint.ActionClicked(1);
        Assert.Null(blueprint.Preview);
        Assert.Equal(-1, DataManager.GetUserTool(ToolType.BlueprintWall));

        var saved = DataManager.GetBuilding(CraftType.Wall)!;
        Assert.Equal(new[] { 0, 1 }, saved.Keys.OrderBy(k => k));
        Assert.Equal(new Vector3(2f, 0f, 2f), saved[0].Position);
        Assert.Equal(15f, saved[0].EulerAngles.Y, 2);
        Assert.Equal(new Vector3(-3f, 0f, 1f), saved[1].Position);

        // A reload: the pools give their objects back, a fresh screen queues the rebuilds and the start runs them.
        var game = new Engine.GameObject("GameController").AddComponent<Kelvo_GameController>();
        // The placed walls go back first, so that the walls found below are those rebuilt from the
        // save and not the ones left standing.
        rig.Play.Pools.ReturnAll();
        rig.Reload();
        game.StartGame();
        // Sorted by index so that each wall is compared with its own saved entry, whatever order
        // the search returns.
        var walls = rig.Host.App.FindObjectsOfType<Kelvo_Wall>().OrderBy(w => w.Index).ToList();
        Assert.Equal(2, walls.Count);
        Assert.Equal(saved[0].Position, walls[0].Transform.Position);
        Assert.Equal(15f, walls[0].Transform.EulerAngles.Y, 2);
        Assert.Equal(saved[1].Position, walls[1].Transform.Position);
        Assert.All(walls, w => Assert.True(w.myCollider!.Enabled));
    }

    [Fact]
    public void PlacingTheLastBlueprintLeavesTheHandEmptyAndASunDialOpensTheClock()
    {
        using var rig = new CraftRig(() => DataManager.SetUserTool(ToolType.BlueprintSunDial, 0));
        var blueprint = rig.Hold(ToolType.BlueprintSunDial);
        var dial = blueprint.Preview!;
        dial.Transform.Position = new Vector3(1f, 0f, 1f);
        dial.CheckPlace();
        blueprint.ActionClicked(1);

        Assert.Null(blueprint.Preview);
        // With no copy left, the tool object is switched off and the bar has no selected slot,
        // while the dial itself stays in the world as a building.
        Assert.False(blueprint.GameObject.ActiveSelf);
        Assert.Null(Kelvo_UIGame.Instance!.SelectedSlot);
        Assert.True(dial.myCollider!.Enabled);
        Assert.Single(DataManager.GetBuilding(CraftType.SunDial)!);
    }
}
