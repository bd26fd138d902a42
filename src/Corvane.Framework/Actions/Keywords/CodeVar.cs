/*
 * Runs the block under a "name=" line as a procedure of its own and stores its return object in a
 * variable of the procedure that holds the line. The first Execute call creates the block's
 * procedure, and later calls step it until it ends. The address then becomes the line after the
 * block.
 */
namespace Corvane.Framework.Actions.Keywords;

/// <summary>"name=" followed by a block: the procedure's variable of that name receives the block's value.</summary>
public sealed class CodeVar : CodeBase
{
    IProcedure? function;
    string variableName = "";

    public static bool Accepts(string line)
    {
        // "x=" passes; "a b=" fails for the inner space and "a=b=" for the second sign. A command
        // line may also hold a single "=", but Procedure looks for a command first and asks here
        // only if it finds none.
        var parts = line.Split('=');
        return parts.Length == 2 && !parts[0].Trim().Contains(' ', StringComparison.Ordinal);
    }

    public override bool CheckKeyword(string line) => Accepts(line);

    public override void Reset()
    {
        base.Reset();
        function = null;
        variableName = "";
    }

    public override bool Execute(IReadOnlyList<string> codes, int entry, IProcedure proc, IProcedure root)
    {
        if (state == CodeBaseState.Init)
        {
            var parts = codes[entry].Split('=');
            if (parts.Length != 2)
            {
                address = entry;
                isError = true;
                return true;
            }
            variableName = parts[0].Trim();
            address = entry + 1;
            function = Action.GetInstanceFor(proc).CreateProcedure(variableName + "=", codes, entry + 1, root);
            state = CodeBaseState.Run;
            return false;
        }
        var block = function!;
        if (!StepBlock(block))
            return false;
        state = CodeBaseState.End;
        if (block.IsError())
        {
            isError = true;
            return true;
        }
        // A block that sets no value stores null, which GetVariable reports just like an unset
        // variable.
        proc.SetVariable(variableName, block.GetReturnObject());
        // The block's pointer rests on its closing line, so the next line is one further.
        address = block.GetAddress() + 1;
        return true;
    }
}
