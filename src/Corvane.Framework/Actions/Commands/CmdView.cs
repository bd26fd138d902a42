/*
 * Turns one script line into one call on the view manager, for the layer that "target" names. The
 * work is done within a single Execute call, with no waiting for the view. A missing manager and
 * an exception from a view operation are both logged and still end in true without setting isError
 * here, so neither stops the script.
 */
using Corvane.Engine;
using Corvane.Framework.Views;

namespace Corvane.Framework.Actions.Commands;

/// <summary>"ViewAction|target=layer;action=...;view=path": pushes, pops, clears or changes views on a layer, or goes back.</summary>
public sealed class CmdView(Action runner) : CmdBase(runner)
{
    public override bool Execute()
    {
        if (Param("target") is not { } target || Param("action") is not { } action)
            return true;
        var layer = IViewUtilities.GetLayerTypeByString(target);
        try
        {
            var manager = Runner.Views;
            if (manager is null)
            {
                Log.Error("ViewAction: no view manager");
                return true;
            }
            // The names are matched exactly. An action that fits no case does nothing, and the
            // command still reports done.
            switch (action)
            {
                case "Push":
                    // "view" is read only by Push and Change, so the other actions never ask for a
                    // parameter they do not use.
                    if (Param("view") is { } pushPath)
                        manager.PushView(pushPath, layer);
                    break;
                case "Pop":
                    manager.PopView(layer);
                    break;
                case "ClearAllView":
                    manager.ClearAllView(layer);
                    break;
                case "Change":
                    if (Param("view") is { } changePath)
                        manager.ChangeView(changePath, layer);
                    break;
                case "GoBack":
                    // A layer without a current view makes this a no-op.
                    manager.GetCurrentView(layer)?.GoBack();
                    break;
                case "GoBackHistory":
                    manager.GetCurrentView(layer)?.GoBackHistory();
                    break;
            }
        }
        catch (Exception e)
        {
            // A failing view operation is logged and the procedure goes on.
            Log.Error(e.Message);
        }
        return true;
    }
}
