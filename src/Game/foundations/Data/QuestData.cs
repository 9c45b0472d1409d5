namespace Campfire.Game.Foundations;

/// <summary>A quest record. Declared for the editor; nothing in the game reads quests.</summary>
public sealed class QuestData
{
    public QuestType questType;
    public ResourceType[] resourceTypes = Array.Empty<ResourceType>();
    public CraftType craftType;
    public EnemyType[] enemyTypes = Array.Empty<EnemyType>();
    public string content = string.Empty;
    public int amount;
    public QuestReward[] rewards = Array.Empty<QuestReward>();

    /// <summary>True when every field holds its default.</summary>
    public bool IsNullOrEmpty() =>
        questType == default && resourceTypes.Length == 0 && craftType == default && enemyTypes.Length == 0 &&
        string.IsNullOrEmpty(content) && amount == 0 && rewards.Length == 0;
}
