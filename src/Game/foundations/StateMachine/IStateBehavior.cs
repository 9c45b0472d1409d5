namespace Campfire.Game.Foundations;

/// <summary>One state of a machine: start, per-frame and end steps, and a finished signal.</summary>
public interface IStateBehavior
{
    void OnUpdate();

    void OnEnd();

    void OnStart();

    void SubscribeOnFinish(Action callback);

    void UnsubscribeFromFinish(Action callback);
}
