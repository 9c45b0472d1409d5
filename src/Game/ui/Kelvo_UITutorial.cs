using Campfire.Engine;
using Campfire.Engine.Tweening;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.UI;

/// <summary>
/// The help popup: picture pages side by side in a horizontal scroll view, browsed with a left and a right arrow.
/// Its close button shows from the start. As a step of the tutorial it opens a second after the step starts, and
/// closing it moves the tutorial on; opened from the HUD it leaves the tutorial where it is.
/// </summary>
public sealed class Kelvo_UITutorial : BasePopup, Kelvo_ITutorial
{
    /// <summary>Seconds of game time a page change takes.</summary>
    public const float TweenTime = 0.3f;

    /// <summary>Seconds of game time between the step's start and the popup's opening.</summary>
    public const float DisplayDelay = 1f;

    public ScrollRect? scrollRect;
    public ButtonEffect? leftButton;
    public ButtonEffect? rightButton;

    private int _pageCount;
    private Tween? _tweenTo;
    private int _currentPage;

    public bool Tutoring { get; private set; }

    public int CurrentPage => _currentPage;

    public int PageCount => _pageCount;

    public override void InitialiseUI()
    {
        base.InitialiseUI();
        _timeWaitDisplayClose = 0f;
        _pageCount = scrollRect?.Content?.Transform.ChildCount ?? 0;
        SnapToPage(0, instant: true);
        leftButton?.GameObject.SetActive(false);
        if (_pageCount < 2)
        {
            // Nothing to browse: no arrow, and the page stays put.
            DebugLogger.LogError(this, "The help popup needs two pages or more, it has " + _pageCount);
            rightButton?.GameObject.SetActive(false);
        }

        leftButton?.OnClick.AddListener(PrevPage);
        rightButton?.OnClick.AddListener(NextPage);
    }

    public void SnapToPage(int pageIndex, bool instant)
    {
        _currentPage = Math.Clamp(pageIndex, 0, Math.Max(0, _pageCount - 1));
        _tweenTo?.Kill();
        _tweenTo = null;
        if (scrollRect is null) return;

        // With a single page there is nowhere to scroll: it stays at the start.
        var position = _pageCount > 1 ? _currentPage / (float)(_pageCount - 1) : 0f;
        if (instant) scrollRect.HorizontalNormalizedPosition = position;
        else _tweenTo = scrollRect.TweenHorizontalPosition(position, TweenTime);
    }

    public void PrevPage()
    {
        if (_pageCount < 2) return;
        if (_currentPage == 1) leftButton?.GameObject.SetActive(false);
        if (_currentPage == _pageCount - 1) rightButton?.GameObject.SetActive(true);
        SnapToPage(_currentPage - 1, instant: false);
    }

    public void NextPage()
    {
        if (_pageCount < 2) return;
        if (_currentPage == 0) leftButton?.GameObject.SetActive(true);
        if (_currentPage == _pageCount - 2) rightButton?.GameObject.SetActive(false);
        SnapToPage(_currentPage + 1, instant: false);
    }

    public override void Hide()
    {
        base.Hide();
        if (Tutoring) Kelvo_TutorialController.NextTutor();
    }

    public void StartTutor()
    {
        Tutoring = true;
        Invoke(nameof(DisplayTutor), DisplayDelay);
    }

    /// <summary>The step is over: a popup still waiting to open no longer opens.</summary>
    public void EndTutor()
    {
        Tutoring = false;
        CancelInvoke(nameof(DisplayTutor));
    }

    public void DestroyTutor()
    {
    }

    public void DisplayTutor() => Kelvo_UIController.Instance?.ShowPopup(this);

    protected override void OnDisable()
    {
        base.OnDisable();
        _tweenTo?.Kill();
        _tweenTo = null;
    }
}
