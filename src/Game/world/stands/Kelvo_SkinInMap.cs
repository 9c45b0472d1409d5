using System.Globalization;
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Player.Skins;
using Campfire.Game.Services;
using Campfire.Game.UI;
using Campfire.Platform.Analytics;

namespace Campfire.Game.World;

/// <summary>
/// A skin stand: a figure in a skin that the player buys with rewarded ads and then swaps with: the player wears
/// the stand's skin and the stand shows the one the player wore. Owned skins and the worn one are saved; ads
/// watched toward a skin are not, so they start again at every scene load.
/// </summary>
public sealed class Kelvo_SkinInMap : Behaviour, Kelvo_IDistanceToggle
{
    public const string ChangeTerm = "Change";
    public const string BuyEvent = "rw_buy_skin_in_map";

    /// <summary>The skin shown; it changes when the player swaps.</summary>
    public int idSkin;

    public Transform? parentIndicator;
    public string nameIndicator = ChangeTerm;
    public Label? countAdsText;
    public GameObject? canvasAds;
    public GameObject? iconAds;

    /// <summary>The stand's figure of the default skin.</summary>
    public GameObject? skinDefault;

    /// <summary>The stand's figure of the second rig, dressed in the skin shown.</summary>
    public Kelvo_FigureSkin? skinModel2;

    private SkinData[] _dataSkin = Array.Empty<SkinData>();
    private int _countAds;
    private int _maxAds = 1;
    private bool _bought;
    private bool _inited;
    private float _distanceDrop = 2f;

    public int CountAds => _countAds;

    public int MaxAds => _maxAds;

    public bool IsBought => _bought;

    public bool DistanceToggleActivated => true;

    public bool IsDistanceToggleInCloseMode { get; private set; }

    public float ActivationDistanceOfDT => _distanceDrop;

    public Vector3 OriginPositionOfDT => Transform.Position;

    /// <summary>At scene start: the owned flag, the model (the default while the player wears this skin) and the price.</summary>
    public void Init()
    {
        _inited = true;
        Kelvo_DistanceToggle.AddObject(this);
        _bought = PrefData.GetSkin(idSkin);
        _dataSkin = ResourceLinks.GameData?.SkinPlayerData.skinDatas ?? Array.Empty<SkinData>();
        if (PrefData.SkinIndex == idSkin) idSkin = 0;
        ChangeModel(idSkin);

        // A remote count below one would make a skin that no number of ads buys.
        if (_bought) Bought();
        else _maxAds = Math.Max(1, PrefData.ads_count_buy_skin);
        StandAdsCounter.Show(countAdsText, _countAds, _maxAds);
    }

    /// <summary>The prompt's action: an owned skin swaps at once, another asks for a rewarded ad toward it.</summary>
    public void WatchedAds()
    {
        if (_bought)
        {
            Change();
            RefreshPrompt();
            return;
        }

        var ads = InteractionLinks.Live(InteractionLinks.RewardedAds);
        if (ads is null)
        {
            DebugLogger.LogError(this, "Null rewarded ads for the skin stand");
            return;
        }

        ads.ShowReward(Consts.DataLevelLog, AdsAdapterManager.Where.rw_skin_in_map, OnAdWatched, null);
    }

    /// <summary>The skin is paid for: saved as owned, worn, and the ad panel goes.</summary>
    public void WatchAdsComplete()
    {
        _bought = true;
        PrefData.SetSkin(idSkin, true);
        Change();
        Bought();
    }

    /// <summary>Swaps skins with the player: the player wears the stand's, the stand shows what the player wore.</summary>
    public void Change()
    {
        var player = Kelvo_PlayerBehavior.GetBehavior();
        if (player is null)
        {
            DebugLogger.LogError(this, "Null player to change the skin");
            return;
        }

        Kelvo_UIGame.OnUIItemClickedEvent?.Invoke(null);
        PrefData.SkinIndex = idSkin;
        var worn = player.idSkin;
        player.ChangeSkinPlayer(idSkin);
        ChangeModel(worn);
    }

    public void Bought()
    {
        canvasAds?.SetActive(false);
        iconAds?.SetActive(false);
    }

    /// <summary>Shows a skin: 0 the default figure, any other the second-rig figure dressed in it (unknown: as it was).</summary>
    public void ChangeModel(int id)
    {
        idSkin = id;
        var skinned = id != 0;
        skinDefault?.SetActive(!skinned);
        skinModel2?.GameObject.SetActive(skinned);
        if (!skinned || skinModel2 is null) return;
        foreach (var skin in _dataSkin)
        {
            if (skin.id != id) continue;
            skinModel2.Paint(skin);
            return;
        }
    }

    public void OffIconAds() => iconAds?.SetActive(false);

    public void PlayerEnteredZone()
    {
        IsDistanceToggleInCloseMode = true;
        ShowPrompt();
    }

    public void PlayerLeavedZone()
    {
        IsDistanceToggleInCloseMode = false;
        ResourceLinks.Live(ResourceLinks.ClickPrompt)?.HideClickBtn(parentIndicator ?? Transform, false);
    }

    protected override void OnEnable()
    {
        if (_inited) Kelvo_DistanceToggle.AddObject(this);
    }

    protected override void OnDisable()
    {
        Kelvo_DistanceToggle.RemoveObject(this);
        IsDistanceToggleInCloseMode = false;
    }

    private void OnAdWatched()
    {
        TrackingEvent.LogFirebase(BuyEvent, AnalyticsParameter.Of(Consts.index, idSkin.ToString(CultureInfo.InvariantCulture)));
        if (_maxAds <= 1)
        {
            WatchAdsComplete();
        }
        else
        {
            _countAds++;
            if (_countAds >= _maxAds)
            {
                _countAds = 0;
                WatchAdsComplete();
            }
        }

        StandAdsCounter.Write(countAdsText, _countAds, _maxAds);
        RefreshPrompt();
    }

    private void ShowPrompt() =>
        ResourceLinks.Live(ResourceLinks.ClickPrompt)?.DisplayClickBtn(parentIndicator ?? Transform, nameIndicator, !_bought, _countAds < _maxAds, WatchedAds);

    // The prompt hides when tapped; a player still at the stand gets it back for the next ad or swap.
    private void RefreshPrompt()
    {
        if (IsDistanceToggleInCloseMode) ShowPrompt();
    }
}
