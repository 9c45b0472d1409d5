using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Animation;
using Campfire.Engine.Tweening;
using Campfire.Game.Foundations;
using Campfire.Game.Player;

namespace Campfire.Game.World;

/// <summary>
/// A tree: it takes hits only from its tool kind at the tree's level (or from its second tool kind at any level),
/// shakes when hit, falls and drops its wood, and when planted grows from a sapling in steps, refusing every
/// tool until it is grown.
/// </summary>
public sealed class Kelvo_Tree : Kelvo_BaseResourceNode, IMapTree
{
    public const string NeedHigherLevelTerm = "You need higher level tools";

    /// <summary>The player's damage multiplier while the tutorial has not passed the chopping step.</summary>
    public const int TutorialDamageFactor = 4;

    /// <summary>The player's damage multiplier under the strong boost.</summary>
    public const float StrongFactor = 1.3f;

    public const float SaplingScale = 0.3f;
    public const float ShakeScale = 0.95f;
    public const float ShakeSeconds = 0.15f;
    public const float GrowOvershoot = 0.2f;
    public const float GrowSeconds = 0.7f;
    public const float SettleDelay = 0.25f;
    public const float SettleSeconds = 0.3f;
    public const long VibrateMilliseconds = 50;

    public ToolType toolHandle2;
    public Transform? model;
    public Animator? animator;
    public int timeGrowPerState = 10;
    public int growState = 3;

    private bool _restore;
    private int _growStateCount;
    private float _growScalePerState;
    private bool _treeGrowing;
    private bool _isPlayerInteract;
    private Vector3 _restScale = Vector3.One;

    public bool Restore
    {
        get => _restore;
        set => _restore = value;
    }

    public bool Standing => !_isDead;

    public bool Growing => _treeGrowing;

    public int GrowStateCount => _growStateCount;

    public override bool CheckToolHandle(ToolBehavior tool, bool isPlayer)
    {
        // A growing tree turns every tool away without a word.
        if (_treeGrowing) return false;
        if (!Fits(tool))
        {
            ProgressLinks.Notify(NeedHigherLevelTerm);
            return false;
        }

        _isPlayerInteract = isPlayer;
        TakeDamage(DamageOf(tool.Damage, isPlayer), isPlayer, string.Empty);
        if (isPlayer) ZRUtils.Vibrate(VibrateMilliseconds);
        return true;
    }

    /// <summary>The tree's main tool at its level or above, or the second tool at any level.</summary>
    public bool Fits(ToolBehavior tool) =>
        (tool.ToolType == toolHandle && tool.Level >= level) || tool.ToolType == toolHandle2;

    /// <summary>The damage a hit of <paramref name="toolDamage"/> deals: more for the player early in the tutorial or under the strong boost.</summary>
    public static int DamageOf(int toolDamage, bool isPlayer)
    {
        if (!isPlayer) return toolDamage;
        if (DataManager.UserTutorial <= Consts.ChoppingTree) return toolDamage * TutorialDamageFactor;
        if (DataManager.BuffStrong) return (int)(toolDamage * StrongFactor);
        return toolDamage;
    }

    public override void EffectAttack()
    {
        var root = Transform;
        root.KillTweens();
        root.LocalScale = _restScale;
        root.TweenScale(_restScale * ShakeScale, ShakeSeconds).WithEase(Ease.Linear).WithLoops(2, LoopMode.Yoyo);
    }

    public override void Harvest()
    {
        base.Harvest();
        if (DataManager.BuffWood) base.Harvest();
    }

    public override void Died()
    {
        base.Died();
        if (EngineObject.IsAlive(animator)) animator!.Play(TreeAnimator.Fall, 0, 0f);
        var world = WorldLinks.Live(WorldLinks.World);
        world?.CompleteTree(this, _restore, _isPlayerInteract);
        _restore = false;
    }

    public override void ReturnObj()
    {
        var playerFelled = _isPlayerInteract;
        base.ReturnObj();
        if (playerFelled) AudioManager.Instance?.PlayFallenTree();
    }

    /// <summary>Starts growing from a sapling: one step every <see cref="timeGrowPerState"/> seconds.</summary>
    public void Plant()
    {
        _growStateCount = 0;
        _treeGrowing = true;
        if (model is not null)
        {
            model.KillTweens();
            model.LocalScale = new Vector3(SaplingScale);
        }

        CancelInvoke(nameof(GrowUp));
        InvokeRepeating(nameof(GrowUp), timeGrowPerState, timeGrowPerState);
    }

    public void GrowUp()
    {
        _growStateCount++;
        if (model is null)
        {
            FinishStep();
            return;
        }

        var target = model.LocalScale.X + _growScalePerState;
        model.TweenScale(target + GrowOvershoot, GrowSeconds).WithEase(Ease.Linear).WhenCompleted(() =>
        {
            model.TweenScale(target, SettleSeconds).WithEase(Ease.Linear).WithDelay(SettleDelay);
            FinishStep();
        });
    }

    protected override void Awake()
    {
        _restScale = Transform.LocalScale;
        var grown = model?.LocalScale.X ?? 1f;
        _growScalePerState = growState > 0 ? (grown - SaplingScale) / growState : 0f;
    }

    protected override void OnEnable()
    {
        Initialise();
        _isPlayerInteract = false;
    }

    private void FinishStep()
    {
        if (_growStateCount != growState) return;
        _treeGrowing = false;
        CancelInvoke(nameof(GrowUp));
    }
}
