using Corvane.Engine.Scenes;

namespace Corvane.Game.Shell.Widgets.Badges;

/// <summary>The look of a badge; the base shows nothing.</summary>
public class NotificationUIController : Behaviour
{
    public virtual void SetNotification(bool isHaveNotification) { }
}
