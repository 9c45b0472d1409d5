/*
 * Runs methods found by reflection once their due time on the clock is reached. Schedule resolves
 * the name and queues a call; Step runs the due ones, moves repeating calls forward and drops
 * finished ones. Cancelling only marks a call, and Step removes it at its end, so behaviours may
 * schedule or cancel from inside an invoked method.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Campfire.Engine.Logging;

namespace Campfire.Engine;

/// <summary>
/// Delayed calls of a method by name on a behaviour, on scaled or unscaled time. They keep running while the
/// object is inactive and end when the behaviour is destroyed.
/// </summary>
public sealed class InvokeScheduler
{
    /// <summary>
    /// Shared by all schedulers; a failed lookup is cached as null too, so a missing name is
    /// searched once per type.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> methods = new();
    private readonly Clock clock;
    private readonly List<PendingCall> calls = new();

    // What the frame walks, so calls scheduled during it wait for the next; kept to spare a copy per frame.
    private readonly List<PendingCall> walking = new();

    internal InvokeScheduler(Clock clock) => this.clock = clock;

    /// <summary>
    /// Includes cancelled calls until the next Step removes them.
    /// </summary>
    public int Count => calls.Count;

    internal void Schedule(Behaviour target, string methodName, float delay, float repeatRate, bool unscaled)
    {
        if (target.IsDestroyed) return;
        var method = Resolve(target.GetType(), methodName);
        if (method is null)
        {
            Log.Error($"{target.GetType().Name}: no method {methodName} to invoke");
            return;
        }

        // A negative delay counts as zero: at time 10, a delay of -1 is due at 10.
        var due = clock.Now(unscaled) + System.Math.Max(0f, delay);
        calls.Add(new PendingCall(target, methodName, method, due, repeatRate, unscaled));
    }

    internal void Cancel(Behaviour target, string methodName)
    {
        foreach (var call in calls)
        {
            // The walk in Step holds these same objects, so a call cancelled by an earlier one in
            // the frame is skipped.
            if (ReferenceEquals(call.Target, target) && call.MethodName == methodName) call.Cancelled = true;
        }
    }

    internal void CancelAll(Behaviour target)
    {
        foreach (var call in calls)
        {
            if (ReferenceEquals(call.Target, target)) call.Cancelled = true;
        }
    }

    internal bool IsPending(Behaviour target, string? methodName)
    {
        foreach (var call in calls)
        {
            if (!call.Cancelled && ReferenceEquals(call.Target, target) && (methodName is null || call.MethodName == methodName)) return true;
        }

        return false;
    }

    internal void Step()
    {
        if (calls.Count == 0) return;
        walking.Clear();
        walking.AddRange(calls);
        foreach (var call in walking)
        {
            if (call.Cancelled || call.Target.IsDestroyed || !clock.Reached(call.Due, call.Unscaled)) continue;
            // Updated before the invoke, so a method that throws still repeats or ends as planned,
            // and a one-shot is no longer pending while it runs. The next time counts from the old
            // due time, not from now: due 1.0 at rate 0.5, run at 2.2, becomes 1.5 and runs again
            // on the next Step, one call per Step until it catches up.
            if (call.RepeatRate > 0f) call.Due += call.RepeatRate;
            else call.Cancelled = true;
            try
            {
                call.Method.Invoke(call.Target, null);
            }
            catch (TargetInvocationException ex)
            {
                Log.Error($"{call.Target.GetType().Name}.{call.MethodName} failed: {ex.InnerException}");
            }
        }

        calls.RemoveAll(c => c.Cancelled || c.Target.IsDestroyed);
    }

    private static MethodInfo? Resolve(Type type, string name) => methods.GetOrAdd((type, name), key =>
    {
        // Reflection does not return a base class's private methods from the derived type, so each
        // level is searched by itself, most derived first. Only overloads without parameters
        // match.
        for (var walk = key.Item1; walk is not null; walk = walk.BaseType)
        {
            var method = walk.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method is not null) return method;
        }

        return null;
    });

    private sealed class PendingCall
    {
        public PendingCall(Behaviour target, string methodName, MethodInfo method, double due, float repeatRate, bool unscaled)
        {
            Target = target;
            MethodName = methodName;
            Method = method;
            Due = due;
            RepeatRate = repeatRate;
            Unscaled = unscaled;
        }

        public Behaviour Target { get; }

        public string MethodName { get; }

        public MethodInfo Method { get; }

        public double Due { get; set; }

        public float RepeatRate { get; }

        public bool Unscaled { get; }

        public bool Cancelled { get; set; }
    }
}
