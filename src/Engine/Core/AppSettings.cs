namespace Campfire.Engine;

/// <summary>Settings the host was started with.</summary>
public sealed class AppSettings
{
    /// <summary>Folder for the save store and other files the game writes; empty when the host gave none, and then nothing is written.</summary>
    public string DataDirectory { get; set; } = string.Empty;

    /// <summary>When true the device reports no connection.</summary>
    public bool Offline { get; set; }

    /// <summary>Folder the data assets, tables and sounds are read from.</summary>
    public string AssetsDirectory { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Any further options, by name without the leading dashes.</summary>
    public Dictionary<string, string> Options { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The user's own data folder for a program that keeps its files under <paramref name="productFolder"/>.</summary>
    public static string UserDataDirectory(string productFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(productFolder);
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root)) root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, productFolder);
    }
}
