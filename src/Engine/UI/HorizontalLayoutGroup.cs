/*
 * Sums the children's widths, optionally resizes the group's width to that total, then places them
 * left to right, aligning each vertically by itself.
 */
using System.Numerics;

namespace Campfire.Engine.UI;

/// <summary>A row: children left to right at their own sizes, <see cref="Spacing"/> apart.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    protected override void Arrange(RectTransform self, Vector2 size, IReadOnlyList<RectTransform> items)
    {
        // Both loops size children against the box before Resize; otherwise a child with spread
        // anchors could differ from its share of the total.
        var parentSize = size;
        var total = Padding.Horizontal + Spacing * System.Math.Max(0, items.Count - 1);
        for (var i = 0; i < items.Count; i++) total += items[i].SizeIn(parentSize).X;
        if (ResizeToContent) size = Resize(self, size, 0, total);

        var x = Padding.Left + (size.X - total) * ChildAlignment.Horizontal();
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var itemSize = item.SizeIn(parentSize);
            // Negative when the child is taller than the padded box.
            var free = size.Y - Padding.Vertical - itemSize.Y;
            Place(item, x, Padding.Top + free * (1f - ChildAlignment.Vertical()), itemSize);
            x += itemSize.X + Spacing;
        }
    }
}
