namespace Corvane.Framework.Actions.Commands;

/// <summary>"ReadSession|sessionName=n;castType=t": the session value, converted, as the procedure value.</summary>
public sealed class CmdReadSession(Action runner) : CmdBase(runner)
{
    object? result;

    public override void Reset()
    {
        base.Reset();
        result = null;
    }

    public override bool Execute()
    {
        var name = Param("sessionName");
        var castType = Param("castType");
        if (isError || name!.Length == 0)
            return true;
        // A missing value converts to 0, false or the empty text.
        result = ActionValue.Cast(Runner.Session.GetSession(name), castType);
        proc.SetReturnObject(result);
        return true;
    }

    public override object? GetReturnValue() => result;
}
