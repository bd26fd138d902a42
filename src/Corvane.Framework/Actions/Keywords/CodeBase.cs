namespace Corvane.Framework.Actions.Keywords;

/// <summary>
/// Base of the control keywords. A keyword object lives for one execution of one keyword line; it runs its blocks as
/// procedures of its own, one step of theirs per step of its own, and then names the address to continue at.
/// </summary>
public abstract class CodeBase : ICodeKeyword
{
    protected CodeBaseState state;
    protected bool isError;
    protected int address = -1;

    public int GetAddress() => address;

    public abstract bool CheckKeyword(string line);

    public abstract bool Execute(IReadOnlyList<string> codes, int entry, IProcedure proc, IProcedure root);

    public bool IsError() => isError;

    public virtual void Reset()
    {
        isError = false;
        address = -1;
        state = CodeBaseState.Init;
    }

    /// <summary>A new, reset keyword for the line, tried in the order If, assignment, Switch; null when none fits.</summary>
    public static ICodeKeyword? CreateFor(string line)
    {
        ICodeKeyword? keyword =
            CodeIf.Accepts(line) ? new CodeIf()
            : CodeVar.Accepts(line) ? new CodeVar()
            : CodeSwitch.Accepts(line) ? new CodeSwitch()
            : null;
        keyword?.Reset();
        return keyword;
    }

    /// <summary>The first line from <paramref name="start"/> that equals <paramref name="keyword"/> outside any block;
    /// -1 when there is none. Deliberately not bounded by the enclosing block.</summary>
    internal static int FindKeyword(IReadOnlyList<string> codes, int start, string keyword)
    {
        var depth = 0;
        for (var i = Math.Max(start, 0); i < codes.Count; i++)
        {
            var line = codes[i];
            if (depth == 0 && line == keyword)
                return i;
            if (line == Action.CodeBegin)
                depth++;
            else if (line == Action.CodeEnd)
                depth--;
        }
        return -1;
    }

    /// <summary>One step of a block procedure; true when it has ended (finished or failed).</summary>
    internal static bool StepBlock(IProcedure block)
    {
        block.UpdateProcedure();
        return block.IsFinished() || block.IsError();
    }
}
