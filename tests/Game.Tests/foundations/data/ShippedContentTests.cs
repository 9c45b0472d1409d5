/*
 * Loads the repository's real data through GameDataLoader and checks that it is complete and
 * consistent, so a bad content edit fails a test before it reaches play. Many checks compare the
 * data with the enum values, so adding a tool, enemy, phase or craft type without its data breaks
 * them. ShippedContent supplies the folders, Load gives a fresh copy of the game data for a test,
 * and AllSprites and TermTables gather the sprite names and translated texts that are checked
 * against files on disk.
 */
using System.Text.Json;
using Campfire.Engine;
using Campfire.Engine.Localization;
using Campfire.Game.Foundations;

namespace Campfire.Game.Tests.Foundations.Data;

[Collection("Game")]
public sealed class ShippedContentTests
{
    /// <summary>
    /// None is left out because it stands for no item and needs no record; a new enum value joins
    /// the checks by itself.
    /// </summary>
    private static readonly ToolType[] EveryItem = Enum.GetValues<ToolType>().Where(t => t != ToolType.None).ToArray();

    [Fact]
    public void TheShippedDataLoadsWithoutAnError()
    {
        using var host = new HeadlessHost();
        GameDataLoader.Load(ShippedContent.DataDirectory);
        Assert.Empty(host.LogSink.Errors);
    }

    [Fact]
    public void EveryKindThatCanBeEquippedOrDroppedHasARecordInItsList()
    {
        using var host = new HeadlessHost();
        var tools = Load().toolData;
        foreach (var type in EveryItem)
        {
            var record = tools.GetData(type);
            // The failure message names the type, which a plain null check inside the loop would
            // not show.
            Assert.True(record is not null, $"no record for {type}");
            Assert.NotEmpty(record!.models);
            // A model reference can exist without having been linked to the library, so the linked
            // Model is checked as well as the reference.
            Assert.All(record.models, m => Assert.NotNull(m.model?.Model));
            Assert.False(string.IsNullOrEmpty(record.toolTemplate), $"{type} has no template");
            Assert.InRange(record.maxLevel, 1, 10);
        }

        // Each type was found above, so an equal count also rules out duplicate records and
        // records of type None.
        Assert.Equal(EveryItem.Length, tools.All().Count());
        Assert.Empty(host.LogSink.Errors);
    }

    [Fact]
    public void WeaponsHitAndEveryLeveledToolHasAModelPerLevel()
    {
        using var host = new HeadlessHost();
        var tools = Load().toolData;
        foreach (var weapon in new[] { ToolType.Axe, ToolType.Saw, ToolType.Spear, ToolType.Crossbow, ToolType.Pistol, ToolType.Kar, ToolType.M4, ToolType.Shotgun })
        {
            var record = tools.GetData(weapon)!;
            Assert.True(record.damage > 0, $"{weapon} does no damage");
            Assert.True(record.maxLevel > 1, $"{weapon} cannot be upgraded");
            // Levels index the models from zero, so a weapon with maxLevel 3 needs exactly three
            // models, for levels 0, 1 and 2.
            Assert.Equal(record.maxLevel, record.models.Length);
        }
    }

    [Fact]
    public void EveryEnemyKindHasARowAndTheBossItsOwn()
    {
        using var host = new HeadlessHost();
        var game = Load();
        var kinds = Enum.GetValues<EnemyType>().Where(t => t != EnemyType.None).ToArray();
        Assert.Equal(10, kinds.Length);
        foreach (var kind in kinds)
        {
            // GetEnemyData does not search the boss field, so each kind needs a row among the
            // ordinary enemies, even one that also appears as the boss.
            var row = game.GetEnemyData(kind)!;
            Assert.True(row.hp > 0 && row.baseSpeed > 0 && row.rangeAttack > 0, $"{kind} has empty stats");
        }

        // Together with the loop above, equal lengths mean one row per kind and no duplicates.
        Assert.Equal(kinds.Length, game.enemiesData.enemies.Length);
        Assert.True(game.enemiesData.boss.hp > game.enemiesData.enemies.Max(e => e.hp));
        Assert.Empty(host.LogSink.Errors);
    }

    [Fact]
    public void EachDayAndNightSetHasExactlyOneRowPerPhaseOfAFairLength()
    {
        using var host = new HeadlessHost();
        var environment = Load().environmentData;
        foreach (var set in new[] { environment.environmentDatas, environment.environmentData2 })
        {
            // Both sides are sorted, so the order of the rows is free, but a missing or repeated
            // phase makes the sequences differ.
            Assert.Equal(Enum.GetValues<EnvironmentType>().OrderBy(t => t), set.Select(r => r.type).OrderBy(t => t));
            Assert.All(set, row =>
            {
                Assert.InRange(row.time, 60, 600);
                Assert.NotNull(row.materialSky);
                // Fog must end farther out than it starts, or the range between the two would be
                // empty or reversed.
                Assert.True(row.fogSetting.end > row.fogSetting.start);
            });
        }

        var day = environment.GetDicEnvironmentData()[EnvironmentType.Day];
        Assert.InRange(day.time, 120, 420);
        Assert.Empty(host.LogSink.Errors);
    }

    [Fact]
    public void ThereIsABoardPerCraftingLevelAndEveryBlueprintIsCraftedOnce()
    {
        using var host = new HeadlessHost();
        var boards = Load().craftData.craftData;
        // The boards must stand in level order without gaps: three boards have levels 0, 1 and 2.
        Assert.Equal(Enumerable.Range(0, boards.Length), boards.Select(b => b.level));
        var upgrades = boards.SelectMany(b => b.itemCrafts).Count(r => r.isUpgrade);
        // With three boards there are two upgrades. The next check finds one on each board but the
        // last, so the last board has none and no other board has two.
        Assert.Equal(boards.Length - 1, upgrades);
        Assert.All(boards.Take(boards.Length - 1), b => Assert.Contains(b.itemCrafts, r => r.isUpgrade && r.craftType == CraftType.Upgrade));

        var blueprints = boards.SelectMany(b => b.itemCrafts).Where(r => !r.isUpgrade).Select(r => r.craftType).ToArray();
        var expected = Enum.GetValues<CraftType>().Where(c => c != CraftType.Upgrade);
        // Comparing sorted lists demands that each craft type except Upgrade occurs exactly once
        // across the boards; a blueprint placed on two boards fails as surely as a missing one.
        Assert.Equal(expected.OrderBy(c => c), blueprints.OrderBy(c => c));
        foreach (var recipe in boards.SelectMany(b => b.itemCrafts))
        {
            Assert.True(recipe.timeCraft > 0, $"{recipe.craftType} crafts at once");
            // Only zero is refused here, so a negative maxAmount passes this check.
            Assert.True(recipe.maxAmount != 0, $"{recipe.craftType} can never be crafted");
            Assert.Contains(recipe.cost, c => c.resourceType == ResourceType.Wood && c.amount > 0);
            // A recipe may cost nothing but wood and metal, and the line above makes some wood
            // compulsory.
            Assert.All(recipe.cost, c => Assert.Contains(c.resourceType, new[] { ResourceType.Wood, ResourceType.Metal }));
        }
    }

    [Fact]
    public void IconsAndFlagsExistForEveryEntry()
    {
        using var host = new HeadlessHost();
        var game = Load();
        Assert.Equal(16, game.flags.Length);
        Assert.Equal(16, game.icFlags.Length);
        // The flags are compared in sequence, so they must follow the order of
        // DataManager.Languages; each name is the lower-case language after the prefix "flag_".
        Assert.Equal(DataManager.Languages.Select(l => l.ToLowerInvariant()), game.flags.Select(f => f.Name["flag_".Length..]));
        Assert.Equal(
            Enum.GetValues<ResourceType>().Where(r => r != ResourceType.None).OrderBy(r => r),
            game.dataUiResourceCraft.Select(d => d.resourceType).OrderBy(r => r));
        Assert.Equal(
            Enum.GetValues<FunctionType>().Where(f => f != FunctionType.None).OrderBy(f => f),
            game.dataUIFunctions.Select(d => d.functionType).OrderBy(f => f));
        Assert.Equal(
            Enum.GetValues<TearType>().OrderBy(t => t),
            game.dataShopData.tearSprites.Select(t => t.tearType).OrderBy(t => t));

        foreach (var sprite in AllSprites(game))
        {
            Assert.False(sprite.IsEmpty);
            var file = Path.Combine(ShippedContent.AssetsDirectory, "sprites", sprite.Name + ".png");
            Assert.True(File.Exists(file), $"missing sprite {sprite.Name}");
            // A PNG starts with an 8-byte signature, then the header chunk's length and type in 8
            // more bytes, then width and height in 4 bytes each; 24 bytes cover them. A shorter
            // file makes AsSpan throw.
            var head = File.ReadAllBytes(file).AsSpan(0, 24).ToArray();
            Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, head[..4]);
            // The width is stored with its highest byte first: bytes 0, 0, 0, 64 give 64.
            var width = (head[16] << 24) | (head[17] << 16) | (head[18] << 8) | head[19];
            Assert.Equal(64, width);
        }
    }

    [Fact]
    public void TheCampfireStagesGrowFromTheEarlierOnes()
    {
        using var host = new HeadlessHost();
        var stages = GameDataLoader.Load(ShippedContent.DataDirectory).CampfireStages.buildingsData;
        Assert.True(stages.Length >= 3);
        for (var i = 0; i < stages.Length; i++)
        {
            Assert.False(stages[i].Contains(i));
            // A stage may need only earlier ones: stage 2 may list 0 and 1. For stage 0 the range
            // runs from 0 to -1, which nothing fits, so its list must be empty.
            Assert.All(stages[i].needs, n => Assert.InRange(n, 0, i - 1));
            Assert.NotNull(stages[i].model?.Model);
        }
    }

    [Fact]
    public void ThePlayerStartsFullAndSkinsAndPacksAreWellFormed()
    {
        using var host = new HeadlessHost();
        var game = Load();
        Assert.Equal(100, game.PlayerData.hungry);
        Assert.True(game.PlayerData.hp > 0);
        Assert.True(game.PlayerData.speedSprint > game.PlayerData.speed);

        var skins = game.skinPlayerData.skinDatas;
        Assert.NotEmpty(skins);
        // Ids must be unique, so that an id leads to a single skin.
        Assert.Equal(skins.Length, skins.Select(s => s.id).Distinct().Count());
        Assert.All(skins, s => Assert.True(s.id > 0 && s.meshHead?.Model is not null && s.meshBody?.Model is not null));

        Assert.NotEmpty(game.dataShopData.packNormal);
        Assert.NotEmpty(game.dataShopData.packFree);
        // The pack type must agree with the list that holds the pack, since the two are stored
        // separately.
        Assert.All(game.dataShopData.packNormal, p => Assert.Equal(PackType.Normal, p.packType));
        Assert.All(game.dataShopData.packFree, p => Assert.Equal(PackType.Ads, p.packType));
        foreach (var pack in game.dataShopData.packNormal.Concat(game.dataShopData.packFree))
        {
            Assert.True(pack.price >= 1, pack.namePack);
            Assert.NotEmpty(pack.rewardPacks);
            foreach (var reward in pack.rewardPacks.Where(r => r.rewardType == RewardType.Tool))
            {
                // Levels count from zero, so the granted value must stay below maxLevel: a value
                // of 2 needs a maxLevel of at least 3.
                Assert.True(game.toolData.GetData(reward.toolType)!.maxLevel > reward.value, $"{pack.namePack} grants a level beyond the tool's top");
            }
        }
    }

    [Fact]
    public void EveryTermTheDataNamesExistsInAllSixteenLanguages()
    {
        using var host = new HeadlessHost();
        var game = Load();
        // Terms come from the recipe names and descriptions and from the pack descriptions;
        // Distinct keeps a shared term from being checked repeatedly.
        var terms = game.craftData.craftData.SelectMany(b => b.itemCrafts).SelectMany(r => new[] { r.nameItem, r.desItem })
            .Concat(game.dataShopData.packNormal.Concat(game.dataShopData.packFree).Select(p => p.des))
            .Distinct()
            .ToArray();
        var tables = TermTables();
        foreach (var term in terms)
        {
            Assert.True(tables.TryGetValue(term, out var byLanguage), $"term {term} is missing");
            foreach (var language in DataManager.Languages)
            {
                Assert.True(byLanguage!.TryGetValue(language, out var text) && !string.IsNullOrWhiteSpace(text), $"{term} has no {language} text");
                // The placeholder must be present or absent just as in the English text, or a
                // translation would lose the inserted value or show a bare "{0}".
                Assert.Equal(byLanguage["English"].Contains("{0}"), text!.Contains("{0}"));
            }
        }
    }

    private static Kelvo_GameData Load() => GameDataLoader.Load(ShippedContent.DataDirectory).GameData;

    /// <summary>
    /// Joins the sprite references from tools, flags, tabs, icons, packs and recipes; a new sprite
    /// field in the data has to be added here to be checked against the files.
    /// </summary>
    private static IEnumerable<SpriteRef> AllSprites(Kelvo_GameData game) =>
        game.toolData.All().Select(r => r.avatar)
            .Concat(game.flags).Concat(game.icFlags)
            .Concat(new[] { game.tabGreen, game.tabBlue, game.tabGray })
            .Concat(game.dataUiResourceCraft.Select(d => d.sprite))
            .Concat(game.dataUIFunctions.Select(d => d.sprite))
            .Concat(game.dataShopData.tearSprites.Select(t => t.sprite))
            .Concat(game.dataShopData.packNormal.Concat(game.dataShopData.packFree).Select(p => p.avatar))
            .Concat(game.craftData.craftData.SelectMany(b => b.itemCrafts).Select(r => r.avatar));

    /// <summary>Every term of the sixteen localisation tables: term to language to text.</summary>
    private static Dictionary<string, Dictionary<string, string>> TermTables()
    {
        var result = new Dictionary<string, Dictionary<string, string>>();
        foreach (var language in GameLanguages.All)
        {
            var file = Path.Combine(ShippedContent.AssetsDirectory, "i18n", language.Code + ".json");
            // GetString gives ordinary strings that outlive the document, so it can be disposed at
            // the end of each pass.
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                // The first language that contains a term creates its inner dictionary, and later
                // languages add to the same one.
                if (!result.TryGetValue(entry.Name, out var byLanguage)) result[entry.Name] = byLanguage = new Dictionary<string, string>();
                // A JSON null becomes an empty text, which the blank-text check in the test then
                // reports as missing. Files are found by language code, but texts are stored by
                // language name.
                byLanguage[language.Name] = entry.Value.GetString() ?? string.Empty;
            }
        }

        return result;
    }
}
