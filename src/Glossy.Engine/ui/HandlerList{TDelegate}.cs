namespace Glossy.Engine;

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
