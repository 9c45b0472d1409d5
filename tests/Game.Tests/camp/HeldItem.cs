using System.Numerics;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.UI;

namespace Campfire.Game.Tests.Camp;

/// <summary>An item in the player's hand that counts how often its first context action (the throw) ran.</summary>
internal sealed class HeldItem : IHeldTool, IUIFunction
{
    public HeldItem(ToolType toolType) => ToolType = toolType;

    public ToolType ToolType { get; }

    public List<double> Throws { get; } = new();

    public int GetCountFunc => 1;

    public int GetPriority => 0;

    public void OnInteract(Vector3 posClick)
    {
    }

    public int GetIndexFavorite(int informationIndex) => 1;

    public FunctionType GetFunctionType(int informationIndex) => FunctionType.Throw;

    public bool GetAds(int informationIndex) => false;

    public void ActionClicked(int actionIndex)
    {
        if (actionIndex == 0) Throws.Add(Campfire.Engine.Time.TimePrecise);
    }
}
