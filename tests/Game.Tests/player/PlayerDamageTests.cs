/*
 * Checks how a player loses health, dies, is revived and heals over time. Each test builds a
 * PlayerFixture, strikes through TakeDamage, moves game time forward and then reads the player's
 * health together with what the recorder and the analytics events captured. Timed tests take a
 * mark from the clock first and give later moments as seconds after it, with checks just before
 * and just after the expected change.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Player;

/// <summary>
/// The tests write static members such as DataManager.UserEnvironment and WorldLinks.World, and
/// xUnit runs the classes of one collection one after another, so they do not disturb each other's
/// state.
/// </summary>
[Collection("Game")]
public sealed class PlayerDamageTests
{
    /// <summary>
    /// With 15 health, day 0 stops a lethal hit at 7, which is 15 / 2 truncated, whether the hit is
    /// 15 or 100. A hit of 3 leaves 12 on either day, and on day 1 a hit of 14 goes through to 1.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 7)]
    [InlineData(0, 3, 12)]
    [InlineData(0, 15, 7)]
    [InlineData(1, 3, 12)]
    [InlineData(1, 14, 1)]
    public void AHitLeavesHealthAboveHalfOnlyOnTheFirstDay(int dayLog, int hit, int expectedHp)
    {
        using var fixture = new PlayerFixture(maxHp: 15, dayLog: dayLog);
        fixture.Player.TakeDamage(hit, false, "wolf");

        Assert.Equal(expectedHp, fixture.Hp);
        Assert.False(fixture.Player.IsDead);
        Assert.Empty(fixture.Deaths);
        Assert.Equal(0, fixture.Recorder.ReviveShown);
        Assert.Equal(expectedHp / 15f, fixture.Recorder.Health.Fill);
    }

    [Theory]
    [InlineData(0, "day")]
    [InlineData(1, "night")]
    public void AFatalHitLogsTheCauseOnceAndAsksForTheReviveScreenOnce(int environment, string part)
    {
        using var fixture = new PlayerFixture(maxHp: 15, dayLog: 2);
        DataManager.UserEnvironment = environment;
        // The bear's 40 exceeds the 15 health, which ends at 0 rather than -25. The wolf and the
        // direct Die call then meet a dead player and must add neither a second event nor a new
        // cause.
        fixture.Player.TakeDamage(40, false, "bear");
        fixture.Player.TakeDamage(40, false, "wolf");
        fixture.Player.Die("out_map");
        // Extra frames give a repeated report or a regeneration the chance to show up before the
        // counts are checked.
        fixture.Host.Step(5);

        Assert.True(fixture.Player.IsDead);
        Assert.Equal(0, fixture.Hp);
        var death = Assert.Single(fixture.Deaths);
        Assert.Equal("bear", death["by"]!.Value);
        Assert.Equal(part, death["part_game"]!.Value);
        Assert.Equal(1, fixture.Recorder.ReviveShown);
        Assert.False(fixture.Player.IsRegenerating);
    }

    [Fact]
    public void ARevivedPlayerHasFullHealthAfterAnOverkillAndTwentyMoreFood()
    {
        using var fixture = new PlayerFixture(maxHp: 15, dayLog: 1, savedHungry: 50);
        // The overkill must leave no debt: health returns to 15, not to 15 less the excess. Hunger
        // goes from the saved 50 to 70.
        fixture.Player.TakeDamage(1000, false, "boss");
        fixture.Player.Revived();

        Assert.False(fixture.Player.IsDead);
        Assert.Equal(15, fixture.Hp);
        Assert.Equal(70, fixture.Hungry);
        Assert.Equal(70, DataManager.UserHungry);
        Assert.Equal(1f, fixture.Recorder.Health.Fill);
    }

    [Fact]
    public void HitsInsideTheShieldAreIgnoredAndTheShieldBlinksOut()
    {
        using var fixture = new PlayerFixture(maxHp: 15, dayLog: 1);
        var shield = GameObject.CreateChild("Shield", fixture.Player.Transform).AddComponent<MeshRenderer>();
        // Disabled beforehand, so that only Revived can account for the shield being on
        // afterwards.
        shield.Enabled = false;
        shield.Color = new Color(0.2f, 0.6f, 1f, 0.8f);
        fixture.Player.meshShield = shield;
        fixture.Player.TakeDamage(20, false, "wolf");
        var mark = fixture.Host.Clock.Time;
        fixture.Player.Revived();
        Assert.True(shield.Enabled);

        // Late in the protection the alpha has dropped from 0.8 to around half of that. The hits
        // here and at 10.4 seconds must both be ignored, while the one after 10.7 seconds takes 15
        // to 10.
        fixture.AdvanceTo(mark, 7.75);
        Assert.InRange(shield.Color.A, 0.3f, 0.5f);
        fixture.Player.TakeDamage(5, false, "wolf");
        fixture.AdvanceTo(mark, 10.4);
        fixture.Player.TakeDamage(5, false, "wolf");
        Assert.Equal(15, fixture.Hp);
        Assert.True(fixture.Player.immortal);

        fixture.AdvanceTo(mark, 10.7);
        Assert.False(fixture.Player.immortal);
        Assert.False(shield.Enabled);
        // Blinking changes the alpha, so the starting value has to be back once the shield is off.
        Assert.Equal(0.8f, shield.Color.A, 3);
        fixture.Player.TakeDamage(5, false, "wolf");
        Assert.Equal(10, fixture.Hp);
    }

    [Fact]
    public void ARevivalBelowTheWorldReturnsToTheSpawnPoint()
    {
        using var fixture = new PlayerFixture(maxHp: 15, dayLog: 1);
        var world = new GameObject("World").AddComponent<Kelvo_WorldBehavior>();
        world.spawnPoint = new GameObject("Spawn").Transform;
        world.spawnPoint.Position = new Vector3(2f, 0.5f, 3f);
        WorldLinks.World = world;
        // A height of -3 counts as fallen out of the world, while the -0.5 used further down does
        // not and leaves the player where it died.
        fixture.Player.Transform.Position = new Vector3(40f, -3f, 12f);
        fixture.Player.TakeDamage(100, false, "hungry");
        fixture.Player.Revived();
        Assert.Equal(new Vector3(2f, 0.5f, 3f), fixture.Player.Transform.Position);

        fixture.Player.Transform.Position = new Vector3(40f, -0.5f, 12f);
        fixture.Player.TakeDamage(100, false, "hungry");
        // Eleven seconds outlast the protection given by the first revival, so the next hit can
        // kill.
        fixture.Host.AdvanceScaled(11);
        fixture.Player.TakeDamage(100, false, "hungry");
        fixture.Player.Revived();
        Assert.Equal(new Vector3(40f, -0.5f, 12f), fixture.Player.Transform.Position);
    }

    [Theory]
    [InlineData(false, 6, 7)]
    [InlineData(true, 10, 15)]
    public void RegenerationStartsTwelveSecondsAfterTheLastHit(bool inCampfire, int afterFirstStep, int afterSecondStep)
    {
        using var fixture = new PlayerFixture(maxHp: 15, dayLog: 1);
        Kelvo_PlayerBehavior.InCampfire = inCampfire;
        var mark = fixture.Host.Clock.Time;
        // Hits at 0 and 5 seconds leave 5 health, and the wait counts from the second, so healing
        // begins at 17 seconds and not at 12. The next step follows two seconds later: 5, 6, 7 in
        // the open and 5, 10, 15 by the campfire.
        fixture.Player.TakeDamage(5, false, "wolf");
        fixture.AdvanceTo(mark, 5);
        fixture.Player.TakeDamage(5, false, "wolf");
        Assert.Equal(5, fixture.Hp);

        fixture.AdvanceTo(mark, 16.9);
        Assert.Equal(5, fixture.Hp);
        fixture.AdvanceTo(mark, 17.1);
        Assert.Equal(afterFirstStep, fixture.Hp);
        fixture.AdvanceTo(mark, 19.1);
        Assert.Equal(afterSecondStep, fixture.Hp);
    }

    [Fact]
    public void RegenerationStopsAtFullHealthAndRestoreHpTruncatesAndCancelsIt()
    {
        using var fixture = new PlayerFixture(maxHp: 15, dayLog: 1);
        fixture.Player.TakeDamage(2, false, "wolf");
        // From 13 health, steps at 12 and 14 seconds reach 15, so by 16.5 seconds regeneration
        // must have ended by itself.
        fixture.Host.AdvanceScaled(16.5);
        Assert.Equal(15, fixture.Hp);
        Assert.False(fixture.Player.IsRegenerating);

        fixture.Player.TakeDamage(10, false, "wolf");
        // The argument is a percentage of the maximum: 25 percent of 15 is 3.75, truncated to 3
        // and added to the remaining 5. The 20 seconds that follow show that the pending
        // regeneration was dropped.
        fixture.Player.RestoreHp(25);
        Assert.Equal(8, fixture.Hp);
        Assert.False(fixture.Player.IsRegenerating);
        fixture.Host.AdvanceScaled(20);
        Assert.Equal(8, fixture.Hp);
    }
}
