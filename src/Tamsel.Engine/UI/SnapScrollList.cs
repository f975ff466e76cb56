using System.Numerics;

namespace Tamsel.Engine;

/// <summary>
/// Turns the <see cref="ScrollRect"/> on the same object into a list of pages: the active children of
/// its content, in order, along its horizontal axis (else its vertical one). When a drag ends it
/// snaps to the page nearest the view's centre; a quick flick that would stay on the current page
/// moves one page in the flick's direction instead. The target page becomes <see cref="CurrentPage"/>
/// at once (and <see cref="onPageChanged"/> runs when it differs); the content then glides there in
/// unscaled time. Page positions are read from the pages themselves every frame, so a layout group
/// may place them. A page is centred in the view unless that would scroll past the content's ends.
/// </summary>
public class SnapScrollList : Component, IBeginDragHandler, IEndDragHandler
{
    public sealed class PageChangedEvent : UiEvent<int> { }

    private ScrollRect? _scroll;
    private bool _snapping, _dragging;
    private int _pending = -1;

    public PageChangedEvent onPageChanged { get; set; } = new();
    /// <summary>How quickly the content closes on the page: the share left falls by e each 1/snapSpeed seconds.</summary>
    public float snapSpeed { get; set; } = 14f;
    /// <summary>Release speed (canvas pixels per second) above which a flick turns the page.</summary>
    public float flickVelocity { get; set; } = 600f;

    public int CurrentPage { get; private set; }
    /// <summary>True from the first frame the list found its pages.</summary>
    public bool isSetUp { get; private set; }
    public bool isSnapping => _snapping;

    public ScrollRect? scrollRect => _scroll ??= GetComponent<ScrollRect>();

    public int pageCount
    {
        get
        {
            var content = scrollRect?.content;
            if (content is null) return 0;
            int n = 0;
            var ch = content._children;
            for (int i = 0; i < ch.Count; i++) if (ch[i].gameObject.activeSelf) n++;
            return n;
        }
    }

    protected internal override void Awake()
    {
        if (scrollRect is null) Log.Error($"{nameof(SnapScrollList)} on '{name}' needs a {nameof(ScrollRect)} on the same object");
    }

    /// <summary>
    /// Makes <paramref name="page"/> (clamped to the pages there are) current and moves there, gliding or
    /// at once. Before the list has pages the request is kept and carried out when they appear.
    /// </summary>
    public void GoToPage(int page, bool animate = true)
    {
        int n = pageCount;
        if (n == 0) { _pending = page; return; }
        page = Math.Clamp(page, 0, n - 1);
        SetCurrent(page);
        scrollRect?.StopMovement();
        _snapping = true;
        if (!animate) { MoveTowardsPage(1f); _snapping = false; }
    }

    public void NextPage() => GoToPage(CurrentPage + 1);
    public void PreviousPage() => GoToPage(CurrentPage - 1);

    private void SetCurrent(int page)
    {
        if (page == CurrentPage) return;
        CurrentPage = page;
        onPageChanged.Invoke(page);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        _dragging = true;
        _snapping = false;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        _dragging = false;
        var sr = scrollRect;
        int n = pageCount;
        if (sr is null || n == 0) return;
        int target = NearestPage();
        float v = sr.horizontal ? sr.velocity.X : sr.velocity.Y;
        if (target == CurrentPage && MathF.Abs(v) > flickVelocity)
        {
            // Content moving left (or up) brings the following page into view.
            bool forward = sr.horizontal ? v < 0f : v > 0f;
            target += forward ? 1 : -1;
        }
        GoToPage(target);
    }

    protected internal override void LateUpdate()
    {
        if (pageCount == 0) return;
        if (!isSetUp)
        {
            isSetUp = true;
            if (_pending >= 0) { int p = _pending; _pending = -1; GoToPage(p, animate: false); }
        }
        if (!_snapping || _dragging) return;
        float dt = Time.unscaledDeltaTime;
        MoveTowardsPage(1f - MathF.Exp(-snapSpeed * dt));
    }

    /// <summary>Moves the content a share of the way to the current page; ends the snap on arrival.</summary>
    private void MoveTowardsPage(float share)
    {
        var sr = scrollRect;
        var content = sr?.content;
        if (sr is null || content is null) return;
        var target = ContentPositionFor(CurrentPage);
        var pos = content.anchoredPosition;
        var next = Vector2.Lerp(pos, target, Mathf.Clamp01(share));
        if (Vector2.DistanceSquared(next, target) < 0.25f) { next = target; _snapping = false; }
        content.anchoredPosition = next;
        sr.StopMovement();
        sr.UpdateBounds();
    }

    /// <summary>The page (index among active pages) whose centre is nearest the view's centre.</summary>
    public int NearestPage()
    {
        var sr = scrollRect;
        var content = sr?.content;
        if (sr is null || content is null) return 0;
        int axis = sr.horizontal ? 0 : 1;
        var view = ViewRect(sr);
        float centre = axis == 0 ? view.rect.center.X : view.rect.center.Y;
        int best = 0, index = 0;
        float bestDist = float.MaxValue;
        var ch = content._children;
        for (int i = 0; i < ch.Count; i++)
        {
            if (!ch[i].gameObject.activeSelf) continue;
            var c = PageCentreInView(ch[i], view);
            float d = MathF.Abs((axis == 0 ? c.X : c.Y) - centre);
            if (d < bestDist) { bestDist = d; best = index; }
            index++;
        }
        return best;
    }

    private Vector2 ContentPositionFor(int page)
    {
        var sr = scrollRect!;
        var content = sr.content!;
        var view = ViewRect(sr);
        var pageT = ActivePage(content, page);
        var pos = content.anchoredPosition;
        if (pageT is null) return pos;
        var centre = PageCentreInView(pageT, view);
        var delta = view.rect.center - centre;
        if (sr.horizontal) delta.Y = 0f; else delta.X = 0f;
        sr.UpdateBounds();
        delta += sr.CalculateOffset(delta);
        if (sr.horizontal) delta.Y = 0f; else delta.X = 0f;
        return pos + delta;
    }

    private static RectTransform ViewRect(ScrollRect sr) => sr.viewport ?? (RectTransform)sr.transform;

    private static Transform? ActivePage(Transform content, int page)
    {
        int index = 0;
        var ch = content._children;
        for (int i = 0; i < ch.Count; i++)
        {
            if (!ch[i].gameObject.activeSelf) continue;
            if (index++ == page) return ch[i];
        }
        return null;
    }

    private static Vector2 PageCentreInView(Transform page, RectTransform view)
    {
        var local = page is RectTransform rt ? rt.rect.center : Vector2.Zero;
        Matrix3x2.Invert(view.localToWorldMatrix, out var toView);
        return Vector2.Transform(local, page.localToWorldMatrix * toView);
    }
}
