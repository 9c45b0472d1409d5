namespace Campfire.Engine.Tests.Localization;

/// <summary>Counts how often its object was shown.</summary>
public sealed class EnableCounter : Behaviour
{
    public int Enables { get; private set; }

    protected internal override void OnEnable() => Enables++;
}
