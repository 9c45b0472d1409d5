/*
 * Totals the column's height, optionally resizes the group to it, then places the items downwards
 * from the top.
 */
using System.Numerics;

namespace Campfire.Engine.UI;

/// <summary>A column: children top to bottom at their own sizes, <see cref="Spacing"/> apart.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    protected override void Arrange(RectTransform self, Vector2 size, IReadOnlyList<RectTransform> items)
    {
        // Both loops measure items against the size before any resize, so the heights placed match
        // the total.
        var parentSize = size;
        var total = Padding.Vertical + Spacing * System.Math.Max(0, items.Count - 1);
        for (var i = 0; i < items.Count; i++) total += items[i].SizeIn(parentSize).Y;
        if (ResizeToContent) size = Resize(self, size, 1, total);

        // Spare height goes above the column by alignment: 300 high, total 200 and Vertical() 0.5
        // shift it down by 50.
        var top = Padding.Top + (size.Y - total) * (1f - ChildAlignment.Vertical());
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var itemSize = item.SizeIn(parentSize);
            var free = size.X - Padding.Horizontal - itemSize.X;
            Place(item, Padding.Left + free * ChildAlignment.Horizontal(), top, itemSize);
            top += itemSize.Y + Spacing;
        }
    }
}
