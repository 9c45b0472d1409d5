/*
 * Keeps a tree of local poses and works out world poses only when they are read. Changes to the
 * local pose or the parent go through MarkDirty, which flags the transform and everything below
 * it; the next read of a world value calls Refresh, which brings the parents up to date first and
 * then caches the result. World setters turn their value into a local one through the parent, so
 * the local fields are the source and the world fields only a cache. Parent and child links are
 * stored on both sides and must be changed together, except in the destroy helpers, which each cut
 * one side.
 */
using System.Numerics;

namespace Campfire.Engine;

/// <summary>Position, rotation and scale of a scene object, relative to its parent.</summary>
public sealed class Transform : Component
{
    private readonly List<Transform> children = new();
    private Transform? parent;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    /// <summary>
    /// While this is true the cached world fields are out of date. A dirty transform has only dirty
    /// descendants, because Refresh cleans the parent before the child; MarkDirty relies on that to
    /// stop early.
    /// </summary>
    private bool worldDirty = true;
    private Vector3 worldPosition;
    private Quaternion worldRotation = Quaternion.Identity;
    private Vector3 worldScale = Vector3.One;

    /// <summary>
    /// Raised when the world pose changes after it was last read (it is not raised again until someone reads
    /// it). The physics world uses it to re-file only the colliders that moved.
    /// </summary>
    internal event Action? PoseChanged;

    /// <summary>
    /// Grows whenever the world pose changes after it was last read (a change of its own or of a parent's). A
    /// reader that notes it and then reads the pose sees every later change as a new number.
    /// </summary>
    public int PoseVersion { get; private set; }

    public Transform? Parent => parent;

    /// <summary>
    /// The live list, not a copy: re-parenting a child inside a foreach over it makes the walk
    /// throw.
    /// </summary>
    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    internal List<Transform> ChildList => children;

    /// <summary>Listed for the destroyer's sweep of destroyed children at the end of a batch.</summary>
    internal bool SweepPending { get; set; }

    public Transform GetChild(int index) => children[index];

    public Transform Root => parent is null ? this : parent.Root;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            // Kept at unit length because the pose maths treats it as a pure rotation. An all-zero
            // quaternion, such as default(Quaternion), must not be passed: normalizing it gives
            // NaN.
            localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(localRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Vector3 Position
    {
        get
        {
            Refresh();
            return worldPosition;
        }
        // Undoes the parent's pose. Under an unrotated parent at x = 10 with scale 2, world x = 14
        // is stored as local x = 2.
        set => LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        // Refresh computes parent * local, so the parent's inverse has to stand on the left to
        // cancel it.
        set => LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>The world scale, ignoring any shear from rotated non-uniform parents.</summary>
    public Vector3 LossyScale
    {
        get
        {
            Refresh();
            return worldScale;
        }
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Rotations.LookRotation(value);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        // The pose is already dirty here, so the pair raises PoseChanged at most once unless a
        // handler reads the pose in between.
        Rotation = rotation;
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        localPosition = position;
        localRotation = Quaternion.Normalize(rotation);
        MarkDirty();
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        // Scale, then rotate, then move; InverseTransformPoint undoes the same steps in reverse
        // order.
        return worldPosition + Vector3.Transform(local * worldScale, worldRotation);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Refresh();
        var unrotated = Vector3.Transform(world - worldPosition, Quaternion.Inverse(worldRotation));
        return SafeDivide(unrotated, worldScale);
    }

    /// <summary>
    /// Only rotates: scale and position play no part, so the vector keeps its length.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void Translate(Vector3 worldOffset) => Position += worldOffset;

    /// <summary>Rotates by Euler degrees about the object's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * Rotations.FromEuler(eulerDegrees);

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Rotations.Deg2Rad);
        // Swings the offset from the point: 90 degrees about +Y around the origin takes (1, 0, 0)
        // to (0, 0, -1). The turn is multiplied on the left below because it is about a world
        // axis, whereas Rotate multiplies on the right for the object's own axes.
        Position = point + Vector3.Transform(Position - point, turn);
        Rotation = turn * Rotation;
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var direction = target - Position;
        // A target closer than about 1e-6 units gives no usable direction, so the rotation stays
        // as it is.
        if (direction.LengthSquared() < 1e-12f) return;
        Rotation = Rotations.LookRotation(direction, up);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    /// <summary>Re-parents. With <paramref name="worldPositionStays"/> the world pose is kept, otherwise the local one.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, parent)) return;
        // Runs before anything is changed. A loop in the parent chain would leave Root, Refresh
        // and this walk without an end.
        for (var walk = newParent; walk is not null; walk = walk.parent)
        {
            if (ReferenceEquals(walk, this)) throw new InvalidOperationException("A transform cannot be parented under itself");
        }

        // Read before the links change, since Refresh goes through the current parent. Reading
        // also leaves the pose clean, so MarkDirty below reports a change even when the world pose
        // is kept.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var wasRoot = parent is null;
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        if (worldPositionStays)
        {
            if (newParent is null)
            {
                localPosition = position;
                localRotation = rotation;
                localScale = scale;
            }
            else
            {
                localPosition = newParent.InverseTransformPoint(position);
                localRotation = Quaternion.Normalize(Quaternion.Inverse(newParent.Rotation) * rotation);
                // World scale 6 under a parent of scale 2 becomes 3; an axis on which the parent's
                // scale is 0 becomes 0.
                localScale = SafeDivide(scale, newParent.LossyScale);
            }
        }

        MarkDirty();
        GameObject.OnParentChanged(wasRoot);
    }

    public int GetSiblingIndex() => parent is null ? GameObject.Scene?.IndexOfRoot(GameObject) ?? 0 : parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (parent is null)
        {
            GameObject.Scene?.MoveRoot(GameObject, index);
            return;
        }

        parent.children.Remove(this);
        // The upper limit is the count after removal, so int.MaxValue lands last: of three
        // children, two remain and the index becomes 2. Sibling order does not affect the pose, so
        // nothing is marked dirty.
        parent.children.Insert(System.Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a direct child by name, or a descendant by a path such as "Body/Hand".</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // The first child with the name wins and the search never backs up: with two children
            // named "Body", "Body/Hand" looks only in the first.
            foreach (var child in current.children)
            {
                if (child.GameObject.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next is null) return null;
            current = next;
        }

        return current;
    }

    /// <summary>
    /// True for the transform itself and for an ancestor at any depth, not just the direct parent.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var walk = this; walk is not null; walk = walk.parent)
        {
            if (ReferenceEquals(walk, other)) return true;
        }

        return false;
    }

    /// <summary>
    /// Cuts only the list side; the child's own parent link is cleared by ClearParentForDestroy.
    /// </summary>
    internal void DetachChildForDestroy(Transform child) => children.Remove(child);

    /// <summary>Lets go of every destroyed child at once.</summary>
    internal void DetachDestroyedChildren()
    {
        // One pass over the list, instead of a search and a shift for each destroyed child. The
        // predicate also clears the parent link, so both sides are cut together.
        children.RemoveAll(static child =>
        {
            if (!child.GameObject.IsDestroyed) return false;
            child.parent = null;
            return true;
        });
    }

    internal void ClearParentForDestroy() => parent = null;

    internal void CopyLocalPose(Transform source)
    {
        localPosition = source.localPosition;
        localRotation = source.localRotation;
        localScale = source.localScale;
        MarkDirty();
    }

    /// <summary>Places a fresh clone under a parent: its pose is the original's local pose, or its world pose.</summary>
    internal void SetParentForClone(Transform newParent, bool worldPositionStays, Transform original)
    {
        var wasRoot = parent is null;
        parent?.children.Remove(this);
        parent = newParent;
        newParent.children.Add(this);
        if (worldPositionStays)
        {
            // Unlike SetParent, this leaves the local scale alone and does not look for loops, so
            // the new parent must not lie below this transform.
            localPosition = newParent.InverseTransformPoint(original.Position);
            localRotation = Quaternion.Normalize(Quaternion.Inverse(newParent.Rotation) * original.Rotation);
        }

        MarkDirty();
        GameObject.OnParentChangedSilently(wasRoot);
    }

    internal void AddClonedChild(Transform child)
    {
        // Does not take the child out of an earlier parent's list, so the child must not have one
        // yet.
        child.parent = this;
        children.Add(child);
        child.MarkDirty();
    }

    internal override void ResetCloneState()
    {
        throw new InvalidOperationException("Transforms are created with their object, never cloned");
    }

    private void MarkDirty()
    {
        // Already dirty means the descendants are too and the change has been reported, so ten
        // moves without a read cost one walk and raise one event.
        if (worldDirty) return;
        worldDirty = true;
        PoseVersion++;
        // Runs before the children are marked, so a handler that reads a child's pose here may
        // still get the old one.
        PoseChanged?.Invoke();
        foreach (var child in children) child.MarkDirty();
    }

    private void Refresh()
    {
        if (!worldDirty) return;
        if (parent is null)
        {
            worldPosition = localPosition;
            worldRotation = localRotation;
            worldScale = localScale;
        }
        else
        {
            parent.Refresh();
            worldRotation = Quaternion.Normalize(parent.worldRotation * localRotation);
            worldScale = parent.worldScale * localScale;
            // The local offset is stretched and turned by the parent, not by this transform's own
            // scale or rotation: parent x = 1, scale 2, local x = 3 gives 7.
            worldPosition = parent.worldPosition + Vector3.Transform(localPosition * parent.worldScale, parent.worldRotation);
        }

        worldDirty = false;
    }

    /// <summary>
    /// Divides per axis and answers 0 where the divisor is 0, which keeps infinity and NaN out of
    /// local poses under a flattened parent.
    /// </summary>
    private static Vector3 SafeDivide(Vector3 a, Vector3 b) =>
        new(b.X == 0f ? 0f : a.X / b.X, b.Y == 0f ? 0f : a.Y / b.Y, b.Z == 0f ? 0f : a.Z / b.Z);
}
