/*
 * Pins down what the data assets give for a key: which record, model, icon or phase row is found,
 * and what happens on a miss. Most tests fill an asset in memory, directly or through
 * ToolDataFixture, and read the headless host's log sink to see whether the lookup reported an
 * error. Misses differ by kind: a tool or enemy logs and gives null, an icon logs and gives an
 * empty record, and a rarity sprite gives null without logging.
 */
using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.Tests.Foundations.Data;

[Collection("Game")]
public sealed class DataLookupTests
{
    [Theory]
    [InlineData(ToolType.Key, nameof(Kelvo_ToolData.toolsRsData))]
    [InlineData(ToolType.BulletPistol, nameof(Kelvo_ToolData.toolsRsData))]
    [InlineData(ToolType.Wood, nameof(Kelvo_ToolData.toolsRsData))]
    [InlineData(ToolType.Coin, nameof(Kelvo_ToolData.toolsRsData))]
    [InlineData(ToolType.Axe, nameof(Kelvo_ToolData.toolsData))]
    [InlineData(ToolType.Shotgun, nameof(Kelvo_ToolData.toolsData))]
    [InlineData(ToolType.BlueprintWall, nameof(Kelvo_ToolData.toolsBlueprintData))]
    [InlineData(ToolType.BlueprintMap, nameof(Kelvo_ToolData.toolsBlueprintData))]
    public void EachTypeIsLookedUpInTheListOfItsRange(ToolType type, string list)
    {
        using var host = new HeadlessHost();
        var data = new Kelvo_ToolData();
        // The dictionary holds the asset's own list objects, so adding a record through it fills
        // the asset itself.
        var lists = new Dictionary<string, List<ItemToolData>>
        {
            [nameof(Kelvo_ToolData.toolsRsData)] = data.toolsRsData,
            [nameof(Kelvo_ToolData.toolsData)] = data.toolsData,
            [nameof(Kelvo_ToolData.toolsBlueprintData)] = data.toolsBlueprintData,
        };

        // The same type in every list: only the record of the right list may be found.
        foreach (var (name, records) in lists) records.Add(new ItemToolData { toolType = type, toolTemplate = name });
        // Each record carries its list's name as toolTemplate, so the name that comes back tells
        // which list was searched.
        Assert.Equal(list, data.GetData(type)!.toolTemplate);
        Assert.Empty(host.LogSink.Errors);
    }

    [Fact]
    public void TheFirstMatchingRecordWins()
    {
        using var host = new HeadlessHost();
        var data = new Kelvo_ToolData();
        // The two records share a type and differ in damage, so the damage read back shows which
        // one was chosen.
        data.toolsData.Add(new ItemToolData { toolType = ToolType.Axe, damage = 1 });
        data.toolsData.Add(new ItemToolData { toolType = ToolType.Axe, damage = 2 });
        Assert.Equal(1, data.GetData(ToolType.Axe)!.damage);
    }

    [Fact]
    public void AMissLogsTheMemberNameAndGivesNothing()
    {
        using var host = new HeadlessHost();
        var data = ToolDataFixture.Create((ToolType.Axe, 3, 3));
        Assert.Null(data.GetData(ToolType.Saw));
        Assert.Equal(new[] { "Null data tool Saw" }, host.LogSink.Errors);
    }

    /// <summary>
    /// The fixture gives the axe three models, so levels 0 to 2 have one. Level 3 is one past the
    /// end and -1 is below the start; both give null without an error, because the record itself
    /// exists.
    /// </summary>
    [Theory]
    [InlineData(0, "Axe_0")]
    [InlineData(2, "Axe_2")]
    [InlineData(3, null)]
    [InlineData(-1, null)]
    public void AModelIsGivenOnlyForALevelThatHasOne(int level, string? model)
    {
        using var host = new HeadlessHost();
        var data = ToolDataFixture.Create((ToolType.Axe, 3, 3));
        Assert.Equal(model, data.ModelInLevel(ToolType.Axe, level)?.Name);
        Assert.Empty(host.LogSink.Errors);
    }

    [Fact]
    public void AModelOfAMissingRecordIsLoggedTwiceAndNoTypeGivesNothing()
    {
        using var host = new HeadlessHost();
        var data = ToolDataFixture.Create((ToolType.Axe, 3, 3));
        Assert.Null(data.ModelInLevel(ToolType.Saw, 0));
        Assert.Null(data.ModelInLevel(ToolType.None, 0));
        // Both lines name Saw, so they come from the single Saw call, while asking for None adds
        // no line of its own.
        Assert.Equal(new[] { "Null data tool Saw", "Null data tool Saw" }, host.LogSink.Errors);
    }

    /// <summary>
    /// Levels count from zero, so the top is maxLevel - 1: with maxLevel 3, level 1 is below it,
    /// level 2 is at it, and level 5 beyond it still counts as the top.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(3, 1, false)]
    [InlineData(3, 2, true)]
    [InlineData(3, 5, true)]
    public void TheTopLevelIsOneBelowTheNumberOfLevels(int maxLevel, int level, bool atTop)
    {
        using var host = new HeadlessHost();
        // The record has one model in each row, so the row with maxLevel 3 and level 1 also shows
        // that maxLevel decides, not the number of models.
        var data = ToolDataFixture.Create((ToolType.Saw, 1, maxLevel));
        Assert.Equal(atTop, data.CheckTypeMaxLevel(ToolType.Saw, level));
    }

    [Fact]
    public void AMissingToolIsNeverAtItsTop()
    {
        using var host = new HeadlessHost();
        // The asset is empty, so even a level as high as 9 gives false when there is no record to
        // compare with.
        Assert.False(new Kelvo_ToolData().CheckTypeMaxLevel(ToolType.Kar, 9));
    }

    [Fact]
    public void TheBossRowIsNeverGivenAsAnOrdinaryEnemy()
    {
        using var host = new HeadlessHost();
        var game = new Kelvo_GameData();
        game.enemiesData.enemies = new[] { new EnemyData { enemyType = EnemyType.Wolf, hp = 100 } };
        game.enemiesData.boss = new EnemyData { enemyType = EnemyType.BearWhite, hp = 2000 };
        Assert.Equal(100, game.GetEnemyData(EnemyType.Wolf)!.hp);
        // The white bear exists only in the boss field, which the ordinary lookup does not search,
        // so this counts as a miss and is logged.
        Assert.Null(game.GetEnemyData(EnemyType.BearWhite));
        Assert.Equal(new[] { "Null data enemy BearWhite" }, host.LogSink.Errors);
    }

    [Fact]
    public void AMissingIconLogsAndGivesAnEmptyRecord()
    {
        using var host = new HeadlessHost();
        var game = new Kelvo_GameData
        {
            dataUiResourceCraft = new[] { new DataUiResource { resourceType = ResourceType.Wood, sprite = new SpriteRef("item_wood") } },
        };
        Assert.Equal("item_wood", game.GetDataUIResourceCraft(ResourceType.Wood).sprite.ToSprite()!.Name);
        var missing = game.GetDataUIResourceCraft(ResourceType.Metal);
        // A miss gives a record of type None with an empty sprite instead of null, so callers can
        // read its sprite without a null check.
        Assert.Equal(ResourceType.None, missing.resourceType);
        Assert.True(missing.sprite.IsEmpty);
        Assert.True(game.GetDataUIFunction(FunctionType.Rotate).sprite.IsEmpty);
        Assert.Equal(new[] { "Null data sprite Metal", "Null data sprite Rotate" }, host.LogSink.Errors);
    }

    [Fact]
    public void ADuplicatePhaseRowKeepsTheFirstAndLogs()
    {
        using var host = new HeadlessHost();
        var environment = new Kelvo_EnvironmentData
        {
            environmentDatas = new[]
            {
                new EnvironmentData { type = EnvironmentType.Day, time = 200 },
                new EnvironmentData { type = EnvironmentType.Night, time = 100 },
                new EnvironmentData { type = EnvironmentType.Day, time = 5 },
            },
        };
        var map = environment.GetDicEnvironmentData();
        // Day occurs twice, with times 200 and 5; the first row is kept and the later one is
        // dropped with an error.
        Assert.Equal(200, map[EnvironmentType.Day].time);
        Assert.Equal(100, map[EnvironmentType.Night].time);
        Assert.Equal(new[] { "Duplicate data environment Day" }, host.LogSink.Errors);
        // Two calls give two separate dictionaries, so a caller cannot rely on getting the same
        // map again.
        Assert.NotSame(map, environment.GetDicEnvironmentData());
        // The second set was not filled here, and its map is then empty, not null.
        Assert.Empty(environment.GetDicEnvironmentData2());
    }

    [Fact]
    public void ARarityWithoutASpriteGivesNothingQuietly()
    {
        using var host = new HeadlessHost();
        var shop = new Kelvo_UIShopData { tearSprites = new[] { new TearSprite { tearType = TearType.Rare, sprite = new SpriteRef("tear_rare") } } };
        Assert.Equal("tear_rare", shop.GetSpriteTear(TearType.Rare)!.Name);
        // Unlike the tool and icon lookups, a rarity without a sprite adds nothing to the error
        // log.
        Assert.Null(shop.GetSpriteTear(TearType.Epic));
        Assert.Empty(host.LogSink.Errors);
    }

    [Fact]
    public void AToolTemplateComesFromItsRecordsName()
    {
        using var host = new HeadlessHost();
        var game = new Kelvo_GameData { toolData = ToolDataFixture.Create((ToolType.Axe, 1, 3)) };
        var template = GameObject.CreateTemplate("held axe");
        // The fixture sets toolTemplate to "Tool" plus the type, so the template must be
        // registered as "ToolAxe" for the record's name to lead to it.
        ToolTemplates.Register("ToolAxe", template);
        Assert.Same(template, game.GetToolObject(ToolType.Axe));
        Assert.Null(game.GetToolObject(ToolType.Spear));
        Assert.Equal(new[] { "Null data tool Spear" }, host.LogSink.Errors);
    }

    [Fact]
    public void ACampfireStageKnowsTheStagesItKeeps()
    {
        var stage = new BuildingData { needs = new[] { 0, 1 } };
        // The answer depends on the numbers listed in needs: 1 is listed and 2 is not.
        Assert.True(stage.Contains(1));
        Assert.False(stage.Contains(2));
    }

    [Fact]
    public void AnEmptyQuestIsNullOrEmpty()
    {
        Assert.True(new QuestData().IsNullOrEmpty());
        // An amount of 1 is enough to make a quest count as filled, even with its other members
        // left at their defaults.
        Assert.False(new QuestData { amount = 1 }.IsNullOrEmpty());
    }
}
