/*
 * Keys for a bot's blackboard variables, held as constants so that code writing a variable and
 * code reading it share one spelling; if a value changes here, any lookup that spells out the old
 * text no longer matches it.
 */
namespace Campfire.Game.Player.Bots;

/// <summary>The names of the variables on a bot's blackboard.</summary>
public static class BotBlackboard
{
    public const string Self = "self";
    public const string UnderAttack = "underAttack";
    public const string HasResource = "hasResource";
    public const string HasRsNode = "hasRsNode";
    public const string HasEnemy = "hasEnemy";
    public const string IsDead = "isDead";
    public const string Offset = "offset";
    public const string Target = "target";
    public const string Action = "action";
    public const string Campfire = "campfire";
    public const string CampOffset = "campOffset";
    public const string NoOffset = "noOffset";
    public const string Environment = "environment";
    public const string DistanceCampfire = "distanceCampfire";
}
