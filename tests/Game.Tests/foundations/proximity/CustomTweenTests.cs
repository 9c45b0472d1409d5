/*
 * Checks that the Kelvo_CustomTween host and the tasks started through its static methods outlive
 * scene loads. One test loads a scene twice and compares the static Instance, the other counts the
 * ticks of an endless coroutine before and after it is stopped by its handle.
 */
using System.Collections;
using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.Tests.Foundations.Proximity;

[Collection("Game")]
public sealed class CustomTweenTests
{
    [Fact]
    public void TheFirstHostSurvivesReloadsAndALaterCopyDoesNotReplaceIt()
    {
        using var host = new HeadlessHost();
        host.App.Scenes.Register(1, "Game", _ => new GameObject("Tween").AddComponent<Kelvo_CustomTween>());
        host.LoadScene(1);
        var first = Kelvo_CustomTween.Instance;
        Assert.NotNull(first);
        // The registered builder adds another Kelvo_CustomTween on each load, so this one competes
        // with the first.
        host.LoadScene(1);
        Assert.Same(first, Kelvo_CustomTween.Instance);
        Assert.False(first!.IsDestroyed);
    }

    [Fact]
    public void ATaskRunsAcrossReloadsUntilStopped()
    {
        using var host = new HeadlessHost();
        host.App.Scenes.Register(1, "Game", _ => new GameObject("world"));
        var ticks = 0;
        var handle = Kelvo_CustomTween.InvokeTask(Tick(() => ticks++));
        host.LoadScene(1);
        host.Step(3);
        var before = ticks;
        Kelvo_CustomTween.StopCustomTask(handle);
        host.Step(3);
        Assert.True(before > 3);
        Assert.Equal(before, ticks);
    }

    /// <summary>
    /// The loop has no exit, so the count stays put only once the coroutine is no longer resumed.
    /// </summary>
    private static IEnumerator Tick(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }
}
