using System.Collections;

namespace Campfire.Engine;

/// <summary>
/// The live, enabled behaviours of a type, read straight from the engine's registry: walking it with foreach
/// allocates nothing. Behaviours destroyed or disabled while it is walked are skipped; ones added are reached.
/// </summary>
public readonly struct LiveObjects<T> : IEnumerable<T> where T : class
{
    private readonly List<Behaviour>? registered;

    internal LiveObjects(List<Behaviour>? registered) => this.registered = registered;

    public Enumerator GetEnumerator() => new(registered);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The first live one, or null.</summary>
    public T? FirstOrDefault()
    {
        foreach (var match in this) return match;
        return null;
    }

    public struct Enumerator : IEnumerator<T>
    {
        private readonly List<Behaviour>? registered;
        private int index;

        internal Enumerator(List<Behaviour>? registered)
        {
            this.registered = registered;
            index = -1;
            Current = null!;
        }

        public T Current { get; private set; }

        object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (registered is null) return false;
            while (++index < registered.Count)
            {
                var behaviour = registered[index];
                if (behaviour is T match && behaviour.IsEnabledState && !behaviour.IsDestroyed)
                {
                    Current = match;
                    return true;
                }
            }

            return false;
        }

        public void Reset() => index = -1;

        public readonly void Dispose()
        {
        }
    }
}
