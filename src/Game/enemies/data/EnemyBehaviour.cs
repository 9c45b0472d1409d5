namespace Campfire.Game.Enemies;

/// <summary>Which class and machine an enemy kind's template carries.</summary>
public enum EnemyBehaviour
{
    Wolf = 0,
    Rabbit = 1,
    Native = 2,
    NativeRange = 3,
    Boss = 4,
}
