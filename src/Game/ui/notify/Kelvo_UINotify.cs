using System.Globalization;
using Campfire.Engine;
using Campfire.Engine.Animation;
using Campfire.Engine.Localization;
using Campfire.Engine.Tweening;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.World;

namespace Campfire.Game.UI;

/// <summary>
/// The overlays of the game screen that no popup touches: the notices, stacked in a ring of slots and each gone
/// 5 s (unscaled) after it appeared; the tutorial's instruction; and the dawn's day-summary banner, which adds
/// the bonus days to the shown day when its animation ends.
/// </summary>
public sealed class Kelvo_UINotify : Behaviour, Kelvo_ITutorial, IWorldNotices, INoticeBoard
{
    /// <summary>Seconds of unscaled time a notice stays.</summary>
    public const float NoticeSeconds = 5f;

    /// <summary>How long the banner stays when its clip is missing.</summary>
    public const float FallbackBannerSeconds = 3f;

    public Label? tutorText;
    public Label?[] notifiesText = Array.Empty<Label?>();
    public GameObject? nextDay;

    /// <summary>The banner's animation; its length is how long the banner stays.</summary>
    public AnimatorState? clipNextDay;

    public Label? bedText;
    public Label? childText;
    public Label? sumText;

    private Tween?[]? _tween;
    private int _indexNoti;
    private string _keyLocalize = string.Empty;
    private int _sumDay;
    private bool _languageHooked;

    public bool Tutoring { get; private set; }

    /// <summary>The slot the next notice takes.</summary>
    public int NextSlot => _indexNoti;

    /// <summary>Bonus days waiting for the banner to end.</summary>
    public int PendingDays => _sumDay;

    /// <summary>The term of the tutorial text last shown.</summary>
    public string TutorTerm => _keyLocalize;

    /// <summary>Whether slot <paramref name="index"/> still waits for its hide.</summary>
    public bool IsHidePending(int index) => _tween is not null && index >= 0 && index < _tween.Length && _tween[index] is { IsActive: true };

    public void ShowNoti(string noti, NotifyType notifyType)
    {
        if (notifiesText.Length == 0)
        {
            DebugLogger.LogError(this, "No notice slots");
            return;
        }

        _tween ??= new Tween?[notifiesText.Length];
        var i = _indexNoti;
        var slot = notifiesText[i];
        if (slot is null || slot.IsDestroyed)
        {
            DebugLogger.LogError(this, "Null notice slot " + i);
        }
        else
        {
            slot.GameObject.SetActive(true);
            BackingOf(slot)?.SetShown(true);
            slot.Color = NotifyColors.Of(notifyType);
            slot.Text = Localizer.Current.Translate(noti);
        }

        _tween[i]?.Kill();
        _tween[i] = Tweens.After(NoticeSeconds, () => HideNoti(i)).UseUnscaledTime().WithTarget(this);
        _indexNoti = (i + 1) % notifiesText.Length;
        AudioManager.Instance?.PlayNoti(notifyType);
    }

    public void HideNoti(int index)
    {
        if (index < 0 || index >= notifiesText.Length) return;
        var slot = notifiesText[index];
        if (slot is not null && !slot.IsDestroyed)
        {
            slot.GameObject.SetActive(false);
            BackingOf(slot)?.SetShown(false);
        }

        if (_tween is not null) _tween[index] = null;
    }

    /// <summary>The pill a notice slot sits on, when the scene gave it one.</summary>
    private static NoticeBacking? BackingOf(Label slot) => slot.Transform.Parent?.GameObject.GetComponent<NoticeBacking>();

    public void ShowTutorText(string noti)
    {
        if (tutorText is null)
        {
            DebugLogger.LogError(this, "Null tutorText");
            return;
        }

        tutorText.Text = Localizer.Current.Translate(noti);
        tutorText.Transform.Parent?.GameObject.SetActive(true);
        AudioManager.Instance?.PlayNoti(NotifyType.Normal);
    }

    public void HideTutorText() => tutorText?.Transform.Parent?.GameObject.SetActive(false);

    public void StartTutor()
    {
        Tutoring = true;
        var term = TutorTerms.Of(DataManager.UserTutorial);
        if (term is null) return;
        _keyLocalize = term;
        ShowTutorText(term);
    }

    public void EndTutor()
    {
        Tutoring = false;
        HideTutorText();
    }

    public void DestroyTutor()
    {
    }

    /// <summary>The dawn's summary: beds built and children rescued, each worth a bonus day.</summary>
    public void ShowNextDay(int bed, int child)
    {
        _sumDay = bed;
        if (child > 0)
        {
            _sumDay = bed + child;
            if (childText is not null)
            {
                childText.Text = "x" + child.ToString(CultureInfo.InvariantCulture);
                if (!childText.GameObject.ActiveInHierarchy) childText.Transform.Parent?.GameObject.SetActive(true);
            }
        }

        if (_sumDay <= 0) return;
        if (bedText is not null) bedText.Text = "x" + bed.ToString(CultureInfo.InvariantCulture);
        if (sumText is not null) sumText.Text = "+" + _sumDay.ToString(CultureInfo.InvariantCulture);
        if (nextDay is null) DebugLogger.LogError(this, "Null nextDay banner");
        else nextDay.SetActive(true);
        Invoke(nameof(HideNextDay), BannerSeconds());
    }

    public void HideNextDay()
    {
        nextDay?.SetActive(false);
        DataManager.UserDay += _sumDay;
        _sumDay = 0;
    }

    public void OnChangeLanguage()
    {
        if (_keyLocalize.Length == 0 || tutorText is null) return;
        tutorText.Text = Localizer.Current.Translate(_keyLocalize);
    }

    protected override void Awake()
    {
        WorldLinks.Notices = this;
        PlayerLinks.Notices = this;
    }

    protected override void Start()
    {
        if (DataManager.Instance is null || DataManager.UserTutorial >= Consts.EndTutor) return;
        DataManager.OnChangeLanguageEvent += OnChangeLanguage;
        _languageHooked = true;
    }

    protected override void OnDisable()
    {
        if (_languageHooked)
        {
            DataManager.OnChangeLanguageEvent -= OnChangeLanguage;
            _languageHooked = false;
        }

        if (_tween is null) return;
        foreach (var pending in _tween) pending?.Kill();
        _tween = null;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(WorldLinks.Notices, this)) WorldLinks.Notices = null;
        if (ReferenceEquals(PlayerLinks.Notices, this)) PlayerLinks.Notices = null;
    }

    private float BannerSeconds()
    {
        if (clipNextDay is not null) return clipNextDay.Length;
        DebugLogger.LogError(this, "Null clipNextDay");
        return FallbackBannerSeconds;
    }
}
