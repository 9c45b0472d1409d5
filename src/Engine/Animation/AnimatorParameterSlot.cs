namespace Campfire.Engine.Animation;

/// <summary>The live value of one parameter of one animator.</summary>
internal sealed class AnimatorParameterSlot
{
    public AnimatorParameterSlot(AnimatorParameter definition)
    {
        Definition = definition;
        Reset();
    }

    public AnimatorParameter Definition { get; }

    public AnimatorParameterType Type => Definition.Type;

    public float FloatValue { get; set; }

    public int IntValue { get; set; }

    /// <summary>A bool's value, or whether a trigger is set.</summary>
    public bool BoolValue { get; set; }

    public void Reset()
    {
        FloatValue = Definition.DefaultFloat;
        IntValue = Definition.DefaultInt;
        BoolValue = Definition.Type == AnimatorParameterType.Bool && Definition.DefaultBool;
    }

    public void CopyValueFrom(AnimatorParameterSlot other)
    {
        FloatValue = other.FloatValue;
        IntValue = other.IntValue;
        BoolValue = other.BoolValue;
    }
}
