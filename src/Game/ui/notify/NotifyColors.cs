using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.UI;

/// <summary>The colour a notice is drawn in for its level.</summary>
public static class NotifyColors
{
    public static readonly Color Normal = new(1f, 1f, 1f, 1f);
    public static readonly Color Warning = new(1f, 0.92156863f, 0.015686275f, 1f);
    public static readonly Color Error = new(1f, 0f, 0f, 1f);

    /// <summary>Any level the game does not know is drawn like a normal notice.</summary>
    public static Color Of(NotifyType type) => type switch
    {
        NotifyType.Warning => Warning,
        NotifyType.Error => Error,
        _ => Normal,
    };
}
