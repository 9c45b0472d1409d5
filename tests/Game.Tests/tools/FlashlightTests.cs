/*
 * Tests the flashlight's battery, its light and its hold on the boss. Lit builds a player with
 * hands and a spot light, takes the flashlight and switches it on, so every test starts with the
 * light burning. The battery then loses one unit per DrainStep, and the tests move the clock to
 * just past a step or around the three seconds after which a boss is let go. Enemy makes the
 * bodies that stand in the cone or outside it.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Audio;
using Campfire.Engine.Physics;
using Campfire.Game.Enemies;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Tests.Hud;
using Campfire.Game.UI;

namespace Campfire.Game.Tests.Tools;

[Collection("Game")]
public sealed class FlashlightTests
{
    private const string OutOfBattery = "out_of_battery";
    /// <summary>
    /// Ahead lies inside the light's cone, four units in front of the player; Away is far outside
    /// it.
    /// </summary>
    private static readonly Vector3 Ahead = new(0f, 0.5f, 4f);
    private static readonly Vector3 Away = new(60f, 0f, 60f);

    [Fact]
    public void ABatteryOfSevenDrainsToNothingInSevenStepsSavingFiveAndThenZero()
    {
        using var fixture = Lit(7);
        var light = Flashlight(fixture);
        var spot = fixture.RequirePlayer.playerGraphic!.spotLight!;
        Assert.True(light.IsLit);
        Assert.True(spot.ActiveSelf);

        var saved = new List<int>();
        var start = fixture.Host.Clock.Time;
        for (var step = 1; step <= 7; step++)
        {
            // Each target is measured from the same start, so the extra 0.01 s does not add up
            // over the seven steps.
            fixture.AdvanceTo(start, step * Kelvo_ToolFlashlight.DrainStep + 0.01);
            saved.Add(DataManager.UserBattery);
        }

        // The live battery falls by one each step but is saved only at multiples of five. After
        // the first step it is 6 and the save still says 7; it then saves 5, stays there through
        // 4, 3, 2 and 1, and saves 0 at the end.
        Assert.Equal(new[] { 7, 5, 5, 5, 5, 5, 0 }, saved);
        Assert.Equal(0, light.Battery);
        Assert.False(light.IsLit);
        Assert.False(light.lightFade!.ActiveSelf);
        Assert.False(spot.ActiveSelf);
        Assert.Equal(FunctionType.Light, light.GetFunctionType(1));
        Assert.Equal(1, fixture.Sounds.Shots.Count(s => s == OutOfBattery));

        // Pressing the button on an empty battery only plays the warning sound a second time.
        fixture.Hud.Board.ActionOf(1)!.Invoke();
        Assert.False(light.IsLit);
        Assert.Equal(2, fixture.Sounds.Shots.Count(s => s == OutOfBattery));
    }

    [Fact]
    public void RefillingWhileLitKeepsTheDrainGoingFromFull()
    {
        using var fixture = Lit(10);
        var light = Flashlight(fixture);
        fixture.AdvanceTo(fixture.Host.Clock.Time, 3 * Kelvo_ToolFlashlight.DrainStep + 0.01);
        Assert.Equal(7, light.Battery);

        // The refill has to reach both the save and the running light. Were the live count left at
        // 7, two more steps would give 5 instead of two below full.
        fixture.RequirePlayer.RestoreLight();
        Assert.Equal(IBatteryLight.FullBattery, DataManager.UserBattery);
        fixture.AdvanceTo(fixture.Host.Clock.Time, 2 * Kelvo_ToolFlashlight.DrainStep + 0.01);

        Assert.True(light.IsLit);
        Assert.Equal(IBatteryLight.FullBattery - 2, light.Battery);
    }

    [Fact]
    public void PuttingTheLightAwayWhileLitTurnsItOffStopsTheDrainAndFreesTheBossThreeSecondsLater()
    {
        using var fixture = Lit(40);
        var light = Flashlight(fixture);
        var boss = Enemy<Kelvo_BossEnemy>("Boss");
        // The trigger's handler is called directly while the boss stands far away, so no physical
        // exit from the cone can be what frees it later.
        light.triggerBox!.onTriggerEnter!(boss.GetComponent<Collider>()!);
        Assert.True(boss.stun);

        fixture.Select(ToolType.Flashlight);
        Assert.Null(fixture.RequirePlayer.CurTool);
        Assert.False(light.IsLit);
        Assert.False(fixture.RequirePlayer.playerGraphic!.spotLight!.ActiveSelf);

        var mark = fixture.Host.Clock.Time;
        // Read after the light is put away, so any drain that kept running would show up in the
        // comparisons below.
        var battery = DataManager.UserBattery;
        fixture.AdvanceTo(mark, 2.9);
        Assert.True(boss.stun);
        fixture.AdvanceTo(mark, 3.1);
        Assert.False(boss.stun);
        Assert.Equal(battery, DataManager.UserBattery);
        Assert.Equal(battery, light.Battery);
    }

    [Fact]
    public void TheConeHoldsOnlyTheBossAndLetsItGoThreeSecondsAfterItLeaves()
    {
        using var fixture = Lit(40);
        var light = Flashlight(fixture);
        var wolf = Enemy<Kelvo_WolfEnemy>("Wolf", Ahead);
        var decoy = Enemy<Kelvo_BossEnemy>("Decoy", Ahead);
        // The decoy is a boss without the enemy tag, and the wolf has the tag but is no boss.
        // Neither may be held, so the light has to check both.
        decoy.GameObject.Tag = "Untagged";
        var boss = Enemy<Kelvo_BossEnemy>("Boss", Away);
        fixture.Host.Step(3);
        Assert.False(decoy.stun);
        Assert.False(wolf.agent?.IsStopped ?? false);

        boss.Transform.Position = Ahead;
        fixture.Host.Step(3);
        Assert.True(boss.stun);

        boss.Transform.Position = Away;
        // One step lets the cone notice that the boss has left before the time is marked. The
        // checks at 2.8 and 3.2 s leave room for that step around the three seconds.
        fixture.Host.Step();
        var mark = fixture.Host.Clock.Time;
        fixture.AdvanceTo(mark, 2.8);
        Assert.True(boss.stun);
        fixture.AdvanceTo(mark, 3.2);
        Assert.False(boss.stun);
        Assert.True(light.IsLit);
    }

    /// <summary>The play fixture with a flashlight in the bag and the given battery, the light switched on.</summary>
    private static PlayFixture Lit(int battery)
    {
        var fixture = new PlayFixture(() =>
        {
            DataManager.SetUserTool(ToolType.Flashlight, 0);
            DataManager.UserBattery = battery;
        });
        UtilityToolTemplates.Register();
        fixture.Sounds.outOfBattery = new AudioClip(OutOfBattery, 0.3f);
        var graphic = fixture.RequirePlayer.GameObject.AddComponent<Kelvo_PlayerGraphic>();
        fixture.RequirePlayer.playerGraphic = graphic;
        graphic.dataLocalPeoples.Add(new DataLocalPeople(LocalPeople.HandLeft, GameObject.CreateChild("Hand", fixture.RequirePlayer.Transform).Transform));
        graphic.dataLocalPeoples.Add(new DataLocalPeople(LocalPeople.HandRight, GameObject.CreateChild("HandR", fixture.RequirePlayer.Transform).Transform));
        // The spot must exist before the flashlight is switched on below, because lighting it
        // turns this spot on.
        Campfire.Game.World.FurnitureBuilder.AddPlayerSpot(fixture.RequirePlayer);
        fixture.Select(ToolType.Flashlight);
        fixture.Hud.Board.ActionOf(1)!.Invoke();
        return fixture;
    }

    private static Kelvo_ToolFlashlight Flashlight(PlayFixture fixture) => Assert.IsType<Kelvo_ToolFlashlight>(fixture.RequirePlayer.CurTool);

    /// <summary>
    /// Without a position the enemy starts at Away, outside the cone. The collider is added before
    /// the behaviour and is what the cone's trigger detects.
    /// </summary>
    private static T Enemy<T>(string name, Vector3? position = null) where T : Behaviour, new()
    {
        var obj = new GameObject(name) { Tag = EnemyTemplates.EnemyTag };
        obj.Transform.Position = position ?? Away;
        obj.AddComponent<BoxCollider>();
        return obj.AddComponent<T>();
    }
}
