using System.Text.Json.Serialization;
using Campfire.Engine.UI;

namespace Campfire.Game.Foundations;

/// <summary>A picture by its sprite name (the file assets/sprites/{name}.png); an empty name is no sprite.</summary>
[JsonConverter(typeof(SpriteRefConverter))]
public sealed record SpriteRef(string Name)
{
    /// <summary>The size every icon of the game is drawn at.</summary>
    public const int IconPixels = 64;

    public static readonly SpriteRef None = new(string.Empty);

    public bool IsEmpty => string.IsNullOrEmpty(Name);

    /// <summary>The picture for an interface image; none for an empty name.</summary>
    public Sprite? ToSprite() => IsEmpty ? null : new Sprite(Name, IconPixels, IconPixels);

    public override string ToString() => Name;
}
