using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Tutorial;

/// <summary>A participant that writes each start and end, with the saved step at that moment, into a shared log.</summary>
public sealed class RecordingTutor : Behaviour, Kelvo_ITutorial
{
    public List<string> Log { get; set; } = new();

    public bool Tutoring { get; private set; }

    public void StartTutor()
    {
        Tutoring = true;
        Log.Add($"start {Name} {DataManager.UserTutorial}");
    }

    public void EndTutor()
    {
        Tutoring = false;
        Log.Add($"end {Name} {DataManager.UserTutorial}");
    }

    public void DestroyTutor()
    {
    }
}
