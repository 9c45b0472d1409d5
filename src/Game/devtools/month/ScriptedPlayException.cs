namespace Campfire.Game.DevTools.Month;

/// <summary>The scripted player could not do what it meant to with the keys and fingers it has.</summary>
public sealed class ScriptedPlayException : Exception
{
    public ScriptedPlayException(string message)
        : base(message)
    {
    }
}
