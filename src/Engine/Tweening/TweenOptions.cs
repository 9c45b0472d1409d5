namespace Campfire.Engine.Tweening;

/// <summary>Settings shared by value tweens and sequences, chained after creation: each returns the same tween.</summary>
public static class TweenOptions
{
    public static TTween WithDelay<TTween>(this TTween tween, float seconds) where TTween : Tween
    {
        tween.Delay = seconds;
        return tween;
    }

    /// <summary>Plays the body <paramref name="count"/> times (-1 for ever).</summary>
    public static TTween WithLoops<TTween>(this TTween tween, int count, LoopMode mode = LoopMode.Restart) where TTween : Tween
    {
        tween.Loops = count;
        tween.LoopMode = mode;
        return tween;
    }

    public static TTween WithTarget<TTween>(this TTween tween, object? target) where TTween : Tween
    {
        tween.Target = target;
        return tween;
    }

    public static TTween WithId<TTween>(this TTween tween, object? id) where TTween : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>Runs on the unscaled clock (keeps playing at time scale 0). Ignored on a tween inside a sequence.</summary>
    public static TTween UseUnscaledTime<TTween>(this TTween tween, bool unscaled = true) where TTween : Tween
    {
        tween.IsUnscaled = unscaled;
        return tween;
    }

    /// <summary>Runs once, when the delay is over and the start values have been read.</summary>
    public static TTween WhenStarted<TTween>(this TTween tween, Action callback) where TTween : Tween
    {
        tween.AddStarted(callback);
        return tween;
    }

    /// <summary>Runs every frame the tween has written its values.</summary>
    public static TTween WhenUpdated<TTween>(this TTween tween, Action callback) where TTween : Tween
    {
        tween.AddUpdated(callback);
        return tween;
    }

    /// <summary>Runs when the tween reaches its end, by playing or by being completed; never when killed without completing.</summary>
    public static TTween WhenCompleted<TTween>(this TTween tween, Action callback) where TTween : Tween
    {
        tween.AddCompleted(callback);
        return tween;
    }
}
