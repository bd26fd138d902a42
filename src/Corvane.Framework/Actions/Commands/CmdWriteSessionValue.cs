/*
 * Uses "sessionValue" as the name of a procedure variable and passes that object on unconverted;
 * an unset or null variable leaves the session as it was.
 */
namespace Corvane.Framework.Actions.Commands;

/// <summary>"WriteSessionValue|sessionName=n;sessionValue=variable": stores a variable of the procedure in the session.</summary>
public sealed class CmdWriteSessionValue(Action runner) : CmdBase(runner)
{
    public override bool Execute()
    {
        var name = Decoded("sessionName");
        var variable = Decoded("sessionValue");
        if (isError)
            return true;
        if (proc.GetVariable(variable) is { } value)
            Runner.Session.SetSession(name!, value);
        return true;
    }
}
