using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.CameraRig;
using Campfire.Engine.Logging;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.DevTools;

/// <summary>
/// Plays a few minutes' work the way a person would: walks to the nearest standing tree (W held, the camera
/// turned toward it), taps the axe on the bar, taps the axe's context button until the tree falls, waits for
/// the wood to fly in, then goes on to the next tree. Every tap is a real press and release of the first finger.
/// </summary>
public sealed class ChopScript : Behaviour
{
    /// <summary>How close to a trunk the walk stops (m, on the ground plane).</summary>
    public const float ChopDistance = 1.5f;

    /// <summary>Trees nearer than this to the start are skipped, so the first walk is worth watching.</summary>
    public const float MinFirstDistance = 6f;

    /// <summary>Seconds between two presses of the swing button: just over the tool's lock.</summary>
    public const float SwingInterval = 0.6f;

    /// <summary>Seconds given to the wood to settle and fly in after the fall.</summary>
    public const float CollectSeconds = 3.2f;

    public Kelvo_PlayerBehavior? player;
    public ThirdPersonCamera? rig;
    public Kelvo_WorldBehavior? world;
    public Kelvo_UIGame? hud;
    public int trees = 3;

    private Step _step = Step.FindTree;
    private Kelvo_Tree? _tree;
    private float _wait;
    private int _felled;
    private int _releaseFrame = -1;
    private Vector2 _tapAt;

    private enum Step
    {
        FindTree,
        Walk,
        SelectAxe,
        Chop,
        Collect,
        Done,
    }

    public int Felled => _felled;

    public bool Done => _step == Step.Done;

    protected override void Update()
    {
        if (player is null || hud is null || world is null) return;
        if (_releaseFrame >= 0 && Time.FrameCount >= _releaseFrame)
        {
            App.Current.Input.Pointers.Release(PointerInput.MouseId, _tapAt);
            _releaseFrame = -1;
        }

        _wait -= Time.DeltaTime;
        switch (_step)
        {
            case Step.FindTree:
                FindTree();
                break;
            case Step.Walk:
                Walk();
                break;
            case Step.SelectAxe:
                if (_wait > 0f) break;
                if (hud.SelectedSlot?.ToolType != ToolType.Axe)
                {
                    Tap(hud.SlotOf(ToolType.Axe));
                    Say("tapped the axe on the bar");
                }

                _step = Step.Chop;
                _wait = 0.5f;
                break;
            case Step.Chop:
                Chop();
                break;
            case Step.Collect:
                if (_wait > 0f) break;
                Say($"wood held: {DataManager.GetUserTool(ToolType.Wood) + 1}");
                _step = _felled >= trees ? Step.Done : Step.FindTree;
                break;
        }
    }

    private void FindTree()
    {
        var from = player!.Transform.Position;
        var minimum = _felled == 0 ? MinFirstDistance : 0f;
        _tree = null;
        var best = float.MaxValue;
        for (var ring = 0; ring < world!.RingCount; ring++)
        {
            foreach (var entry in world.TreesInRing(ring))
            {
                if (!EngineObject.IsAlive(entry.obj) || !entry.obj.ActiveInHierarchy) continue;
                var tree = entry.obj.GetComponent<Kelvo_Tree>();
                if (tree is null || !tree.Standing || tree.Growing || tree.level > 0) continue;
                var distance = Mathf.GroundDistance(entry.obj.Transform.Position, from);
                if (distance < minimum || distance >= best) continue;
                best = distance;
                _tree = tree;
            }
        }

        if (_tree is null)
        {
            Say("no tree left to chop");
            _step = Step.Done;
            return;
        }

        Say($"walking to a tree {best:0.0} m away");
        _step = Step.Walk;
    }

    private void Walk()
    {
        var input = App.Current.Input;
        if (!EngineObject.IsAlive(_tree))
        {
            input.SetKey(Key.W, false);
            _step = Step.FindTree;
            return;
        }

        var from = player!.Transform.Position;
        var target = _tree!.Transform.Position;
        if (Mathf.GroundDistance(from, target) <= ChopDistance)
        {
            input.SetKey(Key.W, false);
            Say("at the tree");
            _step = Step.SelectAxe;
            _wait = 0.4f;
            return;
        }

        if (rig is not null) rig.Yaw = Rotations.Wrap360(MathF.Atan2(target.X - from.X, target.Z - from.Z) * Rotations.Rad2Deg);
        input.SetKey(Key.W, true);
    }

    private void Chop()
    {
        if (_tree is null || _tree.IsDead || !_tree.GameObject.ActiveInHierarchy)
        {
            _felled++;
            Say($"the tree fell ({_felled} felled)");
            _step = Step.Collect;
            _wait = CollectSeconds;
            return;
        }

        if (_wait > 0f) return;
        Tap(hud!.funcItem[1]);
        _wait = SwingInterval;
    }

    /// <summary>Presses the first finger on the middle of an interface element and lifts it two frames later.</summary>
    private void Tap(Component? element)
    {
        var rect = element?.GetComponent<RectTransform>();
        if (rect is null || !element!.GameObject.ActiveInHierarchy) return;
        _tapAt = rect.GetScreenRect().Center;
        App.Current.Input.Pointers.Press(PointerInput.MouseId, _tapAt);
        _releaseFrame = Time.FrameCount + 2;
    }

    private static void Say(string what) => Log.Info($"Chop script: {what} at frame {Time.FrameCount}");
}
