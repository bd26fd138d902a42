namespace Corvane.Engine.UI.Events;

/// <summary>Called when the dragged pointer moves.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
