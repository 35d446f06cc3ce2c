namespace Glossy.Engine;

/// <summary>A list of handlers a control calls; handlers may add or remove handlers while it runs. Copies made
/// from a template start with no handlers, as handlers belong to the code that added them. A failing handler
/// is logged and the others still run.</summary>
public sealed class UIEvent : IInstantiateCopy
{
    readonly HandlerList<Action> _handlers = new();

    public int Count => _handlers.Count;
    public void AddListener(Action handler) => _handlers.Add(handler);
    public void RemoveListener(Action handler) => _handlers.Remove(handler);
    public void RemoveAllListeners() => _handlers.Clear();

    public void Invoke()
    {
        foreach (var h in _handlers.Snapshot())
            try { h(); } catch (Exception ex) { HandlerList<Action>.Report(ex); }
    }

    object IInstantiateCopy.CopyForInstance(Func<object?, object?> remap) => new UIEvent();
}
