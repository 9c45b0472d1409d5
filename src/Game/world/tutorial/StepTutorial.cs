using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>One step of the tutorial: the participants started with it, and those of them that stay on when it ends.</summary>
public sealed class StepTutorial
{
    public List<InterfaceRef<Kelvo_ITutorial>> tutors = new();
    public List<InterfaceRef<Kelvo_ITutorial>> tutorsNotEnd = new();

    /// <summary>Whether <paramref name="participant"/> is carried into the next step (the same object, not an equal one).</summary>
    public bool Carries(Kelvo_ITutorial participant) => tutorsNotEnd.Any(entry => ReferenceEquals(entry?.Value, participant));
}
