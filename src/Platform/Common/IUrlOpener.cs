namespace Campfire.Platform.Common;

/// <summary>Opens a web address outside the game (the store page).</summary>
public interface IUrlOpener
{
    void Open(string address);
}
