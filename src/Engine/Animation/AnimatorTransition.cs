namespace Campfire.Engine.Animation;

/// <summary>
/// A switch to another state of the same layer. It fires when every condition holds and, with an exit time, once the
/// state has played that far. Transitions are instant.
/// </summary>
public sealed class AnimatorTransition
{
    /// <summary>The name of the state to switch to.</summary>
    public string To { get; set; } = "";

    public List<AnimatorCondition> Conditions { get; set; } = new();

    public bool HasExitTime { get; set; }

    /// <summary>Normalised time from which the transition may fire. Below 1 on a looping state: that point of every pass.</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>Whether a transition from any state may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; set; }

    /// <summary>Adds a condition and returns this transition, for building controllers in code.</summary>
    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        Conditions.Add(new AnimatorCondition { Parameter = parameter, Mode = mode, Threshold = threshold });
        return this;
    }

    /// <summary>Lets the transition fire only once the state reached <paramref name="exitTime"/>.</summary>
    public AnimatorTransition AfterExitTime(float exitTime = 1f)
    {
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }
}
