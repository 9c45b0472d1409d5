using System.Globalization;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;

namespace Campfire.Game.UI;

/// <summary>
/// One slot of the inventory bar. It mirrors the kind's stored value: for stackable kinds n means n + 1 held,
/// for hand tools and weapons it is the level; the slot shows the value + 1.
/// </summary>
public sealed class Kelvo_UIItemTool : Behaviour
{
    public static readonly Color EmptyAmmunition = new(1f, 0f, 0f, 1f);

    public Button? clickButton;
    public Image? icon;
    public Image? adsImage;
    public Label? capacityText;

    private ItemToolData? _data;
    private bool _isShow;
    private bool _hasAds;
    private int _amount = -1;
    private bool _listening;

    public bool IsShow => _isShow;

    public ItemToolData? GetItemToolData => _data;

    public LocalPeople GetLocalPeople => _data?.localPeople ?? LocalPeople.None;

    public ToolType ToolType => _data?.toolType ?? ToolType.None;

    public int Amount => _amount;

    public bool HasAds => _hasAds;

    /// <summary>The text shown on the slot.</summary>
    public string CapacityText => capacityText?.Text ?? string.Empty;

    public void Initialise(ItemToolData itemToolData, int amount, bool saveData, bool hasAds)
    {
        _hasAds = hasAds;
        adsImage?.GameObject.SetActive(hasAds);
        _data = itemToolData;
        _amount = itemToolData.toolType == ToolType.Wood && amount < 0 ? -1 : Math.Max(amount, 0);
        ShowAmount();
        if (icon is not null) icon.Sprite = itemToolData.avatar.ToSprite();
        if (saveData) DataManager.SetUserTool(itemToolData.toolType, _amount);
        if (clickButton is not null && !_listening)
        {
            clickButton.OnClick.AddListener(OnClickedButton);
            _listening = true;
        }

        Show();
    }

    public void Show()
    {
        _isShow = true;
        GameObject.SetActive(true);
    }

    /// <summary>Hides the slot; answers whether it was showing.</summary>
    public bool Hide()
    {
        var wasShown = _isShow;
        _isShow = false;
        GameObject.SetActive(false);
        return wasShown;
    }

    /// <summary>Reads the stored value again (a hand tool's level).</summary>
    public void SetCapacityText()
    {
        _amount = DataManager.GetUserTool(ToolType);
        ShowAmount();
    }

    /// <summary>Adds to the count and saves it.</summary>
    public void SetCapacityText(int add)
    {
        _amount += add;
        DataManager.SetUserTool(ToolType, _amount);
        ShowAmount();
    }

    /// <summary>A gun's rounds: loaded and spare, red when both are gone.</summary>
    public void SetCapacityText(int amount, int max)
    {
        if (capacityText is null) return;
        capacityText.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", amount, max);
        capacityText.Color = amount == 0 && max == 0 ? EmptyAmmunition : Color.White;
    }

    /// <summary>Counts one down for a stackable kind; at none left the slot hides. Answers whether it hid.</summary>
    public bool CountDown()
    {
        if (_amount > 0)
        {
            _amount--;
            ShowAmount();
            return false;
        }

        _amount = -1;
        Hide();
        return true;
    }

    public void OnClickedButton() => Kelvo_UIGame.OnUIItemClickedEvent?.Invoke(this);

    private void ShowAmount()
    {
        if (capacityText is null) return;
        capacityText.Text = (_amount + 1).ToString(CultureInfo.InvariantCulture);
        capacityText.Color = Color.White;
    }
}
