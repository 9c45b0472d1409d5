/*
 * Records start, update and end calls in order in one list, from which the counters are computed
 * on each read. It also tracks how many finish callbacks are attached.
 */
using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.Tests.Foundations.StateMachine;

/// <summary>A state that writes down each step it is given.</summary>
internal sealed class RecordingState : StateBehavior<Component>
{
    public RecordingState(Component target)
        : base(target)
    {
    }

    public List<string> Calls { get; } = new();

    public int Starts => Calls.Count(c => c == "start");

    public int Updates => Calls.Count(c => c == "update");

    public int Ends => Calls.Count(c => c == "end");

    /// <summary>
    /// A net count: 0 after a state is left means that each subscription was matched by a removal.
    /// </summary>
    public int Subscribers { get; private set; }

    public override void OnStart() => Calls.Add("start");

    public override void OnUpdate() => Calls.Add("update");

    public override void OnEnd() => Calls.Add("end");

    public override void SubscribeOnFinish(Action callback)
    {
        base.SubscribeOnFinish(callback);
        Subscribers++;
    }

    public override void UnsubscribeFromFinish(Action callback)
    {
        base.UnsubscribeFromFinish(callback);
        Subscribers--;
    }

    /// <summary>
    /// Lets a test raise the finished signal from outside the state.
    /// </summary>
    public void Finish() => InvokeOnFinished();
}
