namespace Campfire.Engine;

/// <summary>Waits until a condition holds, checked once a frame.</summary>
public sealed class WaitUntil : YieldInstruction
{
    private readonly Func<bool> condition;

    public WaitUntil(Func<bool> condition) => this.condition = condition;

    internal override bool KeepWaiting(Clock clock) => !condition();
}
