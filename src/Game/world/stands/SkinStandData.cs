namespace Campfire.Game.World;

/// <summary>One skin stand of the data file: its spot in the layout and the skin it shows.</summary>
public sealed class SkinStandData
{
    public string spot = string.Empty;
    public int idSkin;
}
