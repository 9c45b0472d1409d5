namespace Campfire.Game.Tests.World;

/// <summary>Finds the shipped map files in the repository's assets folder.</summary>
internal static class MapAssets
{
    /// <summary>The repository's assets folder, for the app to read the shipped files from.</summary>
    public static string Root => Path.GetDirectoryName(Path.GetDirectoryName(PathOf("map/map.txt")))!;

    public static string PathOf(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets", relative);
            if (File.Exists(candidate)) return candidate;
        }

        throw new FileNotFoundException("No assets/" + relative + " above " + AppContext.BaseDirectory);
    }
}
