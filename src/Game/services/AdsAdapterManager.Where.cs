/*
 * Names the spot a request comes from; the names end up in analytics text, so level 5 with no
 * extra log gives "inter_resume_app_date_5", and renaming a member changes what is reported.
 */
namespace Campfire.Game.Services;

public partial class AdsAdapterManager
{
    /// <summary>The placements of interstitial and rewarded requests.</summary>
    public enum Where
    {
        inter_resume_app = 0,
        inter_rate = 1,
        /// <summary>
        /// Replaces the caller's placement in ad breaks outside the high-engagement branch.
        /// </summary>
        inter_ads_break = 2,
        inter_ads_reload = 3,
        inter_close_popup = 4,
        inter_open_chest = 5,
        inter_upgrade_campfire = 6,
        rw_fill_hp = 7,
        rw_fill_food = 8,
        rw_fill_battery = 9,
        rw_display_time = 10,
        rw_revive_player = 11,
        rw_tool_in_map = 12,
        rw_skin_in_map = 13,
        rw_tool_in_chest = 14,
        rw_tool_in_ui = 15,
        rw_shop_item = 16,
        rw_x2_wood = 17,
        rw_sprint = 18,
        rw_strong = 19,
        rw_buy_bullet = 20,
    }
}
