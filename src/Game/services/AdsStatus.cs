namespace Campfire.Game.Services;

/// <summary>The state of one ad slot.</summary>
public enum AdsStatus
{
    not_ready = 0,
    loading = 1,
    load_success = 2,
    load_failed = 3,
    showing = 4,
    show_fail = 5,
    hide = 6,
}
