using Glossy.Engine;

namespace Glossy.Popups;

/// <summary>The base of every pop-up panel: its visible content is the child named "Panel", shown with a short
/// scale pulse.</summary>
public class PopUpClass : Component
{
    GameObject? _panel;
    readonly float _defaultScale = 1f;
    readonly float _maxScale = 1.025f;
    readonly float _animDuration = 0.1f;

    public GameObject? Panel
    {
        get
        {
            if (_panel == null || _panel.IsDestroyed) _panel = Transform.Find("Panel")?.GameObject;
            return _panel;
        }
    }

    public virtual void TogglePanel(bool isOn)
    {
        if (Panel == null) return;
        Panel.SetActive(isOn);
        if (isOn) WobblePanel();
    }

    void WobblePanel()
    {
        var panel = Panel!.Transform;
        Sequence.Create()
            .Append(panel.TweenScale(_maxScale, _animDuration))
            .Append(panel.TweenScale(_defaultScale, _animDuration))
            .SetLink(panel.GameObject);
    }
}
