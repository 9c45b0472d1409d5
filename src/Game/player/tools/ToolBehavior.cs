using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.Player;

/// <summary>
/// Everything held in the hand, from the axe to a piece of wood. Made from its template at the first equip and
/// kept; shown only while equipped. Its level and damage come from the saved level; every action goes through a
/// lock that the action's animation keeps closed for its length (0.5 s); its context buttons reach the HUD.
/// </summary>
public abstract class ToolBehavior : Behaviour, IUIFunction, IHeldTool
{
    public string nameAnimInteract = string.Empty;
    public Transform? modelParent;
    public GameObject? model;

    protected int _level;
    protected int _damage;
    protected ToolType _toolType;
    protected ItemToolData? _curData;
    protected bool _allowPlayAnim = true;

    public int Level => _level;

    public int Damage => _damage;

    public ToolType ToolType => _toolType;

    public ItemToolData? Data => _curData;

    /// <summary>The lock is open: the next action is accepted.</summary>
    public bool AllowPlayAnim => _allowPlayAnim;

    public virtual int GetCountFunc => 1;

    public virtual int GetPriority => 0;

    public virtual void Initialise(ItemToolData data)
    {
        _curData = data;
        _toolType = data.toolType;
        CalculatorInformation();
    }

    /// <summary>Reads the saved level; the damage is the data's damage times (level + 1); the level's model replaces the shown one.</summary>
    public virtual void CalculatorInformation()
    {
        _level = DataManager.GetUserTool(_toolType);
        _damage = (_curData?.damage ?? 0) * (_level + 1);
        var template = ResourceLinks.GameData?.ToolData.ModelInLevel(_toolType, ModelLevel);
        if (template?.Model is null) return;
        if (model is not null) Destroy(model);
        model = template.Instantiate(modelParent ?? Transform);
        if (model is null) return;
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Which of the data's level models the tool shows.</summary>
    protected virtual int ModelLevel => _level;

    public virtual void OnToolEnabled()
    {
        _allowPlayAnim = true;
        GameObject.SetActive(true);
        Kelvo_UIGame.FuncActive(this, true);
    }

    public virtual void OnToolDisabled()
    {
        CancelInvoke(nameof(WaitAnimInteract));
        GameObject.SetActive(false);
        Kelvo_UIGame.FuncActive(this, false);
    }

    /// <summary>Uses the tool toward an aim point; a zero vector means there is none.</summary>
    public abstract void OnInteract(Vector3 posClick);

    public virtual void OnExitInteract()
    {
    }

    public virtual void WaitAnimInteract() => _allowPlayAnim = true;

    /// <summary>A pooled world item of this kind, still inactive.</summary>
    public virtual GameObject? InsPool() => Kelvo_ObjectPool.Instance?.GetToolDropObj(_toolType);

    /// <summary>One of this kind leaves the bar.</summary>
    public virtual void RemoveTool()
    {
        var hud = Kelvo_UIGame.Instance;
        if (hud is null) DebugLogger.LogError(this, "Null ui game to remove " + _toolType);
        else hud.RemoveTool(_toolType);
    }

    /// <summary>Passes the lock: plays the action's animation and closes the lock for the seconds the player answers.</summary>
    public bool CheckAnimInteract()
    {
        if (!_allowPlayAnim) return false;
        _allowPlayAnim = false;
        var seconds = Kelvo_PlayerBehavior.RaisePlayAnim(nameAnimInteract, Consts.LayerToolIndex);
        Invoke(nameof(WaitAnimInteract), seconds);
        return true;
    }

    public void ToolChangeEventDefault(int weight) => Kelvo_PlayerBehavior.RaiseToolChange(Consts.LayerToolInteract, weight);

    public void ToolChangeEventLayerShoot(int weight) => Kelvo_PlayerBehavior.RaiseToolChange(Consts.LayerToolShoot, weight);

    /// <summary>Drops the held tool back into the world as an item carrying its level, and takes one off the bar.</summary>
    public void Throw()
    {
        var obj = InsPool();

        // Without a drop to carry it, the tool stays in the hand rather than being lost.
        if (obj is null) return;
        obj.Transform.Position = Transform.Position;
        obj.SetActive(true);
        if (obj.GetComponent<Kelvo_ToolDrop>() is { } drop)
        {
            drop.Throwing();
            drop.SetLevel(_toolType, _level, 0, null);
        }
        else
        {
            obj.GetComponent<Kelvo_BaseResource>()?.Throwing();
        }

        RemoveTool();
        AudioManager.Instance?.PlayThrow();
    }

    public virtual int GetIndexFavorite(int informationIndex) => GetCountFunc == 1 ? 1 : informationIndex;

    public virtual FunctionType GetFunctionType(int informationIndex) => FunctionType.Pick;

    public virtual bool GetAds(int informationIndex) => false;

    public virtual void ActionClicked(int actionIndex)
    {
    }
}
