using Campfire.Engine;

namespace Campfire.Game.Foundations;

/// <summary>Linear fog of a phase.</summary>
public struct FogSetting
{
    public Color color;
    public float start;
    public float end;
}
