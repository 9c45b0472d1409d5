using System.Globalization;
using Campfire.Engine;
using Campfire.Engine.Storage;

namespace Campfire.Game.Foundations;

/// <summary>
/// The only code that touches the save store: one typed accessor per key, with the key's default. Nothing is
/// cached; every read and write goes to the store. Booleans are stored as 1 and 0 and read true only at 1.
/// Families put the enumeration member's name (not its number) into the key, so member names are saved format.
/// </summary>
public static class PrefData
{
    static PrefData() => StaticResets.Register(() => DefaultRewardAdId = string.Empty);

    /// <summary>Default of "reward_ad_id": the rewarded ad unit, an account setting the ads layer sets at start.</summary>
    public static string DefaultRewardAdId { get; set; } = string.Empty;

    private static IKeyValueStore Store => App.Current.Store;

    // Progress.
    public static string UserName { get => GetString("user_name", "Player"); set => SetString("user_name", value); }

    public static int UserTutorial { get => GetInt("user_tutorial", 0); set => SetInt("user_tutorial", value); }

    public static int UserDay { get => GetInt("user_day", 0); set => SetInt("user_day", value); }

    public static int UserDayLog { get => GetInt("user_day_log", 0); set => SetInt("user_day_log", value); }

    public static int UserMaxDay { get => GetInt("user_max_day", 0); set => SetInt("user_max_day", value); }

    public static int CountReset { get => GetInt("count_reset", 0); set => SetInt("count_reset", value); }

    public static int CountRevive { get => GetInt("count_revive", 0); set => SetInt("count_revive", value); }

    public static int UserEnvironment { get => GetInt("user_environment", 0); set => SetInt("user_environment", value); }

    public static int UserLevelCampfire { get => GetInt("user_lv_campfire", 0); set => SetInt("user_lv_campfire", value); }

    /// <summary>Saved hunger; -1 means nothing saved.</summary>
    public static int UserHungry { get => GetInt("user_hungry", -1); set => SetInt("user_hungry", value); }

    public static int UserLevelCraft { get => GetInt("user_lv_craft", 0); set => SetInt("user_lv_craft", value); }

    public static int UserBattery { get => GetInt("user_battery", 75); set => SetInt("user_battery", value); }

    public static int UserBulletPistol { get => GetInt("user_bullet_pistol", 0); set => SetInt("user_bullet_pistol", value); }

    public static int UserBulletKar98 { get => GetInt("user_bullet_kar98", 0); set => SetInt("user_bullet_kar98", value); }

    public static int UserBulletM4 { get => GetInt("user_bullet_m4", 0); set => SetInt("user_bullet_m4", value); }

    public static int UserBulletShotgun { get => GetInt("user_bullet_shotgun", 0); set => SetInt("user_bullet_shotgun", value); }

    public static int UserPlank { get => GetInt("user_plank", 0); set => SetInt("user_plank", value); }

    public static int UserScrew { get => GetInt("user_screw", 0); set => SetInt("user_screw", value); }

    public static int UserCoin { get => GetInt("user_coin", 0); set => SetInt("user_coin", value); }

    /// <summary>A hand tool's level, or for an item the number held minus one; -1 means none.</summary>
    public static int GetUserTool(ToolType toolType) => GetInt(UserToolKey(toolType), -1);

    public static void SetUserTool(ToolType toolType, int lv) => SetInt(UserToolKey(toolType), lv);

    public static bool GetRecusedKid(KidColor kidColor) => GetBool(RecusedKidKey(kidColor), false);

    public static void SetRecusedKid(KidColor kidColor, bool recuse) => SetBool(RecusedKidKey(kidColor), recuse);

    public static int GetTimeCraft(CraftType craftType) => GetInt(TimeCraftKey(craftType), 0);

    public static void SetTimeCraft(CraftType craftType, int time) => SetInt(TimeCraftKey(craftType), time);

    /// <summary>The placed buildings of a kind as saved text; "0" means none.</summary>
    public static string GetBuilding(CraftType craftType) => GetString(BuildingKey(craftType), BuildingsText.Empty);

    public static void SetBuilding(CraftType craftType, string local) => SetString(BuildingKey(craftType), local);

    // Settings.
    public static bool SettingMusic { get => GetBool("setting_music", true); set => SetBool("setting_music", value); }

    public static bool SettingSfx { get => GetBool("setting_sfx", true); set => SetBool("setting_sfx", value); }

    public static bool SettingVibrate { get => GetBool("setting_vibrate", true); set => SetBool("setting_vibrate", value); }

    /// <summary>Index into the language list; -1 means not chosen yet.</summary>
    public static int SettingLanguageIndex { get => GetInt("language", -1); set => SetInt("language", value); }

    public static float SettingSensitivity { get => GetFloat("setting_sensitivity", 0.03f); set => SetFloat("setting_sensitivity", value); }

    /// <summary>
    /// True when the store holds a player's progress: keys written at the first launch or in play. A launch count
    /// that cannot be read beside them is damaged, not a sign of a first launch.
    /// </summary>
    public static bool HoldsProgress() =>
        Store.HasKey(UserToolKey(ToolType.Axe)) || Store.HasKey("user_day") || Store.HasKey("user_max_day")
        || Store.HasKey("user_tutorial") || Store.HasKey(SkinKey(0));

    // App and skins.
    public static int CountOpenApp { get => GetInt("count_open_app", 0); set => SetInt("count_open_app", value); }

    public static bool RateShowed { get => GetBool("rate_showed", false); set => SetBool("rate_showed", value); }

    /// <summary>The chosen skin, read within the skins there are.</summary>
    public static int SkinIndex { get => GetInt("skin_index", 0, 0, SavedRanges.MaxSkinIndex); set => SetInt("skin_index", value); }

    public static bool GetSkin(int id) => GetBool(SkinKey(id), false);

    public static void SetSkin(int id, bool bought) => SetBool(SkinKey(id), bought);

    // Declared but unused by the game.
    public static int QuestIndex { get => GetInt("quest_index", 0); set => SetInt("quest_index", value); }

    public static int QuestValue { get => GetInt("quest_value", 0); set => SetInt("quest_value", value); }

    public static string RewardAdId { get => GetString("reward_ad_id", DefaultRewardAdId); set => SetString("reward_ad_id", value); }

    // Local copy of the remote configuration; each accessor is named as its key.
    /// <summary>Seconds the first loading screen lasts at most: 0 to 60, so no value keeps the game behind it.</summary>
    public static int loading_screen_duration { get => GetInt("loading_screen_duration", 9, 0, 60); set => SetInt("loading_screen_duration", value); }

    public static int control_mode { get => GetInt("control_mode", 0); set => SetInt("control_mode", value); }

    public static bool ads_on_off { get => GetBool("ads_on_off", true); set => SetBool("ads_on_off", value); }

    public static bool open_ad_on_off { get => GetBool("open_ad_on_off", true); set => SetBool("open_ad_on_off", value); }

    public static bool open_ad_first_open_on_off { get => GetBool("open_ad_first_open_on_off", false); set => SetBool("open_ad_first_open_on_off", value); }

    /// <summary>Seconds between app-open ads: 0 to an hour.</summary>
    public static int open_ad_capping_time { get => GetInt("open_ad_capping_time", 25, 0, 3600); set => SetInt("open_ad_capping_time", value); }

    public static bool resume_ad_on_off { get => GetBool("resume_ad_on_off", true); set => SetBool("resume_ad_on_off", value); }

    public static int resume_ad_type { get => GetInt("resume_ad_type", 0); set => SetInt("resume_ad_type", value); }

    public static bool banner_ad_on_off { get => GetBool("banner_ad_on_off", true); set => SetBool("banner_ad_on_off", value); }

    public static bool banner_ad_loading_on_off { get => GetBool("banner_ad_loading_on_off", false); set => SetBool("banner_ad_loading_on_off", value); }

    public static bool mrec_ad_on_off { get => GetBool("mrec_ad_on_off", true); set => SetBool("mrec_ad_on_off", value); }

    public static bool inter_ad_on_off { get => GetBool("inter_ad_on_off", true); set => SetBool("inter_ad_on_off", value); }

    /// <summary>Seconds between interstitials: 0 to an hour.</summary>
    public static int inter_ad_capping_time { get => GetInt("inter_ad_capping_time", 45, 0, 3600); set => SetInt("inter_ad_capping_time", value); }

    public static bool user_highly_engagement_on_off { get => GetBool("user_highly_engagement_on_off", false); set => SetBool("user_highly_engagement_on_off", value); }

    /// <summary>Minutes of play that make a highly engaged player: 0 to a day.</summary>
    public static int user_highly_engagement_time { get => GetInt("user_highly_engagement_time", 5, 0, 1440); set => SetInt("user_highly_engagement_time", value); }

    /// <summary>Days that make a highly engaged player: 0 to 100000.</summary>
    public static int user_highly_engagement_level { get => GetInt("user_highly_engagement_level", 30, 0, 100000); set => SetInt("user_highly_engagement_level", value); }

    /// <summary>Milliseconds an ad call waits: 0 to 10 s.</summary>
    public static int delay_call { get => GetInt("delay_call", 1000, 0, 10000); set => SetInt("delay_call", value); }

    public static bool inter_ad_break_on_off { get => GetBool("inter_ad_break_on_off", true); set => SetBool("inter_ad_break_on_off", value); }

    public static bool inter_ad_break_popup_on_off { get => GetBool("inter_ad_break_popup_on_off", false); set => SetBool("inter_ad_break_popup_on_off", value); }

    /// <summary>Seconds without interstitials after the first launch: 0 to an hour.</summary>
    public static int no_inter_duration_1st { get => GetInt("no_inter_duration_1st", 40, 0, 3600); set => SetInt("no_inter_duration_1st", value); }

    /// <summary>Seconds without interstitials after later launches: 0 to an hour.</summary>
    public static int no_inter_duration_2nd { get => GetInt("no_inter_duration_2nd", 20, 0, 3600); set => SetInt("no_inter_duration_2nd", value); }

    public static bool no_internet_on_off { get => GetBool("no_internet_on_off", true); set => SetBool("no_internet_on_off", value); }

    public static bool rate_on_off { get => GetBool("rate_on_off", false); set => SetBool("rate_on_off", value); }

    /// <summary>The day the rating prompt waits for: 0 to 100000.</summary>
    public static int rate_level_show { get => GetInt("rate_level_show", 1, 0, 100000); set => SetInt("rate_level_show", value); }

    public static bool app_update_on_off { get => GetBool("app_update_on_off", true); set => SetBool("app_update_on_off", value); }

    public static string app_update_min_version { get => GetString("app_update_min_version", "1.0"); set => SetString("app_update_min_version", value); }

    public static bool on_off_video_icon_map { get => GetBool("on_off_video_icon_map", true); set => SetBool("on_off_video_icon_map", value); }

    public static bool on_off_video_icon_UI { get => GetBool("on_off_video_icon_UI", true); set => SetBool("on_off_video_icon_UI", value); }

    /// <summary>Rewarded ads a skin costs: 1 to 100.</summary>
    public static int ads_count_buy_skin { get => GetInt("ads_count_buy_skin", 1, 1, 100); set => SetInt("ads_count_buy_skin", value); }

    // Family keys, formatted anew at every call.
    internal static string UserToolKey(ToolType toolType) => "user_tool_" + toolType.ToString();

    internal static string RecusedKidKey(KidColor kidColor) => "recuse_kid_" + kidColor.ToString();

    internal static string TimeCraftKey(CraftType craftType) => "time_craft_" + craftType.ToString();

    internal static string BuildingKey(CraftType craftType) => "building_" + craftType.ToString();

    internal static string SkinKey(int id) => "skin_" + id.ToString(CultureInfo.InvariantCulture);

    private static int GetInt(string key, int defaultValue) => Store.GetInt(key, defaultValue);

    /// <summary>A number that sizes or times something, read within its range (an outside value is logged once).</summary>
    private static int GetInt(string key, int defaultValue, int min, int max) => SavedRanges.Clamp(key, Store.GetInt(key, defaultValue), min, max);

    private static void SetInt(string key, int value) => Store.SetInt(key, value);

    private static float GetFloat(string key, float defaultValue) => Store.GetFloat(key, defaultValue);

    private static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    private static string GetString(string key, string defaultValue) => Store.GetString(key, defaultValue);

    private static void SetString(string key, string value) => Store.SetString(key, value);

    private static bool GetBool(string key, bool defaultValue) => Store.GetInt(key, defaultValue ? 1 : 0) == 1;

    private static void SetBool(string key, bool value) => Store.SetInt(key, value ? 1 : 0);
}
