namespace Corvane.Framework.Actions;

/// <summary>A command of a script line, prepared by the runner and executed until it reports done.</summary>
public interface ICommand
{
    string GetCommandName();

    /// <summary>True when done; false to be asked again at the next step.</summary>
    bool Execute();

    bool IsError();

    void Reset();

    void SetProcedure(IProcedure proc);

    void SetRootProcedure(IProcedure root);

    void SetFunction(string function);

    void SetInput(Dictionary<string, string> input);

    object? GetReturnValue();
}
