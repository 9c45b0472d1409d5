using Campfire.Engine.Logging;

namespace Campfire.Engine.BehaviourTrees;

/// <summary>
/// The shared memory of a tree: typed variables by name (bool, int, float, Vector3, scene objects, transforms or
/// anything else). Asking for a variable under another type than it has logs one error and gives nothing.
/// </summary>
public sealed class Blackboard
{
    private readonly Dictionary<string, BlackboardVariable> variables = new(StringComparer.Ordinal);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    /// <summary>Raised after any variable changed.</summary>
    public event Action<BlackboardVariable>? VariableChanged;

    public IEnumerable<BlackboardVariable> Variables => variables.Values;

    public bool Has(string name) => variables.ContainsKey(name);

    /// <summary>The variable of that name, created with <paramref name="initial"/> when missing.</summary>
    public BlackboardVariable<T> Define<T>(string name, T initial = default!)
    {
        if (variables.TryGetValue(name, out var existing))
        {
            if (existing is BlackboardVariable<T> typed) return typed;
            Report(name, $"Blackboard variable {name} is a {existing.ValueType.Name}, not a {typeof(T).Name}; it is replaced");
        }

        var variable = new BlackboardVariable<T>(name, initial);
        variable.Changed += v => VariableChanged?.Invoke(v);
        variables[name] = variable;
        return variable;
    }

    /// <summary>The variable of that name and type; null with one error line when it is missing or of another type.</summary>
    public BlackboardVariable<T>? Variable<T>(string name)
    {
        if (variables.TryGetValue(name, out var existing))
        {
            if (existing is BlackboardVariable<T> typed) return typed;
            Report(name, $"Blackboard variable {name} is a {existing.ValueType.Name}, not a {typeof(T).Name}");
            return null;
        }

        Report(name, $"Blackboard variable {name} does not exist");
        return null;
    }

    public T Get<T>(string name, T fallback = default!)
    {
        var variable = Variable<T>(name);
        return variable is null ? fallback : variable.Value;
    }

    /// <summary>Sets a variable, defining it when missing; false (with one error line) when it has another type.</summary>
    public bool Set<T>(string name, T value)
    {
        if (variables.TryGetValue(name, out var existing) && existing is not BlackboardVariable<T>)
        {
            Report(name, $"Blackboard variable {name} is a {existing.ValueType.Name}, not a {typeof(T).Name}");
            return false;
        }

        Define<T>(name).Value = value;
        return true;
    }

    private void Report(string name, string message)
    {
        if (reported.Add(name)) Log.Error(message);
    }
}
