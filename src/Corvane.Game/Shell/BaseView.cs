using Corvane.Framework.Events;
using Corvane.Framework.Views;

namespace Corvane.Game.Shell;

/// <summary>
/// The base of every screen, dialog and overlay of the game: a framework view that starts at its first frame and
/// updates every frame, carries out the one pending push request of the process, reaches the layers, and reads and
/// writes the UI session by <see cref="UI_SESSION_NAME"/>.
/// </summary>
public class BaseView : View
{
    static string pushView = "";
    static ViewLayerType pushLayer;
    static bool doPushView;

    protected bool isMainNavigationView;
    protected bool isMainTopView;

    public bool IsMainNavigationView => isMainNavigationView;

    public bool IsMainTopView
    {
        get => isMainTopView;
        set => isMainTopView = value;
    }

    protected override void Start() => StartView();

    protected override void Update() => UpdateView();

    public override void OnOSBackKey() => base.OnOSBackKey();

    public override void StartView() => base.StartView();

    public override void UpdateView()
    {
        UpdatePushView();
        base.UpdateView();
    }

    public override void OnDispose() => base.OnDispose();

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams) =>
        base.OnEvent(sender, eventType, eventName, eventParams);

    /// <summary>Asks for a push at the next update of any game view; a second request before then replaces the first.</summary>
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
        Manager?.PushView(pushView, pushLayer);
    }

    /// <summary>Hands the event to the view just below this one in its own layer; its answer is dropped.</summary>
    public void ForwardEventToBehindView(
        IEventSender? sender,
        UIEventType eventType,
        string eventName,
        string[]? eventParams
    )
    {
        var layer = Manager?.GetViewLayer(layerType);
        if (layer is null)
            return;
        int at = layer.GetViewIndex(this);
        if (at < 0 || at + 1 >= layer.GetViewCount())
            return;
        layer.GetView(at + 1)?.OnEvent(sender, eventType, eventName, eventParams);
    }

    /// <summary>The first view of that name in the Top, then the Navigation, then the Main layer.</summary>
    public static View? FindGeneralViewByName(string viewName)
    {
        var manager = Manager;
        if (manager is null)
            return null;
        foreach (var type in (ReadOnlySpan<ViewLayerType>)[ViewLayerType.Top, ViewLayerType.Navigation, ViewLayerType.Main])
        {
            var layer = manager.GetViewLayer(type);
            if (layer is null)
                continue;
            for (int i = 0; i < layer.GetViewCount(); i++)
                if (layer.GetView(i) is { } view && view.ViewName == viewName)
                    return view;
        }
        return null;
    }

    /// <summary>Removes this view from its own layer; when it is already gone, pops the given layer instead.</summary>
    public void ForceCloseSelf(ViewLayerType viewLayerType)
    {
        var manager = Manager;
        if (manager is null)
            return;
        if (this)
            manager.RemoveView(this, layerType);
        else
            manager.PopView(viewLayerType);
    }

    public void HideBaseView(ViewLayerType type)
    {
        if (Manager?.GetCurrentView(type) is BaseView view)
            view.SceneObject.SetActive(false);
    }

    public void ShowBaseView(ViewLayerType type)
    {
        if (Manager?.GetCurrentView(type) is BaseView view)
            view.SceneObject.SetActive(true);
    }

    public static void SetSessionOB(UI_SESSION_NAME key, object? data) =>
        Corvane.Framework.Views.UISystem.Instance.GetSession().SetSession(key.ToString(), data);

    public static object? GetSessionOB(UI_SESSION_NAME key) => Corvane.Framework.Views.UISystem.Instance.GetSession().GetSession(key.ToString());

    public static object? GetSessionOB(UI_SESSION_NAME key, object? defaultGet) =>
        HaveSessionOB(key) ? GetSessionOB(key) : defaultGet;

    public static void ClearSessionOB(UI_SESSION_NAME key) => Corvane.Framework.Views.UISystem.Instance.GetSession().ClearSession(key.ToString());

    public static bool HaveSessionOB(UI_SESSION_NAME key) => Corvane.Framework.Views.UISystem.Instance.GetSession().HaveSession(key.ToString());
}
