namespace Campfire.Engine.Animation;

/// <summary>A layer of a controller: a name, a default weight, its states and the default state it starts in.</summary>
public sealed class AnimatorLayer
{
    public string Name { get; set; } = "";

    /// <summary>Weight at start and after a reset; when left out, 1 for the base layer and 0 for the others.</summary>
    public float? DefaultWeight { get; set; }

    /// <summary>The state the layer starts in; the first state when left empty.</summary>
    public string DefaultState { get; set; } = "";

    public List<AnimatorState> States { get; set; } = new();

    /// <summary>Transitions tried from whatever state the layer is in, before the current state's own.</summary>
    public List<AnimatorTransition> AnyStateTransitions { get; set; } = new();

    public AnimatorState AddState(string name, float length = 1f, bool loop = false)
    {
        var state = new AnimatorState { Name = name, Length = length, Loop = loop };
        States.Add(state);
        if (DefaultState.Length == 0) DefaultState = name;
        return state;
    }

    public AnimatorTransition AddAnyStateTransition(string to)
    {
        var transition = new AnimatorTransition { To = to };
        AnyStateTransitions.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var state in States)
        {
            if (state.Name == name) return state;
        }

        return null;
    }

    internal AnimatorState? ResolveDefaultState() => FindState(DefaultState) ?? (States.Count > 0 ? States[0] : null);
}
