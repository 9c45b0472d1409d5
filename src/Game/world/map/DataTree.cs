using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>A tree the map placed, filed in a ring around the origin.</summary>
public readonly record struct DataTree(CellRsNodeType nodeType, GameObject obj);
