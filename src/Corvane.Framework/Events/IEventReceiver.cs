namespace Corvane.Framework.Events;

/// <summary>Receives every posted UI event while registered; true means handled.</summary>
public interface IEventReceiver
{
    bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams);
}
