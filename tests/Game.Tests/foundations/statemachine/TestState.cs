/*
 * Keys for the states of TestMachine, which registers Idle and Chase itself.
 */
namespace Campfire.Game.Tests.Foundations.StateMachine;

public enum TestState
{
    Idle = 0,
    Chase = 1,
    Flee = 2,
}
