/*
 * Tests the health bar first by itself and then as enemies share it. Kelvo_HealthBehavior holds
 * the number and drives a Kelvo_HealthbarBehaviour, the view with the fill, the trailing mask and
 * the fading panel. The number changes at once while the panel and trail need time, so the tests
 * advance the clock before they read the view. The last test uses an EnemyRig to follow who holds
 * which bar from a hit, through death, to its reuse.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Enemies;
using Campfire.Game.Foundations;

namespace Campfire.Game.Tests.Enemies;

[Collection("Game")]
public sealed class HealthBarTests
{
    /// <summary>
    /// Names the call a theory row makes, because attribute arguments must be constants and cannot
    /// hold a delegate.
    /// </summary>
    public enum Change
    {
        Subtract,
        Add,
        SubtractPercent,
        AddPercent,
    }

    /// <summary>
    /// Percentages are taken of the maximum and cut to a whole number: 10 percent of 55 is 5.5,
    /// counted as 5, so 55 falls to 50 and 20 rises to 25. Results are held between 0 and the
    /// maximum, as when 3 less 5 gives 0, and at either end the bar goes.
    /// </summary>
    [Theory]
    [InlineData(100, 100, Change.Subtract, 30f, 70, true)]
    [InlineData(100, 20, Change.Subtract, 50f, 0, false)]
    [InlineData(100, 50, Change.Add, 30f, 80, true)]
    [InlineData(100, 90, Change.Add, 30f, 100, false)]
    [InlineData(55, 55, Change.SubtractPercent, 10f, 50, true)]
    [InlineData(55, 20, Change.AddPercent, 10f, 25, true)]
    [InlineData(55, 3, Change.SubtractPercent, 10f, 0, false)]
    public void HealthStaysBetweenZeroAndTheMaximumAndTheBarGoesAtEitherEnd(int max, int start, Change change, float value, int expected, bool stillShown)
    {
        using var host = new HeadlessHost();
        var (health, view) = NewBar();
        health.Initialise(max, max);
        // Starts from full and subtracts down to the starting value, so that a bar below its
        // maximum is already showing when the change comes.
        health.Subtract(max - start);
        // Lets the fade from this first step finish, so it cannot mix with the one being tested.
        host.Advance(1);

        var result = change switch
        {
            Change.Subtract => health.Subtract((int)value),
            Change.Add => health.Add((int)value),
            Change.SubtractPercent => health.SubtractPercent(value),
            _ => health.AddPercent(value),
        };
        host.Advance(Kelvo_HealthbarBehaviour.EnableSeconds + 0.05);

        Assert.Equal(expected, result);
        Assert.Equal(expected, health.CurrentHealth);
        Assert.Equal(!stillShown, view.IsDisabled);
        Assert.Equal(stillShown, view.GameObject.ActiveSelf);
        Assert.True(health.IsShow(), "the bar itself stays out until its holder gives it back");
    }

    [Fact]
    public void AFirstHitFadesThePanelInWhileTheTrailCatchesUpAndZeroFadesItOut()
    {
        using var host = new HeadlessHost();
        var (health, view) = NewBar();
        health.Initialise(100, 100);
        Assert.Equal(1f, view.healthFillImage!.FillAmount);

        health.Subtract(40);
        // No time has passed, so the main fill jumps to its new value at once while the trail and
        // the panel follow.
        Assert.Equal(0.6f, view.healthFillImage.FillAmount, 4);
        host.Advance(0.15);
        // The trail runs from 1 to 0.6 and is there by 0.32 s. An even pace would put it near 0.8
        // at this point, so a value above 0.9 shows the slow start.
        Assert.True(view.maskFillImage!.FillAmount > 0.9f, "the trail shrinks slowly at first");
        Assert.InRange(view.healthBarCanvasGroup!.Alpha, 0.05f, 0.95f);
        host.Advance(0.17);
        Assert.Equal(0.6f, view.maskFillImage.FillAmount, 3);
        host.Advance(0.2);
        Assert.Equal(1f, view.healthBarCanvasGroup.Alpha, 3);

        // Takes more than the 60 that are left, so health stops at 0 and the fade-out begins.
        health.Subtract(100);
        host.Advance(0.15);
        // The object must stay active while it fades, or the fade would not be seen.
        Assert.True(view.GameObject.ActiveSelf);
        host.Advance(0.17);
        Assert.Equal(0f, view.healthBarCanvasGroup.Alpha, 3);
        Assert.False(view.GameObject.ActiveSelf);

        // Health coming back to full while the bar is shown fades the panel out.
        var (other, otherView) = NewBar();
        other.Initialise(50, 100);
        other.Subtract(1);
        host.Advance(0.6);
        other.Restore();
        host.Advance(0.6);
        Assert.Equal(0f, otherView.healthBarCanvasGroup!.Alpha, 3);
        Assert.False(otherView.IsPanelActive);
    }

    [Fact]
    public void ShowOnADisabledBarOnlyEnablesItAndAReusedBarComesBackAtItsNextHit()
    {
        using var host = new HeadlessHost();
        var (health, view) = NewBar();
        health.Initialise(100, 100);
        health.Subtract(30);
        // Goes past zero from 70, which disables the bar once its fade is over.
        health.Subtract(100);
        host.Advance(0.5);
        Assert.True(view.IsDisabled);

        health.Show();
        Assert.False(view.IsDisabled);
        Assert.True(view.GameObject.ActiveSelf);
        // The fill still shows the 0.7 of the first hit: neither the drop to zero nor Show redraws
        // it.
        Assert.Equal(0.7f, view.healthFillImage!.FillAmount, 4);

        health.ForceHide();
        Assert.False(view.GameObject.ActiveSelf);
        // Prepares the same bar for a new holder with another maximum, so the next hit must show
        // 60 of 80, or 0.75, with nothing left from before.
        health.Initialise(80, 80);
        health.Subtract(20);
        host.Advance(0.35);
        Assert.False(view.IsDisabled);
        Assert.True(view.GameObject.ActiveSelf);
        Assert.Equal(0.75f, view.healthFillImage.FillAmount, 4);
        Assert.Equal(1f, view.healthBarCanvasGroup!.Alpha, 3);
    }

    [Fact]
    public void TwoEnemiesNeverHoldOneBarEvenWhileADeadOnesBarFadesOut()
    {
        using var rig = new EnemyRig();
        var first = rig.Spawn<Kelvo_WolfEnemy>(EnemyType.Wolf, new Vector3(5f, 0f, 0f), seed: 1);
        var second = rig.Spawn<Kelvo_WolfEnemy>(EnemyType.Wolf, new Vector3(-5f, 0f, 0f), seed: 2);
        // The first hit brings the bar out, and the second takes exactly the health that remains.
        first.TakeDamage(30, true, "");
        first.TakeDamage(first.CurHp, true, "");
        var firstBar = first.HealthBarObject!;
        rig.Host.Advance(Kelvo_HealthbarBehaviour.EnableSeconds + 0.1);
        Assert.False(firstBar.GetComponent<Kelvo_HealthBehavior>()!.healthbar!.GameObject.ActiveSelf);
        // Fading out does not free a bar. The wolf holds it until its death is complete, so the
        // indicator controller must still name it as the holder.
        Assert.Same(first.parentIndicator, rig.Indicators.HealthHolder(firstBar));

        // The first wolf's death clip still runs: its faded bar is still its own.
        Assert.False(first.IsDead);
        second.TakeDamage(10, true, "");
        var secondBar = second.HealthBarObject!;
        // The first bar is invisible by now but still held, so the second wolf has to get another
        // one.
        Assert.NotSame(firstBar, secondBar);
        Assert.Same(second.parentIndicator, rig.Indicators.HealthHolder(secondBar));

        Assert.True(rig.Host.StepUntil(() => first.IsDead, 60 * 5));
        // Death gives the first bar back, and this must leave the second wolf's bar and its 90
        // health untouched.
        Assert.Null(rig.Indicators.HealthHolder(firstBar));
        Assert.Same(second.parentIndicator, rig.Indicators.HealthHolder(secondBar));
        Assert.Equal(90, secondBar.GetComponent<Kelvo_HealthBehavior>()!.CurrentHealth);

        // The given-back bar serves the next enemy and comes back at its first hit.
        var third = rig.Spawn<Kelvo_WolfEnemy>(EnemyType.Wolf, new Vector3(0f, 0f, 5f), seed: 3);
        third.TakeDamage(25, true, "");
        Assert.Same(firstBar, third.HealthBarObject);
        var view = firstBar.GetComponent<Kelvo_HealthBehavior>()!.healthbar!;
        Assert.False(view.IsDisabled);
        Assert.True(view.GameObject.ActiveInHierarchy);
        Assert.Equal(0.75f, view.healthFillImage!.FillAmount, 4);
        // Three enemies were served by two bars, so the third one caused no new bar to be made.
        Assert.Equal(2, rig.Indicators.HealthBars.Count);
        Assert.Empty(rig.Errors);
    }

    /// <summary>
    /// Copies a fresh bar from the template and returns both halves, the number and its view, so
    /// that no two calls share a bar.
    /// </summary>
    private static (Kelvo_HealthBehavior Health, Kelvo_HealthbarBehaviour View) NewBar()
    {
        var bar = GameObject.Instantiate(HealthBarTemplate.Create());
        var health = bar.GetComponent<Kelvo_HealthBehavior>()!;
        return (health, health.healthbar!);
    }
}
