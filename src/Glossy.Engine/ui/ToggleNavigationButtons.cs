namespace Glossy.Engine;

/// <summary>Keeps the previous and next buttons of the paged list on its object usable only where they lead
/// somewhere: none with a single page, no previous on the first page, no next on the last.</summary>
public sealed class ToggleNavigationButtons : Component
{
    ScrollSnap? _snap;

    protected internal override void Start()
    {
        _snap = GetComponent<HorizontalScrollSnap>() ?? (ScrollSnap?)GetComponent<VerticalScrollSnap>();
        if (_snap == null) return;
        _snap.OnPageChanged.AddListener(Apply);
        Apply(_snap.CurrentPage);
    }

    protected internal override void OnDestroy() => _snap?.OnPageChanged.RemoveListener(Apply);

    /// <summary>Applies the rule for the page in view now (after pages were added or removed).</summary>
    public void CalculateToggles()
    {
        _snap ??= GetComponent<HorizontalScrollSnap>() ?? (ScrollSnap?)GetComponent<VerticalScrollSnap>();
        if (_snap != null) Apply(_snap.CurrentPage);
    }

    void Apply(int page)
    {
        int n = _snap!.PageCount;
        // An empty list has nowhere to go either.
        bool prev = n > 1 && page != 0;
        bool next = n > 1 && page + 1 != n;
        Set(_snap.PrevButton, prev);
        Set(_snap.NextButton, next);
    }

    static void Set(GameObject? button, bool usable)
    {
        var b = button?.GetComponent<Button>();
        if (b != null) b.Interactable = usable;
    }
}
