namespace Corvane.Framework.Actions.Commands;

/// <summary>"Add", "Mul", "Sub" and "Div" of the variables "A" and "B" as integers, converted by "castType".</summary>
public sealed class CmdOperator(Action runner) : CmdBase(runner)
{
    object? result;

    public override void Reset()
    {
        base.Reset();
        result = null;
    }

    public override bool Execute()
    {
        var castType = Param("castType");
        if (isError || proc.GetVariable("A") is not { } a || proc.GetVariable("B") is not { } b)
            return true;
        var x = ActionValue.ToInt(ActionValue.Text(a));
        var y = ActionValue.ToInt(ActionValue.Text(b));
        var value = unchecked(
            function switch
            {
                "Add" => x + y,
                "Mul" => x * y,
                "Sub" => x - y,
                // int.MinValue / -1 overflows; it wraps like the other operations.
                "Div" => y == 0 ? 0 : (y == -1 ? -x : x / y),
                _ => 0,
            }
        );
        result = ActionValue.Cast(value, castType);
        proc.SetReturnObject(result);
        return true;
    }

    public override object? GetReturnValue() => result;
}
