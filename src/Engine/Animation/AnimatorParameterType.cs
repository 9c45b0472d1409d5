namespace Campfire.Engine.Animation;

/// <summary>What an animator parameter holds. A trigger is a bool that the transition it fires clears.</summary>
public enum AnimatorParameterType
{
    Float = 0,
    Int = 1,
    Bool = 2,
    Trigger = 3,
}
