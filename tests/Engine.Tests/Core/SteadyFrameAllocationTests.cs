/*
 * Measures managed allocation over 60 frames of a scene with two layout groups, three animated
 * walkers and their renderers. The scene is built first, then run for 120 frames, and only then is
 * the allocation counter read. SpeedDriver changes an animator parameter each frame, so the
 * animators have work to do during the measurement. Checks on the walkers and the row layout come
 * after it.
 */
using Campfire.Engine.Tests.Animation;
using Campfire.Engine.Tests.UI;
using Campfire.Engine.UI;

namespace Campfire.Engine.Tests.Core;

/// <summary>A frame of a running scene that nothing is added to or taken from allocates no memory.</summary>
[Collection("Engine")]
public sealed class SteadyFrameAllocationTests
{
    [Fact]
    public void ASteadyFrameWithLaidOutInterfaceAnimatedWalkersAndMovingObjectsAllocatesNothing()
    {
        using var host = new HeadlessHost();
        var root = UIScene.Canvas().RectTransform;
        var row = UIScene.Rect(root, "Row", 0, 0, 600, 100);
        row.GameObject.AddComponent<HorizontalLayoutGroup>().Spacing = 4;
        var column = UIScene.Rect(root, "Column", 0, 200, 100, 400);
        column.GameObject.AddComponent<VerticalLayoutGroup>().ResizeToContent = true;
        for (var i = 0; i < 4; i++)
        {
            UIScene.Box(row, $"Slot {i}", 0, 0, 50, 50);
            UIScene.Box(column, $"Line {i}", 0, 0, 80, 20);
        }

        var walkers = new List<SpeedDriver>();
        for (var i = 0; i < 3; i++)
        {
            var (animator, _) = Controllers.Spawn(Controllers.Enemy(), $"Walker {i}");
            walkers.Add(animator.GameObject.AddComponent<SpeedDriver>());
            animator.GameObject.AddComponent<MeshRenderer>();
        }

        // Warm-up: first calls fill caches and size the engine's reusable lists.
        host.Step(120);
        // The counter covers the current thread only, so work done on other threads would not be
        // seen.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(60);
        // The difference is taken before the assertions and LINQ calls, which allocate themselves.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The driver writes 0.5 + 0.5 * sin, which stays between 0 and 1, so the value read back
        // must too.
        Assert.All(walkers, walker => Assert.InRange(walker.Seen, 0f, 1f));
        var slots = row.Transform.Children.Select(c => c.GetComponent<RectTransform>()!.GetScreenRect().X).ToArray();
        // Slots are 50 wide with a spacing of 4, so each starts 54 after the last: 0, 54, 108,
        // 162. Subtracting the first makes the check independent of where the row sits on screen.
        Assert.Equal(new[] { 0f, 54f, 108f, 162f }, slots.Select(x => x - slots[0]));
    }
}
