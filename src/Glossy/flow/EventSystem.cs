/*
 * Static calls reach the dictionary of whichever hub instance finds, where each event name maps to
 * one combined delegate. Raising a name runs its listeners synchronously, in the order they
 * registered. Without a hub the calls do nothing.
 */
using Glossy.Engine;

namespace Glossy.Flow;

/// <summary>A publish-and-subscribe hub: actions registered under an event name, raised by name.</summary>
public sealed class EventSystem : Component
{
    static EventSystem? eventManager;
    internal static void ForgetState() => eventManager = null;
    Dictionary<string, Action?> eventDictionary = new();

    public static EventSystem? instance
    {
        get
        {
            var cached = eventManager;
            var found = SceneInstance.Find(ref eventManager);
            // A newly found hub starts with an empty table, so listeners held by the previous one
            // must register again.
            if (found != null && found != cached) found.eventDictionary = new Dictionary<string, Action?>();
            return found;
        }
    }

    internal static IReadOnlyDictionary<string, Action?> Events => instance?.eventDictionary ?? new();

    public static void StartListening(string eventName, Action listener)
    {
        if (instance?.eventDictionary is not { } map) return;
        map[eventName] = map.TryGetValue(eventName, out var e) ? e + listener : listener;
    }

    public static void StopListening(string eventName, Action listener)
    {
        // Removing the last listener leaves the name mapped to null, hence the null check when
        // raising.
        if (instance?.eventDictionary is { } map && map.TryGetValue(eventName, out var e)) map[eventName] = e - listener;
    }

    public static void TriggerEvent(string eventName)
    {
        if (instance?.eventDictionary.TryGetValue(eventName, out var e) == true) e?.Invoke();
    }
}
