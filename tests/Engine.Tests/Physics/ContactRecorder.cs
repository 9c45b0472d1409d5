using Campfire.Engine.Physics;

namespace Campfire.Engine.Tests.Physics;

/// <summary>Writes down every trigger enter and exit its object is told about.</summary>
public sealed class ContactRecorder : Behaviour
{
    public List<string> Events { get; } = new();

    public int Enters => Events.Count(e => e.StartsWith("enter", StringComparison.Ordinal));

    public int Exits => Events.Count(e => e.StartsWith("exit", StringComparison.Ordinal));

    /// <summary>Called after each enter is written down; tests use it to act inside the callback.</summary>
    public Action<Collider>? OnEnter { get; set; }

    protected internal override void OnTriggerEnter(Collider other)
    {
        Events.Add($"enter {other.Name} {other.Tag} {other.Layer}");
        OnEnter?.Invoke(other);
    }

    protected internal override void OnTriggerExit(Collider other) => Events.Add($"exit {other.Name} {other.Tag} {other.Layer}");
}
