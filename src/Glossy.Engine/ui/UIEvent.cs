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

/// <summary>Handlers plus a snapshot that is rebuilt only after a change, so raising an event allocates nothing.</summary>
sealed class HandlerList<TDelegate> where TDelegate : Delegate
{
    readonly List<TDelegate> _list = new();
    TDelegate[] _snapshot = Array.Empty<TDelegate>();
    bool _changed;

    public int Count => _list.Count;
    public void Add(TDelegate d) { _list.Add(d); _changed = true; }
    public void Remove(TDelegate d) { if (_list.Remove(d)) _changed = true; }
    public void Clear() { _list.Clear(); _changed = true; }

    public TDelegate[] Snapshot()
    {
        if (_changed) { _snapshot = _list.ToArray(); _changed = false; }
        return _snapshot;
    }

    public static void Report(Exception ex) => Log.Error($"UI event handler failed: {ex}");
}
