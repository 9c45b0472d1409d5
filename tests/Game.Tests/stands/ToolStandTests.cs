/*
 * Exercises the group of map stands that offer tools in exchange for rewarded ads. Each test seeds
 * the saved tool levels through TopLevelsBut, so that only the tools it names can still be
 * offered, and then builds the group from a StandsFixture. Results are read from the group's
 * Candidates, from the drop on each stand and from the ad counter text. The saved levels and ad
 * counts are static state in DataManager, so the seeding has to be in place before the group is
 * built.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Stands;

/// <summary>
/// The tests share static state such as DataManager and ResourceLinks; one xUnit collection keeps
/// them from running side by side and overwriting each other's saves.
/// </summary>
[Collection("Game")]
public sealed class ToolStandTests
{
    /// <summary>
    /// TopLevelsBut seeds just these tools, so one missing here could appear as an extra candidate
    /// and break the exact Candidates checks.
    /// </summary>
    private static readonly ToolType[] Tools =
    {
        ToolType.Axe, ToolType.Fishing, ToolType.Flashlight, ToolType.Saw, ToolType.Spear,
        ToolType.Crossbow, ToolType.Pistol, ToolType.Kar, ToolType.M4, ToolType.Shotgun,
    };

    /// <summary>Every tool at its top level but the ones given, which are saved at their level.</summary>
    private static Action TopLevelsBut(params (ToolType Type, int Level)[] open) => () =>
    {
        foreach (var tool in Tools)
        {
            // Saved levels count from zero and -1 means not owned. The rod and the flashlight have
            // the single level 0; the others go up to 2.
            var top = tool is ToolType.Fishing or ToolType.Flashlight ? 0 : 2;
            DataManager.SetUserTool(tool, top);
        }

        // This must follow the loop, so that the given levels overwrite the top ones: with (Saw,
        // -1) the saw ends as not owned while the rest stay at their top.
        foreach (var (type, level) in open) DataManager.SetUserTool(type, level);
    };

    [Fact]
    public void WithEveryToolAtItsTopLevelTheGroupRemovesItselfAndLaterCallsDoNothing()
    {
        using var fixture = new StandsFixture(TopLevelsBut());
        var group = fixture.ToolStands();
        fixture.Host.Step();

        Assert.True(group.IsDestroyed);
        Assert.Null(ResourceLinks.ToolStands);
        // Late calls on the removed group must neither take a saw from the pool nor log an error.
        group.CheckInsAgain(ToolType.Saw);
        group.InsModel(group.toolItemInMaps[0]);
        Assert.Equal(0, fixture.Play.OutOfPool(ToolType.Saw));
        Assert.Empty(fixture.Host.LogSink.Errors);
    }

    /// <summary>
    /// The offer is one above the saved level: saved 0 offers level 1 for 2 ads, saved 1 offers
    /// level 2 for 5.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2, "0/2")]
    [InlineData(1, 2, 5, "0/5")]
    public void AnAxeIsOfferedAtItsNextLevelForItsAds(int saved, int offered, int ads, string counter)
    {
        using var fixture = new StandsFixture(TopLevelsBut((ToolType.Axe, saved)));
        var group = fixture.ToolStands();

        Assert.Equal(new[] { ToolType.Axe }, group.Candidates);
        foreach (var stand in group.toolItemInMaps)
        {
            var drop = stand.GetToolDrop()!;
            Assert.Equal(ToolType.Axe, drop.ToolType);
            Assert.Equal(offered, drop.Level);
            Assert.Equal(ads, stand.MaxAds);
            Assert.True(drop.IsOnMapAvailable);
            Assert.Same(stand.posModel, drop.Transform.Parent);
            // A quaternion and its negative are the same rotation, so the absolute dot product is
            // compared with 1 instead of the components.
            Assert.True(MathF.Abs(Quaternion.Dot(Rotations.FromEuler(0f, 0f, -45f), stand.posModel!.LocalRotation)) > 0.9999f, "The axe's seat is not tilted");
            Assert.Equal(counter, stand.countAdsText!.Text);
        }
    }

    [Fact]
    public void AdsTowardASawOutliveASceneReloadButNotARelaunch()
    {
        using var fixture = new StandsFixture(TopLevelsBut((ToolType.Saw, -1)));
        var group = fixture.ToolStands();
        var stand = group.toolItemInMaps[0];
        fixture.WatchAdFor(stand);
        fixture.Host.AdvanceScaled(1.1);
        fixture.WatchAdFor(stand);
        Assert.Equal("2/5", stand.countAdsText!.Text);

        // The ads were watched at one stand, yet after the reload every stand shows 2/5: progress
        // is counted per tool, not per stand.
        group = fixture.ReloadToolStands(group);
        Assert.All(group.toolItemInMaps, s => Assert.Equal("2/5", s.countAdsText!.Text));

        fixture.RelaunchProgress();
        group = fixture.ReloadToolStands(group);
        Assert.All(group.toolItemInMaps, s => Assert.Equal("0/5", s.countAdsText!.Text));
        Assert.Equal(0, DataManager.GetAdsTool(ToolType.Saw));
    }

    [Fact]
    public void TheLastAdHandsTheToolOverAndTheStandsOfferTheNextKind()
    {
        using var fixture = new StandsFixture(TopLevelsBut((ToolType.Saw, -1), (ToolType.Pistol, 1)));
        var group = fixture.ToolStands();
        // First throws if the draw put no saw on any stand, so the test depends on the fixture's
        // default seed showing one.
        var sawStand = group.toolItemInMaps.First(s => s.GetToolDrop()!.ToolType == ToolType.Saw);
        var sawDrop = sawStand.GetToolDrop()!;

        // Five ads is the saw's full price. The last one raises the saved level from -1 to 0 and
        // sets the ad count back to 0.
        for (var ad = 0; ad < 5; ad++)
        {
            fixture.WatchAdFor(sawStand);
            fixture.Host.AdvanceScaled(1.1);
        }

        Assert.Equal(0, DataManager.GetUserTool(ToolType.Saw));
        Assert.Equal(0, DataManager.GetAdsTool(ToolType.Saw));
        Assert.False(sawDrop.GameObject.ActiveSelf);
        // A buy event is logged for each ad watched, not once per tool, hence five for one saw.
        var bought = fixture.Play.Services.Analytics.Events.Where(e => e.Name == Kelvo_ToolItemInMap.BuyEvent).ToList();
        Assert.Equal(5, bought.Count);
        Assert.All(bought, e => Assert.Equal("Saw", e[Consts.item]!.Text));

        Assert.Equal(new[] { ToolType.Pistol }, group.Candidates);
        var next = sawStand.GetToolDrop()!;
        Assert.Equal(ToolType.Pistol, next.ToolType);
        Assert.Equal(2, next.Level);
        Assert.Equal("0/2", sawStand.countAdsText!.Text);
        Assert.Empty(fixture.Host.LogSink.Errors);
    }

    [Fact]
    public void ASawPickedElsewhereRefillsOnlyTheStandsThatShowedIt()
    {
        using var fixture = new StandsFixture(TopLevelsBut((ToolType.Saw, -1), (ToolType.Spear, 0)));
        // This seed puts both kinds on the stands. The two Contains checks guard that, because
        // with one kind shown the test would prove nothing.
        var group = fixture.ToolStands(seed: 3);
        var shown = group.toolItemInMaps.Select(s => s.GetToolDrop()!).ToList();
        Assert.Contains(shown, d => d.ToolType == ToolType.Saw);
        Assert.Contains(shown, d => d.ToolType == ToolType.Spear);

        // This saw belongs to no stand. Completing its flight makes the player its owner, which
        // takes the saw out of the candidates.
        var loose = fixture.Play.Drop<Kelvo_ToolDrop>(ToolType.Saw, new Vector3(0f, 0.5f, 1f));
        loose.SetLevel(ToolType.Saw, 0, 0, null);
        loose.FlyComplete();
        fixture.Host.Step();

        Assert.Equal(new[] { ToolType.Spear }, group.Candidates);
        for (var i = 0; i < shown.Count; i++)
        {
            var now = group.toolItemInMaps[i].GetToolDrop()!;
            Assert.Equal(ToolType.Spear, now.ToolType);
            // A stand that already showed a spear must keep the very same drop object; only the
            // saw drops are withdrawn and replaced.
            if (shown[i].ToolType == ToolType.Spear) Assert.Same(shown[i], now);
            else Assert.False(shown[i].IsOnMapAvailable);
        }
    }
}
