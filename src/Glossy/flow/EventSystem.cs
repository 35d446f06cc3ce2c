using Glossy.Engine;

namespace Glossy.Flow;

/// <summary>A publish-and-subscribe hub: actions registered under an event name, raised by name.</summary>
public sealed class EventSystem : Component
{
    static EventSystem? eventManager;
    Dictionary<string, Action?> eventDictionary = new();

    public static EventSystem instance
    {
        get
        {
            if (ComponentLookup.IsAlive(eventManager)) return eventManager!;
            var found = ComponentLookup.Find(ref eventManager);
            found.eventDictionary = new Dictionary<string, Action?>();
            return found;
        }
    }

    internal static IReadOnlyDictionary<string, Action?> Events => instance.eventDictionary;

    public static void StartListening(string eventName, Action listener)
    {
        var map = instance.eventDictionary;
        map[eventName] = map.TryGetValue(eventName, out var e) ? e + listener : listener;
    }

    public static void StopListening(string eventName, Action listener)
    {
        var map = instance.eventDictionary;
        if (map.TryGetValue(eventName, out var e)) map[eventName] = e - listener;
    }

    public static void TriggerEvent(string eventName)
    {
        if (instance.eventDictionary.TryGetValue(eventName, out var e)) e?.Invoke();
    }
}
