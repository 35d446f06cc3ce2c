namespace Glossy.Engine;

/// <summary>An on/off control: a tap flips <see cref="IsOn"/>; <see cref="Checkmark"/> shows while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool _isOn;
    Graphic? _checkmark;

    public Graphic? Checkmark { get => _checkmark; set { _checkmark = value; Show(); } }
    // Hides the engine's internal enabled-state flag only for code that holds a Toggle.
    public new bool IsOn { get => _isOn; set => Set(value, true); }
    public UIEvent<bool> OnValueChanged { get; private set; } = new();

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsActiveAndEnabled || !IsInteractable() || !CanvasGroup.BlocksRaycastsAt(GameObject)) return;
        e.Used = true;
        IsOn = !_isOn;
    }

    void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        Show();
        if (notify) OnValueChanged.Invoke(value);
    }

    void Show()
    {
        if (_checkmark != null) _checkmark.GameObject.SetActive(_isOn);
    }
}
