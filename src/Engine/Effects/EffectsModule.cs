/*
 * Holds the particle systems and lines that register themselves, on Play or Emit and on enabling,
 * and leave when disabled. OnFrame steps the systems first, then scrolls the lines by the scaled
 * frame time.
 */
using Campfire.Engine.Logging;

namespace Campfire.Engine.Effects;

/// <summary>Steps the particle systems and scrolling lines once a frame, after Update.</summary>
public sealed class EffectsModule : IEngineModule
{
    private readonly List<ParticleSystem> systems = new();
    private readonly List<LineRenderer> lines = new();
    private readonly List<ParticleSystem> snapshot = new();

    public IReadOnlyList<ParticleSystem> Systems => systems;

    public IReadOnlyList<LineRenderer> Lines => lines;

    public void OnFrame(FramePhase phase)
    {
        if (phase != FramePhase.AfterUpdate) return;
        snapshot.Clear();
        // Walking a copy lets a system join or leave during the loop; a newcomer waits for the
        // next frame.
        snapshot.AddRange(systems);
        foreach (var system in snapshot)
        {
            if (!system.IsActiveAndEnabled || (!system.IsEmitting && system.ParticleCount == 0)) continue;
            // Caught per system, so one failure does not stop the others or the lines.
            try
            {
                system.StepFrame();
            }
            catch (Exception ex)
            {
                Log.Error($"ParticleSystem on {system.Name} failed: {ex}");
            }
        }

        var delta = App.Current.Clock.DeltaTime;
        // Needs no copy, since a line's StepFrame only shifts its texture offset.
        foreach (var line in lines)
        {
            if (line.IsActiveAndEnabled) line.StepFrame(delta);
        }
    }

    internal void Register(ParticleSystem system)
    {
        if (!systems.Contains(system)) systems.Add(system);
    }

    internal void Unregister(ParticleSystem system) => systems.Remove(system);

    internal void Register(LineRenderer line)
    {
        if (!lines.Contains(line)) lines.Add(line);
    }

    internal void Unregister(LineRenderer line) => lines.Remove(line);
}
