using System.Numerics;

namespace Campfire.Engine;

/// <summary>
/// The mouse and the fingers. The host reports downs, moves and ups in screen pixels (origin at the bottom-left,
/// y up); they take effect at the start of the next frame, in the order reported. The mouse is pointer 0 and keeps
/// its position between presses; a finger is forgotten the frame after it is lifted.
/// </summary>
public sealed class PointerInput
{
    public const int MouseId = 0;

    private readonly List<PointerEvent> queued = new();
    private readonly List<PointerEvent> frameEvents = new();
    private readonly Dictionary<int, PointerState> pointers = new();
    private readonly List<int> lifted = new();

    /// <summary>This frame's reports, in the order they arrived.</summary>
    public IReadOnlyList<PointerEvent> FrameEvents => frameEvents;

    // The collection itself, not an interface: walking it every frame then boxes no enumerator.
    public Dictionary<int, PointerState>.ValueCollection Pointers => pointers.Values;

    public void Press(int pointerId, Vector2 position) => queued.Add(new PointerEvent(PointerEventKind.Down, pointerId, position));

    public void Move(int pointerId, Vector2 position) => queued.Add(new PointerEvent(PointerEventKind.Move, pointerId, position));

    public void Release(int pointerId, Vector2 position) => queued.Add(new PointerEvent(PointerEventKind.Up, pointerId, position));

    public PointerState? Get(int pointerId) => pointers.GetValueOrDefault(pointerId);

    public bool IsPressed(int pointerId) => pointers.TryGetValue(pointerId, out var state) && state.IsPressed;

    /// <summary>Pixels the pointer moved since the previous frame; zero for an unknown pointer.</summary>
    public Vector2 Delta(int pointerId) => pointers.TryGetValue(pointerId, out var state) ? state.Delta : Vector2.Zero;

    internal void BeginFrame()
    {
        foreach (var id in lifted)
        {
            if (id != MouseId && pointers.TryGetValue(id, out var state) && !state.IsPressed) pointers.Remove(id);
        }

        lifted.Clear();
        foreach (var state in pointers.Values)
        {
            state.PreviousPosition = state.Position;
            state.PressedThisFrame = false;
            state.ReleasedThisFrame = false;
        }

        frameEvents.Clear();
        frameEvents.AddRange(queued);
        queued.Clear();
        foreach (var report in frameEvents) Apply(report);
    }

    private void Apply(PointerEvent report)
    {
        if (!pointers.TryGetValue(report.PointerId, out var state))
        {
            state = new PointerState(report.PointerId, report.Position);
            pointers.Add(report.PointerId, state);
        }

        state.Position = report.Position;
        switch (report.Kind)
        {
            case PointerEventKind.Down when !state.IsPressed:
                state.IsPressed = true;
                state.PressedThisFrame = true;
                break;
            case PointerEventKind.Up when state.IsPressed:
                state.IsPressed = false;
                state.ReleasedThisFrame = true;
                lifted.Add(report.PointerId);
                break;
        }
    }
}
