namespace Corvane.Engine.UI.Events;

/// <summary>Called when a press starts on the element.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
