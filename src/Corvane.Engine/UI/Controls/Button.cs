using Corvane.Engine.Scenes;
using Corvane.Engine.UI.Events;

namespace Corvane.Engine.UI.Controls;

/// <summary>A control that runs <see cref="OnClick"/> when pressed and released on it while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public PersistentEvent OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData eventData) => Press();

    /// <summary>Clicks from code, as a tap would (nothing happens while disabled).</summary>
    public void Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        OnClick.Invoke();
    }
}
