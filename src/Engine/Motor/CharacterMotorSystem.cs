using Campfire.Engine.Logging;

namespace Campfire.Engine.Motor;

/// <summary>Steps every enabled character motor once a frame, after the Updates, by the scaled frame time.</summary>
public sealed class CharacterMotorSystem : IEngineModule
{
    private readonly List<CharacterMotor> motors = new();
    private readonly List<CharacterMotor> stepping = new();

    /// <summary>The motors of the running app, created on first use.</summary>
    public static CharacterMotorSystem Current => App.Current.Module<CharacterMotorSystem>();

    public int MotorCount => motors.Count;

    public void OnFrame(FramePhase phase)
    {
        if (phase != FramePhase.AfterUpdate) return;
        var deltaTime = App.Current.Clock.DeltaTime;
        if (deltaTime <= 0f) return;
        // A controller may enable or disable motors while they step: walk a copy.
        stepping.Clear();
        stepping.AddRange(motors);
        foreach (var motor in stepping)
        {
            if (!motor.IsEnabledState) continue;
            try
            {
                motor.Simulate(deltaTime);
            }
            catch (Exception ex)
            {
                Log.Error($"CharacterMotor failed on {motor.Name}: {ex}");
            }
        }
    }

    internal void Add(CharacterMotor motor)
    {
        if (!motors.Contains(motor)) motors.Add(motor);
    }

    internal void Remove(CharacterMotor motor) => motors.Remove(motor);
}
