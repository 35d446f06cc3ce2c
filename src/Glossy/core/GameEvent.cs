namespace Glossy;

/// <summary>An event that scene content and components add listeners to; listeners added or removed while it
/// is raised take effect from the next raise.</summary>
public class GameEvent
{
    readonly List<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;
    public void AddListener(Action listener) => _listeners.Add(listener);
    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in _listeners.ToArray()) listener();
    }
}

/// <summary>A <see cref="GameEvent"/> with one argument.</summary>
public class GameEvent<T>
{
    readonly List<Action<T>> _listeners = new();

    public int ListenerCount => _listeners.Count;
    public void AddListener(Action<T> listener) => _listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var listener in _listeners.ToArray()) listener(value);
    }
}
