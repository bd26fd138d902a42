using Corvane.Framework.Views;

namespace Corvane.Content.Screens.Dialogs;

/// <summary>The closing that the dialogs leave to their assets.</summary>
static class DialogActions
{
    public const string CloseDialog = "CLOSE_DIALOG";

    /// <summary>Runs the view's authored "CLOSE_DIALOG" procedure; with none authored, removes the view itself.</summary>
    public static void Close(View view)
    {
        if (!view.Action(CloseDialog))
            ViewManager.GetInstance()?.RemoveView(view, view.GetLayerType());
    }
}
