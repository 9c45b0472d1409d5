using Campfire.Game.Foundations;

namespace Campfire.Game.UI;

/// <summary>One button placed in a context slot: whose button it is, its kind and its ad badge.</summary>
public readonly record struct ContextButtonPlacement(int Slot, IUIFunction Provider, int Index, FunctionType Type, bool Ads);
