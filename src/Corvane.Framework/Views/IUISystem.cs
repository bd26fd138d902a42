using Corvane.Framework.Actions;
using Corvane.Framework.Events;

namespace Corvane.Framework.Views;

/// <summary>The framework facade: the view manager, the session, the event manager and the action runner.</summary>
public interface IUISystem
{
    IViewManager? GetViewManager();

    ISession GetSession();

    IEventManager GetEventManager();

    IAction GetAction();
}
