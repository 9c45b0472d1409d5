using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.UI;

namespace Campfire.Game.Player.Movement;

/// <summary>
/// The camera drag area: a finger dragged over it becomes the look input of the camera rig. Each drag event's
/// pixel delta, times the sensitivity, is published as "Mouse X" and "Mouse Y" for one frame; a frame without a
/// drag event publishes zero next, so a finger held still stops the turn.
/// </summary>
public class CameraTouchController : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";

    protected float m_sensitivity = 1f;
    protected Vector2 m_delta;
    protected Vector2 m_trueDelta;
    protected bool m_isDragging;

    public float Sensitivity => m_sensitivity;

    public bool IsDragging => m_isDragging;

    /// <summary>The delta the camera rig reads this frame.</summary>
    public Vector2 TrueDelta => m_trueDelta;

    /// <summary>The camera rig's axis lookup: the published drag for the look axes, the platform's axes otherwise.</summary>
    public float GetAxisCustom(string axisName) => axisName switch
    {
        MouseX => m_trueDelta.X,
        MouseY => m_trueDelta.Y,
        _ => App.Current.Input.GetAxisRaw(axisName),
    };

    public virtual void OnBeginDrag(PointerEventData eventData) => m_isDragging = true;

    /// <summary>The latest event replaces the previous one; deltas are not summed.</summary>
    public virtual void OnDrag(PointerEventData eventData) => m_delta = eventData.Delta * m_sensitivity;

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        m_isDragging = false;
        m_trueDelta = Vector2.Zero;
    }

    protected override void Awake() => App.Current.Input.AxisLookup = GetAxisCustom;

    protected override void Update()
    {
        if (!m_isDragging) return;
        m_trueDelta = m_delta;
        m_delta = Vector2.Zero;
    }

    protected override void OnDestroy()
    {
        // A reloaded scene must not read the axes through a destroyed area.
        var input = App.Current.Input;
        if (input.AxisLookup == (Func<string, float>)GetAxisCustom) input.AxisLookup = input.GetAxisRaw;
    }
}
