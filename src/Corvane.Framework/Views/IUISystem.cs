using Corvane.Framework.Actions;
using Corvane.Framework.Events;

namespace Corvane.Framework.Views;

/// <summary>The framework facade: utilities, the view manager, the session, the event manager and the action runner.</summary>
public interface IUISystem
{
    Utilities.IUtilities GetUtilities();
    IViewManager? GetViewManager();
    ISession GetSession();
    IEventManager GetEventManager();
    IAction GetAction();
}
