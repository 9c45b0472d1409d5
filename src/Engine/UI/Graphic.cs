namespace Campfire.Engine.UI;

/// <summary>Something drawn in a canvas: a colour, and whether the pointer can hit it.</summary>
public abstract class Graphic : Behaviour
{
    private RectTransform? rectTransform;

    protected Graphic(bool raycastTarget) => RaycastTarget = raycastTarget;

    public Color Color { get; set; } = Color.White;

    /// <summary>The pointer stops at this graphic (even a fully transparent one) and its handlers receive events.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>The colour a button or toggle lays over this graphic for its state (pressed, disabled).</summary>
    public Color StateTint { get; internal set; } = Color.White;

    public RectTransform RectTransform => rectTransform ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    public Canvas? Canvas => RectTransform.Canvas;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(Mathf.Clamp01(value));
    }
}
