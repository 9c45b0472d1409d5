namespace Campfire.Game.Foundations;

/// <summary>The four children to rescue; in arrays the index is the value minus one. Saved keys use the member names.</summary>
public enum KidColor
{
    Green = 1,
    Red = 2,
    Blue = 3,
    Yellow = 4,
}
