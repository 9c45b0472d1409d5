/*
 * Shows one shop pack on a card and pays out its rewards. SetInfor must run first: it stores the
 * pack, fills the texts and pictures and connects the button to Buy. Buy then goes either to
 * Normal, which checks and takes coins, or to a rewarded ad whose callback is WatchAds; both end
 * in Effects, which hands out the rewards one by one. While enabled, the card listens for language
 * changes and rewrites its translated texts.
 */
using System.Globalization;
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Localization;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Services;
using Campfire.Platform.Analytics;

namespace Campfire.Game.UI;

/// <summary>
/// One card of the shop: a pack bought with coins, or earned after its number of rewarded ads (counted on the
/// card while the cards live), and the granting of its rewards.
/// </summary>
public sealed class Kelvo_PackShop : Behaviour
{
    /// <summary>How high above the player the shop's wood drops appear.</summary>
    public const float WoodDropHeight = 3f;

    public Label? titlePackText;
    public Image? background;
    public Image? avatar;
    public Label? desText;
    public Label? titleBtnText;
    public Label? adsText;
    public GameObject? ads;
    public Label? saleText;
    public ButtonEffect? buyButton;

    /// <summary>
    /// Starts as a blank pack rather than null, because OnEnable can read it before SetInfor has
    /// run.
    /// </summary>
    private PackShop _curData = new();
    /// <summary>
    /// Ads watched towards the next payout. It is kept only in this component, survives hiding the
    /// card, and returns to 0 when a counted pack pays out.
    /// </summary>
    private int _countAds;
    /// <summary>
    /// Means coins for a Normal pack and the number of ads to watch for an Ads pack.
    /// </summary>
    private float _price;
    /// <summary>
    /// Keeps subscribing and unsubscribing paired, since OnDisable can run twice: once on disabling
    /// and again through OnDestroy.
    /// </summary>
    private bool _subscribed;

    /// <summary>Draws the wood drops' shared offset.</summary>
    public Random Random { get; set; } = new();

    public PackShop Data => _curData;

    public int CountAds => _countAds;

    public void SetInfor(PackShop pack, SpriteRef? sprite)
    {
        _curData = pack;
        if (titlePackText is not null) titlePackText.Text = Localizer.Current.Translate(pack.namePack);
        if (background is not null) background.Sprite = sprite?.ToSprite();
        if (avatar is not null) avatar.Sprite = pack.avatar.ToSprite();
        _price = pack.price;
        if (pack.packType == PackType.Normal)
        {
            if (titleBtnText is not null) titleBtnText.Text = _price.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            // Only cards with a counter label show this; on a single-ad card adsText is null and
            // the call changes nothing.
            WriteAdsCount();
            ads?.SetActive(true);
        }

        // The label's parent is the badge itself, so the whole badge is switched, not just its
        // text.
        saleText?.Transform.Parent?.GameObject.SetActive(pack.sale > 0);
        ApplyTexts();
        // Removing before adding keeps a single Buy listener when SetInfor is called again; two
        // would charge or show an ad twice per press.
        buyButton?.OnClick.RemoveListener(Buy);
        buyButton?.OnClick.AddListener(Buy);
    }

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    /// <summary>Re-applies the translated texts (the description and the sale badge).</summary>
    public void OnChangeLanguageEvent() => ApplyTexts();

    public void Buy()
    {
        switch (_curData.packType)
        {
            case PackType.Normal:
                Normal();
                break;
            case PackType.Ads:
                // Nothing is granted at this point. The rewards depend on the ad policy calling
                // WatchAds, and without a policy the press only logs an error.
                var policy = AdsAdapterManager.Instance;
                if (policy is null) DebugLogger.LogError(this, "Null ads policy for a shop pack");
                else policy.ShowReward(Consts.DataLevelLog, AdsAdapterManager.Where.rw_shop_item, WatchAds, null);
                break;
        }
    }

    /// <summary>
    /// A coin purchase. Refused with the coins kept when the player cannot pay, or when a tool in the pack would
    /// not be better than the one owned (nothing would be gained for that part of the price).
    /// </summary>
    public void Normal()
    {
        // Having exactly the price is enough: 100 coins buy a pack costing 100, while 99 are
        // refused.
        if (_price > DataManager.UserCoin)
        {
            Toast("not_enough_coin");
            return;
        }

        // One tool that is no improvement blocks the whole pack, even if its other rewards would
        // be useful. This has to come before the coins are taken, because AddTool would refuse the
        // tool without giving anything back.
        if (_curData.rewardPacks.Any(reward => reward.rewardType == RewardType.Tool && !IsBetterTool(reward.toolType, reward.value)))
        {
            Toast("better_tool");
            return;
        }

        Log("buy_item_in_shop_change");
        DataManager.UserCoin -= (int)_price;
        Effects();
    }

    /// <summary>A rewarded ad for this pack was watched to its end.</summary>
    public void WatchAds()
    {
        Log("rw_item_in_shop");
        // With a price of 3, the first two ads only raise the counter, the third pays out and
        // resets it, and the card reads "( 0 / 3 )" again. A price of 1 or less skips counting and
        // pays at once.
        if (_price > 1f)
        {
            _countAds++;
            if (_price <= _countAds)
            {
                Log("buy_item_in_shop_ads_successfully");
                Effects();
                _countAds = 0;
            }

            WriteAdsCount();
            return;
        }

        Log("buy_item_in_shop_ads_successfully");
        Effects();
    }

    /// <summary>
    /// Applies the rewards in pack order without checking payment, so callers must have settled
    /// that first. Health and food go through the player's behaviour and are skipped when there is
    /// none, while planks, screws and coins are added straight to the saved counts.
    /// </summary>
    public void Effects()
    {
        Kelvo_PlayerBehavior.GetBehavior()?.PlayParCongratulation();
        foreach (var reward in _curData.rewardPacks)
        {
            switch (reward.rewardType)
            {
                case RewardType.Health:
                    Kelvo_PlayerBehavior.GetBehavior()?.RestoreHp(reward.value);
                    break;
                case RewardType.Food:
                    Kelvo_PlayerBehavior.GetBehavior()?.AddHungry(reward.value);
                    break;
                case RewardType.Wood:
                    AddWood(reward.value);
                    break;
                case RewardType.Tool:
                    AddTool(reward.toolType, reward.value);
                    break;
                case RewardType.Plank:
                    DataManager.UserPlank += reward.value;
                    break;
                case RewardType.Screw:
                    DataManager.UserScrew += reward.value;
                    break;
                case RewardType.Coin:
                    DataManager.UserCoin += reward.value;
                    break;
            }
        }
    }

    /// <summary>Wood drops at one point above the player, shifted by one offset drawn for all of them.</summary>
    public void AddWood(int value)
    {
        // Next(2) gives 0 or 1, so each horizontal offset is -1 or 0.
        var dx = Random.Next(2) - 1;
        var dz = Random.Next(2) - 1;
        var at = Kelvo_PlayerBehavior.Position + new Vector3(dx, WoodDropHeight, dz);
        var pools = Kelvo_ObjectPool.Instance;
        if (pools is null)
        {
            DebugLogger.LogError(this, "Null pools for the shop's wood");
            return;
        }

        for (var i = 0; i < value; i++)
        {
            var drop = pools.GetToolDropObj(ToolType.Wood);
            // When the pool has no drop to give, the rest of the amount is abandoned; drops
            // already placed stay.
            if (drop is null) return;
            drop.Transform.Position = at;
            drop.SetActive(true);
        }
    }

    /// <summary>
    /// Gives a tool only if it is missing or owned at a lower level: with level 2 owned, level 2 is
    /// refused and level 3 accepted. The check matters here too, because ad packs arrive without
    /// the one made in Normal.
    /// </summary>
    public void AddTool(ToolType toolType, int level)
    {
        // Read before SetUserTool overwrites the level, as it later decides between the upgrade
        // and the equip reaction.
        var owned = DataManager.GetToolMainUsing().TryGetValue(toolType, out var ownedLevel);
        if (owned && ownedLevel >= level)
        {
            Toast("better_tool");
            return;
        }

        DataManager.SetUserTool(toolType, level);
        if (owned)
        {
            Kelvo_PlayerBehavior.GetBehavior()?.OnUpgradeTools(toolType);
            AudioManager.Instance?.PlayUpgrade();
        }
        else
        {
            AudioManager.Instance?.PlayEquip();
        }

        Kelvo_UIGame.Instance?.AddTool(toolType, true);
        // Guns bring ammunition on top of what the player has, for a first gun and an upgrade
        // alike; a refused tool returns earlier and adds none.
        switch (toolType)
        {
            case ToolType.Pistol:
                DataManager.UserBulletPistol += 10;
                break;
            case ToolType.Kar:
                DataManager.UserBulletKar98 += 6;
                break;
            case ToolType.M4:
                DataManager.UserBulletM4 += 40;
                break;
            case ToolType.Shotgun:
                DataManager.UserBulletShotgun += 8;
                break;
        }
    }

    protected override void OnEnable()
    {
        if (_subscribed) return;
        _subscribed = true;
        DataManager.OnChangeLanguageEvent += OnChangeLanguageEvent;
        // Catches up with a language change made while the card was disabled and not listening.
        ApplyTexts();
    }

    protected override void OnDisable()
    {
        if (!_subscribed) return;
        _subscribed = false;
        DataManager.OnChangeLanguageEvent -= OnChangeLanguageEvent;
    }

    protected override void OnDestroy() => OnDisable();

    /// <summary>
    /// A tool the player lacks counts as better at any level.
    /// </summary>
    private static bool IsBetterTool(ToolType toolType, int level) =>
        !DataManager.GetToolMainUsing().TryGetValue(toolType, out var owned) || owned < level;

    private void ApplyTexts()
    {
        if (desText is not null) desText.Text = Description(_curData);
        // Written only for a real discount; with sale at 0 SetInfor has hidden the badge.
        if (saleText is not null && _curData.sale > 0) saleText.Text = Lang.Format("Sale off", _curData.sale);
    }

    /// <summary>The description, with the single reward's amount (a tool's level counted from 1) written in.</summary>
    public static string Description(PackShop pack)
    {
        // A single amount can fill the text only when there is one reward, so an empty pack or a
        // bundle gets its plain description.
        if (pack.rewardPacks.Length != 1) return Lang.Translate(pack.des);
        var reward = pack.rewardPacks[0];
        // Tool levels are stored from 0, so a tool reward of 0 is shown as 1, while a wood reward
        // of 5 is shown as 5.
        return reward.rewardType switch
        {
            RewardType.Tool => Lang.Format(pack.des, reward.value + 1),
            RewardType.Health or RewardType.Food or RewardType.Wood or RewardType.Plank or RewardType.Screw or RewardType.Coin => Lang.Format(pack.des, reward.value),
            _ => Lang.Translate(pack.des),
        };
    }

    private void WriteAdsCount()
    {
        if (adsText is not null) adsText.Text = string.Format(CultureInfo.InvariantCulture, "( {0} / {1} )", _countAds, _price);
    }

    private void Log(string eventName) =>
        TrackingEvent.LogFirebase(eventName, TrackingEvent.LevelAndReset(AnalyticsParameter.Of("item", _curData.nameLog)));

    private static void Toast(string term)
    {
        var boot = InitGame.Instance;
        if (boot is null) DebugLogger.LogError(nameof(Kelvo_PackShop) + ": Null boot component for the toast " + term);
        else boot.Notify(term);
    }
}
