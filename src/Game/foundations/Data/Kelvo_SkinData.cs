/*
 * Holds the skins whose head and body models GameDataLoader.Link resolves.
 */
namespace Campfire.Game.Foundations;

/// <summary>The player skins.</summary>
public sealed class Kelvo_SkinData
{
    public SkinData[] skinDatas = Array.Empty<SkinData>();
}
