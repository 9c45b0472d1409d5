/*
 * Tests what gathered items do once they are selected from the bar: which model and buttons they
 * bring to the hand, and what throwing, eating, equipping and planting change. Held puts one kind
 * of item in the bag and registers the hand templates, then each test selects it and presses a
 * button on the board. Outcomes are read from the saved data, the player, the pools and the
 * recorders. Saved counts are one below the real number, so 0 means one item and -1 means none.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Physics;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Tests.Hud;
using Campfire.Game.Tests.Player;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Tools;

[Collection("Game")]
public sealed class HeldItemTests
{
    /// <summary>
    /// The order of each button list matters: position 0 is the first button and position 1 the
    /// second, which the other tests press to use the item.
    /// </summary>
    [Theory]
    [InlineData(ToolType.Wood, typeof(Kelvo_ToolWood), new[] { FunctionType.Throw })]
    [InlineData(ToolType.Key, typeof(Kelvo_ToolKey), new[] { FunctionType.Throw })]
    [InlineData(ToolType.Metal3, typeof(Kelvo_ToolMetal), new[] { FunctionType.Throw })]
    [InlineData(ToolType.WolfSkin, typeof(Kelvo_ToolSkin), new[] { FunctionType.Throw })]
    [InlineData(ToolType.Carrot, typeof(Kelvo_ToolFood), new[] { FunctionType.Throw, FunctionType.Eat })]
    [InlineData(ToolType.Chit, typeof(Kelvo_ToolChit), new[] { FunctionType.Throw, FunctionType.Plant })]
    [InlineData(ToolType.Coin, typeof(Kelvo_ToolCoin), new[] { FunctionType.Throw, FunctionType.Equip })]
    [InlineData(ToolType.BulletM4, typeof(Kelvo_ToolBullet), new[] { FunctionType.Throw, FunctionType.Equip })]
    public void SelectingAGatheredItemPutsItInTheHandWithItsButtons(ToolType toolType, Type kind, FunctionType[] buttons)
    {
        using var fixture = Held((toolType, 3));
        fixture.Select(toolType);

        var tool = Assert.IsAssignableFrom<ToolBehavior>(fixture.RequirePlayer.CurTool);
        Assert.IsType(kind, tool);
        Assert.True(tool.GameObject.ActiveInHierarchy);
        Assert.Equal("Hand", tool.Transform.Parent!.GameObject.Name);
        Assert.NotNull(tool.model);
        // Asks the tool for as many functions as it reports, so a wrong count fails here as well
        // as a wrong order.
        Assert.Equal(buttons, Enumerable.Range(0, tool.GetCountFunc).Select(tool.GetFunctionType));
        Assert.Empty(fixture.Host.LogSink.Errors);
    }

    /// <summary>
    /// A carrot gives 10: 57 becomes 67, while 95 stops at the limit of 100. At 100 nothing is
    /// gained, yet the carrot is still used up.
    /// </summary>
    [Theory]
    [InlineData(100, 100)]
    [InlineData(57, 67)]
    [InlineData(95, 100)]
    public void EatingGivesTheFoodsEnergyUpToAFullStomachAndTakesOneFromTheBar(int hungry, int after)
    {
        using var fixture = Held((ToolType.Carrot, 2));
        var player = fixture.RequirePlayer;
        // AddHungry takes a change, not a value, so the difference to the current value is added
        // to reach the row's starting point.
        player.AddHungry(hungry - player.CurData.hungry);
        fixture.Select(ToolType.Carrot);

        fixture.Hud.Board.ActionOf(1)!.Invoke();

        Assert.Equal(after, player.CurData.hungry);
        Assert.Equal(after, DataManager.UserHungry);
        // Two carrots were saved as 1; the 0 here means that one is left.
        Assert.Equal(0, DataManager.GetUserTool(ToolType.Carrot));
        Assert.Contains((ToolType.Carrot, -1), fixture.Recorder.Popups);
    }

    /// <summary>
    /// The coin item in the bag and the saved UserCoin total are separate. Using the only coin
    /// takes the total from 4 to 5 and the item count from 0 to -1, which empties the hand and
    /// hides the slot.
    /// </summary>
    [Fact]
    public void UsingACoinAddsOneSavedCoinAndTheLastOnePutsTheHandAway()
    {
        using var fixture = Held((ToolType.Coin, 1));
        DataManager.UserCoin = 4;
        fixture.Select(ToolType.Coin);

        fixture.Hud.Board.ActionOf(1)!.Invoke();

        Assert.Equal(5, DataManager.UserCoin);
        Assert.Equal(-1, DataManager.GetUserTool(ToolType.Coin));
        Assert.Null(fixture.RequirePlayer.CurTool);
        Assert.False(fixture.Hud.SlotOf(ToolType.Coin)!.IsShow);
    }

    /// <summary>
    /// One box gives 15 cartridges for the M4 and 5 for the other guns. The zeros check that no
    /// other gun's total changes.
    /// </summary>
    [Theory]
    [InlineData(ToolType.BulletPistol, 5, 0, 0, 0)]
    [InlineData(ToolType.BulletKar, 0, 5, 0, 0)]
    [InlineData(ToolType.BulletM4, 0, 0, 15, 0)]
    [InlineData(ToolType.BulletShotgun, 0, 0, 0, 5)]
    public void OpeningAnAmmunitionBoxFillsTheReserveOfItsGun(ToolType box, int pistol, int kar, int m4, int shotgun)
    {
        using var fixture = Held((box, 2));
        fixture.Select(box);

        fixture.Hud.Board.ActionOf(1)!.Invoke();

        Assert.Equal((pistol, kar, m4, shotgun), (DataManager.UserBulletPistol, DataManager.UserBulletKar98, DataManager.UserBulletM4, DataManager.UserBulletShotgun));
        Assert.Equal(0, DataManager.GetUserTool(box));
    }

    [Fact]
    public void ASeedPlantsAYoungTreeOnTheGroundBelowTheHand()
    {
        using var fixture = Held((ToolType.Chit, 2));
        var trees = TreePools(fixture);
        Ground(new Vector3(0f, -0.5f, 0f));
        fixture.Select(ToolType.Chit);
        // The hand's position is noted before planting, because using the seed changes what is
        // held.
        var hand = ((Component)fixture.RequirePlayer.CurTool!).Transform.Position;

        fixture.Hud.Board.ActionOf(1)!.Invoke();

        var planted = Assert.Single(trees.Items);
        Assert.True(planted.ActiveSelf);
        // The tree takes X and Z from the hand and its height from the top of the ground.
        Assert.Equal(new Vector3(hand.X, -0.5f, hand.Z), planted.Transform.Position);
        Assert.True(planted.GetComponent<Kelvo_Tree>()!.Growing);
        Assert.Equal(0, DataManager.GetUserTool(ToolType.Chit));
    }

    /// <summary>
    /// At -30 the ground is beyond the twenty-metre reach; NaN stands for no ground at all.
    /// </summary>
    [Theory]
    [InlineData(-30f)]
    [InlineData(float.NaN)]
    public void ASeedWithNoGroundWithinTwentyMetresBelowIsKeptWithANotice(float groundHeight)
    {
        using var fixture = Held((ToolType.Chit, 2));
        var trees = TreePools(fixture);
        // NaN is not equal even to itself, so == could not detect it here.
        if (!float.IsNaN(groundHeight)) Ground(new Vector3(0f, groundHeight, 0f));
        var notices = new PlayerRecorder();
        PlayerLinks.Notices = notices;
        fixture.Select(ToolType.Chit);

        fixture.Hud.Board.ActionOf(1)!.Invoke();

        Assert.Empty(trees.Items);
        Assert.Equal(new[] { (Kelvo_ToolChit.NotPlaceHere, NotifyType.Error) }, notices.Notices);
        // Both seeds are still there, saved as 1, and the seed stays in the hand for another try.
        Assert.Equal(1, DataManager.GetUserTool(ToolType.Chit));
        Assert.NotNull(fixture.RequirePlayer.CurTool);
    }

    /// <summary>
    /// Only the exact step UnStore moves the tutorial on; one step later the same throw does not.
    /// The wood leaves the bag in both cases, from 3 pieces, saved as 2, to 2, saved as 1.
    /// </summary>
    [Theory]
    [InlineData(Consts.UnStore, 1)]
    [InlineData(Consts.UnStore + 1, 0)]
    public void ThrowingWoodAtTheTutorialsFireStepMovesTheTutorialOn(int step, int advances)
    {
        using var fixture = Held((ToolType.Wood, 3), step);
        fixture.Select(ToolType.Wood);

        fixture.Hud.Board.ActionOf(1)!.Invoke();

        Assert.Equal(advances, fixture.Recorder.Calls.Count(c => c == "NextTutor"));
        Assert.Equal(1, DataManager.GetUserTool(ToolType.Wood));
        Assert.Equal(1, fixture.OutOfPool(ToolType.Wood));
    }

    /// <summary>The play fixture with the held templates and items in the bag (each count saved as count less one).</summary>
    private static PlayFixture Held((ToolType Type, int Count) item, int tutorialStep = Consts.EndTutor)
    {
        var fixture = new PlayFixture(() => DataManager.SetUserTool(item.Type, item.Count - 1), tutorialStep: tutorialStep);
        HeldItemTemplates.Register();
        return fixture;
    }

    /// <summary>The young trees' pool, watched for what leaves it.</summary>
    private static TreeWatch TreePools(PlayFixture fixture)
    {
        // The tree pools have to be in place before a seed is planted, since planting takes its
        // tree from them.
        fixture.Pools.resourceNodePools = TreeTemplates.CreatePools(fixture.Content.Models, TreeDress.With(ResourceNodeSettings.Load()));
        return new TreeWatch(fixture.Pools);
    }

    /// <summary>
    /// The argument is the height of the surface, not the centre. The box is 1 high, so its centre
    /// sits half a unit lower: a top at -0.5 puts it at -1.
    /// </summary>
    private static void Ground(Vector3 top)
    {
        // The layers are defined first, so that the Ground layer is set up before the object uses
        // it.
        InteractionLayers.Define();
        var ground = new GameObject("Ground") { Layer = InteractionLayers.Ground };
        ground.Transform.Position = top - new Vector3(0f, 0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
    }

    /// <summary>The trees out of their pool: with no world to hold them they stay beside the pools.</summary>
    private sealed class TreeWatch(Kelvo_ObjectPool pools)
    {
        /// <summary>
        /// Inactive objects are searched too and then filtered by their own flag, so a planted tree
        /// counts even if a parent is inactive, while pooled ones drop out.
        /// </summary>
        public IReadOnlyList<GameObject> Items =>
            pools.GetComponentsInChildren<Kelvo_Tree>(includeInactive: true).Select(t => t.GameObject).Where(o => o.ActiveSelf).ToList();
    }
}
