/*
 * Declares how scripts are started, stepped and supplied with commands, and how nested procedures
 * are created.
 */
using Corvane.Framework.Views;

namespace Corvane.Framework.Actions;

/// <summary>The runner of authored action procedures.</summary>
public interface IAction
{
    void RunAction(IView? view, string name, IReadOnlyList<string> codes);

    IProcedure RunAction(string name, IReadOnlyList<string> codes);

    void UpdateAction();

    bool IsRun();

    void BlockEvent(bool block);

    bool IsBlockEvent();

    /// <summary>
    /// The entry is an index into the codes. Procedure takes itself as root when it is given null.
    /// </summary>
    IProcedure CreateProcedure(string name, IReadOnlyList<string> codes, int entry, IProcedure? root);

    void RegisterCommandFactory(ICommandFactory factory);

    void UnRegisterCommandFactory(ICommandFactory factory);
}
