using Campfire.Game.Services;
using Campfire.Platform.Store;

namespace Campfire.Game.UI;

/// <summary>Blocks the game when the app is older than the remote minimum; its button opens the app's store page.</summary>
public sealed class Kelvo_UIForceUpdate : BasePopup
{
    public const string StorePage = "https://store.example.com/store/apps/details?id=";

    public ButtonEffect? buttonForce;

    public string StoreAddress => StorePage + AppInfo.PackageName;

    protected override void Start()
    {
        base.Start();
        buttonForce?.OnClick.AddListener(OpenStore);
    }

    public void OpenStore() => StoreServices.Current.Links.OpenUrl(StoreAddress);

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
}
