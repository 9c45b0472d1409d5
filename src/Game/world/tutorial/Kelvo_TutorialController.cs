using System.Globalization;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Services;
using Campfire.Game.UI;
using Campfire.Platform.Analytics;

namespace Campfire.Game.World;

/// <summary>
/// The tutorial's steps. It keeps the current step (saved at every advance, so a relaunch resumes it), starts and
/// ends each step's participants, and logs the steps. The tutorial starts once per load when play starts; a step
/// number at or past the table's end means it is over.
/// </summary>
public sealed class Kelvo_TutorialController : Behaviour, ITutorialAdvance, ITutorialSteps
{
    public const string StartEvent = "start_tutor";
    public const string EndEvent = "end_tutor";

    private static Kelvo_TutorialController? _instance;
    private static Action? _tutorialOver;

    public List<StepTutorial> tutorials = new();

    private int _indexTutor;

    static Kelvo_TutorialController() => StaticResets.Register(() =>
    {
        _instance = null;
        _tutorialOver = null;
    });

    /// <summary>
    /// Raised each time the tutorial is found over: once when its last step is done, and at every later load when
    /// play starts. Whatever waits for the end of the tutorial (the strong boost's button, easy mode's automatic
    /// rescue) subscribes here; a handler of an object destroyed since (a scene reloaded) is dropped, not called.
    /// </summary>
    public static event Action TutorialOver
    {
        add => _tutorialOver += value;
        remove => _tutorialOver -= value;
    }

    public static Kelvo_TutorialController? Instance => IsAlive(_instance) ? _instance : null;

    /// <summary>The current step; the table's length once the tutorial is over.</summary>
    public int CurrentStep => _indexTutor;

    public int StepCount => tutorials.Count;

    public bool IsOver => _indexTutor >= tutorials.Count;

    /// <summary>The current step is done: the tutorial moves one step on.</summary>
    public static void NextTutor() => Instance?.Advance();

    /// <summary>Jumps forward to <paramref name="index"/>, ending every step on the way.</summary>
    public static void NextTutor(int index) => Instance?.JumpTo(index);

    void ITutorialAdvance.NextTutor() => Advance();

    void ITutorialSteps.NextTutor(int step) => JumpTo(step);

    public void Initialise()
    {
        _instance = this;
        _indexTutor = DataManager.UserTutorial;
        ResourceLinks.Tutorial = this;
        TouchAreaLinks.Tutorial = this;
        WorldLinks.Tutorial = this;
    }

    /// <summary>Play has started: the saved step starts again from its beginning, logged only on a fresh tutorial.</summary>
    public void RunTutor() => StartTutor(_indexTutor, _indexTutor == 0);

    public void StartTutor(int index, bool log)
    {
        if (index >= tutorials.Count)
        {
            RaiseTutorialOver();
            return;
        }

        if (log) TrackingEvent.LogFirebase(StartEvent, TrackingEvent.LevelAndReset(AnalyticsParameter.Of(Consts.index, index.ToString(CultureInfo.InvariantCulture))));
        foreach (var participant in Participants(tutorials[index].tutors)) participant.StartTutor();

        var held = Kelvo_PlayerBehavior.GetBehavior()?.CurTool?.ToolType;
        if ((index == Consts.UseAxe && held == ToolType.Axe) || (index == Consts.UseWood && held == ToolType.Wood)) Advance();
    }

    public void EndTutor(int index)
    {
        if (index < 0 || index >= tutorials.Count) return;
        var step = tutorials[index];
        var last = index == tutorials.Count - 1;
        foreach (var participant in Participants(step.tutors))
        {
            if (last || !step.Carries(participant)) participant.EndTutor();
        }
    }

    /// <summary>One step forward; nothing once the tutorial is over, so a late call never ends a step that does not exist.</summary>
    public void Advance()
    {
        if (IsOver) return;
        EndTutor(_indexTutor);
        _indexTutor++;
        Save();
        StartTutor(_indexTutor, true);
    }

    /// <summary>
    /// A jump forward to <paramref name="index"/>. A jump to the current step or below does nothing: it would start
    /// participants that are already on without ending them, and save an earlier step.
    /// </summary>
    public void JumpTo(int index)
    {
        if (IsOver || index <= _indexTutor) return;
        var target = Math.Min(index, tutorials.Count);
        for (var step = _indexTutor; step < target; step++) EndTutor(step);
        _indexTutor = target;
        Save();
        StartTutor(_indexTutor, true);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
        if (ReferenceEquals(ResourceLinks.Tutorial, this)) ResourceLinks.Tutorial = null;
        if (ReferenceEquals(TouchAreaLinks.Tutorial, this)) TouchAreaLinks.Tutorial = null;
        if (ReferenceEquals(WorldLinks.Tutorial, this)) WorldLinks.Tutorial = null;
    }

    private static void RaiseTutorialOver()
    {
        if (_tutorialOver is null) return;
        foreach (var handler in _tutorialOver.GetInvocationList().Cast<Action>())
        {
            if (handler.Target is EngineObject { IsDestroyed: true })
            {
                _tutorialOver -= handler;
                continue;
            }

            handler();
        }
    }

    private void Save()
    {
        DataManager.UserTutorial = _indexTutor;
        if (IsOver) TrackingEvent.LogFirebase(EndEvent, TrackingEvent.LevelAndReset());
    }

    private IEnumerable<Kelvo_ITutorial> Participants(List<InterfaceRef<Kelvo_ITutorial>> list)
    {
        foreach (var entry in list.ToArray())
        {
            var participant = entry?.Value;
            if (participant is null)
            {
                DebugLogger.LogError(this, "Null tutorial participant");
                continue;
            }

            if (participant is EngineObject { IsDestroyed: true }) continue;
            yield return participant;
        }
    }
}
