namespace Campfire.Engine;

/// <summary>Waits while a condition holds, checked once a frame.</summary>
public sealed class WaitWhile : YieldInstruction
{
    private readonly Func<bool> condition;

    public WaitWhile(Func<bool> condition) => this.condition = condition;

    internal override bool KeepWaiting(Clock clock) => condition();
}
