/*
 * Holds one resource and amount for a cost row and draws them; the caller decides whether the
 * player can afford it and passes the matching colour.
 */
using System.Globalization;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.UI;

/// <summary>One cost row of a recipe: the resource's picture and the amount.</summary>
public sealed class Kelvo_UIItemResource : Behaviour
{
    public Image? avatar;
    public Label? resourceText;

    public ResourceType ResourceType { get; private set; }

    public int Amount { get; private set; }

    public Color TextColor => resourceText?.Color ?? Color.White;

    public void SetValue(ResourceType resourceType, int amount, Color color)
    {
        ResourceType = resourceType;
        Amount = amount;
        // Without data for the resource the picture is left as it was, while the type, amount and
        // label still change.
        var data = ResourceLinks.GameData?.GetDataUIResourceCraft(resourceType);
        if (avatar is not null && data is not null) avatar.Sprite = data.sprite.ToSprite();
        // The properties are set before this return, so they hold even on a row without a label.
        if (resourceText is null) return;
        resourceText.Text = amount.ToString(CultureInfo.InvariantCulture);
        resourceText.Color = color;
    }

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);
}
