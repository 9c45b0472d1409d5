using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Logging;
using Campfire.Game.Foundations;

namespace Campfire.Game.Player;

public sealed partial class Kelvo_PlayerBehavior
{
    /// <summary>Seconds between two automatic tool uses in easy mode.</summary>
    public const float AllowInteractDelay = 1.1f;

    /// <summary>Seconds for which a tool refuses its next action after playing one.</summary>
    public const float ToolActionLock = 0.5f;

    /// <summary>Notices the enemies close enough to strike the player, beside and behind it too.</summary>
    public PlayerEnemySense? enemySense;

    private readonly List<Component> _resourceNodeObjsInRange = new();
    private bool _allowInteract = true;
    private string? _curToolLayer;

    /// <summary>Tools raise it when equipped (weight 1) and put away (weight 0), naming their animator layer.</summary>
    public static event Action<string, int>? OnToolChangeEvent;

    /// <summary>Tools raise it to play an action; the answer is the seconds the tool stays locked.</summary>
    public static event Func<string, int, float>? OnPlayAnimEvent;

    /// <summary>Resource nodes within reach, in order of arrival (the first is the easy-mode target).</summary>
    public List<Component> ResourceNodeObjsInRange => _resourceNodeObjsInRange;

    public bool AllowInteract => _allowInteract;

    public static void RaiseToolChange(string layerName, int weight) => OnToolChangeEvent?.Invoke(layerName, weight);

    /// <summary>Plays a tool action; 0 when nobody listens, else the last listener's lock time.</summary>
    public static float RaisePlayAnim(string animationName, int layerIndex) => OnPlayAnimEvent?.Invoke(animationName, layerIndex) ?? 0f;

    /// <summary>Equips a tool (null puts the current one away). The tool layer follows the tool's own events.</summary>
    public void SetCurrentTool(IHeldTool? tool) => _curTool = tool;

    /// <summary>Uses the equipped tool at an aim point; a zero vector means there is none.</summary>
    public void InteractTool(Vector3 posClick)
    {
        if (_curTool is null)
        {
            Log.Error("tool k co de interact");
            return;
        }

        _curTool.OnInteract(posClick);
    }

    public void WaitAllowInteract() => _allowInteract = true;

    /// <summary>The nearest node in reach tagged "Enemy"; on equal distance the earlier one.</summary>
    public Transform? CheckHasEnemy()
    {
        Transform? nearest = null;
        var best = float.MaxValue;
        var here = Transform.Position;
        foreach (var node in _resourceNodeObjsInRange)
        {
            if (!EngineObject.IsAlive(node) || !node.CompareTag("Enemy")) continue;
            var distance = Vector3.DistanceSquared(here, node.Transform.Position);
            if (distance < best)
            {
                best = distance;
                nearest = node.Transform;
            }
        }

        return nearest;
    }

    /// <summary>Whether a tool fits a target of easy mode's automatic use.</summary>
    public static bool ToolFitsTarget(ToolType tool, bool targetIsEnemy) => targetIsEnemy
        ? tool is ToolType.Axe or ToolType.Saw or ToolType.Spear or ToolType.Crossbow or ToolType.Pistol or ToolType.Kar or ToolType.Shotgun
        : tool is ToolType.Axe or ToolType.Saw;

    public void OnToolChange(string layerName, int weight)
    {
        if (weight > 0) _curToolLayer = layerName;
        else if (_curToolLayer == layerName) _curToolLayer = null;
        SetToolLayerWeight(layerName, weight);
    }

    public float OnPlayAnim(string nameAnim, int layerIndex)
    {
        PlayToolAnimation(nameAnim, layerIndex);
        return ToolActionLock;
    }

    private void UpdateEasyModeInteract()
    {
        if (!_allowInteract || _curTool is null) return;
        if (!PlayerLinks.IsEasyMode) return;
        var target = _resourceNodeObjsInRange.Count > 0 ? _resourceNodeObjsInRange[0] : null;
        if (target is null || !EngineObject.IsAlive(target) || !ToolFitsTarget(_curTool.ToolType, target.CompareTag("Enemy")))
        {
            TurnToEnemyBeside();
            return;
        }

        _allowInteract = false;
        Invoke(nameof(WaitAllowInteract), AllowInteractDelay);
        TurnTowards(target.Transform.Position);
        InteractTool(target.Transform.Position);
    }

    /// <summary>
    /// Nothing in reach to use the tool on, but an enemy close beside or behind: the player turns to it, which
    /// brings it into the reach in front, so the next automatic use strikes it.
    /// </summary>
    private void TurnToEnemyBeside()
    {
        if (_curTool is null || !ToolFitsTarget(_curTool.ToolType, true) || enemySense is null) return;
        if (enemySense.Nearest(Transform.Position) is { } enemy) TurnTowards(enemy.Transform.Position);
    }

    /// <summary>The body turns to face a point while the player does not steer.</summary>
    private void TurnTowards(Vector3 point)
    {
        if (playerStateMachine?.StateController?.CurrentState is Movement.NormalMovement walking) walking.TurnTowards(point - Transform.Position);
    }

    /// <summary>After the shield's first frame the held tool gets its own layer back (a gun keeps its pose).</summary>
    private void RestoreHeldToolPose()
    {
        if (_curTool is null) return;
        SetToolLayerWeight(_curToolLayer ?? Consts.LayerToolInteract, 1);
    }

    private void SubscribeToolEvents()
    {
        UnsubscribeToolEvents();
        OnToolChangeEvent += OnToolChange;
        OnPlayAnimEvent += OnPlayAnim;
    }

    private void UnsubscribeToolEvents()
    {
        OnToolChangeEvent -= OnToolChange;
        OnPlayAnimEvent -= OnPlayAnim;
    }
}
