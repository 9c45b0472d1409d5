namespace Campfire.Game.Foundations;

/// <summary>The quest records. Declared for the editor; nothing in the game reads them.</summary>
public sealed class Kelvo_QuestData
{
    public QuestData[] questDatas = Array.Empty<QuestData>();
}
