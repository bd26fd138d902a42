namespace Corvane.Engine.UI.Events;

/// <summary>Called when the pointer moves onto the element or one below it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
