namespace Campfire.Game.Foundations;

/// <summary>Level of an on-screen notice.</summary>
public enum NotifyType
{
    Normal = 0,
    Warning = 1,
    Error = 2,
}
