/*
 * Converts the decoded text by "valueType" and stores it in the session. If any of the three
 * parameters is empty nothing is written, so an earlier session value stays and cannot be emptied
 * this way.
 */
namespace Corvane.Framework.Actions.Commands;

/// <summary>"WriteSession|sessionName=n;sessionValue=v;valueType=t": stores the converted value in the session.</summary>
public sealed class CmdWriteSession(Action runner) : CmdBase(runner)
{
    public override bool Execute()
    {
        var name = Decoded("sessionName");
        var value = Decoded("sessionValue");
        var valueType = Param("valueType");
        if (isError || name!.Length == 0 || value!.Length == 0 || valueType!.Length == 0)
            return true;
        Runner.Session.SetSession(name, ActionValue.Convert(value, valueType));
        return true;
    }
}
