namespace Campfire.Game.Foundations;

/// <summary>
/// The main data asset: icons, flags, tab backgrounds, the player's base stats, preview materials and the
/// assets of tools, enemies, day and night, crafting, skins and the shop. The game reads it and never writes it.
/// </summary>
public sealed class Kelvo_GameData
{
    public bool useMainMenu;
    public DataUiResource[] dataUiResourceCraft = Array.Empty<DataUiResource>();
    public DataUIFunction[] dataUIFunctions = Array.Empty<DataUIFunction>();
    public Kelvo_UIShopData dataShopData = new();

    /// <summary>Flag of each language, indexed like the language list.</summary>
    public SpriteRef[] flags = Array.Empty<SpriteRef>();

    /// <summary>Flag icons of the language buttons, same index.</summary>
    public SpriteRef[] icFlags = Array.Empty<SpriteRef>();

    public SpriteRef tabGreen = SpriteRef.None;
    public SpriteRef tabBlue = SpriteRef.None;
    public SpriteRef tabGray = SpriteRef.None;
    public Kelvo_EnvironmentData environmentData = new();
    public DataPlayer playerData;
    public Kelvo_SkinData skinPlayerData = new();
    public Kelvo_ToolData toolData = new();
    public Kelvo_EnemyData enemiesData = new();
    public Kelvo_CraftData craftData = new();
    public MaterialData materialGreen = new();
    public MaterialData materialRed = new();

    public bool UseMainMenu => useMainMenu;

    public Kelvo_EnvironmentData EnvironmentData => environmentData;

    public DataPlayer PlayerData => playerData;

    public Kelvo_SkinData SkinPlayerData => skinPlayerData;

    public Kelvo_ToolData ToolData => toolData;

    public Kelvo_EnemyData EnemiesData => enemiesData;

    public Kelvo_CraftData CraftData => craftData;

    public ItemToolData? GetToolData(ToolType toolType) => toolData.GetData(toolType);

    /// <summary>The held-tool template of a type; null when the type has no record or no registered template.</summary>
    public Campfire.Engine.GameObject? GetToolObject(ToolType toolType)
    {
        var data = toolData.GetData(toolType);
        return data is null ? null : ToolTemplates.Get(data.toolTemplate);
    }

    /// <summary>An ordinary enemy's row; the boss's row is never returned.</summary>
    public EnemyData? GetEnemyData(EnemyType enemyType)
    {
        foreach (var row in enemiesData.enemies)
        {
            if (row.enemyType == enemyType) return row;
        }

        DebugLogger.LogError("Null data enemy " + enemyType);
        return null;
    }

    public DataUiResource GetDataUIResourceCraft(ResourceType resourceType)
    {
        foreach (var entry in dataUiResourceCraft)
        {
            if (entry.resourceType == resourceType) return entry;
        }

        DebugLogger.LogError("Null data sprite " + resourceType);
        return new DataUiResource();
    }

    public DataUIFunction GetDataUIFunction(FunctionType functionType)
    {
        foreach (var entry in dataUIFunctions)
        {
            if (entry.functionType == functionType) return entry;
        }

        DebugLogger.LogError("Null data sprite " + functionType);
        return new DataUIFunction();
    }
}
