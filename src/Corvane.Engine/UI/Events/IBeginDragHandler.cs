namespace Corvane.Engine.UI.Events;

/// <summary>Called when a press on the element moves past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
