/*
 * Checks how the HUD shares its three context buttons among providers. Kelvo_UIGame.FuncActive
 * adds or removes a provider, after which the slots are handed out again by priority and preferred
 * slot; the FuncClicked methods then send a press to the provider that owns the slot. Most tests
 * use FakeProvider to script the answers, and the last ones equip real tools through PlayFixture.
 * Shown turns the three buttons into short names so that a whole layout can be compared at once.
 */
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.UI;

namespace Campfire.Game.Tests.Hud;

[Collection("Game")]
public sealed class ContextButtonTests
{
    [Fact]
    public void ProvidersTakeTheirPreferredSlotOrTheNextFreeOneAndTheRestIsDropped()
    {
        using var fixture = new PlayFixture();
        var hud = fixture.Hud;
        var first = FakeProvider.One("first", 0, 0, FunctionType.Eat);
        var second = FakeProvider.One("second", 0, 0, FunctionType.Throw);
        var third = FakeProvider.One("third", 0, 2, FunctionType.Plant);
        var fourth = FakeProvider.One("fourth", 0, 1, FunctionType.Equip);

        Kelvo_UIGame.FuncActive(first, true);
        Kelvo_UIGame.FuncActive(second, true);
        // Both ask for slot 0 with equal priority, so the first to arrive keeps it and the second
        // moves on to slot 1.
        Assert.Equal(new[] { "Eat", "Throw", "-" }, Shown(hud));

        // Slot 2 is taken when the third asks for it, so its button finds no slot.
        Kelvo_UIGame.FuncActive(fourth, true);
        Kelvo_UIGame.FuncActive(third, true);
        Assert.Equal(new[] { "Eat", "Throw", "Equip" }, Shown(hud));

        hud.Func3Clicked();
        // The press carries the provider's own action index, 0, and not the number of the slot it
        // was shown in.
        Assert.Equal(new[] { 0 }, fourth.Presses);
        Assert.Empty(third.Presses);

        // Removing a provider hides the buttons and places the others again.
        Kelvo_UIGame.FuncActive(first, false);
        // The third provider had no button but stayed registered. With the first gone, the second
        // gets slot 0, the fourth its preferred slot 1, and the third finds slot 2 free.
        Assert.Equal(new[] { "Throw", "Equip", "Plant" }, Shown(hud));
        hud.Func1Clicked();
        hud.Func3Clicked();
        Assert.Equal(new[] { 0 }, second.Presses);
        Assert.Equal(new[] { 0 }, third.Presses);
    }

    [Fact]
    public void LowerPrioritiesTakeSlotsFirstWhateverTheOrderOfArrival()
    {
        using var fixture = new PlayFixture();
        var late = FakeProvider.One("late", 5, 0, FunctionType.Eat);
        var early = FakeProvider.One("early", 1, 0, FunctionType.Throw);
        Kelvo_UIGame.FuncActive(late, true);
        Kelvo_UIGame.FuncActive(early, true);
        // Both want slot 0. Priority 1 is placed before priority 5, although it arrived later.
        Assert.Equal(new[] { "Throw", "Eat", "-" }, Shown(fixture.Hud));
    }

    [Fact]
    public void RemovingAProviderNeverAddedClearsTheActionsAndPlacesTheButtonsAgain()
    {
        using var fixture = new PlayFixture();
        var kept = FakeProvider.One("kept", 0, 1, FunctionType.Axe);
        Kelvo_UIGame.FuncActive(kept, true);
        Kelvo_UIGame.FuncActive(FakeProvider.One("stranger", 0, 0), false);

        Assert.Equal(new[] { "-", "Axe", "-" }, Shown(fixture.Hud));
        // The button must also work and not just show, since its action was cleared and has to be
        // attached again.
        fixture.Hud.Func2Clicked();
        Assert.Equal(new[] { 0 }, kept.Presses);
    }

    [Fact]
    public void ARefreshWithoutAProviderShowsTheCurrentAnswersAndABadgeOnlyWhereAsked()
    {
        using var fixture = new PlayFixture();
        var gun = new FakeProvider("gun", 0, new[] { 0, 1, 2 }, new[] { FunctionType.Throw, FunctionType.Reload, FunctionType.BuyBullet }, ads: true);
        Kelvo_UIGame.FuncActive(gun, true);
        // A null provider adds and removes nothing; the call only makes the HUD ask the registered
        // providers again.
        Kelvo_UIGame.FuncActive(null, false);

        Assert.Equal(new[] { "Throw", "Reload", "BuyBullet" }, Shown(fixture.Hud));
        Assert.All(fixture.Hud.funcItem, button => Assert.True(button!.ShowsAds));
        Assert.Equal("func_reload", fixture.Hud.funcItem[1]!.Icon!.Name);
    }

    [Fact]
    public void AButtonOfKindNoneIsNotShown()
    {
        using var fixture = new PlayFixture();
        Kelvo_UIGame.FuncActive(new FakeProvider("half", 0, new[] { 0, 1 }, new[] { FunctionType.None, FunctionType.Eat }), true);
        // The None button does not pull the next one forward: Eat keeps its preferred slot 1 and
        // slot 0 stays empty.
        Assert.Equal(new[] { "-", "Eat", "-" }, Shown(fixture.Hud));
    }

    [Theory]
    [InlineData(ToolType.Axe, "-", "Axe", "-")]
    [InlineData(ToolType.Saw, "Throw", "Saw", "-")]
    [InlineData(ToolType.Spear, "Throw", "Spear", "-")]
    public void AnEquippedMeleeToolOffersItsButtons(ToolType toolType, string slot0, string slot1, string slot2)
    {
        using var fixture = new PlayFixture(() => DataManager.SetUserTool(toolType, 0));
        fixture.Select(toolType);
        Assert.Equal(new[] { slot0, slot1, slot2 }, Shown(fixture.Hud));

        // Putting the tool away takes its buttons off the HUD.
        fixture.Select(toolType);
        Assert.Equal(new[] { "-", "-", "-" }, Shown(fixture.Hud));
    }

    [Fact]
    public void TheMiddleButtonOfTheAxeSwingsAndTheSawsFirstButtonThrowsIt()
    {
        using var fixture = new PlayFixture(() => DataManager.SetUserTool(ToolType.Saw, 1));
        var swings = new List<string>();
        // The event expects a float back, so the recorder returns one as well as noting the
        // animation's name.
        Kelvo_PlayerBehavior.OnPlayAnimEvent += (name, _) =>
        {
            swings.Add(name);
            return 0.5f;
        };

        fixture.Select(ToolType.Axe);
        fixture.Hud.Func2Clicked();
        fixture.Select(ToolType.Saw);
        fixture.Hud.Func2Clicked();
        Assert.Equal(new[] { "Down", "Saw" }, swings);

        fixture.Hud.Func1Clicked();
        Assert.Contains("-Saw", fixture.Bar());
        Assert.Null(fixture.RequirePlayer.CurTool);
    }

    /// <summary>The kind shown in each context slot, '-' for a hidden one.</summary>
    private static string[] Shown(Kelvo_UIGame hud) => hud.funcItem.Select(b => b!.IsShown ? IconKind(b) : "-").ToArray();

    /// <summary>
    /// Finds the kind whose lower-case name after "func_" equals the icon's name, so func_buybullet
    /// gives BuyBullet. A None result falls back to the raw icon name, which then shows up in a
    /// failed comparison.
    /// </summary>
    private static string IconKind(Kelvo_UIItemFunction button)
    {
        var name = button.Icon?.Name ?? "none";
        var kind = Enum.GetValues<FunctionType>().FirstOrDefault(t => "func_" + t.ToString().ToLowerInvariant() == name);
        return kind == FunctionType.None ? name : kind.ToString();
    }
}
