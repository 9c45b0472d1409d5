namespace Campfire.Engine.UI;

/// <summary>One graphic under a screen point.</summary>
public readonly record struct UIRaycastResult(Graphic Graphic, Canvas Canvas)
{
    public GameObject GameObject => Graphic.GameObject;
}
