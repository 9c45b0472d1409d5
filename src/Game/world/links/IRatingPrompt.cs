namespace Campfire.Game.World;

/// <summary>The rating prompt, asked at the first dawn of a run; it decides itself whether to show.</summary>
public interface IRatingPrompt
{
    void ShowRate();
}
