using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Localization;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;

namespace Campfire.Game.UI;

/// <summary>One crafting board: the recipes of one table level, as a container inside the crafting screen.</summary>
public sealed class Kelvo_UIBoardCraft : BasePopup
{
    public const string TitleTerm = "title_need_craft";

    /// <summary>Height a board gains per four recipes, once it holds three or more.</summary>
    public const float RowHeight = 150f;

    public Label? nameText;
    public RectTransform? tParentItemCraft;
    public Kelvo_UIItemCraft? itemCraftTemplate;

    /// <summary>The crafting screen the board's slots report to.</summary>
    public Kelvo_UICraft? uiCraft;

    private readonly List<Kelvo_UIItemCraft> _itemCrafts = new();
    private int _level;

    public IReadOnlyList<Kelvo_UIItemCraft> ItemCrafts => _itemCrafts;

    /// <summary>The extra height of a board of <paramref name="recipes"/> recipes.</summary>
    public static float ExtraHeight(int recipes) => recipes >= 3 ? RowHeight * (recipes / 4) : 0f;

    public void Init(DataCraft d)
    {
        _level = d.level;
        RefreshTexts();
        if (GetComponent<RectTransform>() is { } rect) rect.SizeDelta += new Vector2(0f, ExtraHeight(d.itemCrafts.Length));
        if (itemCraftTemplate is null || tParentItemCraft is null)
        {
            DebugLogger.LogError(this, "Null slot template or parent");
            return;
        }

        foreach (var recipe in d.itemCrafts)
        {
            var slot = GameObject.Instantiate(itemCraftTemplate, tParentItemCraft.Transform);
            slot.GameObject.SetActive(true);
            slot.uiCraft = uiCraft;
            slot.Init(DataManager.UserLevelCraft < d.level, recipe, d.level + 2);
            if (recipe.isUpgrade && DataManager.UserLevelCraft > d.level) slot.Bought(false);
            _itemCrafts.Add(slot);
        }
    }

    /// <summary>Writes the title and the recipes' names again in the current language.</summary>
    public void RefreshTexts()
    {
        if (nameText is not null) nameText.Text = Lang.Format(TitleTerm, _level + 1);
        foreach (var slot in _itemCrafts) slot.RefreshName();
    }

    public void Unlock()
    {
        foreach (var slot in _itemCrafts) slot.Unlock();
    }
}
