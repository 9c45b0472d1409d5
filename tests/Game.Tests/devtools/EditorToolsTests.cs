/*
 * Drives the developer text commands and the animation-locking component on a headless host and
 * judges them by what they log. Each test builds its own host and objects, acts through
 * EditorCommands.Run or the component's methods, then reads the host's log sink. Posed supplies
 * the animation tests with a figure whose three clips lie on two layers, and the clip numbers
 * those tests use depend on the order in which it adds them.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Animation;
using Campfire.Engine.Logging;
using Campfire.Game.DevTools;

namespace Campfire.Game.Tests.DevTools;

[Collection("Game")]
public sealed class EditorToolsTests
{
    [Fact]
    public void TheDistanceCommandLogsTheBareDistanceAtTheErrorLevel()
    {
        using var host = new HeadlessHost();
        // The two points differ by (3, 4, 0), so the expected distance is exactly 5.
        new GameObject("Post").Transform.Position = new Vector3(1f, 2f, 3f);
        new GameObject("Well").Transform.Position = new Vector3(4f, 6f, 3f);
        host.Step();

        EditorCommands.Run("distance Post Well");
        EditorCommands.Run("distance Post Nowhere");

        // Comparing the whole error list also proves that the line with the missing object adds no
        // error, only its warning.
        Assert.Equal(new[] { "5" }, host.LogSink.Errors);
        Assert.Contains(host.LogSink.Warnings, w => w.Contains("\"Nowhere\"", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void AnIndexOutsideTheClipsSelectsNoneAndTheNextLockWarns(int index)
    {
        using var host = new HeadlessHost();
        var tool = Posed(host, out _);
        // A valid clip is chosen first, so the bad index has a selection to clear. With three
        // clips the valid range is 0 to 2, and -1 and 3 lie just outside either end.
        tool.selectedClipIndex = 1;
        tool.OnValidate();
        tool.selectedClipIndex = index;
        tool.OnValidate();
        // Warnings logged during validation are dropped here, so the exact comparison below sees
        // only what LockAnimation writes.
        host.LogSink.Clear();

        tool.LockAnimation();

        Assert.Null(tool.GetSelectedClip());
        Assert.Equal(new[] { "No AnimationClip assigned!" }, host.LogSink.Warnings);
        Assert.Equal(new[] { "Idle", "Chop", "Swing" }, tool.clipNames);
    }

    [Fact]
    public void ASelectedClipPosesTheObjectAtItsPointAfterTheNextEdit()
    {
        using var host = new HeadlessHost();
        var tool = Posed(host, out var animator);
        tool.selectedClipIndex = 2;
        tool.normalizedTime = 0.25f;
        tool.OnValidate();
        // The first validation after the choice still finds no clip and warns; the second one
        // locks the pose.
        Assert.Contains("No AnimationClip assigned!", host.LogSink.Warnings);

        tool.OnValidate();
        host.Step();

        // Index 2 is Swing, two seconds long, so a normalised 0.25 is 0.5 s.
        Assert.True(host.LogSink.Contains("Animation locked at time: 0.5s (normalized: 0.25)"));
        // Layer 1 is Hands, the layer that holds Swing.
        var pose = animator.GetCurrentStateInfo(1);
        Assert.Equal("Swing", pose.Name);
        Assert.Equal(0.25f, pose.NormalizedTime, 2);
    }

    [Fact]
    public void TheStaticsCommandListsTheGameScriptsPublicStaticsAndAnObjectWithNoneLogsItsHeaderAlone()
    {
        using var host = new HeadlessHost();
        new GameObject("Lonely");
        new GameObject("Keyed").AddComponent<CheatKey>();
        host.Step();

        EditorCommands.Run("statics Lonely");
        // The messages are copied out before the sink is cleared, because a lazy query would read
        // the emptied list.
        var lonely = host.LogSink.Entries.Select(e => e.Message).ToList();
        host.LogSink.Clear();
        EditorCommands.Run("statics Keyed");

        Assert.Equal(new[] { "DEV_StaticValue Log: [StaticValueViewer] Inspecting static values on 'Lonely'" }, lonely);
        Assert.Equal(
            new[]
            {
                "DEV_StaticValue Log: [StaticValueViewer] Inspecting static values on 'Keyed'",
                "DEV_StaticValue Log: -- Checking class: CheatKey",
                "DEV_StaticValue Log: [Static] CheatKey.OpenKey = F1",
                "DEV_StaticValue Log: [Static] CheatKey.Option = cheats",
            },
            host.LogSink.Entries.Select(e => e.Message));
    }

    [Theory]
    [InlineData("fly away")]
    [InlineData("pose Keyed one 0.5")]
    [InlineData("distance Keyed")]
    public void ALineThatIsNoCommandIsAnsweredWithAWarning(string line)
    {
        using var host = new HeadlessHost();
        new GameObject("Keyed");
        host.Step();

        EditorCommands.Run(line);

        Assert.Single(host.LogSink.Warnings);
        Assert.Empty(host.LogSink.Errors);
    }

    /// <summary>
    /// Clips are numbered across the layers in order: Idle is 0, Chop is 1, Swing is 2. Adding a
    /// state or layer earlier shifts the indexes the tests select.
    /// </summary>
    private static DEV_LockedAnimation Posed(HeadlessHost host, out Animator animator)
    {
        var controller = new AnimatorController();
        var baseLayer = controller.AddLayer("Base");
        baseLayer.AddState("Idle", 1f, loop: true);
        baseLayer.DefaultState = "Idle";
        var hands = controller.AddLayer("Hands");
        hands.AddState("Chop", 1f);
        hands.AddState("Swing", 2f);
        hands.DefaultState = "Chop";
        var figure = new GameObject("Figure");
        animator = figure.AddComponent<Animator>();
        animator.Controller = controller;
        var tool = figure.AddComponent<DEV_LockedAnimation>();
        tool.animator = animator;
        host.Step();
        return tool;
    }
}
