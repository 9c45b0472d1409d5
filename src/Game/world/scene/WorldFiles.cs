using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>The world's authored files under the assets folder: the map grid, the layout of named spots and the models.</summary>
public static class WorldFiles
{
    public const string MapFile = "map.txt";
    public const string LayoutFile = "layout.txt";
    public const string ModelsFile = "models.json";

    public static string DefaultDirectory => Path.Combine(App.Current.Settings.AssetsDirectory, "map");

    public static WorldLayout LoadLayout(string directory) => WorldLayout.LoadFile(Path.Combine(directory, LayoutFile));

    public static ModelLibrary LoadModels(string directory) => GameDataLoader.Read<ModelLibrary>(directory, ModelsFile);

    /// <summary>Fills a grid from the map file; a missing or damaged file leaves it empty (one error line).</summary>
    public static bool LoadGrid(string directory, DEV_Grid grid) => MapGridText.LoadFile(Path.Combine(directory, MapFile), grid);
}
