using Corvane.Engine.Scenes;
using Corvane.Engine.UI.Events;

namespace Corvane.Content.Screens.Battle;

/// <summary>A HUD control that acts while it is held, as fire and the grenade's aim: down and up go to the handler.</summary>
public sealed class HudHoldControl : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public Action<PointerEventData?>? Down;
    public Action<PointerEventData?>? Up;

    public void OnPointerDown(PointerEventData eventData) => Down?.Invoke(eventData);

    public void OnPointerUp(PointerEventData eventData) => Up?.Invoke(eventData);
}
