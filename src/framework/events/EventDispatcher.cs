using Corvane.GridloVantry;

namespace Tarrow.Events;

/// <summary>
/// The app-wide event bus, for the main thread only. A raise calls the listeners that were registered when it began, in
/// the order they were added, before it returns. A listener that throws ends the raise, and the raiser gets the exception.
/// </summary>
public static class EventDispatcher
{
    private static Dictionary<string, Callback> EventDict => World.Current.State<ListenerTable>();

    /// <summary>Appends a listener. One that is added twice is called twice.</summary>
    public static void AddListener(string eventType, Callback callback) =>
        EventDict[eventType] = EventDict.GetValueOrDefault(eventType) + callback;

    /// <summary>Removes the listener's latest registration, if it has one.</summary>
    public static void RemoveListener(string eventType, Callback callback)
    {
        if (EventDict.GetValueOrDefault(eventType) - callback is { } remaining)
            EventDict[eventType] = remaining;
        else
            EventDict.Remove(eventType);
    }

    public static bool HasListener(string eventType, Callback callback) =>
        EventDict.TryGetValue(eventType, out var listeners) && listeners.GetInvocationList().Contains(callback);

    public static void AddListener(VantryEventType eventType, Callback callback) => AddListener(eventType.ToString(), callback);

    public static void RemoveListener(VantryEventType eventType, Callback callback) =>
        RemoveListener(eventType.ToString(), callback);

    public static bool HasListener(VantryEventType eventType, Callback callback) => HasListener(eventType.ToString(), callback);

    /// <summary>Listens for events of one class until the subscription is disposed. Components use <c>this.Listen</c>.</summary>
    public static IDisposable Subscribe<TEvent>(Action<TEvent> handler) where TEvent : IEvent =>
        new Subscription<TEvent>(handler, once: false);

    /// <summary>Listens for the next event of one class only.</summary>
    public static IDisposable SubscribeOnce<TEvent>(Action<TEvent> handler) where TEvent : IEvent =>
        new Subscription<TEvent>(handler, once: true);

    public static void TriggerEvent(IEvent evt) => EventDict.GetValueOrDefault(evt.GetEventType())?.Invoke(evt);

    public static void RemoveAllListeners() => EventDict.Clear();

    private sealed class ListenerTable : Dictionary<string, Callback>;
}
