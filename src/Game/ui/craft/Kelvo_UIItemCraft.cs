using System.Globalization;
using Campfire.Engine;
using Campfire.Engine.Localization;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.UI;

/// <summary>
/// One recipe slot of a crafting board: locked (its board above the table's level), craftable, running (its timer
/// counts down) or sold out. At load it hands its saved buildings to the game's load event and resumes its timer.
/// </summary>
public sealed class Kelvo_UIItemCraft : Behaviour, Kelvo_ITimeCraft
{
    public const string LockedTerm = "You need to unlock the crafting table in the previous level";

    /// <summary>Seconds between two saves of a running timer.</summary>
    public const int SaveStep = 20;

    public GameObject? imgLock;
    public GameObject? soldOut;
    public GameObject? timeCraft;
    public GameObject? amountCraft;
    public GameObject? limit;
    public Image? avatar;
    public Label? nameText;
    public Label? timeText;
    public Label? amountText;
    public Button? btnClick;
    public Kelvo_UIItemResource? itemResource;

    /// <summary>The crafting screen the slot belongs to.</summary>
    public Kelvo_UICraft? uiCraft;

    private readonly List<Kelvo_UIItemResource> _rows = new();
    private readonly char[] buffer = new char[CraftTimeText.BufferLength];
    private bool _canCraft;
    private int _timeCraft;
    private DataItemCraft _curData = new();
    private int _levelNext;
    private bool _isLock;
    private int _count;

    public bool CanCraft => _canCraft;

    public int TimeCraft => _timeCraft;

    public DataItemCraft CurData => _curData;

    /// <summary>The table level an upgrade recipe reaches, counted from 1.</summary>
    public int LevelNext => _levelNext;

    public bool IsLock => _isLock;

    /// <summary>How many more may be crafted; negative for an unlimited recipe.</summary>
    public int Count => _count;

    public bool IsSoldOut => soldOut?.ActiveSelf ?? false;

    public IReadOnlyList<Kelvo_UIItemResource> Rows => _rows;

    public string GetTime() => timeText?.Text ?? string.Empty;

    public void Init(bool isLock, DataItemCraft data, int lv)
    {
        _isLock = isLock;
        _canCraft = true;
        _curData = data;
        _levelNext = lv;
        if (avatar is not null) avatar.Sprite = data.avatar.ToSprite();
        RefreshName();
        BuildRows();
        amountCraft?.SetActive(data.maxAmount < 0 || data.maxAmount > 1);
        limit?.SetActive(data.maxAmount < 0);
        amountText?.GameObject.SetActive(data.maxAmount > 1);
        if (isLock)
        {
            // Until its board unlocks, a slot shows how many the recipe allows in all.
            _count = data.maxAmount;
            SetAmount();
            return;
        }

        Unlock();
        LoadDataGame();
    }

    public void RefreshName()
    {
        if (nameText is not null) nameText.Text = _curData.isUpgrade ? Lang.Format(_curData.nameItem, _levelNext) : Lang.Translate(_curData.nameItem);
    }

    public void Unlock()
    {
        _isLock = false;
        imgLock?.SetActive(false);
        _count = _curData.maxAmount;
        if (!_curData.isUpgrade)
        {
            var held = DataManager.GetUserTool(Consts.SwitchToolType(_curData.craftType));
            if (held >= 0) _count -= held + 1;
        }

        if (btnClick is null) return;
        btnClick.OnClick.RemoveListener(Clicked);
        btnClick.OnClick.AddListener(Clicked);
    }

    /// <summary>The restore at load: saved buildings handed to the load event, a running timer resumed, a sold-out state.</summary>
    public void LoadDataGame()
    {
        var craftType = _curData.craftType;
        if (!_curData.isUpgrade && DataManager.GetBuilding(craftType) is { Count: > 0 } placed)
        {
            _count -= placed.Count;
            for (var i = 0; i < placed.Count; i++)
            {
                if (!placed.TryGetValue(i, out var building)) continue;
                var index = i;
                Kelvo_GameController.LoadDataGameEvent += () => Rebuild(craftType, index, building);
            }
        }

        var t = DataManager.GetTimeCraft(craftType);
        var level = DataManager.UserLevelCraft;
        if (_curData.isUpgrade && level >= _levelNext - 1)
        {
            HideRows();
            _count -= 1;
            _canCraft = false;
        }

        if (t >= 1 && (!_curData.isUpgrade || _levelNext == level + 2))
        {
            Bought(true);
            _timeCraft = t;
            if (uiCraft is null) DebugLogger.LogError(this, "Null crafting screen to resume " + craftType);
            else uiCraft.AddUiItemCraft(this);
        }
        else if (_count == 0)
        {
            Bought(false);
            CraftComplete();
        }

        SetAmount();
    }

    /// <summary>A craft has started (or, without <paramref name="dec"/>, the recipe is spent): the cost rows hide and the timer shows.</summary>
    public void Bought(bool dec)
    {
        HideRows();
        if (_curData.maxAmount < 0)
        {
            StartTimer();
            return;
        }

        if (dec)
        {
            StartTimer();
            _count -= 1;
            if (_curData.maxAmount > 1)
            {
                SetAmount();
                if (_count > 0) return;
            }
        }

        _canCraft = false;
    }

    /// <summary>The timer has run out: the slot is craftable again or sold out.</summary>
    public void CraftComplete()
    {
        if (_count != 0) ShowRows();
        timeCraft?.SetActive(false);
        if (timeText is not null) timeText.Text = string.Empty;
        if (_count == 0) soldOut?.SetActive(true);
        else _canCraft = true;
    }

    public void Clicked()
    {
        if (_isLock)
        {
            WorldLinks.Live(WorldLinks.Notices)?.ShowNoti(LockedTerm, NotifyType.Normal);
            return;
        }

        Kelvo_UICraft.OnClickInforCraftEvent?.Invoke(this);
    }

    /// <summary>Seconds left; saved at every multiple of 20 (0 included), written as text while the screen shows.</summary>
    public void SetTime(int time, bool setText)
    {
        _timeCraft = time;
        if (time % SaveStep == 0) DataManager.SetTimeCraft(_curData.craftType, time);
        if (!setText || timeText is null) return;
        var length = CraftTimeText.Write(buffer, time);
        timeText.Text = new string(buffer, 0, length);
    }

    public void SetAmount()
    {
        if (amountText is not null) amountText.Text = _count.ToString(CultureInfo.InvariantCulture);
    }

    private void StartTimer()
    {
        if (_timeCraft <= 0) _timeCraft = _curData.timeCraft;
        timeCraft?.SetActive(true);
    }

    private void BuildRows()
    {
        if (itemResource is null) return;
        if (_rows.Count == 0) _rows.Add(itemResource);
        var parent = itemResource.Transform.Parent;
        for (var i = 0; i < _curData.cost.Length; i++)
        {
            if (i >= _rows.Count) _rows.Add(GameObject.Instantiate(itemResource, parent));
            var cost = _curData.cost[i];
            _rows[i].SetValue(cost.resourceType, cost.amount, Color.White);
            _rows[i].Show();
        }

        for (var i = _curData.cost.Length; i < _rows.Count; i++) _rows[i].Hide();
    }

    private void HideRows()
    {
        foreach (var row in _rows) row.Hide();
    }

    private void ShowRows()
    {
        for (var i = 0; i < _rows.Count; i++)
        {
            if (i < _curData.cost.Length) _rows[i].Show();
        }
    }

    private static void Rebuild(CraftType craftType, int index, PlacedBuilding building)
    {
        var obj = Kelvo_ObjectPool.Instance?.GetBuildingObj(craftType);
        if (obj is null) return;
        var mode = obj.GetComponent<Kelvo_BuildingMode>();
        if (mode is null)
        {
            DebugLogger.LogError("Null building mode on the pooled " + craftType);
            return;
        }

        mode.LoadDataGame(craftType, index, building.Position, building.EulerAngles);
    }
}
