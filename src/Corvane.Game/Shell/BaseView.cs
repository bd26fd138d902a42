using Corvane.Engine.UI;
using Corvane.Framework.Events;
using Corvane.Framework.Views;

namespace Corvane.Game.Shell;

/// <summary>
/// The base of every screen, dialog and overlay of the game. It runs the framework view's start and update from its
/// own frame hooks, carries out the one pending push request of the process, and offers the layer, session and
/// closing operations that the game's screens share.
/// </summary>
public class BaseView : View
{
    protected bool isMainNavigationView;
    protected bool isMainTopView;

    // One pending request for the whole process, carried out by whichever game view updates next.
    static string pushView = "";
    static ViewLayerType pushLayer;
    static bool doPushView;

    [Engine.Scenes.NotCopied]
    bool started;

    public bool IsMainNavigationView => isMainNavigationView;

    public bool IsMainTopView => isMainTopView;

    /// <summary>Whether a push request waits for the next game view update.</summary>
    public static bool HasPendingPush => doPushView;

    protected override void Start()
    {
        started = true;
        StartView();
    }

    protected override void Update()
    {
        if (started)
            UpdateView();
    }

    public override void OnOSBackKey() => base.OnOSBackKey();

    public override void StartView() => base.StartView();

    public override void UpdateView()
    {
        UpdatePushView();
        base.UpdateView();
    }

    public override void OnDispose() => base.OnDispose();

    public override bool OnEvent(
        IEventSender? sender,
        UIEventType eventType,
        string eventName,
        string[]? eventParams
    ) => base.OnEvent(sender, eventType, eventName, eventParams);

    /// <summary>Asks for a push at the next game view update; a second request before then replaces the first.</summary>
    public static void PushViewAndJumpToHistory(string view, ViewLayerType layerType)
    {
        pushView = view;
        pushLayer = layerType;
        doPushView = true;
    }

    public static void UpdatePushView()
    {
        if (!doPushView)
            return;
        doPushView = false;
        ViewManager.GetInstance()?.PushView(pushView, pushLayer);
    }

    /// <summary>Offers an event to the view below this one in its own layer; the answer is dropped.</summary>
    public void ForwardEventToBehindView(
        IEventSender? sender,
        UIEventType eventType,
        string eventName,
        string[]? eventParams
    )
    {
        var layer = Manager?.GetViewLayer(GetLayerType());
        if (layer is null)
            return;
        int at = layer.GetViewIndex(this);
        if (at < 0 || at + 1 >= layer.GetViewCount())
            return;
        layer.GetView(at + 1)?.OnEvent(sender, eventType, eventName, eventParams);
    }

    /// <summary>The first view of that name on the Top, then the Navigation, then the Main layer.</summary>
    public static View? FindGeneralViewByName(string viewName)
    {
        var manager = ViewManager.GetInstance();
        if (manager is null)
            return null;
        return manager.GetViewLayer(ViewLayerType.Top)?.FindViewByName(viewName)
            ?? manager.GetViewLayer(ViewLayerType.Navigation)?.FindViewByName(viewName)
            ?? manager.GetViewLayer(ViewLayerType.Main)?.FindViewByName(viewName);
    }

    /// <summary>Whether the layer holds a view of that type (its views, not its history).</summary>
    public bool IsHasViewInHistory(Type viewType, ViewLayerType layer) =>
        UISystem.GetViewManager()?.GetView(viewType, layer) is not null;

    /// <summary>
    /// Counts the active views of <paramref name="path"/> at the top of a layer, skipping inactive views and stopping
    /// at the first active view of another path.
    /// </summary>
    public static int GetFirstViewCountByPath(ViewLayerType type, string path)
    {
        var layer = ViewManager.GetInstance()?.GetViewLayer(type);
        if (layer is null)
            return 0;
        int count = 0;
        for (int i = 0; i < layer.GetViewCount(); i++)
        {
            var view = layer.GetView(i);
            if (view is null || !view.SceneObject.ActiveSelf)
                continue;
            if (view.GetPath() != path)
                break;
            count++;
        }
        return count;
    }

    public static void HideBaseView(ViewLayerType layerType) => SetCurrentActive(layerType, false);

    public static void ShowBaseView(ViewLayerType layerType) => SetCurrentActive(layerType, true);

    static void SetCurrentActive(ViewLayerType layerType, bool on)
    {
        if (ViewManager.GetInstance()?.GetCurrentView(layerType) is BaseView view)
            view.SceneObject.SetActive(on);
    }

    /// <summary>Appends every view of the layer that is shown and whose canvas draws in <paramref name="mode"/>.</summary>
    public static void GetAllViewByRenderMode(ViewLayerType type, List<View> views, RenderMode mode)
    {
        var layer = ViewManager.GetInstance()?.GetViewLayer(type);
        if (layer is null)
            return;
        for (int i = 0; i < layer.GetViewCount(); i++)
        {
            var view = layer.GetView(i);
            if (view is null || !view.SceneObject.ActiveInHierarchy)
                continue;
            if (view.GetComponent<Canvas>() is { } canvas && canvas.RenderMode == mode)
                views.Add(view);
        }
    }

    public static List<View> GetAllViewOverlay() => ViewsOfMode(RenderMode.ScreenSpaceOverlay);

    public static List<View> GetAllViewCamera() => ViewsOfMode(RenderMode.ScreenSpaceCamera);

    static List<View> ViewsOfMode(RenderMode mode)
    {
        var views = new List<View>();
        GetAllViewByRenderMode(ViewLayerType.Main, views, mode);
        GetAllViewByRenderMode(ViewLayerType.Navigation, views, mode);
        return views;
    }

    public static void ShowViewList(List<View>? views, bool isShow)
    {
        if (views is null)
            return;
        foreach (var view in views)
            if (view)
                view.SceneObject.SetActive(isShow);
    }

    /// <summary>
    /// Switches every view of <paramref name="layer"/> to the UI camera (plane distance 1) or back to overlay, except
    /// this layer's current view when the layer is this view's own.
    /// </summary>
    public void RenderViewLayerInCamera(bool b, ViewLayerType layer)
    {
        var l = Manager?.GetViewLayer(layer);
        if (l is null)
            return;
        string keep = layer == GetLayerType() ? (l.GetCurrentView()?.ViewName ?? "NONE") : "NONE";
        for (int i = 0; i < l.GetViewCount(); i++)
        {
            var view = l.GetView(i);
            if (view is null || view.ViewName == keep)
                continue;
            view.RenderInUICamera(b, 0);
            if (b && view.GetComponent<Canvas>() is { } canvas)
                canvas.PlaneDistance = 1;
        }
    }

    public void ClearAllHistory(ViewLayerType viewLayerType) =>
        Manager?.GetViewLayer(viewLayerType)?.RemoveAllHistory();

    /// <summary>Pops every view of the layer, then empties the Navigation history, whichever layer was given.</summary>
    public void ClearAllViewFromLayerType(ViewLayerType viewLayerType)
    {
        var manager = Manager;
        if (manager is null)
            return;
        manager.PopAllView(viewLayerType);
        manager.GetViewLayer(ViewLayerType.Navigation)?.RemoveAllHistory();
    }

    /// <summary>Removes this very view from its layer; when it is already gone, pops the given layer.</summary>
    public void ForceCloseSelf(ViewLayerType viewLayerType)
    {
        var manager = Manager;
        if (manager is null)
            return;
        if (this)
            manager.RemoveView(this, GetLayerType());
        else
            manager.PopView(viewLayerType);
    }

    public void SetSessionOB(UI_SESSION_NAME key, object? data) => UISystem.GetSession().SetSession(KeyOf(key), data);

    public object? GetSessionOB(UI_SESSION_NAME key) => UISystem.GetSession().GetSession(KeyOf(key));

    public object? GetSessionOB(UI_SESSION_NAME key, object? defaultGet)
    {
        var session = UISystem.GetSession();
        string name = KeyOf(key);
        return session.HaveSession(name) ? session.GetSession(name) : defaultGet;
    }

    public void ClearSessionOB(UI_SESSION_NAME key) => UISystem.GetSession().ClearSession(KeyOf(key));

    public bool HaveSessionOB(UI_SESSION_NAME key) => UISystem.GetSession().HaveSession(KeyOf(key));

    /// <summary>The session key text of a value: its exact name.</summary>
    public static string KeyOf(UI_SESSION_NAME key) => ShellNames.Of(key);
}
