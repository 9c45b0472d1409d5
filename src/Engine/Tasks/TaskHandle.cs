namespace Campfire.Engine;

/// <summary>A running frame task. Yielding a handle from another task waits until this one ends.</summary>
public sealed class TaskHandle
{
    internal TaskHandle(Behaviour? owner) => Owner = owner;

    public Behaviour? Owner { get; }

    public bool IsRunning { get; internal set; } = true;
}
