using System.Numerics;

namespace Campfire.Engine;

/// <summary>Where one pointer is this frame and how it got there.</summary>
public sealed class PointerState
{
    internal PointerState(int id, Vector2 position)
    {
        Id = id;
        Position = position;
        PreviousPosition = position;
    }

    public int Id { get; }

    /// <summary>Screen position in pixels, from the bottom-left corner, y up.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Pixels moved since the previous frame.</summary>
    public Vector2 Delta => Position - PreviousPosition;

    public bool IsPressed { get; internal set; }

    public bool PressedThisFrame { get; internal set; }

    public bool ReleasedThisFrame { get; internal set; }

    internal Vector2 PreviousPosition { get; set; }
}
