using System.Collections;
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Localization;
using Campfire.Engine.Tweening;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Services;
using Campfire.Game.World;

namespace Campfire.Game.UI;

/// <summary>
/// The counting ad break: it freezes the game, counts "ADS IN" 3, 2, 1 on real time, shows the interstitial, then
/// offers wood that grows over four claimed breaks (2, 3, 4, 5, then the track starts again). Only a claimed break
/// grants its wood and moves the track on. The game stays frozen until half a second into the closing.
/// </summary>
public sealed class PopupAdsBreak : BasePopup
{
    public const string CountdownTerm = "ADS IN";
    public const int CountdownFrom = 3;
    public const float StepSeconds = 1f;
    public const float FillStep = 0.4f;
    public const float FillSeconds = 0.5f;
    public const float CollectGrowSeconds = 1f;
    public const float HideAfterClaimSeconds = 1f;
    public const float RestoreSeconds = 0.5f;
    public const float DropHeight = 3f;

    public Image? fillReward;
    public ButtonEffect? buttonCollect;
    public Label? adsCDText;
    public GameObject? adsText;
    public GameObject? rewardedText;
    public GameObject?[] claimed = Array.Empty<GameObject?>();
    public int indexReward;
    public Action? hideAction;
    public int[] values = { 2, 3, 4, 5 };
    public int reward;
    public Random random = new();

    private bool _canClaim;
    private bool _bound;

    /// <summary>The collect button may be pressed.</summary>
    public bool CanClaim => _canClaim;

    public void CallShow(Action? action, Action? onHidden)
    {
        Bind();
        Show();
        if (buttonCollect is not null) buttonCollect.Transform.LocalScale = Vector3.Zero;
        StartCoroutine(CountdownAdsBreak(action));
        hideAction = onHidden;
        reward = values[Math.Clamp(indexReward, 0, values.Length - 1)];
    }

    /// <summary>The collect button: once the countdown is over, and once per break.</summary>
    public void ClaimReward()
    {
        if (!_canClaim) return;
        _canClaim = false;
        InvokeUnscaled(nameof(Hide), HideAfterClaimSeconds);
        var index = indexReward;
        if (fillReward is null) return;
        fillReward.TweenFill(index * FillStep, FillSeconds).UseUnscaledTime().WhenCompleted(() =>
        {
            if (index < claimed.Length) claimed[index]?.SetActive(true);
        });
    }

    /// <summary>Fades out; half a second later the game runs again, the track moves on and the wood drops.</summary>
    public override void Hide()
    {
        base.Hide();
        InvokeUnscaled(nameof(AfterHidden), RestoreSeconds);
    }

    public void NextReward()
    {
        indexReward++;
        if (indexReward < values.Length) return;
        indexReward = 0;
        if (fillReward is not null)
        {
            Tweens.Kill(fillReward);
            fillReward.FillAmount = 0f;
        }

        foreach (var mark in claimed) mark?.SetActive(false);
    }

    /// <summary>The break's wood falls on one spot 3 units above the player, offset by -1 or 0 on each ground axis.</summary>
    public void AddReward()
    {
        var pools = Kelvo_ObjectPool.Instance;
        if (pools is null)
        {
            DebugLogger.LogError(this, "Null object pool for the ad break's wood");
            return;
        }

        var position = Kelvo_PlayerBehavior.Position;
        var dx = -random.Next(2);
        var dz = -random.Next(2);
        var spot = new Vector3(position.X + dx, position.Y + DropHeight, position.Z + dz);
        for (var i = 0; i < reward; i++)
        {
            var wood = pools.GetToolDropObj(ToolType.Wood);
            if (wood is null) return;
            wood.Transform.Position = spot;
            wood.SetActive(true);
            wood.GetComponent<Kelvo_BaseResource>()?.DropNew();
        }
    }

    public IEnumerator CountdownAdsBreak(Action? action)
    {
        App.Current.Clock.Hold(this);
        adsText?.SetActive(true);
        rewardedText?.SetActive(false);
        for (var number = CountdownFrom; number > 0; number--)
        {
            SetCountdown(number);
            yield return new WaitForSecondsRealtime(StepSeconds);
        }

        SetCountdown(0);
        action?.Invoke();
        yield return new WaitForSecondsRealtime(StepSeconds);
        adsText?.SetActive(false);
        rewardedText?.SetActive(true);
        _canClaim = true;
        buttonCollect?.Transform.TweenScale(Vector3.One, CollectGrowSeconds).UseUnscaledTime();
    }

    /// <summary>Once, before the first show (the screen's pieces are wired after the component is made): the collect button claims.</summary>
    public void Bind()
    {
        if (_bound) return;
        _bound = true;
        InitialiseUI();
        buttonCollect?.OnClick.AddListener(ClaimReward);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        App.Current.Clock.Release(this);
        if (fillReward is not null) Tweens.Kill(fillReward);
    }

    // The break gives back its own hold on the clock, so a screen that froze the game meanwhile keeps it frozen.
    private void AfterHidden()
    {
        App.Current.Clock.Release(this);
        NextReward();
        var onHidden = hideAction;
        hideAction = null;
        onHidden?.Invoke();
        AdsAdapterManager.Instance?.ShowBanner();
        AddReward();
    }

    private void SetCountdown(int number)
    {
        if (adsCDText is not null) adsCDText.Text = Lang.Format(CountdownTerm, number);
    }
}
