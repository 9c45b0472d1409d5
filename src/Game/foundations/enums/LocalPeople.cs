namespace Campfire.Game.Foundations;

/// <summary>Where on the player's body a held tool or item sits.</summary>
public enum LocalPeople
{
    None = 0,
    HandLeft = 1,
    HandRight = 2,
    Back = 3,
    Hip = 4,
}
