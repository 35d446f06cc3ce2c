using System.Numerics;

namespace Glossy.Engine;

/// <summary>A paged list on a <see cref="ScrollRect"/>: the pages are the children of the scroll view's content,
/// each the size of the viewport, side by side. A swipe past <see cref="SwipeThreshold"/> of a page (or a quick
/// flick) turns one page and a short one springs back; a very fast swipe glides on across pages and settles on
/// the page where its momentum runs out, reporting each page it heads past. The wheel and the previous/next buttons turn one page.
/// Events: <see cref="OnPageChanged"/> whenever the page in view becomes another one, and on every
/// <see cref="GoToScreen"/> (so code-driven changes are reported too); <see cref="OnChangeEnded"/> when a page has
/// settled, also when the requested page was already in view (then on the next frame).</summary>
public abstract class ScrollSnap : Component
{
    ScrollRect? _scroll;
    bool _settling, _gliding, _wired, _pageChosen;
    float _settleFrom, _settleTo, _settleTime, _dragStartPage;
    double _dragStartTime;
    int _glideDirection, _laidOut = -1;
    /// <summary>The viewport's size the pages were laid out for.</summary>
    Vector2 _laidOutSize;
    float _laidOutStep;
    Vector2? _contentSize;
    GameObject? _prevButton, _nextButton;

    /// <summary>0 for pages side by side left to right, 1 for pages stacked top to bottom.</summary>
    protected abstract int Axis { get; }

    public ScrollRect ScrollRect => _scroll ??= GetComponent<ScrollRect>() ?? AddComponent<ScrollRect>();
    public RectTransform? Content => ScrollRect.Content;
    public int CurrentPage { get; private set; }
    public int PageCount => Content?.ChildCount ?? 0;
    public bool IsSettling => _settling;
    /// <summary>The page shown when the list first runs.</summary>
    public int StartingScreen { get; set; }
    public float PageSpacing { get; set; }
    /// <summary>Share of a page a released swipe must cover to turn the page.</summary>
    public float SwipeThreshold { get; set; } = 0.12f;
    /// <summary>Release speed (units per second) at which even a short swipe turns the page.</summary>
    public float FlickVelocity { get; set; } = 700f;
    /// <summary>Release speed from which the list glides on with the scroll view's inertia.</summary>
    public float GlideVelocity { get; set; } = 3500f;
    /// <summary>Speed under which a glide stops and settles on a page.</summary>
    public float SettleVelocity { get; set; } = 500f;
    public float SettleDuration { get; set; } = 0.3f;
    /// <summary>Lays the pages out the other way: the last page first (at the left, or at the top), so a list whose
    /// first items sit on its last page reads in item order. Swipes, the wheel and the buttons follow the layout.</summary>
    public bool ReverseOrder { get; set; }

    public UIEvent<int> OnPageChanged { get; private set; } = new();
    public UIEvent<int> OnChangeStarted { get; private set; } = new();
    public UIEvent<int> OnChangeEnded { get; private set; } = new();

    public GameObject? PrevButton { get => _prevButton; set { Unwire(); _prevButton = value; Wire(); } }
    public GameObject? NextButton { get => _nextButton; set { Unwire(); _nextButton = value; Wire(); } }

    /// <summary>The longest a page may be along the list (0: the viewport's length). In a longer viewport the page in
    /// view sits in its middle with its neighbours showing at both ends.</summary>
    public float MaxPageLength { get; set; }

    /// <summary>Whether the pages beside the one in view show too (the viewport is longer than a page).</summary>
    public bool ShowsNeighbours => Margin > 0.5f;

    float Step => (Axis == 0 ? PageSize.X : PageSize.Y) + PageSpacing;

    Vector2 PageSize
    {
        get
        {
            var size = ScrollRect.Viewport.Size;
            if (MaxPageLength <= 0) return size;
            return Axis == 0 ? size with { X = MathF.Min(size.X, MaxPageLength) } : size with { Y = MathF.Min(size.Y, MaxPageLength) };
        }
    }

    /// <summary>The room before the first page and after the last, which centres the page in view.</summary>
    float Margin => Axis == 0 ? (ScrollRect.Viewport.Size.X - PageSize.X) / 2 : (ScrollRect.Viewport.Size.Y - PageSize.Y) / 2;

    protected internal override void Awake()
    {
        _wired = false; // a copy of a template wires its own buttons
        var scroll = ScrollRect;
        scroll.Horizontal = Axis == 0;
        scroll.Vertical = Axis == 1;
        scroll.OnDragStarted.AddListener(DragStarted);
        scroll.OnDragEnded.AddListener(DragEnded);
        scroll.WheelOverride = Wheel;
    }

    protected internal override void Start()
    {
        Wire();
        Layout();
        if (PageCount == 0) return;
        // Code that chose a page before the list's first frame keeps its choice.
        CurrentPage = Math.Clamp(_pageChosen ? CurrentPage : StartingScreen, 0, PageCount - 1);
        if (!_settling) SetPagePosition(CurrentPage);
    }

    protected internal override void OnDisable()
    {
        // A page change cut short by hiding the list finishes at once.
        if (_settling) Finish();
        _gliding = false;
    }

    protected internal override void OnDestroy() => Unwire();

    protected internal override void OnRectChanged()
    {
        if (!Started || ScrollRect.Viewport.Size == _laidOutSize) return;
        // Measured in pages, a slide under way goes on from where it was in the new size (a first layout has no
        // size to measure it in: it shows the current page).
        bool keep = _laidOutStep > 0 && (_settling || ScrollRect.Dragging);
        float at = PagePositionAt(_laidOutStep);
        Layout();
        SetPagePosition(keep ? at : CurrentPage);
    }

    public void NextScreen() { if (CurrentPage + 1 < PageCount) GoToScreen(CurrentPage + 1); }
    public void PreviousScreen() { if (CurrentPage > 0) GoToScreen(CurrentPage - 1); }

    /// <summary>Brings <paramref name="page"/> into view, sliding there or at once. A page outside the list is
    /// logged and the nearest page is used.</summary>
    public void GoToScreen(int page, bool immediate = false)
    {
        if (Content == null || PageCount == 0) { Log.Warning($"'{Name}': no page to go to ({page})"); return; }
        if (page < 0 || page >= PageCount)
        {
            Log.Warning($"'{Name}': page {page} is outside 0..{PageCount - 1}");
            page = Math.Clamp(page, 0, PageCount - 1);
        }
        Layout();
        ScrollRect.StopMovement();
        _gliding = false;
        _pageChosen = true;
        CurrentPage = page;
        OnChangeStarted.Invoke(page);
        OnPageChanged.Invoke(page);
        if (immediate || !IsActiveAndEnabled) { SetPagePosition(page); _settling = false; OnChangeEnded.Invoke(page); }
        else StartSettle(page);
    }

    /// <summary>Appends <paramref name="page"/> as the last page (it moves under the content).</summary>
    public void AddChild(GameObject page) => InsertChild(int.MaxValue, page);

    /// <summary>Puts <paramref name="page"/> at position <paramref name="index"/>; the page in view stays in view.</summary>
    public void InsertChild(int index, GameObject page)
    {
        if (Content == null) { Log.Error($"'{Name}': the list has no content to add pages to"); return; }
        int count = PageCount;
        bool wasChild = page.Transform.Parent == Content;
        if (wasChild) count--;
        index = Math.Clamp(index, 0, count);
        page.Transform.SetParent(Content, false);
        page.Transform.SetSiblingIndex(index);
        page.SetActive(true);
        if (wasChild) Layout();
        else LayoutFrom(index, count);
        if (count > 0 && index <= CurrentPage && !wasChild)
        {
            CurrentPage++;
            OnPageChanged.Invoke(CurrentPage);
        }
        if (!_settling) SetPagePosition(CurrentPage);
    }

    /// <summary>Takes page <paramref name="index"/> out of the list and returns it, inactive and kept under this
    /// object, so it can be put back later or destroyed. The page in view stays valid: removing it shows its
    /// neighbour.</summary>
    public GameObject? RemoveChild(int index)
    {
        if (Content == null || index < 0 || index >= PageCount)
        {
            Log.Warning($"'{Name}': no page {index} to remove");
            return null;
        }
        var page = Content.GetChild(index).GameObject;
        page.SetActive(false);
        page.Transform.SetParent(Transform, false);
        LayoutFrom(index, PageCount + 1);
        int before = CurrentPage;
        if (index < CurrentPage) CurrentPage--;
        CurrentPage = Math.Clamp(CurrentPage, 0, Math.Max(0, PageCount - 1));
        if (!_settling) SetPagePosition(CurrentPage);
        else if (_settleTo > PageCount - 1) StartSettle(CurrentPage);
        if (PageCount > 0 && (index <= before)) OnPageChanged.Invoke(CurrentPage);
        return page;
    }

    /// <summary>Takes every page out, in order.</summary>
    public GameObject[] RemoveAllChildren()
    {
        var pages = new GameObject[PageCount];
        for (int i = pages.Length - 1; i >= 0; i--) pages[i] = RemoveChild(i)!;
        CurrentPage = 0;
        return pages;
    }

    protected internal override void Update()
    {
        if (Content == null) return;
        if (PageCount != _laidOut)
        {
            Layout();
            KeepWithinPages();
            if (!_settling && !ScrollRect.Dragging) SetPagePosition(CurrentPage);
        }
        if (_contentSize is { } size) SizeContent(size);
        // Every page went while the list slid or glided (a scene change takes the pages first): nothing to land on.
        if (PageCount == 0) { _settling = _gliding = false; return; }
        if (_settling)
        {
            _settleTime += Time.UnscaledDeltaTime;
            float t = SettleDuration <= 0 ? 1 : Math.Clamp(_settleTime / SettleDuration, 0f, 1f);
            float eased = 1 - MathF.Pow(1 - t, 3);
            SetPagePosition(_settleFrom + (_settleTo - _settleFrom) * eased);
            if (t >= 1 || _settleFrom == _settleTo) Finish();
            return;
        }
        if (!_gliding || ScrollRect.Dragging) return;
        Track();
        var v = ScrollRect.Velocity;
        float speed = MathF.Abs(Axis == 0 ? v.X : v.Y);
        if (speed >= SettleVelocity) return;
        // Where the glide would come to rest, never behind the page it has already reached.
        _gliding = false;
        float rest = PagePosition + _glideDirection * speed / MathF.Max(0.01f, -MathF.Log(ScrollRect.DecelerationRate)) / MathF.Max(1f, Step);
        int target = (int)MathF.Round(rest);
        target = _glideDirection > 0 ? Math.Max(CurrentPage, target) : Math.Min(CurrentPage, target);
        Settle(target);
    }

    /// <summary>Pages destroyed under the list rather than taken out: the page in view is one of those left.</summary>
    void KeepWithinPages()
    {
        if (CurrentPage < PageCount) return;
        CurrentPage = Math.Max(0, PageCount - 1);
        if (PageCount == 0) return;
        OnPageChanged.Invoke(CurrentPage);
        if (_settling) StartSettle(CurrentPage);
    }

    /// <summary>The content's position in pages (0 shows the first page).</summary>
    public float PagePosition => PagePositionAt(Step);

    float PagePositionAt(float step)
    {
        if (Content == null || step <= 0) return 0;
        var p = Content.AnchoredPosition;
        return Logical(Axis == 0 ? -p.X / step : p.Y / step);
    }

    /// <summary>+1 while later pages lie where the content's slot index grows, -1 in <see cref="ReverseOrder"/>.</summary>
    float Sign => ReverseOrder ? -1 : 1;

    /// <summary>A page number from its slot along the content, and back (the same mapping both ways).</summary>
    float Logical(float slot) => ReverseOrder ? Math.Max(0, PageCount - 1) - slot : slot;

    void DragStarted(PointerEventData e)
    {
        _settling = false;
        _gliding = false;
        _dragStartPage = PagePosition;
        _dragStartTime = Time.RealNow;
        OnChangeStarted.Invoke(CurrentPage);
    }

    void DragEnded(PointerEventData e)
    {
        if (PageCount == 0) return;
        float f = PagePosition;
        var v = ScrollRect.Velocity;
        // Positive towards later pages. The scroll view's velocity is smoothed and lags a quick flick, so the
        // swipe's own average speed counts too.
        float moved = f - _dragStartPage;
        float duration = (float)Math.Max(Time.RealNow - _dragStartTime, 1e-3);
        float average = moved * Step / duration, measured = Sign * (Axis == 0 ? -v.X : v.Y);
        float speed = MathF.Abs(average) > MathF.Abs(measured) ? average : measured;
        int dir = moved > 0 ? 1 : moved < 0 ? -1 : MathF.Sign(speed);
        if (ScrollRect.Inertia && MathF.Abs(speed) >= GlideVelocity && MathF.Sign(speed) == dir)
        {
            _gliding = true;
            _glideDirection = dir;
            ScrollRect.Velocity = Sign * (Axis == 0 ? new Vector2(-speed, 0) : new Vector2(0, speed));
            Track();
            return;
        }
        bool flick = MathF.Abs(speed) >= FlickVelocity && MathF.Sign(speed) == dir;
        int target;
        if (dir > 0)
        {
            int floor = (int)MathF.Floor(f);
            target = f - floor > SwipeThreshold || (flick && f - floor > 0.001f) ? floor + 1 : floor;
        }
        else if (dir < 0)
        {
            int ceil = (int)MathF.Ceiling(f);
            target = ceil - f > SwipeThreshold || (flick && ceil - f > 0.001f) ? ceil - 1 : ceil;
        }
        else target = (int)MathF.Round(f);
        Settle(target);
    }

    void Wheel(PointerEventData e)
    {
        float d = Sign * (Axis == 0 && e.ScrollDelta.X != 0 ? e.ScrollDelta.X : -e.ScrollDelta.Y);
        if (d == 0) return;
        int target = CurrentPage + (d > 0 ? 1 : -1);
        if (target < 0 || target >= PageCount) return;
        OnChangeStarted.Invoke(target);
        Settle(target);
    }

    // A glide reaches a page when it heads past it: the page ahead of the content becomes the current one.
    void Track()
    {
        if (PageCount == 0) return;
        float f = PagePosition;
        int ahead = _glideDirection > 0 ? (int)MathF.Floor(f + 0.001f) + 1 : (int)MathF.Ceiling(f - 0.001f) - 1;
        ahead = Math.Clamp(ahead, 0, PageCount - 1);
        if ((ahead - CurrentPage) * _glideDirection <= 0) return;
        CurrentPage = ahead;
        OnPageChanged.Invoke(ahead);
    }

    void Settle(int target)
    {
        target = Math.Clamp(target, 0, PageCount - 1);
        ScrollRect.StopMovement();
        if (target != CurrentPage)
        {
            CurrentPage = target;
            OnPageChanged.Invoke(target);
        }
        StartSettle(target);
    }

    void StartSettle(int page)
    {
        _settling = true;
        _settleFrom = PagePosition;
        _settleTo = page;
        _settleTime = 0;
    }

    void Finish()
    {
        _settling = false;
        SetPagePosition(CurrentPage);
        OnChangeEnded.Invoke(CurrentPage);
    }

    void SetPagePosition(float pages)
    {
        if (Content == null) return;
        var p = Content.AnchoredPosition;
        float slot = Logical(pages);
        Content.AnchoredPosition = Axis == 0 ? new Vector2(-slot * Step, p.Y) : new Vector2(p.X, slot * Step);
    }

    void SizeContent(Vector2 size)
    {
        _contentSize = null;
        if (Content != null) Content.SizeDelta = size;
    }

    /// <summary>Lays out the pages from <paramref name="index"/> on after a page came or went there: those before it
    /// keep their places when the list was laid out with <paramref name="countBefore"/> pages in the same viewport,
    /// so building a long list page by page never walks all of it again. Reversed lists place every page anew.</summary>
    void LayoutFrom(int index, int countBefore) =>
        Layout(_laidOut == countBefore && ScrollRect.Viewport.Size == _laidOutSize && !ReverseOrder ? index : 0);

    /// <summary>Sizes the pages from <paramref name="from"/> on to the viewport and lines them up on the content.</summary>
    void Layout(int from = 0)
    {
        var content = Content;
        if (content == null) return;
        var size = PageSize;
        float margin = Margin;
        int n = content.ChildCount;
        _laidOut = n;
        _laidOutSize = ScrollRect.Viewport.Size;
        _laidOutStep = Step;
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 1);
        float length = n == 0 ? 0 : n * Step - PageSpacing + 2 * margin;
        var contentSize = Axis == 0 ? new Vector2(length, size.Y) : new Vector2(size.X, length);
        // Resizing the content touches every page under it: a page added or taken out leaves it to the next frame.
        if (from == 0) SizeContent(contentSize);
        else _contentSize = contentSize;
        for (int i = from; i < n; i++)
        {
            if (content.GetChild(i) is not RectTransform page) continue;
            page.AnchorMin = page.AnchorMax = page.Pivot = new Vector2(0, 1);
            page.SizeDelta = size;
            float slot = Logical(i);
            page.AnchoredPosition = Axis == 0 ? new Vector2(margin + slot * Step, 0) : new Vector2(0, -margin - slot * Step);
        }
    }

    void Wire()
    {
        if (!Started || _wired) return;
        _prevButton?.GetComponent<Button>()?.OnClick.AddListener(PreviousScreen);
        _nextButton?.GetComponent<Button>()?.OnClick.AddListener(NextScreen);
        _wired = true;
    }

    void Unwire()
    {
        if (!_wired) return;
        _prevButton?.GetComponent<Button>()?.OnClick.RemoveListener(PreviousScreen);
        _nextButton?.GetComponent<Button>()?.OnClick.RemoveListener(NextScreen);
        _wired = false;
    }
}
