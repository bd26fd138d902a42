namespace Corvane.Framework.Actions.Commands;

/// <summary>"HaveSession|sessionName=n": whether the session holds the name, as the procedure value.</summary>
public sealed class CmdHaveSession(Action runner) : CmdBase(runner)
{
    bool result;

    public override bool Execute()
    {
        if (Decoded("sessionName") is not { } name)
            return true;
        result = Runner.Session.HaveSession(name);
        proc.SetReturnObject(result);
        return true;
    }

    public override object? GetReturnValue() => result;
}
