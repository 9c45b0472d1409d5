using Campfire.Game.Foundations;
using Campfire.Game.Services;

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

    public void OpenStore() => DebugLogger.Log(this, "Open " + StoreAddress);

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
