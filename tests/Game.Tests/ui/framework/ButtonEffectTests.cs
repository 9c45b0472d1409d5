/*
 * Drives one ButtonEffect with simulated pointer presses and checks its sound, its events and its
 * change of scale over time. Start builds a headless host with audio and a single button, and
 * hands out the recorder that counts the sounds played. Pointer input is queued on the host and
 * takes effect at the next Step, so each press, move or release is followed by one. AdvanceScaled
 * then lets the scale animation run.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.Scenes;
using Campfire.Game.Tests.Boot;
using Campfire.Game.UI;

namespace Campfire.Game.Tests.UI.Framework;

[Collection("Game")]
public sealed class ButtonEffectTests
{
    /// <summary>
    /// Sound and swelling are switched off one at a time, which shows that neither depends on the
    /// other and that the three events come in both cases.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void APressSoundsAndSwellsAsConfiguredAndTheReleaseSettlesBack(bool sound, bool effect)
    {
        using var host = Start(out var button, out var recorder);
        button.hasSound = sound;
        button.hasEffect = effect;
        var events = new List<string>();
        button.onDown.AddListener(() => events.Add("down"));
        button.onUp.AddListener(() => events.Add("up"));
        button.OnClick.AddListener(() => events.Add("click"));
        var centre = button.RectTransform.GetScreenRect().Center;

        host.Input.Pointers.Press(0, centre);
        host.Step();
        Assert.Equal(sound ? 1 : 0, recorder.CountPlays("click"));
        Assert.True(host.AdvanceScaled(ButtonEffect.SwellSeconds));
        Assert.Equal(effect ? ButtonEffect.SwellFactor : 1f, button.Transform.LocalScale.X, 3);

        host.Input.Pointers.Release(0, centre);
        host.Step();
        Assert.True(host.AdvanceScaled(ButtonEffect.SwellSeconds));
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
        Assert.Equal(new[] { "down", "up", "click" }, events);
    }

    [Fact]
    public void AQuickReleaseJumpsToTheSwollenScaleAndShrinksBackOverTheSwellTime()
    {
        using var host = Start(out var button, out _);
        var centre = button.RectTransform.GetScreenRect().Center;
        host.Input.Pointers.Press(0, centre);
        host.Step();
        host.Step();
        // Two steps into the press the swelling has barely begun, so the release comes well before
        // full size.
        Assert.InRange(button.Transform.LocalScale.X, 1f, 1.05f);

        host.Input.Pointers.Release(0, centre);
        host.Step();
        // The release starts from the full swollen scale and not from the current one. The lower
        // bound leaves room for the shrinking done within this step.
        Assert.InRange(button.Transform.LocalScale.X, 1.09f, ButtonEffect.SwellFactor + 0.001f);
        Assert.True(host.AdvanceScaled(0.1));
        Assert.InRange(button.Transform.LocalScale.X, 1.03f, 1.07f);
        Assert.True(host.AdvanceScaled(0.11));
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void APressReleasedOutsideTheButtonSoundsWithoutAClick()
    {
        using var host = Start(out var button, out var recorder);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var rect = button.RectTransform.GetScreenRect();
        host.Input.Pointers.Press(0, rect.Center);
        host.Step();
        // The pointer leaves by 80 px past the far corner on both axes before it is let go, so the
        // release cannot land on the button.
        host.Input.Pointers.Move(0, rect.Max + new Vector2(80f, 80f));
        host.Step();
        host.Input.Pointers.Release(0, rect.Max + new Vector2(80f, 80f));
        host.Step();
        Assert.Equal(1, recorder.CountPlays("click"));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void SetInitScaleMovesTheRestingScale()
    {
        using var host = Start(out var button, out _);
        button.SetInitScale(new Vector3(0.5f));
        Assert.Equal(new Vector3(0.5f), button.Transform.LocalScale);
        // Called without a press, the release effect jumps to the swollen size relative to the new
        // resting scale, 0.5 * 1.1 = 0.55, and then settles at 0.5 rather than 1.
        button.EffectUp();
        Assert.Equal(0.55f, button.Transform.LocalScale.X, 3);
        Assert.True(host.AdvanceScaled(0.25));
        Assert.Equal(0.5f, button.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void AClonedButtonHasItsOwnPointerEvents()
    {
        using var host = Start(out var button, out _);
        var originals = 0;
        button.onDown.AddListener(() => originals++);
        // If the clone shared the event object, invoking it would raise the counter to 1; if
        // listeners were copied, its own count would not be 0.
        var clone = GameObject.Instantiate(button, button.Transform.Parent);
        clone.onDown.Invoke();
        Assert.Equal(0, originals);
        Assert.Equal(0, clone.onDown.ListenerCount);
    }

    /// <summary>
    /// The assets folder and the progress are set up before the audio is built. The caller owns the
    /// host and disposes it.
    /// </summary>
    private static HeadlessHost Start(out ButtonEffect button, out Campfire.Engine.Audio.AudioRecorder recorder)
    {
        var host = new HeadlessHost();
        host.App.Settings.AssetsDirectory = RepositoryAssets.Folder;
        Foundations.ProgressLaunch.Start();
        AudioManagerSetup.Build(new GameObject("Audio")).Initialise();
        var canvas = ScreenKit.Canvas("Canvas", 0, null);
        button = ScreenKit.Button("Button", canvas.RectTransform, "ok", Color.White, Vector2.Zero, new Vector2(300f, 100f));
        host.Step();
        recorder = host.App.Module<Campfire.Engine.Audio.AudioModule>().Recorder;
        return host;
    }
}
