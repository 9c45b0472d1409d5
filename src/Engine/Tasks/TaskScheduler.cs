using System.Collections;
using Campfire.Engine.Logging;

namespace Campfire.Engine;

/// <summary>
/// Runs iterator tasks one step a frame. A task owned by a component ends with its object's deactivation or the
/// component's destruction; an unowned task (the persistent host) runs until it finishes or is stopped.
/// </summary>
public sealed class TaskScheduler
{
    private readonly Clock clock;
    private readonly List<RunningTask> tasks = new();

    // What the frame walks, so tasks started during it wait for the next; kept to spare a copy per frame.
    private readonly List<RunningTask> walking = new();

    internal TaskScheduler(Clock clock) => this.clock = clock;

    public int Count => tasks.Count;

    /// <summary>Starts a task that belongs to no object and survives scene loads.</summary>
    public TaskHandle StartPersistent(IEnumerator routine) => Start(routine, null);

    public TaskHandle Start(IEnumerator routine, Behaviour? owner)
    {
        var task = new RunningTask(new TaskHandle(owner), routine);
        if (owner is not null && !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Task not started: {owner.Name} is inactive");
            task.Handle.IsRunning = false;
            return task.Handle;
        }

        // Like a call: the task runs up to its first wait at once.
        tasks.Add(task);
        Advance(task);
        return task.Handle;
    }

    public void Stop(TaskHandle? handle)
    {
        if (handle is null) return;
        handle.IsRunning = false;
    }

    public void StopOwnedBy(Behaviour owner)
    {
        foreach (var task in tasks)
        {
            if (ReferenceEquals(task.Handle.Owner, owner)) task.Handle.IsRunning = false;
        }
    }

    internal void Step()
    {
        if (tasks.Count == 0) return;
        walking.Clear();
        walking.AddRange(tasks);
        foreach (var task in walking)
        {
            if (!task.Handle.IsRunning || task.StartedFrame == clock.FrameCount) continue;
            if (task.Wait is not null && task.Wait.KeepWaiting(clock)) continue;
            if (task.WaitingOn is { IsRunning: true }) continue;
            Advance(task);
        }

        tasks.RemoveAll(t => !t.Handle.IsRunning);
    }

    private void Advance(RunningTask task)
    {
        task.Wait = null;
        task.WaitingOn = null;
        task.StartedFrame = clock.FrameCount;
        while (task.Handle.IsRunning)
        {
            var routine = task.Stack.Peek();
            bool moved;
            try
            {
                moved = routine.MoveNext();
            }
            catch (Exception ex)
            {
                Log.Error($"Task failed{(task.Handle.Owner is null ? string.Empty : " on " + task.Handle.Owner.Name)}: {ex}");
                task.Handle.IsRunning = false;
                return;
            }

            if (!moved)
            {
                task.Stack.Pop();
                if (task.Stack.Count == 0)
                {
                    task.Handle.IsRunning = false;
                    return;
                }

                continue;
            }

            switch (routine.Current)
            {
                case null:
                    return;
                case YieldInstruction instruction:
                    instruction.Begin(clock);
                    task.Wait = instruction;
                    return;
                case IEnumerator nested:
                    task.Stack.Push(nested);
                    continue;
                case TaskHandle other:
                    if (!other.IsRunning) continue;
                    task.WaitingOn = other;
                    return;
                default:
                    return;
            }
        }
    }

    private sealed class RunningTask
    {
        public RunningTask(TaskHandle handle, IEnumerator routine)
        {
            Handle = handle;
            Stack.Push(routine);
        }

        public TaskHandle Handle { get; }

        public Stack<IEnumerator> Stack { get; } = new();

        public YieldInstruction? Wait { get; set; }

        public TaskHandle? WaitingOn { get; set; }

        public int StartedFrame { get; set; } = -1;
    }
}
