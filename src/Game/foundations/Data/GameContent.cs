namespace Campfire.Game.Foundations;

/// <summary>Everything loaded from the data folder: the main asset, the campfire's stages and the model library.</summary>
public sealed class GameContent
{
    public GameContent(Kelvo_GameData gameData, Kelvo_BuildingData campfireStages, ModelLibrary models)
    {
        GameData = gameData;
        CampfireStages = campfireStages;
        Models = models;
    }

    public Kelvo_GameData GameData { get; }

    public Kelvo_BuildingData CampfireStages { get; }

    public ModelLibrary Models { get; }
}
