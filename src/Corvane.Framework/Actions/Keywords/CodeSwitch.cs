/*
 * Compares the text of a procedure variable with the "Case" entries in order and runs the block of
 * the first match as a procedure of its own. ChooseCase does the whole search in one Execute call,
 * and DoCondition then steps the chosen block once per call. The address serves as the search
 * position and ends as the line after "End Switch", where the owning procedure continues. A value
 * that matches no case is not an error as long as there is at least one case.
 */
using Corvane.Engine;

namespace Corvane.Framework.Actions.Keywords;

/// <summary>"Switch|variable", case entries "Case|text" each with a block, then "End Switch".</summary>
public sealed class CodeSwitch : CodeBase
{
    public const string Keyword = "Switch";
    public const string CaseKeyword = "Case";
    public const string EndKeyword = "End Switch";

    SwitchState switchState;
    IProcedure? runCondition;
    string variable = "";

    public static bool Accepts(string line)
    {
        var parts = line.Split('|');
        // There must be exactly one bar: "Switch|x" is accepted, while "Switch" and "Switch|x|y"
        // are not.
        return parts.Length == 2 && parts[0] == Keyword;
    }

    public override bool CheckKeyword(string line) => Accepts(line);

    public override void Reset()
    {
        base.Reset();
        switchState = SwitchState.CheckCondition;
        runCondition = null;
        variable = "";
    }

    public override bool Execute(IReadOnlyList<string> codes, int entry, IProcedure proc, IProcedure root) =>
        switchState == SwitchState.CheckCondition ? ChooseCase(codes, entry, proc, root) : DoCondition(codes);

    bool ChooseCase(IReadOnlyList<string> codes, int entry, IProcedure proc, IProcedure root)
    {
        variable = codes[entry].Split('|')[1];
        address = entry + 1;
        state = CodeBaseState.Run;
        var value = proc.GetVariable(variable);
        // An unset variable skips the whole switch with a warning; it becomes an error only if
        // "End Switch" is missing too.
        if (value is null)
        {
            Log.Warning("Switch variable:" + variable + " is Null");
            ContinueAfterEnd(codes, "Switch not found End Switch");
            return true;
        }
        var text = value as string; // a value that is not a text matches no case
        var found = false;
        while (true)
        {
            var at = FindCase(codes, address, out var caseText);
            if (at < 0)
            {
                // FindCase gives -1 both for a switch without cases and after its last case; found
                // tells the two apart, and only the first is an error.
                if (!found)
                {
                    Log.Error("Switch not found Case");
                    isError = true;
                }
                ContinueAfterEnd(codes, "Switch not found EndSwitch");
                return true;
            }
            found = true;
            // Moving past the "Case" line puts the next search on the block's begin line, so the
            // block is skipped by depth. With "Case|a" at 3, its block at 4 to 6 and "Case|b" at
            // 7, the value "b" first sets the address to 4, then to 8, where its block starts.
            address = at + 1;
            // The comparison is exact, including letter case, and the first match wins over later
            // duplicates.
            if (text is not null && caseText == text)
            {
                // Starting on the begin line lets the new procedure count that line, so that it
                // finishes at the matching end line.
                runCondition = Action.GetInstanceFor(proc).CreateProcedure(caseText, codes, address, root);
                switchState = SwitchState.DoCondition;
                return false;
            }
        }
    }

    bool DoCondition(IReadOnlyList<string> codes)
    {
        var block = runCondition!;
        if (!StepBlock(block))
            return false;
        if (block.IsError())
        {
            isError = true;
            state = CodeBaseState.End;
            return true;
        }
        ContinueAfterEnd(codes, "Switch not found End Switch");
        return true;
    }

    void ContinueAfterEnd(IReadOnlyList<string> codes, string missingLog)
    {
        // The address still marks the start of the block that ran, so that block is passed over by
        // depth and an "End Switch" nested in it is not taken for this one.
        var end = FindKeyword(codes, address, EndKeyword);
        if (end >= 0)
            address = end + 1;
        else
        {
            Log.Error(missingLog);
            isError = true;
        }
        state = CodeBaseState.End;
    }

    /// <summary>
    /// The next "Case|text" line outside any block, from <paramref name="start"/>; -1 when none comes before this
    /// switch's own "End Switch", so that a later switch's cases are never taken for this one's.
    /// </summary>
    internal static int FindCase(IReadOnlyList<string> codes, int start, out string caseText)
    {
        caseText = "";
        var depth = 0;
        for (var i = Math.Max(start, 0); i < codes.Count; i++)
        {
            var line = codes[i];
            if (depth == 0)
            {
                // This check applies only at depth zero, so the end of a switch nested in a case
                // block does not stop the search.
                if (line == EndKeyword)
                    return -1;
                if (line.StartsWith(CaseKeyword, StringComparison.Ordinal))
                {
                    var parts = line.Split('|');
                    if (parts.Length == 2)
                    {
                        caseText = parts[1];
                        return i;
                    }
                    // A "Case" line without exactly one bar is no entry, and the search goes on
                    // behind it.
                    continue;
                }
            }
            if (line == Action.CodeBegin)
                depth++;
            else if (line == Action.CodeEnd)
                depth--;
        }
        return -1;
    }
}
