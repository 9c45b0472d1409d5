using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;

namespace Campfire.Game.Player;

/// <summary>
/// The floating popups over the player: a popup that is not showing is reused, and when all are showing a new one
/// is cloned from the first. The list only grows.
/// </summary>
public sealed class Kelvo_PlayerNotify : Behaviour, IItemNotice
{
    /// <summary>The template popup, a hidden child.</summary>
    public Kelvo_PlayerItemNoti? itemNotify;

    private readonly List<Kelvo_PlayerItemNoti> _itemNotifies = new();

    public IReadOnlyList<Kelvo_PlayerItemNoti> Popups => _itemNotifies;

    /// <summary>Starts the list with the template and becomes the popups of the player's gains and losses.</summary>
    public void Init()
    {
        _itemNotifies.Clear();
        if (itemNotify is null) DebugLogger.LogError(this, "Null item notify template");
        else _itemNotifies.Add(itemNotify);
        InteractionLinks.ItemNotice = this;
    }

    public void DisplayNoti(ToolType toolType, int amount) => FreePopup()?.Show(toolType, amount);

    public void DisplayNoti(Sprite? sprite, int amount) => FreePopup()?.Show(sprite, amount);

    protected override void OnDestroy()
    {
        if (ReferenceEquals(InteractionLinks.ItemNotice, this)) InteractionLinks.ItemNotice = null;
    }

    private Kelvo_PlayerItemNoti? FreePopup()
    {
        foreach (var popup in _itemNotifies)
        {
            if (!popup.isShow && IsAlive(popup)) return popup;
        }

        if (itemNotify is null) return null;
        var clone = GameObject.Instantiate(itemNotify, Transform);
        _itemNotifies.Add(clone);
        return clone;
    }
}
