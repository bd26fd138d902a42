/*
 * Reads all four parameters before testing any, so each missing one is logged, then stores the
 * converted value in the view's context.
 */
namespace Corvane.Framework.Actions.Commands;

/// <summary>"BindData|bindKey=k;value=v;valueType=t;view=layer": sets an entry of the layer's current view's bound values.</summary>
public sealed class CmdBindDataContext(Action runner) : CmdBase(runner)
{
    public override bool Execute()
    {
        var bindKey = Decoded("bindKey");
        var value = Decoded("value");
        var valueType = Param("valueType");
        var target = Param("view");
        if (isError || string.IsNullOrEmpty(bindKey) || string.IsNullOrEmpty(value) || string.IsNullOrEmpty(valueType))
            return true;
        var layer = Views.IViewUtilities.GetLayerTypeByString(target);
        // With no views, current view or context, nothing is stored and the command still finishes
        // without error. "12" with "Number" is stored as the integer 12.
        if (Runner.Views?.GetCurrentView(layer)?.DataBindContext is { } context)
            context[bindKey] = ActionValue.Convert(value, valueType);
        return true;
    }
}
