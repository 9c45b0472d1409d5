using Campfire.Engine;
using Campfire.Engine.Tweening;
using Campfire.Engine.UI;

namespace Campfire.Game.Foundations;

/// <summary>A horizontal scroll view of pages that snaps to the nearest page when a drag ends.</summary>
public sealed class ZRSnapScrollView : Behaviour
{
    public ScrollRect? scrollRect;
    public float tweenTime = 0.3f;

    private int _pageCount;
    private int _currentPage;
    private Tween? _tweenTo;

    public int PageCount => _pageCount;

    public int CurrentPage => _currentPage;

    /// <summary>Snaps to a page, at once or by a short slide that also runs while the game is paused.</summary>
    public void SnapToPage(int pageIndex, bool instant)
    {
        if (scrollRect is null) return;
        pageIndex = Clamp(pageIndex);
        _currentPage = pageIndex;
        _tweenTo?.Kill();
        _tweenTo = null;

        // With one page or none there is nowhere to go but the start.
        var target = _pageCount > 1 ? (float)pageIndex / (_pageCount - 1) : 0f;
        if (instant)
        {
            scrollRect.HorizontalNormalizedPosition = target;
            return;
        }

        _tweenTo = scrollRect.TweenHorizontalPosition(target, tweenTime).WithEase(Ease.OutQuad).UseUnscaledTime();
    }

    /// <summary>The end of a drag: snaps to the page nearest the position, halves to the even page.</summary>
    public void OnEndDrag(PointerEventData eventData)
    {
        if (scrollRect is null) return;
        var position = scrollRect.HorizontalNormalizedPosition * (_pageCount - 1);
        SnapToPage((int)Math.Round(position, MidpointRounding.ToEven), false);
    }

    protected override void OnEnable()
    {
        if (scrollRect is null) return;
        scrollRect.HorizontalNormalizedPosition = 0f;
        scrollRect.OnEndDragged.AddListener(OnEndDrag);
    }

    protected override void Start() => CountPages();

    protected override void OnDisable()
    {
        _tweenTo?.Kill();
        _tweenTo = null;
        scrollRect?.OnEndDragged.RemoveListener(OnEndDrag);
    }

    /// <summary>Counts the pages again, after the content's children changed.</summary>
    public void CountPages() => _pageCount = scrollRect?.Content?.Transform.ChildCount ?? 0;

    private int Clamp(int pageIndex) => Math.Clamp(pageIndex, 0, Math.Max(0, _pageCount - 1));
}
