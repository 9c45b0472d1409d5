using System.Numerics;

namespace Campfire.Engine.UI;

/// <summary>
/// Places its active children, in sibling order, from its upper-left corner: it sets their anchors to that
/// corner and their anchored positions (and, for a grid, their sizes). It runs before every hit test and draw.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    private readonly List<RectTransform> children = new();

    public RectPadding Padding { get; set; }

    /// <summary>Where the children sit as a block when the box is larger than they need.</summary>
    public UIAlignment ChildAlignment { get; set; } = UIAlignment.UpperLeft;

    /// <summary>Grows or shrinks the group's own box along its running direction to fit the children (a scroll view's content).</summary>
    public bool ResizeToContent { get; set; }

    internal void Arrange(RectTransform self)
    {
        children.Clear();
        var all = self.Transform.Children;
        for (var i = 0; i < all.Count; i++)
        {
            var child = all[i];
            if (!child.GameObject.ActiveSelf) continue;
            var rect = child.GameObject.GetComponent<RectTransform>();
            if (rect is not null) children.Add(rect);
        }

        Arrange(self, self.ComputeSize(), children);
    }

    protected abstract void Arrange(RectTransform self, Vector2 size, IReadOnlyList<RectTransform> items);

    /// <summary>Puts a child at <paramref name="x"/> from the left and <paramref name="top"/> down from the top, at a size.</summary>
    protected static void Place(RectTransform child, float x, float top, Vector2 size)
    {
        var anchor = new Vector2(0f, 1f);
        child.AnchorMin = anchor;
        child.AnchorMax = anchor;
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(x + size.X * child.Pivot.X, -(top + size.Y * (1f - child.Pivot.Y)));
    }

    /// <summary>Sets the group's own width (axis 0) or height (axis 1), keeping its anchors.</summary>
    protected static Vector2 Resize(RectTransform self, Vector2 size, int axis, float value)
    {
        if (self.Parent is null) return size;
        var wanted = axis == 0 ? new Vector2(value, size.Y) : new Vector2(size.X, value);
        self.SetSize(wanted);
        return wanted;
    }
}
