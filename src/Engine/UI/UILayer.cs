namespace Campfire.Engine.UI;

/// <summary>
/// The layer that marks an object as interface. "Is the pointer over the UI" counts only hits on this layer, so a
/// full-screen touch area over the world can take pointer events without hiding the world from taps.
/// </summary>
public static class UILayer
{
    public const string Name = "UI";

    public const int Index = 5;
}
