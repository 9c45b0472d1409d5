namespace Campfire.Game.Foundations;

/// <summary>The icon of one resource kind.</summary>
public sealed class DataUiResource
{
    public ResourceType resourceType;
    public SpriteRef sprite = SpriteRef.None;
}
