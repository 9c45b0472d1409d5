using System.Numerics;
using Campfire.Engine;

namespace Campfire.Game.Foundations;

/// <summary>A state acting on one target (an enemy). Concrete states override the start, update and end steps.</summary>
public class StateBehavior<T> : IStateBehavior
    where T : Component
{
    protected T target;

    public StateBehavior(T target) => this.target = target;

    public event Action? OnFinished;

    public T Target => target;

    public Vector3 Position => target.Transform.Position;

    public virtual void SubscribeOnFinish(Action callback) => OnFinished += callback;

    public virtual void UnsubscribeFromFinish(Action callback) => OnFinished -= callback;

    public virtual void OnStart()
    {
    }

    public virtual void OnEnd()
    {
    }

    public virtual void OnUpdate()
    {
    }

    protected void InvokeOnFinished() => OnFinished?.Invoke();
}
