/*
 * Checks the campfire's fuel, levels and side effects: how items feed it, how it burns down, what
 * a level-up changes, and what Load rebuilds from a saved level. Tests call Load first, then
 * either drop real items and step the physics, or call TakeItem, AddProcess and SubPrecess to skip
 * the trigger. A level-up fans out to the save, notices, analytics, the gauge event, the map
 * boundary, the ad hook and the tutorial, and the rig or a replaced static link records what
 * arrives. A new fire starts with 30 fuel and loses one unit every 5 seconds.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Camp;

[Collection("Game")]
public sealed class CampfireTests
{
    /// <summary>
    /// Wood is worth 15, so the fuel goes 30, 45, 60. Passing the target of 50 raises the level and
    /// sets the fuel back to 30; the surplus of 10 is not carried over.
    /// </summary>
    [Fact]
    public void LevelZeroWithThirtyFuelAndTwoWoodsThrownInLevelsUpToOneWithThirtyFuelAndATargetOfOneHundred()
    {
        using var rig = new CampRig();
        rig.Load();
        Assert.Equal((0, 30, 50), (rig.Campfire.CurLevel, rig.Campfire.CurProcess, rig.Campfire.MaxProcess));

        var first = rig.Drop(ToolType.Wood, new Vector3(0.5f, 0.3f, 0f));
        // The item feeds the fire through its trigger, so physics has to step before the fuel
        // changes.
        rig.Host.Step(2);
        Assert.Equal(45, rig.Campfire.CurProcess);
        Assert.True(first.IsDestroyed);

        rig.Drop(ToolType.Wood, new Vector3(-0.5f, 0.3f, 0f));
        rig.Host.Step(2);
        Assert.Equal((1, 30, 100), (rig.Campfire.CurLevel, rig.Campfire.CurProcess, rig.Campfire.MaxProcess));
        Assert.Equal(1, DataManager.UserLevelCampfire);
        Assert.Equal(1, rig.Services.Store.GetInt("user_lv_campfire", 0));
        Assert.Contains((Campfire.Game.World.Kelvo_Campfire.MapExpandedTerm, NotifyType.Normal), rig.Notices.Notices.Select(n => (n.Term, n.Type)));
        Assert.Equal(new[] { 1 }, rig.Upgrades);

        // Analytics gets the numbers as text parameters, and the value types are checked because
        // the printed form alone would not show a change.
        var obtain = Assert.Single(rig.Events("obtain_campfire"));
        Assert.Equal(new[] { "index=1", "reset=0" }, obtain.Parameters.Select(p => p.ToString()));
        Assert.All(obtain.Parameters, p => Assert.Equal(Campfire.Platform.Analytics.AnalyticsValueType.Text, p.Type));

        // The gauge hears the new level's fuel and target at once, not 5 s later.
        Assert.Equal((2, 30, 100), rig.Fuel[^1]);
        Assert.Equal(new[] { 0, 1 }, rig.Campfire.Models.Keys.OrderBy(k => k));
        Assert.Equal(CampBuilder.MapLimitBaseScale + 1f, rig.Camp.MapLimit.LocalScale.X);
        Assert.Equal(CampBuilder.MapLimitBaseScale + 1f, rig.Camp.MapLimit.LocalScale.Y);
        Assert.Equal(1f, rig.Camp.MapLimit.LocalScale.Z);
    }

    /// <summary>
    /// With 5 s per unit, 30 fuel lasts 150 s. The warnings come at 8 units (22 burnt, 110 s) and 4
    /// units (26 burnt, 130 s), and the notice that the fire is out comes at 0.
    /// </summary>
    [Fact]
    public void UntendedTheFireWarnsAtEightAndFourAndGoesOutAtZeroAfterOneHundredFiftySeconds()
    {
        using var rig = new CampRig();
        rig.Load();
        var start = rig.Host.Clock.Time;
        // At 109.9 s only 21 units have burnt, which leaves 9, so this is the last moment before
        // the first warning.
        rig.Host.AdvanceScaled(109.9);
        Assert.Equal(9, rig.Campfire.CurProcess);
        Assert.Empty(rig.Notices.Notices);

        // The advance is worked out from the clock and not from the 109.9 requested, so a small
        // overshoot in the first advance does not shift the end time.
        rig.Host.AdvanceScaled(150.05 - (rig.Host.Clock.Time - start));
        var warnings = rig.Notices.Notices.Select(n => (Math.Round(n.Time - start), n.Term, n.Type)).ToArray();
        Assert.Equal(
            new[]
            {
                (110.0, Kelvo_Campfire.LowFireTerm, NotifyType.Warning),
                (130.0, Kelvo_Campfire.LowFireTerm, NotifyType.Warning),
                (150.0, Kelvo_Campfire.OutFireTerm, NotifyType.Warning),
            },
            warnings);
        Assert.Equal(0, rig.Campfire.CurProcess);
        Assert.False(rig.Campfire.IsBurning);
        Assert.False(rig.Campfire.LightOn);
        Assert.False(rig.Campfire.lightCampFire!.GameObject.ActiveSelf);
        Assert.False(rig.Campfire.objDisplay!.ActiveSelf);
        Assert.False(rig.Campfire.RegisteredForProximity);
        Assert.False(Kelvo_DistanceToggle.Contains(rig.Campfire));

        // The gauge is told about the last unit too, so it does not stay at 1.
        Assert.Equal((1, 0, 50), rig.Fuel[^1]);

        // A dead fire stays silent: four more burn intervals add no notice.
        rig.Host.AdvanceScaled(20);
        Assert.Equal(3, rig.Notices.Notices.Count);
    }

    [Fact]
    public void AFireThatWentOutIsLitAgainByTheNextWood()
    {
        using var rig = new CampRig();
        rig.Load();
        rig.Campfire.SubPrecess(30);
        Assert.False(rig.Campfire.HasFire());

        Assert.True(rig.Campfire.TakeItem(ToolType.Wood));
        Assert.True(rig.Campfire.HasFire());
        Assert.True(rig.Campfire.LightOn && rig.Campfire.IsBurning && rig.Campfire.RegisteredForProximity);
        Assert.True(rig.Campfire.objDisplay!.ActiveSelf);
        // Relighting restarts the burn as well: the 15 from the wood is down to 14 after the first
        // 5 s interval.
        rig.Host.AdvanceScaled(5.01);
        Assert.Equal(14, rig.Campfire.CurProcess);
    }

    /// <summary>
    /// The number is the fuel gained over the starting 30. Items worth nothing must stay in the
    /// world, so a player who drops food or metal at the fire does not lose it.
    /// </summary>
    public static TheoryData<ToolType, int, bool> Intake => new()
    {
        { ToolType.Wood, 15, true },
        { ToolType.Chit, 5, true },
        { ToolType.Carrot, 0, false },
        { ToolType.RawMeat, 0, false },
        { ToolType.Metal, 0, false },
        { ToolType.WolfSkin, 0, false },
        { ToolType.Coin, 0, false },
    };

    [Theory]
    [MemberData(nameof(Intake))]
    public void ThrownItemsFeedTheFireByKindAndFoodIsLeftLying(ToolType kind, int fuel, bool consumed)
    {
        using var rig = new CampRig();
        rig.Load();
        var item = rig.Drop(kind, new Vector3(0.4f, 0.3f, 0.4f));
        rig.Host.Step(2);
        Assert.Equal(30 + fuel, rig.Campfire.CurProcess);
        Assert.Equal(consumed, item.IsDestroyed);
    }

    /// <summary>
    /// Level 1 needs 100, and the tested levels from 2 up follow 100 times the level plus one, for
    /// example 300 at level 2 and 800 at level 7.
    /// </summary>
    [Theory]
    [InlineData(0, 50)]
    [InlineData(1, 100)]
    [InlineData(2, 300)]
    [InlineData(3, 400)]
    [InlineData(7, 800)]
    public void EachLevelHasItsTarget(int level, int target) => Assert.Equal(target, CampfireRules.Target(level));

    [Fact]
    public void ASavedLevelIsRebuiltAtLoadWithItsStagesBoundaryAndEvent()
    {
        using var rig = new CampRig(savedLevel: 3);
        rig.Load();
        Assert.Equal(new[] { 0, 1, 2, 3 }, rig.Campfire.Models.Keys.OrderBy(k => k));
        Assert.Equal(400, rig.Campfire.MaxProcess);
        Assert.Equal(CampBuilder.MapLimitBaseScale + 3f, rig.Camp.MapLimit.LocalScale.X);
        // Loading level 3 announces only the final level, not 1, 2 and 3 in turn, and sends no
        // obtain_campfire event, since nothing was gained in this session.
        Assert.Equal(new[] { 3 }, rig.Upgrades);
        Assert.Equal(Vector3.One * 1.4f, rig.Campfire.smoke!.LocalScale);
        Assert.True(rig.Camp.MapLimit.GameObject.ActiveSelf);
        Assert.Empty(rig.Events("obtain_campfire"));
    }

    [Fact]
    public void PastTheLastStageTheModelStaysAndTheTargetKeepsGrowing()
    {
        using var rig = new CampRig(savedLevel: 5);
        rig.Load();
        Assert.True(rig.Campfire.IsMaxedOut);
        Assert.Equal(Kelvo_Campfire.TopStageFirePosition, rig.Campfire.parFire!.LocalPosition);
        var models = rig.Campfire.Models.Values.ToArray();

        // At level 5 the target is 600, so this brings the fuel to 630 and raises the level once,
        // to 6 with a target of 700. The model set must be the same objects, neither rebuilt nor
        // extended.
        rig.Campfire.AddProcess(rig.Campfire.MaxProcess);
        Assert.Equal(6, rig.Campfire.CurLevel);
        Assert.Equal(700, rig.Campfire.MaxProcess);
        Assert.Equal(models, rig.Campfire.Models.Values.ToArray());
        Assert.All(models, m => Assert.False(m.IsDestroyed));
    }

    [Fact]
    public void GrowingAStageKeepsTheModelsItNeedsAndAddsItsOwn()
    {
        using var rig = new CampRig(savedLevel: 1);
        rig.Load();
        var kept = rig.Campfire.Models[0];
        // This is called directly to grow from stage 1 to 2 without fuel. The model of stage 0
        // must be the same instance, as a rebuild would also give the right keys.
        rig.Campfire.UpgradeStage();
        Assert.Equal(new[] { 0, 1, 2 }, rig.Campfire.Models.Keys.OrderBy(k => k));
        Assert.Same(kept, rig.Campfire.Models[0]);
        Assert.Same(rig.Campfire.tParentModel, rig.Campfire.Models[2].Transform.Parent);
    }

    [Fact]
    public void AGaugeThatSubscribesLateHearsTheCurrentStateAtOnce()
    {
        using var rig = new CampRig();
        rig.Load();
        rig.Campfire.AddProcess(4);
        var heard = new List<(int, int, int)>();
        // Subscribing is itself what triggers the call: nothing else happens between here and the
        // check, so the event has to replay the current state to a new handler.
        Kelvo_Campfire.CountDownCampfireEvent += (lv, fuel, max) => heard.Add((lv, fuel, max));
        Assert.Contains((1, 34, 50), heard);
    }

    [Fact]
    public void TheLevelUpAsksForAnAdBreakWithTheDayLogAndTheCampfirePlacement()
    {
        using var rig = new CampRig();
        DataManager.UserDayLog = 3;
        var asked = new List<string>();
        CampLinks.AdBreak = (level, where) => asked.Add(level + " " + where);
        rig.Load();
        // Adding 20 to the starting 30 meets the target of 50 exactly, which is enough to level
        // up. The number passed to the ad hook is the day log set above, not the campfire's level.
        rig.Campfire.AddProcess(20);
        Assert.Equal(new[] { "3 inter_upgrade_campfire" }, asked);
    }

    [Fact]
    public void DuringItsTutorialStepTheLevelUpMovesTheTutorialOnAndEndingTheStepRemovesTheArrow()
    {
        using var rig = new CampRig();
        var steps = new TutorialSteps();
        ResourceLinks.Tutorial = steps;
        rig.Load();
        var arrow = rig.Campfire.tutorArrow!;
        rig.Campfire.StartTutor();
        Assert.True(arrow.ActiveSelf);
        rig.Campfire.AddProcess(20);
        Assert.Equal(1, steps.Count);

        rig.Campfire.EndTutor();
        // The arrow is checked after a frame has passed, so its removal may be completed in that
        // step.
        rig.Host.Step();
        Assert.True(arrow.IsDestroyed);
        // The fire is at level 1 with 30 fuel and a target of 100, so this is a second level-up,
        // and the tutorial must no longer move on.
        rig.Campfire.AddProcess(100);
        Assert.Equal(1, steps.Count);
    }

    /// <summary>
    /// Counts the advances in place of the real tutorial, so a test can tell one step from none or
    /// two.
    /// </summary>
    private sealed class TutorialSteps : Campfire.Game.UI.ITutorialAdvance
    {
        public int Count { get; private set; }

        public void NextTutor() => Count++;
    }
}
