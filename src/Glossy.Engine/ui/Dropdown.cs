using System.Numerics;

namespace Glossy.Engine;

/// <summary>A control that shows the chosen option and, when tapped, opens a scrolling list of all options over
/// the screen; tapping an option chooses it and closes the list, tapping beside the list closes it unchanged.
/// Option 0 is commonly a placeholder ("Year") that stands for "nothing chosen yet".</summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    int _value;
    GameObject? _list, _blocker, _shadow;

    public List<OptionData> Options { get; private set; } = new();
    public Text? CaptionText { get; set; }
    public Image? CaptionImage { get; set; }
    public UIEvent<int> OnValueChanged { get; private set; } = new();

    // Look of the opened list.
    public float ItemHeight { get; set; } = 56;
    public float MaxListHeight { get; set; } = 400;
    /// <summary>Room around the options inside the list, and between the control and the list.</summary>
    public float Padding { get; set; } = 6;
    public Sprite? ListSprite { get; set; }
    public Color ListColor { get; set; } = Color.White;
    public Color ItemColor { get; set; } = Color.Clear;
    public Color SelectedItemColor { get; set; } = new(0.95f, 0.8f, 0.9f);
    public Color ItemTextColor { get; set; } = new(0.25f, 0.1f, 0.3f);

    public bool IsExpanded => _list != null;
    /// <summary>The opened list (its content holds one object per option, "Item N"), or null.</summary>
    public GameObject? List => _list;

    public int Value { get => _value; set => Set(value, true); }
    public void SetValueWithoutNotify(int value) => Set(value, false);

    void Set(int value, bool notify)
    {
        int v = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        if (v == _value) { RefreshShownValue(); return; }
        _value = v;
        RefreshShownValue();
        if (notify) OnValueChanged.Invoke(v);
    }

    public void AddOptions(IEnumerable<string> texts) { foreach (var t in texts) Options.Add(new OptionData(t)); RefreshShownValue(); }
    public void AddOptions(IEnumerable<OptionData> options) { Options.AddRange(options); RefreshShownValue(); }

    public void ClearOptions()
    {
        Options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option's text and picture (after <see cref="Options"/> was edited directly).</summary>
    public void RefreshShownValue()
    {
        var option = _value < Options.Count ? Options[_value] : null;
        if (CaptionText != null) CaptionText.Content = option?.Text ?? "";
        if (CaptionImage != null)
        {
            CaptionImage.Sprite = option?.Image;
            CaptionImage.Enabled = option?.Image != null;
        }
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsActiveAndEnabled || !IsInteractable() || !CanvasGroup.BlocksRaycastsAt(GameObject)) return;
        e.Used = true;
        if (IsExpanded) Hide(); else Show();
    }

    /// <summary>Up and Down choose the option before or after while the list is closed, as a desktop list box does.</summary>
    public override bool OnMoveKey(int x, int y)
    {
        if (y == 0 || IsExpanded || !IsInteractable() || Options.Count == 0) return false;
        Value = Math.Clamp(_value - y, 0, Options.Count - 1);
        return true;
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    /// <summary>Opens the list below the control (above it when there is no room below), scrolled to the
    /// chosen option.</summary>
    public void Show()
    {
        if (IsExpanded || Options.Count == 0) return;
        var root = (RectTransform)Transform.Root;

        _blocker = GameObject.CreateUI("Blocker", root);
        _blocker.RectTransform.Stretch();
        _blocker.AddComponent<Image>().Color = Color.Clear;
        var blocker = _blocker.AddComponent<Button>();
        blocker.OnClick.AddListener(Hide);
        blocker.Navigable = false;

        var own = RectTransform.WorldRect;
        float height = MathF.Min(MaxListHeight, Options.Count * ItemHeight + 2 * Padding);
        var rootRect = root.WorldRect;
        bool below = own.Y - height >= rootRect.Y || own.YMax + height > rootRect.YMax;
        var topLeft = root.InverseTransformPoint(new Vector2(own.X, below ? own.Y - Padding : own.YMax + height + Padding));
        var size = new Vector2(own.Width / root.LossyScale.X, height);
        _shadow = GameObject.CreateUI("Dropdown Shadow", root);
        _shadow.RectTransform.Place(Vector2.Zero, size, pivot: new Vector2(0, 1));
        _shadow.RectTransform.LocalPosition = topLeft + new Vector2(0, -5);
        var shade = _shadow.AddComponent<Image>();
        shade.Sprite = ListSprite;
        shade.Type = ImageType.Sliced;
        shade.Color = new Color(0.23f, 0.12f, 0.29f, 0.18f);
        shade.RaycastTarget = false;
        _list = GameObject.CreateUI("Dropdown List", root);
        var lr = _list.RectTransform;
        lr.Place(Vector2.Zero, size, pivot: new Vector2(0, 1));
        lr.LocalPosition = topLeft;
        var bg = _list.AddComponent<Image>();
        bg.Sprite = ListSprite;
        bg.Type = ImageType.Sliced;
        bg.Color = ListColor;
        _list.AddComponent<Mask>();

        var content = GameObject.CreateUI("Content", _list.Transform);
        var cr = content.RectTransform;
        cr.AnchorMin = new Vector2(0, 1); cr.AnchorMax = Vector2.One; cr.Pivot = new Vector2(0.5f, 1);
        cr.SizeDelta = new Vector2(0, Options.Count * ItemHeight + 2 * Padding);
        var scroll = _list.AddComponent<ScrollRect>();
        scroll.Content = cr;
        scroll.Horizontal = false;

        for (int i = 0; i < Options.Count; i++) MakeItem(content.Transform, i);
        scroll.NormalizedPosition = new Vector2(0, Options.Count <= 1 ? 1 : 1 - (float)_value / (Options.Count - 1));
        // Opened from the keyboard: the focus goes on to the chosen option, and back here when the list closes.
        if (Engine.TryCurrent?.Focus is { } focus && focus.Focused == this && focus.RingShown)
            focus.Focus(content.Transform.GetChild(Math.Clamp(_value, 0, Options.Count - 1)).GameObject.GetComponent<Button>()!, returnTo: this);
    }

    void MakeItem(Transform content, int index)
    {
        var item = GameObject.CreateUI($"Item {index}", content);
        var r = item.RectTransform;
        r.AnchorMin = new Vector2(0, 1); r.AnchorMax = Vector2.One; r.Pivot = new Vector2(0.5f, 1);
        r.SizeDelta = new Vector2(-2 * Padding, ItemHeight);
        r.AnchoredPosition = new Vector2(0, -Padding - index * ItemHeight);
        var back = item.AddComponent<Image>();
        back.Color = index == _value ? SelectedItemColor : ItemColor;
        back.Sprite = ListSprite;
        back.Type = ImageType.Sliced;
        item.AddComponent<Button>().OnClick.AddListener(() => { Value = index; Hide(); });

        var label = GameObject.CreateUI("Label", item.Transform);
        label.RectTransform.Stretch();
        label.RectTransform.SizeDelta = new Vector2(-32, 0);
        var text = label.AddComponent<Text>();
        text.Content = Options[index].Text;
        text.Color = ItemTextColor;
        text.Font = CaptionText?.Font;
        text.FontSize = CaptionText?.FontSize ?? 28;
        text.Alignment = TextAnchor.MiddleLeft;
        text.RaycastTarget = false;
    }

    /// <summary>Closes the list.</summary>
    public void Hide()
    {
        if (_list != null) GameObject.Destroy(_list);
        if (_blocker != null) GameObject.Destroy(_blocker);
        if (_shadow != null) GameObject.Destroy(_shadow);
        _list = _blocker = _shadow = null;
    }
}
