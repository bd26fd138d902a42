namespace Corvane.Engine.UI.Events;

/// <summary>Called when the drag ends.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
