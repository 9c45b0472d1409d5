using System.Numerics;
using BenchmarkDotNet.Attributes;
using Campfire.Bench.Behaviours;
using Campfire.Engine;

namespace Campfire.Bench;

/// <summary>
/// Destroying many objects in one frame: root objects of the scene, and children of one parent, each with a
/// drawn part and a moving behaviour.
/// </summary>
[Config(typeof(OneShotConfig))]
public class DestroyBenchmark
{
    private readonly List<GameObject> made = new();
    private HeadlessHost? host;

    [Params(2_000, 4_000, 8_000, 16_000)]
    public int Count { get; set; }

    [Params(false, true)]
    public bool UnderOneParent { get; set; }

    [IterationSetup]
    public void Setup()
    {
        host?.Dispose();
        host = new HeadlessHost();
        made.Clear();
        var parent = UnderOneParent ? new GameObject("Parent").Transform : null;
        for (var i = 0; i < Count; i++)
        {
            var item = parent is null ? new GameObject($"Item {i}") : GameObject.CreateChild($"Item {i}", parent);
            item.Transform.Position = new Vector3(i % 100, 0f, i / 100);
            item.AddComponent<MeshRenderer>();
            item.AddComponent<Spinner>();
            made.Add(item);
        }

        host.App.Step(HeadlessHost.FrameSeconds);
        // The set-up's garbage is collected now, not in the middle of the measured frame.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    /// <summary>Every object destroyed by the end of one frame.</summary>
    [Benchmark]
    public void DestroyAllInOneFrame()
    {
        foreach (var item in made) EngineObject.Destroy(item);
        host!.App.Step(HeadlessHost.FrameSeconds);
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();
}
