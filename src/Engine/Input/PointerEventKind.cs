namespace Campfire.Engine;

/// <summary>What happened to a pointer, as the host reports it.</summary>
public enum PointerEventKind
{
    Down = 0,
    Move = 1,
    Up = 2,
}
