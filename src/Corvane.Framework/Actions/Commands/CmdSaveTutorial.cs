/*
 * Adds the step to the list kept under the key, creating the list if there is none. A step already
 * in it ends the command early, so repeating the line changes nothing.
 */
using Corvane.Engine;
using Corvane.Framework.Context;

namespace Corvane.Framework.Actions.Commands;

/// <summary>"SaveTutorial|Key=k;Step=s": records a tutorial step once in the user-context list of that key.</summary>
public sealed class CmdSaveTutorial(Action runner) : CmdBase(runner)
{
    public override bool Execute()
    {
        var key = Decoded("Key");
        var step = Decoded("Step");
        if (isError)
            return true;
        using var steps = new ContextProperty<List<string>>(key!);
        var list = steps.Value;
        if (list is null)
        {
            list = [];
            steps.Value = list;
        }
        if (list.Contains(step!))
            return true;
        list.Add(step!);
        // Adding to the list in place does not go through the Value setter, so the change is
        // raised by hand.
        steps.Raise();
        Log.Info(key + " [ " + step + " ] ");
        return true;
    }
}
