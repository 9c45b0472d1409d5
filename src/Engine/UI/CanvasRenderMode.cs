namespace Campfire.Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Over the 3D view, filling the screen.</summary>
    ScreenSpace = 0,

    /// <summary>Follows its object in the world: drawn at the object's position seen through the main camera.</summary>
    WorldSpace = 1,
}
