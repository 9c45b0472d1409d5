using System.Numerics;

namespace Campfire.Engine.Effects;

/// <summary>
/// Emits and moves particles: a steady rate and bursts over a cycle of <see cref="Duration"/> seconds (repeated
/// when looping), each particle with a lifetime, a start speed, size and colour, a colour and size change over its
/// life, gravity and drag. The effects module steps it once a frame on scaled time (or unscaled), so a frozen game
/// freezes its particles. Disabling it stops it and clears its particles.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    public const float Gravity = 9.81f;

    private Particle[] particles = Array.Empty<Particle>();
    private List<ParticleBurst> bursts = new();
    private int count;
    private float cycleTime;
    private float emitCarry;
    private bool burstsAtStartDue;
    private Random? random;

    public bool Looping { get; set; } = true;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Plays whenever the system is enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts
    {
        get => bursts;
        set => bursts = value ?? new List<ParticleBurst>();
    }

    public int MaxParticles { get; set; } = 200;

    public float StartLifetime { get; set; } = 1f;

    public float StartSpeed { get; set; } = 2f;

    public float StartSize { get; set; } = 0.2f;

    /// <summary>How much lifetime, speed and size may vary from particle to particle, as a share (0 to 1).</summary>
    public float Variation { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Multiplies the start colour over each particle's life; none keeps the start colour.</summary>
    public ColorGradient? ColorOverLifetime { get; set; }

    /// <summary>A particle's size at the end of its life, as a share of its start size.</summary>
    public float EndSizeScale { get; set; } = 1f;

    /// <summary>Share of the world's gravity pulling the particles down (negative pulls them up).</summary>
    public float GravityModifier { get; set; }

    /// <summary>Slows particles by this share of their speed per second.</summary>
    public float Drag { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Half-angle in degrees of the cone around the object's up.</summary>
    public float ConeAngle { get; set; } = 25f;

    public float ShapeRadius { get; set; } = 0.1f;

    /// <summary>Particles keep where they were emitted when the object moves; otherwise they move with it.</summary>
    public bool SimulateInWorldSpace { get; set; } = true;

    public bool UseUnscaledTime { get; set; }

    /// <summary>Drawn without lighting (flames, sparks).</summary>
    public bool Unlit { get; set; } = true;

    /// <summary>Seeds the particles' randomness; 0 seeds from the object's id.</summary>
    public int RandomSeed { get; set; }

    /// <summary>Played and not yet finished: emitting, or with particles still alive after a one-shot cycle.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsEmitting { get; private set; }

    public int ParticleCount => count;

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => cycleTime;

    /// <summary>Starts emitting from the beginning of a cycle; bursts at time 0 come in the next step.</summary>
    public void Play()
    {
        IsPlaying = true;
        IsEmitting = true;
        cycleTime = 0f;
        emitCarry = 0f;
        burstsAtStartDue = true;
        App.Current.Module<EffectsModule>().Register(this);
    }

    /// <summary>Stops emitting; the particles alive live out their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear) Clear();
        if (count == 0) IsPlaying = false;
    }

    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="amount"/> particles now, playing or not.</summary>
    public void Emit(int amount)
    {
        for (var i = 0; i < amount; i++) EmitOne();
        if (count > 0) App.Current.Module<EffectsModule>().Register(this);
    }

    /// <summary>Moves, ages and emits for <paramref name="seconds"/>.</summary>
    public void Simulate(float seconds)
    {
        if (seconds < 0f || float.IsNaN(seconds)) seconds = 0f;
        Advance(seconds);
        if (IsEmitting) EmitFor(seconds);
        if (!IsEmitting && count == 0) IsPlaying = false;
    }

    /// <summary>Where a particle is in the world, whatever space the system simulates in.</summary>
    public Vector3 WorldPosition(in Particle particle) => SimulateInWorldSpace ? particle.Position : Transform.TransformPoint(particle.Position);

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        IsEmitting = false;
        IsPlaying = false;
        Clear();
        App.Current.GetModule<EffectsModule>()?.Unregister(this);
    }

    internal override void ResetCloneState()
    {
        particles = Array.Empty<Particle>();
        count = 0;
        random = null;
        IsPlaying = false;
        IsEmitting = false;
    }

    internal void StepFrame()
    {
        var clock = App.Current.Clock;
        Simulate(UseUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
    }

    private void Advance(float seconds)
    {
        if (seconds <= 0f || count == 0) return;
        var pull = new Vector3(0f, -Gravity * GravityModifier * seconds, 0f);
        var slow = Drag > 0f ? 1f / (1f + Drag * seconds) : 1f;
        var write = 0;
        for (var read = 0; read < count; read++)
        {
            var particle = particles[read];
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime) continue;
            particle.Velocity = (particle.Velocity + pull) * slow;
            particle.Position += particle.Velocity * seconds;
            Shade(ref particle);
            particles[write++] = particle;
        }

        count = write;
    }

    private void EmitFor(float seconds)
    {
        var start = cycleTime;
        var end = start + seconds;
        if (burstsAtStartDue)
        {
            burstsAtStartDue = false;
            FireBursts(float.NegativeInfinity, Math.Min(end, Duration));
        }
        else
        {
            FireBursts(start, Math.Min(end, Duration));
        }

        emitCarry += Math.Max(0f, RateOverTime) * (Math.Min(end, Duration) - start);
        // A little slack so that sums of 1/60 s frames reach the whole particle they add up to.
        var steady = (int)(emitCarry + 1e-4f);
        emitCarry -= steady;
        for (var i = 0; i < steady; i++) EmitOne();

        if (end + 1e-6f < Duration)
        {
            cycleTime = end;
            return;
        }

        if (!Looping || Duration <= 0f)
        {
            cycleTime = Duration;
            IsEmitting = false;
            return;
        }

        // The rest of the frame belongs to the next cycle; bursts at its start fire now.
        cycleTime = 0f;
        burstsAtStartDue = true;
        var rest = Math.Min(end - Duration, Duration);
        if (rest > 0f) EmitFor(rest);
    }

    private void FireBursts(float after, float upTo)
    {
        foreach (var burst in bursts)
        {
            if (burst.Time > after && burst.Time <= upTo + 1e-6f)
            {
                for (var i = 0; i < burst.Count; i++) EmitOne();
            }
        }
    }

    private void EmitOne()
    {
        if (count >= MaxParticles) return;
        if (particles.Length <= count) Array.Resize(ref particles, Math.Min(MaxParticles, Math.Max(16, particles.Length * 2)));
        random ??= new Random(RandomSeed != 0 ? RandomSeed : InstanceId);
        var (offset, direction) = Shape == ParticleShape.Sphere ? SphereStart() : ConeStart();
        var speed = Vary(StartSpeed);
        var size = Vary(StartSize);
        var rotation = Transform.Rotation;
        var particle = new Particle
        {
            // Simulating locally, positions and velocities are in the object's own frame.
            Position = SimulateInWorldSpace ? Transform.Position + Vector3.Transform(offset, rotation) : offset,
            Velocity = (SimulateInWorldSpace ? Vector3.Transform(direction, rotation) : direction) * speed,
            Lifetime = Math.Max(0.001f, Vary(StartLifetime)),
            StartSize = size,
            StartColor = StartColor,
        };
        Shade(ref particle);
        particles[count++] = particle;
    }

    private void Shade(ref Particle particle)
    {
        var t = particle.NormalizedAge;
        particle.Size = particle.StartSize * (1f + (EndSizeScale - 1f) * t);
        particle.Color = ColorOverLifetime is null ? particle.StartColor : particle.StartColor * ColorOverLifetime.Evaluate(t);
    }

    private (Vector3 Offset, Vector3 Direction) ConeStart()
    {
        var rng = random!;
        var angle = (float)(rng.NextDouble() * MathF.Tau);
        var reach = MathF.Sqrt((float)rng.NextDouble());
        var offset = new Vector3(MathF.Cos(angle) * ShapeRadius * reach, 0f, MathF.Sin(angle) * ShapeRadius * reach);
        var tilt = Math.Clamp(ConeAngle, 0f, 90f) * Rotations.Deg2Rad * (float)rng.NextDouble();
        var heading = (float)(rng.NextDouble() * MathF.Tau);
        var direction = new Vector3(MathF.Sin(tilt) * MathF.Cos(heading), MathF.Cos(tilt), MathF.Sin(tilt) * MathF.Sin(heading));
        return (offset, direction);
    }

    private (Vector3 Offset, Vector3 Direction) SphereStart()
    {
        var rng = random!;
        Vector3 direction;
        do
        {
            direction = new Vector3((float)rng.NextDouble() * 2f - 1f, (float)rng.NextDouble() * 2f - 1f, (float)rng.NextDouble() * 2f - 1f);
        }
        while (direction.LengthSquared() is > 1f or < 1e-4f);

        direction = Vector3.Normalize(direction);
        return (direction * ShapeRadius * (float)rng.NextDouble(), direction);
    }

    private float Vary(float value)
    {
        if (Variation <= 0f) return value;
        var spread = Math.Clamp(Variation, 0f, 1f);
        return value * (1f + spread * ((float)random!.NextDouble() * 2f - 1f));
    }
}
