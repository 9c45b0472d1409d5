/*
 * Each frame copies the main camera's rotation, looked up once in Start, onto this object, and
 * does nothing once that camera is gone.
 */
using System.Numerics;
using Campfire.Engine;

namespace Campfire.Game.Foundations;

/// <summary>Keeps a world-space object facing the main camera (a billboard).</summary>
public sealed class FollowPlayer : Behaviour
{
    public bool lockX;

    private Camera? _camMain;

    protected override void Start() => _camMain = Camera.Main;

    protected override void Update()
    {
        if (!EngineObject.IsAlive(_camMain)) return;
        var camera = _camMain!.Transform;
        if (lockX)
        {
            var angles = camera.EulerAngles;
            // Pitch is zeroed while yaw and roll follow: camera angles (30, 90, 0) give (0, 90,
            // 0).
            Transform.EulerAngles = new Vector3(0f, angles.Y, angles.Z);
        }
        else
        {
            Transform.Rotation = camera.Rotation;
        }
    }
}
