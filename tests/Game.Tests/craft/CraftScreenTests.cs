/*
 * Tests the crafting popup from a tap on a slot to the blueprint in the bar, together with the
 * small functions behind its prices, timer text and board heights. Most tests seed saved values
 * through CraftRig, call Open, craft through a slot and the detail panel, and let scaled time run
 * the countdown that the slots share. Saved values must be seeded before Open, since that is when
 * the popup is initialised from them. Results are read from DataManager, the recorded notices, the
 * analytics events and the slots.
 */
using Campfire.Engine;
using Campfire.Engine.Localization;
using Campfire.Game.Foundations;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Craft;

[Collection("Game")]
public sealed class CraftScreenTests
{
    [Fact]
    public void ACraftIsLoggedChargedTimedAndEndsWithTheBlueprintInTheBar()
    {
        // The bed costs 15 planks and no screws, so 30 and 4 must end as 15 and 4.
        using var rig = new CraftRig(() => { DataManager.UserPlank = 30; DataManager.UserScrew = 4; });
        rig.Open();
        var slot = rig.Craft(CraftType.Bed1);

        var logged = Assert.Single(rig.Events("craft_item"));
        Assert.Equal("bed1", logged["item"]!.Text);
        Assert.Equal(DataManager.CountReset, logged["reset"]!.Integer);
        Assert.Equal(15, DataManager.UserPlank);
        Assert.Equal(4, DataManager.UserScrew);
        // The countdown takes its first step as it starts; the seconds left are saved at once.
        Assert.Equal(slot.CurData.timeCraft - 1, slot.TimeCraft);
        Assert.Equal(slot.TimeCraft, DataManager.GetTimeCraft(CraftType.Bed1));

        // With T seconds to craft, T - 1 remain after the first step. Waiting T - 2 leaves one
        // second and no blueprint yet; the next two seconds pass zero.
        rig.Seconds(slot.CurData.timeCraft - 2);
        Assert.Equal(-1, DataManager.GetUserTool(ToolType.BlueprintBed1));
        rig.Seconds(2);
        Assert.Equal(0, DataManager.GetUserTool(ToolType.BlueprintBed1));
        Assert.True(Kelvo_UIGame.Instance!.SlotOf(ToolType.BlueprintBed1)!.IsShow);
        Assert.Equal(0, DataManager.GetTimeCraft(CraftType.Bed1));
        Assert.True(slot.IsSoldOut);
        Assert.Empty(rig.Screen.Timers);
    }

    [Fact]
    public void TooFewMaterialsGiveTheNoticeAndChangeNothing()
    {
        // One plank short of the bed's 15.
        using var rig = new CraftRig(() => DataManager.UserPlank = 14);
        rig.Open();
        var slot = rig.Craft(CraftType.Bed1);

        Assert.Equal(new[] { Kelvo_UIInforCraft.NotEnoughIngredientTerm }, rig.Notices.Terms);
        Assert.Equal(14, DataManager.UserPlank);
        Assert.Equal(0, slot.TimeCraft);
        Assert.Empty(rig.Events("craft_item"));
        Assert.Equal(Kelvo_UIInforCraft.NotEnoughColor, rig.Screen.uiInforCraft!.itemResources[0].TextColor);
    }

    [Fact]
    public void ACostOfAnotherKindIsNeitherRequiredNorCharged()
    {
        using var rig = new CraftRig(() => DataManager.UserPlank = 20, data =>
        {
            // The rig runs this edit before it builds the popup, so the slots are made from the
            // changed recipe. No carrots are given to the player, yet the craft must start and
            // take just the 10 planks.
            var map = data.CraftData.craftData[0].itemCrafts.First(r => r.craftType == CraftType.Map);
            map.cost = new[] { new CostCraft { resourceType = ResourceType.Wood, amount = 10 }, new CostCraft { resourceType = ResourceType.Carrot, amount = 99 } };
        });
        rig.Open();
        var slot = rig.Craft(CraftType.Map);

        Assert.Empty(rig.Notices.Terms);
        Assert.Equal(10, DataManager.UserPlank);
        Assert.True(slot.TimeCraft > 0);
    }

    /// <summary>
    /// The price is the whole tens of seconds left, with a floor of one coin: 25 gives 2, 19 gives
    /// 1, and 9 would give 0 but is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(25, 2)]
    [InlineData(19, 1)]
    [InlineData(9, 1)]
    [InlineData(0, 1)]
    public void TheQuickFinishCostsACoinPerTenSecondsLeftAndAtLeastOne(int secondsLeft, int coins) =>
        Assert.Equal(coins, Kelvo_UIInforCraft.PriceOf(secondsLeft));

    /// <summary>
    /// The two cases hold as long as the bed's price lies between 4 and 10 coins, so a change to
    /// its crafting time can break them.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(3, false)]
    public void TheQuickFinishIsPaidOrRefused(int coins, bool paid)
    {
        using var rig = new CraftRig(() => { DataManager.UserPlank = 30; DataManager.UserCoin = coins; });
        rig.Open();
        var slot = rig.Craft(CraftType.Bed1);
        var detail = rig.Screen.uiInforCraft!;
        // Read before the click, because paying brings the seconds left, and the price worked out
        // from them, to zero.
        var price = detail.Price;
        Assert.Equal(Math.Max(1, slot.TimeCraft / 10), price);

        detail.ReduceClicked();

        Assert.Equal(paid ? coins - price : coins, DataManager.UserCoin);
        Assert.Equal(paid ? 0 : -1, DataManager.GetUserTool(ToolType.BlueprintBed1));
        // A refusal leaves the timer as the craft's start saved it, one second below the full
        // time.
        Assert.Equal(paid ? 0 : slot.CurData.timeCraft - 1, DataManager.GetTimeCraft(CraftType.Bed1));
        Assert.Equal(paid, slot.TimeCraft == 0);
        Assert.Equal(paid ? 1 : 0, rig.Events("craft_quickly").Count());
        Assert.Equal(paid ? Array.Empty<string>() : new[] { Kelvo_UIInforCraft.NotEnoughCoinTerm }, rig.Notices.Terms);
    }

    [Fact]
    public void ARelaunchWithAStoredFortySecondsResumesAtFortyAndSavesEveryTwentieth()
    {
        using var rig = new CraftRig(() => DataManager.SetTimeCraft(CraftType.Bed1, 40));
        rig.Open();
        var slot = rig.Slot(CraftType.Bed1);

        // The countdown's first step runs as it starts: 40 whole seconds remain from the stored value.
        Assert.Equal(39, slot.TimeCraft);
        // 19.5 s hold 19 more steps, so 39 falls to 20, a value at which the count is saved. After
        // 38.5 s in all, 38 steps leave 1, and the last second ends the craft.
        rig.Seconds(19.5);
        Assert.Equal(20, slot.TimeCraft);
        Assert.Equal(20, DataManager.GetTimeCraft(CraftType.Bed1));
        rig.Seconds(19);
        Assert.Equal(1, slot.TimeCraft);
        Assert.Equal(-1, DataManager.GetUserTool(ToolType.BlueprintBed1));
        rig.Seconds(1);
        Assert.Equal(0, DataManager.GetUserTool(ToolType.BlueprintBed1));
    }

    [Fact]
    public void AnUpgradeUnlocksTheNextBoardAndTheLastUnlocksNothing()
    {
        using var rig = new CraftRig(() => { DataManager.UserPlank = 500; DataManager.UserScrew = 500; DataManager.UserCoin = 500; });
        var raised = 0;
        // The event is static, so it can be counted although the rig builds no table.
        Kelvo_TableCraft.OnUpgradeTableCraft += () => raised++;
        rig.Open();
        Assert.True(rig.Slot(CraftType.SunDial).IsLock);
        rig.Slot(CraftType.SunDial).Clicked();
        Assert.Equal(new[] { Kelvo_UIItemCraft.LockedTerm }, rig.Notices.Terms);
        Assert.False(rig.Screen.uiInforCraft!.IsShow);

        // Boards 0 and 1 each have an Upgrade slot, so the board must be named; without it Slot
        // returns the first match.
        rig.Craft(CraftType.Upgrade, board: 0);
        rig.Screen.uiInforCraft!.ReduceClicked();
        Assert.Equal(1, DataManager.UserLevelCraft);
        Assert.False(rig.Slot(CraftType.SunDial).IsLock);
        Assert.True(rig.Slot(CraftType.Bed3).IsLock);
        Assert.Equal(1, raised);
        Assert.True(rig.Slot(CraftType.Upgrade, board: 0).IsSoldOut);

        // With three boards, the second upgrade opens the third and a third level has no board to open.
        rig.Craft(CraftType.Upgrade, board: 1);
        rig.Screen.uiInforCraft!.ReduceClicked();
        Assert.False(rig.Slot(CraftType.Bed3).IsLock);
        // Calling CraftComplete directly skips cost and countdown. From level 2 the upgrade gives
        // 3, which equals the number of boards, so the level still rises and the event is raised a
        // third time with no board of index 3 to unlock.
        DataManager.UserLevelCraft = 2;
        var last = rig.Screen.Boards.Count;
        rig.Screen.CraftComplete(rig.Slot(CraftType.Upgrade, board: 1));
        Assert.Equal(last, DataManager.UserLevelCraft);
        Assert.Equal(3, raised);
        Assert.All(rig.Screen.Boards.SelectMany(b => b.ItemCrafts), s => Assert.False(s.IsLock));
    }

    [Fact]
    public void ASecondCraftJoinsTheRunningCountdownAndAnOldScreensEndNeverStopsTheNewOne()
    {
        using var rig = new CraftRig(() => { DataManager.UserPlank = 100; DataManager.UserScrew = 100; });
        rig.Open();
        rig.Craft(CraftType.Map);
        // Kept to show that the second craft starts no countdown of its own.
        var task = rig.Screen.CountdownTask;
        rig.Seconds(0.5);
        var bed = rig.Craft(CraftType.Bed1);
        Assert.Same(task, rig.Screen.CountdownTask);
        // The bed joins half a second into a running step and so loses nothing at once, unlike a
        // craft that starts the countdown. The shared step at one second then takes its first
        // second, which the check at 1.1 s sees.
        Assert.Equal(bed.CurData.timeCraft, bed.TimeCraft);
        rig.Seconds(0.6);
        Assert.Equal(bed.CurData.timeCraft - 1, bed.TimeCraft);

        var old = rig.Screen;
        var fresh = rig.Reload();
        var resumed = rig.Slot(CraftType.Bed1);
        Assert.NotSame(old, fresh);
        Assert.True(fresh.CountdownTask!.IsRunning);
        var before = resumed.TimeCraft;
        rig.Seconds(3);
        // Exactly three seconds in three shows that a single countdown drives the slot after the
        // reload: two would take more, and a stopped one nothing.
        Assert.Equal(before - 3, resumed.TimeCraft);
    }

    [Fact]
    public void NoRecipesNameSharesItsBoxWithTheSlotsCountOrCosts()
    {
        using var rig = new CraftRig();
        rig.Open();
        var slots = rig.Screen.Boards.SelectMany(b => b.ItemCrafts).ToList();
        // Guards the loop below: it would prove little about counts if no slot showed one.
        Assert.Contains(slots, s => s.amountCraft is { ActiveSelf: true });
        foreach (var slot in slots)
        {
            var name = Play.RealGame.ScreenRect(slot.nameText!);
            // The parent of the cost entry is taken so that the box covers the whole row of costs,
            // not one of them.
            foreach (var other in new Engine.Component?[] { slot.amountCraft?.Transform, slot.itemResource?.Transform.Parent })
            {
                var box = Play.RealGame.ScreenRect(other!);
                // The comparisons are strict, so boxes that only touch do not count: a name ending
                // at 100 and a box starting at 100 pass.
                var overlaps = name.X < box.XMax && box.X < name.XMax && name.Y < box.YMax && box.Y < name.YMax;
                Assert.False(overlaps, $"{slot.CurData.craftType}: the name's box {name} overlaps {other!.Name}'s {box}");
            }
        }
    }

    [Fact]
    public void TheShownScreenRewritesItsTitlesAndNamesInANewLanguage()
    {
        using var rig = new CraftRig();
        rig.Open();
        var title = rig.Screen.Boards[0].nameText!;
        var name = rig.Slot(CraftType.Bed1).nameText!;
        Assert.Equal("Crafting table Lv.1", title.Text);
        Assert.Equal("Straw Bed", name.Text);

        // The German table is set before the switch, so its texts are there when the open screen
        // is told to rewrite itself. The title's {0} takes the board's level plus one, hence 1 for
        // board 0.
        Localizer.Current.SetTable("German", new Dictionary<string, string> { [Kelvo_UIBoardCraft.TitleTerm] = "Werkbank Stufe {0}", ["craft_name_bed1"] = "Strohbett" });
        Localizer.Current.SetLanguage("German");
        DataManager.Instance!.OnChangeLanguage(DataManager.Languages.ToList().IndexOf("German"));
        Assert.Equal("Werkbank Stufe 1", title.Text);
        Assert.Equal("Strohbett", name.Text);
    }

    /// <summary>
    /// Minutes are not padded and seconds have two digits: 61 is 1 minute and 1 second, written
    /// 1:01. There is no hours part, so 5999 reads 99:59.
    /// </summary>
    [Theory]
    [InlineData(599, "9:59")]
    [InlineData(600, "10:00")]
    [InlineData(61, "1:01")]
    [InlineData(0, "0:00")]
    [InlineData(5999, "99:59")]
    public void TheTimerTextReadsMinutesAndSeconds(int seconds, string text)
    {
        var buffer = new char[CraftTimeText.BufferLength];
        // Write returns the number of characters used, and only that part of the buffer is text.
        Assert.Equal(text, new string(buffer, 0, CraftTimeText.Write(buffer, seconds)));
    }

    /// <summary>
    /// Each full group of four adds 150, by whole division: 7 / 4 is 1 and gives 150, 8 / 4 is 2
    /// and gives 300, and fewer than four add nothing.
    /// </summary>
    [Theory]
    [InlineData(3, 0f)]
    [InlineData(4, 150f)]
    [InlineData(7, 150f)]
    [InlineData(8, 300f)]
    [InlineData(2, 0f)]
    public void ABoardGrowsOneRowPerFourRecipes(int recipes, float extra) => Assert.Equal(extra, Kelvo_UIBoardCraft.ExtraHeight(recipes));

    /// <summary>
    /// Held values are one less than the copies: a wall at 0 is one copy and goes to 1, while -1 is
    /// none and goes to 0 for either sort of kind.
    /// </summary>
    [Theory]
    [InlineData(CraftType.Wall, 0, 1)]
    [InlineData(CraftType.Wall, -1, 0)]
    [InlineData(CraftType.Bed1, -1, 0)]
    [InlineData(CraftType.Compass, -1, 0)]
    public void ACompletedBlueprintAddsOneOfAStackingKindAndHoldsOneOfASingleKind(CraftType kind, int held, int after)
    {
        var blueprint = Consts.SwitchToolType(kind);
        using var rig = new CraftRig(() => { DataManager.SetUserTool(blueprint, held); DataManager.UserLevelCraft = 2; });
        rig.Open();
        rig.Screen.CraftComplete(rig.Slot(kind));
        Assert.Equal(after, DataManager.GetUserTool(blueprint));
    }
}
