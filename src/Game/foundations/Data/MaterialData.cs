using Campfire.Engine;

namespace Campfire.Game.Foundations;

/// <summary>A flat material: a colour (with alpha for see-through previews) and whether light affects it.</summary>
public sealed class MaterialData
{
    public string name = string.Empty;
    public Color color = Color.White;
    public bool unlit;
}
