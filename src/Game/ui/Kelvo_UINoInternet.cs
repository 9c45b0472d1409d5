using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Services;
using Campfire.Platform;
using Campfire.Platform.Store;

namespace Campfire.Game.UI;

/// <summary>
/// Freezes the game while the device is offline and closes itself once a connection is reported. The freeze is
/// this popup's own hold on the clock, so it never undoes another screen's freeze.
/// </summary>
public sealed class Kelvo_UINoInternet : BasePopup
{
    public const string WifiSettings = "android.settings.WIFI_SETTINGS";

    public ButtonEffect? btnWifi;

    private bool _closingForConnection;

    protected override void Start()
    {
        base.Start();
        btnWifi?.OnClick.AddListener(OpenWifi);
    }

    public override void Show()
    {
        base.Show();
        _closingForConnection = false;
        App.Current.Clock.Hold(this);
    }

    public override void OnHidden()
    {
        base.OnHidden();
        App.Current.Clock.Release(this);
    }

    /// <summary>Leaves for the system's Wi-Fi settings; the popup stays on screen and still closes when online.</summary>
    public void OpenWifi()
    {
        isShow = false;
        StoreServices.Current.Links.StartActivity(WifiSettings);
    }

    public override void ShowMRec()
    {
        base.ShowMRec();
        AdsAdapterManager.Instance?.ShowMRec();
    }

    public override void HideMRec()
    {
        base.HideMRec();
        AdsAdapterManager.Instance?.HideMRec();
    }

    protected override void Update()
    {
        if (_closingForConnection || !PlatformServices.Current.Reachability.IsOnline) return;
        _closingForConnection = true;
        Hide();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        App.Current.Clock.Release(this);
    }
}
