namespace Campfire.Game.Foundations;

/// <summary>Quest kinds, referred to only by the quest data record.</summary>
public enum QuestType
{
    CollectRsNode = 0,
    CollectRsNormal = 1,
    CollectRsCraft = 2,
    KillEnemy = 3,
    UpgradeCampfire = 4,
    Survival = 5,
    Craft = 6,
    Rescue = 7,
}
