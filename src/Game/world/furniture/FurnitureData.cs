using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>
/// The furniture's data file: the houses with their doors and what each gives, the chests lying on the map, the
/// camp's information board and leaderboard, the rivals' names, and the water where the rod works.
/// </summary>
public sealed class FurnitureData
{
    public const string FileName = "furniture.json";

    public List<HouseData> houses = new();
    public List<string> chests = new();
    public string infoBoard = string.Empty;
    public string leaderboard = string.Empty;
    public List<string> rivals = new();
    public List<PondData> ponds = new();

    /// <summary>The data from the data folder (the app's by default); a missing file logs and leaves none.</summary>
    public static FurnitureData Load(string? directory = null) =>
        GameDataLoader.Read<FurnitureData>(directory ?? GameDataLoader.DefaultDirectory, FileName);
}
