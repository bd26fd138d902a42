using Corvane.Engine.Scenes;
using Corvane.Engine.UI.Events;
using Corvane.Framework.Events;

namespace Corvane.Framework.Views.Widgets;

/// <summary>
/// Relays pointer presses and drags on its object as UI events named after the object, then runs the handlers
/// authored for that pointer event. The event data is readable while the drag events are handled.
/// </summary>
public class DragEventTrigger
    : Behaviour,
        IEventSender,
        IPointerDownHandler,
        IPointerUpHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
{
    [NotCopied]
    protected PointerEventData? currentEventData;

    public PersistentEvent<PointerEventData> PointerDown { get; } = new();

    public PersistentEvent<PointerEventData> PointerUp { get; } = new();

    public PersistentEvent<PointerEventData> BeginDrag { get; } = new();

    public PersistentEvent<PointerEventData> Drag { get; } = new();

    public PersistentEvent<PointerEventData> EndDrag { get; } = new();

    public PointerEventData? GetEventData() => currentEventData;

    public void OnPointerDown(PointerEventData eventData) =>
        Relay(eventData, UIEventType.PointerDown, PointerDown, keep: true);

    public void OnPointerUp(PointerEventData eventData) =>
        Relay(eventData, UIEventType.PointerUp, PointerUp, keep: true);

    public void OnBeginDrag(PointerEventData eventData) =>
        Relay(eventData, UIEventType.BeginDrag, BeginDrag, keep: false);

    public void OnDrag(PointerEventData eventData) => Relay(eventData, UIEventType.Drag, Drag, keep: false);

    public void OnEndDrag(PointerEventData eventData) => Relay(eventData, UIEventType.EndDrag, EndDrag, keep: false);

    void Relay(PointerEventData eventData, UIEventType type, PersistentEvent<PointerEventData> handlers, bool keep)
    {
        currentEventData = eventData;
        EventManager.GetInstance().PostEvent(this, type, SceneObject.Name, null);
        handlers.Invoke(eventData);
        if (!keep)
            currentEventData = null;
    }
}
