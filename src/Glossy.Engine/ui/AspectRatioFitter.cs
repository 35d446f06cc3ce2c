using System.Numerics;

namespace Glossy.Engine;

/// <summary>Keeps its rect at <see cref="AspectRatio"/> (width / height): one side following the other, or the
/// largest rect that fits the parent (centred), or the smallest that covers it. When fitting, the uncovered
/// strips of the parent can be covered by bars drawn from <see cref="BarTexture"/> (plain
/// <see cref="BarColor"/> without one), so a window wider than the design shows it centred between two bars.
/// Switched off, a fitting rect stretches over its whole parent again.</summary>
public sealed class AspectRatioFitter : Component
{
    AspectMode _mode = AspectMode.FitInParent;
    float _ratio = 576f / 1024f;
    bool _bars, _applying, _again;
    Texture? _barTexture;
    Color _barColor = Color.Black;
    RawImage? _barA, _barB;

    public AspectMode Mode { get => _mode; set { _mode = value; Apply(); } }
    public float AspectRatio { get => _ratio; set { _ratio = value; Apply(); } }
    public bool ShowBars { get => _bars; set { _bars = value; Apply(); } }
    public Texture? BarTexture { get => _barTexture; set { _barTexture = value; Apply(); } }
    public Color BarColor { get => _barColor; set { _barColor = value; Apply(); } }
    /// <summary>Width (or height) of each bar in the parent's units; 0 when the rect fills the parent.</summary>
    public float BarSize { get; private set; }

    // The bars are siblings, outside a template's tree: a copy makes its own.
    protected internal override void Awake() => _barA = _barB = null;

    protected internal override void OnEnable() => Apply();

    protected internal override void OnDisable()
    {
        if (_mode is AspectMode.FitInParent or AspectMode.EnvelopeParent && !GameObject.IsDestroyed) RectTransform.Stretch();
        BarSize = 0;
        ShowBar(_barA, false); ShowBar(_barB, false);
    }

    protected internal override void OnRectChanged() => Apply();

    void Apply()
    {
        // A setting changed by what the fitting itself set off (an arrangement that follows the rect) fits once more.
        if (_applying) { _again = true; return; }
        if (!IsOn || _ratio <= 0) return;
        _applying = true;
        try
        {
            for (int round = 0; round < 3; round++)
            {
                _again = false;
                Fit();
                if (!_again) break;
            }
        }
        finally { _applying = false; }
    }

    void Fit()
    {
        var rt = RectTransform;
        var parent = rt.Parent as RectTransform;
        switch (_mode)
        {
            case AspectMode.WidthControlsHeight: rt.SetSizeWithCurrentAnchors(1, rt.Size.X / _ratio); return;
            case AspectMode.HeightControlsWidth: rt.SetSizeWithCurrentAnchors(0, rt.Size.Y * _ratio); return;
            case AspectMode.None: return;
        }
        if (parent == null) return;
        var p = parent.Size;
        if (p.X <= 0 || p.Y <= 0) return;
        bool parentWider = p.X / p.Y > _ratio;
        bool byHeight = _mode == AspectMode.FitInParent ? parentWider : !parentWider;
        var size = byHeight ? new Vector2(p.Y * _ratio, p.Y) : new Vector2(p.X, p.X / _ratio);
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = Vector2.Zero;
        var gap = (p - size) / 2;
        bool sideBars = gap.X > 0.01f;
        BarSize = MathF.Max(0, sideBars ? gap.X : gap.Y);
        bool show = _bars && _mode == AspectMode.FitInParent && BarSize > 0.01f;
        if (show)
        {
            _barA ??= MakeBar("Bar A", parent);
            _barB ??= MakeBar("Bar B", parent);
        }
        PlaceBar(_barA, show, sideBars, start: true);
        PlaceBar(_barB, show, sideBars, start: false);
        // Bars draw over whatever spills out of the design.
        if (show && (_barA!.Transform.GetSiblingIndex() != parent.ChildCount - 2 || _barB!.Transform.GetSiblingIndex() != parent.ChildCount - 1))
        {
            _barA.Transform.SetAsLastSibling();
            _barB!.Transform.SetAsLastSibling();
        }
    }

    RawImage MakeBar(string name, RectTransform parent)
    {
        var go = GameObject.CreateUI($"{Name} {name}", parent);
        var image = go.AddComponent<RawImage>();
        image.RaycastTarget = true; // nothing under a bar reacts
        return image;
    }

    void PlaceBar(RawImage? bar, bool show, bool side, bool start)
    {
        if (bar == null || bar.IsDestroyed) return;
        ShowBar(bar, show);
        if (!show) return;
        bar.Texture = _barTexture;
        bar.Color = _barTexture == null ? _barColor : Color.White;
        var r = bar.RectTransform;
        float edge = start ? 0 : 1;
        r.AnchorMin = side ? new Vector2(edge, 0) : new Vector2(0, edge);
        r.AnchorMax = side ? new Vector2(edge, 1) : new Vector2(1, edge);
        r.Pivot = side ? new Vector2(edge, 0.5f) : new Vector2(0.5f, edge);
        r.SizeDelta = side ? new Vector2(BarSize, 0) : new Vector2(0, BarSize);
        r.AnchoredPosition = Vector2.Zero;
    }

    static void ShowBar(RawImage? bar, bool show)
    {
        if (bar != null && !bar.IsDestroyed && bar.GameObject.ActiveSelf != show) bar.GameObject.SetActive(show);
    }

    protected internal override void OnDestroy()
    {
        if (_barA != null) GameObject.Destroy(_barA.GameObject);
        if (_barB != null) GameObject.Destroy(_barB.GameObject);
    }
}
