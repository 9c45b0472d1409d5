namespace Campfire.Engine.Physics;

/// <summary>A collider's entry in the physics world: its place in the spatial grid and its shape at the last sync.</summary>
internal sealed class ColliderProxy
{
    public ColliderProxy(Collider collider, PhysicsWorld world)
    {
        Collider = collider;
        World = world;
        PoseChanged = () => world.MarkMoved(this);
    }

    public Collider Collider { get; }

    public PhysicsWorld World { get; }

    /// <summary>Subscribed to the collider's transform while the proxy is in the world.</summary>
    public Action PoseChanged { get; }

    /// <summary>Waiting to be re-filed because its transform or shape changed.</summary>
    public bool Moved { get; set; }

    /// <summary>Position in the world's list of triggers, or -1.</summary>
    public int TriggerIndex { get; set; } = -1;

    /// <summary>Position in the world's list of proxies.</summary>
    public int Index { get; set; }

    /// <summary>The bounds the grid files the proxy under: its real bounds plus a margin, so small moves cost nothing.</summary>
    public Bounds FatBounds { get; set; }

    public int MinCellX { get; set; }

    public int MinCellZ { get; set; }

    public int MaxCellX { get; set; }

    public int MaxCellZ { get; set; }

    /// <summary>Too big to file cell by cell (a ground slab): every query looks at it.</summary>
    public bool IsLarge { get; set; }

    public bool InGrid { get; set; }

    /// <summary>The query that last saw this proxy, so a proxy in several cells is visited once.</summary>
    public int VisitStamp { get; set; }

    public WorldShape Shape { get; set; }

    /// <summary>The shape the grid filed by its footprint on the ground, or null when it was filed by its bounds.</summary>
    public WorldShape? FiledFootprint { get; set; }

    public Bounds Bounds { get; set; }
}
