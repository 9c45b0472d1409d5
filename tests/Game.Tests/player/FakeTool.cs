using System.Numerics;
using Campfire.Game.Foundations;
using Campfire.Game.Player;

namespace Campfire.Game.Tests.Player;

/// <summary>A held tool that records where it was used.</summary>
internal sealed class FakeTool : IHeldTool
{
    public FakeTool(ToolType toolType) => ToolType = toolType;

    public ToolType ToolType { get; }

    public List<Vector3> Uses { get; } = new();

    public void OnInteract(Vector3 posClick) => Uses.Add(posClick);
}
