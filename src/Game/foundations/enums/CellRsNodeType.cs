namespace Campfire.Game.Foundations;

/// <summary>What a map cell holds.</summary>
public enum CellRsNodeType
{
    None = 0,
    Tree = 1,
    Tree2 = 2,
    House1 = 10,
    House2 = 11,
    House3 = 12,
    House4 = 13,
    WatchTower = 21,
    Castle = 51,
}
