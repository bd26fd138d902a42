using Corvane.Framework.Views;

namespace Corvane.Framework.Actions;

/// <summary>The runner of authored action procedures.</summary>
public interface IAction
{
    void RunAction(IView? view, string name, IReadOnlyList<string> codes);

    void UpdateAction();

    bool IsRun();

    bool IsBlockEvent();
}
