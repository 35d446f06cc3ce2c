namespace Glossy.Engine;

/// <summary>Picks, from the shape of its parent (the canvas; a root canvas, its own), the first of <see cref="Choices"/> that covers it
/// and moves the parts that arrangement names; a shape narrower than the choices shows the tree as it was built. The
/// object's <see cref="AspectRatioFitter"/> follows: inside a choice the object spreads over its parent up to the
/// choice's widest shape, beyond it the fitter keeps the shape and shows bars. Only placements change, so state,
/// tweens of other properties and focus go on through a switch.</summary>
public sealed class Arrangements : Component
{
    readonly List<Arrangement> _choices = new();
    readonly Dictionary<string, Placement> _built = new();
    float? _builtRatio;
    bool _applying;

    /// <summary>The arrangements in order of preference.</summary>
    public IList<Arrangement> Choices => _choices;
    /// <summary>The arrangement shown (null: the tree as it was built).</summary>
    public Arrangement? Current { get; private set; }
    /// <summary>The rect whose shape picks the arrangement, for an object outside it (a world canvas following the
    /// screen's); null: the parent, or for a root its own rect. A followed rect is looked at every frame.</summary>
    public RectTransform? Follows { get; set; }
    /// <summary>After every switch, with the arrangement now shown (null: as built).</summary>
    public readonly UIEvent<Arrangement?> OnArranged = new();

    protected internal override void OnEnable() => Refresh();
    protected internal override void OnRectChanged() => Refresh();
    protected internal override void LateUpdate() { if (Follows != null) Refresh(); }

    /// <summary>Shows the arrangement the parent's shape calls for, if it is not shown already.</summary>
    public void Refresh()
    {
        if (_applying) return;
        // A root (a canvas of its own) goes by its own shape: the window's.
        var size = (Follows is { } followed && !followed.GameObject.IsDestroyed ? followed : RectTransform.Parent as RectTransform ?? RectTransform).Size;
        if (size.X <= 0 || size.Y <= 0) return;
        float aspect = size.X / size.Y;
        var pick = Pick(aspect);
        bool switching = pick != Current;
        _applying = true;
        try
        {
            if (switching) Show(pick);
            Fit(pick, aspect);
        }
        finally { _applying = false; }
        if (switching) OnArranged.Invoke(pick);
    }

    /// <summary>The first choice that covers <paramref name="aspect"/>; a window wider than every choice takes the
    /// widest, at its widest shape, rather than the tall tree between broad bars.</summary>
    Arrangement? Pick(float aspect)
    {
        Arrangement? widest = null;
        foreach (var choice in _choices)
        {
            if (choice.Covers(aspect)) return choice;
            if (choice.MaxAspect < aspect && (widest == null || choice.MaxAspect > widest.MaxAspect)) widest = choice;
        }
        return widest;
    }

    /// <summary>Inside an arrangement's shapes the object spreads over its parent; past its widest it keeps that shape.</summary>
    void Fit(Arrangement? pick, float aspect)
    {
        if (GetComponent<AspectRatioFitter>() is not { } fitter) return;
        _builtRatio ??= fitter.AspectRatio;
        float ratio = pick == null ? _builtRatio.Value : Math.Clamp(aspect, pick.MinAspect, pick.MaxAspect);
        if (fitter.AspectRatio != ratio) fitter.AspectRatio = ratio;
    }

    void Show(Arrangement? pick)
    {
        // Back to the built placements first, so a part the new arrangement leaves alone is as built.
        foreach (var (path, placement) in _built)
            if (Part(path) is { } part) placement.ApplyTo(part);
        if (pick != null)
            foreach (var (path, placement) in pick.Parts)
            {
                if (Part(path) is not { } part) { Log.Warning($"{pick} arrangement of {GameObject.Path}: no part {path}; left as built"); continue; }
                // What is given back is what the arrangement takes: a size a layout keeps up to date stays the layout's.
                if (!_built.ContainsKey(path)) _built[path] = Placement.Of(part) with { KeepsRect = placement.KeepsRect };
                placement.ApplyTo(part);
            }
        Current = pick;
    }

    RectTransform? Part(string path) => Transform.Find(path) as RectTransform;
}
