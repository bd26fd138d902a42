/*
 * Lets commands and keywords step a procedure, see how it ended and exchange values with it.
 */
namespace Corvane.Framework.Actions;

/// <summary>One running procedure over a script.</summary>
public interface IProcedure
{
    void SetRoutineMode(bool routine);

    void Goto(int address);

    /// <summary>
    /// Once a block has finished, this is the index of its closing line.
    /// </summary>
    int GetAddress();

    void UpdateProcedure();

    bool IsFinished();

    bool IsError();

    bool IsRoutineMode();

    IReadOnlyList<string> GetCodes();

    object? GetReturnObject();

    void SetReturnObject(object? value);

    void SetVariable(string name, object? value);

    object? GetVariable(string? name);

    string GetName();

    void Kill();
}
