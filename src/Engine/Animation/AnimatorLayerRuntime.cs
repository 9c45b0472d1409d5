namespace Campfire.Engine.Animation;

/// <summary>The live state of one layer of one animator.</summary>
internal sealed class AnimatorLayerRuntime
{
    private readonly Dictionary<int, AnimatorState> statesByHash = new();

    public AnimatorLayerRuntime(AnimatorLayer definition, int index)
    {
        Definition = definition;
        Index = index;
        Weight = DefaultWeight;
        foreach (var state in definition.States)
        {
            statesByHash.TryAdd(Animator.StringToHash(state.Name), state);
            statesByHash.TryAdd(Animator.StringToHash($"{definition.Name}.{state.Name}"), state);
        }
    }

    public AnimatorLayer Definition { get; }

    public int Index { get; }

    public float DefaultWeight => Definition.DefaultWeight ?? (Index == 0 ? 1f : 0f);

    public float Weight { get; set; }

    public AnimatorState? State { get; private set; }

    private AnimatorState? fullPathOf;
    private string fullPath = "";
    private string? pathLayerName;
    private string? pathStateName;

    /// <summary>Normalised time, not wrapped: a looping state's whole part counts its passes.</summary>
    public double Time { get; set; }

    /// <summary>Events up to this normalised time have fired.</summary>
    public double EventsUntil { get; set; }

    /// <summary>When set, the next step advances by the time elapsed since this clock moment instead of a frame.</summary>
    public double? ResumeAt { get; set; }

    /// <summary>"Layer.State", made once per state entered, as it is read every frame.</summary>
    public string FullPath
    {
        get
        {
            if (State is null) return "";
            if (!ReferenceEquals(fullPathOf, State) || !ReferenceEquals(pathLayerName, Definition.Name) || !ReferenceEquals(pathStateName, State.Name))
            {
                fullPathOf = State;
                pathLayerName = Definition.Name;
                pathStateName = State.Name;
                fullPath = $"{Definition.Name}.{State.Name}";
            }

            return fullPath;
        }
    }

    /// <summary>The state whose name or "Layer.State" path has this hash.</summary>
    public AnimatorState? FindState(int hash) => statesByHash.GetValueOrDefault(hash);

    public void Enter(AnimatorState state, double normalizedTime, double now)
    {
        State = state;
        Time = normalizedTime;
        EventsUntil = normalizedTime - 2 * Animator.TimeEpsilon;
        ResumeAt = now;
    }

    public void ResetToDefault(double now)
    {
        Weight = DefaultWeight;
        var state = Definition.ResolveDefaultState();
        if (state is null)
        {
            State = null;
            Time = 0;
            EventsUntil = 0;
            ResumeAt = now;
        }
        else
        {
            Enter(state, 0, now);
        }
    }

    public AnimatorLayerRuntime Clone() => (AnimatorLayerRuntime)MemberwiseClone();
}
