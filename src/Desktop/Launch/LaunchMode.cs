namespace Campfire.Desktop.Launch;

/// <summary>How the executable runs.</summary>
public enum LaunchMode
{
    /// <summary>Opens the window and plays until it is closed.</summary>
    Play = 0,

    /// <summary>Renders a number of frames in the window, saves the last one as a PNG and exits.</summary>
    Screenshot = 1,

    /// <summary>Steps a number of frames without any window and exits.</summary>
    Headless = 2,
}
