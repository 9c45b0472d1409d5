/*
 * Compares each frame's accelerometer reading with the previous frame's and calls the overridable
 * OnShakeDetected when the jump is large enough and the cooldown has passed.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Platform.Device;

namespace Campfire.Game.Foundations;

/// <summary>Detects a shake of the device from sharp changes of its acceleration.</summary>
public class ShakePhone : Behaviour
{
    public float shakeThreshold = 2f;
    public Vector3 acceleration;
    public Vector3 lastAcceleration;
    /// <summary>
    /// Earliest time after which another shake can be reported.
    /// </summary>
    public float shakeTime;
    public float shakeCooldown = 0.5f;

    protected override void Start() => lastAcceleration = PhoneBridge.Current.Accelerometer.Acceleration;

    protected override void Update()
    {
        acceleration = PhoneBridge.Current.Accelerometer.Acceleration;
        var now = Time.Now;
        // The threshold is tested against the squared length, so 2 means a change of about 1.41.
        if ((acceleration - lastAcceleration).LengthSquared() > shakeThreshold && now > shakeTime)
        {
            shakeTime = now + shakeCooldown;
            OnShakeDetected();
        }

        lastAcceleration = acceleration;
    }

    protected virtual void OnShakeDetected()
    {
    }
}
