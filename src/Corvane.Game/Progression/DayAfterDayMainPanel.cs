using Corvane.Engine.Scenes;
using Corvane.Framework.Events;

namespace Corvane.Game.Progression;

/// <summary>The daily login panel of the quest screen.</summary>
public sealed class DayAfterDayMainPanel : Behaviour
{
    /// <summary>Hears the events that the quest screen does not handle itself.</summary>
    public void OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams) =>
        Pending.Work();
}
