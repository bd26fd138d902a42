/*
 * Interprets a list of script lines in small steps, one per UpdateProcedure call. Two fields steer
 * it: state tells whether the procedure is running or has ended, and codeState tells what the next
 * step does. Build reads the line at the pointer and either handles a delimiter or picks a command
 * or keyword. RunCommand and RunKeyword then call that object once per step until it returns true,
 * and control goes back to Build. Blocks run by keywords are further procedures over the same
 * codes and root, but with variables of their own.
 */
using Corvane.Engine;
using Corvane.Framework.Actions.Keywords;

namespace Corvane.Framework.Actions;

/// <summary>
/// One running procedure: a pointer into a script, a nesting count, its variables and its value. Each step reads one
/// delimiter, prepares one command or keyword, or advances the current one once.
/// </summary>
public sealed class Procedure : IProcedure
{
    readonly Action runner;
    readonly string name;
    readonly IReadOnlyList<string> codes;
    readonly IProcedure root;
    readonly Dictionary<string, object?> stackMemory = new(StringComparer.Ordinal);
    int pointer;
    int brace;
    TaskState state = TaskState.Run;
    CodeState codeState = CodeState.Build;
    ICommand? codeCommand;
    /// <summary>
    /// The pointer has already moved on while a command runs, so its own line is kept here for the
    /// error log.
    /// </summary>
    int commandAddress;
    ICodeKeyword? codeKeyword;
    object? returnObject;

    internal Procedure(Action runner, string name, IReadOnlyList<string> codes, int entry, IProcedure? root)
    {
        this.runner = runner;
        this.name = name;
        this.codes = codes;
        pointer = entry;
        // An outermost procedure is its own root.
        this.root = root ?? this;
    }

    public TaskState State => state;

    /// <summary>The nesting count: begin lines passed less end lines passed.</summary>
    public int Brace => brace;

    public IProcedure Root => root;

    internal Action Runner => runner;

    public void SetRoutineMode(bool routine)
    {
        // A procedure that has finished or failed is not revived by a mode change.
        if (state is TaskState.Run or TaskState.RunRoutine)
            state = routine ? TaskState.RunRoutine : TaskState.Run;
    }

    public void Goto(int address)
    {
        // An address outside the list is ignored. A valid one also sets the state back to Run,
        // whatever it was before.
        if (address >= 0 && address < codes.Count)
        {
            pointer = address;
            state = TaskState.Run;
        }
    }

    public int GetAddress() => pointer;

    public bool IsFinished() => state == TaskState.Finished;

    public bool IsError() => state == TaskState.Error;

    public bool IsRoutineMode() => state == TaskState.RunRoutine;

    public IReadOnlyList<string> GetCodes() => codes;

    public object? GetReturnObject() => returnObject;

    public void SetReturnObject(object? value) => returnObject = value;

    public void SetVariable(string name, object? value) => stackMemory[name] = value;

    public object? GetVariable(string? name) => string.IsNullOrEmpty(name) ? null : stackMemory.GetValueOrDefault(name);

    public string GetName() => name;

    /// <summary>
    /// Ending in Error makes an owner that steps this procedure treat it as failed, not as
    /// finished.
    /// </summary>
    public void Kill() => state = TaskState.Error;

    public void UpdateProcedure()
    {
        if (state is TaskState.Error or TaskState.Finished)
            return;
        switch (codeState)
        {
            case CodeState.Build:
                Build();
                break;
            case CodeState.RunCommand:
                RunCommand();
                break;
            case CodeState.RunKeyword:
                RunKeyword();
                break;
        }
    }

    void Build()
    {
        // Running past the last line is a normal end, whatever the nesting count.
        if (pointer >= codes.Count)
        {
            state = TaskState.Finished;
            return;
        }
        var line = codes[pointer];
        if (line == Action.CodeBegin)
        {
            brace++;
            pointer++;
            return;
        }
        if (line == Action.CodeEnd)
        {
            // Two nested blocks count 1, 2, 1, 0, and only the step that reaches 0 finishes the
            // procedure.
            brace--;
            // The pointer stays on the closing line, which is how an owner learns where the block ended.
            if (brace == 0)
                state = TaskState.Finished;
            else
                pointer++;
            return;
        }
        // Commands are tried before keywords, so a line that both would accept runs as a command.
        if (runner.GetCommand(this, line, root) is { } command)
        {
            codeCommand = command;
            commandAddress = pointer;
            codeState = CodeState.RunCommand;
            // The pointer advances before the command first runs and RunCommand leaves it alone,
            // so a Goto made by the command is not overwritten.
            pointer++;
            return;
        }
        if (CodeBase.CreateFor(line) is { } keyword)
        {
            // The pointer stays on the keyword line, because RunKeyword passes it as the entry at
            // each step.
            codeKeyword = keyword;
            codeState = CodeState.RunKeyword;
            return;
        }
        state = TaskState.Error;
        Log.Error("Run proc: '" + name + "' error! " + line);
    }

    void RunCommand()
    {
        var command = codeCommand!;
        // Until the command reports done, codeState is unchanged and the next step asks the same
        // command again.
        if (!command.Execute())
            return;
        if (command.IsError())
        {
            state = TaskState.Error;
            Log.Error("Run proc: '" + name + "' error at: " + commandAddress + "-> " + codes[commandAddress]);
        }
        codeCommand = null;
        codeState = CodeState.Build;
    }

    void RunKeyword()
    {
        var keyword = codeKeyword!;
        if (!keyword.Execute(codes, pointer, this, root))
            return;
        if (keyword.IsError())
        {
            state = TaskState.Error;
            Log.Error("Run keyword from '" + name + "' error at: " + keyword.GetAddress());
        }
        // The keyword alone decides where execution continues. If its last line is also the
        // script's last, the address equals the line count and the next Build step finishes the
        // procedure.
        pointer = keyword.GetAddress();
        codeKeyword = null;
        codeState = CodeState.Build;
    }
}
