using Campfire.Engine;
using Campfire.Game.UI;

namespace Campfire.Game.World;

/// <summary>The camp's objects as <see cref="CampBuilder.Build"/> made them.</summary>
public sealed record CampObjects(Kelvo_Campfire Campfire, Kelvo_Crusher Crusher, Kelvo_ProcessCampfire Gauge, Transform MapLimit);
