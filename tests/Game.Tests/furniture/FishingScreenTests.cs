/*
 * Plays the fishing screen with scripted random draws and reads the progress ratio, the fish's
 * position and the rod's two events. A tap on the fishing button moves the ratio up or down at
 * once, depending on whether the fish is in the green zone, while the win or loss is decided only
 * when the bar's fill animation ends. Screen builds and shows the screen, TapInside and TapOutside
 * place the fish and click, and the tests then advance the clock around Fill. A catch raises
 * "complete" and then "fail"; a lost or skipped fish raises only "fail".
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Player;
using Campfire.Game.Tests.Hud;
using Campfire.Game.UI;

namespace Campfire.Game.Tests.Furniture;

[Collection("Game")]
public sealed class FishingScreenTests
{
    private const double Fill = Kelvo_UIFishing.FillSeconds;

    /// <summary>A tap's fraction that gives a step of <paramref name="step"/> (steps run 0.15 to 0.3).</summary>
    private static double StepOf(double step) => (step - 0.15) / 0.15;

    [Fact]
    public void ThreeInsideTapsFromAStartOfPointFourFiveCatchAtTheThirdFill()
    {
        using var fixture = new PlayFixture();
        // The first fraction, 1.0, gives the start of 0.45, and each StepOf(0.2) feeds one tap;
        // the zeros go to the draws between them. Three taps make 0.45 + 3 × 0.2 = 1.05, past the
        // full bar.
        var (screen, events) = Screen(fixture, 1.0, 0, StepOf(0.2), 0, StepOf(0.2), 0, StepOf(0.2), 0);
        Assert.Equal(0.45f, screen.RatioProcess, 4);

        for (var tap = 1; tap <= 3; tap++)
        {
            TapInside(screen);
            var mark = fixture.Host.Clock.Time;
            fixture.AdvanceTo(mark, Fill - 0.05);
            Assert.Empty(events);
            fixture.AdvanceTo(mark, Fill + 0.05);
        }

        Assert.Equal(1.05f, screen.RatioProcess, 4);
        Assert.Equal(new[] { "complete", "fail" }, events);
        Assert.False(screen.isShow);
    }

    [Fact]
    public void OfTwoQuickTapsOnlyTheSecondDecides()
    {
        using var fixture = new PlayFixture();
        var (screen, events) = Screen(fixture, 0.0, 0, 1.0, 1.0);
        TapOutside(screen);
        Assert.True(screen.RatioProcess < 0f);
        // The second tap comes while the first fill is still running. The first one left the ratio
        // below zero, so if its fill still decided, a "fail" would be recorded.
        fixture.AdvanceTo(fixture.Host.Clock.Time, 0.3);
        TapInside(screen);
        var mark = fixture.Host.Clock.Time;

        fixture.AdvanceTo(mark, Fill + 0.2);
        Assert.Empty(events);
        Assert.True(screen.isShow);
        Assert.Equal(0.2f, screen.RatioProcess, 4);
        Assert.Equal(0.2f, screen.processFiller!.FillAmount, 3);
    }

    [Fact]
    public void ALastTapThatEmptiesTheBarLosesTheFish()
    {
        using var fixture = new PlayFixture();
        var (screen, events) = Screen(fixture, 0.0, 0, 1.0);
        TapOutside(screen);
        fixture.AdvanceTo(fixture.Host.Clock.Time, Fill + 0.05);
        Assert.Equal(new[] { "fail" }, events);
        Assert.Equal(0f, screen.processFiller!.FillAmount);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, false)]
    [InlineData(0.5f, true)]
    [InlineData(-0.01f, false)]
    public void AFishExactlyOnAZoneBoundIsOutside(float along, bool inside)
    {
        using var fixture = new PlayFixture();
        var (screen, _) = Screen(fixture, 0.5, 0.5, 0.5);
        var before = screen.RatioProcess;
        // Maps 0 to the zone's left bound, 1 to its right bound and 0.5 to the middle. Both bounds
        // count as outside, so a tap there lowers the ratio.
        screen.fishRect!.AnchoredPosition = new Vector2(screen.ZoneMinX + along * (screen.ZoneMaxX - screen.ZoneMinX), 0f);

        Assert.Equal(inside, screen.FishInside);
        screen.Fishing();
        Assert.Equal(inside, screen.RatioProcess > before);
    }

    [Fact]
    public void TheFishSwimsToTheEndAndBackAndStandsStillWhileTheGameIsPaused()
    {
        using var fixture = new PlayFixture();
        var (screen, _) = Screen(fixture, 0.5, 0.5);
        fixture.Host.Step(5);
        var moving = screen.fishRect!.AnchoredPosition.X;
        Assert.True(moving > 0f);

        fixture.Host.Clock.BaseTimeScale = 0f;
        try
        {
            fixture.Host.Step(60);
            Assert.Equal(moving, screen.fishRect.AnchoredPosition.X);
        }
        finally
        {
            // The time scale is put back even when the assertion fails, and the swim to the far
            // end below needs a running clock.
            fixture.Host.Clock.BaseTimeScale = 1f;
        }

        var end = screen.fishDistance.Y;
        // The fish turns once it is within TurnDistance of the end, so the wait stops there; a few
        // steps later it must still be short of the end.
        Assert.True(fixture.Host.StepUntil(() => screen.fishRect.AnchoredPosition.X >= end - Kelvo_UIFishing.TurnDistance, 60 * 10));
        fixture.Host.Step(3);
        Assert.True(screen.fishRect.AnchoredPosition.X < end);
    }

    /// <summary>
    /// Each new zone adds its drift to the speed, starting at 200. Five times 10 gives 250; five
    /// times 99 would give 695 and is held at 600; five times -50 would give -50 and is held at
    /// 100.
    /// </summary>
    [Theory]
    [InlineData(99, 600)]
    [InlineData(-50, 100)]
    [InlineData(10, 250)]
    public void TheSpeedDriftStaysBetweenHalfAndThreeTimesTheSetSpeed(int drift, int after)
    {
        using var fixture = new PlayFixture();
        var (screen, _) = Screen(fixture, 0.5);
        screen.Random = new SequenceRandom(Enumerable.Repeat(drift, 5)) { FractionFallback = 0.5 };
        for (var zone = 0; zone < 5; zone++) screen.RandomGreenZone();
        Assert.Equal(after, screen.Speed);
    }

    [Fact]
    public void SkippingHidesTheScreenAndReelsTheRodIn()
    {
        using var fixture = new PlayFixture();
        var (screen, events) = Screen(fixture, 0.5);
        screen.buttonSkip!.OnClick.Invoke();
        Assert.Equal(new[] { "fail" }, events);
        fixture.AdvanceTo(fixture.Host.Clock.Time, Kelvo_BaseUITools.ShowSeconds + 0.1);
        Assert.False(screen.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The fishing screen on a canvas at its set speed of 200 with a scripted random (zero speed drift, then the
    /// given fractions), shown; the rod's two events are recorded.
    /// </summary>
    private static (Kelvo_UIFishing Screen, List<string> Events) Screen(PlayFixture fixture, params double[] fractions)
    {
        var canvas = UIBuilder.CreateCanvas("Game", 0);
        var screen = FishingScreenBuilder.Build(canvas.RectTransform);
        screen.InitialiseUI();
        screen.baseFishSpeed = 200;
        // The drift's low bound is -50, so a fallback of 50 gives -50 + 50 = 0 and the speed stays
        // at 200.
        screen.Random = new SequenceRandom(fractions: fractions) { IntFallback = 50, FractionFallback = 0.5 };
        var events = new List<string>();
        Kelvo_ToolFishing.OnFishCompleteEvent += () => events.Add("complete");
        Kelvo_ToolFishing.OnFishFailEvent += () => events.Add("fail");
        screen.InitToShow();
        fixture.Host.Step();
        return (screen, events);
    }

    private static void TapInside(Kelvo_UIFishing screen)
    {
        // The fish is placed and the button clicked with no clock step between, so it cannot swim
        // out of the zone before the tap is judged.
        screen.fishRect!.AnchoredPosition = new Vector2((screen.ZoneMinX + screen.ZoneMaxX) / 2f, 0f);
        screen.buttonFishing!.OnClick.Invoke();
    }

    private static void TapOutside(Kelvo_UIFishing screen)
    {
        screen.fishRect!.AnchoredPosition = new Vector2(screen.ZoneMaxX + 1f, 0f);
        screen.buttonFishing!.OnClick.Invoke();
    }
}
