using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>The stands' data file: the layout spots of the tool stands and the skin stands with their skins.</summary>
public sealed class StandsData
{
    public const string FileName = "stands.json";

    public List<string> toolStands = new();
    public List<SkinStandData> skinStands = new();

    /// <summary>The data from the data folder (the app's by default); a missing file logs and leaves none.</summary>
    public static StandsData Load(string? directory = null) =>
        GameDataLoader.Read<StandsData>(directory ?? GameDataLoader.DefaultDirectory, FileName);
}
