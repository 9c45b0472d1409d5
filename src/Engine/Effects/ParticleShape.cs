namespace Campfire.Engine.Effects;

/// <summary>Where particles start and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>From a disc of the shape radius, within the cone angle around the object's up.</summary>
    Cone = 0,

    /// <summary>From a ball of the shape radius, outwards in every direction.</summary>
    Sphere = 1,
}
