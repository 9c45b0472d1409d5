using System.Numerics;

namespace Campfire.Engine.CameraRig;

/// <summary>
/// Casts from the orbit's pivot towards the camera and reports how far the first obstacle is; the rig pulls the
/// camera in front of it. The game plugs the physics raycast in here.
/// </summary>
public delegate bool CameraCollisionProbe(Vector3 origin, Vector3 direction, float maxDistance, out float hitDistance);
