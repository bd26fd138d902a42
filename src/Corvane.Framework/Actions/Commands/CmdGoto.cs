namespace Corvane.Framework.Actions.Commands;

/// <summary>"Goto|address=n": moves its procedure to line n; an address outside the script is ignored.</summary>
public sealed class CmdGoto(Action runner) : CmdBase(runner)
{
    public override bool Execute()
    {
        if (IntParam("address", out var address))
            proc.Goto(address);
        return true;
    }
}
