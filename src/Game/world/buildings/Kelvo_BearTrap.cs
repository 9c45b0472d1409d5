/*
 * Runs a jaw trap as a cycle held by two flags and one tween. Placed or LoadDataGame arms it;
 * OnTriggerEnter checks who stepped in, starts Attack and deals the damage. Once the jaws are shut
 * the trap joins the distance toggle, and PlayerEnteredZone then offers a hold prompt bound to
 * SetUp, which leaves the toggle and opens the jaws again. Every new jaw movement first kills the
 * one before it, so two sequences do not turn the same jaws.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Physics;
using Campfire.Engine.Tweening;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.UI;

namespace Campfire.Game.World;

/// <summary>
/// A bear trap. Armed, it snaps shut on the first enemy (the blueprint's damage) or the player (half of it) that
/// steps in; shut, it offers the player within 1.5 m a hold prompt that opens and arms it again. A trap rebuilt
/// from the save stands armed and still at its saved pose; one taken from the pool starts still.
/// </summary>
public sealed class Kelvo_BearTrap : Kelvo_BuildingMode, Kelvo_IDistanceToggle, Kelvo_IClickRaycast
{
    public const string EnemyTag = "Enemy";
    public const string PlayerTag = "Player";
    public const string PlayerCause = "trap";
    public const float JawSeconds = 0.5f;
    public const float JawShutAngle = 85f;

    public Transform? parentIndicator;
    public string nameIndicator = "Set trap";
    public float distanceHide = 1.5f;
    public Rigidbody? myRigid;
    public Transform? left;
    public Transform? right;

    /// <summary>The trigger that notices what steps in; on with the collider.</summary>
    public Collider? triggerZone;

    /// <summary>
    /// True from the start of arming until the jaws have fully shut, so no prompt is offered while
    /// they are still closing.
    /// </summary>
    private bool _isSetUp;
    /// <summary>
    /// True from the snap until the jaws stand open again. The trap fires only when set up and not
    /// attacking; while the jaws move, either way, both flags are true and contacts are ignored.
    /// </summary>
    private bool _isAttacking;
    private TweenSequence? _sequenceAttack;

    public bool IsSetUp => _isSetUp;

    public bool IsAttacking => _isAttacking;

    public bool DistanceToggleActivated => true;

    public bool IsDistanceToggleInCloseMode { get; private set; }

    public float ActivationDistanceOfDT => distanceHide;

    public Vector3 OriginPositionOfDT => Transform.Position;

    public override void Init()
    {
        base.Init();
        // The base turns off only myCollider; with this trigger on, a reused trap still marked as
        // set up could snap during its preview.
        if (triggerZone is not null) triggerZone.Enabled = false;
        Hold();
    }

    public override void Placed()
    {
        // The base call saves the pose before the body is released to gravity below, so the saved
        // position is the one before any fall.
        base.Placed();
        if (triggerZone is not null) triggerZone.Enabled = true;
        _isSetUp = true;
        _isAttacking = false;
        if (myRigid is not null)
        {
            myRigid.IsKinematic = false;
            myRigid.UseGravity = true;
        }
    }

    public override void LoadDataGame(CraftType craftType, int index, Vector3 pos, Vector3 angle)
    {
        base.LoadDataGame(craftType, index, pos, angle);
        // Must follow the base call, which runs Init through Building and so turns the trigger
        // off.
        if (triggerZone is not null) triggerZone.Enabled = true;
        Hold();
        KillJaws();
        SetJaws(0f);
        _isSetUp = true;
        _isAttacking = false;
    }

    /// <summary>Snaps the jaws shut over 0.5 s; then the trap waits to be armed again.</summary>
    public void Attack()
    {
        AudioManager.Instance?.PlayTrap(false);
        _isAttacking = true;
        KillJaws();
        _sequenceAttack = JawTween(JawShutAngle).AppendCallback(() =>
        {
            _isSetUp = false;
            Kelvo_DistanceToggle.AddObject(this);
        });
    }

    /// <summary>Arms the trap: the jaws open over 0.5 s, after which it may snap again.</summary>
    public void SetUp()
    {
        _isSetUp = true;
        AudioManager.Instance?.PlayTrap(true);
        Kelvo_DistanceToggle.RemoveObject(this);
        KillJaws();
        _sequenceAttack = JawTween(0f).AppendCallback(() => _isAttacking = false);
        // For a player still standing by, the prompt and the close flag are cleared here, as the
        // trap has just left the toggle.
        if (IsDistanceToggleInCloseMode) PlayerLeavedZone();
    }

    public void PlayerEnteredZone()
    {
        IsDistanceToggleInCloseMode = true;
        if (_isSetUp) return;
        Kelvo_IndicatorController.Instance?.DisplayHoldBtn(parentIndicator ?? Transform, nameIndicator, SetUp, false, true);
    }

    public void PlayerLeavedZone()
    {
        IsDistanceToggleInCloseMode = false;
        // The anchor must be the same expression as in PlayerEnteredZone, since the prompt is
        // hidden by the transform it was shown for.
        Kelvo_IndicatorController.Instance?.HideHoldBtn(parentIndicator ?? Transform);
    }

    public void HoldObj()
    {
        ThrowObj();
        Kelvo_ObjectPool.Instance?.ReturnBuildingNode(GameObject);
    }

    public void HoldObj(Rigidbody rigidHold)
    {
    }

    public void ThrowObj()
    {
        if (myRigid is not null) myRigid.UseGravity = true;
        Tweens.Kill(Transform);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!_isSetUp || _isAttacking) return;
        var isEnemy = other.CompareTag(EnemyTag);
        if (!isEnemy && !other.CompareTag(PlayerTag)) return;
        var character = other.GetComponentInParent<Kelvo_ICharacter>();
        // Tag and character must agree: an Enemy tag on the player's character gives true == true
        // and is ignored, as is a Player tag on an enemy.
        if (character is null || character.IsPlayer == isEnemy) return;
        // Runs before the damage, so _isAttacking already blocks further contacts. A blueprint
        // damage of 40 then costs an enemy 40 and the player 20; without blueprint data it is 0.
        Attack();
        var damage = _curData?.damage ?? 0;
        if (isEnemy) character.TakeDamage(damage, false, string.Empty);
        else character.TakeDamage(damage / 2, false, PlayerCause);
    }

    protected override void OnDisable()
    {
        KillJaws();
        Tweens.Kill(Transform);
        Kelvo_DistanceToggle.RemoveObject(this);
        IsDistanceToggleInCloseMode = false;
    }

    private void Hold()
    {
        if (myRigid is null) return;
        myRigid.IsKinematic = true;
        myRigid.UseGravity = false;
        myRigid.Velocity = Vector3.Zero;
    }

    private TweenSequence JawTween(float angle)
    {
        var sequence = Tweens.Sequence();
        if (left is not null) sequence.Join(left.TweenLocalRotation(new Vector3(-angle, 0f, 0f), JawSeconds));
        if (right is not null) sequence.Join(right.TweenLocalRotation(new Vector3(angle, 0f, 0f), JawSeconds));
        // Without jaws the sequence would be empty; the interval keeps the callers' callbacks 0.5
        // s away.
        if (left is null && right is null) sequence.AppendInterval(JawSeconds);
        return sequence;
    }

    private void SetJaws(float angle)
    {
        if (left is not null) left.LocalEulerAngles = new Vector3(-angle, 0f, 0f);
        if (right is not null) right.LocalEulerAngles = new Vector3(angle, 0f, 0f);
    }

    private void KillJaws()
    {
        _sequenceAttack?.Kill();
        _sequenceAttack = null;
    }
}
