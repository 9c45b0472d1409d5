/*
 * Checks the tool bar: the order of its slots, the text on them, and what adding, removing and
 * clicking do to the save and the player's hand. A test builds a PlayFixture, optionally filling
 * the save through MixedInventory before the HUD is built, then acts through the HUD and reads
 * back Bar, SlotOf and DataManager. A stored amount is one less than the number shown: 0 is shown
 * as 1, and -1 means the kind is gone.
 */
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.UI;

namespace Campfire.Game.Tests.Hud;

/// <summary>
/// DataManager and the link classes are static, so these tests share one collection, which xUnit
/// does not run in parallel.
/// </summary>
[Collection("Game")]
public sealed class ToolBarTests
{
    /// <summary>A save holding a little of every group, listed out of bar order on purpose.</summary>
    private static void MixedInventory()
    {
        // A stored 0 still means the kind is owned, so the zero entries below get visible slots.
        // Wood is left out, which is why its slot is hidden.
        DataManager.SetUserTool(ToolType.Metal, 3);
        DataManager.SetUserTool(ToolType.Pistol, 0);
        DataManager.SetUserTool(ToolType.Coin, 0);
        DataManager.SetUserTool(ToolType.BlueprintBed1, 0);
        DataManager.SetUserTool(ToolType.Carrot, 2);
        DataManager.SetUserTool(ToolType.Saw, 1);
        DataManager.SetUserTool(ToolType.BlueprintMap, 1);
        DataManager.SetUserTool(ToolType.WolfSkin, 0);
        DataManager.SetUserTool(ToolType.RawFish, 0);
        DataManager.SetUserTool(ToolType.BulletPistol, 0);
    }

    [Fact]
    public void TheBarReadsAxeWoodBlueprintsFoodToolsThenTheRest()
    {
        using var fixture = new PlayFixture(MixedInventory);

        Assert.Equal(
            new[]
            {
                "Axe", "-Wood", "BlueprintMap", "BlueprintBed1", "Carrot", "RawFish", "Saw", "Pistol",
                "WolfSkin", "Metal", "BulletPistol", "Coin",
            },
            fixture.Bar());
        // Order inside a group is not save order either: the bed blueprint was stored before the
        // map, and the pistol before the saw.
        Assert.Equal(new[] { ToolType.BlueprintMap, ToolType.BlueprintBed1 }, fixture.Hud.group_craft);
        Assert.Equal(new[] { ToolType.Carrot, ToolType.RawFish }, fixture.Hud.group_food);
        Assert.Equal(new[] { ToolType.Saw, ToolType.Pistol }, fixture.Hud.group_tool);
        Assert.Equal(new[] { ToolType.WolfSkin, ToolType.Metal, ToolType.BulletPistol, ToolType.Coin }, fixture.Hud.group_other);

        // Stackable kinds show their count (stored + 1); hand tools show their level + 1.
        Assert.Equal("4", fixture.Hud.SlotOf(ToolType.Metal)!.CapacityText);
        Assert.Equal("3", fixture.Hud.SlotOf(ToolType.Carrot)!.CapacityText);
        Assert.Equal("2", fixture.Hud.SlotOf(ToolType.Saw)!.CapacityText);
        Assert.Equal("1", fixture.Hud.SlotOf(ToolType.Axe)!.CapacityText);
    }

    /// <summary>
    /// With C = F = T = 2 the formulas in the body give 4, 6, 8 and 12. The bar's last index is 11
    /// beforehand, so Metal2 at 12 lands at the very end, after the four kinds already in the rest
    /// group.
    /// </summary>
    [Theory]
    [InlineData(ToolType.BlueprintWall, 4)]
    [InlineData(ToolType.Grape, 6)]
    [InlineData(ToolType.Spear, 8)]
    [InlineData(ToolType.Metal2, 12)]
    public void ASlotMadeLaterGoesToItsGroupsPlace(ToolType toolType, int position)
    {
        // Two blueprints, two foods and two tools before the append: 2 + C, 2 + C + F, 2 + C + F + T, 6 + C + F + T.
        using var fixture = new PlayFixture(MixedInventory);
        fixture.Hud.AddTool(toolType, true);

        Assert.Equal(position, fixture.Bar().ToList().IndexOf(toolType.ToString()));
        Assert.Equal(0, DataManager.GetUserTool(toolType));
        Assert.Equal("1", fixture.Hud.SlotOf(toolType)!.CapacityText);
    }

    [Fact]
    public void AnInsertPositionPastTheLastSlotLeavesTheSlotLast()
    {
        // Axe and wood only: the rest group starts after the four reserved positions, which hold no slot.
        using var fixture = new PlayFixture();
        // With no blueprints, foods or tools the formula gives 6 + 0 = 6, but the bar holds just
        // two slots, so the new one ends up at index 2.
        fixture.Hud.AddTool(ToolType.Metal, true);
        Assert.Equal(new[] { "Axe", "-Wood", "Metal" }, fixture.Bar());
    }

    [Fact]
    public void ANewGameShowsTheAxeAloneAndTheFirstWoodShowsOne()
    {
        using var fixture = new PlayFixture();
        Assert.Equal(new[] { "Axe", "-Wood" }, fixture.Bar());
        Assert.Equal("1", fixture.Hud.SlotOf(ToolType.Axe)!.CapacityText);

        // The wood slot exists from the start, so the first wood reveals it instead of making a
        // new one.
        fixture.Hud.AddTool(ToolType.Wood, true);
        Assert.Equal(new[] { "Axe", "Wood" }, fixture.Bar());
        Assert.Equal("1", fixture.Hud.SlotOf(ToolType.Wood)!.CapacityText);
        Assert.Equal(0, DataManager.GetUserTool(ToolType.Wood));

        fixture.Hud.AddTool(ToolType.Wood, true);
        Assert.Equal("2", fixture.Hud.SlotOf(ToolType.Wood)!.CapacityText);
        Assert.Equal(1, DataManager.GetUserTool(ToolType.Wood));
    }

    [Fact]
    public void RemovingTheLastOfTheSelectedKindHidesItsSlotAndPutsTheToolAway()
    {
        using var fixture = new PlayFixture(MixedInventory);
        var player = fixture.RequirePlayer;
        fixture.Select(ToolType.Saw);
        Assert.IsType<Kelvo_ToolSaw>(player.CurTool);
        Assert.True(fixture.Hud.border!.GameObject.ActiveSelf);

        // The saw's stored 1 is a level, not a count, so one removal takes the whole tool: 1 goes
        // straight to -1, not to 0.
        fixture.Hud.RemoveTool(ToolType.Saw);

        Assert.Contains("-Saw", fixture.Bar());
        Assert.Null(player.CurTool);
        Assert.Null(fixture.Hud.SelectedSlot);
        Assert.False(fixture.Hud.border.GameObject.ActiveSelf);
        Assert.Equal(-1, DataManager.GetUserTool(ToolType.Saw));
        Assert.DoesNotContain(ToolType.Saw, DataManager.GetToolMainUsing().Keys);
        Assert.Equal((ToolType.Saw, -1), fixture.Recorder.Popups.Last());
    }

    [Fact]
    public void RemovingOneOfSeveralOnlyLowersTheCount()
    {
        using var fixture = new PlayFixture(MixedInventory);
        fixture.Select(ToolType.Saw);
        // Metal is a count, so 3 drops to 2 and the slot reads 3. The saw is selected first to
        // show that removing another kind leaves the hand alone.
        fixture.Hud.RemoveTool(ToolType.Metal);

        Assert.Equal("3", fixture.Hud.SlotOf(ToolType.Metal)!.CapacityText);
        Assert.Equal(2, DataManager.GetUserTool(ToolType.Metal));
        Assert.IsType<Kelvo_ToolSaw>(fixture.RequirePlayer.CurTool);
    }

    [Fact]
    public void AThrownHandToolComesBackWithTheLevelStoredThen()
    {
        using var fixture = new PlayFixture(MixedInventory);
        fixture.Hud.RemoveTool(ToolType.Saw);
        Assert.Contains("-Saw", fixture.Bar());

        // The level changes while the slot is hidden, so the text must be worked out again on
        // return: stored 2 reads 3, where the old level 1 would read 2.
        DataManager.SetUserTool(ToolType.Saw, 2);
        fixture.Hud.AddTool(ToolType.Saw, false);
        Assert.Contains("Saw", fixture.Bar());
        Assert.Equal("3", fixture.Hud.SlotOf(ToolType.Saw)!.CapacityText);
    }

    [Fact]
    public void ClickingTheSelectedSlotAgainOrNoneDeselects()
    {
        using var fixture = new PlayFixture(MixedInventory);
        var player = fixture.RequirePlayer;
        fixture.Select(ToolType.Axe);
        Assert.IsType<Kelvo_ToolAxe>(player.CurTool);

        fixture.Select(ToolType.Axe);
        Assert.Null(player.CurTool);
        Assert.Null(fixture.Hud.SelectedSlot);

        fixture.Select(ToolType.Saw);
        // A null slot stands for a click on none. The event is null without a subscriber, so the
        // HUD must be set up before this call.
        Kelvo_UIGame.OnUIItemClickedEvent!(null);
        Assert.Null(player.CurTool);
        Assert.False(fixture.Hud.border!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(Consts.UseAxe, ToolType.Axe, true)]
    [InlineData(Consts.UseWood, ToolType.Wood, true)]
    [InlineData(Consts.UseAxe, ToolType.Wood, false)]
    [InlineData(Consts.UseWood, ToolType.Axe, false)]
    public void TheTutorialMovesOnWhenItsSlotIsClickedDuringItsStep(int step, ToolType clicked, bool advances)
    {
        // Wood is stored as 0 so that its slot is shown in all four cases.
        using var fixture = new PlayFixture(() => DataManager.SetUserTool(ToolType.Wood, 0), tutorialStep: step);
        fixture.Hud.StartTutor();
        fixture.Select(clicked);
        // This extra click on no slot must not move the tutorial on again: the count below is
        // exactly one or zero.
        Kelvo_UIGame.OnUIItemClickedEvent!(null);

        Assert.Equal(advances ? 1 : 0, fixture.Recorder.Calls.Count(c => c == "NextTutor"));
    }

    [Fact]
    public void RemovingAKindWithoutASlotLogsAndChangesNothingElse()
    {
        using var fixture = new PlayFixture();
        fixture.Hud.RemoveTool(ToolType.Carrot);
        Assert.Single(fixture.Host.LogSink.Errors, e => e.Contains("Null ui item tool!!!"));
        Assert.Equal(new[] { "Axe", "-Wood" }, fixture.Bar());
    }

    /// <summary>
    /// Red needs both numbers at zero: an empty gun with 4 spare rounds stays white.
    /// </summary>
    [Theory]
    [InlineData(3, 12, "3 / 12", false)]
    [InlineData(0, 0, "0 / 0", true)]
    [InlineData(0, 4, "0 / 4", false)]
    public void AGunsSlotShowsItsRounds(int loaded, int spare, string text, bool red)
    {
        using var fixture = new PlayFixture(MixedInventory);
        fixture.Hud.DisplayAmountBullet(ToolType.Pistol, loaded, spare);
        var label = fixture.Hud.SlotOf(ToolType.Pistol)!.capacityText!;
        Assert.Equal(text, label.Text);
        Assert.Equal(red ? Kelvo_UIItemTool.EmptyAmmunition : Campfire.Engine.Color.White, label.Color);
    }
}
