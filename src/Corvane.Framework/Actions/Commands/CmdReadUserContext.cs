/*
 * Reads one user-context text by name and hands the converted value on both as the procedure's
 * return object and through GetReturnValue. An empty name ends the command with the procedure's
 * value left as it was.
 */
using Corvane.Framework.Context;

namespace Corvane.Framework.Actions.Commands;

/// <summary>"ReadUserContext|contextName=k;castType=t": a user-context property's JSON text, converted.</summary>
public sealed class CmdReadUserContext(Action runner) : CmdBase(runner)
{
    object? result;

    public override void Reset()
    {
        base.Reset();
        result = null;
    }

    public override bool Execute()
    {
        var name = Param("contextName");
        var castType = Param("castType");
        if (isError || name!.Length == 0)
            return true;
        var text = UserContext.Instance[name];
        // The match is on the exact enum names, so "number" in lower case gives the unconverted
        // text, just as "String" does.
        result = castType switch
        {
            nameof(ConstValueType.Number) => ActionValue.ToInt(text),
            nameof(ConstValueType.Boolean) => ActionValue.ToBool(text),
            _ => text,
        };
        proc.SetReturnObject(result);
        return true;
    }

    public override object? GetReturnValue() => result;
}
