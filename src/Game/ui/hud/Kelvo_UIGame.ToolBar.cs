/*
 * Keeps the inventory bar in step with the kinds the player holds. BuildToolBar makes the starting
 * slots once; after that AddTool and RemoveTool show, count or hide them. _uiItemTools finds a
 * kind's slot, while _groups holds the order from which a later slot's position is worked out, so
 * a kind other than the fixed axe and wood belongs in both. A slot once made stays in the bar and
 * is only hidden, and clicks reach OnUIItemClicked through the static event that InitialiseUI
 * sets.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.World;

namespace Campfire.Game.UI;

/// <summary>The inventory bar: one slot per kind held, in group order; selecting a slot equips its tool.</summary>
public sealed partial class Kelvo_UIGame
{
    public Kelvo_UIItemTool? itemToolTemplate;
    public RectTransform? parentTool;
    public ScrollRect? scrollTool;
    public RectTransform? border;

    /// <summary>The parent object of the battery gauge, moved onto the flashlight's slot.</summary>
    public RectTransform? flashlightGauge;

    private readonly Dictionary<ToolType, Kelvo_UIItemTool> _uiItemTools = new();
    private readonly ToolBarGroups _groups = new();
    private Kelvo_UIItemTool? _curKelvoUIItemTool;

    /// <summary>
    /// Hands out the live list, not a copy, so a caller's change shifts where InsertPosition puts
    /// later slots.
    /// </summary>
    public List<ToolType> group_food => _groups.Food;

    public List<ToolType> group_tool => _groups.Tool;

    public List<ToolType> group_other => _groups.Other;

    public List<ToolType> group_craft => _groups.Craft;

    /// <summary>The selected slot, or none.</summary>
    public Kelvo_UIItemTool? SelectedSlot => _curKelvoUIItemTool;

    public Kelvo_UIItemTool? SlotOf(ToolType toolType) => _uiItemTools.GetValueOrDefault(toolType);

    /// <summary>The bar's slots in bar order, hidden ones included.</summary>
    public IEnumerable<Kelvo_UIItemTool> SlotsInOrder() =>
        parentTool is null
            ? Enumerable.Empty<Kelvo_UIItemTool>()
            : parentTool.Transform.Children.Select(c => c.GameObject.GetComponent<Kelvo_UIItemTool>()).OfType<Kelvo_UIItemTool>();

    /// <summary>One more of a kind: its slot shows (made and put in its group's place the first time) and counts up.</summary>
    public void AddTool(ToolType toolType, bool saveData)
    {
        if (_uiItemTools.TryGetValue(toolType, out var slot))
        {
            slot.Show();
            // A hand tool's slot rereads its stored level, whereas another kind adds one to the
            // slot's own amount and saves it: hidden wood at -1 becomes 0 and shows 1.
            if (IsHandTool(toolType)) slot.SetCapacityText();
            else slot.SetCapacityText(1);
            return;
        }

        // Worked out before Append, because it counts the kinds already in the groups, hidden ones
        // included: with 3 blueprints and 2 foods, a new food goes to 2 + 3 + 2 = 7, just after
        // the last food at 6.
        var position = _groups.InsertPosition(toolType);
        slot = IsHandTool(toolType) ? InsItemToolMain(toolType, saveData) : InsItemTool(toolType, saveData);
        if (slot is null) return;
        slot.Transform.SetSiblingIndex(position);
        _groups.Append(toolType);
    }

    /// <summary>One fewer of a kind; the last one hides its slot and, when it was selected, puts the tool away.</summary>
    public void RemoveTool(ToolType toolType)
    {
        var player = Kelvo_PlayerBehavior.GetBehavior();
        if (player is not null)
        {
            // For a stackable kind the stored value is lowered here, because CountDown below
            // changes only the slot's own amount and does not save it.
            if (IsHandTool(toolType)) DataManager.RemoveToolMainUsing(toolType);
            else DataManager.SetUserTool(toolType, DataManager.GetUserTool(toolType) - 1);
            player.NotifyRs(toolType, -1);
        }

        if (!_uiItemTools.TryGetValue(toolType, out var slot))
        {
            DebugLogger.LogError("Null ui item tool!!!");
            return;
        }

        // CountDown at 2 leaves 1, shows 2 and answers false; at 0 it hides the slot and answers
        // true. A hand tool has a level and no count, so its slot hides at once.
        var hidden = IsHandTool(toolType) ? HideSlot(slot) : slot.CountDown();
        if (!hidden) return;
        player?.ActiveTool(null, false, LocalPeople.None);
        border?.GameObject.SetActive(false);
        _curKelvoUIItemTool = null;
    }

    /// <summary>A gun's slot shows its loaded and spare rounds.</summary>
    public void DisplayAmountBullet(ToolType toolType, int curBullet, int remainBullet)
    {
        if (!_uiItemTools.TryGetValue(toolType, out var slot))
        {
            DebugLogger.LogError("Null ui item tool!!! " + toolType);
            return;
        }

        slot.SetCapacityText(curBullet, remainBullet);
    }

    /// <summary>A slot's click: a new slot is selected and equipped; the selected one again, or none, puts the tool away.</summary>
    public void OnUIItemClicked(Kelvo_UIItemTool? slot)
    {
        if (Tutoring && slot is not null)
        {
            var step = DataManager.UserTutorial;
            if ((slot.ToolType == ToolType.Axe && step == Consts.UseAxe) || (slot.ToolType == ToolType.Wood && step == Consts.UseWood))
            {
                ResourceLinks.NextTutor();
            }
        }

        var player = Kelvo_PlayerBehavior.GetBehavior();
        if (slot is not null && !ReferenceEquals(slot, _curKelvoUIItemTool))
        {
            _curKelvoUIItemTool = slot;
            PutOn(border, slot);
            player?.ActiveTool(slot.GetItemToolData, true, slot.GetLocalPeople);
            return;
        }

        _curKelvoUIItemTool = null;
        border?.GameObject.SetActive(false);
        player?.ActiveTool(null, false, LocalPeople.None);
    }

    /// <summary>
    /// Both ends are included. ToolBarGroups.GroupOf tests the same range for the Tool group, so
    /// the two must change together, or a slot's place and its way of counting would disagree.
    /// </summary>
    private static bool IsHandTool(ToolType toolType) => (int)toolType >= Consts.StartTool && (int)toolType <= Consts.EndTool;

    private static bool HideSlot(Kelvo_UIItemTool slot)
    {
        slot.Hide();
        return true;
    }

    /// <summary>Axe, wood, then blueprints, food, hand tools and weapons, and the rest.</summary>
    private void BuildToolBar()
    {
        // A second initialisation would otherwise double the slots and the group lists, as Fill
        // only appends.
        if (_uiItemTools.Count > 0) return;
        InsItemTool(ToolType.Axe, false);
        var wood = InsItemTool(ToolType.Wood, false);
        // Has to follow InsItemTool, because Initialise ends by showing the slot.
        if (wood is not null && DataManager.GetUserTool(ToolType.Wood) < 0) wood.Hide();

        _groups.Fill(DataManager.GetUserTool);
        foreach (var toolType in _groups.Craft) InsItemTool(toolType, false);
        foreach (var toolType in _groups.Food) InsItemTool(toolType, false);
        foreach (var toolType in _groups.Tool) InsItemToolMain(toolType, false);
        foreach (var toolType in _groups.Other) InsItemTool(toolType, false);

        // The border starts on the axe although nothing is selected yet, so the first click on the
        // axe equips it.
        if (border is not null && SlotOf(ToolType.Axe) is { } axe) border.SetParent(axe.GetComponent<RectTransform>(), false);
    }

    /// <summary>
    /// Answers null when the template, the parent or the kind's data is missing. A negative stored
    /// value becomes 0, so the label reads 1, except for wood; saveData writes that amount back.
    /// </summary>
    private Kelvo_UIItemTool? InsItemTool(ToolType toolType, bool saveData)
    {
        if (itemToolTemplate is null || parentTool is null)
        {
            DebugLogger.LogError(this, "Null tool bar template or content");
            return null;
        }

        var data = ResourceLinks.GameData?.GetToolData(toolType);
        if (data is null) return null;
        var slot = GameObject.Instantiate(itemToolTemplate, parentTool.Transform);
        slot.Initialise(data, DataManager.GetUserTool(toolType), saveData, false);
        _uiItemTools[toolType] = slot;
        return slot;
    }

    private Kelvo_UIItemTool? InsItemToolMain(ToolType toolType, bool saveData)
    {
        var slot = InsItemTool(toolType, saveData);
        if (slot is not null && toolType == ToolType.Flashlight && flashlightGauge is not null)
        {
            flashlightGauge.SetParent(slot.GetComponent<RectTransform>(), false);
            flashlightGauge.AnchoredPosition = Vector2.Zero;
        }

        return slot;
    }

    private static void PutOn(RectTransform? marker, Kelvo_UIItemTool slot)
    {
        if (marker is null) return;
        marker.GameObject.SetActive(true);
        marker.SetParent(slot.GetComponent<RectTransform>(), false);
        marker.AnchoredPosition = Vector2.Zero;
        marker.LocalScale = Vector2.One;
    }
}
