namespace Campfire.Engine.BehaviourTrees;

/// <summary>
/// A variable of one type. Nodes keep the variable itself, so they read and write the blackboard's value. A
/// destroyed scene object (or component) reads as empty.
/// </summary>
public sealed class BlackboardVariable<T> : BlackboardVariable
{
    private T value;

    internal BlackboardVariable(string name, T initial)
        : base(name) => value = initial;

    public override Type ValueType => typeof(T);

    public override object? BoxedValue => Value;

    public T Value
    {
        get => value is EngineObject { IsDestroyed: true } ? default! : value;
        set
        {
            var old = Value;
            this.value = value;
            if (EqualityComparer<T>.Default.Equals(old, Value)) return;
            ValueChanged?.Invoke(old, Value);
            RaiseChanged();
        }
    }

    /// <summary>Raised after the value changed, with the old and the new value.</summary>
    public event Action<T, T>? ValueChanged;

    public override string ToString() => $"{Name} = {Value}";
}
