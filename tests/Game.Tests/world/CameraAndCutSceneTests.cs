/*
 * Checks that the main camera reference follows scene loads, and that a cut scene runs its stages
 * in order. Showing the cut scene hides the HUD and player, waits for loading, plays the timeline,
 * then asks the boot screen for a wipe. At the middle of the wipe the view is switched back, the
 * completion action runs and the cut scene is destroyed. FakeDirector and FakeBoot record those
 * requests, and each test decides when loading completes and when the wipe reaches its middle.
 */
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.Tests.World;

[Collection("Game")]
public sealed class CameraAndCutSceneTests
{
    [Fact]
    public void TheMainCameraIsRegisteredAndReplacedWhenTheSceneLoadsAgain()
    {
        using var host = new HeadlessHost();
        Assert.Null(Kelvo_CameraController.MainCam);
        // The builder runs again on each load, so the second load makes a new camera that has to
        // replace the destroyed one.
        host.App.Scenes.Register(1, "Game", _ => BuildCameraScene());
        host.LoadScene(1);
        var first = Kelvo_CameraController.MainCam;
        Assert.NotNull(first);
        Assert.Equal(Camera.MainCameraTag, first!.Tag);

        host.LoadScene(1);
        var second = Kelvo_CameraController.MainCam;
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.True(first.IsDestroyed);
    }

    [Fact]
    public void TheCutSceneWaitsForLoadingThenPlaysItsTimelineThenSwitchesBehindTheWipe()
    {
        using var host = new HeadlessHost();
        var boot = new FakeBoot();
        WorldLinks.Boot = boot;
        var audio = RecordingAudio.Create(new WorldProbe(host));
        var (cut, director, hud, player) = BuildCutScene(duration: 3);
        var shown = 0;

        cut.Show(() => shown++);

        Assert.True(cut.GameObject.ActiveSelf);
        Assert.Equal("music_day", audio.Music);
        Assert.False(hud.ActiveSelf || player.ActiveSelf);
        // Thirty frames pass with loading unfinished, and the timeline must not start in any of
        // them.
        host.Step(30);
        Assert.Empty(director.Played);

        boot.LoadComplete = true;
        host.Step();
        // The duration counts from this frame, not from Show, so the start time is kept to work
        // out the exact end below.
        var started = host.Clock.Time;
        Assert.Equal(new[] { "opening" }, director.Played);

        // Stops one frame short of the three seconds. The next advance covers just the remainder
        // up to started + 3, where the single wipe is due.
        host.AdvanceScaled(3 - HeadlessHost.FrameSeconds);
        Assert.Equal(0, boot.Wipes);
        host.AdvanceScaled(started + 3 - host.Clock.Time);
        Assert.Equal(1, boot.Wipes);
        Assert.False(hud.ActiveSelf);
        Assert.Equal(0, shown);

        boot.Center();
        Assert.True(hud.ActiveSelf && player.ActiveSelf);
        Assert.Equal(1, shown);
        // Destruction takes effect with a frame, so one Step is needed before IsDestroyed is read.
        host.Step();
        Assert.True(cut.IsDestroyed);
    }

    [Fact]
    public void WithoutACompletionActionTheViewIsSwitchedAndTheCutSceneRemovedAllTheSame()
    {
        using var host = new HeadlessHost();
        var boot = new FakeBoot { LoadComplete = true };
        WorldLinks.Boot = boot;
        var (cut, director, hud, _) = BuildCutScene(duration: 1);

        // Loading is already complete, so the timeline starts within Show and no Step is needed
        // before the check.
        cut.Show(null);
        Assert.Equal(new[] { "opening" }, director.Played);
        host.AdvanceScaled(1);
        boot.Center();
        host.Step();

        Assert.True(hud.ActiveSelf);
        Assert.True(cut.IsDestroyed);
    }

    [Fact]
    public void TheTimelineWaitsOnGameTime()
    {
        using var host = new HeadlessHost();
        var boot = new FakeBoot { LoadComplete = true };
        WorldLinks.Boot = boot;
        var (cut, _, _, _) = BuildCutScene(duration: 2);
        cut.Show(null);
        var hold = new object();
        // Holding stops game time while Advance still runs five seconds of frames. That is longer
        // than the two-second timeline, so a wipe here would mean it ran on real time.
        host.Clock.Hold(hold);
        host.Advance(5);
        Assert.Equal(0, boot.Wipes);
        host.Clock.Release(hold);
        host.AdvanceScaled(2);
        Assert.Equal(1, boot.Wipes);
    }

    private static void BuildCameraScene()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        var controller = new GameObject("Cameras").AddComponent<Kelvo_CameraController>();
        controller.virtualCam = new GameObject("Virtual Camera");
        controller.Initialise();
    }

    private static (Kelvo_CutScene Cut, FakeDirector Director, GameObject Hud, GameObject Player) BuildCutScene(double duration)
    {
        var director = new FakeDirector();
        var hud = new GameObject("Hud");
        var player = new GameObject("Player");
        var cutObject = new GameObject("Cut scene");
        // The object is made inactive before the component is added, so the cut scene stays hidden
        // until Show activates it.
        cutObject.SetActive(false);
        var cut = cutObject.AddComponent<Kelvo_CutScene>();
        cut.playableDirector = director;
        cut.playableAsset = new PlayableAsset("opening", duration);
        // The null entry stands for an unassigned slot, which the switching must pass over without
        // failing.
        cut.onOff = new GameObject?[] { hud, player, null };
        return (cut, director, hud, player);
    }

    private sealed class FakeDirector : IPlayableDirector
    {
        public List<string> Played { get; } = new();

        public void Play(PlayableAsset asset) => Played.Add(asset.Name);
    }

    private sealed class FakeBoot : IBootScreen
    {
        private Action? pending;

        public bool LoadComplete { get; set; }

        public int Wipes { get; private set; }

        /// <summary>
        /// Keeps the callback instead of running it, so a test can look at the state between the
        /// start of the wipe and its middle, which Center triggers.
        /// </summary>
        public void ShowWipe(Action onCenter)
        {
            Wipes++;
            pending = onCenter;
        }

        /// <summary>The wipe reaches its middle: the screen is covered.</summary>
        public void Center() => pending?.Invoke();
    }
}
