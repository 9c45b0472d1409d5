namespace Campfire.Engine.Animation;

/// <summary>One test of a parameter; a transition fires when all of its conditions hold.</summary>
public sealed class AnimatorCondition
{
    private string? hashedName;
    private int hash;

    public string Parameter { get; set; } = "";

    public AnimatorConditionMode Mode { get; set; }

    public float Threshold { get; set; }

    /// <summary>The parameter's hash, worked out again only when the name changes.</summary>
    internal int ParameterHash
    {
        get
        {
            if (!ReferenceEquals(hashedName, Parameter))
            {
                hash = Animator.StringToHash(Parameter);
                hashedName = Parameter;
            }

            return hash;
        }
    }
}
