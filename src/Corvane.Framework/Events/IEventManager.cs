namespace Corvane.Framework.Events;

/// <summary>Delivers UI events to the registered receivers; registration takes effect at the next update.</summary>
public interface IEventManager
{
    void ForceUpdate();

    void RegisterEventReceiver(IEventReceiver receiver);

    void UnRegisterEventReceiver(IEventReceiver receiver);

    void PostEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams);
}
