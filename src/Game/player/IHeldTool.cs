using System.Numerics;
using Campfire.Game.Foundations;

namespace Campfire.Game.Player;

/// <summary>A tool or item held in a character's hand, as the character uses it.</summary>
public interface IHeldTool
{
    ToolType ToolType { get; }

    /// <summary>Uses the tool toward an aim point; a zero vector means there is no aim point.</summary>
    void OnInteract(Vector3 posClick);
}
