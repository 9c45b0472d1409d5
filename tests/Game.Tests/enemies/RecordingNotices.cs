/*
 * Notices are kept in the order they were shown, term and type together, while the next-day notice
 * is accepted and leaves no record.
 */
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Enemies;

/// <summary>The on-screen notices, written down.</summary>
internal sealed class RecordingNotices : IWorldNotices
{
    public List<(string Term, NotifyType Type)> Shown { get; } = new();

    public void ShowNoti(string term, NotifyType type) => Shown.Add((term, type));

    public void ShowNextDay(int bed, int child)
    {
    }
}
