using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Camp;

/// <summary>Stands in for the notices' overlay: each notice with the game time it was raised at.</summary>
internal sealed class NoticeLog : IWorldNotices
{
    public List<(double Time, string Term, NotifyType Type)> Notices { get; } = new();

    public IEnumerable<string> Terms => Notices.Select(n => n.Term);

    public void ShowNoti(string term, NotifyType type) => Notices.Add((Time.TimePrecise, term, type));

    public void ShowNextDay(int bed, int child)
    {
    }
}
