using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.Player;

/// <summary>Equipping: each kind's tool object is made from its template at the first equip and kept for the scene.</summary>
public sealed partial class Kelvo_PlayerBehavior
{
    private readonly Dictionary<ToolType, ToolBehavior> _tools = new();

    /// <summary>The tool objects made so far, by kind.</summary>
    public IReadOnlyDictionary<ToolType, ToolBehavior> Tools => _tools;

    /// <summary>Equips the tool of <paramref name="data"/> at its hold point, or with <paramref name="active"/> false puts the current one away.</summary>
    public void ActiveTool(ItemToolData? data, bool active, LocalPeople localPeople)
    {
        if (_curTool is ToolBehavior current && EngineObject.IsAlive(current)) current.OnToolDisabled();
        if (!active || data is null)
        {
            SetCurrentTool(null);
            return;
        }

        if (_tools.TryGetValue(data.toolType, out var cached) && EngineObject.IsAlive(cached))
        {
            SetCurrentTool(cached);
            cached.OnToolEnabled();
            return;
        }

        var tool = CreateTool(data, localPeople);
        if (tool is null)
        {
            SetCurrentTool(null);
            return;
        }

        tool.Initialise(data);
        tool.OnToolEnabled();
        _tools[data.toolType] = tool;
        SetCurrentTool(tool);
    }

    /// <summary>A tool already made for the kind reads its saved level again (an upgrade or a shop pack).</summary>
    public void OnUpgradeTools(ToolType type)
    {
        if (_tools.TryGetValue(type, out var tool) && EngineObject.IsAlive(tool)) tool.CalculatorInformation();
    }

    /// <summary>Shows or hides the player's light (the flashlight's spot).</summary>
    public void ActiveLight(bool active) => playerGraphic?.ActiveLight(active);

    /// <summary>
    /// The battery refill: the flashlight made for this scene fills up; before one is made the saved battery is
    /// filled, so that the refill is not lost.
    /// </summary>
    public void RestoreLight()
    {
        if (_tools.TryGetValue(ToolType.Flashlight, out var tool) && EngineObject.IsAlive(tool) && tool is IBatteryLight light) light.RestoreBattery();
        else DataManager.UserBattery = IBatteryLight.FullBattery;
    }

    /// <summary>Where a tool of a hold point sits; with none the error is logged and the tool goes to the scene root.</summary>
    public Transform? GetPosHold(LocalPeople localPeople)
    {
        if (playerGraphic is not null) return playerGraphic.GetPosHold(localPeople);
        var point = InteractionLinks.HoldPoints?.Invoke(localPeople);
        if (point is not null && !point.IsDestroyed) return point;
        DebugLogger.LogError("null transform local people " + localPeople);
        return null;
    }

    /// <summary>Every tool made so far moves to its hold point on the rig that shows.</summary>
    private void ReseatTools()
    {
        foreach (var tool in _tools.Values)
        {
            if (!EngineObject.IsAlive(tool) || tool.Data is null) continue;
            var hold = GetPosHold(tool.Data.localPeople);
            tool.Transform.SetParent(hold, worldPositionStays: false);
            tool.Transform.LocalPosition = Vector3.Zero;
            tool.Transform.LocalRotation = Quaternion.Identity;
            tool.Transform.LocalScale = Vector3.One;
        }
    }

    private ToolBehavior? CreateTool(ItemToolData data, LocalPeople localPeople)
    {
        var template = ResourceLinks.GameData?.GetToolObject(data.toolType);
        if (template is null) return null;
        var obj = GameObject.Instantiate(template, GetPosHold(localPeople));
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalRotation = Quaternion.Identity;
        var tool = obj.GetComponent<ToolBehavior>();
        if (tool is not null) return tool;
        DebugLogger.LogError("Null tool behaviour on the template of " + data.toolType);
        Destroy(obj);
        return null;
    }
}
