namespace Campfire.Game.Enemies;

/// <summary>An enemy's look: named joints of primitives that its figure poses from the animator.</summary>
public sealed class EnemyFigureData
{
    public string name = "";
    public EnemyFigureJoint[] joints = Array.Empty<EnemyFigureJoint>();
}
