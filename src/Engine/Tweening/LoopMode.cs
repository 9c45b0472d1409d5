namespace Campfire.Engine.Tweening;

/// <summary>How a looping tween begins each new loop.</summary>
public enum LoopMode
{
    /// <summary>Every loop plays from the start value to the end value again.</summary>
    Restart = 0,

    /// <summary>Loops alternate direction: start to end, then end back to start.</summary>
    Yoyo = 1,
}
