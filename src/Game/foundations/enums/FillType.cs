namespace Campfire.Game.Foundations;

/// <summary>What a refill screen restores.</summary>
public enum FillType
{
    None = 0,
    Hp = 1,
    Hungry = 2,
    Light = 3,
}
