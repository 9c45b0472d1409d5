/*
 * Tests how ParticleSystem emits, moves, ages and removes particles. The Emitter helper returns a
 * stopped, empty system with known settings, which a test then starts with Play or fills directly
 * with Emit. Time moves only through the host, by single steps or by seconds, and results are read
 * from ParticleCount, Particles and the playing flags. IsEmitting and IsPlaying differ on purpose:
 * a system that has stopped emitting still plays while particles are alive.
 */
using System.Numerics;
using Campfire.Engine.Effects;

namespace Campfire.Engine.Tests.Effects;

[Collection("Engine")]
public sealed class ParticleSystemTests
{
    [Fact]
    public void ABurstEmitsItsCountAndTheirLifetimeEndsThem()
    {
        using var host = new HeadlessHost();
        var system = Emitter(rate: 0f, lifetime: 0.5f, looping: false, duration: 0.2f);
        system.Bursts.Add(new ParticleBurst(0f, 12));

        system.Play();
        // A burst at time 0 fires in the first frame after Play, not inside Play itself.
        host.Step();
        Assert.Equal(12, system.ParticleCount);
        Assert.True(system.IsPlaying);

        // The particles live 0.5 seconds, so they are still there after another 0.45 and gone 0.1
        // later. The cycle ended long before, at 0.2, so the system stops playing with its last
        // particle.
        host.Advance(0.45);
        Assert.Equal(12, system.ParticleCount);
        host.Advance(0.1);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void ALoopingSystemRepeatsItsBurstsEveryCycle()
    {
        using var host = new HeadlessHost();
        var system = Emitter(rate: 0f, lifetime: 10f, looping: true, duration: 1f);
        system.Bursts.Add(new ParticleBurst(0f, 3));
        system.Bursts.Add(new ParticleBurst(0.5f, 1));
        system.Play();

        host.Step();
        Assert.Equal(3, system.ParticleCount);
        host.Advance(2.5);

        // Just over 2.5 seconds have passed. The burst of 3 fired at 0, 1 and 2 and the single one
        // at 0.5, 1.5 and 2.5, which makes 9 + 3 = 12. The lifetime of 10 keeps them all alive to
        // be counted.
        Assert.Equal((3 * 3) + (1 * 3), system.ParticleCount);
    }

    [Theory]
    [InlineData(10f, 1.0, 10)]
    [InlineData(30f, 0.5, 15)]
    [InlineData(4f, 2.0, 8)]
    public void ASteadyRateEmitsThatManyASecond(float rate, double seconds, int expected)
    {
        using var host = new HeadlessHost();
        var system = Emitter(rate, lifetime: 10f, looping: true, duration: 5f);
        system.Play();

        host.Advance(seconds);

        // The count is rate times seconds, for example 30 * 0.5 = 15, as no particle reaches its
        // lifetime of 10 within the run.
        Assert.Equal(expected, system.ParticleCount);
    }

    [Fact]
    public void TheRateStopsAtTheEndOfAOneShotCycleAndStopKeepsTheLiveParticles()
    {
        using var host = new HeadlessHost();
        var once = Emitter(rate: 10f, lifetime: 10f, looping: false, duration: 1f);
        var stopped = Emitter(rate: 10f, lifetime: 10f, looping: true);
        once.Play();
        stopped.Play();

        host.Advance(0.5);
        stopped.Stop();
        host.Advance(2);

        // The one-shot system emits 10 a second for its single second and then stops emitting, but
        // it still plays because its particles are alive.
        Assert.Equal((10, false, true), (once.ParticleCount, once.IsEmitting, once.IsPlaying));
        // Stopping after half a second leaves 5 particles, and the 2 seconds that follow add none.
        Assert.Equal((5, false), (stopped.ParticleCount, stopped.IsEmitting));
        // With clear set, the live particles are removed too, so playing ends at once.
        stopped.Stop(clear: true);
        Assert.Equal((0, false), (stopped.ParticleCount, stopped.IsPlaying));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AtTimeScaleZeroScaledEmittersStandStill(bool unscaled, bool expectStill)
    {
        using var host = new HeadlessHost();
        var system = Emitter(rate: 20f, lifetime: 5f, looping: true);
        system.UseUnscaledTime = unscaled;
        system.Play();
        host.Advance(0.5);
        // The array is a snapshot to compare with, taken while particles are already in flight.
        var before = system.Particles.ToArray();

        host.Clock.BaseTimeScale = 0f;
        host.Advance(1);

        var after = system.Particles.ToArray();
        // Still means the same number of particles with equal positions and ages. With unscaled
        // time the system keeps running at time scale 0, so the comparison must come out false.
        Assert.Equal(expectStill, before.Length == after.Length && before.Zip(after).All(p => p.First.Position == p.Second.Position && p.First.Age == p.Second.Age));
    }

    [Fact]
    public void GravityPullsParticlesDownAndDragSlowsThem()
    {
        using var host = new HeadlessHost();
        var falling = Emitter(rate: 0f, lifetime: 5f, looping: false, speed: 0f);
        falling.GravityModifier = 1f;
        var dragged = Emitter(rate: 0f, lifetime: 5f, looping: false, speed: 4f);
        dragged.Drag = 1f;
        // Emit adds particles without Play, and they are still simulated when the host advances.
        falling.Emit(1);
        dragged.Emit(1);

        host.Advance(1);

        Assert.Equal(-ParticleSystem.Gravity, falling.Particles[0].Velocity.Y, 2);
        // Falling from rest for one second covers half of Gravity. The band from 0.45 to 0.55
        // leaves room for the error of moving in frame-sized steps.
        Assert.InRange(falling.Particles[0].Position.Y, -ParticleSystem.Gravity * 0.55f, -ParticleSystem.Gravity * 0.45f);
        // A drag of 1 slows the particle exponentially, so after one second 4 has dropped to 4 /
        // e, about 1.47.
        Assert.InRange(dragged.Particles[0].Velocity.Length(), 4f * MathF.Exp(-1f) - 0.1f, 4f * MathF.Exp(-1f) + 0.1f);
    }

    [Fact]
    public void ColourAndSizeChangeOverEachParticleLife()
    {
        using var host = new HeadlessHost();
        var system = Emitter(rate: 0f, lifetime: 1f, looping: false);
        system.StartColor = new Color(1f, 0.5f, 0f);
        system.ColorOverLifetime = ColorGradient.Between(Color.White, Color.White.WithAlpha(0f));
        system.StartSize = 0.4f;
        system.EndSizeScale = 0f;
        system.Emit(1);

        host.Advance(0.5);

        var particle = system.Particles[0];
        Assert.Equal(0.5f, particle.NormalizedAge, 2);
        Assert.Equal(0.5f, particle.Color.A, 2);
        // The gradient is multiplied with the start colour. Its white leaves red and green as they
        // were, and only the alpha fades, to 0.5 at half the lifetime.
        Assert.Equal((1f, 0.5f), (particle.Color.R, particle.Color.G));
        // The size runs from 0.4 towards 0.4 * 0, so it is 0.2 at half the lifetime.
        Assert.Equal(0.2f, particle.Size, 2);
    }

    [Fact]
    public void ParticlesFlyOutOfTheConeAroundTheObjectUp()
    {
        using var host = new HeadlessHost();
        var system = Emitter(rate: 0f, lifetime: 5f, looping: false, speed: 1f);
        system.ConeAngle = 20f;
        system.Transform.Position = new Vector3(3f, 1f, 0f);
        // Tilting the object separates its own up from the world's, so a cone fixed to the world
        // axis would fail.
        system.Transform.EulerAngles = new Vector3(0f, 0f, -90f);
        system.Emit(50);

        foreach (var particle in system.Particles.ToArray())
        {
            var direction = Vector3.Normalize(particle.Velocity);
            // ConeAngle is measured from the axis to the edge. A larger dot product means a
            // smaller angle, and the extra half degree absorbs rounding.
            Assert.True(Vector3.Dot(direction, system.Transform.Up) >= MathF.Cos(20.5f * Rotations.Deg2Rad));
            // No time has passed since Emit, so the particles are still at their starting points
            // within the shape's radius.
            Assert.True(Vector3.Distance(particle.Position, system.Transform.Position) <= system.ShapeRadius + 1e-4f);
        }
    }

    [Fact]
    public void EmissionStopsAtTheParticleCapAndDisablingClears()
    {
        using var host = new HeadlessHost();
        var system = Emitter(rate: 0f, lifetime: 5f, looping: false);
        system.MaxParticles = 8;

        // Of the 20 requested particles only 8 fit under the cap, and the rest are dropped without
        // an error.
        system.Emit(20);
        Assert.Equal(8, system.ParticleCount);

        system.GameObject.SetActive(false);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void PlayOnAwakeStartsWhenEnabledAndALocalSystemCarriesItsParticlesAlong()
    {
        using var host = new HeadlessHost();
        var gameObject = new GameObject("smoke");
        var system = gameObject.AddComponent<ParticleSystem>();
        system.SimulateInWorldSpace = false;
        system.StartSpeed = 0f;
        // The object is active, so adding the component enables it at once and playing begins
        // without a call to Play.
        Assert.True(system.IsPlaying);
        host.Advance(0.5);
        var local = system.Particles[0].Position;

        gameObject.Transform.Position += new Vector3(10f, 0f, 0f);

        // No frame runs after the move, so the stored local position is unchanged and the shift of
        // 10 comes from WorldPosition applying the object's transform.
        Assert.Equal(local + new Vector3(10f, 0f, 0f), system.WorldPosition(system.Particles[0]));
    }

    /// <summary>
    /// Emission settings the tests depend on are given here rather than left to the component's
    /// defaults. The cap of 1000 is far above the counts used, so it limits nothing unless a test
    /// lowers it.
    /// </summary>
    private static ParticleSystem Emitter(float rate, float lifetime, bool looping, float duration = 1f, float speed = 2f)
    {
        var system = new GameObject("emitter").AddComponent<ParticleSystem>();
        // Adding the component to an active object has already started it, so it is stopped and
        // emptied before the settings change.
        system.Stop(clear: true);
        system.PlayOnAwake = false;
        system.RateOverTime = rate;
        system.StartLifetime = lifetime;
        system.Looping = looping;
        system.Duration = duration;
        system.StartSpeed = speed;
        system.MaxParticles = 1000;
        return system;
    }
}
