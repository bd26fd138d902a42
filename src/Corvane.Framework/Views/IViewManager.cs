/*
 * Contract for a manager that keeps views by layer. Views are opened by path and later found by
 * type, position or instance, with the layer argument choosing where to act; flow data and actions
 * are looked up by view name instead.
 */
namespace Corvane.Framework.Views;

/// <summary>Opens and closes every screen on the seven layers.</summary>
public interface IViewManager
{
    /// <summary>
    /// The caller subscribes to OnYes and OnNo on the result, which may be null.
    /// </summary>
    IQuestion? PushQuestion(string message, ViewLayerType layer, string customView);
    /// <summary>
    /// Message closes itself before raising OnOK, so handlers run after the close request.
    /// </summary>
    IMessage? PushMessage(string message, ViewLayerType layer, string customView);
    IView? PushView(string path, ViewLayerType layer);
    void PopView(ViewLayerType layer);
    void PushViewToCache(string path);
    bool RemoveView(IView view, ViewLayerType layer);
    void ClearAllView(ViewLayerType layer);
    void PopAllView(ViewLayerType layer);
    void PopToView(Type type, ViewLayerType layer);
    void PopView(IView view, ViewLayerType layer);
    IView? ChangeView(string path, ViewLayerType layer);
    IView? GetCurrentView(ViewLayerType layer);
    int GetViewCount(ViewLayerType layer);
    IView? GetView(Type type, ViewLayerType layer);
    IView? GetView(int pos, ViewLayerType layer);
    IView? GetNearestView(IView view, ViewLayerType layer);
    string GetFlowData(string viewName, string key);
    List<string> GetAction(string viewName, string key);
    List<string> GetHistory(ViewLayerType layer);
    bool CanBack(string viewName);
    bool GoBackHistory(ViewLayerType layer);
    void RemoveLastHistory(ViewLayerType layer);
    void EnableTutorialView(bool on);
    void BlockEventForTutorial(bool on);
    /// <summary>
    /// View passes true when a blocking animation starts and false when it finishes or is dropped.
    /// </summary>
    void BlockEvent(bool on);
    bool IsBlockEvent();
    bool IsBlockEventForTutorial();
    bool IsEnableOSBackKey();
    void EnableOSBackKey(bool on);
    int GetNumberTutorialLayer();
    IObject GetTutorialLayer(int id);
    void AddViewStateListener(IViewStateListenser listener);
    void RemoveViewStateListener(IViewStateListenser listener);
    void CacheAllViewTemplate();
    void DestroyAllCacheViewState();
}
