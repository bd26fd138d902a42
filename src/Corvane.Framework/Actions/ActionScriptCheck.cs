/*
 * Walks a procedure's lines once, in address order, and collects the faults it meets instead of
 * stopping at the first. Validate sorts each line: delimiters only move a depth counter, command
 * lines go to CheckCommand, and lines that open a construct go to CheckIf, CheckBlockFollows or
 * CheckSwitch, which look ahead from that address. The walk then continues with the very next
 * line, so the contents of a block are checked as well. The helpers keep no state and report
 * through the callback they receive, which turns an address into a file line.
 */
using Corvane.Framework.Actions.Keywords;

namespace Corvane.Framework.Actions;

/// <summary>
/// Verifies a procedure without running it: every line must be a delimiter, a known command with the parameters it
/// reads, or a keyword whose construct is complete; addresses must name lines of the script; blocks must close.
/// </summary>
public static class ActionScriptCheck
{
    /// <param name="lineOf">The file line of each address; address + 1 when null.</param>
    public static List<ActionScriptProblem> Validate(
        string file,
        IReadOnlyList<string> codes,
        Func<int, int>? lineOf = null
    )
    {
        var problems = new List<ActionScriptProblem>();
        lineOf ??= static address => address + 1;
        void Report(int address, string message) => problems.Add(new(file, lineOf(address), message));

        var depth = 0;
        for (var address = 0; address < codes.Count; address++)
        {
            var line = codes[address];
            if (line == Action.CodeBegin)
            {
                depth++;
                continue;
            }
            if (line == Action.CodeEnd)
            {
                depth--;
                continue;
            }
            // A line that reads as a command but has an unknown name falls through to the keyword
            // tests, and is reported only when those refuse it too.
            if (Action.TryReadCommandLine(line, out var name, out var parameters) && CommandFactory.IsCommandName(name))
            {
                CheckCommand(codes, address, name, parameters, Report);
                continue;
            }
            if (CodeIf.Accepts(line))
                CheckIf(codes, address, Report);
            else if (CodeVar.Accepts(line))
                CheckBlockFollows(codes, address, "the assignment", Report);
            else if (CodeSwitch.Accepts(line))
                CheckSwitch(codes, address, Report);
            else if (!IsConstructLine(line))
                Report(address, "unknown command or keyword: " + line);
        }
        // A depth above zero means at least one opening delimiter was read, so codes.Count - 1 is
        // a real address here.
        if (depth > 0)
            Report(codes.Count - 1, depth + " block(s) not closed");
        return problems;
    }

    // Lines that only the If and Switch searches read.
    static bool IsConstructLine(string line) =>
        line is CodeIf.ThenKeyword or CodeIf.ElseKeyword or CodeIf.EndKeyword or CodeSwitch.EndKeyword
        || (line.StartsWith(CodeSwitch.CaseKeyword, StringComparison.Ordinal) && line.Split('|').Length == 2);

    static void CheckCommand(
        IReadOnlyList<string> codes,
        int address,
        string name,
        Dictionary<string, string> parameters,
        Action<int, string> report
    )
    {
        // IsCommandName has already accepted the name, so one without a table entry can only be a
        // literal, which carries its value in the name itself.
        if (!CommandFactory.Parameters.TryGetValue(name, out var required))
            return; // a literal
        foreach (var key in required)
            if (!parameters.ContainsKey(key))
                report(address, name + " lacks the parameter '" + key + "'");
        // The view is required for these two actions only, so it is tested here; listing it in the
        // parameter table would demand it of every ViewAction.
        if (
            name == "ViewAction"
            && parameters.GetValueOrDefault("action") is "Push" or "Change"
            && !parameters.ContainsKey("view")
        )
            report(address, "ViewAction lacks the parameter 'view'");
        switch (name)
        {
            case CommandFactory.CallName:
            case "Goto":
                CheckAddress(codes, address, parameters, "address", allowNone: false, report);
                break;
            case "QuestionAction":
                CheckAddress(codes, address, parameters, "yes", allowNone: true, report);
                CheckAddress(codes, address, parameters, "no", allowNone: true, report);
                break;
        }
    }

    static void CheckAddress(
        IReadOnlyList<string> codes,
        int address,
        Dictionary<string, string> parameters,
        string key,
        bool allowNone,
        Action<int, string> report
    )
    {
        // CheckCommand has already reported an absent key, so a silent return keeps it to one
        // problem.
        if (!parameters.TryGetValue(key, out var text))
            return;
        // Targets run from 0 to codes.Count - 1. In a script of 5 lines, 5 is reported for every
        // command checked here, while -1 is reported for Goto and Call but accepted for a
        // question's yes and no.
        if (!ActionValue.TryInt(text, out var target))
            report(address, "'" + key + "' is not a number: " + text);
        else if (target >= codes.Count || (target < 0 && !allowNone))
            report(address, "'" + key + "' names no line: " + target);
    }

    /// <summary>
    /// Returns the address of the closing delimiter, or -1 once the reason for its absence is
    /// reported. CheckIf continues from that address; Validate needs only the report.
    /// </summary>
    static int CheckBlockFollows(IReadOnlyList<string> codes, int address, string what, Action<int, string> report)
    {
        if (address + 1 >= codes.Count || codes[address + 1] != Action.CodeBegin)
        {
            report(address, what + " is not followed by a block");
            return -1;
        }
        var end = BlockEnd(codes, address + 1);
        if (end < 0)
            report(address, what + "'s block is not closed");
        return end;
    }

    static void CheckIf(IReadOnlyList<string> codes, int address, Action<int, string> report)
    {
        var end = CheckBlockFollows(codes, address, "If", report);
        if (end < 0)
            return;
        // The searches start after the condition block, and each missing keyword gives its own
        // problem, placed on the line of the If.
        foreach (var keyword in new[] { CodeIf.ThenKeyword, CodeIf.ElseKeyword, CodeIf.EndKeyword })
            if (CodeBase.FindKeyword(codes, end + 1, keyword) < 0)
                report(address, "If without \"" + keyword + "\"");
    }

    static void CheckSwitch(IReadOnlyList<string> codes, int address, Action<int, string> report)
    {
        if (CodeSwitch.FindCase(codes, address + 1, out _) < 0)
            report(address, "Switch without a case");
        if (CodeBase.FindKeyword(codes, address + 1, CodeSwitch.EndKeyword) < 0)
            report(address, "Switch without \"" + CodeSwitch.EndKeyword + "\"");
    }

    /// <summary>The "}" that closes the block opened at <paramref name="begin"/>; -1 when none does.</summary>
    static int BlockEnd(IReadOnlyList<string> codes, int begin)
    {
        // The begin line must itself be the opening delimiter, as it raises the depth to 1. For
        // "{", "{", "}", "}" the depth goes 1, 2, 1, 0, so the offset 3 from begin is returned and
        // the inner close is passed over.
        var depth = 0;
        for (var i = begin; i < codes.Count; i++)
        {
            if (codes[i] == Action.CodeBegin)
                depth++;
            else if (codes[i] == Action.CodeEnd && --depth == 0)
                return i;
        }
        return -1;
    }
}
