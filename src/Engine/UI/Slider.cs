/*
 * Pointer presses, drags and code that sets Value, NormalizedValue or either bound end in Set,
 * which limits the number, stores it, moves the visuals and then notifies. Pointer input first
 * becomes a fraction of the track in SetFromPointer. The position is shown only through the
 * anchors of FillRect and HandleRect, so both are placed relative to their parents.
 */
using System.Numerics;

namespace Campfire.Engine.UI;

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along the slider. Changing the range
/// clamps the value (and reports the change). The fill stretches to the value and the handle sits on it.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private float value;

    public UIEvent<float> OnValueChanged { get; private set; } = new();

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>Stretched from the start to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Anchored at the value.</summary>
    public RectTransform? HandleRect { get; set; }

    public bool WholeNumbers { get; set; }

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Value = this.value;
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            // Reassigning the current value runs Set against the new bound: with a value of 8,
            // lowering the maximum to 5 stores 5 and raises the event. If the value still fits,
            // nothing is raised, but the visuals move because its fraction changed.
            Value = this.value;
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => Mathf.InverseLerp(minValue, maxValue, value);
        set => Value = Mathf.Lerp(minValue, maxValue, value);
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) SetFromPointer(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) SetFromPointer(eventData.Position);
    }

    /// <summary>
    /// Without the threshold a drag need not cover a minimum distance before the handle follows.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;


    protected internal override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    private void Set(float newValue, bool notify)
    {
        // Ordering the bounds lets the minimum exceed the maximum; Math.Clamp throws when its low
        // bound is above its high one.
        var low = MathF.Min(minValue, maxValue);
        var high = MathF.Max(minValue, maxValue);
        var clamped = float.IsNaN(newValue) ? low : System.Math.Clamp(newValue, low, high);
        if (WholeNumbers) clamped = MathF.Round(clamped);
        var changed = clamped != value;
        value = clamped;
        // Runs even for an unchanged value, since the range may have moved, and before the event,
        // so listeners find value and visuals already in step.
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    private void SetFromPointer(Vector2 screenPoint)
    {
        // Measured on the parent because the fill's own box changes with the value.
        var track = (FillRect?.Parent ?? HandleRect?.Parent ?? RectTransform).GetScreenRect();
        var horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        var t = horizontal
            ? (track.Width > 0f ? (screenPoint.X - track.X) / track.Width : 0f)
            : (track.Height > 0f ? (screenPoint.Y - track.Y) / track.Height : 0f);
        // Screen positions grow rightwards and upwards, so the other two directions flip. For
        // RightToLeft, a press at 150 on a track from 100 to 300 gives 0.25, then 0.75.
        if (Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) t = 1f - t;
        NormalizedValue = Mathf.Clamp01(t);
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        var reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        var horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        // A reversed fill grows from the far end: at n = 0.25 it spans 0.75 to 1, and the handle
        // sits at 0.75.
        var start = reversed ? 1f - n : 0f;
        var end = reversed ? 1f : n;
        if (FillRect is not null)
        {
            FillRect.AnchorMin = horizontal ? new Vector2(start, 0f) : new Vector2(0f, start);
            FillRect.AnchorMax = horizontal ? new Vector2(end, 1f) : new Vector2(1f, end);
        }

        if (HandleRect is not null)
        {
            var at = reversed ? 1f - n : n;
            HandleRect.AnchorMin = horizontal ? new Vector2(at, 0f) : new Vector2(0f, at);
            HandleRect.AnchorMax = horizontal ? new Vector2(at, 1f) : new Vector2(1f, at);
        }
    }
}
