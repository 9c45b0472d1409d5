namespace Campfire.Engine.Animation;

/// <summary>A state of a layer: its clip's length and looping, the events in the clip and its outgoing transitions.</summary>
public sealed class AnimatorState
{
    public string Name { get; set; } = "";

    /// <summary>Length of the clip in seconds.</summary>
    public float Length { get; set; } = 1f;

    public bool Loop { get; set; }

    public float Speed { get; set; } = 1f;

    /// <summary>The named motion the renderer shows for this state ("swing", "bob", "fall"...); empty for a still pose.</summary>
    public string Pose { get; set; } = "";

    public List<AnimationEvent> Events { get; set; } = new();

    public List<AnimatorTransition> Transitions { get; set; } = new();

    private AnimationEvent[]? ordered;
    private List<AnimationEvent>? orderedFrom;
    private int orderedCount;

    public AnimatorState AddEvent(float normalizedTime, string function)
    {
        Events.Add(new AnimationEvent { Time = normalizedTime, Function = function });
        return this;
    }

    public AnimatorState AddEvent(AnimationEvent animationEvent)
    {
        Events.Add(animationEvent);
        return this;
    }

    public AnimatorTransition AddTransition(string to)
    {
        var transition = new AnimatorTransition { To = to };
        Transitions.Add(transition);
        return transition;
    }

    /// <summary>The events in time order, re-sorted only when the list was replaced or grew or shrank.</summary>
    internal AnimationEvent[] OrderedEvents()
    {
        if (ordered is null || !ReferenceEquals(orderedFrom, Events) || orderedCount != Events.Count)
        {
            ordered = Events.OrderBy(e => e.Time).ToArray();
            orderedFrom = Events;
            orderedCount = Events.Count;
        }

        return ordered;
    }
}
