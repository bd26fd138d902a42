namespace Corvane.Framework.Actions.Commands;

/// <summary>"ClearSession|sessionName=n": removes the name from the session.</summary>
public sealed class CmdClearSession(Action runner) : CmdBase(runner)
{
    public override bool Execute()
    {
        if (Decoded("sessionName") is { } name)
            Runner.Session.ClearSession(name);
        return true;
    }
}
