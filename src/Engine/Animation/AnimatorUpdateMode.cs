namespace Campfire.Engine.Animation;

public enum AnimatorUpdateMode
{
    /// <summary>Steps on scaled time: stands still while the game is frozen.</summary>
    Normal = 0,

    /// <summary>Steps on unscaled time, for animations that play over a frozen game.</summary>
    UnscaledTime = 1,
}
