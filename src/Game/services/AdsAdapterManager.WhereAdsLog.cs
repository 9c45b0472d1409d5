/*
 * Supplies event names to Log, which sends each member's ToString(), so renaming a member renames
 * its event while its position does not matter there.
 */
namespace Campfire.Game.Services;

public partial class AdsAdapterManager
{
    /// <summary>The ad analytics events; the member's name is the event's name.</summary>
    public enum WhereAdsLog
    {
        ads_aoa_show,
        ads_aoa_show_success,
        ads_aoa_click,
        ads_banner_show_success,
        ads_mrec_show_success,
        ads_collap_load_fail,
        ads_collap_load_success,
        ads_collap_show_success,
        /// <summary>
        /// Sent before ShowInterstitial checks the cap, so it counts requests rather than shown
        /// ads.
        /// </summary>
        ads_inters_call_show,
        /// <summary>
        /// Sent before the load status is checked, so no ad need follow; reload interstitials send
        /// a separate event instead.
        /// </summary>
        ads_inters_passed_capping_time,
        ads_inters_load_fail,
        ads_inters_load_success,
        ads_inters_show_fail,
        ads_inters_displayed,
        ads_inters_click,
        ads_inters_adapter_call_show,
        ads_inters_adapter_passed_capping_time,
        ads_inters_adapter_load_fail,
        ads_inters_adapter_load_success,
        ads_inters_adapter_show_fail,
        ads_inters_adapter_show_success,
        ads_inters_adapter_click,
        /// <summary>
        /// Sent once the switches and the one-second gap are passed, even when there is no adapter.
        /// </summary>
        ads_rewarded_call_show,
        ads_rewarded_load_fail,
        ads_rewarded_load_success,
        ads_rewarded_call_show_but_not_available,
        ads_rewarded_show_fail,
        ads_rewarded_displayed,
        ads_rewarded_click,
        ads_rewarded_completed,
        ads_rewarded_adapter_call_show,
        ads_rewarded_adapter_load_fail,
        ads_rewarded_adapter_load_success,
        ads_rewarded_adapter_show_fail,
        ads_rewarded_adapter_show_success,
        ads_rewarded_adapter_click,
        ads_rewarded_adapter_completed,
    }
}
