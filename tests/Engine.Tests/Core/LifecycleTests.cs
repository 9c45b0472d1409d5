/*
 * Pins down when behaviours receive their lifecycle calls and in which order, across activation,
 * enabling, destruction, pausing and errors. Probes write each call as "label:call" into a
 * journal, and the tests drive frames with host.Step and compare the journal with an exact list.
 * Clearing the journal between phases limits each comparison to the calls since the last one.
 * Activation calls arrive at once, whereas start, update and late need a frame, and Destroy takes
 * effect only during the next step.
 */
namespace Campfire.Engine.Tests.Core;

/// <summary>
/// xUnit runs test classes of one collection one after another, which these need because the
/// running app is reached through static members such as App.Current.
/// </summary>
[Collection("Engine")]
public sealed class LifecycleTests
{
    [Fact]
    public void CallsArriveInOrderAcrossTheLifeOfAComponent()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var (a, probe) = Create("a", journal);
        var (b, p2) = Create("b", journal);
        a.SetActive(true);
        b.SetActive(true);

        // Awake and enable happen at activation; start comes before the first update.
        Assert.Equal(new[] { "a:awake", "a:enable", "b:awake", "b:enable" }, journal);
        journal.Clear();

        host.Step();
        Assert.Equal(new[] { "a:start", "b:start", "a:update", "b:update", "a:late", "b:late" }, journal);
        journal.Clear();

        probe.Enabled = false;
        // The disabled probe misses both update and late in this frame, while the other object
        // carries on unaffected.
        host.Step();
        Assert.Equal(new[] { "a:disable", "b:update", "b:late" }, journal);
        journal.Clear();

        // Destroy only marks the object. It still gets a whole frame of update and late, and
        // disable and destroy follow after those.
        EngineObject.Destroy(b);
        Assert.Empty(journal);
        host.Step();
        Assert.Equal(new[] { "b:update", "b:late", "b:disable", "b:destroy" }, journal);
        Assert.True(p2.IsDestroyed);
        Assert.True(b.IsDestroyed);
        journal.Clear();

        // Enabling again repeats enable but neither awake nor start, which a component receives
        // once.
        probe.Enabled = true;
        host.Step();
        Assert.Equal(new[] { "a:enable", "a:update", "a:late" }, journal);
    }

    /// <summary>
    /// Builds the object inactive so that the journal and label are in place before Awake runs. On
    /// an active object, AddComponent would record awake and enable at once, under the default
    /// label and in the probe's own list.
    /// </summary>
    private static (GameObject Obj, Probe Probe) Create(string label, List<string> journal)
    {
        var obj = new GameObject(label);
        obj.SetActive(false);
        var probe = obj.AddComponent<Probe>();
        probe.Journal = journal;
        probe.Label = label;
        return (obj, probe);
    }

    /// <summary>
    /// The rows cover a parent that stays inactive, one that is activated, and one that is
    /// activated and then deactivated again. The child's own active flag is not touched, so its
    /// calls come from the parent alone.
    /// </summary>
    [Theory]
    [InlineData(false, false, "", "")]
    [InlineData(true, false, "awake,enable", "")]
    [InlineData(true, true, "awake,enable", "disable")]
    public void ParentActivationTogglesTheChildren(bool activate, bool deactivateAgain, string afterActivate, string afterDeactivate)
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        var probe = child.AddComponent<Probe>();
        var journal = probe.Journal;
        Assert.Empty(journal);
        Assert.False(child.ActiveInHierarchy);

        if (activate) parent.SetActive(true);
        // Splitting "probe:awake" at the colon leaves "awake", so the rows can be written without
        // labels. An empty journal joins to an empty string, which is what the first row expects.
        Assert.Equal(afterActivate, string.Join(",", journal.Select(j => j.Split(':')[1])));
        journal.Clear();
        if (deactivateAgain) parent.SetActive(false);
        Assert.Equal(afterDeactivate, string.Join(",", journal.Select(j => j.Split(':')[1])));
    }

    [Fact]
    public void StartWaitsForTheFirstFrameAnObjectIsActive()
    {
        using var host = new HeadlessHost();
        var obj = new GameObject("late");
        obj.SetActive(false);
        var probe = obj.AddComponent<Probe>();
        // Three frames pass without a call, not even awake, because the object is inactive.
        host.Step(3);
        Assert.Empty(probe.Journal);

        obj.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "probe:awake", "probe:enable", "probe:start", "probe:update", "probe:late" }, probe.Journal);
    }

    [Fact]
    public void ComponentAddedDuringUpdateStartsNextFrame()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var spawner = new GameObject("spawner").AddComponent<Probe>();
        host.Step();
        spawner.Hook = () =>
        {
            // The hook removes itself first, so the update in the following frame does not spawn a
            // second object.
            spawner.Hook = null;
            var (obj, spawned) = Create("new", journal);
            obj.SetActive(true);
        };
        // The spawned object wakes and is enabled inside the hook, in the middle of the update
        // phase. It gets no update or late in this frame, because its start waits for the next
        // one.
        host.Step();
        Assert.Equal(new[] { "new:awake", "new:enable" }, journal);
        journal.Clear();
        host.Step();
        Assert.Equal(new[] { "new:start", "new:update", "new:late" }, journal);
    }

    [Fact]
    public void PauseResumeAndQuitReachActiveBehaviours()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("p").AddComponent<Probe>();
        var sleeping = new GameObject("s").AddComponent<Probe>();
        sleeping.Enabled = false;
        // Both probes have already recorded awake and enable, and the second also disable, so the
        // lists are emptied to leave only application calls.
        probe.Journal.Clear();
        sleeping.Journal.Clear();

        host.App.SetPaused(true);
        // Repeating the same paused state must not send a second pause, so the journal holds one
        // pause and one resume.
        host.App.SetPaused(true);
        host.App.SetPaused(false);
        host.App.Quit();

        Assert.Equal(new[] { "probe:pause", "probe:resume", "probe:quit" }, probe.Journal);
        Assert.Empty(sleeping.Journal);
    }

    [Fact]
    public void DestroyingAComponentLeavesItsObject()
    {
        using var host = new HeadlessHost();
        var obj = new GameObject("keep");
        var probe = obj.AddComponent<Probe>();
        EngineObject.Destroy(probe);
        // The component can still be found until the step carries out the destruction.
        Assert.NotNull(obj.GetComponent<Probe>());
        host.Step();
        Assert.Null(obj.GetComponent<Probe>());
        Assert.False(obj.IsDestroyed);
        Assert.Contains("probe:destroy", probe.Journal);
    }

    [Fact]
    public void AFailingHookIsLoggedAndTheFrameGoesOn()
    {
        using var host = new HeadlessHost();
        var bad = new GameObject("bad").AddComponent<Exploding>();
        var good = new GameObject("good").AddComponent<Probe>();
        host.Step(2);
        Assert.Equal(2, good.Updates);
        // One log entry per frame shows that the failing behaviour is called again in the second
        // frame instead of being switched off.
        Assert.Equal(2, host.LogSink.Count("Exploding.Update failed"));
        Assert.False(bad.IsDestroyed);
    }

    [Fact]
    public void FindsComponentsInChildrenAndParents()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root");
        var mid = GameObject.CreateChild("mid", root.Transform);
        var leaf = GameObject.CreateChild("leaf", mid.Transform);
        var leafProbe = leaf.AddComponent<Probe>();
        var rootProbe = root.AddComponent<Probe>();

        Assert.Same(rootProbe, root.GetComponentInChildren<Probe>());
        Assert.Equal(2, root.GetComponentsInChildren<Probe>().Length);
        // The search starts at the object itself, so the leaf finds its own probe and not the
        // root's. The conditional yields rootProbe only in that case and null otherwise, which
        // would fail the assertion.
        Assert.Same(rootProbe, leaf.GetComponentInParent<Probe>() == leafProbe ? rootProbe : null);
        Assert.Same(rootProbe, mid.GetComponentInParent<Probe>());
        Assert.Same(leaf.Transform, root.Transform.Find("mid/leaf"));

        // Deactivating the middle object hides the leaf below it as well, leaving the root's probe
        // as the only result unless inactive objects are asked for.
        mid.SetActive(false);
        Assert.Single(root.GetComponentsInChildren<Probe>());
        Assert.Equal(2, root.GetComponentsInChildren<Probe>(includeInactive: true).Length);
    }

    private sealed class Exploding : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
