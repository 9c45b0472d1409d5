/*
 * Holds a fixed table, with no logic of its own, that pairs each remote setting's name with the
 * kind that decides how its value is read and stored. The table is built once, when the type is
 * first used, and is exposed through a read-only interface, so callers walk it from first to last
 * and cannot add entries. One string serves as both the remote name and the save-store name, so
 * renaming an entry changes both sides together.
 */
namespace Campfire.Game.Services;

/// <summary>The remote configuration the launch copies into the save store, in copy order.</summary>
public static class RemoteKeys
{
    /// <summary>
    /// Names are unique here, and a new entry must keep that, since two entries with one name would
    /// share a single saved value. OnlyWhenSent defaults to false, and only the last entry,
    /// "ads_count_buy_skin", sets it to true.
    /// </summary>
    public static readonly IReadOnlyList<RemoteKey> All = new[]
    {
        new RemoteKey("loading_screen_duration", RemoteValueKind.Integer),
        new RemoteKey("control_mode", RemoteValueKind.Integer),
        new RemoteKey("ads_on_off", RemoteValueKind.Boolean),
        new RemoteKey("open_ad_on_off", RemoteValueKind.Boolean),
        new RemoteKey("open_ad_first_open_on_off", RemoteValueKind.Boolean),
        new RemoteKey("open_ad_capping_time", RemoteValueKind.Integer),
        new RemoteKey("resume_ad_on_off", RemoteValueKind.Boolean),
        new RemoteKey("resume_ad_type", RemoteValueKind.Integer),
        new RemoteKey("banner_ad_on_off", RemoteValueKind.Boolean),
        new RemoteKey("banner_ad_loading_on_off", RemoteValueKind.Boolean),
        new RemoteKey("mrec_ad_on_off", RemoteValueKind.Boolean),
        new RemoteKey("inter_ad_on_off", RemoteValueKind.Boolean),
        new RemoteKey("inter_ad_capping_time", RemoteValueKind.Integer),
        new RemoteKey("user_highly_engagement_on_off", RemoteValueKind.Boolean),
        new RemoteKey("user_highly_engagement_time", RemoteValueKind.Integer),
        new RemoteKey("user_highly_engagement_level", RemoteValueKind.Integer),
        new RemoteKey("delay_call", RemoteValueKind.Integer),
        new RemoteKey("inter_ad_break_on_off", RemoteValueKind.Boolean),
        new RemoteKey("inter_ad_break_popup_on_off", RemoteValueKind.Boolean),
        new RemoteKey("no_inter_duration_1st", RemoteValueKind.Integer),
        new RemoteKey("no_inter_duration_2nd", RemoteValueKind.Integer),
        new RemoteKey("no_internet_on_off", RemoteValueKind.Boolean),
        new RemoteKey("rate_on_off", RemoteValueKind.Boolean),
        new RemoteKey("rate_level_show", RemoteValueKind.Integer),
        new RemoteKey("app_update_on_off", RemoteValueKind.Boolean),
        new RemoteKey("app_update_min_version", RemoteValueKind.Text),
        new RemoteKey("on_off_video_icon_map", RemoteValueKind.Boolean),
        new RemoteKey("on_off_video_icon_UI", RemoteValueKind.Boolean),
        new RemoteKey("ads_count_buy_skin", RemoteValueKind.Integer, OnlyWhenSent: true),
    };
}
