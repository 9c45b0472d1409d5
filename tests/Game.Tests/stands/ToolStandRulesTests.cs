/*
 * Checks the two rules behind tool stands without starting a game: which tools are still on offer
 * for a set of saved levels, and how many ads an offer costs. Both are called directly with
 * hand-made data.
 */
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Stands;

public sealed class ToolStandRulesTests
{
    /// <summary>Top level = maxLevel - 1; below it (unowned -1 included) is on offer, at or above it is not.</summary>
    [Theory]
    [InlineData(ToolType.Axe, 3, -1, true)]
    [InlineData(ToolType.Axe, 3, 0, true)]
    [InlineData(ToolType.Axe, 3, 1, true)]
    [InlineData(ToolType.Axe, 3, 2, false)]
    [InlineData(ToolType.Axe, 3, 5, false)]
    [InlineData(ToolType.Fishing, 1, -1, true)]
    [InlineData(ToolType.Fishing, 1, 0, false)]
    [InlineData(ToolType.Shotgun, 3, 1, true)]
    [InlineData(ToolType.Wood, 3, -1, false)]
    [InlineData(ToolType.BulletPistol, 3, -1, false)]
    [InlineData(ToolType.BlueprintMap, 3, -1, false)]
    public void AToolIsOnOfferWhileItsSavedLevelIsBelowItsTopLevel(ToolType toolType, int maxLevel, int saved, bool offered)
    {
        var data = new ItemToolData { toolType = toolType, maxLevel = maxLevel };
        // The lookup returns the same data for any kind, so the wood, bullet and blueprint rows
        // are refused for their kind alone: -1 is well below their top level of 2.
        var candidates = ToolStandRules.Candidates(new Dictionary<ToolType, int> { [toolType] = saved }, _ => data);
        Assert.Equal(offered, candidates.Contains(toolType));
    }

    [Fact]
    public void AKindWithoutToolDataStaysOnOfferAndTheOrderIsTheSavedOrder()
    {
        var saved = new Dictionary<ToolType, int> { [ToolType.Saw] = 0, [ToolType.Axe] = 2, [ToolType.Pistol] = 9, [ToolType.Spear] = 1 };
        var candidates = ToolStandRules.Candidates(saved, type => type == ToolType.Pistol ? null : new ItemToolData { toolType = type, maxLevel = 3 });
        // With maxLevel 3 the axe at 2 has reached its top and drops out. The pistol stays even at
        // 9, since without data there is no top level to compare with.
        Assert.Equal(new[] { ToolType.Saw, ToolType.Pistol, ToolType.Spear }, candidates);
    }

    /// <summary>
    /// The level is the one on offer, not the one owned: a first saw is level 0 and costs 5. The
    /// price depends on the kind as well, as level 2 costs 5 for the axe, 3 for the spear and 2 for
    /// the pistol.
    /// </summary>
    [Theory]
    [InlineData(ToolType.Axe, 1, 2)]
    [InlineData(ToolType.Axe, 2, 5)]
    [InlineData(ToolType.Fishing, 0, 2)]
    [InlineData(ToolType.Flashlight, 0, 2)]
    [InlineData(ToolType.Saw, 0, 5)]
    [InlineData(ToolType.Spear, 2, 3)]
    [InlineData(ToolType.Crossbow, 1, 5)]
    [InlineData(ToolType.Pistol, 2, 2)]
    [InlineData(ToolType.Kar, 0, 5)]
    [InlineData(ToolType.M4, 1, 3)]
    [InlineData(ToolType.Shotgun, 2, 5)]
    [InlineData(ToolType.Coin, 3, 4)]
    public void AnOfferCostsTheAdsOfItsKind(ToolType toolType, int level, int ads) =>
        Assert.Equal(ads, ToolStandRules.AdsNeeded(toolType, level));
}
