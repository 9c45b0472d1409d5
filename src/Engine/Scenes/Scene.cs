namespace Campfire.Engine;

/// <summary>An open scene: its build index, name and root objects.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();
    private readonly HashSet<GameObject> members = new();

    // Roots removed from the middle of the list, dropped from it the next time the order is read.
    private int removed;

    internal Scene(int buildIndex, string name)
    {
        BuildIndex = buildIndex;
        Name = name;
    }

    /// <summary>The build index; -1 for the scene that holds objects kept across loads.</summary>
    public int BuildIndex { get; }

    public string Name { get; }

    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<GameObject> RootObjects
    {
        get
        {
            Compact();
            return roots;
        }
    }

    public override string ToString() => $"{Name} ({BuildIndex})";

    private void Compact()
    {
        if (removed == 0) return;
        removed = 0;
        roots.RemoveAll(root => !members.Contains(root));
    }

    internal void AddRoot(GameObject gameObject)
    {
        if (members.Add(gameObject))
        {
            Compact();
            roots.Add(gameObject);
        }

        gameObject.SetSceneRecursive(this);
    }

    internal void RemoveRoot(GameObject gameObject)
    {
        if (!members.Remove(gameObject)) return;
        if (roots.Count > 0 && ReferenceEquals(roots[^1], gameObject)) roots.RemoveAt(roots.Count - 1);
        else removed++;
    }

    internal int IndexOfRoot(GameObject gameObject)
    {
        Compact();
        return roots.IndexOf(gameObject);
    }

    internal void MoveRoot(GameObject gameObject, int index)
    {
        Compact();
        if (!roots.Remove(gameObject)) return;
        roots.Insert(System.Math.Clamp(index, 0, roots.Count), gameObject);
    }
}
