using Campfire.Engine;

namespace Campfire.Game.Services;

/// <summary>The running app's identity: its version text and package identifier, and where it keeps its files.</summary>
public static class AppInfo
{
    public const string DefaultVersion = "1.0";
    public const string DefaultPackageName = "com.tavri.orvek";

    /// <summary>The name the app shows as its own: the rating popup's title, the reminders' title.</summary>
    public const string ProductName = "Campfire";

    /// <summary>The folder of the user's data folder that holds the game's files.</summary>
    public const string ProductFolder = "Campfire";

    /// <summary>The save file in that folder; renaming it would lose every player's progress.</summary>
    public const string SaveFileName = "progress.db";

    static AppInfo() => StaticResets.Register(() =>
    {
        Version = DefaultVersion;
        PackageName = DefaultPackageName;
    });

    public static string Version { get; set; } = DefaultVersion;

    public static string PackageName { get; set; } = DefaultPackageName;
}
