namespace Campfire.Game.Foundations;

/// <summary>The campfire's stages, one per level.</summary>
public sealed class Kelvo_BuildingData
{
    public BuildingData[] buildingsData = Array.Empty<BuildingData>();
}
