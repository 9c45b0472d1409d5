namespace Campfire.Game.Foundations;

/// <summary>The icon of one kind of context button.</summary>
public sealed class DataUIFunction
{
    public FunctionType functionType;
    public SpriteRef sprite = SpriteRef.None;
}
