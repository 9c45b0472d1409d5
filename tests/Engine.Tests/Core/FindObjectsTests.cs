/*
 * Tests type lookups on the running app, including Camera.Main. Behaviours are added, disabled,
 * re-enabled and destroyed, and the walk must give the enabled ones in waking order, even when the
 * set changes while it is being walked. The last test also measures that a repeated walk does not
 * allocate, since such lookups may run every frame.
 */
namespace Campfire.Engine.Tests.Core;

/// <summary>Finding live behaviours by type, through the registry kept as they wake, enable, disable and go.</summary>
[Collection("Engine")]
public sealed class FindObjectsTests
{
    [Fact]
    public void FoundBehavioursAreTheEnabledOnesInTheOrderTheyWoke()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("A").AddComponent<Probe>();
        var b = new GameObject("B").AddComponent<Probe>();
        var c = new GameObject("C").AddComponent<Probe>();
        // A behaviour of another type, which the Probe lookups must leave out.
        new GameObject("Light").AddComponent<Light>();

        b.Enabled = false;
        c.GameObject.SetActive(false);
        Assert.Equal(new[] { a }, host.App.FindObjectsOfType<Probe>());

        c.GameObject.SetActive(true);
        b.Enabled = true;
        // C came back before B, yet B is listed first: re-enabling restores the old place and does
        // not append.
        Assert.Equal(new[] { a, b, c }, host.App.FindObjectsOfType<Probe>());
        Assert.Same(a, host.App.FindObjectOfType<Probe>());

        EngineObject.Destroy(a.GameObject);
        host.Step();
        Assert.Equal(new[] { b, c }, host.App.FindObjectsOfType<Probe>());
        // Through a base type the walk covers every kind, in the same order.
        Assert.Equal(new Behaviour[] { b, c }, host.App.FindObjectsOfType<Behaviour>().Where(x => x is Probe));
    }

    [Fact]
    public void BehavioursWokenDuringAWalkAreReachedByIt()
    {
        using var host = new HeadlessHost();
        new GameObject("First").AddComponent<Probe>();
        var seen = 0;
        foreach (var probe in host.App.FindObjectsOfType<Probe>())
        {
            seen++;
            // Only the first pass adds an object; adding one on every pass would keep extending
            // the walk, and it would not end.
            if (seen == 1) new GameObject("Late").AddComponent<Probe>();
        }

        Assert.Equal(2, seen);
    }

    [Fact]
    public void TheMainCameraIsTheFirstEnabledCameraTaggedMain()
    {
        using var host = new HeadlessHost();
        new GameObject("Untagged").AddComponent<Camera>();
        var first = new GameObject("First") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var second = new GameObject("Second") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Assert.Same(first, Camera.Main);

        first.Enabled = false;
        Assert.Same(second, Camera.Main);

        EngineObject.DestroyImmediate(second.GameObject);
        // The untagged camera is still enabled but does not count as a fallback.
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void WalkingTheFoundBehavioursOfASealedTypeAllocatesNothing()
    {
        using var host = new HeadlessHost();
        for (var i = 0; i < 50; i++) new GameObject($"P{i}").AddComponent<Probe>();
        var count = 0;
        // A first walk before measuring, so that one-time costs such as JIT compilation and lazy
        // set-up fall outside the measured stretch.
        foreach (var _ in host.App.FindObjectsOfType<Probe>()) count++;

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var _ in host.App.FindObjectsOfType<Probe>()) count++;
        var camera = Camera.Main;
        // Read before the asserts, because they may allocate on this thread themselves.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Two walks over 50 probes, which proves the measured walk really visited them.
        Assert.Equal(100, count);
        Assert.Null(camera);
        Assert.Equal(0, allocated);
    }
}
