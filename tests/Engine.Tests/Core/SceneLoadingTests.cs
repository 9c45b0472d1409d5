/*
 * Covers scene loads by build index through host.App.Scenes. Builders are registered under an
 * index and run when the load activates, after the old scene's objects have been disabled and
 * destroyed. An async load can be held before activation through AllowSceneActivation, and an
 * index with no builder leaves the open scene in place. The tests follow this through Probe
 * journals, the returned operation and the host's log.
 */
namespace Campfire.Engine.Tests.Core;

[Collection("Engine")]
public sealed class SceneLoadingTests
{
    [Fact]
    public void ReloadDisablesAndDestroysTheOldSceneAndKeepsSurvivors()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var builds = 0;
        host.App.Scenes.Register(1, "Game", scene =>
        {
            builds++;
            var world = new GameObject($"world{builds}");
            // The world is kept inactive until its label and journal are set, otherwise awake and
            // enable would be missing from the shared journal.
            world.SetActive(false);
            var probe = world.AddComponent<Probe>();
            probe.Label = world.Name;
            probe.Journal = journal;
            world.SetActive(true);
        });
        var survivor = new GameObject("boot").AddComponent<Probe>();
        survivor.Label = "boot";
        GameObject.DontDestroyOnLoad(survivor.GameObject);
        host.LoadScene(1);
        host.Step();
        // Single holds only because the kept object is not among the active scene's roots.
        var firstWorld = (Probe)host.App.Scenes.ActiveScene.RootObjects.Single().GetComponent<Probe>()!;
        survivor.Journal.Clear();
        journal.Clear();

        host.LoadScene(1);

        // Frames run during the load, and how many is not the point here, so the per-frame calls
        // are filtered out. What remains shows the old world ending before the new one wakes.
        var ends = journal.Where(j => !j.EndsWith(":update") && !j.EndsWith(":late") && !j.EndsWith(":start")).ToArray();
        Assert.Equal(new[] { "world1:disable", "world1:destroy", "world2:awake", "world2:enable" }, ends);
        Assert.True(firstWorld.IsDestroyed);
        Assert.Equal(2, builds);
        Assert.False(survivor.IsDestroyed);
        Assert.DoesNotContain("boot:disable", survivor.Journal);
        Assert.Contains("boot:update", survivor.Journal);
        Assert.Equal("Game", host.App.Scenes.ActiveScene.Name);
        Assert.Equal("world2", host.App.Scenes.ActiveScene.RootObjects.Single().Name);
    }

    [Fact]
    public void HeldActivationWaitsAtNinetyPercent()
    {
        using var host = new HeadlessHost();
        var built = false;
        host.App.Scenes.Register(1, "Game", _ => built = true);
        var operation = host.App.Scenes.LoadSceneAsync(1);
        operation.AllowSceneActivation = false;
        var completions = 0;
        operation.Completed += _ => completions++;

        // Three seconds are ample time to finish loading, so only the withheld permission keeps
        // the operation from completing.
        host.Advance(3);
        Assert.True(operation.Progress >= 0.9f, $"A held load stops at {operation.Progress:R}, below 0.9");
        // Progress stops at exactly 0.9 while held and jumps to 1 in the step after release.
        Assert.Equal(0.9f, operation.Progress);
        Assert.False(operation.IsDone);
        Assert.False(built);

        operation.AllowSceneActivation = true;
        host.Step();
        Assert.True(operation.IsDone);
        Assert.Equal(1f, operation.Progress);
        Assert.True(built);
        // The callback was added long before completion and fires once.
        Assert.Equal(1, completions);
    }

    [Fact]
    public void LoadingAnUnknownSceneLogsAndKeepsTheOpenOne()
    {
        using var host = new HeadlessHost();
        var before = host.App.Scenes.ActiveScene;
        var operation = host.App.Scenes.LoadSceneAsync(7);
        host.Step(10);
        // The operation never completes, so code waiting on IsDone for an unknown index would keep
        // waiting.
        Assert.False(operation.IsDone);
        Assert.Same(before, host.App.Scenes.ActiveScene);
        Assert.Single(host.LogSink.Errors, e => e.Contains("build index 7"));
    }
}
