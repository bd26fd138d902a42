namespace Corvane.Engine.UI.Events;

/// <summary>Called when the press that started on the element ends.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
