namespace Campfire.Engine.Physics;

/// <summary>Two colliders touching where at least one is a trigger.</summary>
internal sealed class TriggerContact
{
    public TriggerContact(Collider first, Collider second) => Reset(first, second);

    public Collider First { get; private set; } = null!;

    public Collider Second { get; private set; } = null!;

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

    /// <summary>Makes a finished contact new again for another pair, so contacts coming and going allocate nothing.</summary>
    public void Reset(Collider first, Collider second)
    {
        First = first;
        Second = second;
        Pass = 0;
        FirstEntered = false;
        SecondEntered = false;
        FirstBodyObject = null;
        SecondBodyObject = null;
        Alive = true;
    }

    public bool Involves(Collider collider) => ReferenceEquals(First, collider) || ReferenceEquals(Second, collider);
}
