/*
 * Builds the game's screens on a headless host, so that a test can drive the popup controller
 * directly. The constructor sets up the host, audio and ads before the controller, and hangs the
 * probes under the controller's canvas. Tests then show popups through the controller and read the
 * outcome from the probes' counters, the ads' request list and the recorded sounds. Disposing the
 * fixture disposes the host.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Audio;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.Scenes;
using Campfire.Game.Tests.Boot;
using Campfire.Game.UI;

namespace Campfire.Game.Tests.UI.Framework;

/// <summary>The game scene's screen controller with its real screens, three probe popups, audio and a recording ads policy.</summary>
public sealed class ScreenFixture : IDisposable
{
    public ScreenFixture()
    {
        Host = new HeadlessHost();
        Host.App.Settings.AssetsDirectory = RepositoryAssets.Folder;
        Foundations.ProgressLaunch.Start();
        Audio = AudioManagerSetup.Build(new GameObject("Audio"));
        Audio.Initialise();
        Ads = new GameObject("Ads").AddComponent<RecordingAds>();
        Controller = GameScreens.Build();
        var root = Controller.GetComponent<Canvas>()!.RectTransform;
        A = Probe("a", root);
        B = Probe("b", root);
        C = Probe("c", root);
        Controller.Initialise();
        // The probes were built with only the canvas root and are not added to the controller
        // here, so their setup is run by hand.
        A.InitialiseUI();
        B.InitialiseUI();
        C.InitialiseUI();
    }

    public HeadlessHost Host { get; }

    public AudioManager Audio { get; }

    public RecordingAds Ads { get; }

    public Kelvo_UIController Controller { get; }

    public ProbePopup A { get; }

    public ProbePopup B { get; }

    public ProbePopup C { get; }

    public Clock Clock => Host.Clock;

    public AudioRecorder Sounds => Host.App.Module<AudioModule>().Recorder;

    public void Dispose() => Host.Dispose();

    private static ProbePopup Probe(string name, RectTransform root)
    {
        var popup = ScreenKit.Popup<ProbePopup>(name, root, "ok", new Vector2(500f, 400f), out var panel);
        popup.btnClose = ScreenKit.CloseButton(panel);
        return popup;
    }
}
