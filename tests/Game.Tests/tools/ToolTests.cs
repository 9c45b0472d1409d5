/*
 * Checks a tool from its first equip to its throw: where it is created, how it is reused, its
 * level and damage, its action lock and its buttons. Most tests store levels with
 * DataManager.SetUserTool in the PlayFixture callback, take the tool out with fixture.Select and
 * read it from the player's CurTool. Selecting the tool already in hand puts it away. A stored
 * level of -1 means the player does not have the tool.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Tests.Hud;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Tools;

[Collection("Game")]
public sealed class ToolTests
{
    [Fact]
    public void TheFirstEquipMakesTheToolUnderItsHoldPointAndLaterEquipsReuseIt()
    {
        using var fixture = new PlayFixture(() => DataManager.SetUserTool(ToolType.Saw, 0));
        var player = fixture.RequirePlayer;
        var layers = new List<string>();
        Kelvo_PlayerBehavior.OnToolChangeEvent += (layer, weight) => layers.Add(layer + " " + weight);

        fixture.Select(ToolType.Axe);
        var axe = Assert.IsType<Kelvo_ToolAxe>(player.CurTool);
        Assert.Equal("Hand", axe.Transform.Parent!.GameObject.Name);
        Assert.True(axe.GameObject.ActiveSelf);

        fixture.Select(ToolType.Saw);
        Assert.False(axe.GameObject.ActiveSelf);
        fixture.Select(ToolType.Axe);
        // Assert.Same compares references, so the axe must be the very object made at the first
        // equip. Three selections of two types therefore leave two tools in the list.
        Assert.Same(axe, player.CurTool);
        Assert.Equal(2, player.Tools.Count);
        // The first equip only raises the layer to 1. Each of the two switches lowers it to 0 for
        // the old tool before raising it for the new one, which gives five entries in all.
        Assert.Equal(new[] { "Interact 1", "Interact 0", "Interact 1", "Interact 0", "Interact 1" }, layers);
    }

    [Fact]
    public void ToolsMadeWithoutAHoldPointGoToTheSceneRootWithOneError()
    {
        using var fixture = new PlayFixture();
        // The hold points have to go before the first Select, because that is when the tool is
        // created and given its parent.
        InteractionLinks.HoldPoints = null;
        fixture.Select(ToolType.Axe);
        var axe = Assert.IsType<Kelvo_ToolAxe>(fixture.RequirePlayer.CurTool);
        Assert.Null(axe.Transform.Parent);
        Assert.Single(fixture.Host.LogSink.Errors, e => e == "null transform local people " + LocalPeople.HandRight);
    }

    /// <summary>
    /// The rows work out as 10 * (0 + 1) = 10 and 10 * (2 + 1) = 30 for the axe, and 30 * (1 + 1) =
    /// 60 for the spear.
    /// </summary>
    [Theory]
    [InlineData(ToolType.Axe, 0, 10)]
    [InlineData(ToolType.Axe, 2, 30)]
    [InlineData(ToolType.Spear, 1, 60)]
    public void DamageIsTheDataDamageTimesTheLevelPlusOne(ToolType toolType, int level, int damage)
    {
        using var fixture = new PlayFixture(() => DataManager.SetUserTool(toolType, level));
        fixture.Select(toolType);
        var tool = Assert.IsAssignableFrom<ToolBehavior>(fixture.RequirePlayer.CurTool);
        Assert.Equal(level, tool.Level);
        Assert.Equal(damage, tool.Damage);
        Assert.NotNull(tool.model);
    }

    [Fact]
    public void ALevelWithoutAModelKeepsTheModelShown()
    {
        using var fixture = new PlayFixture();
        fixture.Select(ToolType.Axe);
        var axe = (ToolBehavior)fixture.RequirePlayer.CurTool!;
        var shown = axe.model;
        // OnUpgradeTools is given only the tool type, so the new level must be stored before the
        // call. Level 7 has no model: the tool takes the level but goes on showing the earlier
        // model instead of none.
        DataManager.SetUserTool(ToolType.Axe, 7);
        fixture.RequirePlayer.OnUpgradeTools(ToolType.Axe);
        Assert.Same(shown, axe.model);
        Assert.Equal(7, axe.Level);
    }

    [Fact]
    public void TwoTapsWithinHalfASecondGiveOneSwingAndATapAtHalfASecondASecond()
    {
        using var fixture = new PlayFixture();
        var swings = 0;
        // Each raise of the event counts as one swing, so a tap refused by the lock leaves the
        // counter alone.
        Kelvo_PlayerBehavior.OnPlayAnimEvent += (_, _) =>
        {
            swings++;
            return Kelvo_PlayerBehavior.ToolActionLock;
        };
        fixture.Select(ToolType.Axe);
        var player = fixture.RequirePlayer;
        var mark = fixture.Host.Clock.Time;

        player.InteractTool(Vector3.Zero);
        // Both taps at 0.3 fall inside the lock and are dropped, not queued, since the count is
        // still 1 after them.
        fixture.AdvanceTo(mark, 0.3);
        player.InteractTool(Vector3.Zero);
        player.InteractTool(Vector3.Zero);
        Assert.Equal(1, swings);

        // Time is measured from the first tap, so this lands exactly on the end of the lock. The
        // boundary itself already accepts a tap.
        fixture.AdvanceTo(mark, 0.5);
        player.InteractTool(Vector3.Zero);
        Assert.Equal(2, swings);
    }

    [Fact]
    public void PuttingAToolAwayDuringItsLockAndEquippingItAgainAcceptsTheNextActionAtOnce()
    {
        using var fixture = new PlayFixture();
        var swings = 0;
        Kelvo_PlayerBehavior.OnPlayAnimEvent += (_, _) =>
        {
            swings++;
            return Kelvo_PlayerBehavior.ToolActionLock;
        };
        fixture.Select(ToolType.Axe);
        var axe = (ToolBehavior)fixture.RequirePlayer.CurTool!;
        fixture.RequirePlayer.InteractTool(Vector3.Zero);
        Assert.False(axe.AllowPlayAnim);

        // This Select puts the axe away and the one after the step takes it out again. Nothing
        // waits for half a second in between, so the second swing is possible only if putting the
        // tool away clears the lock.
        fixture.Select(ToolType.Axe);
        fixture.Host.Step();
        fixture.Select(ToolType.Axe);
        fixture.RequirePlayer.InteractTool(Vector3.Zero);
        Assert.Equal(2, swings);
    }

    [Fact]
    public void AThrownSawBecomesAFreshDropCarryingItsLevel()
    {
        using var fixture = new PlayFixture(() => DataManager.SetUserTool(ToolType.Saw, 2));
        fixture.Select(ToolType.Saw);
        var saw = (ToolBehavior)fixture.RequirePlayer.CurTool!;
        // A position away from the origin lets the check below show that the drop appears where
        // the tool was.
        saw.Transform.Position = new Vector3(1f, 1f, 1f);

        // Button 0 of the saw is Throw, as the button table test further down lists.
        saw.ActionClicked(0);

        var drop = fixture.Pools.toolDropPools.First(p => p.toolType == ToolType.Saw).pool;
        Assert.Equal(1, drop.ActiveCount);
        var item = Object(fixture, ToolType.Saw);
        Assert.Equal(2, item.Level);
        Assert.False(item.IsHasAds);
        Assert.False(item.IsOnMapAvailable);
        Assert.True(item.IsThrowing);
        Assert.True(item.IsNewDrop);
        Assert.Equal(new Vector3(1f, 1f, 1f), item.Transform.Position);
        // The throw takes the tool from the player, so the stored level goes from 2 to -1. Level 2
        // lives on in the drop, which is why item.Level is checked too.
        Assert.Equal(-1, DataManager.GetUserTool(ToolType.Saw));
        Assert.Contains("-Saw", fixture.Bar());
        Assert.Contains("throw", fixture.Sounds.Shots);
        Assert.False(saw.GameObject.ActiveSelf);
    }

    [Fact]
    public void ThrowingWithoutADropPoolKeepsTheToolInTheHand()
    {
        using var fixture = new PlayFixture(() => DataManager.SetUserTool(ToolType.Spear, 1));
        // With the spear's entry filtered out, the throw finds no pool to take a drop from.
        fixture.Pools.toolDropPools = fixture.Pools.toolDropPools.Where(p => p.toolType != ToolType.Spear).ToArray();
        fixture.Select(ToolType.Spear);
        var spear = (ToolBehavior)fixture.RequirePlayer.CurTool!;

        spear.ActionClicked(0);

        // Without a drop to carry the level, giving up the tool would lose it, so the hand, the
        // stored level and the bar must all stay as they were.
        Assert.Same(spear, fixture.RequirePlayer.CurTool);
        Assert.Equal(1, DataManager.GetUserTool(ToolType.Spear));
        Assert.Contains("Spear", fixture.Bar());
    }

    /// <summary>
    /// Entry i of both arrays describes button i. The saw has Throw in favourite slot 0 and Saw in
    /// slot 1, while the axe's only button has index 0 but sits in slot 1.
    /// </summary>
    [Theory]
    [InlineData(typeof(Kelvo_ToolAxe), 1, new[] { FunctionType.Axe }, new[] { 1 })]
    [InlineData(typeof(Kelvo_ToolSaw), 2, new[] { FunctionType.Throw, FunctionType.Saw }, new[] { 0, 1 })]
    [InlineData(typeof(Kelvo_ToolSpear), 2, new[] { FunctionType.Throw, FunctionType.Spear }, new[] { 0, 1 })]
    public void EachMeleeToolAnswersTheButtonTable(Type toolClass, int count, FunctionType[] kinds, int[] slots)
    {
        using var fixture = new PlayFixture();
        // The tool sits on a bare object and is never equipped, so these answers may not depend on
        // a player holding it.
        var tool = (ToolBehavior)new GameObject("Tool").AddComponent(toolClass);
        Assert.Equal(count, tool.GetCountFunc);
        Assert.Equal(0, tool.GetPriority);
        for (var i = 0; i < count; i++)
        {
            Assert.Equal(kinds[i], tool.GetFunctionType(i));
            Assert.Equal(slots[i], tool.GetIndexFavorite(i));
            Assert.False(tool.GetAds(i));
        }
    }

    /// <summary>
    /// Finds the one active drop of a type. Single throws when there is none or more than one, so a
    /// duplicate drop fails the test as well.
    /// </summary>
    private static Kelvo_ToolDrop Object(PlayFixture fixture, ToolType toolType) =>
        App.Current.FindObjectsOfType<Kelvo_ToolDrop>().Single(d => d.ToolType == toolType && d.GameObject.ActiveInHierarchy);
}
