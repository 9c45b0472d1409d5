/*
 * Checks the shop from opening it, through its tabs and cards, to what a purchase grants.
 * StartPlay boots into running play, OpenShop shows the popup through the controller, and Card
 * finds a card by its pack's log name. Several tests swap a made-up pack into a real card with
 * SetInfor to get exact prices and rewards, then tap the buy button and compare DataManager,
 * analytics, sounds and toasts. DataManager is static, so tests that turn ads off turn them back
 * on in a finally block.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Localization;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Services;
using Campfire.Game.Tests.Boot;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.Tests.UI.Shop;

[Collection("Game")]
public sealed class ShopTests
{
    /// <summary>
    /// The price of an ad pack is a number of ads: three for 25 coins, or one for 5.
    /// </summary>
    [Theory]
    [InlineData("coin_pile", 3, 25)]
    [InlineData("free_coins", 1, 5)]
    public void AnAdPackCountsItsAdsAndGrantsAtItsPriceThenStartsAgain(string pack, int price, int coins)
    {
        using var boot = StartPlay();
        var shop = OpenShop();
        var card = Card(shop, shop.tabFree, pack);
        var before = DataManager.UserCoin;
        // With ads off a reward is granted at once, so each tap below stands for one ad watched to
        // its end.
        DataManager.ShowAds = false;
        try
        {
            for (var watched = 1; watched <= price; watched++)
            {
                card.buyButton!.OnClick.Invoke();
                var granted = watched == price;
                Assert.Equal(granted ? before + coins : before, DataManager.UserCoin);
                Assert.Equal(watched, boot.Count("rw_item_in_shop"));
                Assert.Equal(granted ? 1 : 0, boot.Count("buy_item_in_shop_ads_successfully"));
                // The third ad grants the coins and sets the counter back, so the text goes from 1
                // / 3 and 2 / 3 to 0 / 3. A pack costing one ad has no counter text to read.
                if (price > 1) Assert.Equal($"( {(granted ? 0 : watched)} / {price} )", card.adsText!.Text);
            }

            // One tap more tells the two rows apart: the single-ad pack pays again, for 10 coins
            // in total, while the other only begins a new count.
            card.buyButton!.OnClick.Invoke();
            Assert.Equal(price == 1 ? before + 2 * coins : before + coins, DataManager.UserCoin);
        }
        finally
        {
            DataManager.ShowAds = true;
        }

        var logged = boot.Analytics.Events.First(e => e.Name == "rw_item_in_shop");
        Assert.Equal(pack, logged.Parameters.Single(p => p.Name == "item").Text);
    }

    [Fact]
    public void AnAdThatIsNotWatchedToItsEndCountsNothing()
    {
        using var boot = StartPlay();
        var shop = OpenShop();
        var card = Card(shop, shop.tabFree, "coin_pile");
        // Ads stay switched on here, so the tap asks for a real ad and no reward comes back.
        card.buyButton!.OnClick.Invoke();
        boot.Host.Step();
        Assert.Equal("( 0 / 3 )", card.adsText!.Text);
        Assert.Equal(0, boot.Count("rw_item_in_shop"));
    }

    /// <summary>
    /// The price is 12.7. Twelve coins are refused although the cut price is 12, so the check uses
    /// the uncut price; thirteen coins pay 12 and leave 1.
    /// </summary>
    [Theory]
    [InlineData(12, false, 12)]
    [InlineData(13, true, 1)]
    public void ACoinPackIsRefusedWhenThePlayerCannotPayAndOtherwiseCostsThePriceCutToWholeCoins(int coins, bool bought, int left)
    {
        using var boot = StartPlay();
        var shop = OpenShop();
        shop.SelectTab(shop.tabChange);
        var card = Card(shop, shop.tabChange, "plank_crate");
        // The card keeps its place and button and only its pack is replaced, so the purchase runs
        // through the normal tap.
        card.SetInfor(Pack("odd_price", 12.7f, new RewardPack { rewardType = RewardType.Plank, value = 5 }), null);
        DataManager.UserCoin = coins;
        var planks = DataManager.UserPlank;

        card.buyButton!.OnClick.Invoke();
        Assert.Equal(left, DataManager.UserCoin);
        Assert.Equal(bought ? planks + 5 : planks, DataManager.UserPlank);
        Assert.Equal(bought ? 1 : 0, boot.Count("buy_item_in_shop_change"));
        Assert.Equal(!bought, Toasted(Lang.Translate("not_enough_coin")));
        // The coin label has to show the new balance straight away, without a frame being stepped.
        Assert.Equal(left.ToString(), shop.coinText!.Text);
    }

    /// <summary>
    /// A tool pack of level 1 against the axe the player owns (-1: none). A coin pack that would not give a better
    /// tool is refused before it charges; an ad pack, already paid for by the ad, still grants its other rewards.
    /// </summary>
    [Theory]
    [InlineData(PackType.Normal, -1, true, "equip")]
    [InlineData(PackType.Normal, 0, true, "upgrade")]
    [InlineData(PackType.Normal, 1, false, null)]
    [InlineData(PackType.Normal, 2, false, null)]
    [InlineData(PackType.Ads, 1, false, null)]
    [InlineData(PackType.Ads, 0, true, "upgrade")]
    public void AToolPackGivesOnlyABetterTool(PackType kind, int owned, bool granted, string? sound)
    {
        using var boot = StartPlay();
        var shop = OpenShop();
        // The card is taken from the tab that matches the pack's kind, since the two kinds live on
        // separate tabs.
        var tab = kind == PackType.Normal ? shop.tabChange : shop.tabFree;
        shop.SelectTab(tab);
        var card = Card(shop, tab, kind == PackType.Normal ? "steel_axe" : "free_planks");
        // The planks beside the axe show whether the rest of a pack is granted when the tool is
        // not.
        var pack = Pack("axe_and_planks", 1f, new RewardPack { rewardType = RewardType.Tool, toolType = ToolType.Axe, value = 1 }, new RewardPack { rewardType = RewardType.Plank, value = 4 });
        pack.packType = kind;
        card.SetInfor(pack, null);
        DataManager.SetUserTool(ToolType.Axe, owned);
        DataManager.UserCoin = 10;
        var planks = DataManager.UserPlank;
        var recorder = Recorder(boot);
        // The recorder may already hold plays from the boot, so the counts are taken now and
        // subtracted later.
        var equips = recorder.CountPlays("equip");
        var upgrades = recorder.CountPlays("upgrade");
        DataManager.ShowAds = false;
        try
        {
            card.buyButton!.OnClick.Invoke();
        }
        finally
        {
            DataManager.ShowAds = true;
        }

        // An ad pack counts as paid whatever axe is owned, while a coin pack is paid only if the
        // axe is better. With a level 1 axe, the ad pack therefore still gives 4 planks and the
        // coin pack gives nothing.
        var paid = kind == PackType.Ads || granted;
        // Without a grant the owned level must stay as it was: a level 2 axe is not lowered to 1.
        Assert.Equal(granted ? 1 : Math.Max(owned, -1), DataManager.GetUserTool(ToolType.Axe));
        // The coin pack costs 1 of the 10 coins, leaving 9; an ad pack and a refused pack leave
        // all 10.
        Assert.Equal(kind == PackType.Normal && paid ? 9 : 10, DataManager.UserCoin);
        Assert.Equal(paid ? planks + 4 : planks, DataManager.UserPlank);
        Assert.Equal(!granted, Toasted(Lang.Translate("better_tool")));
        Assert.Equal(sound == "equip" ? 1 : 0, recorder.CountPlays("equip") - equips);
        Assert.Equal(sound == "upgrade" ? 1 : 0, recorder.CountPlays("upgrade") - upgrades);
        // A granted axe must also have its slot in the HUD, not just a stored level.
        if (granted) Assert.NotNull(Kelvo_UIGame.Instance!.SlotOf(ToolType.Axe));
    }

    [Fact]
    public void AGunFromTheShopComesWithItsAmmunition()
    {
        using var boot = StartPlay();
        var shop = OpenShop();
        shop.SelectTab(shop.tabChange);
        var card = Card(shop, shop.tabChange, "pistol");
        DataManager.UserCoin = 100;
        var bullets = DataManager.UserBulletPistol;
        card.buyButton!.OnClick.Invoke();
        // Level 0 means the pistol is owned at its first level, as -1 stands for having none.
        Assert.Equal(0, DataManager.GetUserTool(ToolType.Pistol));
        Assert.Equal(bullets + 10, DataManager.UserBulletPistol);
        // The pistol costs 30 of the 100 coins and brings 10 bullets with it.
        Assert.Equal(70, DataManager.UserCoin);
    }

    [Fact]
    public void WoodFromTheShopDropsAtOnePointThreeMetresAboveThePlayer()
    {
        using var boot = StartPlay();
        var shop = OpenShop();
        shop.SelectTab(shop.tabChange);
        var card = Card(shop, shop.tabChange, "log_bundle");
        card.SetInfor(Pack("five_logs", 1f, new RewardPack { rewardType = RewardType.Wood, value = 5 }), null);
        DataManager.UserCoin = 1;
        var player = Kelvo_PlayerBehavior.Position;
        // Other logs may be active before the purchase, so their ids are noted. The set is filled
        // now; a lazy query would run after the purchase and count the new logs as old.
        var before = ActiveWood().Select(w => w.InstanceId).ToHashSet();

        card.buyButton!.OnClick.Invoke();
        var dropped = ActiveWood().Where(w => !before.Contains(w.InstanceId)).ToList();
        Assert.Equal(5, dropped.Count);
        var at = dropped[0].Transform.Position;
        // All five logs must share one position, so the drop point is chosen once for the pack and
        // not once for each log.
        Assert.All(dropped, w => Assert.Equal(at, w.Transform.Position));
        var offset = at - player;
        Assert.Equal(Kelvo_PackShop.WoodDropHeight, offset.Y, 3);
        // Sideways the drop point is shifted by a whole -1 or 0 on each axis, so four places are
        // possible.
        Assert.Contains(offset.X, new[] { -1f, 0f });
        Assert.Contains(offset.Z, new[] { -1f, 0f });
    }

    [Fact]
    public void TheShopOpensOnTheAdTabAndKeepsTheChosenTabAcrossOpenings()
    {
        using var boot = StartPlay();
        var shop = OpenShop();
        var data = Kelvo_GameController.Data!.dataShopData;
        Assert.Same(shop.tabFree, shop.CurrentTab);
        Assert.Equal(data.packFree.Select(p => p.nameLog), shop.Cards(shop.tabFree).Select(c => c.Data.nameLog));
        Assert.Equal(data.packNormal.Select(p => p.nameLog), shop.Cards(shop.tabChange).Select(c => c.Data.nameLog));
        Assert.All(shop.Cards(shop.tabFree), c => Assert.True(c.GameObject.ActiveSelf));
        Assert.All(shop.Cards(shop.tabChange), c => Assert.False(c.GameObject.ActiveSelf));
        // Only a pack that takes more than one ad has a counter text, so code reading adsText has
        // to allow for null.
        Assert.All(shop.Cards(shop.tabFree), c => Assert.Equal(c.Data.price > 1f, c.adsText is not null));

        shop.tabChange!.btnClick!.OnClick.Invoke();
        Assert.Same(shop.tabChange, shop.CurrentTab);
        Assert.True(shop.tabChange.Selected);
        Assert.False(shop.tabFree!.Selected);
        Assert.All(shop.Cards(shop.tabFree), c => Assert.False(c.GameObject.ActiveSelf));
        Assert.All(shop.Cards(shop.tabChange), c => Assert.True(c.GameObject.ActiveSelf));

        // The closing is given a second to finish before the shop is shown again.
        shop.Hide();
        boot.Host.Advance(1);
        shop.Show();
        Assert.Same(shop.tabChange, shop.CurrentTab);
        // An unchanged number of cards shows that a second opening does not build them again on
        // top of the old ones.
        Assert.Equal(data.packNormal.Count, shop.Cards(shop.tabChange).Count);
    }

    [Fact]
    public void OnlyTheShownTabIsLitFromTheFirstOpeningOn()
    {
        using var boot = StartPlay();
        var shop = OpenShop();
        var coins = shop.tabChange!;
        var ads = shop.tabFree!;
        // The first opening is checked before any tab is tapped, as the lit state must not depend
        // on a click.
        AssertLit(ads, coins);

        coins.btnClick!.OnClick.Invoke();
        AssertLit(coins, ads);
        ads.btnClick!.OnClick.Invoke();
        AssertLit(ads, coins);

        // Both the flag and the background colour are compared, so a tab that is selected but not
        // repainted fails too.
        static void AssertLit(Kelvo_TabButton shown, Kelvo_TabButton other)
        {
            Assert.True(shown.Selected);
            Assert.False(other.Selected);
            Assert.Equal(UiStyle.Ember, shown.bg!.Color);
            Assert.Equal(UiStyle.Ash, other.bg!.Color);
        }
    }

    [Fact]
    public void TheHudButtonOpensTheShopAndAPopupCanOpenItOverItselfOnATab()
    {
        using var boot = StartPlay();
        var ui = Kelvo_UIController.Instance!;
        var shop = Kelvo_UIController.GetUI<Kelvo_UIShop>()!;
        Kelvo_UIGame.Instance!.shopBtn!.OnClick.Invoke();
        Assert.Same(shop, ui.CurrentPopup);
        shop.Hide();
        boot.Host.Advance(1);

        var settings = Kelvo_UIController.GetUI<Kelvo_UISetting>()!;
        Kelvo_UIController.ShowUI<Kelvo_UISetting>();
        // The settings hold the popup slot and are also the popup passed in, so the shop opens
        // over them at once and the settings stay current.
        Kelvo_UIShop.OpenOver(settings, PackType.Normal);
        Assert.True(shop.isShow);
        Assert.Same(settings, ui.CurrentPopup);
        Assert.Same(shop.tabChange, shop.CurrentTab);
    }

    [Fact]
    public void AShopAskedForOnATabWhileAnotherPopupHoldsTheSlotOpensOnThatTabWhenItsTurnComes()
    {
        using var boot = StartPlay();
        var ui = Kelvo_UIController.Instance!;
        var settings = Kelvo_UIController.GetUI<Kelvo_UISetting>()!;
        var shop = Kelvo_UIController.GetUI<Kelvo_UIShop>()!;
        Kelvo_UIController.ShowUI<Kelvo_UISetting>();
        // The popup passed in is not the one holding the slot, so the shop has to wait, and the
        // wanted tab has to wait with it.
        Kelvo_UIShop.OpenOver(Kelvo_UIController.GetUI<Kelvo_UILanguage>(), PackType.Normal);
        Assert.False(shop.isShow);

        settings.Hide();
        // No time is advanced after Hide, so the waiting shop must open within that same call.
        Assert.True(shop.isShow);
        Assert.Same(shop, ui.CurrentPopup);
        Assert.Same(shop.tabChange, shop.CurrentTab);
        Assert.All(shop.Cards(shop.tabChange), c => Assert.True(c.GameObject.ActiveSelf));
        Assert.All(shop.Cards(shop.tabFree), c => Assert.False(c.GameObject.ActiveSelf));
    }

    [Fact]
    public void TheCountsAndTheCardsTextsFollowTheirChangesWhileShown()
    {
        using var boot = StartPlay();
        var shop = OpenShop();
        DataManager.UserPlank = 7;
        DataManager.UserScrew = 8;
        DataManager.UserCoin = 9;
        // The labels are read straight after the writes, so they must follow the change itself and
        // not a later frame.
        Assert.Equal(new[] { "7", "8", "9" }, new[] { shop.plankTxt!.Text, shop.screwText!.Text, shop.coinText!.Text });

        var adCard = Card(shop, shop.tabFree, "free_planks");
        // The language changes while the cards are on screen, so their texts must be built again
        // in German with their numbers kept.
        DataManager.Instance!.OnChangeLanguage(GameLanguages.IndexOf("German"));
        Assert.Equal(Localizer.Current.FormatIn("German", "shop_des_plank", 10), adCard.desText!.Text);

        shop.SelectTab(shop.tabChange);
        var sale = Card(shop, shop.tabChange, "plank_crate");
        Assert.Equal(Localizer.Current.FormatIn("German", "Sale off", 20), sale.saleText!.Text);
        // The sale text's parent is switched with it: shown for the crate on sale, hidden for the
        // medkit.
        Assert.True(sale.saleText.Transform.Parent!.GameObject.ActiveSelf);
        Assert.False(Card(shop, shop.tabChange, "medkit").saleText!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Equal(Localizer.Current.FormatIn("German", "shop_des_tool", 2), Card(shop, shop.tabChange, "steel_axe").desText!.Text);
        Assert.Equal(Localizer.Current.Translate("shop_des_bundle", "German"), Card(shop, shop.tabChange, "survivor_bundle").desText!.Text);
        Assert.Equal("25", Card(shop, shop.tabChange, "steel_axe").titleBtnText!.Text);

        shop.Hide();
        boot.Host.Advance(1);
        DataManager.UserCoin = 40;
        // The label still reads 9 although there are 40 coins, because a closed shop does not
        // follow the counts.
        Assert.Equal("9", shop.coinText.Text);
    }

    [Fact]
    public void TooFewMaterialsOpenTheShopOverTheCraftingScreenOnItsAdsTab()
    {
        using var boot = StartPlay();
        var shop = OpenShop();
        // The shop is left on the coin tab first. It keeps its last tab between openings, so
        // ending on the ads tab below must come from the crafting screen.
        shop.SelectTab(shop.tabChange);
        shop.Hide();
        boot.Host.Advance(1);
        DataManager.UserPlank = 0;
        Kelvo_UIController.ShowUI<Kelvo_UICraft>();
        boot.Host.Advance(1);
        var craft = Kelvo_UIController.GetUI<Kelvo_UICraft>()!;
        var slot = craft.Boards.SelectMany(b => b.ItemCrafts).First(s => s.CurData.craftType == CraftType.Bed1);

        slot.Clicked();
        craft.uiInforCraft!.CraftClicked();
        boot.Host.Advance(1);

        Assert.True(shop.isShow);
        // The crafting screen stays open under the shop, so the player can return to it.
        Assert.True(craft.isShow);
        Assert.Same(shop.tabFree, shop.CurrentTab);
        Assert.Equal(0, DataManager.UserPlank);
    }

    private static BootFixture StartPlay()
    {
        var boot = new BootFixture();
        boot.Store.SetInt("count_open_app", 1);
        // With the tutorial marked as finished, its help popup cannot take the popup slot that
        // these tests rely on.
        boot.Store.SetInt("user_tutorial", Consts.EndTutor);
        boot.LaunchToGame();
        Assert.True(Kelvo_GameController.Instance!.Started);
        boot.Host.AdvanceScaled(1);
        return boot;
    }

    private static Kelvo_UIShop OpenShop()
    {
        // The controller opens the shop only when the slot is free, so the check below fails early
        // if another popup holds it.
        Kelvo_UIController.ShowUI<Kelvo_UIShop>();
        var shop = Kelvo_UIController.GetUI<Kelvo_UIShop>()!;
        Assert.True(shop.isShow);
        return shop;
    }

    /// <summary>
    /// Single throws when no card or more than one card has the name, so a changed shop list fails
    /// here and not in a later check.
    /// </summary>
    private static Kelvo_PackShop Card(Kelvo_UIShop shop, Kelvo_TabButton? tab, string nameLog) =>
        shop.Cards(tab).Single(c => c.Data.nameLog == nameLog);

    /// <summary>
    /// The pack starts as a coin pack; a test that needs an ad pack changes packType before handing
    /// it to a card.
    /// </summary>
    private static PackShop Pack(string nameLog, float price, params RewardPack[] rewards) => new()
    {
        namePack = nameLog,
        nameLog = nameLog,
        packType = PackType.Normal,
        des = "shop_des_plank",
        price = price,
        rewardPacks = rewards,
    };

    /// <summary>
    /// The label must also be active in the hierarchy, so an old message left in a hidden label
    /// does not count.
    /// </summary>
    private static bool Toasted(string text) => InitGame.Instance!.txtNotifies.Any(label => label!.Text == text && label.GameObject.ActiveInHierarchy);

    private static Campfire.Engine.Audio.AudioRecorder Recorder(BootFixture boot) =>
        boot.Host.App.Module<Campfire.Engine.Audio.AudioModule>().Recorder;

    /// <summary>
    /// Finds the logs lying in the world by walking everything below the object pool. OfType drops
    /// the objects without a wood component, and ActiveSelf drops the logs resting in the pool. The
    /// query is lazy and reads the scene anew each time it is enumerated.
    /// </summary>
    private static IEnumerable<Kelvo_Wood> ActiveWood()
    {
        var pools = Kelvo_ObjectPool.Instance!.Transform;
        return Descendants(pools).Select(t => t.GameObject.GetComponent<Kelvo_Wood>()).OfType<Kelvo_Wood>().Where(w => w.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Walks the tree depth first, giving a child before what lies below it and leaving out the
    /// root itself.
    /// </summary>
    private static IEnumerable<Transform> Descendants(Transform root)
    {
        foreach (var child in root.Children)
        {
            yield return child;
            foreach (var below in Descendants(child)) yield return below;
        }
    }
}
