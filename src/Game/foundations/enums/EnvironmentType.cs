namespace Campfire.Game.Foundations;

/// <summary>The phase of the day.</summary>
public enum EnvironmentType
{
    Day = 0,
    Night = 1,
}
