namespace Campfire.Engine.Animation;

/// <summary>How a transition condition compares its parameter with the threshold.</summary>
public enum AnimatorConditionMode
{
    /// <summary>A bool is true, or a trigger is set.</summary>
    If = 0,

    /// <summary>A bool is false, or a trigger is not set.</summary>
    IfNot = 1,

    Greater = 2,
    Less = 3,

    /// <summary>An int equals the threshold.</summary>
    Equals = 4,

    /// <summary>An int differs from the threshold.</summary>
    NotEqual = 5,
}
