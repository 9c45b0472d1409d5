/*
 * Checks each frame whether the animator plays the run state, and only then spins the rollers and
 * sways the body around a rest position captured once.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Animation;

namespace Campfire.Game.World;

/// <summary>Turns the crusher's rollers and shakes its body while its animator plays the run state.</summary>
public sealed class CrusherMotion : Behaviour
{
    public const float RollerDegreesPerSecond = 540f;
    public const float ShakeAmplitude = 0.03f;

    public Animator? animator;
    public Transform? body;
    public List<Transform> rollers = new();

    private Vector3 bodyRest;
    private bool restRead;

    public bool Running => animator is not null && animator.GetCurrentStateInfo(0).IsName(Kelvo_Crusher.RunState);

    protected override void Update()
    {
        // Must come before the first shake, or the rest position would include an offset.
        if (body is not null && !restRead)
        {
            bodyRest = body.LocalPosition;
            restRead = true;
        }

        if (!Running)
        {
            // Without this the body would stay at its last shake offset.
            if (body is not null) body.LocalPosition = bodyRest;
            return;
        }

        var step = RollerDegreesPerSecond * Time.DeltaTime;
        for (var i = 0; i < rollers.Count; i++)
        {
            // Neighbours counter-rotate: a 0.02 s frame turns even indices +10.8 degrees, odd ones
            // -10.8.
            var turn = Rotations.FromEuler((i % 2 == 0 ? step : -step), 0f, 0f);
            rollers[i].LocalRotation *= turn;
        }

        // Offsets from rest, not the current position, so shakes never accumulate; 60 radians per
        // second is about 9.5 cycles.
        if (body is not null) body.LocalPosition = bodyRest + new Vector3(MathF.Sin(Time.Now * 60f) * ShakeAmplitude, 0f, 0f);
    }
}
