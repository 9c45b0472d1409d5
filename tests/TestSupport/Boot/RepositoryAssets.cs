using Campfire.Game.Foundations;

namespace Campfire.Game.Tests.Boot;

/// <summary>The repository's assets folder, and the shipped data read from it once for all tests.</summary>
public static class RepositoryAssets
{
    private static readonly Lazy<string> folder = new(FindFolder);

    public static string Folder => folder.Value;

    /// <summary>A fresh copy of the shipped data, so a test may change it.</summary>
    public static GameContent Content() => GameDataLoader.Load(Path.Combine(Folder, "data"));

    private static string FindFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (File.Exists(Path.Combine(candidate, "data", GameDataLoader.GameFile))) return candidate;
        }

        throw new DirectoryNotFoundException("No assets folder above " + AppContext.BaseDirectory);
    }
}
