namespace Corvane.Framework.Views;

/// <summary>Opens and closes every screen on the seven layers.</summary>
public interface IViewManager
{
    IQuestion? PushQuestion(string message, ViewLayerType layer, string customView);

    IMessage? PushMessage(string message, ViewLayerType layer, string customView);

    IView? PushView(string path, ViewLayerType layer);

    void PopView(ViewLayerType layer);

    void ClearAllView(ViewLayerType layer);

    IView? ChangeView(string path, ViewLayerType layer);

    IView? GetCurrentView(ViewLayerType layer);
}
