using Campfire.Game.Foundations;
using Campfire.Game.Tests.Boot;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Craft;

[Collection("Game")]
public sealed class CraftContentTests
{
    [Fact]
    public void EveryRecipeHasItsBuildingOrIsAnUpgradeAndEveryBoardLevelHasATableModel()
    {
        var content = RepositoryAssets.Content();
        var boards = content.GameData.CraftData.craftData;
        Assert.Equal(Enumerable.Range(0, boards.Length), boards.Select(b => b.level));
        var recipes = boards.SelectMany(b => b.itemCrafts).ToList();
        var kinds = recipes.Where(r => !r.isUpgrade).Select(r => r.craftType).ToList();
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
}
