using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>The data file of the missing children: their guarded houses and the enemy camps without a child.</summary>
public sealed class ChildrenData
{
    public const string FileName = "children.json";

    public List<KidHouseData> houses = new();
    public List<CampData> camps = new();

    /// <summary>The data from the data folder (the app's by default); a missing file logs and leaves none.</summary>
    public static ChildrenData Load(string? directory = null) =>
        GameDataLoader.Read<ChildrenData>(directory ?? GameDataLoader.DefaultDirectory, FileName);
}
