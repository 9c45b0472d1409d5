namespace Campfire.Engine.Tweening;

/// <summary>The shape of a tween's progress over its duration. In speeds up, Out slows down, InOut does both.</summary>
public enum Ease
{
    Linear = 0,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuint,
    OutQuint,
    InOutQuint,

    /// <summary>Pulls back below the start before heading for the end.</summary>
    InBack,

    /// <summary>Overshoots the end and settles back onto it.</summary>
    OutBack,
    InOutBack,
    InSine,
    OutSine,
    InOutSine,
}
