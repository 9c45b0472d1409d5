using System.Numerics;
using BenchmarkDotNet.Attributes;
using Campfire.Bench.Behaviours;
using Campfire.Engine;

namespace Campfire.Bench;

/// <summary>One headless frame of a scene of 2,000 active objects, each with three small moving behaviours.</summary>
[Config(typeof(QuickConfig))]
public class FrameBenchmark
{
    public const int ObjectCount = 2_000;

    private HeadlessHost? host;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        for (var i = 0; i < ObjectCount; i++)
        {
            var item = new GameObject($"Item {i}");
            item.Transform.Position = new Vector3(i % 50, 0f, i / 50);
            item.AddComponent<Drifter>();
            item.AddComponent<Spinner>();
            item.AddComponent<Bobber>();
        }

        // The first frame runs every Start.
        host.App.Step(HeadlessHost.FrameSeconds);
    }

    [Benchmark]
    public void Step() => host!.App.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();
}
