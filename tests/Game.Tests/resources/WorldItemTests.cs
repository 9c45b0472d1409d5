/*
 * Covers items lying in the world from touch to pocket: the delay and flight of fresh drops, the
 * choice of the nearest item and its prompt, tool drops that cost ads or stand on a tool stand,
 * and the rules for equipping what was taken. Tests either let physics and time run or call a step
 * directly, such as OnResourceInRange or FlyComplete, to skip what leads up to it. Results are
 * read from the static DataManager, the pools and the fixture's recorder. Stored tool values start
 * at -1 for none, so 0 means one item or the first level.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Physics;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Tests.Hud;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Resources;

[Collection("Game")]
public sealed class WorldItemTests
{
    [Fact]
    public void AFreshDropTouchedAtOnceFliesAtOneAndAHalfSecondsAndLandsOnTheMovingPlayer()
    {
        using var fixture = new PlayFixture();
        var player = fixture.RequirePlayer;
        var wood = fixture.Drop<Kelvo_Wood>(ToolType.Wood, new Vector3(2f, 1f, 0f));
        var mark = fixture.Host.Clock.Time;
        wood.DropNew();
        wood.HoldObj();

        double? flewAt = null;
        double? landedAt = null;
        // The loop runs past the 1.5 s delay and the 0.3 s flight, and notes only the first frame
        // on which each change is seen.
        while (fixture.Host.Clock.Time < mark + 2.5)
        {
            // Moves the player at 2 units per second while the item waits and flies, so a flight
            // aimed at the starting position would miss.
            player.Transform.Position += new Vector3(0f, 0f, 2f / 60f);
            fixture.Host.Step();
            if (flewAt is null && wood.FlyToPlayer) flewAt = fixture.Host.Clock.Time - mark;
            if (landedAt is null && !wood.GameObject.ActiveSelf) landedAt = fixture.Host.Clock.Time - mark;
        }

        Assert.Equal(1.5, flewAt!.Value, 0.02);
        Assert.Equal(1.8, landedAt!.Value, 0.02);
        // The player walked on after the landing, so that stretch is taken off again: landing at
        // 1.8 s and stopping at 2.5 s means 0.7 s, or 1.4 units along Z.
        var end = player.Transform.Position - new Vector3(0f, 0f, (float)(fixture.Host.Clock.Time - mark - landedAt.Value) * 2f) + Kelvo_BaseResource.FlyTargetOffset;
        Assert.Equal(end.Z, wood.Transform.Position.Z, 1);
        Assert.Equal(0, DataManager.GetUserTool(ToolType.Wood));
        Assert.Equal(0, fixture.OutOfPool(ToolType.Wood));
        Assert.Equal((ToolType.Wood, 1), fixture.Recorder.Popups.Single());
    }

    [Fact]
    public void AFreshDropThatTouchesTheReachComesWithoutEnteringTheList()
    {
        using var fixture = new PlayFixture();
        var player = fixture.RequirePlayer;
        var reach = GameObject.CreateChild("Reach", player.Transform);
        var sphere = reach.AddComponent<SphereCollider>();
        sphere.Radius = 2f;
        // As a trigger the sphere reports touches without pushing the items away.
        sphere.IsTrigger = true;
        var trigger = reach.AddComponent<Kelvo_PlayerRsNodeTrigger>();
        trigger.Init(player);

        var fresh = fixture.Drop<Kelvo_Metal>(ToolType.Metal, new Vector3(1f, 0f, 0f));
        fresh.DropNew();
        // No DropNew here, so this item counts as settled and enters the list on touch, unlike the
        // fresh one.
        var settled = fixture.Drop<Kelvo_Metal>(ToolType.Metal, new Vector3(-1f, 0f, 0f));
        fixture.Host.Step(2);

        Assert.Equal(new[] { settled }, player.ResourceObjsInRange);
        Assert.False(fresh.FlyToPlayer);

        // It comes 1.5 s after the touch and flies for 0.3 s.
        fixture.Host.AdvanceScaled(1.45);
        Assert.False(fresh.FlyToPlayer);
        fixture.Host.AdvanceScaled(0.5);
        Assert.False(fresh.GameObject.ActiveSelf);
        Assert.True(settled.GameObject.ActiveSelf);
        Assert.Equal(0, DataManager.GetUserTool(ToolType.Metal));
    }

    /// <summary>
    /// Metal is taken at step 9 but not at step 8, while wood is already taken at step 5. Without
    /// easy mode nothing is taken by itself, and the prompt appears instead.
    /// </summary>
    [Theory]
    [InlineData(true, 9, ToolType.Metal, true)]
    [InlineData(true, 5, ToolType.Wood, true)]
    [InlineData(true, 5, ToolType.Metal, false)]
    [InlineData(true, 8, ToolType.Metal, false)]
    [InlineData(false, 9, ToolType.Wood, false)]
    [InlineData(false, 9, ToolType.Metal, false)]
    public void TheNearestItemIsTakenWithoutATapInEasyModeAfterTheTutorialAndWoodAlsoDuringIt(bool easy, int step, ToolType kind, bool taken)
    {
        using var fixture = new PlayFixture(easyMode: easy, tutorialStep: step);
        var item = fixture.Drop<Kelvo_BaseResource>(kind, new Vector3(1f, 0f, 1f));
        // Puts the item in reach directly, so the result depends on the player's choice and not on
        // a collision.
        fixture.RequirePlayer.OnResourceInRange(item);
        fixture.Host.Step();

        Assert.Equal(taken, item.FlyToPlayer);
        Assert.Equal(!taken, fixture.Recorder.PromptShown);
        Assert.Equal(taken, fixture.RequirePlayer.ResourceObjsInRange.Count == 0);
    }

    [Fact]
    public void AToolDropThatStillNeedsAdsIsNeverTakenByItselfAndItsPromptStaysAfterTheClick()
    {
        using var fixture = new PlayFixture(easyMode: true);
        var stand = new FakeStand();
        var drop = fixture.Drop<Kelvo_ToolDrop>(ToolType.Pistol, new Vector3(1f, 0f, 1f));
        // Level 1 with two ads still to watch. The open ads are what blocks the automatic pick in
        // easy mode.
        drop.SetLevel(ToolType.Pistol, 1, 2, stand);
        fixture.RequirePlayer.OnResourceInRange(drop);
        fixture.Host.Step();

        Assert.False(drop.FlyToPlayer);
        Assert.True(fixture.Recorder.PromptShown);
        Assert.True(fixture.Recorder.PromptAds);
        fixture.Recorder.PromptClick!();
        // The click only asks for the reward. Until it completes the drop stays where it is, so
        // its prompt has to stay too.
        Assert.True(fixture.Recorder.PromptShown);
        Assert.Contains("Reward rw_tool_in_map", fixture.Recorder.Calls);
        Assert.False(drop.FlyToPlayer);

        fixture.Recorder.CompleteReward();
        // One completed reward takes the count from 2 to 1 and tells the stand once; the drop is
        // not paid off yet.
        Assert.Equal(1, drop.AmountAds);
        Assert.Equal(1, stand.Watched);
        var logged = Assert.Single(fixture.Services.Analytics.Events, e => e.Name == "rw_tool_in_map");
        Assert.Equal("pistol", logged.Parameters.Single(p => p.Name == "item").Text);
    }

    [Fact]
    public void ATapOnAStandsDropWithNoAdsLeftOnlyTakesItOutOfReach()
    {
        using var fixture = new PlayFixture();
        var drop = fixture.Drop<Kelvo_ToolDrop>(ToolType.Saw, new Vector3(1f, 0f, 1f));
        drop.SetLevel(ToolType.Saw, 1, 0, new FakeStand());
        fixture.RequirePlayer.OnResourceInRange(drop);
        fixture.Host.Step();

        fixture.RequirePlayer.HoldResource(drop);

        Assert.Empty(fixture.RequirePlayer.ResourceObjsInRange);
        // The tap takes the drop off the list, but it neither flies nor asks for a reward.
        Assert.False(drop.FlyToPlayer);
        Assert.DoesNotContain(fixture.Recorder.Calls, c => c.StartsWith("Reward", StringComparison.Ordinal));
    }

    [Fact]
    public void AHoldRequestWithoutAnItemLogsTheEngineError()
    {
        using var fixture = new PlayFixture();
        // A missing item is reported in the engine log and does not throw.
        fixture.RequirePlayer.HoldResource(null);
        Assert.Single(fixture.Host.LogSink.Errors, e => e == "hold resource k duoc do null");
    }

    [Fact]
    public void OfTwoItemsTheNearerShowsItsPromptAndOnEqualDistanceTheEarlier()
    {
        using var fixture = new PlayFixture();
        var player = fixture.RequirePlayer;
        var first = fixture.Drop<Kelvo_Metal>(ToolType.Metal, new Vector3(2f, 0f, 0f));
        // Both items lie 2 units from the origin on opposite sides, so only the order in which
        // they came into reach can decide.
        var twin = fixture.Drop<Kelvo_Metal>(ToolType.Metal, new Vector3(-2f, 0f, 0f));
        player.OnResourceInRange(first);
        player.OnResourceInRange(twin);
        fixture.Host.Step();
        Assert.Same(first, player.CurRsInRange);

        // Five units up but only 1 away on the ground. It wins against 2, though its full distance
        // is about 5.1, so height does not count.
        var near = fixture.Drop<Kelvo_Metal>(ToolType.Metal, new Vector3(0f, 5f, 1f));
        player.OnResourceInRange(near);
        fixture.Host.Step();
        Assert.Same(near, player.CurRsInRange);
        Assert.False(first.Displaying);
        Assert.True(near.Displaying);

        // Tapping the item with the prompt takes it and the prompt goes in the same tap.
        player.HoldResource(near);
        Assert.Null(player.CurRsInRange);
        Assert.False(near.Displaying);
        Assert.True(near.FlyToPlayer);
    }

    /// <summary>
    /// A pistol is stored only when the drop's level beats the owned one: 1 to 2 upgrades, while 2
    /// against 2 or 1 is refused with a toast. Blueprints are counted instead, so each one adds 1
    /// to the stored value, with neither sound nor toast.
    /// </summary>
    [Theory]
    [InlineData(ToolType.Pistol, -1, 2, 2, "equip", null)]
    [InlineData(ToolType.Pistol, 1, 2, 2, "upgrade", null)]
    [InlineData(ToolType.Pistol, 2, 2, 2, null, "better_tool")]
    [InlineData(ToolType.Pistol, 2, 1, 2, null, "better_tool")]
    [InlineData(ToolType.BlueprintBed1, -1, 0, 0, null, null)]
    [InlineData(ToolType.BlueprintBed1, 0, 0, 1, null, null)]
    public void ATakenToolDropEquipsByTheRuleAndTheStandsAreTold(ToolType kind, int owned, int dropLevel, int stored, string? sound, string? toast)
    {
        using var fixture = new PlayFixture(() => DataManager.SetUserTool(kind, owned));
        var drop = fixture.Drop<Kelvo_ToolDrop>(kind, new Vector3(1f, 0f, 1f));
        drop.SetLevel(kind, dropLevel, 0, null);

        // Called directly, as if the flight had just ended.
        drop.FlyComplete();

        Assert.Equal(stored, DataManager.GetUserTool(kind));
        Assert.Equal(sound is null ? Array.Empty<string>() : new[] { sound }, fixture.Sounds.Shots.Where(s => s is "equip" or "upgrade"));
        Assert.Equal(toast is null ? Array.Empty<string>() : new[] { toast }, fixture.Recorder.Toasts);
        Assert.False(drop.GameObject.ActiveSelf);
        // Every building blueprint comes from the one BlueprintMap pool, so the kind has to be
        // mapped first. A refused drop is used up as well.
        Assert.Equal(0, fixture.OutOfPool(Consts.CheckBuildingType(kind) ? ToolType.BlueprintMap : kind));
        Assert.Contains("CheckInsAgain " + kind, fixture.Recorder.Calls);
        // The slot shows the stored value plus one, so a stored 2 reads as 3.
        Assert.Equal((stored + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), fixture.Hud.SlotOf(kind)!.CapacityText);
    }

    [Fact]
    public void ANewToolIsLoggedWithItsNameLevelAndTheResetCount()
    {
        using var fixture = new PlayFixture();
        var drop = fixture.Drop<Kelvo_ToolDrop>(ToolType.Pistol, Vector3.One);
        drop.SetLevel(ToolType.Pistol, 2, 0, null);
        drop.FlyComplete();

        var logged = Assert.Single(fixture.Services.Analytics.Events, e => e.Name == "obtain_tool");
        Assert.Equal("pistol", logged.Parameters.Single(p => p.Name == "item").Text);
        Assert.Equal("2", logged.Parameters.Single(p => p.Name == "index").Text);
        // The reset count is logged as an integer, whereas the level above travels as text.
        Assert.Equal((long)DataManager.CountReset, logged.Parameters.Single(p => p.Name == "reset").Integer);
    }

    [Fact]
    public void AnUpgradeReachesTheToolObjectAlreadyMade()
    {
        using var fixture = new PlayFixture(() => DataManager.SetUserTool(ToolType.Saw, 0));
        // Selecting the saw creates its object before the upgrade, which is the case under test:
        // the existing object must change.
        fixture.Select(ToolType.Saw);
        var saw = Assert.IsType<Kelvo_ToolSaw>(fixture.RequirePlayer.CurTool);
        Assert.Equal(PlayFixture.AxeDamage, saw.Damage);

        var drop = fixture.Drop<Kelvo_ToolDrop>(ToolType.Saw, Vector3.One);
        drop.SetLevel(ToolType.Saw, 2, 0, null);
        drop.FlyComplete();

        Assert.Equal(2, saw.Level);
        // Damage grows with level plus one, so level 2 deals three times the damage of level 0.
        Assert.Equal(PlayFixture.AxeDamage * 3, saw.Damage);
    }

    [Fact]
    public void ADropNoBetterThanTheOwnedToolStaysInTheWorldWhenEquippedFromAStand()
    {
        using var fixture = new PlayFixture(() => DataManager.SetUserTool(ToolType.Pistol, 2));
        var drop = fixture.Drop<Kelvo_ToolDrop>(ToolType.Pistol, Vector3.One);
        drop.SetLevel(ToolType.Pistol, 1, 0, new FakeStand());
        drop.ReceiveRwOnMap();

        // A refused drop that has no stand is used up; this one, equipped from its stand, stays
        // and falls under gravity.
        Assert.True(drop.GameObject.ActiveSelf);
        Assert.True(drop.myRigid!.UseGravity);
        Assert.Equal(new[] { "better_tool" }, fixture.Recorder.Toasts);
    }

    [Theory]
    [InlineData(ToolType.Pistol, 7)]
    [InlineData(ToolType.Kar, 5)]
    [InlineData(ToolType.M4, 20)]
    [InlineData(ToolType.Shotgun, 6)]
    [InlineData(ToolType.Axe, 0)]
    public void APaidOffStandHandsItsToolOverWithAmmunition(ToolType kind, int rounds)
    {
        // The axe is set to not owned so that its row also starts below the drop's level 0.
        using var fixture = new PlayFixture(() => DataManager.SetUserTool(ToolType.Axe, -1));
        // Only the difference counts, so rounds the fixture may start with do not matter.
        var before = Rounds();
        var drop = fixture.Drop<Kelvo_ToolDrop>(kind, Vector3.One);
        drop.SetLevel(kind, 0, 0, new FakeStand());
        Assert.True(drop.IsOnMapAvailable);
        // While it is offered on the stand, physics must not move the drop.
        Assert.True(drop.myRigid!.IsKinematic);

        drop.ReceiveRwOnMap();

        Assert.False(drop.IsOnMapAvailable);
        Assert.Equal(0, DataManager.GetUserTool(kind));
        Assert.Equal(rounds, Rounds() - before);
        Assert.False(drop.GameObject.ActiveSelf);
    }

    [Fact]
    public void AThrownItemIsIgnoredByTheReachForATenthOfASecond()
    {
        using var fixture = new PlayFixture();
        var item = fixture.Drop<Kelvo_Metal>(ToolType.Metal, Vector3.One);
        item.Throwing();
        Assert.True(item.IsThrowing);
        fixture.Host.AdvanceScaled(0.08);
        Assert.True(item.IsThrowing);
        // 0.08 s and then 0.12 s in total lie on either side of the tenth of a second.
        fixture.Host.AdvanceScaled(0.04);
        Assert.False(item.IsThrowing);
    }

    [Fact]
    public void ASceneItemIsDestroyedAndUnregisteredWhenUsedUp()
    {
        using var fixture = new PlayFixture();
        var template = ResourceTemplates.CreateTemplate(fixture.Content.GameData.GetToolData(ToolType.Metal)!);
        var obj = GameObject.Instantiate(template);
        var item = obj.GetComponent<Kelvo_BaseResource>()!;
        // With this off, Return destroys the object instead of handing it to a pool.
        item.insPool = false;
        fixture.Host.Step();
        Assert.True(Kelvo_DistanceToggle.Contains(item));

        item.Return();
        // The destruction and the removal from the proximity manager are checked after one more
        // step.
        fixture.Host.Step();
        Assert.True(obj.IsDestroyed);
        Assert.False(Kelvo_DistanceToggle.Contains(item));
    }

    /// <summary>
    /// Sums the four ammunition counters, so one check serves every weapon and also shows that the
    /// axe adds none.
    /// </summary>
    private static int Rounds() => DataManager.UserBulletPistol + DataManager.UserBulletKar98 + DataManager.UserBulletM4 + DataManager.UserBulletShotgun;
}
