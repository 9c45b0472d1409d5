/*
 * Drives an Animator through the shared enemy controller and checks which state it is in after
 * parameters change. Each test builds a HeadlessHost first, then spawns the animator with its
 * probe, sets parameters and steps the host, because transitions are asserted only after a step. A
 * spawned animator starts in Spawn, so tests about Idle or Attack first jump there with Play.
 */
using Campfire.Engine.Animation;

namespace Campfire.Engine.Tests.Animation;

[Collection("Engine")]
public sealed class AnimatorTransitionTests
{
    /// <summary>
    /// Attack lasts 1 s and leaves by exit time, so after 1.2 s the animator is in Idle again. The
    /// further 2 s would show a second attack if the trigger had survived its first use.
    /// </summary>
    [Fact]
    public void ATriggerFiresOneTransitionAndIsConsumedByIt()
    {
        using var host = new HeadlessHost();
        var (animator, probe) = Controllers.Spawn(Controllers.Enemy());
        animator.Play("Idle", 0);
        host.Step();

        animator.SetTrigger("Attack");
        host.Step();

        Assert.True(animator.GetCurrentStateInfo(0).IsName("Attack"));
        Assert.False(animator.GetBool("Attack"));

        host.Advance(1.2);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));
        Assert.Equal(1, probe.CountOf("Hit"));
        host.Advance(2);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));
    }

    /// <summary>
    /// Attack can leave only by exit time or on Die, so the trigger stays set there. Once Idle is
    /// reached, one more step takes Idle's own transition and clears it.
    /// </summary>
    [Fact]
    public void ATriggerNoTransitionCanTakeWaitsUntilOneCan()
    {
        using var host = new HeadlessHost();
        var (animator, _) = Controllers.Spawn(Controllers.Enemy());
        animator.Play("Attack", 0);
        host.Step();

        animator.SetTrigger("Attack");
        host.Step();
        Assert.True(animator.GetBool("Attack"));

        host.StepUntil(() => !animator.GetCurrentStateInfo(0).IsName("Attack"), 120);
        host.Step();
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Attack"));
        Assert.False(animator.GetBool("Attack"));
    }

    /// <summary>
    /// Spawn is 0.5 s long with its event at normalized time 1, so the event is stamped 0.5 and the
    /// move to Idle falls within the same advance.
    /// </summary>
    [Fact]
    public void TheSpawnClipRaisesItsEndEventThenLeavesByExitTime()
    {
        using var host = new HeadlessHost();
        var (animator, probe) = Controllers.Spawn(Controllers.Enemy());
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Spawn"));

        host.Advance(0.5);

        var call = Assert.Single(probe.Calls);
        Assert.Equal("SpawnEnded", call.Call);
        Assert.Equal(0.5, call.At, 6);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));
    }

    /// <summary>
    /// Every row starts in Idle. Walk needs Speed above 0.1, so 0.5 moves and 0.05 stays; Combo
    /// needs exactly 3, so 2 stays.
    /// </summary>
    public static TheoryData<string, Action<Animator>, string> ParameterDrivenTransitions => new()
    {
        { "float above", a => a.SetFloat("Speed", 0.5f), "Walk" },
        { "float below stays", a => a.SetFloat("Speed", 0.05f), "Idle" },
        { "bool on", a => a.SetBool("Stun", true), "Stunned" },
        { "int equal", a => a.SetInteger("Combo", 3), "Combo" },
        { "int other", a => a.SetInteger("Combo", 2), "Idle" },
        { "by hash", a => a.SetFloat(Animator.StringToHash("Speed"), 1f), "Walk" },
        { "any state", a => a.SetTrigger("Die"), "Die" },
    };

    [Theory]
    [MemberData(nameof(ParameterDrivenTransitions))]
    public void ParametersDriveTransitions(string label, Action<Animator> set, string expected)
    {
        using var host = new HeadlessHost();
        var (animator, _) = Controllers.Spawn(Controllers.Enemy());
        animator.Play("Idle", 0);
        host.Step();

        set(animator);
        host.Step();

        Assert.True(animator.GetCurrentStateInfo(0).IsName(expected), $"{label}: in {animator.GetCurrentStateInfo(0).Name}");
    }

    [Fact]
    public void AConditionThatStopsHoldingLeadsBack()
    {
        using var host = new HeadlessHost();
        var (animator, _) = Controllers.Spawn(Controllers.Enemy());
        animator.Play("Idle", 0);
        animator.SetBool("Stun", true);
        host.Step();
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Stunned"));

        animator.SetBool("Stun", false);
        host.Step();

        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));
    }

    /// <summary>
    /// Die lasts 1.5 s, so 0.75 s brings it to about half. One more step must pass 0.5, whereas a
    /// restart would drop it back near 0.
    /// </summary>
    [Fact]
    public void ATransitionFromAnyStateDoesNotRestartItsOwnState()
    {
        using var host = new HeadlessHost();
        var (animator, _) = Controllers.Spawn(Controllers.Enemy());
        animator.SetTrigger("Die");
        host.Step();
        host.Advance(0.75);

        animator.SetTrigger("Die");
        host.Step();

        var info = animator.GetCurrentStateInfo(0);
        Assert.True(info.IsName("Die"));
        Assert.True(info.NormalizedTime > 0.5f);
    }

    /// <summary>
    /// Sped is undeclared and Speed is a Float, so the two mistakes give separate messages, and the
    /// refused SetBool leaves Speed at 0.
    /// </summary>
    [Fact]
    public void AMissingParameterLogsOneErrorHoweverOftenItIsSet()
    {
        using var host = new HeadlessHost();
        var (animator, _) = Controllers.Spawn(Controllers.Enemy());

        animator.SetFloat("Sped", 1f);
        animator.SetFloat("Sped", 2f);
        animator.SetBool("Speed", true);

        Assert.Equal(1, host.LogSink.Count("no parameter Sped"));
        Assert.Equal(1, host.LogSink.Count("parameter Speed is a Float, not a Bool"));
        Assert.Equal(0f, animator.GetFloat("Speed"));
    }
}
