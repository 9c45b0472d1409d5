/*
 * Builds the shop popup and returns its Kelvo_UIShop with labels, tabs, list and card templates
 * assigned. Build stacks the counts, tabs and list from the top down, deriving each height from
 * the one above. Count, Tab and Card make the repeated pieces. The list starts empty: Kelvo_UIShop
 * clones the hidden templates into it at its first showing, and Kelvo_PackShop.SetInfor then fills
 * each clone, so the fields set in Card decide what a clone can display.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.Scenes;

namespace Campfire.Game.UI;

/// <summary>
/// The shop popup on the game's canvas: the three counts, the two tabs and a horizontal list of cards, with the
/// three card templates kept hidden beside the list.
/// </summary>
public static class ShopPopupBuilder
{
    public const string Name = "shop";

    public static readonly Vector2 PanelSize = new(680f, 1000f);
    public static readonly Vector2 CardSize = new(290f, 540f);
    public static readonly Vector2 TabSize = new(300f, 84f);
    public static readonly Vector2 CountSize = new(190f, 64f);
    /// <summary>
    /// Leaves 40 over the card height of 540, which is 20 above and below a centred card.
    /// </summary>
    public const float ListHeight = 580f;

    public static Kelvo_UIShop Build(RectTransform canvas, Kelvo_GameData? gameData)
    {
        var shop = ScreenKit.Popup<Kelvo_UIShop>(Name, canvas, "hud_shop", PanelSize, out var panel);
        shop.gameData = gameData;
        shop.btnClose = ScreenKit.CloseButton(panel);

        // Gives 1000 / 2 - 170 = 330 above the panel's centre, the line on which the three counts
        // sit.
        var top = PanelSize.Y / 2f - 170f;
        // Shifting by one pill width plus the gap on either side of the middle pill leaves exactly
        // one gap between neighbours.
        shop.plankTxt = Count(panel, "Planks", "pack_plank", new Vector2(-(CountSize.X + UiStyle.Gap), top));
        shop.screwText = Count(panel, "Screws", "pack_screw", new Vector2(0f, top));
        shop.coinText = Count(panel, "Coins", "item_coin", new Vector2(CountSize.X + UiStyle.Gap, top));

        // Half of each height plus the padding separates the centres: 330 - 32 - 42 puts the tabs
        // at 256 less one padding. The list below is derived the same way, so changing a size
        // moves what follows.
        var tabsY = top - CountSize.Y / 2f - UiStyle.Padding - TabSize.Y / 2f;
        shop.tabChange = Tab(panel, "TabCoins", "shop_tab_coins", new Vector2(-(TabSize.X + UiStyle.Gap) / 2f, tabsY));
        shop.tabFree = Tab(panel, "TabAds", "shop_tab_ads", new Vector2((TabSize.X + UiStyle.Gap) / 2f, tabsY));

        var listY = tabsY - TabSize.Y / 2f - UiStyle.Padding - ListHeight / 2f;
        var viewport = ScreenKit.Box("List", panel, UiStyle.Well, new Vector2(0f, listY), new Vector2(PanelSize.X - 2f * UiStyle.Padding, ListHeight), UiStyle.RadiusTile);
        // Clips the cards to the list area as the row scrolls sideways beneath it.
        viewport.GameObject.AddComponent<RectMask>();
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        var content = UIBuilder.CreateRect("Content", viewport.RectTransform);
        // Anchored along the viewport's left edge with a zero size delta, the content takes the
        // viewport's height, and its width comes from the layout group's ResizeToContent. With the
        // pivot on the left it grows to the right as cards are added.
        content.SetAnchors(new Vector2(0f, 0f), new Vector2(0f, 1f));
        content.Pivot = new Vector2(0f, 0.5f);
        content.SizeDelta = Vector2.Zero;
        var row = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = UiStyle.Gap;
        row.Padding = new RectPadding(UiStyle.Gap, UiStyle.Gap, UiStyle.Gap, UiStyle.Gap);
        row.ChildAlignment = UIAlignment.MiddleLeft;
        row.ResizeToContent = true;
        scroll.Content = content;
        shop.scrollRect = scroll;
        shop.parentPack = content;

        // Kept outside the scrolled content, so the templates take no place in the row and are not
        // among the cards the shop shows.
        var templates = UIBuilder.CreateRect("Templates", panel);
        // The three differ in what the buy button says: a coin price, a fixed watch text, or a
        // count of ads. Kelvo_UIShop uses the counting one for ad packs priced above 1 and the
        // single-ad one for the rest.
        shop.packFromCoin = Card(templates, "CoinPack", ads: false, counter: false);
        shop.packOneAds = Card(templates, "OneAdPack", ads: true, counter: false);
        shop.packManyAds = Card(templates, "ManyAdsPack", ads: true, counter: true);
        return shop;
    }

    private static Label Count(RectTransform panel, string name, string icon, Vector2 position)
    {
        var pill = ScreenKit.Box(name, panel, UiStyle.Well, position, CountSize, CountSize.Y / 2f);
        pill.RaycastTarget = false;
        var image = UIBuilder.CreateImage("Icon", pill.RectTransform, Color.White);
        image.Sprite = new SpriteRef(icon).ToSprite();
        image.RaycastTarget = false;
        UiWidgets.Place(image.RectTransform, new Vector2(0f, 0.5f), new Vector2(CountSize.Y / 2f + 4f, 0f), new Vector2(48f, 48f));
        var count = UiWidgets.Caption("Count", pill.RectTransform, string.Empty, UiStyle.FontHeading);
        count.Color = UiStyle.Gold;
        // The left inset of 64 + 8 = 72 clears the icon, which is centred at 36 and 48 wide and so
        // ends at 60.
        count.RectTransform.Stretch(CountSize.Y + 8f, UiStyle.Padding, 4f, 4f);
        return count;
    }

    private static Kelvo_TabButton Tab(RectTransform panel, string name, string term, Vector2 position)
    {
        var button = ScreenKit.Button(name, panel, term, UiStyle.Ash, position, TabSize);
        var tab = button.GameObject.AddComponent<Kelvo_TabButton>();
        tab.btnClick = button;
        // The button's own image, which the tab recolours when it is selected or deselected.
        tab.bg = button.GetComponent<Image>();
        return tab;
    }

    /// <summary>
    /// Builds one hidden template. The counter flag matters only together with ads; a coin card
    /// ignores it.
    /// </summary>
    private static Kelvo_PackShop Card(RectTransform holder, string name, bool ads, bool counter)
    {
        var back = UIBuilder.CreateImage(name, holder, UiStyle.PopupPanel);
        back.CornerRadius = UiStyle.RadiusTile;
        back.RectTransform.SizeDelta = CardSize;
        var card = back.GameObject.AddComponent<Kelvo_PackShop>();
        var inner = CardSize.X - 2f * UiStyle.Padding;
        var top = CardSize.Y / 2f;

        // The title on the card's dark top, then the rarity picture with the avatar on it, the description under it.
        card.titlePackText = UiWidgets.Caption("Title", back.RectTransform, string.Empty, UiStyle.FontBody);
        // Measured down from the card's top edge, the title covers 12 to 68, the rarity picture 76
        // to 296, the description 300 to 420 and the buy button 438 to 522 of 540. Moving or
        // enlarging one means checking its neighbours.
        UiWidgets.Place(card.titlePackText.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(inner, 56f));

        card.background = UIBuilder.CreateImage("Rarity", back.RectTransform, Color.White);
        card.background.CornerRadius = UiStyle.RadiusTile;
        card.background.RaycastTarget = false;
        UiWidgets.Place(card.background.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -186f), new Vector2(CardSize.X - 2f * UiStyle.Gap, 220f));

        card.avatar = UIBuilder.CreateImage("Avatar", back.RectTransform, Color.White);
        card.avatar.RaycastTarget = false;
        UiWidgets.Place(card.avatar.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -186f), new Vector2(140f, 140f));

        card.desText = UiWidgets.Caption("Description", back.RectTransform, string.Empty, UiStyle.FontNotice);
        // This one is anchored to the card's centre, so top - 360 = -90 is the same as 360 below
        // the top edge.
        UiWidgets.Place(card.desText.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, top - 360f), new Vector2(inner, 120f));

        var buy = ScreenKit.Button("Buy", back.RectTransform, string.Empty, UiStyle.Ember, new Vector2(0f, -top + 60f), new Vector2(inner, 84f));
        card.buyButton = buy;
        // Fetched before the ad mark is added, while the button's own caption is the only label
        // this method can pick up; the mark brings a second label under the same button. Including
        // inactive objects keeps the search independent of whether the popup is showing.
        var caption = buy.GetComponentInChildren<Label>(includeInactive: true)!;
        if (ads)
        {
            var mark = UiWidgets.Badge("Ads", buy.RectTransform, 40f);
            var play = UiWidgets.Caption("Play", mark.RectTransform, string.Empty, UiStyle.FontSmall);
            play.Text = "AD";
            play.Color = UiStyle.PopupPanel;
            play.RectTransform.Stretch();
            // Handed to the card so that SetInfor can switch the mark on for ad packs.
            card.ads = mark.GameObject;
            // A counting card writes its progress into this caption. Otherwise adsText stays null
            // and the caption gets a fixed term, so the count never overwrites it.
            if (counter) card.adsText = caption;
            else caption.GameObject.AddComponent<Engine.Localization.LocalizedLabel>().Term = "shop_watch";
        }
        else
        {
            // SetInfor writes the price here, beside the coin picture.
            card.titleBtnText = caption;
            var coin = UIBuilder.CreateImage("Coin", buy.RectTransform, Color.White);
            coin.Sprite = new SpriteRef("item_coin").ToSprite();
            coin.RaycastTarget = false;
            UiWidgets.Place(coin.RectTransform, new Vector2(0f, 0.5f), new Vector2(36f, 0f), new Vector2(44f, 44f));
        }

        var badge = UiWidgets.Badge("Sale", back.RectTransform, 84f);
        // The text must stay a direct child of the badge: SetInfor shows or hides the label's
        // parent according to the discount.
        card.saleText = UiWidgets.Caption("SaleText", badge.RectTransform, string.Empty, UiStyle.FontSmall);
        card.saleText.Color = UiStyle.PopupPanel;
        card.saleText.RectTransform.Stretch(6f, 6f, 6f, 6f);
        // Clones start out inactive like their template, and Kelvo_UIShop then shows or hides each
        // according to its tab.
        back.GameObject.SetActive(false);
        return card;
    }
}
