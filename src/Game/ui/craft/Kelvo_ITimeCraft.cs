namespace Campfire.Game.UI;

/// <summary>Something whose craft timer the crafting screen's countdown steps.</summary>
public interface Kelvo_ITimeCraft
{
    void SetTime(int time, bool setText);
}
