using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Services;
using Campfire.Game.Tests.Hud;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Furniture;

[Collection("Game")]
public sealed class ChestTests
{
    /// <summary>The chest's draws in order: the coin die, the older-copy fraction, the candidate, the older level.</summary>
    public static TheoryData<string, int[], double, ToolType, int, ToolType?> Rolls => new()
    {
        // A 0 on the five-sided die is a coin and nothing else is drawn.
        { "", new[] { 0 }, 0.9, ToolType.Coin, 0, null },
        // An older copy of a level-1 axe can only be level 0.
        { "Axe:1", new[] { 1, 0, 0 }, 0.1, ToolType.Axe, 0, null },
        // An older copy of a level-3 axe takes a level below 3.
        { "Axe:3", new[] { 1, 0, 2 }, 0.1, ToolType.Axe, 2, null },
        // An older copy of a tool still at level 0 is a level-0 dud.
        { "Axe:0", new[] { 1, 0 }, 0.1, ToolType.Axe, 0, null },
        // A new tool comes at level 0; a pistol brings its box.
        { "", new[] { 1, -1 }, 0.5, ToolType.Pistol, 0, ToolType.BulletPistol },
        // An owned tool comes one level up.
        { "Kar:1", new[] { 1, -1 }, 0.5, ToolType.Kar, 2, ToolType.BulletKar },
    };

    [Theory]
    [MemberData(nameof(Rolls))]
    public void ARollGivesACoinAnOlderCopyOrTheNextLevel(string owned, int[] draws, double fraction, ToolType type, int level, ToolType? box)
    {
        using var fixture = Fixture(owned);
        var tools = fixture.Content.GameData.ToolData;
        var candidateIndex = Array.IndexOf(draws, -1);
        if (candidateIndex >= 0) draws[candidateIndex] = Offerable(tools).IndexOf(type);

        var prize = ChestLoot.Roll(new SequenceRandom(draws, new[] { fraction }), tools, ChestLoot.DefaultOldItemRate);

        Assert.Equal(new ChestPrize(type, level, box), prize);
    }

    [Fact]
    public void ANewToolIsNeverOfferedAtItsTopLevel()
    {
        using var fixture = Fixture("");
        var tools = fixture.Content.GameData.ToolData;
        var axe = tools.GetData(ToolType.Axe)!;
        DataManager.SetUserTool(ToolType.Axe, axe.maxLevel - 1);

        Assert.DoesNotContain(ToolType.Axe, Offerable(tools));
        for (var pick = 0; pick < Offerable(tools).Count; pick++)
        {
            var prize = ChestLoot.Roll(new SequenceRandom(new[] { 1, pick }, new[] { 0.5 }), tools, ChestLoot.DefaultOldItemRate);
            Assert.NotEqual(ToolType.Axe, prize.Type);
            Assert.True(prize.Level < tools.GetData(prize.Type)!.maxLevel);
        }
    }

    [Fact]
    public void WithEveryToolAtItsTopLevelTheChestStopsRollingAfterABoundAndGivesACoin()
    {
        using var fixture = Fixture("");
        var tools = fixture.Content.GameData.ToolData;
        foreach (var data in tools.toolsData) DataManager.SetUserTool(data.toolType, data.maxLevel - 1);

        var random = new SequenceRandom { IntFallback = 1, FractionFallback = 0.5 };
        var prize = ChestLoot.Roll(random, tools, ChestLoot.DefaultOldItemRate);

        Assert.Equal(ChestPrize.Coin, prize);
        Assert.Equal(ChestLoot.MaxRolls, random.IntDraws);
    }

    [Fact]
    public void AChestOpensOnceAndGivesItsPrizeASecondLaterWithOneAdBreak()
    {
        using var fixture = Fixture("");
        var breaks = new List<AdsAdapterManager.Where>();
        CampLinks.AdBreak = (_, where) => breaks.Add(where);
        var chest = ChestBuilder.Place(new GameObject("Map").Transform, ChestBuilder.CreateTemplate(), new Vector3(0f, 0f, 1f));
        chest.Random = new SequenceRandom(new[] { 1, Offerable(fixture.Content.GameData.ToolData).IndexOf(ToolType.Pistol) }, new[] { 0.5 });
        fixture.Host.Step(2);
        Assert.True(Kelvo_DistanceToggle.Contains(chest));

        chest.OpenChest();
        chest.OpenChest();
        Assert.False(Kelvo_DistanceToggle.Contains(chest));
        var mark = fixture.Host.Clock.Time;
        fixture.AdvanceTo(mark, 0.9);
        Assert.Equal(0, fixture.OutOfPool(ToolType.Pistol));
        fixture.AdvanceTo(mark, 1.1);

        Assert.Equal(1, fixture.OutOfPool(ToolType.Pistol));
        Assert.Equal(1, fixture.OutOfPool(ToolType.BulletPistol));
        Assert.Equal(new[] { AdsAdapterManager.Where.inter_open_chest }, breaks);
        Assert.Empty(fixture.Host.LogSink.Errors);
    }

    private static PlayFixture Fixture(string owned) => new(() =>
    {
        foreach (var entry in owned.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(':');
            DataManager.SetUserTool(Enum.Parse<ToolType>(parts[0]), int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
        }
    });

    /// <summary>The tools a chest may offer as new or upgraded, in the order it draws from.</summary>
    private static List<ToolType> Offerable(Kelvo_ToolData tools) =>
        tools.toolsData.Select(d => d.toolType).Where(t => (int)t is >= ChestLoot.FirstTool and <= ChestLoot.LastTool).Distinct()
            .Where(t => !tools.CheckTypeMaxLevel(t, DataManager.GetUserTool(t))).ToList();
}
