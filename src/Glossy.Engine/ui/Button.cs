namespace Glossy.Engine;

/// <summary>A control that raises <see cref="OnClick"/> when the player taps it while it is usable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UIEvent OnClick { get; private set; } = new();

    public virtual void OnPointerClick(PointerEventData e)
    {
        if (!IsActiveAndEnabled || !IsInteractable() || !CanvasGroup.BlocksRaycastsAt(GameObject)) return;
        e.Used = true;
        OnClick.Invoke();
    }
}
