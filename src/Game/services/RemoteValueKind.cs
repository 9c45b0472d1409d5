namespace Campfire.Game.Services;

/// <summary>How a remote value is read and stored.</summary>
public enum RemoteValueKind
{
    Integer = 0,
    Boolean = 1,
    Text = 2,
}
