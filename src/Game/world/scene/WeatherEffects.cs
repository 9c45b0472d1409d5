/*
 * Create hangs a single object under the carrier and gives its Kelvo_Weather the two curtains that
 * Curtain builds. Curtain shares the setup and branches only for the numbers of rain or snow. Both
 * curtains are handed over inactive.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Effects;

namespace Campfire.Game.World;

/// <summary>
/// The rain and snow that follow their carrier (the player): particle curtains falling from above it, both hidden
/// until a dawn brings their weather.
/// </summary>
public static class WeatherEffects
{
    public const float Height = 14f;

    public static Kelvo_Weather Create(Transform carrier)
    {
        var root = GameObject.CreateChild("Weather", carrier);
        var weather = root.AddComponent<Kelvo_Weather>();
        weather.parRain = Curtain(root.Transform, "Rain", rain: true);
        weather.parSnow = Curtain(root.Transform, "Snow", rain: false);
        return weather;
    }

    private static GameObject Curtain(Transform parent, string name, bool rain)
    {
        var obj = GameObject.CreateChild(name, parent);
        // Switched off before the particle system is added, so the system is set up on an inactive
        // object.
        obj.SetActive(false);
        obj.Transform.LocalPosition = new Vector3(0f, Height, 0f);
        // Particles leave along the object's up; turned over, the curtain falls.
        obj.Transform.LocalEulerAngles = new Vector3(180f, 0f, 0f);
        var particles = obj.AddComponent<ParticleSystem>();
        particles.Shape = ParticleShape.Cone;
        particles.Unlit = false;
        // Particles already falling keep their place in the world when the carrier moves; only the
        // emission point follows it.
        particles.SimulateInWorldSpace = true;
        if (rain)
        {
            particles.ShapeRadius = 18f;
            particles.ConeAngle = 3f;
            particles.RateOverTime = 3200f;
            particles.MaxParticles = 4500;
            // Lifetime times speed has to cover Height: 1.2 × 12 = 14.4 against 14, before gravity
            // and variation.
            particles.StartLifetime = 1.2f;
            particles.StartSpeed = 12f;
            particles.StartSize = 0.035f;
            particles.Variation = 0.2f;
            particles.GravityModifier = 0.4f;
            particles.StartColor = new Color(0.75f, 0.82f, 0.92f, 0.8f);
        }
        else
        {
            particles.ShapeRadius = 20f;
            particles.ConeAngle = 12f;
            particles.RateOverTime = 320f;
            particles.MaxParticles = 2000;
            particles.StartLifetime = 7f;
            // Slow flakes need the long lifetime to cover Height: 2.5 × 7 = 17.5 against 14,
            // before variation.
            particles.StartSpeed = 2.5f;
            particles.StartSize = 0.09f;
            particles.Variation = 0.3f;
            particles.StartColor = new Color(0.97f, 0.98f, 1f, 0.95f);
        }

        return obj;
    }
}
