namespace Glossy.Engine;

/// <summary>A <see cref="UIEvent"/> that passes a value (a page, a slider value, an option index).</summary>
public class UIEvent<T> : IInstantiateCopy
{
    readonly HandlerList<Action<T>> _handlers = new();

    public int Count => _handlers.Count;
    public void AddListener(Action<T> handler) => _handlers.Add(handler);
    public void RemoveListener(Action<T> handler) => _handlers.Remove(handler);
    public void RemoveAllListeners() => _handlers.Clear();

    public void Invoke(T value)
    {
        foreach (var h in _handlers.Snapshot())
            try { h(value); } catch (Exception ex) { HandlerList<Action<T>>.Report(ex); }
    }

    object IInstantiateCopy.CopyForInstance(Func<object?, object?> remap) => new UIEvent<T>();
}
