using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>The world's objects as <see cref="WorldScene.Build"/> made them, for the scene that wires them up.</summary>
public sealed record BuiltWorld(
    GameObject Map,
    DEV_Grid Grid,
    Kelvo_WorldBehavior World,
    Kelvo_EnvironmentController Environment,
    Light Sun,
    Kelvo_SunLight SunSwitch,
    Kelvo_Weather Weather,
    WorldLayout Layout,
    ModelLibrary Models);
