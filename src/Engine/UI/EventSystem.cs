using System.Numerics;
using Campfire.Engine.Logging;

namespace Campfire.Engine.UI;

/// <summary>
/// Turns the frame's pointer reports into handler calls: down, up, click, begin drag, drag, end drag, enter and
/// exit, for every pointer at once, each with its own press and drag. A handler is a component implementing one of
/// the pointer interfaces on the hit object or the nearest object above it that has one. Moves of one pointer
/// within a frame make one drag event carrying the whole frame's delta.
/// </summary>
public sealed class EventSystem
{
    private readonly UISystem ui;
    private readonly Dictionary<int, PointerEventData> pointers = new();
    private readonly Dictionary<int, Vector2> pendingMoves = new();
    private readonly List<int> pendingOrder = new();
    private readonly HashSet<int> movedThisFrame = new();
    private readonly List<UIRaycastResult> hits = new();

    internal EventSystem(UISystem ui) => this.ui = ui;

    /// <summary>How far, in pixels, a pressed pointer moves before its press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The state of a pointer the events have seen, or none.</summary>
    public PointerEventData? GetPointer(int pointerId) => pointers.GetValueOrDefault(pointerId);

    /// <summary>True when the pointer is over an interface element: a raycast target on the "UI" layer.</summary>
    public bool IsPointerOverUI(int pointerId = PointerInput.MouseId)
    {
        var position = pointers.TryGetValue(pointerId, out var data)
            ? data.Position
            : ui.App.Input.Pointers.Get(pointerId)?.Position;
        return position.HasValue && IsPointerOverUI(position.Value);
    }

    /// <summary>True when a screen point lies over a raycast target on the "UI" layer.</summary>
    public bool IsPointerOverUI(Vector2 screenPoint)
    {
        RaycastAll(screenPoint, hits);
        foreach (var hit in hits)
        {
            if (hit.GameObject.Layer == UILayer.Index) return true;
        }

        return false;
    }

    /// <summary>Every raycast target under a screen point, topmost first, laid out afresh.</summary>
    public void RaycastAll(Vector2 screenPoint, List<UIRaycastResult> results) => ui.Rebuild().RaycastAll(screenPoint, results);

    /// <summary>The topmost raycast target's object under a screen point, or none.</summary>
    public GameObject? Raycast(Vector2 screenPoint) => ui.Rebuild().Raycast(screenPoint)?.GameObject;

    /// <summary>The nearest object, from <paramref name="start"/> upwards, with an active handler of type T.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? start) where T : class
    {
        for (var walk = start?.Transform; walk is not null; walk = walk.Parent)
        {
            var components = walk.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled) return walk.GameObject;
            }
        }

        return null;
    }

    internal void Process(IReadOnlyList<PointerEvent> events)
    {
        movedThisFrame.Clear();
        for (var i = 0; i < events.Count; i++)
        {
            var report = events[i];
            switch (report.Kind)
            {
                case PointerEventKind.Move:
                    if (!pendingMoves.ContainsKey(report.PointerId)) pendingOrder.Add(report.PointerId);
                    pendingMoves[report.PointerId] = report.Position;
                    break;
                case PointerEventKind.Down:
                    FlushMove(report.PointerId);
                    Down(Pointer(report.PointerId), report.Position);
                    break;
                case PointerEventKind.Up:
                    FlushMove(report.PointerId);
                    Up(Pointer(report.PointerId), report.Position);
                    break;
            }
        }

        foreach (var id in pendingOrder) FlushMove(id);
        pendingOrder.Clear();

        // Interface can move under a resting mouse: keep its hover honest.
        if (pointers.TryGetValue(PointerInput.MouseId, out var mouse) && !movedThisFrame.Contains(PointerInput.MouseId))
        {
            UpdateHover(mouse, Hit(mouse.Position));
        }
    }

    private PointerEventData Pointer(int id)
    {
        if (!pointers.TryGetValue(id, out var data))
        {
            data = new PointerEventData(id);
            pointers.Add(id, data);
        }

        return data;
    }

    private void FlushMove(int id)
    {
        if (pendingMoves.Remove(id, out var position)) Move(Pointer(id), position);
    }

    private void Move(PointerEventData data, Vector2 position)
    {
        movedThisFrame.Add(data.PointerId);
        data.Delta = data.HasPosition ? position - data.Position : Vector2.Zero;
        data.HasPosition = true;
        data.Position = position;
        var hit = Hit(position);
        data.PointerCurrentRaycast = hit;
        UpdateHover(data, hit);
        if (!data.IsPressed || data.PointerDrag is null) return;

        if (!data.Dragging && (!data.UseDragThreshold || Vector2.Distance(position, data.PressPosition) >= DragThreshold))
        {
            // A drag is never a click. When another element takes the drag (a list scrolled under a button), the
            // press also ends there.
            data.Dragging = true;
            data.EligibleForClick = false;
            Execute<IBeginDragHandler>(data.PointerDrag, h => h.OnBeginDrag(data));
            if (data.PointerPress != data.PointerDrag)
            {
                Execute<IPointerUpHandler>(data.PointerPress, h => h.OnPointerUp(data));
                data.PointerPress = null;
                data.RawPointerPress = null;
            }
        }

        if (data.Dragging && data.Delta != Vector2.Zero) Execute<IDragHandler>(data.PointerDrag, h => h.OnDrag(data));
    }

    private void Down(PointerEventData data, Vector2 position)
    {
        if (data.IsPressed)
        {
            Move(data, position);
            return;
        }

        Move(data, position);
        data.IsPressed = true;
        data.PressPosition = position;
        data.PressTime = ui.App.Clock.UnscaledTime;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.EligibleForClick = true;
        var hit = data.PointerCurrentRaycast;
        var press = ExecuteHierarchy<IPointerDownHandler>(hit, h => h.OnPointerDown(data)) ?? GetEventHandler<IPointerClickHandler>(hit);
        data.PointerPress = press;
        data.RawPointerPress = hit;
        data.PointerDrag = GetEventHandler<IDragHandler>(hit);
        if (data.PointerDrag is not null) Execute<IInitializePotentialDragHandler>(data.PointerDrag, h => h.OnInitializePotentialDrag(data));
    }

    private void Up(PointerEventData data, Vector2 position)
    {
        Move(data, position);
        if (!data.IsPressed) return;
        data.IsPressed = false;
        Execute<IPointerUpHandler>(data.PointerPress, h => h.OnPointerUp(data));
        var clickHandler = GetEventHandler<IPointerClickHandler>(data.PointerCurrentRaycast);
        if (data.PointerPress is not null && data.PointerPress == clickHandler && data.EligibleForClick)
        {
            Execute<IPointerClickHandler>(data.PointerPress, h => h.OnPointerClick(data));
        }

        if (data.Dragging) Execute<IEndDragHandler>(data.PointerDrag, h => h.OnEndDrag(data));
        data.Dragging = false;
        data.EligibleForClick = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        data.PointerDrag = null;
        if (data.PointerId != PointerInput.MouseId)
        {
            UpdateHover(data, null);
            pointers.Remove(data.PointerId);
        }
    }

    private void UpdateHover(PointerEventData data, GameObject? hit)
    {
        var target = GetEventHandler<IPointerEnterHandler>(hit);
        if (target != data.PointerEnter) ChangeHover(data, target);
    }

    // Apart from the check above: the handlers' closures are made only when the hover really changes, not for a
    // mouse resting over the same element every frame.
    private void ChangeHover(PointerEventData data, GameObject? target)
    {
        var previous = data.PointerEnter;
        data.PointerEnter = target;
        Execute<IPointerExitHandler>(previous, h => h.OnPointerExit(data));
        Execute<IPointerEnterHandler>(target, h => h.OnPointerEnter(data));
    }

    private GameObject? Hit(Vector2 position) => ui.Frame.Raycast(position)?.GameObject;

    private GameObject? ExecuteHierarchy<T>(GameObject? start, Action<T> call) where T : class
    {
        var target = GetEventHandler<T>(start);
        return Execute(target, call) ? target : null;
    }

    /// <summary>Calls every active handler of type T on the object; a handler that throws is logged.</summary>
    private bool Execute<T>(GameObject? target, Action<T> call) where T : class
    {
        if (target is null || !target.ActiveInHierarchy) return false;
        var any = false;
        foreach (var component in target.Components.ToArray())
        {
            if (component is not T handler || !component.IsActiveAndEnabled) continue;
            any = true;
            try
            {
                call(handler);
            }
            catch (Exception ex)
            {
                Log.Error($"{component.GetType().Name} failed handling {typeof(T).Name} on {target.Name}: {ex}");
            }
        }

        if (any) ui.Invalidate();
        return any;
    }
}
