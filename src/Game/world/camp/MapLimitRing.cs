using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Physics;

namespace Campfire.Game.World;

/// <summary>
/// The map's boundary around the camp: a ring of posts that shows it and an unseen wall of boxes just outside
/// the posts that holds the player (and anything thrown) in. The boundary's radius is its scale on x times
/// <see cref="UnitRadius"/>, so each level the campfire adds to the scale pushes both outward; the posts and
/// the wall keep their own size whatever the scale, and both stand only while the boundary object is shown.
/// </summary>
public sealed class MapLimitRing : Behaviour
{
    public const int PostCount = 64;

    /// <summary>Wall pieces around the ring; each is a flat box touching the circle from outside.</summary>
    public const int WallCount = 48;

    /// <summary>Taller than any jump, so the wall cannot be hopped over.</summary>
    public const float WallHeight = 6f;

    /// <summary>Thick enough that no frame's step at a sprint passes through it.</summary>
    public const float WallThickness = 1f;

    /// <summary>Metres of radius per unit of the boundary's scale.</summary>
    public float UnitRadius { get; set; } = 20f;

    /// <summary>
    /// The largest radius the ring takes, so the boundary never grows past the edge of the ground, where a player
    /// would walk off the world; the campfire's levels keep widening the boundary's scale without end.
    /// </summary>
    public float MaxRadius { get; set; } = float.PositiveInfinity;

    public Transform? Limit { get; set; }

    public Color PostColor { get; set; } = new(0.95f, 0.55f, 0.2f);

    private readonly List<Transform> posts = new();
    private readonly List<BoxCollider> walls = new();
    private GameObject? postsRoot;
    private GameObject? wallRoot;
    private float laidOutScale = float.NaN;

    /// <summary>The ring's radius on the ground, in metres.</summary>
    public float Radius => MathF.Min((Limit?.LocalScale.X ?? 0f) * UnitRadius, MaxRadius);

    /// <summary>Where the ring is centred, on the ground.</summary>
    public Vector3 Centre => Limit?.Position ?? Transform.Position;

    protected override void Start() => Layout();

    protected override void LateUpdate()
    {
        if (Limit is null) return;
        var shown = Limit.GameObject.ActiveInHierarchy;
        if (postsRoot is not null && postsRoot.ActiveSelf != shown) postsRoot.SetActive(shown);
        if (wallRoot is not null && wallRoot.ActiveSelf != shown) wallRoot.SetActive(shown);
        if (Limit.LocalScale.X != laidOutScale) Layout();
    }

    private void Layout()
    {
        if (Limit is null) return;
        laidOutScale = Limit.LocalScale.X;
        while (posts.Count < PostCount) posts.Add(MakePost(posts.Count));
        while (walls.Count < WallCount) walls.Add(MakeWall(walls.Count));
        var centre = Limit.Position;
        for (var i = 0; i < posts.Count; i++)
        {
            var angle = i * MathF.Tau / posts.Count;
            posts[i].Position = new Vector3(centre.X + MathF.Cos(angle) * Radius, 0.6f, centre.Z + MathF.Sin(angle) * Radius);
        }

        // Each piece's inner face touches the circle at its middle; pieces reach past the corners of the polygon
        // by half their thickness, so neighbours overlap and leave no gap.
        var length = 2f * Radius * MathF.Tan(MathF.PI / WallCount) + WallThickness;
        for (var i = 0; i < walls.Count; i++)
        {
            var angle = (i + 0.5f) * MathF.Tau / walls.Count;
            var outward = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            var middle = centre + outward * (Radius + WallThickness / 2f);
            walls[i].Transform.SetPositionAndRotation(new Vector3(middle.X, WallHeight / 2f, middle.Z), Rotations.LookRotation(outward));
            walls[i].Size = new Vector3(length, WallHeight, WallThickness);
        }
    }

    private Transform MakePost(int index)
    {
        postsRoot ??= GameObject.CreateChild("Posts", Transform);
        var post = GameObject.CreateChild("Post" + index, postsRoot.Transform);
        post.Transform.LocalScale = new Vector3(0.18f, 1.2f, 0.18f);
        var renderer = post.AddComponent<MeshRenderer>();
        renderer.Shape = PrimitiveShape.Cylinder;
        renderer.Color = PostColor;
        renderer.Unlit = true;
        return post.Transform;
    }

    private BoxCollider MakeWall(int index)
    {
        wallRoot ??= GameObject.CreateChild("Wall", Transform);
        return GameObject.CreateChild("WallPiece" + index, wallRoot.Transform).AddComponent<BoxCollider>();
    }
}
