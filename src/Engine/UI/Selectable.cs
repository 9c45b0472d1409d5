namespace Campfire.Engine.UI;

/// <summary>
/// A control the pointer works: it tracks press and hover and tints its target graphic for its state. It reacts
/// only while it is interactable and every canvas group above it allows interaction.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted for the state; by default the graphic on the same object.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalTint { get; set; } = Color.White;

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public bool IsPressed { get; private set; }

    public bool IsHovered { get; private set; }

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>Interactable, enabled, and not shut off by a canvas group above.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && GroupsAllowInteraction(Transform);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable()) IsPressed = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => IsPressed = false;

    public virtual void OnPointerEnter(PointerEventData eventData) => IsHovered = true;

    public virtual void OnPointerExit(PointerEventData eventData) => IsHovered = false;

    internal static bool GroupsAllowInteraction(Transform? start)
    {
        for (var walk = start; walk is not null; walk = walk.Parent)
        {
            var group = walk.GameObject.GetComponent<CanvasGroup>();
            if (group is null || !group.IsActiveAndEnabled) continue;
            if (!group.Interactable) return false;
            if (group.IgnoreParentGroups) return true;
        }

        return true;
    }

    internal void ApplyTint(bool groupsInteractable)
    {
        if (TargetGraphic is null) return;
        TargetGraphic.StateTint = !Interactable || !groupsInteractable ? DisabledTint : IsPressed ? PressedTint : NormalTint;
    }

    protected internal override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnDisable()
    {
        IsPressed = false;
        IsHovered = false;
        if (TargetGraphic is not null) TargetGraphic.StateTint = Color.White;
    }
}
