using System.Globalization;
using Campfire.Engine.UI;

namespace Campfire.Game.World;

/// <summary>The "watched/needed" counter over a stand; an offer of one ad shows no counter.</summary>
public static class StandAdsCounter
{
    public static string Text(int watched, int needed) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", watched, needed);

    public static void Show(Label? counter, int watched, int needed)
    {
        if (counter is null) return;
        var shown = needed > 1;
        if (counter.GameObject.ActiveSelf != shown) counter.GameObject.SetActive(shown);
        if (shown) counter.Text = Text(watched, needed);
    }

    /// <summary>Writes the count without showing or hiding the counter.</summary>
    public static void Write(Label? counter, int watched, int needed)
    {
        if (counter is not null) counter.Text = Text(watched, needed);
    }
}
