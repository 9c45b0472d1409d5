using Campfire.Engine.Logging;

namespace Campfire.Engine.Tweening;

/// <summary>
/// Plays every tween of one app, after Update, delayed calls and frame tasks. Reach it through
/// <see cref="Tweens"/> (which creates it on first use); tweens are made there.
/// </summary>
public sealed class TweenManager : IEngineModule
{
    private readonly Clock clock;
    private readonly List<Tween> tweens = new();

    public TweenManager()
        : this(App.Current.Clock)
    {
    }

    internal TweenManager(Clock clock) => this.clock = clock;

    /// <summary>Tweens still playing or waiting (sequences count once, not their parts).</summary>
    public int ActiveCount => tweens.Count(t => t.Parent is null && t.IsActive);

    public void OnFrame(FramePhase phase)
    {
        if (phase == FramePhase.AfterUpdate) Step();
    }

    /// <summary>
    /// Kills every tween whose target is <paramref name="targetOrId"/> or whose id equals it; with
    /// <paramref name="complete"/> each first jumps to its end and completes. Returns how many were killed.
    /// </summary>
    public int Kill(object targetOrId, bool complete = false)
    {
        var count = 0;
        foreach (var tween in tweens.ToArray())
        {
            if (tween.Parent is not null || !tween.IsActive || !tween.Matches(targetOrId)) continue;
            tween.Kill(complete);
            count++;
        }

        return count;
    }

    public void KillAll(bool complete = false)
    {
        foreach (var tween in tweens.ToArray())
        {
            if (tween.Parent is null) tween.Kill(complete);
        }
    }

    public bool IsTweening(object targetOrId) => tweens.Any(t => t.Parent is null && t.IsActive && t.Matches(targetOrId));

    internal TTween Add<TTween>(TTween tween) where TTween : Tween
    {
        tween.CreatedFrame = clock.FrameCount;
        tweens.Add(tween);
        return tween;
    }

    private void Step()
    {
        var frame = clock.FrameCount;

        // Tweens made during this pass wait for the next frame, as do those made earlier in this frame.
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.Parent is not null || !tween.IsActive || tween.CreatedFrame == frame) continue;
            if (tween.HasDestroyedTarget)
            {
                tween.Stop();
                continue;
            }

            try
            {
                tween.Advance(tween.IsUnscaled ? clock.UnscaledDeltaTime : clock.DeltaTime);
            }
            catch (Exception ex)
            {
                Log.Error($"{tween.Describe()} failed and was killed: {ex}");
                tween.Stop();
            }
        }

        tweens.RemoveAll(t => t.Parent is not null || !t.IsActive);
    }
}
