using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.CameraRig;
using Campfire.Engine.Logging;
using Campfire.Game.Player;

namespace Campfire.Game.DevTools;

/// <summary>
/// Walks the player to a point by pressing the keys a person would: the camera is turned to look at the point,
/// W is held until the player is close, and Space is pressed once halfway. Lets go of every key when done.
/// </summary>
public sealed class PlayerWalkScript : Behaviour
{
    /// <summary>How close to the point the walk ends (m, on the ground plane).</summary>
    public const float StopDistance = 7f;

    public Kelvo_PlayerBehavior? player;
    public ThirdPersonCamera? rig;
    public Vector3 target;

    private float _startDistance;
    private bool _walking;
    private bool _jumped;
    private bool _jumpHeld;

    public bool Done { get; private set; }

    public bool Jumped => _jumped;

    protected override void Start()
    {
        if (player is null) return;
        var from = player.Transform.Position;
        _startDistance = Mathf.GroundDistance(from, target);
        if (rig is not null)
        {
            rig.Yaw = Rotations.Wrap360(MathF.Atan2(target.X - from.X, target.Z - from.Z) * Rotations.Rad2Deg);
            rig.SnapToTarget();
        }
    }

    protected override void Update()
    {
        if (Done || player is null) return;
        var input = App.Current.Input;
        if (_jumpHeld)
        {
            input.SetKey(Key.Space, false);
            _jumpHeld = false;
        }

        var distance = Mathf.GroundDistance(player.Transform.Position, target);
        if (distance <= StopDistance)
        {
            input.SetKey(Key.W, false);
            Done = true;
            Log.Info($"Walk script: arrived at frame {Time.FrameCount}");
            return;
        }

        if (!_walking)
        {
            input.SetKey(Key.W, true);
            _walking = true;
        }

        if (!_jumped && distance < _startDistance * 0.5f)
        {
            input.SetKey(Key.Space, true);
            _jumpHeld = true;
            _jumped = true;
            Log.Info($"Walk script: jumped at frame {Time.FrameCount}");
        }
    }
}
