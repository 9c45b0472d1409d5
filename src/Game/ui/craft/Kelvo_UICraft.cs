/*
 * Runs the crafting popup, from choosing a recipe to delivering the finished craft. InitialiseUI
 * must run first: it clones the boards and installs the tap handler, which makes the tapped slot
 * the current one. Craft and BuyByCoin act on that slot; Craft enters it in the table of running
 * timers, which a single task steps until the table is empty. Finished timers, whether run down or
 * bought out, go through CraftComplete, which stores a blueprint or raises the table's level.
 * Labels follow DataManager's events from Show until the popup is disabled.
 */
using System.Collections;
using System.Globalization;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.UI;

/// <summary>
/// The crafting popup: one board per crafting-table level, a detail panel, and the countdown of every running
/// craft. The countdown runs on the persistent task host once a second of game time, also while the popup is
/// closed; each screen keeps its own task, so a screen of an old scene being destroyed never stops a new one's.
/// </summary>
public sealed class Kelvo_UICraft : BasePopup
{
    public const string CodingTerm = "Coding";
    public const string NoDetailError = "display infor but not have uiitemcraft";

    public Label? plankTxt;
    public Label? screwText;
    public Label? coinText;
    public RectTransform? tParentCraft;
    public Kelvo_UIBoardCraft? boardCraftTemplate;
    public Kelvo_UIInforCraft? uiInforCraft;

    private readonly List<Kelvo_UIBoardCraft> _boardCrafts = new();
    /// <summary>
    /// Seconds left per running timer. An entry is removed once its timer has finished, and an
    /// empty table ends the countdown task.
    /// </summary>
    private readonly Dictionary<Kelvo_ITimeCraft, int> _cdTimeCrafts = new();
    /// <summary>
    /// Working copy of the table's keys for one countdown pass; it is kept between passes so that a
    /// tick normally allocates nothing.
    /// </summary>
    private Kelvo_ITimeCraft[] _keys = new Kelvo_ITimeCraft[8];
    /// <summary>
    /// The slot tapped last; null after Show until the next tap, and then Craft and BuyByCoin do
    /// nothing.
    /// </summary>
    private Kelvo_UIItemCraft? _curItemCraft;
    private TaskHandle? cdTask;
    private bool _crafting;

    /// <summary>
    /// The handler is static and would keep a screen referenced after its scene has gone, so a
    /// reset callback is registered to drop it.
    /// </summary>
    static Kelvo_UICraft() => StaticResets.Register(() => OnClickInforCraftEvent = null);

    /// <summary>A slot's tap; each initialisation of the screen replaces the handler with its own.</summary>
    public static Action<Kelvo_UIItemCraft>? OnClickInforCraftEvent { get; set; }

    public IReadOnlyList<Kelvo_UIBoardCraft> Boards => _boardCrafts;

    public Kelvo_UIItemCraft? CurrentSlot => _curItemCraft;

    /// <summary>The countdown task runs.</summary>
    public bool Crafting => _crafting;

    public TaskHandle? CountdownTask => cdTask;

    /// <summary>The running timers and their seconds left.</summary>
    public IReadOnlyDictionary<Kelvo_ITimeCraft, int> Timers => _cdTimeCrafts;

    /// <summary>
    /// Boards are added without clearing earlier ones, so a second call would make a second set.
    /// With no game data there are simply no boards; with no template or parent an error is logged,
    /// but the detail panel and the tap handler are still set up.
    /// </summary>
    public override void InitialiseUI()
    {
        base.InitialiseUI();
        var boards = ResourceLinks.GameData?.CraftData.craftData ?? Array.Empty<DataCraft>();
        if (boardCraftTemplate is null || tParentCraft is null) DebugLogger.LogError(this, "Null board template or parent");
        else
        {
            foreach (var data in boards)
            {
                var board = GameObject.Instantiate(boardCraftTemplate, tParentCraft.Transform);
                board.GameObject.SetActive(true);
                // Set before Init, which copies this reference into the slots it creates.
                board.uiCraft = this;
                board.Init(data);
                // UpgradeTable uses the table level as an index into this list, so the craft data
                // has to be in level order, starting at level 0.
                _boardCrafts.Add(board);
            }
        }

        if (uiInforCraft is not null)
        {
            uiInforCraft.uiCraft = this;
            uiInforCraft.Init();
        }

        OnClickInforCraftEvent = OnClickedInforCraft;
    }

    public override void Show()
    {
        base.Show();
        // Showing the popup twice without disabling it in between would otherwise attach the
        // handlers twice.
        Unsubscribe();
        DataManager.OnChangePlankEvent += SetPlank;
        DataManager.OnChangeScrewEvent += SetScrew;
        DataManager.OnChangeCoinEvent += SetCoin;
        DataManager.OnChangeLanguageEvent += RefreshTexts;
        // The events report later changes only, so the present totals and language are written
        // once here.
        SetDataResource();
        RefreshTexts();
        // The panel is hidden together with clearing the slot, because RefreshDetail logs an error
        // when it finds the panel open without one.
        uiInforCraft?.Hide();
        _curItemCraft = null;
    }

    public void OnClickedInforCraft(Kelvo_UIItemCraft slot)
    {
        _curItemCraft = slot;
        if (uiInforCraft is null) return;
        uiInforCraft.Show();
        uiInforCraft.DisplayInformation(slot);
    }

    /// <summary>Starts the current slot's craft: its timer runs and is saved, and its cost is charged.</summary>
    public void Craft()
    {
        var slot = _curItemCraft;
        if (slot is null) return;
        // The cost is subtracted below without comparing it with what the player holds, so that
        // check belongs to the caller.
        slot.Bought(true);
        AddUiItemCraft(slot);
        DataManager.SetTimeCraft(slot.CurData.craftType, slot.TimeCraft);
        foreach (var cost in slot.CurData.cost)
        {
            // Metal is paid in screws and wood in planks; a cost of another type is not charged. A
            // recipe of 2 metal and 5 wood takes 2 screws and 5 planks.
            if (cost.resourceType == ResourceType.Metal) DataManager.UserScrew -= cost.amount;
            else if (cost.resourceType == ResourceType.Wood) DataManager.UserPlank -= cost.amount;
        }

        SetDataResource();
    }

    /// <summary>Counts a slot's timer down; the first one starts the countdown task.</summary>
    public void AddUiItemCraft(Kelvo_UIItemCraft slot)
    {
        // Assigning through the indexer restarts a timer that is already in the table, where Add
        // would throw.
        _cdTimeCrafts[slot] = slot.TimeCraft;
        if (_crafting) return;
        // Set before the task starts, because the task ends itself when it finds this false.
        _crafting = true;
        cdTask = Kelvo_CustomTween.InvokeTask(IECdTimeCraft());
    }

    /// <summary>Finishes the current slot's timer at once (its coins are already paid).</summary>
    public void BuyByCoin()
    {
        var slot = _curItemCraft;
        if (slot is null) return;
        _cdTimeCrafts[slot] = 0;
        slot.SetTime(0, isShow);
        // Removed before completion so that the next tick cannot finish the same craft again. If
        // this was the last timer, the task notices the empty table on its next pass and ends.
        _cdTimeCrafts.Remove(slot);
        CraftComplete(slot);
        SetCoin();
    }

    /// <summary>A finished craft: a blueprint into the bar, or the table's next level.</summary>
    public void CraftComplete(Kelvo_UIItemCraft slot)
    {
        slot.CraftComplete();
        var data = slot.CurData;
        if (data.isUpgrade)
        {
            UpgradeTable();
            return;
        }

        var blueprint = Consts.SwitchToolType(data.craftType);
        var held = DataManager.GetUserTool(blueprint);
        int value;
        switch (data.craftType)
        {
            // These types store 0, whatever number was held before.
            case CraftType.Map or CraftType.Bed1 or CraftType.SunDial or CraftType.Bed2 or CraftType.Compass or CraftType.Bed3:
                value = 0;
                break;
            // These add up: holding 2 stores 3.
            case CraftType.Farm or CraftType.WoodStorage or CraftType.Shelf or CraftType.BearTrap or CraftType.Wall or CraftType.WoodenSpike:
                value = held + 1;
                break;
            // A type in neither list only shows a notice and stores nothing, so a new craft type
            // has to be added to one of the cases above.
            default:
                WorldLinks.Live(WorldLinks.Notices)?.ShowNoti(CodingTerm, NotifyType.Warning);
                return;
        }

        // Stored before the bar is updated, so the craft is kept even when there is no game
        // interface to show it.
        DataManager.SetUserTool(blueprint, value);
        var hud = Kelvo_UIGame.Instance;
        if (hud is null) DebugLogger.LogError(this, "Null ui game to add " + blueprint);
        else hud.AddTool(blueprint, true);
    }

    public void SetDataResource()
    {
        SetPlank();
        SetScrew();
        SetCoin();
    }

    /// <summary>Too few planks or screws: the shop opens over this screen on its rewarded tab.</summary>
    public void OpenShop() => Kelvo_UIShop.OpenOver(this, PackType.Ads);

    /// <summary>
    /// Only the label updates stop here; the countdown goes on while the popup is closed.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        Unsubscribe();
    }

    /// <summary>
    /// The task's host outlives the scene, so the screen has to stop its own task or it would go on
    /// stepping destroyed slots.
    /// </summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        Unsubscribe();
        if (cdTask is null) return;
        Kelvo_CustomTween.StopCustomTask(cdTask);
        cdTask = null;
        _crafting = false;
    }

    /// <summary>
    /// Going from level 0 to 1 unlocks the board at index 1. Past the last board there is nothing
    /// to unlock, but listeners are still told.
    /// </summary>
    private void UpgradeTable()
    {
        DataManager.UserLevelCraft += 1;
        var level = DataManager.UserLevelCraft;
        if (level < _boardCrafts.Count) _boardCrafts[level].Unlock();
        if (Kelvo_TableCraft.HasUpgradeListeners) Kelvo_TableCraft.RaiseUpgrade();
    }

    private IEnumerator IECdTimeCraft()
    {
        var wait = new WaitForSeconds(1f);
        while (true)
        {
            // Clearing both fields on the way out lets the next AddUiItemCraft start a new task.
            if (!_crafting || _cdTimeCrafts.Count == 0)
            {
                _crafting = false;
                cdTask = null;
                yield break;
            }

            var count = _cdTimeCrafts.Count;
            // At least doubles, so growth is rare: nine timers with a buffer of eight give max(9,
            // 16) = 16.
            if (_keys.Length < count) _keys = new Kelvo_ITimeCraft[Math.Max(count, 2 * _keys.Length)];
            // The pass walks a copy because it changes and removes entries of the table as it
            // goes.
            _cdTimeCrafts.Keys.CopyTo(_keys, 0);
            for (var i = 0; i < count; i++)
            {
                var key = _keys[i];
                // Cleared so that the buffer does not keep finished slots alive between ticks.
                _keys[i] = null!;
                var left = _cdTimeCrafts[key] - 1;
                _cdTimeCrafts[key] = left;
                // Passing isShow as setText asks for the timer's text only while the popup is
                // shown; the time itself is handed over either way.
                key.SetTime(left, isShow);
                if (left > 0) continue;
                // Other kinds of timer are just dropped at zero; only a recipe slot has a craft to
                // deliver.
                if (key is Kelvo_UIItemCraft slot) CraftComplete(slot);
                _cdTimeCrafts.Remove(key);
            }

            RefreshDetail();
            yield return wait;
        }
    }

    private void RefreshDetail()
    {
        if (uiInforCraft is null || !uiInforCraft.IsShow) return;
        if (_curItemCraft is null)
        {
            DebugLogger.LogError(this, NoDetailError);
            return;
        }

        // A finished craft needs the whole panel redrawn, while a running one needs only its time.
        if (_curItemCraft.TimeCraft <= 0) uiInforCraft.DisplayInformation(_curItemCraft);
        else uiInforCraft.SetTimeCraft();
    }

    /// <summary>
    /// Reads the current total and not a difference, so this and the two setters below can be
    /// called at any moment. The invariant culture keeps the number's form independent of the
    /// device's settings.
    /// </summary>
    private void SetPlank()
    {
        if (plankTxt is not null) plankTxt.Text = DataManager.UserPlank.ToString(CultureInfo.InvariantCulture);
    }

    private void SetScrew()
    {
        if (screwText is not null) screwText.Text = DataManager.UserScrew.ToString(CultureInfo.InvariantCulture);
    }

    private void SetCoin()
    {
        if (coinText is not null) coinText.Text = DataManager.UserCoin.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Removing a handler that is not attached does nothing, so Show, OnDisable and OnDestroy can
    /// each call this without checking.
    /// </summary>
    private void Unsubscribe()
    {
        DataManager.OnChangePlankEvent -= SetPlank;
        DataManager.OnChangeScrewEvent -= SetScrew;
        DataManager.OnChangeCoinEvent -= SetCoin;
        DataManager.OnChangeLanguageEvent -= RefreshTexts;
    }

    /// <summary>
    /// The open detail panel holds translated text of the current slot, so it is redrawn along with
    /// the boards.
    /// </summary>
    private void RefreshTexts()
    {
        foreach (var board in _boardCrafts) board.RefreshTexts();
        if (uiInforCraft is { IsShow: true } && _curItemCraft is not null) uiInforCraft.DisplayInformation(_curItemCraft);
    }
}
