namespace Campfire.Game.Tests.Foundations.Data;

/// <summary>Finds the repository's own asset folders, so content tests read what is shipped, not a stale copy.</summary>
internal static class ShippedContent
{
    public static string Root { get; } = FindRoot();

    public static string DataDirectory => Path.Combine(Root, "assets", "data");

    public static string AssetsDirectory => Path.Combine(Root, "assets");

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Campfire.slnx"))) return dir.FullName;
        }

        throw new DirectoryNotFoundException("The repository root was not found above " + AppContext.BaseDirectory);
    }
}
