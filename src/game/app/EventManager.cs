namespace Quillbrook.Game.Application;

/// <summary>The app-wide event bus. Listeners are called at once, oldest first; their owners remove them.</summary>
public sealed class EventManager
{
    // Combined delegates are immutable, so a dispatch calls exactly the listeners that it began with.
    private readonly Dictionary<string, Delegate?> eventDictionary = [];

    private static Dictionary<string, Delegate?> Listeners => App.Current.Singleton<EventManager>().eventDictionary;

    public static void StartListening<T>(BusEvent<T> busEvent, Action<T> listener) => Add(busEvent.Name, listener);

    public static void StartListening(BusEvent busEvent, Action listener) => Add(busEvent.Name, listener);

    public static void StopListening<T>(BusEvent<T> busEvent, Action<T> listener) => Remove(busEvent.Name, listener);

    public static void StopListening(BusEvent busEvent, Action listener) => Remove(busEvent.Name, listener);

    public static void TriggerEvent<T>(BusEvent<T> busEvent, T message) =>
        (Listeners.GetValueOrDefault(busEvent.Name) as Action<T>)?.Invoke(message);

    public static void TriggerEvent(BusEvent busEvent) => (Listeners.GetValueOrDefault(busEvent.Name) as Action)?.Invoke();

    private static void Add(string name, Delegate listener) =>
        Listeners[name] = Delegate.Combine(Listeners.GetValueOrDefault(name), listener);

    private static void Remove(string name, Delegate listener) =>
        Listeners[name] = Delegate.Remove(Listeners.GetValueOrDefault(name), listener);
}
