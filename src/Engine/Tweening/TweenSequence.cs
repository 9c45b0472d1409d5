using Campfire.Engine.Logging;

namespace Campfire.Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks played as one tween. Build it before it starts: Append places a tween after
/// everything so far, Join beside the last placed tween, Insert at a time; intervals add empty time; callbacks run
/// when the timeline passes their moment. Callbacks, starts and ends of parts happen in order of time, ties in the
/// order they were added, even when one frame (or <see cref="Tween.Complete"/>) passes several of them.
/// A restart loop shows every part from its start again; a yoyo loop plays the timeline backwards, running its
/// callbacks again in reverse order (one exactly where the timeline turns runs once). A part keeps its own delay,
/// ease and finite loops; it plays on the sequence's clock.
/// </summary>
public sealed class TweenSequence : Tween
{
    private const double Tolerance = Clock.Epsilon;

    private readonly List<Entry> entries = new();
    private double length;
    private double lastTweenStart;

    internal TweenSequence()
    {
    }

    public int Count => entries.Count;

    private protected override double Length => length;

    public TweenSequence Append(Tween tween) => Place(length, tween);

    /// <summary>Plays <paramref name="tween"/> alongside the tween placed last (from the same moment).</summary>
    public TweenSequence Join(Tween tween) => Place(lastTweenStart, tween);

    public TweenSequence Insert(float time, Tween tween) => Place(ValidSeconds(time), tween);

    public TweenSequence AppendInterval(float seconds)
    {
        if (CanChange()) length += ValidSeconds(seconds);
        return this;
    }

    /// <summary>Adds empty time at the start, moving everything placed so far later.</summary>
    public TweenSequence PrependInterval(float seconds)
    {
        if (!CanChange()) return this;
        var shift = ValidSeconds(seconds);
        foreach (var entry in entries) entry.Start += shift;
        length += shift;
        lastTweenStart += shift;
        return this;
    }

    public TweenSequence AppendCallback(Action callback) => PlaceCallback(length, callback);

    public TweenSequence InsertCallback(float time, Action callback) => PlaceCallback(ValidSeconds(time), callback);

    internal override void Rewind()
    {
        base.Rewind();
        foreach (var entry in entries) entry.Tween?.Rewind();
    }

    private protected override void BeginValues()
    {
        // Stable order: by start time, ties in the order they were added.
        entries.Sort((a, b) => a.Start != b.Start ? a.Start.CompareTo(b.Start) : a.Order.CompareTo(b.Order));
        foreach (var entry in entries) length = System.Math.Max(length, entry.End);
    }

    // Latest parts first, so where several parts drive one value the earliest part's start is what shows.
    private protected override void RenderStart()
    {
        for (var i = entries.Count - 1; i >= 0; i--) entries[i].Tween?.ResetToStart();
    }

    private protected override void OnLoopRestarted() => RenderStart();

    private protected override void RenderSpan(double from, double to, bool inclusiveFrom)
    {
        // Walk from event to event so that callbacks and the ends of tweens inside one frame keep their order.
        var forward = to >= from;
        var cursor = from;
        var inclusive = inclusiveFrom;
        while (!IsStopped)
        {
            var next = NextEventBetween(cursor, to, forward);
            if (double.IsNaN(next)) break;
            Walk(cursor, next, inclusive, forward);
            cursor = next;
            inclusive = false;
        }

        if (!IsStopped) Walk(cursor, to, inclusive, forward);
    }

    private static bool Before(double a, double b) => a < b - Tolerance;

    private static double ValidSeconds(float seconds) => float.IsFinite(seconds) && seconds > 0f ? seconds : 0.0;

    private void Walk(double from, double to, bool inclusive, bool forward)
    {
        for (var step = 0; step < entries.Count && !IsStopped; step++)
        {
            var entry = entries[forward ? step : entries.Count - 1 - step];
            var start = entry.Start;
            var end = entry.End;
            bool touched;
            if (forward)
            {
                touched = (inclusive ? !Before(end, from) : Before(from, end)) && !Before(to, start);
            }
            else
            {
                touched = (inclusive ? !Before(from, start) : Before(start, from)) && !Before(end, to);
            }

            if (!touched) continue;
            if (entry.Callback is not null)
            {
                entry.Callback();
            }
            else if (entry.Tween is { HasDestroyedTarget: false } tween)
            {
                tween.MoveTo(to - start);
            }
        }
    }

    private double NextEventBetween(double from, double to, bool forward)
    {
        var best = double.NaN;
        foreach (var entry in entries)
        {
            Consider(entry.Start);
            Consider(entry.End);
        }

        return best;

        void Consider(double point)
        {
            var inside = forward ? Before(from, point) && Before(point, to) : Before(point, from) && Before(to, point);
            if (!inside) return;
            if (double.IsNaN(best) || (forward ? point < best : point > best)) best = point;
        }
    }

    private TweenSequence Place(double start, Tween tween)
    {
        if (!CanAdopt(tween)) return this;
        if (!CanChange())
        {
            // It was made for this timeline; played on its own it would run at the wrong moment.
            tween.Stop();
            return this;
        }

        if (tween.Loops < 0)
        {
            Log.Warning($"{tween.Describe()} loops for ever and cannot end inside a sequence; it plays once");
            tween.Loops = 1;
        }

        tween.Parent = this;
        entries.Add(new Entry(start, tween, null, entries.Count));
        lastTweenStart = start;
        length = System.Math.Max(length, start + tween.TotalLength);
        return this;
    }

    private TweenSequence PlaceCallback(double time, Action callback)
    {
        if (!CanChange()) return this;
        entries.Add(new Entry(time, null, callback, entries.Count));
        length = System.Math.Max(length, time);
        return this;
    }

    private bool CanChange()
    {
        if (HasStarted || Elapsed > 0.0 || !IsActive)
        {
            Log.Warning($"{Describe()}: a sequence cannot be changed once it has started");
            return false;
        }

        return true;
    }

    private bool CanAdopt(Tween tween)
    {
        for (Tween? walk = this; walk is not null; walk = walk.Parent)
        {
            if (ReferenceEquals(walk, tween))
            {
                Log.Error($"{Describe()}: a sequence cannot contain itself");
                return false;
            }
        }

        if (tween.Parent is not null)
        {
            Log.Error($"{tween.Describe()} is already in a sequence");
            return false;
        }

        if (tween.HasStarted || tween.Elapsed > 0.0 || !tween.IsActive)
        {
            Log.Error($"{tween.Describe()} has already played and cannot join a sequence");
            return false;
        }

        return true;
    }

    private sealed class Entry
    {
        public Entry(double start, Tween? tween, Action? callback, int order)
        {
            Start = start;
            Tween = tween;
            Callback = callback;
            Order = order;
        }

        public double Start { get; set; }

        public Tween? Tween { get; }

        public Action? Callback { get; }

        public int Order { get; }

        public double End => Tween is null ? Start : Start + Tween.TotalLength;
    }
}
