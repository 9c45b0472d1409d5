using System.Numerics;
using BenchmarkDotNet.Attributes;
using Campfire.Bench.Behaviours;
using Campfire.Engine;

namespace Campfire.Bench;

/// <summary>
/// One headless frame of 200 moving objects, a main camera and readers of it, beside a number of idle
/// behaviours (drawn parts and lights that have no per-frame work): the frame should not grow with them.
/// </summary>
[Config(typeof(QuickConfig))]
public class IdleBehavioursBenchmark
{
    private HeadlessHost? host;

    [Params(0, 10_000)]
    public int Idle { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        for (var i = 0; i < 200; i++)
        {
            var mover = new GameObject($"Mover {i}");
            mover.AddComponent<Spinner>();
            if (i % 20 == 0) mover.AddComponent<MainCameraReader>();
        }

        for (var i = 0; i < Idle; i++)
        {
            var item = new GameObject($"Idle {i}");
            item.Transform.Position = new Vector3(i % 100, 0f, i / 100);
            if (i % 50 == 0) item.AddComponent<Light>().Kind = LightKind.Point;
            else item.AddComponent<MeshRenderer>();
        }

        // Made last, as the game's camera is made after much of the scene, so a walk in waking order reaches it last.
        var camera = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        host.App.Step(HeadlessHost.FrameSeconds);
    }

    [Benchmark]
    public void Step() => host!.App.Step(HeadlessHost.FrameSeconds);

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();
}
