using Campfire.Engine;

namespace Campfire.Game.Foundations;

/// <summary>A sky: the colour overhead, at the horizon and below it, multiplied by a tint the day cycle fades.</summary>
public sealed class SkyMaterial
{
    public string name = string.Empty;
    public Color zenith = new(0.35f, 0.6f, 0.95f);
    public Color horizon = new(0.75f, 0.85f, 0.95f);
    public Color ground = new(0.3f, 0.3f, 0.28f);

    /// <summary>"_Tint": multiplies the sky's colours.</summary>
    public Color tint = new(0.7f, 0.7f, 0.7f);

    public SkyMaterial Copy() => (SkyMaterial)MemberwiseClone();
}
