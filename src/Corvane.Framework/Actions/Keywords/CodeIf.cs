/*
 * Runs the condition block as a procedure of its own and then the branch that its boolean value
 * selects. Execute follows ifState: one call creates the condition procedure, later ones step it,
 * and DoCondition steps the branch if it has a block. The address first marks the line after the
 * condition, where searches start, and finally the line after "End If", where the owning procedure
 * continues. A failure sets isError and also returns true, which ends the keyword.
 */
namespace Corvane.Framework.Actions.Keywords;

/// <summary>"If", a condition block, then "Then" and "Else" with or without blocks, then "End If".</summary>
public sealed class CodeIf : CodeBase
{
    public const string Keyword = "If";
    public const string ThenKeyword = "Then";
    public const string ElseKeyword = "Else";
    public const string EndKeyword = "End If";

    IfState ifState;
    IProcedure? checkCondition;
    IProcedure? runCondition;

    public static bool Accepts(string line) => line == Keyword;

    public override bool CheckKeyword(string line) => Accepts(line);

    public override void Reset()
    {
        base.Reset();
        ifState = IfState.CheckCondition;
        checkCondition = null;
        runCondition = null;
    }

    public override bool Execute(IReadOnlyList<string> codes, int entry, IProcedure proc, IProcedure root)
    {
        switch (ifState)
        {
            case IfState.CheckCondition:
                state = CodeBaseState.Run;
                address = entry + 1;
                checkCondition = Action.GetInstanceFor(proc).CreateProcedure(Keyword, codes, entry + 1, root);
                // Each procedure has its own variables, so the operands A and B are copied in.
                // Values that the condition block sets there do not come back.
                checkCondition.SetVariable("A", proc.GetVariable("A"));
                checkCondition.SetVariable("B", proc.GetVariable("B"));
                ifState = IfState.RunCheckCondition;
                return false;
            case IfState.RunCheckCondition:
                return CheckCondition(codes, proc, root);
            default:
                return DoCondition(codes);
        }
    }

    bool CheckCondition(IReadOnlyList<string> codes, IProcedure proc, IProcedure root)
    {
        var condition = checkCondition!;
        if (!StepBlock(condition))
            return false;
        // A condition without a boolean value is a failure, not a false; this includes null and
        // the text "true".
        if (condition.IsError() || condition.GetReturnObject() is not bool value)
            return Fail();
        // The condition's pointer rests on its closing line. With "If" at 4 and its block at 5 to
        // 7, GetAddress gives 7 and the search for the branch starts at 8.
        var from = condition.GetAddress() + 1;
        address = from;
        var branch = value ? ThenKeyword : ElseKeyword;
        var at = FindKeyword(codes, from, branch);
        if (at < 0)
            return Fail();
        // A branch keyword with no block beneath it is allowed and runs nothing.
        if (at + 1 < codes.Count && codes[at + 1] == Action.CodeBegin)
        {
            runCondition = Action.GetInstanceFor(proc).CreateProcedure(branch, codes, at + 1, root);
            ifState = IfState.DoCondition;
            return false;
        }
        return ContinueAfterEnd(codes, from);
    }

    bool DoCondition(IReadOnlyList<string> codes)
    {
        var branch = runCondition!;
        if (!StepBlock(branch))
            return false;
        // The address still marks the line after the condition, so the search passes over the
        // branch blocks by depth and does not stop at an "End If" nested in them.
        return branch.IsError() ? Fail() : ContinueAfterEnd(codes, address);
    }

    bool ContinueAfterEnd(IReadOnlyList<string> codes, int from)
    {
        var end = FindKeyword(codes, from, EndKeyword);
        if (end < 0)
            return Fail();
        address = end + 1;
        state = CodeBaseState.End;
        return true;
    }

    bool Fail()
    {
        isError = true;
        state = CodeBaseState.End;
        return true;
    }
}
