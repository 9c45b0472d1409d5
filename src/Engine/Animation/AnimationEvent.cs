namespace Campfire.Engine.Animation;

/// <summary>
/// A call of a method by name on the animated object's components when the state's normalised time passes
/// <see cref="Time"/>. The method takes no argument, or one string, int, float or <see cref="AnimationEvent"/>.
/// </summary>
public sealed class AnimationEvent
{
    /// <summary>Normalised time in the clip, 0 at its start and 1 at its end.</summary>
    public float Time { get; set; }

    public string Function { get; set; } = "";

    public string StringParameter { get; set; } = "";

    public int IntParameter { get; set; }

    public float FloatParameter { get; set; }
}
