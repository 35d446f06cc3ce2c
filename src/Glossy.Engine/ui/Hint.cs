namespace Glossy.Engine;

/// <summary>The short label a tooltip shows for the control it sits on; while the control cannot be used,
/// <see cref="WhenDisabled"/> (when given) says what would make it usable.</summary>
public sealed class Hint : Component
{
    public string Text { get; set; } = "";
    public string? WhenDisabled { get; set; }

    /// <summary>What the tooltip says now; empty when there is nothing to say.</summary>
    public string Current => GetComponent<Selectable>() is { } control && !control.IsInteractable() && !string.IsNullOrEmpty(WhenDisabled)
        ? WhenDisabled
        : Text;

    /// <summary>The nearest enabled hint from <paramref name="go"/> up to its root.</summary>
    public static Hint? Of(GameObject? go)
    {
        for (var t = go?.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Hint>() is { IsActiveAndEnabled: true } hint) return hint;
        return null;
    }
}
