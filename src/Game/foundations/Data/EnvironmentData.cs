namespace Campfire.Game.Foundations;

/// <summary>One phase of the day: its sky, fog and length in seconds.</summary>
public struct EnvironmentData
{
    public EnvironmentType type;
    public SkyMaterial? materialSky;
    public FogSetting fogSetting;
    public int time;
}
