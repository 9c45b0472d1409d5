using Campfire.Engine.Logging;

namespace Campfire.Engine.Tweening;

/// <summary>
/// A value tween or a sequence, and the handle that controls it. A tween waits its delay, then plays its body
/// (one loop of <see cref="Duration"/> seconds) as many times as <see cref="Loops"/> says. Its time advances once
/// a frame from the frame after it was made, on the scaled or the unscaled clock; it reaches its end on the frame
/// whose elapsed time reaches its length, within <see cref="Clock.Epsilon"/>.
/// A tween placed in a sequence is played by that sequence and cannot be killed, paused or completed on its own.
/// </summary>
public abstract class Tween
{
    private const double Tolerance = Clock.Epsilon;

    private Action? started;
    private Action? updated;
    private Action? completed;
    private double playhead;
    private int enteredLoop = -1;
    private bool hasStarted;
    private bool atEnd;
    private bool killed;
    private bool paused;
    private float delay;
    private int loops = 1;

    private protected Tween()
    {
    }

    /// <summary>The object the tween animates; a destroyed engine object kills the tween silently.</summary>
    public object? Target { get; internal set; }

    /// <summary>Any key to find the tween by when killing.</summary>
    public object? Id { get; internal set; }

    /// <summary>Seconds waited before the tween starts.</summary>
    public float Delay
    {
        get => delay;
        internal set => delay = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>How many times the body plays; -1 for ever.</summary>
    public int Loops
    {
        get => loops;
        internal set => loops = value < 0 ? -1 : System.Math.Max(1, value);
    }

    public LoopMode LoopMode { get; internal set; }

    /// <summary>Runs on the unscaled clock, so it keeps playing while the time scale is 0.</summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>Seconds of one loop, without the delay.</summary>
    public float Duration => (float)Length;

    /// <summary>Seconds played so far, delay included.</summary>
    public double Elapsed => playhead;

    /// <summary>The tween has left its delay and read its start values.</summary>
    public bool HasStarted => hasStarted;

    /// <summary>Not yet finished or killed (for a tween in a sequence: its sequence is still active).</summary>
    public bool IsActive => Parent is null ? !killed && !atEnd : Root.IsActive;

    public bool IsPlaying => IsActive && !Root.paused;

    /// <summary>Reached its end, by playing or through <see cref="Complete"/>.</summary>
    public bool IsComplete => atEnd;

    internal TweenSequence? Parent { get; set; }

    internal int CreatedFrame { get; set; }

    internal bool IsPaused => paused;

    internal double TotalLength => loops < 0 ? double.PositiveInfinity : delay + System.Math.Max(0.0, Length) * loops;

    internal bool HasDestroyedTarget => Target is EngineObject { IsDestroyed: true };

    /// <summary>The root tween was killed or finished while a callback of this frame ran.</summary>
    private protected bool IsStopped => Root.killed || Root.atEnd;

    private protected abstract double Length { get; }

    private Tween Root => Parent is null ? this : Parent.Root;

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> it first jumps to its end (every value at its end, every
    /// pending callback of a sequence in order) and its completion runs; without, nothing more is called.
    /// An endless tween completes at the end of its current forward loop. A destroyed target is never completed.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (Parent is not null)
        {
            Log.Warning($"{Describe()} is played by a sequence; kill the sequence instead");
            return;
        }

        if (!IsActive) return;
        if (complete && !HasDestroyedTarget)
        {
            try
            {
                Finish();
            }
            catch (Exception ex)
            {
                Log.Error($"{Describe()} failed while completing: {ex}");
            }
        }

        killed = true;
    }

    /// <summary>Jumps to the end and runs the completion; the same as <c>Kill(complete: true)</c>.</summary>
    public void Complete() => Kill(complete: true);

    public void Pause()
    {
        if (Parent is not null)
        {
            Log.Warning($"{Describe()} is played by a sequence; pause the sequence instead");
            return;
        }

        paused = true;
    }

    public void Play()
    {
        if (Parent is not null)
        {
            Log.Warning($"{Describe()} is played by a sequence; play the sequence instead");
            return;
        }

        paused = false;
    }

    internal void AddStarted(Action callback) => started += callback;

    internal void AddUpdated(Action callback) => updated += callback;

    internal void AddCompleted(Action callback) => completed += callback;

    internal bool Matches(object targetOrId) => ReferenceEquals(Target, targetOrId) || (Id is not null && Id.Equals(targetOrId));

    /// <summary>Ends the tween without any callback (destroyed target, failure).</summary>
    internal void Stop() => killed = true;

    internal void Advance(double seconds)
    {
        if (paused || !IsActive) return;
        MoveTo(playhead + seconds);
    }

    /// <summary>Moves the play position to <paramref name="time"/> (delay included), rendering what lies between.</summary>
    internal void MoveTo(double time)
    {
        var total = TotalLength;
        if (!(time > 0.0)) time = 0.0;
        if (time >= total - Tolerance) time = total;
        var previous = playhead;
        playhead = time;

        // In the delay nothing is touched, except when a yoyo sequence plays this tween back into its delay.
        if (time + Tolerance < delay && (!hasStarted || previous + Tolerance < delay)) return;

        var fromBody = System.Math.Max(0.0, previous - delay);
        var toBody = System.Math.Max(0.0, time - delay);
        if (!hasStarted)
        {
            hasStarted = true;
            fromBody = 0.0;
            BeginValues();
            started?.Invoke();
            if (IsStopped) return;
        }

        Traverse(fromBody, toBody);
        if (IsStopped) return;
        updated?.Invoke();
        if (IsStopped) return;
        if (time >= total)
        {
            if (atEnd) return;
            atEnd = true;
            completed?.Invoke();
        }
        else if (Parent is not null)
        {
            atEnd = false;
        }
    }

    /// <summary>Back to the beginning without rendering, keeping the start values (a restarting sequence).</summary>
    internal virtual void Rewind()
    {
        playhead = 0.0;
        enteredLoop = -1;
        atEnd = false;
    }

    /// <summary>Rewinds and shows the start values again, for a sequence that begins a new restart loop.</summary>
    internal void ResetToStart()
    {
        Rewind();
        if (hasStarted && !HasDestroyedTarget) RenderStart();
    }

    internal string Describe() => Target switch
    {
        Component component => $"Tween on {component.Name}",
        GameObject gameObject => $"Tween on {gameObject.Name}",
        _ when Id is not null => $"Tween {Id}",
        _ => "Tween",
    };

    /// <summary>Reads the start values, once, when the delay is over.</summary>
    private protected abstract void BeginValues();

    /// <summary>
    /// Renders the move of the position inside one loop from <paramref name="from"/> to <paramref name="to"/>
    /// (either direction). <paramref name="inclusiveFrom"/> says the loop is freshly entered at <paramref name="from"/>,
    /// so whatever sits exactly there has not happened yet.
    /// </summary>
    private protected abstract void RenderSpan(double from, double to, bool inclusiveFrom);

    /// <summary>Writes the values the tween started from.</summary>
    private protected abstract void RenderStart();

    /// <summary>A new loop of a restarting tween begins.</summary>
    private protected virtual void OnLoopRestarted()
    {
    }

    private void Finish()
    {
        MoveTo(loops < 0 ? EndOfForwardLoop() : TotalLength);
        if (killed || atEnd) return;
        atEnd = true;
        completed?.Invoke();
    }

    private double EndOfForwardLoop()
    {
        var length = Length;
        if (length <= Tolerance) return delay;
        var loop = hasStarted ? Locate(System.Math.Max(0.0, playhead - delay), length, endInclusive: true).Loop : 0;
        if (LoopMode == LoopMode.Yoyo && loop % 2 == 1) loop++;
        return delay + (loop + 1.0) * length;
    }

    private void Traverse(double fromBody, double toBody)
    {
        var length = Length;
        var forward = toBody >= fromBody;
        if (length <= Tolerance)
        {
            var inclusive = enteredLoop == -1;
            enteredLoop = 0;
            var end = System.Math.Max(0.0, length);
            RenderSpan(forward ? 0.0 : end, forward ? end : 0.0, inclusive);
            return;
        }

        var (fromLoop, fromLocal) = Locate(fromBody, length, endInclusive: !forward);
        var (toLoop, toLocal) = Locate(toBody, length, endInclusive: forward);
        if (forward)
        {
            for (var loop = fromLoop; loop <= toLoop && !IsStopped; loop++)
            {
                RenderLoop(loop, loop == fromLoop ? fromLocal : 0.0, loop == toLoop ? toLocal : length, length, forward);
            }
        }
        else
        {
            for (var loop = fromLoop; loop >= toLoop && !IsStopped; loop--)
            {
                RenderLoop(loop, loop == fromLoop ? fromLocal : length, loop == toLoop ? toLocal : 0.0, length, forward);
            }
        }
    }

    private void RenderLoop(int loop, double fromLocal, double toLocal, double length, bool forward)
    {
        var entering = loop != enteredLoop;

        // Yoyo loops turn where the previous loop ended, so that point is not crossed a second time.
        var inclusive = entering && (enteredLoop == -1 || LoopMode == LoopMode.Restart);
        if (entering && enteredLoop != -1 && forward && LoopMode == LoopMode.Restart) OnLoopRestarted();
        enteredLoop = loop;
        var reversed = LoopMode == LoopMode.Yoyo && loop % 2 == 1;
        RenderSpan(reversed ? length - fromLocal : fromLocal, reversed ? length - toLocal : toLocal, inclusive);
    }

    /// <summary>
    /// The loop and position in it of a body time. A time on a loop boundary belongs to the end of the earlier loop
    /// when arriving there (<paramref name="endInclusive"/>) and to the start of the later one when leaving it.
    /// </summary>
    private (int Loop, double Local) Locate(double body, double length, bool endInclusive)
    {
        var loop = System.Math.Floor(body / length);
        var local = body - loop * length;
        if (local >= length - Tolerance)
        {
            loop += 1.0;
            local = 0.0;
        }
        else if (local <= Tolerance)
        {
            local = 0.0;
        }

        if (endInclusive && local == 0.0 && loop > 0.0)
        {
            loop -= 1.0;
            local = length;
        }

        if (loops >= 0 && loop >= loops)
        {
            loop = loops - 1;
            local = length;
        }

        return ((int)System.Math.Min(loop, int.MaxValue - 1), local);
    }
}
