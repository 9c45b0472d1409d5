using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>The on-screen notices and the dawn's day summary.</summary>
public interface IWorldNotices
{
    void ShowNoti(string term, NotifyType type);

    /// <summary>Shows the summary of the night just lived; it adds the bonus days when it closes.</summary>
    void ShowNextDay(int bed, int child);
}
