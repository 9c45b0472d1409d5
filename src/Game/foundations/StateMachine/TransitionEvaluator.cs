namespace Campfire.Game.Foundations;

/// <summary>A transition test: true when it fires, with the state to enter.</summary>
public delegate bool TransitionEvaluator<T>(out T nextState);
