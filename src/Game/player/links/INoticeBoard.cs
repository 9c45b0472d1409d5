using Campfire.Game.Foundations;

namespace Campfire.Game.Player;

/// <summary>Short on-screen messages; the term is translated by the board.</summary>
public interface INoticeBoard
{
    void ShowNoti(string term, NotifyType type);
}
