using Campfire.Engine;

namespace Campfire.Game.Services;

/// <summary>The running app's identity as the store knows it: its version text and package identifier.</summary>
public static class AppInfo
{
    public const string DefaultVersion = "1.0";
    public const string DefaultPackageName = "com.tavri.orvek";

    /// <summary>The name the app shows as its own: the rating popup's title, the reminders' title.</summary>
    public const string ProductName = "Campfire";

    static AppInfo() => StaticResets.Register(() =>
    {
        Version = DefaultVersion;
        PackageName = DefaultPackageName;
    });

    public static string Version { get; set; } = DefaultVersion;

    public static string PackageName { get; set; } = DefaultPackageName;
}
