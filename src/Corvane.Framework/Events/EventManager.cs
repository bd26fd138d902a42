namespace Corvane.Framework.Events;

/// <summary>
/// Delivers every UI event to every registered receiver. Registrations and removals wait for the next
/// <see cref="ForceUpdate"/>, so the receiver list never changes while an event is being delivered.
/// </summary>
public sealed class EventManager : IEventManager
{
    static EventManager? eventManager;

    readonly List<IEventReceiver> eventReceivers = [];
    readonly List<IEventReceiver> register = [];
    readonly List<IEventReceiver> unRegister = [];

    public static EventManager GetInstance() => eventManager ??= new EventManager();

    /// <summary>Forgets the single instance, so that each test starts from empty lists.</summary>
    internal static void ResetInstance() => eventManager = null;

    public void RegisterEventReceiver(IEventReceiver receiver) => register.Add(receiver);

    public void UnRegisterEventReceiver(IEventReceiver receiver) => unRegister.Add(receiver);

    public void PostEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        // Indexing rather than foreach: a receiver may register or unregister from inside OnEvent.
        for (int i = 0; i < eventReceivers.Count; i++)
        {
            var receiver = eventReceivers[i];
            if (Contains(unRegister, receiver))
                continue;
            receiver.OnEvent(sender, eventType, eventName, eventParams);
        }
    }

    public void ForceUpdate()
    {
        foreach (var receiver in register)
            if (!Contains(eventReceivers, receiver))
                eventReceivers.Add(receiver);
        register.Clear();
        foreach (var receiver in unRegister)
        {
            int at = IndexOf(eventReceivers, receiver);
            if (at >= 0)
                eventReceivers.RemoveAt(at);
        }
        unRegister.Clear();
    }

    public void Update() => ForceUpdate();

    // Receivers compare as objects: an engine component's equality must not make a destroyed one match another.
    static bool Contains(List<IEventReceiver> list, IEventReceiver receiver) => IndexOf(list, receiver) >= 0;

    static int IndexOf(List<IEventReceiver> list, IEventReceiver receiver)
    {
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], receiver))
                return i;
        return -1;
    }
}
