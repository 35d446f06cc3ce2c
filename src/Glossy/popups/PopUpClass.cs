using System.Numerics;
using Glossy.Engine;

namespace Glossy.PopUps;

/// <summary>Base of every pop-up panel: its visible content is the child named "Panel", shown and hidden by the
/// pop-up manager, with a short scale pulse each time it is shown.</summary>
public class PopUpClass : Component
{
    GameObject? _panel;
    readonly float _defaultScale = 1f;
    readonly float _maxScale = 1.025f;
    readonly float _animDuration = 0.1f;
    Vector2 _initialAnchoredPosition;
    Vector2 _outOfScreenPosition;

    /// <summary>The panel's content; none (with a log line) when the panel has no child named "Panel".</summary>
    public GameObject? Panel
    {
        get
        {
            if (_panel is { IsDestroyed: false }) return _panel;
            _panel = Transform.Find("Panel")?.GameObject;
            if (_panel == null) Log.Error($"The pop-up '{GameObject.Path}' has no child named Panel");
            return _panel;
        }
    }

    public virtual void TogglePanel(bool isOn)
    {
        var panel = Panel;
        if (panel == null) return;
        panel.SetActive(isOn);
        if (isOn) WobblePanel(panel);
    }

    /// <summary>Hides the panel either by deactivating it or by moving it out of the window to the right.</summary>
    public void TogglePanel(bool isOn, bool moveOutOfWindow)
    {
        var panel = Panel;
        if (isOn)
        {
            if (panel is { ActiveSelf: true }) panel.RectTransform.AnchoredPosition = _initialAnchoredPosition;
            TogglePanel(true);
        }
        else if (moveOutOfWindow && panel != null) panel.RectTransform.AnchoredPosition = _outOfScreenPosition;
        else panel?.SetActive(false);
    }

    void WobblePanel(GameObject panel) => Sequence.Create()
        .Append(panel.Transform.TweenScale(_maxScale, _animDuration))
        .Append(panel.Transform.TweenScale(_defaultScale, _animDuration));

    protected override void OnEnable()
    {
        if (Transform.Find("Panel") is not RectTransform content) return;
        _initialAnchoredPosition = content.AnchoredPosition;
        _outOfScreenPosition = _initialAnchoredPosition + new Vector2(2000, 0);
    }
}
