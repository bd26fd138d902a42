using Corvane.Framework.Actions;
using Corvane.Framework.Events;

namespace Corvane.Framework.Views;

/// <summary>The process-wide framework facade.</summary>
public sealed class UISystem : IUISystem
{
    static UISystem? instance;

    public static UISystem Instance => instance ??= new UISystem();

    public IViewManager? GetViewManager()
    {
        Pending.Work();
        return null;
    }

    public ISession GetSession()
    {
        Pending.Work();
        return null!;
    }

    public IEventManager GetEventManager()
    {
        Pending.Work();
        return null!;
    }

    public IAction GetAction() => Actions.Action.GetInstance();
}
