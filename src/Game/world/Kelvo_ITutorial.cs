namespace Campfire.Game.World;

/// <summary>A participant of the tutorial: shows its hint while its step runs.</summary>
public interface Kelvo_ITutorial
{
    bool Tutoring { get; }

    void StartTutor();

    void EndTutor();

    void DestroyTutor();
}
