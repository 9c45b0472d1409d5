/*
 * Plays one bed through the booted game, then boots again to see it still standing. The first run
 * walks the player to the table, opens the popup through the prompt, crafts the bed, equips its
 * blueprint and places it; the second run only launches and looks. The key-value store handed to
 * both fixtures carries the bed across. Waits are counted in host steps, and each stage has to
 * settle before the next one reads its result.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Storage;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Tests.Boot;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Craft;

/// <summary>The crafting loop in the game the boot opens: the table, the screen, the blueprint, the preview, the relaunch.</summary>
[Collection("Game")]
public sealed class CraftInGameTests
{
    [Fact]
    public void ABedCraftedAtTheTableAndPlacedByTheFireStandsAfterARelaunch()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("count_open_app", 3);
        store.SetInt("user_tutorial", Consts.EndTutor);
        store.SetInt("user_plank", 40);
        Vector3 placedAt;
        using (var boot = new BootFixture(store: store))
        {
            boot.LaunchToGame();
            // StepUntil gets a limit of 300 steps, so a start that never comes fails the assertion
            // instead of hanging the run.
            Assert.True(boot.Host.StepUntil(() => Kelvo_GameController.Instance?.Started == true, 60 * 5));
            var table = boot.Host.App.FindObjectOfType<Kelvo_TableCraft>();
            Assert.NotNull(table);
            var player = Kelvo_PlayerBehavior.GetBehavior()!;
            player.Transform.Position = table!.Transform.Position + new Vector3(-1.5f, 0f, 0f);
            Assert.True(boot.Host.StepUntil(() => table.IsDistanceToggleInCloseMode, 30));
            var prompts = Kelvo_IndicatorController.Instance!;
            // The prompts are shared, so the test makes sure the table owns the click prompt
            // before completing it.
            Assert.Same(table.parentIndicator, prompts.ClickOwner);
            prompts.ClickPrompt!.Completed();
            boot.Host.Step(60);
            var craft = Kelvo_UIController.GetUI<Kelvo_UICraft>()!;
            Assert.True(craft.isShow);
            Assert.Same(craft, Kelvo_UIController.Instance!.CurrentPopup);
            Assert.Equal(1f, craft.main!.Alpha, 3);
            Assert.True(craft.main.GameObject.ActiveInHierarchy);
            Assert.Equal(3, craft.Boards.Count);

            var bed = craft.Boards[0].ItemCrafts.Single(s => s.CurData.craftType == CraftType.Bed1);
            bed.Clicked();
            craft.uiInforCraft!.CraftClicked();
            // 40 saved planks less the bed's cost of 15.
            Assert.Equal(25, DataManager.UserPlank);
            boot.Host.AdvanceScaled(bed.CurData.timeCraft + 1);
            // The saved tool value is one less than the copies held: 0 means one blueprint, -1
            // means none.
            Assert.Equal(0, DataManager.GetUserTool(ToolType.BlueprintBed1));
            craft.Hide();
            boot.Host.Step(60);

            var hud = Kelvo_UIGame.Instance!;
            player.Transform.Position = new Vector3(0f, player.Transform.Position.Y, -3f);
            hud.SlotOf(ToolType.BlueprintBed1)!.OnClickedButton();
            boot.Host.Step(60);
            var blueprint = (Kelvo_ToolBlueprint)player.Tools[ToolType.BlueprintBed1];
            var preview = blueprint.Preview!;
            Assert.True(preview.IsPlaceable);
            blueprint.ActionClicked(1);
            boot.Host.Step();
            // The preview object itself becomes the building, so its position can still be read
            // after the blueprint has let go of it.
            placedAt = preview.Transform.Position;
            Assert.Equal(placedAt, DataManager.GetBuilding(CraftType.Bed1)![0].Position);
            Assert.Equal(-1, DataManager.GetUserTool(ToolType.BlueprintBed1));
            Assert.Null(blueprint.Preview);
        }

        // The first fixture is disposed by now, so the bed has to come back from what the store
        // holds.
        using (var relaunch = new BootFixture(store: store))
        {
            relaunch.LaunchToGame();
            Assert.True(relaunch.Host.StepUntil(() => Kelvo_GameController.Instance?.Started == true, 60 * 5));
            var beds = relaunch.Host.App.FindObjectsOfType<Kelvo_Bed>().ToList();
            var bed = Assert.Single(beds);
            Assert.Equal(placedAt, bed.Transform.Position);
            Assert.True(bed.myCollider!.Enabled);
            Assert.Equal(1, DataManager.GetCountBedBuilding());
        }
    }
}
