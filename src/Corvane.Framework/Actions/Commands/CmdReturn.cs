namespace Corvane.Framework.Actions.Commands;

/// <summary>A literal line, "(string)text", "(number)n" or "(boolean)b": its value becomes the procedure value.</summary>
public sealed class CmdReturn(Action runner) : CmdBase(runner)
{
    public override bool Execute()
    {
        proc.SetReturnObject(ActionValue.Literal(function));
        return true;
    }
}
