using Campfire.Engine;

namespace Campfire.Game.Foundations;

/// <summary>The quest controller of the scene; it has no behaviour yet.</summary>
public sealed class Kelvo_QuestController : Behaviour
{
}
