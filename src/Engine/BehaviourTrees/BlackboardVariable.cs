namespace Campfire.Engine.BehaviourTrees;

/// <summary>A named, typed value on a blackboard that tells its listeners when it changes.</summary>
public abstract class BlackboardVariable
{
    protected BlackboardVariable(string name) => Name = name;

    public string Name { get; }

    public abstract Type ValueType { get; }

    public abstract object? BoxedValue { get; }

    /// <summary>Raised after the value changed to a different one.</summary>
    public event Action<BlackboardVariable>? Changed;

    protected void RaiseChanged() => Changed?.Invoke(this);
}
