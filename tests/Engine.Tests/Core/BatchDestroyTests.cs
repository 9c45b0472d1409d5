/*
 * Tests how destruction is queued and carried out when several objects go together, when a destroy
 * hook destroys more, and when objects go during a walk or next to newly added ones. Probe
 * components write labelled lines to a shared journal, which shows who was told and in what order.
 * Destroy takes effect during the next host step, while DestroyImmediate acts at once, so tests
 * using Destroy step the host before checking.
 */
namespace Campfire.Engine.Tests.Core;

/// <summary>Many objects destroyed in one frame: every one is told once, and what stays keeps its order.</summary>
[Collection("Engine")]
public sealed class BatchDestroyTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryOtherObjectDestroyedInOneFrameLeavesTheRestInOrder(bool underOneParent)
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var parent = underOneParent ? new GameObject("Parent").Transform : null;
        var made = new List<GameObject>();
        for (var i = 0; i < 200; i++)
        {
            var item = parent is null ? new GameObject($"Item {i}") : GameObject.CreateChild($"Item {i}", parent);
            var probe = item.AddComponent<Probe>();
            probe.Journal = journal;
            probe.Label = item.Name;
            made.Add(item);
        }

        host.Step();
        // Drops the lines written while the objects woke, so only those from the destruction are
        // counted.
        journal.Clear();
        for (var i = 0; i < made.Count; i += 2) EngineObject.Destroy(made[i]);
        // A second request for an object already queued; it must not bring a second destroy line.
        EngineObject.Destroy(made[0]);
        host.Step();

        var kept = made.Where((_, i) => i % 2 == 1).ToArray();
        var remaining = parent is null
            ? host.App.Scenes.ActiveScene.RootObjects.ToArray()
            : parent.Children.Select(c => c.GameObject).ToArray();
        Assert.Equal(kept, remaining);
        Assert.Equal(100, journal.Count(line => line.EndsWith(":destroy", StringComparison.Ordinal)));
        // Together with the total above, 100 distinct lines prove that each of the 100 labels was
        // told exactly once; a repeat would raise the total or lower the distinct count.
        Assert.Equal(100, journal.Distinct().Count(line => line.EndsWith(":destroy", StringComparison.Ordinal)));
        Assert.All(made.Where((_, i) => i % 2 == 0), item => Assert.Null(item.Transform.Parent));
        Assert.Equal(100, host.App.FindObjectsOfType<Probe>().Count());
    }

    [Fact]
    public void AnObjectDestroyedAndANewRootAddedInTheSameFrameKeepsTheRootsInOrder()
    {
        using var host = new HeadlessHost();
        var first = new GameObject("First");
        var middle = new GameObject("Middle");
        var last = new GameObject("Last");
        EngineObject.DestroyImmediate(middle);
        var child = GameObject.CreateChild("Child", first.Transform);
        // Becoming a root again appends the child at the end, so it comes after Last but before
        // the object created next.
        child.Transform.SetParent(null);
        var added = new GameObject("Added");

        Assert.Equal(new[] { first, last, child, added }, host.App.Scenes.ActiveScene.RootObjects);
        // Last was third; removing Middle closes the gap, so its index drops from 2 to 1.
        Assert.Equal(1, last.Transform.GetSiblingIndex());
    }

    [Fact]
    public void ACopyOfAComponentWaitingToBeDestroyedCanBeDestroyedItself()
    {
        using var host = new HeadlessHost();
        var original = new GameObject("Original").AddComponent<Probe>();
        host.Step();

        EngineObject.Destroy(original);
        // The copy is made while the original is still queued. If it took over the queued state,
        // the Destroy below could be ignored as a repeat.
        var copy = GameObject.Instantiate(original.GameObject).GetComponent<Probe>()!;
        EngineObject.Destroy(copy);
        host.Step();

        Assert.True(original.IsDestroyed);
        Assert.True(copy.IsDestroyed);
        // Only the component was destroyed, so the object that carried it stays.
        Assert.False(copy.GameObject.IsDestroyed);
    }

    [Fact]
    public void ObjectsDestroyedFromADestroyHookGoInTheSameFrameAndEachIsToldOnce()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var probes = Enumerable.Range(0, 3).Select(i =>
        {
            var probe = new GameObject($"P{i}").AddComponent<Probe>();
            probe.Journal = journal;
            probe.Label = $"P{i}";
            // The ToArray after this lambda matters: Select is lazy, and without it every walk
            // over the probes would create new objects.
            return probe;
        }).ToArray();
        var late = new GameObject("Late").AddComponent<Probe>();
        late.Journal = journal;
        late.Label = "Late";
        host.Step();
        // P0 goes first and takes P2 (in its own batch) and Late (queued anew) with it.
        journal.Clear();
        var hooked = probes[0].GameObject.AddComponent<DestroyOnDestroy>();
        hooked.Targets = new EngineObject[] { probes[2].GameObject, late.GameObject };

        // P2 is asked for twice, by this loop and by P0's hook, yet keeps its place after P1 and
        // is told once.
        foreach (var probe in probes) EngineObject.Destroy(probe.GameObject);
        host.Step();

        Assert.All(probes.Append(late), probe => Assert.True(probe.IsDestroyed));
        Assert.Equal(new[] { "P0", "P1", "P2", "Late" }.Select(label => $"{label}:destroy"), journal.Where(line => line.EndsWith(":destroy", StringComparison.Ordinal)));
        Assert.Empty(host.App.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void DestroyingDuringAWalkOfTheFoundObjectsSkipsThemWithoutFailing()
    {
        using var host = new HeadlessHost();
        var probes = Enumerable.Range(0, 5).Select(i => new GameObject($"P{i}").AddComponent<Probe>()).ToArray();
        host.Step();

        var seen = new List<Probe>();
        foreach (var probe in host.App.FindObjectsOfType<Probe>())
        {
            seen.Add(probe);
            // The walk stands on P1 when P2, the next in line, disappears; it must pass over P2
            // and still reach P3 and P4.
            if (probe == probes[1]) EngineObject.DestroyImmediate(probes[2].GameObject);
        }

        Assert.Equal(new[] { probes[0], probes[1], probes[3], probes[4] }, seen);
    }
}
