namespace Campfire.Engine.Physics;

/// <summary>Two colliders touching where at least one is a trigger.</summary>
internal sealed class TriggerContact
{
    public TriggerContact(Collider first, Collider second)
    {
        First = first;
        Second = second;
    }

    public Collider First { get; }

    public Collider Second { get; }

    /// <summary>The pass that last found the pair touching.</summary>
    public int Pass { get; set; }

    /// <summary>The first collider's object has been told of the enter, so it is owed an exit.</summary>
    public bool FirstEntered { get; set; }

    /// <summary>The second collider's object has been told of the enter, so it is owed an exit.</summary>
    public bool SecondEntered { get; set; }

    public bool Entered => FirstEntered || SecondEntered;

    /// <summary>The first collider's rigid body's object, when it was told of the enter too; it hears the exit as well.</summary>
    public GameObject? FirstBodyObject { get; set; }

    public GameObject? SecondBodyObject { get; set; }

    /// <summary>Still tracked; a contact dropped before its enter was delivered never reports.</summary>
    public bool Alive { get; set; } = true;

    public bool Involves(Collider collider) => ReferenceEquals(First, collider) || ReferenceEquals(Second, collider);
}
