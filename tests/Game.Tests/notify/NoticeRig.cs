/*
 * Sets up the app that the notice tests run in and owns its lifetime, since disposing the rig
 * disposes the host. The tutorial step is stored after progress starts and before the overlay is
 * built, so the overlay is created with that step in place. Slot and Shown read the overlay's own
 * labels, so an index must lie within that array.
 */
using Campfire.Engine;
using Campfire.Engine.Localization;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.Tests.Foundations;
using Campfire.Game.UI;

namespace Campfire.Game.Tests.Notify;

/// <summary>A headless app with progress, a small English table and the notices' overlay as the scene builds it.</summary>
internal sealed class NoticeRig : IDisposable
{
    public NoticeRig(int slots = 3, int tutorialStep = 0)
    {
        Host = new HeadlessHost();
        ProgressLaunch.Start();
        DataManager.UserTutorial = tutorialStep;
        Localizer.Current.SetTable(Languages.English, new Dictionary<string, string>
        {
            ["first"] = "First",
            ["second"] = "Second",
            ["third"] = "Third",
            ["fourth"] = "Fourth",
            ["tutor4"] = "Pick up the wood",
        });
        Audio = ShotRecorder.Create();
        Notify = NotifyOverlay.Build(null, slots);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public ShotRecorder Audio { get; }

    public Kelvo_UINotify Notify { get; }

    public Label Slot(int index) => Notify.notifiesText[index]!;

    public bool Shown(int index) => Slot(index).GameObject.ActiveSelf;

    public void Dispose() => Host.Dispose();
}
