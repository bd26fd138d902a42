/*
 * Turns the command name of a script line into the object that executes it, and holds the table of
 * parameters that the content check requires. GetCommand looks first among the commands built anew
 * on each request, then among the instances made once in the constructor, and last tries the name
 * as a literal. The static table is separate from those two lookups, so a new command has to be
 * entered in both: without a table entry the check calls it unknown, and without a lookup entry
 * GetCommand returns null.
 */
using Corvane.Framework.Actions.Commands;

namespace Corvane.Framework.Actions;

/// <summary>
/// The built-in commands by name. Commands that finish in the step they start are shared by every line; a command
/// that waits or keeps a sub-procedure (a call, a question, a message, a wait for an event) is made new for each
/// line, so that a nested or second wait cannot reset one that is still waiting.
/// </summary>
public sealed class CommandFactory : ICommandFactory
{
    public const string CallName = "Call";

    readonly Action runner;
    readonly Dictionary<string, ICommand> codeToCommand = new(StringComparer.Ordinal);
    /// <summary>
    /// These factories take the runner as an argument because field initializers run before the
    /// constructor body and cannot refer to the instance.
    /// </summary>
    readonly Dictionary<string, Func<Action, ICommand>> perLine = new(StringComparer.Ordinal)
    {
        [CallName] = static r => new CmdCall(r),
        ["QuestionAction"] = static r => new CmdQuestion(r),
        ["MessageAction"] = static r => new CmdMessage(r),
        ["WaitEvent"] = static r => new CmdWaitEvent(r),
    };
    readonly CmdReturn retCommand;
    readonly CmdCompare compareCommand;
    readonly CmdOperator operatorCommand;

    public CommandFactory(Action runner)
    {
        this.runner = runner;
        retCommand = new CmdReturn(runner);
        compareCommand = new CmdCompare(runner);
        operatorCommand = new CmdOperator(runner);
        codeToCommand["Goto"] = new CmdGoto(runner);
        codeToCommand["ViewAction"] = new CmdView(runner);
        codeToCommand["BindData"] = new CmdBindDataContext(runner);
        codeToCommand["PostEvent"] = new CmdPostEvent(runner);
        codeToCommand["ReadSession"] = new CmdReadSession(runner);
        codeToCommand["WriteSession"] = new CmdWriteSession(runner);
        codeToCommand["WriteSessionValue"] = new CmdWriteSessionValue(runner);
        codeToCommand["HaveSession"] = new CmdHaveSession(runner);
        codeToCommand["ClearSession"] = new CmdClearSession(runner);
        codeToCommand["ReadUserContext"] = new CmdReadUserContext(runner);
        codeToCommand["SaveTutorial"] = new CmdSaveTutorial(runner);
        codeToCommand["C#Function"] = new CmdCSFunction(runner);
        codeToCommand["C#FunctionRet"] = new CmdCSFunctionRet(runner);
        // One instance serves all six names. It picks the comparison from the function name set on
        // it, so that name must be set before it executes.
        foreach (var name in CompareNames)
            codeToCommand[name] = compareCommand;
        foreach (var name in OperatorNames)
            codeToCommand[name] = operatorCommand;
    }

    /// <summary>
    /// Must stay above Parameters: static initializers run in textual order, and BuildParameters
    /// loops over this array and OperatorNames, which would still be null.
    /// </summary>
    internal static readonly string[] CompareNames =
    [
        "AEqualB",
        "ANotEqualB",
        "ALessB",
        "ALessEqualB",
        "AGreaterB",
        "AGreaterEqualB",
    ];

    internal static readonly string[] OperatorNames = ["Add", "Mul", "Sub", "Div"];

    /// <summary>
    /// Command names match by exact case, literal prefixes in any case: "goto" gives null, while
    /// "(Number)5" gives the shared return command.
    /// </summary>
    public ICommand? GetCommand(string name)
    {
        if (perLine.TryGetValue(name, out var create))
            return create(runner);
        if (codeToCommand.TryGetValue(name, out var command))
            return command;
        return ActionValue.IsLiteral(name) ? retCommand : null;
    }

    /// <summary>Whether <paramref name="name"/> names a built-in command, literals included.</summary>
    public static bool IsCommandName(string name) =>
        name == CallName || Parameters.ContainsKey(name) || ActionValue.IsLiteral(name);

    /// <summary>The parameters each built-in command reads; the content check holds lines to them.</summary>
    internal static readonly Dictionary<string, string[]> Parameters = BuildParameters();

    /// <summary>
    /// Lists only what a line must carry in every case; a parameter needed for some values of
    /// another, such as the view of ViewAction, is left to CheckCommand.
    /// </summary>
    static Dictionary<string, string[]> BuildParameters()
    {
        var table = new Dictionary<string, string[]>(StringComparer.Ordinal)
        {
            [CallName] = ["address"],
            ["Goto"] = ["address"],
            ["ViewAction"] = ["target", "action"],
            ["BindData"] = ["bindKey", "value", "valueType", "view"],
            ["QuestionAction"] = ["msg", "view", "yes", "no"],
            ["MessageAction"] = ["msg", "view"],
            ["PostEvent"] = ["eventName", "eventParam"],
            ["WaitEvent"] = ["eventName"],
            ["ReadSession"] = ["sessionName", "castType"],
            ["WriteSession"] = ["sessionName", "sessionValue", "valueType"],
            ["WriteSessionValue"] = ["sessionName", "sessionValue"],
            ["HaveSession"] = ["sessionName"],
            ["ClearSession"] = ["sessionName"],
            ["ReadUserContext"] = ["contextName", "castType"],
            ["SaveTutorial"] = ["Key", "Step"],
            ["C#Function"] = ["type", "function"],
            ["C#FunctionRet"] = ["type", "function", "castType"],
        };
        // Comparisons take their operands from the variables "A" and "B", so their lines need no
        // parameters, but the empty entry is still what makes the names known to IsCommandName.
        foreach (var name in CompareNames)
            table[name] = [];
        foreach (var name in OperatorNames)
            table[name] = ["castType"];
        return table;
    }
}
