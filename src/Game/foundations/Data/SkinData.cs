namespace Campfire.Game.Foundations;

/// <summary>A player skin: head and body models and their colour sets.</summary>
public sealed class SkinData
{
    public int id;
    public ModelRef? meshHead;
    public ModelRef? meshBody;
    public MaterialData[] materialsHead = Array.Empty<MaterialData>();
    public MaterialData[] materialsBody = Array.Empty<MaterialData>();
}
