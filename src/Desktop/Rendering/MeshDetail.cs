namespace Campfire.Desktop.Rendering;

/// <summary>How finely a round mesh is cut, chosen from how large it appears on screen.</summary>
public enum MeshDetail
{
    Tiny = 0,
    Low = 1,
    Medium = 2,
    High = 3,
}
