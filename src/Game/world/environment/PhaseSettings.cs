using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>What the day and night cycle applies for one phase: its sky colour, linear fog and length in seconds.</summary>
public readonly record struct PhaseSettings(EnvironmentType Type, Color Sky, Color FogColor, float FogStart, float FogEnd, int Time);
