using System.Text.Json.Serialization;

namespace Campfire.Game.Foundations;

/// <summary>An image asset by its path under the assets folder ("data/sprites/axe.png"); an empty path is no sprite.</summary>
[JsonConverter(typeof(SpriteRefConverter))]
public sealed record SpriteRef(string Path)
{
    public static readonly SpriteRef None = new(string.Empty);

    public bool IsEmpty => string.IsNullOrEmpty(Path);

    public override string ToString() => Path;
}
