using System.Numerics;
using Glossy.Engine;
using Glossy.Screens;
using GameEngine = Glossy.Engine.Engine;

namespace Glossy.PopUps;

/// <summary>The tooltip of the pop-up layer: the hint of the control under the pointer shows after the pointer has
/// rested on it for <see cref="Delay"/>, at once when another tooltip went less than <see cref="Grace"/> ago. It
/// sits beside the control inside the window, takes no hits, and goes when the pointer leaves, presses or a key is
/// pressed (until the pointer comes to another control).</summary>
public sealed class TooltipView : Component
{
    public const string ObjectName = "Tooltip";
    public const float Delay = 0.5f, Grace = 1f;
    const float FontSize = 17, PaddingX = 12, PaddingY = 7, Gap = 6, MaxTextWidth = 320;

    public GameObject? Box;
    public Text? Label;
    Hint? _over;
    float _rested, _sinceShown = float.PositiveInfinity;
    bool _dismissed;

    public bool Shown => Box is { ActiveSelf: true };

    /// <summary>The tooltip's objects, hidden, as the last child of <paramref name="layer"/>, and its view on the layer.</summary>
    public static TooltipView Add(GameObject layer)
    {
        Slot<GameObject> box = new();
        Slot<Text> label = new();
        new Node(ObjectName).At(Anchor.Center, 100, 40).Inactive().Into(box)
            .Image(Palette.Ink.WithAlpha(0.94f), UIShapes.RoundedRect(12), ImageType.Sliced).With<Image>(i => i.RaycastTarget = false)
            .Children(new Node("Label").Stretch().Text("", FontSize, Color.White).Into(label))
            .Build(layer.Transform);
        var view = layer.AddComponent<TooltipView>();
        view.Box = box.Value;
        view.Label = label.Value;
        return view;
    }

    protected override void LateUpdate()
    {
        if (Box == null || Label == null) return;
        var input = GameEngine.Current.Input;
        var hint = Hint.Of(input.Hovered);
        if (hint != _over) { _over = hint; _rested = 0; _dismissed = false; }
        if (input.Current.Keys != Key.None || input.Current.PointerDown) _dismissed = true;
        var text = hint == null || _dismissed ? "" : hint.Current;
        if (text.Length == 0)
        {
            if (Shown) { Box.SetActive(false); _sinceShown = 0; }
            _sinceShown += Time.UnscaledDeltaTime;
            return;
        }
        _rested += Time.UnscaledDeltaTime;
        if (!Shown && _rested < Delay && _sinceShown > Grace) { _sinceShown += Time.UnscaledDeltaTime; return; }
        Show(hint!, text);
    }

    readonly List<Selectable> _controls = new();
    readonly List<Rect> _neighbours = new();

    /// <summary>The screen rects of the other controls on the control's canvas (not those it holds or that hold it).</summary>
    List<Rect> Neighbours(GameObject control)
    {
        _neighbours.Clear();
        _controls.Clear();
        var rendering = GameEngine.Current.Rendering;
        control.Transform.Root.GameObject.GetComponentsInChildren(false, _controls);
        foreach (var other in _controls)
            if (!other.Transform.IsChildOf(control.Transform) && !control.Transform.IsChildOf(other.Transform))
                _neighbours.Add(rendering.ScreenRectOf(other.GameObject));
        return _neighbours;
    }

    void Show(Hint hint, string text)
    {
        Label!.Content = text;
        if (!Shown) Box!.SetActive(true);
        if (Box!.Transform.GetSiblingIndex() != Transform.ChildCount - 1) Box.Transform.SetAsLastSibling(); // over panels opened since
        var rendering = GameEngine.Current.Rendering;
        var layer = (RectTransform)Transform;
        var toScreen = layer.LocalToWorld * rendering.WorldToScreen(GameObject);
        float pixels = new Vector2(toScreen.M11, toScreen.M12).Length();
        if (pixels <= 0 || !float.IsFinite(pixels)) return;
        var size = new Vector2(MathF.Min(Label.PreferredWidth, MaxTextWidth) + 2 * PaddingX, FontSize * 1.3f + 2 * PaddingY);
        // A wide window shows the screen's design letterboxed: what lies beside it is not drawn.
        var window = new Rect(0, 0, rendering.ScreenSize.X, rendering.ScreenSize.Y);
        var design = hint.GameObject.GetComponentInParent<AspectRatioFitter>();
        var area = design == null ? window : rendering.ScreenRectOf(design.GameObject).Intersect(window);
        if (area.Width <= 0 || area.Height <= 0) area = window;
        var place = TooltipPlacement.Place(rendering.ScreenRectOf(hint.GameObject), size * pixels, area, Gap * pixels, Neighbours(hint.GameObject));
        if (!Matrix3x2.Invert(toScreen, out var toLayer)) return;
        var box = (RectTransform)Box.Transform;
        box.SizeDelta = size;
        box.AnchoredPosition = Vector2.Transform(place.Center, toLayer) - layer.Rect.Center;
    }
}
