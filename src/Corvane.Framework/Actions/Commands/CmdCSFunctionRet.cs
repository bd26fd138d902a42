/*
 * Overrides SetReturn, which the running function reaches through BaseGraphFunction.SetResult, to
 * convert the value before the procedure gets it.
 */
namespace Corvane.Framework.Actions.Commands;

/// <summary>"C#FunctionRet|type=t;function=f;castType=c": as "C#Function", with the reported value converted.</summary>
public sealed class CmdCSFunctionRet(Action runner) : CmdCSFunction(runner)
{
    object? result;

    public override void Reset()
    {
        base.Reset();
        // The instance is shared between lines, so an old result would otherwise survive a
        // function that reports nothing.
        result = null;
    }

    public override bool Execute()
    {
        if (Param("castType") is null)
            return true;
        return base.Execute();
    }

    public override void SetReturn(object? value)
    {
        result = ActionValue.Cast(value, input.GetValueOrDefault("castType"));
        base.SetReturn(result);
    }

    public override object? GetReturnValue() => result;
}
