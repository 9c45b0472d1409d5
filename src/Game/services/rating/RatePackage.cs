/*
 * Runs one showing of the rating popup, from its slide-in to the tap on a star and the ad request
 * after closing. ShowPopup resets the view and animates it in, Start wires the buttons and
 * requests review information early, and OnStarClick leads to the feedback panel or to the store
 * review. The backdrop, the submit button and a five-star tap close it through HidePopup, whose
 * animation ends in Hidden. _sequence1 tags both the show and hide animations, so starting one
 * cancels the other, and _sequence2 tags the feedback reveal.
 */
using System.Collections;
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Tweening;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.UI;
using Campfire.Platform;
using Campfire.Platform.Review;

namespace Campfire.Game.Services;

/// <summary>
/// The five-star rating popup: it slides up and fades in, lights the stars up to the one tapped, opens the
/// feedback panel below four stars and starts the store's review at five, falling back to the store page.
/// </summary>
public sealed class RatePackage : Behaviour
{
    public const float EffectSeconds = 0.2f;
    public const float PanelHeight = 852f;

    public Label? txtNameGame;
    public List<GameObject?> starsOn = new();
    public List<ButtonEffect?> starButtons = new();
    public RectTransform? starRow;
    public RectTransform? feedbackObj;
    public GameObject? titleObject;
    public RectTransform? container;
    public RectTransform? topPoint;
    public GameObject? canvas;
    public CanvasGroup? canvasGroup;
    public Button? btnBackdrop;
    public GameObject? objSubmitGray;
    public GameObject? objSubmitGreen;
    public ButtonEffect? btnSubmit;
    public float effectTime = EffectSeconds;
    public bool showFB;
    public float panelHeight = PanelHeight;

    private readonly object _sequence1 = new();
    private readonly object _sequence2 = new();
    /// <summary>
    /// Filled by RequestReviewInfo and cleared once a launch has finished, so each later launch has
    /// to request new information.
    /// </summary>
    private ReviewInfo? _playReviewInfo;
    /// <summary>
    /// The early request from Start, kept so that LaunchReview can stop it before making a forced
    /// one.
    /// </summary>
    private TaskHandle? _infoRequest;

    /// <summary>The review information held for the next review flow, if any.</summary>
    public ReviewInfo? HeldReviewInfo => _playReviewInfo;

    /// <summary>The address of the app's page in the store.</summary>
    public static string StoreAddress => Kelvo_UIForceUpdate.StorePage + AppInfo.PackageName;

    public void ShowPopup()
    {
        RateManager.PopupShowing = true;
        if (txtNameGame is not null) txtNameGame.Text = AppInfo.ProductName;
        objSubmitGray?.SetActive(true);
        objSubmitGreen?.SetActive(false);
        // No index is at or below -1, so this switches every star off.
        LightStars(-1);
        showFB = false;
        canvas?.SetActive(true);
        GameObject.SetActive(true);
        if (container is not null) container.AnchoredPosition = new Vector2(container.AnchoredPosition.X, -panelHeight);

        // Cancels a hide still in progress; otherwise its Hidden callback would switch the
        // reopened popup off.
        Tweens.Kill(_sequence1);
        var sequence = Tweens.Sequence().WithId(_sequence1).UseUnscaledTime();
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 0f;
            sequence.Join(canvasGroup.TweenAlpha(1f, effectTime).WithEase(Ease.Linear));
        }

        if (container is not null) sequence.Join(container.TweenAnchoredY(0f, effectTime).WithEase(Ease.Linear));
        // The backdrop starts to listen only after the slide-in, so a tap during those 0.2 seconds
        // does not close the popup. HidePopup removes the listener again.
        sequence.AppendCallback(() => btnBackdrop?.OnClick.AddListener(HidePopup));
    }

    /// <summary>A tap on star <paramref name="value"/> (0 to 4).</summary>
    public void OnStarClick(int value)
    {
        objSubmitGray?.SetActive(false);
        objSubmitGreen?.SetActive(true);
        LightStars(value);
        // The value counts from zero: 3 is a four-star tap and opens the feedback, while 4, the
        // fifth star, goes to the review.
        if (value < 4) ShowFeedback();
        else RateAndReview();
    }

    public void HidePopup()
    {
        // Lowered before the animation, so the flag no longer holds back the interstitial that
        // Hidden asks for.
        RateManager.PopupShowing = false;
        btnBackdrop?.OnClick.RemoveAllListeners();
        Tweens.Kill(_sequence1);
        var sequence = Tweens.Sequence().WithId(_sequence1).UseUnscaledTime();
        if (container is not null) sequence.Join(container.TweenAnchoredY(-panelHeight, effectTime).WithEase(Ease.Linear));
        if (canvasGroup is not null) sequence.Join(canvasGroup.TweenAlpha(0f, effectTime).WithEase(Ease.Linear));
        sequence.AppendCallback(Hidden);
    }

    /// <summary>Opens the app's page in the store.</summary>
    public void DirectlyOpen() => DeviceServices.Current.Links.Open(StoreAddress);

    protected override void Start()
    {
        for (var i = 0; i < starButtons.Count; i++)
        {
            // The lambda captures the variable, not its value. Without this copy, each star would
            // report the final i, which is starButtons.Count.
            var value = i;
            starButtons[i]?.OnClick.AddListener(() => OnStarClick(value));
        }

        btnSubmit?.OnClick.AddListener(HidePopup);
        // Asking early lets a five-star tap launch at once. Unforced, a failure is only logged and
        // does not open the store page.
        _infoRequest = App.Current.Tasks.StartPersistent(RequestReviewInfo(forced: false));
    }

    protected override void OnDestroy()
    {
        Tweens.Kill(_sequence1);
        Tweens.Kill(_sequence2);
    }

    private void LightStars(int value)
    {
        // Lights cumulatively: a value of 2 switches on entries 0, 1 and 2 and switches the rest
        // off.
        for (var i = 0; i < starsOn.Count; i++) starsOn[i]?.SetActive(i <= value);
    }

    private void ShowFeedback()
    {
        // A second low tap changes the lit stars but does not replay the reveal. ShowPopup resets
        // the flag.
        if (showFB) return;
        showFB = true;
        if (feedbackObj is not null) feedbackObj.Transform.LocalScale = Vector3.Zero;
        titleObject?.SetActive(false);
        Tweens.Kill(_sequence2);
        var sequence = Tweens.Sequence().WithId(_sequence2).UseUnscaledTime();
        if (starRow is not null && topPoint is not null) sequence.Join(starRow.TweenAnchoredPosition(topPoint.AnchoredPosition, effectTime).WithEase(Ease.Linear));
        if (feedbackObj is not null) sequence.Join(feedbackObj.Transform.TweenScale(1f, effectTime).WithEase(Ease.Linear));
    }

    private void RateAndReview()
    {
        // The review outlives the popup, which is switched off as soon as its hide animation ends.
        App.Current.Tasks.StartPersistent(LaunchReview());
        HidePopup();
    }

    private IEnumerator LaunchReview()
    {
        // The early request has not delivered, so it is replaced by a forced one. If that fails
        // too, it has already opened the store page and there is nothing left to launch.
        if (_playReviewInfo is null)
        {
            App.Current.Tasks.Stop(_infoRequest);
            _infoRequest = null;
            yield return RequestReviewInfo(forced: true);
            if (_playReviewInfo is null) yield break;
        }

        string? error = null;
        // The callback sets this flag and the coroutine checks it once per frame until the flow
        // has ended.
        var done = false;
        DeviceServices.Current.Review.LaunchReviewFlow(_playReviewInfo, e =>
        {
            error = e;
            done = true;
        });
        while (!done) yield return null;
        // Dropped on success and failure alike; a null error then ends here, and any other result
        // leads to the store page.
        _playReviewInfo = null;
        if (error is null) yield break;
        DebugLogger.LogWarning(this, "Review launch failed: " + error);
        DirectlyOpen();
    }

    private IEnumerator RequestReviewInfo(bool forced)
    {
        ReviewInfo? info = null;
        string? error = null;
        var done = false;
        DeviceServices.Current.Review.RequestReviewFlow((i, e) =>
        {
            info = i;
            error = e;
            done = true;
        });
        while (!done) yield return null;
        // The information alone decides success; the error is used only for the log.
        if (info is not null)
        {
            _playReviewInfo = info;
            yield break;
        }

        DebugLogger.LogWarning(this, "Review information unavailable: " + error);
        if (forced) DirectlyOpen();
    }

    private void Hidden()
    {
        canvas?.SetActive(false);
        GameObject.SetActive(false);
        AdsAdapterManager.Instance?.ShowInterstitial(Consts.DataLevelLog, AdsAdapterManager.Where.inter_rate, string.Empty, false, null, null);
    }
}
