/*
 * Checks how hunger falls with time, when it is saved, how eating raises it and what an empty
 * stomach does to health. The tests start a PlayerFixture from a chosen saved value and advance
 * game time in seconds from a mark. They compare the player's current hunger with the stored
 * value, since the two may differ between saves.
 */
using Campfire.Game.Foundations;
using Campfire.Game.Player;

namespace Campfire.Game.Tests.Player;

[Collection("Game")]
public sealed class PlayerHungerTests
{
    [Theory]
    [InlineData(false, 5.0)]
    [InlineData(true, 2.0)]
    public void HungerFallsOneStepAtATime(bool sprint, double step)
    {
        using var fixture = new PlayerFixture();
        if (sprint) fixture.Player.SetSprint(true);
        // The fixture has already stepped one frame since the player was initialised, so the mark
        // is moved back by that frame to match the start of the hunger timer.
        var mark = fixture.Host.Clock.Time - HeadlessFrames(1);

        fixture.AdvanceTo(mark, step - 0.1);
        Assert.Equal(100, fixture.Hungry);
        fixture.AdvanceTo(mark, step + 0.1);
        Assert.Equal(99, fixture.Hungry);
        fixture.AdvanceTo(mark, 2 * step + 0.1);
        Assert.Equal(98, fixture.Hungry);
        Assert.Equal(0.98f, fixture.Recorder.Hungry.Fill!.Value, 4);
    }

    [Fact]
    public void HungerIsSavedOnlyAtMultiplesOfTwenty()
    {
        using var fixture = new PlayerFixture(savedHungry: 81);
        Assert.Equal(81, fixture.Hungry);
        var mark = fixture.Host.Clock.Time;

        // The step from 81 to 80 lands on a multiple of twenty and is stored. The next one, to 79,
        // changes only the current value.
        fixture.AdvanceTo(mark, 5.1);
        Assert.Equal(80, fixture.Hungry);
        Assert.Equal(80, PrefData.UserHungry);
        fixture.AdvanceTo(mark, 10.2);
        Assert.Equal(79, fixture.Hungry);
        Assert.Equal(80, PrefData.UserHungry);
    }

    [Fact]
    public void ANewGameStartsFromTheBaseHungerAndSavesIt()
    {
        // The base value is stored at once, although 90 is not a multiple of twenty.
        using var fixture = new PlayerFixture(startHungry: 90);
        Assert.Equal(90, fixture.Hungry);
        Assert.Equal(90, PrefData.UserHungry);
        Assert.Equal(0.9f, fixture.Recorder.Hungry.Fill);
    }

    [Fact]
    public void AnEmptyStomachHurtsTenEveryTenSeconds()
    {
        using var fixture = new PlayerFixture(maxHp: 100, dayLog: 1, savedHungry: 0);
        var mark = fixture.Host.Clock.Time;

        fixture.AdvanceTo(mark, 9.9);
        Assert.Equal(100, fixture.Hp);
        fixture.AdvanceTo(mark, 10.1);
        Assert.Equal(90, fixture.Hp);
        Assert.Equal(new[] { (Kelvo_PlayerBehavior.HungryNotice, NotifyType.Warning) }, fixture.Recorder.Notices);
        Assert.Equal(new[] { "hungry" }, fixture.Recorder.Sounds);
        // Hits ten seconds apart keep restarting the twelve-second wait for regeneration, so
        // health goes 100, 90, 80 with no healing in between. Each hit brings one notice.
        fixture.AdvanceTo(mark, 20.2);
        Assert.Equal(80, fixture.Hp);
        Assert.Equal(2, fixture.Recorder.Notices.Count);
        Assert.Empty(fixture.Deaths);
    }

    [Fact]
    public void StarvingOnTheFirstDayNeverKills()
    {
        using var fixture = new PlayerFixture(maxHp: 15, dayLog: 0, savedHungry: 0);
        // A minute holds several hits of 10, far more than the 15 health, yet the first-day floor
        // of 7 holds.
        fixture.Host.AdvanceScaled(60);
        Assert.Equal(7, fixture.Hp);
        Assert.False(fixture.Player.IsDead);
    }

    /// <summary>
    /// In the first case the store still holds 60 while the player is at 57, so eating 10 must give
    /// 67 and not 70. The second case shows the cap: 95 and 20 make 100.
    /// </summary>
    [Theory]
    [InlineData(57, 60, 10, 67)]
    [InlineData(95, 95, 20, 100)]
    [InlineData(0, 0, 10, 10)]
    public void EatingAddsToTheCurrentHungerUpToAHundred(int current, int saved, int food, int expected)
    {
        using var fixture = new PlayerFixture(savedHungry: saved);
        SetCurrentHunger(fixture, current);
        fixture.Player.AddHungry(food);

        Assert.Equal(expected, fixture.Hungry);
        Assert.Equal(expected, DataManager.UserHungry);
        Assert.Equal(expected, PrefData.UserHungry);
        Assert.Equal(expected / 100f, fixture.Recorder.Hungry.Fill);
    }

    [Fact]
    public void AFullStomachRestartsTheHungerTimer()
    {
        using var fixture = new PlayerFixture(savedHungry: 95);
        var mark = fixture.Host.Clock.Time;
        fixture.AdvanceTo(mark, 4);
        // Eating at 4 seconds fills the stomach and restarts the five-second step, so the fall due
        // at 5 seconds moves to 9.
        fixture.Player.AddHungry(20);

        fixture.AdvanceTo(mark, 5.5);
        Assert.Equal(100, fixture.Hungry);
        fixture.AdvanceTo(mark, 9.2);
        Assert.Equal(99, fixture.Hungry);
    }

    private static double HeadlessFrames(int frames) => frames * Campfire.Engine.HeadlessHost.FrameSeconds;

    /// <summary>Burns hunger down to a value below the saved step, as play would.</summary>
    private static void SetCurrentHunger(PlayerFixture fixture, int current)
    {
        while (fixture.Hungry > current) fixture.Host.Step();
        // The loop can only lower hunger, so a start below the wanted value, or a drop past it,
        // fails here.
        Assert.Equal(current, fixture.Hungry);
    }
}
