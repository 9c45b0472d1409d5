namespace Campfire.Engine.UI;

/// <summary>Clips everything below this element to its box, for drawing and for the pointer (a scroll view's viewport).</summary>
public sealed class RectMask : Behaviour
{
}
