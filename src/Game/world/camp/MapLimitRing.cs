using System.Numerics;
using Campfire.Engine;

namespace Campfire.Game.World;

/// <summary>
/// Shows the map's boundary as a ring of posts around the camp. The boundary's radius is its scale on x times
/// <see cref="UnitRadius"/>, so each level the campfire adds to the scale pushes the ring outward; the posts keep
/// their own size whatever the scale.
/// </summary>
public sealed class MapLimitRing : Behaviour
{
    public const int PostCount = 64;

    /// <summary>Metres of radius per unit of the boundary's scale.</summary>
    public float UnitRadius { get; set; } = 20f;

    public Transform? Limit { get; set; }

    public Color PostColor { get; set; } = new(0.95f, 0.55f, 0.2f);

    private readonly List<Transform> posts = new();
    private GameObject? postsRoot;
    private float laidOutScale = float.NaN;

    /// <summary>The ring's radius on the ground, in metres.</summary>
    public float Radius => (Limit?.LocalScale.X ?? 0f) * UnitRadius;

    protected override void Start() => Layout();

    protected override void LateUpdate()
    {
        if (Limit is null) return;
        var shown = Limit.GameObject.ActiveInHierarchy;
        if (postsRoot is not null && postsRoot.ActiveSelf != shown) postsRoot.SetActive(shown);
        if (Limit.LocalScale.X != laidOutScale) Layout();
    }

    private void Layout()
    {
        if (Limit is null) return;
        laidOutScale = Limit.LocalScale.X;
        while (posts.Count < PostCount) posts.Add(MakePost(posts.Count));
        var centre = Limit.Position;
        for (var i = 0; i < posts.Count; i++)
        {
            var angle = i * MathF.Tau / posts.Count;
            posts[i].Position = new Vector3(centre.X + MathF.Cos(angle) * Radius, 0.6f, centre.Z + MathF.Sin(angle) * Radius);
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
}
