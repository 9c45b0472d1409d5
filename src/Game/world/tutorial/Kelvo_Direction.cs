using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Effects;
using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>
/// The guide line on the ground: from the player to the nearest marked tree while the player walks to a tree, and
/// to the campfire on the way back. Its arrows scroll toward the target; reaching the target moves the tutorial on.
/// </summary>
public sealed class Kelvo_Direction : Behaviour, Kelvo_ITutorial
{
    /// <summary>The player is at the target when the squared distance (all three axes) is below this: about 2.45 m.</summary>
    public const float ReachSquared = 6f;

    /// <summary>How far above the player's feet the line is drawn, so it never sinks into the ground.</summary>
    public const float LiftAboveGround = 0.01f;

    public float speed = 1f;
    public LineRenderer? line;
    public Transform? player;
    public Transform? target;

    /// <summary>The map whose nearest marked tree the line points at; the current world's when unset.</summary>
    public Kelvo_WorldBehavior? world;

    /// <summary>The campfire the line leads back to; the current world's when unset.</summary>
    public Transform? campfire;

    private float _yInit = 0.51f;
    private float _curTime;

    public bool Tutoring { get; private set; }

    /// <summary>The height the line is drawn at.</summary>
    public float LineHeight => _yInit;

    public void StartTutor()
    {
        Tutoring = true;
        if (line is null)
        {
            DebugLogger.LogError(this, "Null guide line");
            return;
        }

        line.GameObject.SetActive(true);
        target = DataManager.UserTutorial switch
        {
            Consts.GoCampfire => CampfireTransform(),
            Consts.GoToTree => World?.GetTreeTutor(),
            _ => target,
        };
        if (target is null) DebugLogger.LogError(this, "No target for the guide line");
        SetLine();
    }

    public void EndTutor()
    {
        target = null;
        Tutoring = false;
        line?.GameObject.SetActive(false);
    }

    public void DestroyTutor()
    {
    }

    protected override void Start()
    {
        if (player is not null) _yInit = player.Position.Y + LiftAboveGround;
    }

    protected override void Update()
    {
        if (line is null || !line.Enabled || !line.GameObject.ActiveInHierarchy || target is null || player is null) return;
        if (DataManager.UserTutorial == Consts.GoToTree && !target.GameObject.ActiveInHierarchy)
        {
            target = World?.GetTreeTutor();
            SetLine();
            if (target is null) return;
        }

        line.SetPosition(0, OnLine(player.Position));
        _curTime -= Time.DeltaTime * speed;
        line.TextureOffset = new Vector2(_curTime, 0f);
        if (!Tutoring || Vector3.DistanceSquared(player.Position, target.Position) >= ReachSquared) return;

        // Before play has put the player on the spawn point it still stands where the scene built it, at the campfire.
        if (Kelvo_WorldController.Current is { PlayerPlaced: false }) return;

        // Cleared before the advance: a line carried into the next step must not advance that step too.
        Tutoring = false;
        Kelvo_TutorialController.NextTutor();
    }

    private void SetLine()
    {
        if (line is null) return;
        if (player is null || target is null)
        {
            line.Enabled = false;
            return;
        }

        line.PositionCount = 2;
        line.SetPosition(0, OnLine(player.Position));
        line.SetPosition(1, OnLine(target.Position));
        line.Enabled = true;
    }

    private Vector3 OnLine(Vector3 point) => new(point.X, _yInit, point.Z);

    private Kelvo_WorldBehavior? World => world ?? Kelvo_WorldController.WorldBehavior;

    private Transform? CampfireTransform() => campfire ?? (World?.Campfire as Component)?.Transform;
}
