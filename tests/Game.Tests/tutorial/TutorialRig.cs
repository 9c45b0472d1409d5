using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Services;
using Campfire.Game.Tests.Boot;
using Campfire.Game.Tests.Services;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Tutorial;

/// <summary>
/// A headless app with progress and analytics and a tutorial controller whose participants are recorders, one per
/// name of the shipped step table (or of a table the test gives), all writing into one log; a test may put a real
/// participant in place of a recorder.
/// </summary>
internal sealed class TutorialRig : IDisposable
{
    public TutorialRig(int savedStep = 0, IReadOnlyList<TutorialStepData>? steps = null, Func<string, Component?>? real = null)
    {
        Services = new ServicesFixture();
        Host.App.Settings.AssetsDirectory = RepositoryAssets.Folder;
        Services.Add<DataManager>().Initialise();
        Services.Add<FireBaseManager>();
        Assert.True(Host.StepUntil(() => FireBaseManager.Initialized, 120));
        DataManager.UserTutorial = savedStep;

        Table = steps ?? TutorialData.Load().steps;
        var participants = new Dictionary<string, Component?>();
        foreach (var name in Table.SelectMany(step => step.tutors.Concat(step.carry)).Distinct())
        {
            if (real?.Invoke(name) is { } component)
            {
                participants[name] = component;
                continue;
            }

            var tutor = new GameObject(name).AddComponent<RecordingTutor>();
            tutor.Log = Log;
            Tutors[name] = tutor;
            participants[name] = tutor;
        }

        Controller = Services.Add<Kelvo_TutorialController>();
        Controller.tutorials = TutorialBuilder.Steps(Table, participants);
        Controller.Initialise();
        Kelvo_TutorialController.TutorialOver += CountOver;
    }

    public ServicesFixture Services { get; }

    public HeadlessHost Host => Services.Host;

    public IReadOnlyList<TutorialStepData> Table { get; }

    public Dictionary<string, RecordingTutor> Tutors { get; } = new();

    public List<string> Log { get; } = new();

    public Kelvo_TutorialController Controller { get; }

    public int OverCount { get; private set; }

    /// <summary>The tutorial's events as "start_tutor 3" and "end_tutor".</summary>
    public IEnumerable<string> Events => Services.Analytics.Events
        .Where(e => e.Name is Kelvo_TutorialController.StartEvent or Kelvo_TutorialController.EndEvent)
        .Select(e => e["index"] is { } index ? e.Name + " " + index.Text : e.Name);

    public void Dispose()
    {
        Kelvo_TutorialController.TutorialOver -= CountOver;
        Services.Dispose();
    }

    private void CountOver() => OverCount++;
}
