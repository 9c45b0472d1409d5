namespace Campfire.Game.Foundations;

/// <summary>When a transition is tested: every frame, or only when the current state says it has finished.</summary>
public enum StateTransitionType
{
    Independent = 0,
    OnFinish = 1,
}
