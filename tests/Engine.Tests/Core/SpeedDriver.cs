using Campfire.Engine.Animation;

namespace Campfire.Engine.Tests.Core;

/// <summary>Drives an animator's "Speed" by id every frame and reads it back, as the game's walkers do.</summary>
public sealed class SpeedDriver : Behaviour
{
    private static readonly int SpeedId = Animator.StringToHash("Speed");

    public float Seen { get; private set; }

    protected internal override void Update()
    {
        var animator = GetComponent<Animator>();
        if (animator is null) return;
        animator.SetFloat(SpeedId, 0.5f + 0.5f * MathF.Sin(Time.Now));
        Seen = animator.GetFloat(SpeedId);
    }
}
