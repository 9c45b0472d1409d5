namespace Campfire.Engine.Animation;

/// <summary>What a layer is playing now.</summary>
public readonly record struct AnimatorStateInfo(string Name, string FullPath, float NormalizedTime, float Length, bool Loop, float Speed)
{
    /// <summary>No state: the animator has no controller or the layer does not exist.</summary>
    public static readonly AnimatorStateInfo None = new("", "", 0f, 0f, false, 0f);

    public int NameHash => Animator.StringToHash(Name);

    public int FullPathHash => Animator.StringToHash(FullPath);

    /// <summary>True for the state's own name or its "Layer.State" path.</summary>
    public bool IsName(string name) => name.Length > 0 && (name == Name || name == FullPath);
}
