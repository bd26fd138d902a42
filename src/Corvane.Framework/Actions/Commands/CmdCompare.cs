/*
 * Reduces both operands to one ordering number, then lets the command's name decide which signs of
 * it count as true.
 */
using Corvane.Engine;

namespace Corvane.Framework.Actions.Commands;

/// <summary>The six comparisons of the variables "A" and "B"; the boolean becomes the procedure value.</summary>
public sealed class CmdCompare(Action runner) : CmdBase(runner)
{
    bool result;

    public override bool Execute()
    {
        result = Compare(proc.GetVariable("A"), proc.GetVariable("B"));
        proc.SetReturnObject(result);
        return true;
    }

    bool Compare(object? a, object? b)
    {
        // Null and other types give false without a log, which also makes the null-forgiving marks
        // in the default branch valid.
        if (!IsComparable(a) || !IsComparable(b))
            return false;
        int order;
        switch (a, b)
        {
            case (int x, int y):
                order = x.CompareTo(y);
                break;
            case (bool x, bool y):
                order = x.CompareTo(y);
                break;
            case (string x, string y):
                order = string.Compare(x, y, StringComparison.CurrentCulture);
                break;
            // Types are not converted to match: the integer 1 against the text "1" is logged and
            // gives false, for "ANotEqualB" too.
            default:
                Log.Warning("Compare Error:" + "cannot compare " + a!.GetType().Name + " with " + b!.GetType().Name);
                return false;
        }
        // With A = 3 and B = 5 the order is negative, so "ALessB", "ALessEqualB" and "ANotEqualB"
        // give true. For booleans, false sorts before true.
        return function switch
        {
            "AEqualB" => order == 0,
            "ANotEqualB" => order != 0,
            "ALessB" => order < 0,
            "ALessEqualB" => order <= 0,
            "AGreaterB" => order > 0,
            "AGreaterEqualB" => order >= 0,
            _ => false,
        };
    }

    static bool IsComparable(object? value) => value is string or int or bool;

    public override object? GetReturnValue() => result;
}
