namespace Corvane.Engine.UI.Events;

/// <summary>Called when a press starts and ends on the element without a drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
