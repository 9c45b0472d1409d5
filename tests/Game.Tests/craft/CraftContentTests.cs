/*
 * Tests the shipped crafting data against the building pools and table models that go with it, and
 * the table object that shows the player's stock. One test reads content and builds the pools
 * under a bare host. The other starts a CraftRig, builds the table from a one-spot layout and
 * drives it through saved values, the upgrade event and a host step.
 */
using Campfire.Game.Foundations;
using Campfire.Game.Tests.Boot;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Craft;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters here because
/// DataManager and the controllers' Instance members are static and shared.
/// </summary>
[Collection("Game")]
public sealed class CraftContentTests
{
    [Fact]
    public void EveryRecipeHasItsBuildingOrIsAnUpgradeAndEveryBoardLevelHasATableModel()
    {
        var content = RepositoryAssets.Content();
        var boards = content.GameData.CraftData.craftData;
        // Levels must run 0, 1, 2 in array order, because the last check of this test uses the
        // array index as the level in a model's name.
        Assert.Equal(Enumerable.Range(0, boards.Length), boards.Select(b => b.level));
        var recipes = boards.SelectMany(b => b.itemCrafts).ToList();
        var kinds = recipes.Where(r => !r.isUpgrade).Select(r => r.craftType).ToList();
        // Comparing sorted lists rather than sets makes a kind with two recipes fail as surely as
        // a kind with none.
        Assert.Equal(Enum.GetValues<CraftType>().Where(t => t != CraftType.Upgrade).OrderBy(t => t), kinds.OrderBy(t => t));
        Assert.All(recipes, r =>
        {
            Assert.True(r.timeCraft > 0, r.craftType + " has no time");
            Assert.NotEmpty(r.cost);
            Assert.All(r.cost, c => Assert.True(c.amount > 0));
            Assert.NotEqual(0, r.maxAmount);
        });

        using var host = new Engine.HeadlessHost();
        var pools = BuildingTemplates.CreatePools(content.Models);
        Assert.Equal(kinds.OrderBy(t => t), pools.Select(p => p.craftType).OrderBy(t => t));
        Assert.All(pools, p =>
        {
            var building = p.pool.poolObject!.GetComponent<Kelvo_BuildingMode>()!;
            Assert.NotEmpty(building.mesh);
            Assert.NotNull(building.myCollider);
        });
        Assert.All(Enumerable.Range(0, boards.Length), level => Assert.NotNull(content.Models.Find(CraftingTableBuilder.ModelPrefix + level)));
    }

    [Fact]
    public void TheTableShowsTheCountsAndTakesTheModelOfEachNewLevel()
    {
        using var rig = new CraftRig(() => { DataManager.UserPlank = 7; DataManager.UserScrew = 3; });
        Assert.True(WorldLayout.TryParse(CraftingTableBuilder.Spot + " 6 -6 0", out var layout, out _));
        var table = CraftingTableBuilder.Build(new Engine.GameObject("Map").Transform, layout, rig.Play.Content.Models, null);
        table.Init();
        var first = table.curModel;
        Assert.Equal("7", table.plankText!.Text);
        Assert.Equal("3", table.screwText!.Text);

        DataManager.UserLevelCraft = 1;
        Kelvo_TableCraft.RaiseUpgrade();
        rig.Host.Step();
        Assert.NotSame(first, table.curModel);
        Assert.True(first!.IsDestroyed);
        Assert.StartsWith(CraftingTableBuilder.ModelPrefix + "1", table.curModel!.Name);
        DataManager.UserPlank = 2;
        // No event and no step come in between, so the label has to follow the setter itself.
        Assert.Equal("2", table.plankText.Text);
    }
}
