using System.Collections;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Binding;
using Corvane.Framework.Events;
using Corvane.Framework.Tweens;
using Corvane.Framework.Views.Widgets;
using R3;

namespace Corvane.Framework.Views;

/// <summary>
/// A screen, dialog or overlay: the component on the root object of an instantiated view template. Navigation
/// and authored procedures are looked up by <see cref="ViewName"/> in the manager's flow data. The framework's
/// view has no frame hooks: the game's view base calls <see cref="StartView"/> at its first frame and
/// <see cref="UpdateView"/> every frame.
/// </summary>
public partial class View : Behaviour, IView, IEventReceiver, IEventSender
{
    public enum EAnimationState
    {
        AnimIn = 0,
        AnimIdle = 1,
        None = 2,
        AnimOut = 3,
        End = 4,
    }

    public string ViewName = "";
    protected string viewPath = "";

    [MayBeEmpty("optional: without one the view enters at once, and input is not held")]
    public AnimationControl? UIAnimationIn;

    [MayBeEmpty("optional: without one the view leaves at once")]
    public AnimationControl? UIAnimationOut;

    [MayBeEmpty("optional: without one nothing plays after the view has entered")]
    public AnimationControl? UIAnimationIdle;

    public bool IsUIBundle;
    public string UIBundleName = "";
    protected ViewLayerType layerType;

    [NotCopied]
    protected CompositeDisposable subscriptions = new();

    [NotCopied]
    protected IView? parent;

    [NotCopied]
    protected List<IView> childrens = [];

    [NotCopied]
    protected IDataBindContext? dataBindContext;

    [NotCopied]
    IController? controller;

    [NotCopied]
    protected IAnimationControl? currentInOutAnim;

    protected bool clearHistoryAfterDispose;
    protected int renderInCameraID = -1;
    protected bool destroyOnPopView = true;
    protected int zMaxOrder = -1;
    protected bool disableEventFromViewManager;

    [NotCopied]
    protected EAnimationState currentAnimationState;

    // The animation whose play switched the input block on, so that leaving the layer can switch it off again.
    [NotCopied]
    IAnimationControl? blockingAnimation;

    [NotCopied]
    OnAnimationFinish? inOutFinishHandler;

    [NotCopied]
    OnAnimationFinish? unblockHandler;

    /// <summary>The view's controller; derived views set it when they are constructed.</summary>
    public IController? Controller
    {
        get => controller;
        protected set => controller = value;
    }

    public IDataBindContext? DataBindContext => GetDataBindContext();

    public IUISystem UISystem => Views.UISystem.Instance;

    public EAnimationState CurrentAnimationState => currentAnimationState;

    /// <summary>The running view manager; null before its first frame.</summary>
    protected static ViewManager? Manager => ViewManager.GetInstance();

    protected override void Awake() => dataBindContext ??= new DataBindContext(this);

    // The flow value of a key for this view; empty when the flow has no such view or key.
    string Flow(string key) => Manager?.GetFlowData(ViewName, key) ?? "";

    public virtual string GetViewName() => ViewName;

    public void SetPath(string path) => viewPath = path;

    public string GetPath() => viewPath;

    /// <summary>The history of the view's layer, newest first.</summary>
    public virtual List<string> GetHistory() => Manager?.GetHistory(layerType) ?? [];

    public virtual bool HasOSBackKeyButton()
    {
        foreach (var button in SceneObject.GetComponentsInChildren<Button>())
            if (button.IsActiveAndEnabled && button.OSBackKey)
                return true;
        return false;
    }

    public virtual void OnOSBackKey() { }

    public virtual void OnViewVisible(bool visible) { }

    public virtual bool GoBack()
    {
        var manager = Manager;
        if (manager is null || !manager.CanBack(ViewName))
            return false;
        if (Action("OnBack"))
            return true;
        string back = Flow("back");
        return back.Length > 0 && manager.ChangeView(back, layerType) is not null;
    }

    public virtual bool GoBackHistory() => Manager?.GoBackHistory(layerType) ?? false;

    public virtual bool GoNext() => ChangeTo(Flow("next"), layerType);

    public virtual bool GoTop() => ShowOn(Flow("top"), ViewLayerType.Top);

    public virtual bool GoBackground() => ShowOn(Flow("background"), ViewLayerType.Background);

    public virtual bool Result(string name) => ChangeTo(Flow(name), layerType);

    public virtual bool Action(string name)
    {
        var codes = Manager?.GetAction(ViewName, name);
        if (codes is null || codes.Count == 0)
            return false;
        UISystem.GetAction().RunAction(this, name, codes);
        return true;
    }

    static bool ChangeTo(string path, ViewLayerType layer) =>
        path.Length > 0 && Manager?.ChangeView(path, layer) is not null;

    // Replaces the current view of the layer, or pushes onto an empty one.
    static bool ShowOn(string path, ViewLayerType layer)
    {
        var manager = Manager;
        if (path.Length == 0 || manager is null)
            return false;
        var shown = manager.GetCurrentView(layer) is not null
            ? manager.ChangeView(path, layer)
            : manager.PushView(path, layer);
        return shown is not null;
    }

    public virtual void InitUI() => Action("OnInit");

    public virtual void StartView()
    {
        subscriptions.Clear();
        controller?.Start();
        currentAnimationState = EAnimationState.AnimIn;
    }

    public virtual void UpdateView()
    {
        AdvanceAnimationState();
        controller?.Update();
    }

    public virtual void OnDispose()
    {
        Action("OnDispose");
        controller?.Dispose();
        subscriptions.Clear();
    }

    public virtual IController? GetController() => controller;

    public virtual IEventReceiver? GetEventReceiver() => this;

    public virtual IDataBindContext? GetDataBindContext() => dataBindContext;

    public virtual ViewLayerType GetLayerType() => layerType;

    internal void SetLayerType(ViewLayerType type) => layerType = type;

    public virtual void RunRoutine(IEnumerator routine) => StartRoutine(routine);

    public virtual IView? GetCurrentView(ViewLayerType layer) => Manager?.GetCurrentView(layer);

    public virtual IView? GetParentView() => parent;

    public virtual int GetChildViewCount() => childrens.Count;

    public virtual IView GetChildView(int i) => childrens[i];

    public virtual bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams) =>
        false;

    public virtual void OnActive()
    {
        controller?.InvalidateUI();
        foreach (var view in ActiveViewsBelow())
            view.OnActive();
    }

    public virtual void OnDeactive()
    {
        foreach (var view in ActiveViewsBelow())
            view.OnDeactive();
    }

    /// <summary><c>OnDispose</c> of every active view below, then of this one.</summary>
    public void DisposeView()
    {
        ReleaseAnimationBlock();
        foreach (var view in ActiveViewsBelow())
            view.OnDispose();
        OnDispose();
    }

    // Every active view at any depth below this one, inactive ones skipped.
    List<View> ActiveViewsBelow()
    {
        var found = new List<View>();
        SceneObject.GetComponentsInChildren(found);
        found.Remove(this);
        found.RemoveAll(v => !v.IsActiveAndEnabled);
        return found;
    }

    public void RenderInUICamera(bool on, int cameraID)
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is null)
            return;
        var cameras = Manager?.UICamera ?? [];
        if (on && cameraID >= 0 && cameraID < cameras.Length)
        {
            canvas.RenderMode = RenderMode.ScreenSpaceCamera;
            canvas.WorldCamera = cameras[cameraID];
            renderInCameraID = cameraID;
            return;
        }
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.WorldCamera = null;
        Manager?.GetViewLayer(layerType)?.UpdateOrderLayer();
        renderInCameraID = -1;
    }

    public int GetUICameraID() => renderInCameraID;

    public void SetClearHistoryAfterDispose(bool value) => clearHistoryAfterDispose = value;

    public bool IsClearHistoryAfterDispose() => clearHistoryAfterDispose;

    public void SetDestroyOnPopView(bool value) => destroyOnPopView = value;

    /// <summary>True when the view is parked in the view cache rather than destroyed as it leaves its layer.</summary>
    public bool DontDestroyOnPopView() => !destroyOnPopView;

    public void SetMaxZOrder(int z) => zMaxOrder = z;

    public int GetMaxZOrder() => zMaxOrder;

    public void DisableEventFromViewManager(bool value) => disableEventFromViewManager = value;

    /// <summary>Answers the disable flag itself: true when the manager does not route events to this view.</summary>
    public bool IsEnableEventFromViewManager() => disableEventFromViewManager;

    /// <summary>Rebuilds the tree of nested views below this one, and gives every text a binder.</summary>
    public void InitRelativeView()
    {
        childrens.Clear();
        parent = null;
        Walk(Transform, this);
    }

    static void Walk(Transform node, View current)
    {
        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i).SceneObject;
            var presenter = child.GetComponent<ViewPresenter>();
            presenter?.SetParentView(current);
            if (child.GetComponent<Text>() is not null && child.GetComponent<BindText>() is null)
                child.AddComponent<BindText>();
            var nextParent = current;
            var nested = child.GetComponent<View>();
            if (nested is not null)
            {
                current.childrens.Add(nested);
                nested.parent = current;
                nested.layerType = current.layerType;
                nested.childrens.Clear();
                nextParent = nested;
            }
            if (child.Transform.ChildCount > 0)
                Walk(child.Transform, nextParent);
        }
    }
}
