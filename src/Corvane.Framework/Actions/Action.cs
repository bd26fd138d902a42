using Corvane.Framework.Views;

namespace Corvane.Framework.Actions;

/// <summary>The process-wide runner of authored action procedures.</summary>
public sealed class Action : IAction
{
    static Action? instance;

    public static Action GetInstance() => instance ??= new Action();

    public void RunAction(IView? view, string name, IReadOnlyList<string> codes) => Pending.Work();

    public void UpdateAction() => Pending.Work();

    public bool IsRun()
    {
        Pending.Work();
        return false;
    }

    public bool IsBlockEvent()
    {
        Pending.Work();
        return false;
    }
}
