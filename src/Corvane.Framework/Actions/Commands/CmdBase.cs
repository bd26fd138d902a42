using Corvane.Engine;

namespace Corvane.Framework.Actions.Commands;

/// <summary>
/// Base of the built-in commands: the line's procedure, its root, its command name and its parameters. A missing
/// parameter or an address that does not read fails the command with a log, so the procedure ends in Error once
/// instead of failing again every frame.
/// </summary>
public class CmdBase : ICommand
{
    protected IProcedure proc = null!;
    protected IProcedure rootProc = null!;
    protected string function = "";
    protected Dictionary<string, string> input = new(StringComparer.Ordinal);
    protected bool isError;

    protected CmdBase(Action runner) => Runner = runner;

    protected Action Runner { get; }

    public string GetCommandName() => function;

    public bool IsError() => isError;

    public void SetProcedure(IProcedure proc) => this.proc = proc;

    public void SetRootProcedure(IProcedure root) => rootProc = root;

    public void SetFunction(string function) => this.function = function;

    public void SetInput(Dictionary<string, string> input) => this.input = input;

    public virtual void Reset() => isError = false;

    public virtual bool Execute() => true;

    public virtual object? GetReturnValue() => null;

    /// <summary>The parameter's text; null, with the command failed, when the line does not give it.</summary>
    protected string? Param(string key)
    {
        if (input.TryGetValue(key, out var value))
            return value;
        Log.Error(function + ": missing parameter '" + key + "'");
        isError = true;
        return null;
    }

    /// <summary>The decoded parameter's text; null, with the command failed, when absent.</summary>
    protected string? Decoded(string key) => Param(key) is { } value ? Action.DecodeString(value) : null;

    /// <summary>The parameter read as an integer; false, with the command failed, when absent or not a number.</summary>
    protected bool IntParam(string key, out int value)
    {
        value = 0;
        if (Param(key) is not { } text)
            return false;
        if (ActionValue.TryInt(text, out value))
            return true;
        Log.Error(function + ": '" + key + "' is not a number: " + text);
        isError = true;
        return false;
    }
}
