using System.Globalization;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;

namespace Campfire.Game.UI;

/// <summary>
/// The shop popup: packs for coins on one tab, packs for rewarded ads on the other, the player's planks, screws
/// and coins at the top. The cards are built at the first showing in each load and the shop first opens on the
/// rewarded-ad tab; the chosen tab stays chosen across later openings.
/// </summary>
public sealed class Kelvo_UIShop : BasePopup
{
    public Label? plankTxt;
    public Label? screwText;
    public Label? coinText;
    public Kelvo_TabButton? tabChange;
    public Kelvo_TabButton? tabFree;
    public Kelvo_PackShop? packFromCoin;
    public Kelvo_PackShop? packOneAds;
    public Kelvo_PackShop? packManyAds;
    public RectTransform? parentPack;
    public ScrollRect? scrollRect;

    /// <summary>The game's data asset, whose shop data the shop reads at initialisation.</summary>
    public Kelvo_GameData? gameData;

    private Kelvo_UIShopData? _curData;
    private Kelvo_TabButton? _curTab;
    private bool _ins;
    private bool _counting;
    private Kelvo_TabButton? _pendingTab;
    private readonly Dictionary<Kelvo_TabButton, List<Kelvo_PackShop>> _packs = new();

    public Kelvo_TabButton? CurrentTab => _curTab;

    /// <summary>The cards of a tab, in display order (none before the first showing).</summary>
    public IReadOnlyList<Kelvo_PackShop> Cards(Kelvo_TabButton? tab) =>
        tab is not null && _packs.TryGetValue(tab, out var cards) ? cards : Array.Empty<Kelvo_PackShop>();

    /// <summary>
    /// Opens the shop on a tab: over <paramref name="over"/> when that popup holds the popup slot (the crafting
    /// popup short of materials), otherwise through the popup queue.
    /// </summary>
    public static void OpenOver(BasePopup? over, PackType tab)
    {
        var shop = Kelvo_UIController.GetUI<Kelvo_UIShop>();
        var controller = Kelvo_UIController.Instance;
        if (shop is null || controller is null) return;
        controller.ShowPopup(shop, over);
        shop.DisplayTab(tab);
    }

    public override void InitialiseUI()
    {
        base.InitialiseUI();
        _curData = gameData?.dataShopData;
        if (_curData is null) DebugLogger.LogError(this, "Null shop data");
    }

    public override void Show()
    {
        base.Show();
        if (scrollRect is not null) scrollRect.HorizontalNormalizedPosition = 0f;
        if (!_counting)
        {
            _counting = true;
            DataManager.OnChangePlankEvent += SetPlank;
            DataManager.OnChangeScrewEvent += SetScrew;
            DataManager.OnChangeCoinEvent += SetCoin;
        }

        SetPlank();
        SetScrew();
        SetCoin();
        if (!_ins) BuildCards();
    }

    /// <summary>Shows a tab; asked before the cards exist (the shop still waiting in the queue), it is shown once they are built.</summary>
    public void DisplayTab(PackType packType)
    {
        var tab = packType switch
        {
            PackType.Normal => tabChange,
            PackType.Ads => tabFree,
            _ => null,
        };
        if (tab is null) return;
        if (_ins) SelectTab(tab);
        else _pendingTab = tab;
    }

    public void SelectTab(Kelvo_TabButton? tab)
    {
        if (tab is null || ReferenceEquals(tab, _curTab)) return;
        if (scrollRect is not null) scrollRect.HorizontalNormalizedPosition = 0f;
        if (_curTab is not null)
        {
            foreach (var card in Cards(_curTab)) card.Hide();
            _curTab.NotSelect();
        }

        _curTab = tab;
        foreach (var card in Cards(tab)) card.Show();
        tab.Select();
    }

    public void ClearData()
    {
        packFromCoin = null;
        packOneAds = null;
        packManyAds = null;
        parentPack = null;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!_counting) return;
        _counting = false;
        DataManager.OnChangePlankEvent -= SetPlank;
        DataManager.OnChangeScrewEvent -= SetScrew;
        DataManager.OnChangeCoinEvent -= SetCoin;
    }

    protected override void OnDestroy()
    {
        OnDisable();
        base.OnDestroy();
    }

    private void BuildCards()
    {
        _ins = true;
        _curTab = tabFree;
        // The shop opens on the ad tab, so that button is lit from the start and the coin tab's is not.
        tabFree?.Select();
        tabChange?.NotSelect();
        var coinCards = new List<Kelvo_PackShop>();
        var adCards = new List<Kelvo_PackShop>();
        if (tabChange is not null)
        {
            var tab = tabChange;
            tab.Init(() => SelectTab(tab));
            _packs[tab] = coinCards;
        }

        if (tabFree is not null)
        {
            var tab = tabFree;
            tab.Init(() => SelectTab(tab));
            _packs[tab] = adCards;
        }

        if (_curData is not null && parentPack is not null)
        {
            foreach (var pack in _curData.packNormal)
            {
                var card = Clone(packFromCoin, pack);
                if (card is null) continue;
                card.Hide();
                coinCards.Add(card);
            }

            foreach (var pack in _curData.packFree)
            {
                var card = Clone(pack.price > 1f ? packManyAds : packOneAds, pack);
                if (card is null) continue;
                card.Show();
                adCards.Add(card);
            }
        }

        ClearData();
        if (_pendingTab is null) return;
        SelectTab(_pendingTab);
        _pendingTab = null;
    }

    private Kelvo_PackShop? Clone(Kelvo_PackShop? template, PackShop pack)
    {
        if (template is null || parentPack is null)
        {
            DebugLogger.LogError(this, "Null card template for " + pack.nameLog);
            return null;
        }

        var card = GameObject.Instantiate(template, parentPack.Transform);
        card.SetInfor(pack, _curData?.GetSpriteTear(pack.tearType));
        return card;
    }

    private void SetPlank() => Write(plankTxt, DataManager.UserPlank);

    private void SetScrew() => Write(screwText, DataManager.UserScrew);

    private void SetCoin() => Write(coinText, DataManager.UserCoin);

    private static void Write(Label? label, int count)
    {
        if (label is not null) label.Text = count.ToString(CultureInfo.InvariantCulture);
    }
}
