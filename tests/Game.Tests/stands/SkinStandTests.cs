/*
 * Checks skin stands and the second player rig on a StandsFixture, without walking or a real
 * prompt. A stand is bought by ads counted up to a remote price; after that a tap swaps skins, so
 * the stand takes over the one the player was wearing. The later tests follow what a skin change
 * moves on the player: state blackboards, current animator and held tools, while the motor stays
 * the same. Saved skins and prices are passed to the fixture as a setup action, because they must
 * be in place before the player is built.
 */
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Player.Skins;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Stands;

[Collection("Game")]
public sealed class SkinStandTests
{
    private const int Hunter = 1;
    private const int Lumberjack = 2;

    /// <summary>
    /// Gives a setup action that marks the listed skins as owned and one as worn. Tests list 0, the
    /// default skin, among the owned ones too.
    /// </summary>
    private static Action Wearing(int skin, params int[] owned) => () =>
    {
        PrefData.SkinIndex = skin;
        foreach (var id in owned) PrefData.SetSkin(id, true);
    };

    private static Action RemoteSkinPrice(int ads, Action? more = null) => () =>
    {
        PrefData.ads_count_buy_skin = ads;
        more?.Invoke();
    };

    /// <summary>A remote price of 0 or less still asks for one ad; a skin is always bought once the count reaches the price.</summary>
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(0, 1, false)]
    [InlineData(-3, 1, false)]
    [InlineData(3, 3, true)]
    public void ASkinIsBoughtWithItsPriceInAds(int remote, int ads, bool counterShown)
    {
        using var fixture = new StandsFixture(RemoteSkinPrice(remote));
        var stand = fixture.SkinStand(Lumberjack);
        // Prices below one are raised to one, so remote values 0 and -3 both give MaxAds 1. The
        // counter is hidden at that price, as there is no progress to show.
        Assert.Equal(ads, stand.MaxAds);
        Assert.Equal(counterShown, stand.countAdsText!.GameObject.ActiveSelf);

        // Covers the ads before the last one: at price 3 it taps twice and expects "1/3" and
        // "2/3", with the skin neither bought nor worn. At price 1 the loop does not run.
        for (var ad = 1; ad < ads; ad++)
        {
            fixture.TapSkinStand(stand);
            fixture.Host.AdvanceScaled(1.1);
            Assert.False(stand.IsBought);
            Assert.Equal($"{ad}/{ads}", stand.countAdsText.Text);
            Assert.Equal(0, fixture.Player.idSkin);
        }

        fixture.TapSkinStand(stand);

        Assert.True(stand.IsBought);
        Assert.True(PrefData.GetSkin(Lumberjack));
        Assert.Equal(Lumberjack, PrefData.SkinIndex);
        Assert.Equal(Lumberjack, fixture.Player.idSkin);
        // The player wore the default skin, so that is what the stand holds after the swap, and
        // its ad canvas goes away.
        Assert.Equal(0, stand.idSkin);
        Assert.True(stand.skinDefault!.ActiveSelf);
        Assert.False(stand.canvasAds!.ActiveSelf);
        var events = fixture.Play.Services.Analytics.Events.Where(e => e.Name == Kelvo_SkinInMap.BuyEvent).ToList();
        // One event is logged per ad watched, not per purchase, and each carries the stand's
        // original skin id, 2, even though the stand now holds 0.
        Assert.Equal(ads, events.Count);
        Assert.All(events, e => Assert.Equal("2", e[Consts.index]!.Text));
    }

    [Fact]
    public void BuyingSkinTwoWhileWearingOneSwapsAndASecondTapSwapsBackWithoutAnAd()
    {
        using var fixture = new StandsFixture(Wearing(Hunter, 0, Hunter));
        Assert.Equal(Hunter, fixture.Player.idSkin);
        var stand = fixture.SkinStand(Lumberjack);

        fixture.TapSkinStand(stand);
        Assert.Equal(Lumberjack, fixture.Player.idSkin);
        Assert.Equal(Hunter, stand.idSkin);
        Assert.True(stand.skinModel2!.GameObject.ActiveSelf);
        Assert.False(stand.skinDefault!.ActiveSelf);
        var rewards = fixture.Recorder.Calls.Count(c => c.StartsWith("Reward", StringComparison.Ordinal));
        Assert.Equal(1, rewards);

        fixture.Host.AdvanceScaled(1.1);
        // Calls the stand directly instead of TapSkinStand, which would also complete a reward.
        // The swap has to happen from the tap alone, leaving the reward count where it was.
        stand.WatchedAds();
        fixture.Host.Step();

        Assert.Equal(rewards, fixture.Recorder.Calls.Count(c => c.StartsWith("Reward", StringComparison.Ordinal)));
        Assert.Equal(Hunter, fixture.Player.idSkin);
        Assert.Equal(Hunter, PrefData.SkinIndex);
        Assert.Equal(Lumberjack, stand.idSkin);
    }

    [Fact]
    public void AfterARelaunchWearingSkinTwoItsStandShowsTheDefaultAndTheOtherStandItsOwnSkin()
    {
        using var fixture = new StandsFixture(Wearing(Lumberjack, 0, Lumberjack));
        var hunter = fixture.SkinStand(Hunter);
        var lumberjack = fixture.SkinStand(Lumberjack);

        // The stand of the worn skin cannot show it as well, so it holds the default and counts as
        // bought. The hunter stand is untouched because that skin is neither worn nor owned.
        Assert.Equal(Lumberjack, fixture.Player.idSkin);
        Assert.Equal(0, lumberjack.idSkin);
        Assert.True(lumberjack.skinDefault!.ActiveSelf);
        Assert.False(lumberjack.skinModel2!.GameObject.ActiveSelf);
        Assert.True(lumberjack.IsBought);
        Assert.False(lumberjack.canvasAds!.ActiveSelf);

        Assert.Equal(Hunter, hunter.idSkin);
        Assert.True(hunter.skinModel2!.GameObject.ActiveSelf);
        Assert.False(hunter.skinDefault!.ActiveSelf);
        Assert.False(hunter.IsBought);
    }

    [Fact]
    public void WearingASkinMovesTheStatesTheAnimatorAndTheToolsToTheSecondRigOnTheSameMotor()
    {
        // Saves the axe at level 0 so the player has a tool in hand whose parent can be followed
        // from one rig to the other.
        using var fixture = new StandsFixture(() => DataManager.SetUserTool(ToolType.Axe, 0));
        var axe = ToolTypeData(fixture, ToolType.Axe);
        fixture.Player.ActiveTool(axe, true, axe.localPeople);
        var tool = fixture.Player.Tools[ToolType.Axe];
        var motor = fixture.Player.KinematicMotor;
        var defaultAnimator = fixture.Controller.m_blackboard.Animator;
        var secondAnimator = fixture.Controller.blackboardNew.Animator;
        Assert.NotNull(motor);
        // The two animators must differ, or the identity checks below would pass without any
        // switch.
        Assert.NotSame(defaultAnimator, secondAnimator);

        fixture.Player.ChangeSkinPlayer(Lumberjack);
        fixture.Host.Step();

        // Every state must point at the second rig's animator yet keep the one motor; a state left
        // behind would animate the hidden body.
        Assert.All(fixture.Controller.AllStates, s =>
        {
            Assert.Same(secondAnimator, s.Blackboard.Animator);
            Assert.Same(motor, s.Motor);
        });
        Assert.Same(secondAnimator, fixture.Player.CurAnimator);
        Assert.Same(motor, fixture.Player.KinematicMotor);
        Assert.Same(fixture.Graphic.dataLocalPeoples2[0].tTool, tool.Transform.Parent);
        Assert.True(fixture.Graphic.player2!.ActiveSelf);
        Assert.False(fixture.Graphic.player1!.ActiveSelf);
        var shirt = fixture.Graphic.player2.GetComponentsInChildren<MeshRenderer>().First(r => r.GameObject.Name == "Chest");
        Assert.Equal(Kelvo_FigureSkin.Find(Lumberjack)!.materialsBody[0].color, shirt.Color);

        // Going back to skin 0 takes effect within the call, so no step is needed before the
        // checks.
        fixture.Player.ChangeSkinPlayer(0);
        Assert.All(fixture.Controller.AllStates, s => Assert.Same(defaultAnimator, s.Blackboard.Animator));
        Assert.Same(defaultAnimator, fixture.Player.CurAnimator);
        Assert.Same(fixture.Graphic.dataLocalPeoples[0].tTool, tool.Transform.Parent);
        Assert.True(fixture.Graphic.player1.ActiveSelf);
    }

    /// <summary>
    /// Here the skin comes from the save, so it is applied while the fixture builds the player. The
    /// controller's own start must not put its states back on the default rig.
    /// </summary>
    [Fact]
    public void ASavedSkinWornBeforeTheControllersStartKeepsTheSecondRig()
    {
        using var fixture = new StandsFixture(Wearing(Hunter, 0, Hunter));
        var second = fixture.Controller.blackboardNew.Animator;
        Assert.True(fixture.Controller.WearsNew);
        Assert.All(fixture.Controller.AllStates, s => Assert.Same(second, s.Blackboard.Animator));
        Assert.Same(second, fixture.Player.CurAnimator);
    }

    private static ItemToolData ToolTypeData(StandsFixture fixture, ToolType type) =>
        fixture.Play.Content.GameData.GetToolData(type) ?? throw new InvalidOperationException("No data for " + type);
}
