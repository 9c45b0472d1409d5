using Campfire.Engine;

namespace Campfire.Game.Player;

/// <summary>The colours and the hair of a figure on two legs; the player's own is <see cref="Player"/>.</summary>
public sealed record FigureLook
{
    public static readonly FigureLook Player = new();

    public Color Skin { get; init; } = new(0.93f, 0.76f, 0.62f);

    public Color Shirt { get; init; } = new(0.78f, 0.24f, 0.18f);

    public Color Trousers { get; init; } = new(0.22f, 0.28f, 0.45f);

    public Color Boots { get; init; } = new(0.25f, 0.17f, 0.1f);

    public Color Hair { get; init; } = new(0.32f, 0.2f, 0.11f);

    public HairStyle HairStyle { get; init; } = HairStyle.Short;

    /// <summary>The iris; the eye's white and the mouth are the same for every figure.</summary>
    public Color Eyes { get; init; } = new(0.24f, 0.36f, 0.5f);
}
