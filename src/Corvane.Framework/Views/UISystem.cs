using Corvane.Framework.Actions;
using Corvane.Framework.Events;

namespace Corvane.Framework.Views;

/// <summary>The process-wide framework facade; every member answers a single instance.</summary>
public sealed class UISystem : IUISystem
{
    static UISystem? instance;

    public static UISystem Instance => instance ??= new UISystem();

    public Utilities.IUtilities GetUtilities() => Utilities.Utilities.GetInstance();

    /// <summary>The running view manager; null before its first frame.</summary>
    public IViewManager? GetViewManager() => ViewManager.GetInstance();

    public ISession GetSession() => Session.GetInstance();

    public IEventManager GetEventManager() => EventManager.GetInstance();

    public IAction GetAction() => Actions.Action.GetInstance();
}
