namespace Campfire.Engine.UI;

/// <summary>What the canvas groups and masks above an element add up to while a frame is laid out.</summary>
internal readonly record struct UIGroupState(float Alpha, bool Interactable, bool BlocksRaycasts, UIRect Clip, bool IsClipped)
{
    public static readonly UIGroupState Open = new(1f, true, true, default, false);

    public UIGroupState Under(CanvasGroup group) => group.IgnoreParentGroups
        ? this with { Alpha = group.Alpha, Interactable = group.Interactable, BlocksRaycasts = group.BlocksRaycasts }
        : this with
        {
            Alpha = Alpha * group.Alpha,
            Interactable = Interactable && group.Interactable,
            BlocksRaycasts = BlocksRaycasts && group.BlocksRaycasts,
        };

    public UIGroupState ClippedTo(UIRect rect) => this with { Clip = IsClipped ? Clip.Intersect(rect) : rect, IsClipped = true };
}
