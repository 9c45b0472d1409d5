/*
 * Shows one recipe slot at a time and relays the player's choice to the crafting screen.
 * DisplayInformation stores the slot and its data, then picks a layout from the slot's TimeCraft
 * and CanCraft; the two click handlers act on that stored slot and return at once while there is
 * none. _enoughIngredients and _price are worked out when the panel is drawn or the player's stock
 * changes, and the clicks rely on those stored results. Show subscribes to the plank, screw and
 * coin events so that both stay current, and OnDisable unsubscribes.
 */
using System.Globalization;
using Campfire.Engine;
using Campfire.Engine.Localization;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.Services;
using Campfire.Game.World;
using Campfire.Platform.Analytics;

namespace Campfire.Game.UI;

/// <summary>
/// The detail panel of the crafting screen: the chosen recipe with its ingredients and the craft button, or,
/// while its timer runs, the time left and the quick finish priced at one coin per 10 s left (at least one).
/// </summary>
public sealed class Kelvo_UIInforCraft : Behaviour
{
    public const int TimeOnCoin = 10;
    public const string NotEnoughIngredientTerm = "not_enough_ingredient";
    public const string NotEnoughCoinTerm = "not_enough_coin";
    public static readonly Color NotEnoughColor = new(1f, 0f, 0f, 1f);

    public Image? avatar;
    public GameObject? timeCraftObj;
    public Label? nameText;
    public Label? desText;
    public Label? timeText;
    public Label? priceText;
    /// <summary>
    /// Needs at least as many rows as the longest recipe has costs, because RecolourRows tests only
    /// the costs that have a row.
    /// </summary>
    public Kelvo_UIItemResource[] itemResources = Array.Empty<Kelvo_UIItemResource>();
    public Button? craftButton;
    public Button? reduceButton;

    /// <summary>The crafting screen the panel belongs to.</summary>
    public Kelvo_UICraft? uiCraft;

    private bool _isShow;
    private DataItemCraft? _curDataItemCraft;
    private Kelvo_UIItemCraft? _curItemCraft;
    /// <summary>
    /// Result of the last RecolourRows pass; CraftClicked trusts it instead of counting the stock
    /// again.
    /// </summary>
    private bool _enoughIngredients;
    /// <summary>
    /// The price last set, which is both what the label shows and what ReduceClicked charges.
    /// </summary>
    private int _price = 1;

    public bool IsShow => _isShow;

    public int Price => _price;

    public bool EnoughIngredients => _enoughIngredients;

    public Kelvo_UIItemCraft? CurItemCraft => _curItemCraft;

    /// <summary>The quick-finish price of a timer: max(1, seconds ÷ 10).</summary>
    public static int PriceOf(int timeLeft) => Math.Max(1, timeLeft / TimeOnCoin);

    /// <summary>
    /// May be called again: Bind removes each handler before adding it, so one click does not run
    /// it twice.
    /// </summary>
    public void Init()
    {
        Bind(craftButton, CraftClicked);
        Bind(reduceButton, ReduceClicked);
    }

    /// <summary>
    /// Only activates the panel and starts listening; the content comes from DisplayInformation,
    /// which has to be called for the slot to be shown.
    /// </summary>
    public void Show()
    {
        if (_isShow) return;
        Subscribe();
        _isShow = true;
        GameObject.SetActive(true);
    }

    /// <summary>
    /// Keeps the current slot but switches the timer block off, and Show does not switch it back
    /// on; the next DisplayInformation does.
    /// </summary>
    public void Hide()
    {
        if (!_isShow) return;
        _isShow = false;
        timeCraftObj?.SetActive(false);
        GameObject.SetActive(false);
    }

    public void DisplayInformation(Kelvo_UIItemCraft slot)
    {
        var data = slot.CurData;
        _curDataItemCraft = data;
        _curItemCraft = slot;
        if (avatar is not null) avatar.Sprite = data.avatar.ToSprite();
        if (nameText is not null) nameText.Text = data.isUpgrade ? Lang.Format(data.nameItem, slot.LevelNext) : Lang.Translate(data.nameItem);
        if (desText is not null) desText.Text = data.isUpgrade ? Lang.Format(data.desItem, slot.LevelNext) : Lang.Translate(data.desItem);
        // Starts as true because the layouts without cost rows have nothing to check; the
        // craftable layout overwrites it through SetInforRs.
        _enoughIngredients = true;

        var t = slot.TimeCraft;
        // The timer is tested before CanCraft because a slot with crafts left, or an unlimited
        // one, stays craftable while its timer runs. Testing CanCraft first would show the craft
        // button over a running timer.
        if (t > 0)
        {
            timeCraftObj?.SetActive(true);
            SetTimeCraft();
            craftButton?.GameObject.SetActive(false);
            HideRows();
        }
        else if (t < 0 || slot.CanCraft)
        {
            timeCraftObj?.SetActive(false);
            if (slot.CanCraft)
            {
                craftButton?.GameObject.SetActive(true);
                SetInforRs();
                // No timer runs here, so the price returns to its minimum and the label is written
                // directly.
                _price = 1;
                WritePrice();
            }
            else
            {
                craftButton?.GameObject.SetActive(false);
                HideRows();
            }
        }
        else
        {
            // Exactly zero seconds on a slot that cannot craft: the timer block stays visible,
            // without its text, button or cost rows.
            timeCraftObj?.SetActive(true);
            timeText?.GameObject.SetActive(false);
            craftButton?.GameObject.SetActive(false);
            HideRows();
        }
    }

    public void CraftClicked()
    {
        if (_curItemCraft is null || _curDataItemCraft is null) return;
        if (!_enoughIngredients)
        {
            Notify(NotEnoughIngredientTerm);
            uiCraft?.OpenShop();
            return;
        }

        // Logged before Craft is called, so an upgrade is reported with the table level held at
        // the moment of the click.
        TrackingEvent.LogFirebase("craft_item", Parameters(CraftItemName(_curDataItemCraft.craftType)));
        craftButton?.GameObject.SetActive(false);
        HideRows();
        timeCraftObj?.SetActive(true);
        AudioManager.Instance?.PlayBuildToCom();
        uiCraft?.Craft();
        // Called without show, so the hidden rows stay hidden while their colours and
        // _enoughIngredients are brought up to date with the stock left after Craft.
        RecolourRows();
        // Comes after Craft because it reads the slot's TimeCraft and timer text as that call
        // leaves them.
        SetTimeCraft();
    }

    /// <summary>
    /// Charges the stored _price, not a freshly computed one, so the player pays what SetTimeCraft
    /// last set. A balance equal to the price is enough.
    /// </summary>
    public void ReduceClicked()
    {
        if (_curItemCraft is null || _curDataItemCraft is null) return;
        if (DataManager.UserCoin < _price)
        {
            Notify(NotEnoughCoinTerm);
            return;
        }

        var craftType = _curDataItemCraft.craftType;
        var item = craftType == CraftType.Upgrade ? "upgrade" : craftType.ToString().ToLowerInvariant();
        TrackingEvent.LogFirebase("craft_quickly", Parameters(item));
        DataManager.UserCoin -= _price;
        // Hidden until SetTimeCraft next runs, which turns the text on again.
        timeText?.GameObject.SetActive(false);
        uiCraft?.BuyByCoin();
    }

    /// <summary>Refreshes the price and copies the slot's timer text.</summary>
    public void SetTimeCraft()
    {
        if (_curItemCraft is null) return;
        SetPrice(PriceOf(_curItemCraft.TimeCraft));
        if (timeText is null) return;
        if (!timeText.GameObject.ActiveSelf) timeText.GameObject.SetActive(true);
        timeText.Text = _curItemCraft.GetTime();
    }

    /// <summary>
    /// Shared by the three stock events, so a change in any of them rechecks both the price colour
    /// and the ingredients.
    /// </summary>
    public void OnChangeDataUser()
    {
        SetColorPrice();
        RecolourRows();
    }

    /// <summary>
    /// Unsubscribing here rather than in Hide also covers the panel being disabled in another way.
    /// The events are static and would otherwise keep calling it.
    /// </summary>
    protected override void OnDisable() => Unsubscribe();

    /// <summary>
    /// Upgrades carry the current table level, such as "upgrade_3" at level 3; other recipes use
    /// their type's name in lower case.
    /// </summary>
    private static string CraftItemName(CraftType craftType) =>
        craftType == CraftType.Upgrade
            ? "upgrade_" + DataManager.UserLevelCraft.ToString(CultureInfo.InvariantCulture)
            : craftType.ToString().ToLowerInvariant();

    private static AnalyticsParameter[] Parameters(string item) => new[]
    {
        AnalyticsParameter.Of("item", item),
        AnalyticsParameter.Of("level", Consts.DataLevelLog),
        AnalyticsParameter.Of("reset", (long)DataManager.CountReset),
    };

    private static void Notify(string term) => WorldLinks.Live(WorldLinks.Notices)?.ShowNoti(term, NotifyType.Normal);

    private static void Bind(Button? button, Action action)
    {
        if (button is null) return;
        button.OnClick.RemoveListener(action);
        button.OnClick.AddListener(action);
    }

    /// <summary>Whether the player holds enough of one ingredient: planks and screws count, any other kind always does.</summary>
    private static bool IsEnough(CostCraft cost) => cost.resourceType switch
    {
        ResourceType.Wood => DataManager.UserPlank >= cost.amount,
        ResourceType.Metal => DataManager.UserScrew >= cost.amount,
        _ => true,
    };

    private void SetInforRs()
    {
        timeText?.GameObject.SetActive(false);
        RecolourRows(show: true);
    }

    /// <summary>
    /// Walks the rows against the recipe's costs, painting each short one red, and stores whether
    /// all of them fit. With show it also sets which rows are visible: two costs on four rows show
    /// the first two and hide the rest. With no recipe chosen there are no costs, and the result is
    /// true.
    /// </summary>
    private void RecolourRows(bool show = false)
    {
        var costs = _curDataItemCraft?.cost ?? Array.Empty<CostCraft>();
        var enough = true;
        for (var i = 0; i < itemResources.Length; i++)
        {
            var row = itemResources[i];
            if (i >= costs.Length)
            {
                if (show) row.Hide();
                continue;
            }

            var fits = IsEnough(costs[i]);
            enough &= fits;
            row.SetValue(costs[i].resourceType, costs[i].amount, fits ? Color.White : NotEnoughColor);
            if (show) row.Show();
        }

        _enoughIngredients = enough;
    }

    private void HideRows()
    {
        foreach (var row in itemResources) row.Hide();
    }

    /// <summary>
    /// Skips the label and colour while the price is unchanged: 95 s and 94 s both give 9, so the
    /// label is rewritten only when the timer reaches 89 s and the price drops to 8.
    /// </summary>
    private void SetPrice(int price)
    {
        if (price == _price) return;
        _price = price;
        WritePrice();
        SetColorPrice();
    }

    private void WritePrice()
    {
        if (priceText is not null) priceText.Text = _price.ToString(CultureInfo.InvariantCulture);
    }

    private void SetColorPrice()
    {
        if (priceText is null) return;
        var colour = DataManager.UserCoin >= _price ? Color.White : NotEnoughColor;
        if (priceText.Color != colour) priceText.Color = colour;
    }

    private void Subscribe()
    {
        // Removing a handler that is not attached does nothing in C#, so this keeps each event at
        // one subscription however often Subscribe runs.
        Unsubscribe();
        DataManager.OnChangePlankEvent += OnChangeDataUser;
        DataManager.OnChangeScrewEvent += OnChangeDataUser;
        DataManager.OnChangeCoinEvent += OnChangeDataUser;
    }

    private void Unsubscribe()
    {
        DataManager.OnChangePlankEvent -= OnChangeDataUser;
        DataManager.OnChangeScrewEvent -= OnChangeDataUser;
        DataManager.OnChangeCoinEvent -= OnChangeDataUser;
    }
}
