using System.Numerics;
using Corvane.Engine.Assets;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Bundles;
using Corvane.Framework.Events;
using Corvane.Framework.Views.NodeData;

namespace Corvane.Framework.Views;

/// <summary>
/// Owns every screen: the seven layers with their block layers, the view cache and the tutorial sub-layers.
/// It loads view templates by path, routes UI events to the top view of each layer, tells view-state listeners
/// about every push, pop, change and removal, and steps the action runner once a frame.
/// </summary>
public sealed partial class ViewManager : Behaviour, IViewManager, IEventReceiver
{
    static ViewManager? instance;

    public Camera[] UICamera = [];
    public ViewFlowData? FlowData;
    public string ProjectName = "TolProject";
    public int CanvasScaleWidth = 1280;
    public int CanvasScaleHeight = 800;
    public string ExportScriptFolder = "GameState";

    [NotCopied]
    readonly List<ViewLayer> viewLayers = [];

    [NotCopied]
    readonly List<IObject> tutorialLayer = [];

    [NotCopied]
    bool isBlockEvent;

    [NotCopied]
    bool isActionBlockEvent;

    [NotCopied]
    bool isTutorialBlockEvent;

    [NotCopied]
    bool enableOSBackKey = true;

    [NotCopied]
    readonly List<IViewStateListenser> viewStateListener = [];

    [NotCopied]
    readonly Dictionary<string, SceneObject> cacheViewTemplate = new(StringComparer.Ordinal);

    [NotCopied]
    CacheViewState? cacheView;

    public static readonly Dictionary<string, SceneObject> DicUILinkObjectData = new(StringComparer.Ordinal);

    /// <summary>The running manager; null before its first frame and after it is destroyed.</summary>
    public static ViewManager? GetInstance() => instance ? instance : null;

    protected override void Start()
    {
        instance = this;
        EventManager.GetInstance().RegisterEventReceiver(this);
        for (int i = 0; i < (int)ViewLayerType.Count; i++)
            AddNewViewLayer((ViewLayerType)i);
        AddBlockLayer(ViewLayerType.Tutorial);
        AddBlockLayer(ViewLayerType.BlockEvent);

        var cacheObject = NewCanvasObject("CacheView", Transform);
        cacheView = cacheObject.AddComponent<CacheViewState>();
        cacheObject.SetActive(false);

        EnableTutorialView(true);
        BlockEventForTutorial(false);
        BuildTutorialLayers();

        var start = FlowData?.GetStartView() ?? "";
        if (start.Length > 0)
            PushView(start, ViewLayerType.Main);
    }

    protected override void OnDestroy()
    {
        EventManager.GetInstance().UnRegisterEventReceiver(this);
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    protected override void Update()
    {
        var action = UISystem.Instance.GetAction();
        action.UpdateAction();
        if (action.IsRun())
        {
            if (!isBlockEvent)
            {
                isActionBlockEvent = action.IsBlockEvent();
                ShowBlockView(ViewLayerType.BlockEvent, isActionBlockEvent);
            }
        }
        else if (isActionBlockEvent && !isBlockEvent)
        {
            ShowBlockView(ViewLayerType.BlockEvent, false);
            isActionBlockEvent = false;
        }
        UpdateHeldClick();
        foreach (var layer in viewLayers)
            layer.CheckConsistency();
        EventManager.GetInstance().ForceUpdate();
    }

    public ViewLayer AddNewViewLayer(ViewLayerType type) => AddLayer(type.ToString(), type);

    public ViewLayer AddNewViewLayer(string name) => AddLayer(name, ViewLayerType.Count);

    ViewLayer AddLayer(string name, ViewLayerType type)
    {
        var layerObject = new SceneObject(SceneObject.World, name);
        RectTransform.Of(layerObject).Stretch();
        layerObject.Transform.SetParent(Transform, false);
        var layer = layerObject.AddComponent<ViewLayer>();
        layer.SetLayerType(type);
        layer.Owner = this;
        viewLayers.Add(layer);
        return layer;
    }

    /// <summary>The layer of a value; null for a value with no layer.</summary>
    public ViewLayer? GetViewLayer(ViewLayerType layer) =>
        (int)layer >= 0 && (int)layer < viewLayers.Count ? viewLayers[(int)layer] : null;

    // A full-screen transparent image that takes every touch, parked inactive at the bottom of its layer. It is made
    // inside its layer and stretched over it: the layer keeps the block's world placement, and a block made on its
    // own kept the placement of a screen at scale 1, so what the tutorial layers show (a lesson's box, the copy of
    // its button) came out of scale with the screens under them at any other window size.
    void AddBlockLayer(ViewLayerType type)
    {
        var layer = GetViewLayer(type)!;
        var blockObject = NewCanvasObject("BlockLayer", layer.Transform);
        RectTransform.Of(blockObject).Stretch();
        var block = blockObject.AddComponent<BlockView>();
        var image = new SceneObject(SceneObject.World, "RaycastImage");
        image.Transform.SetParent(blockObject.Transform, false);
        image.AddComponent<Image>().Color = Vector4.Zero;
        image.AddComponent<BlockPress>();
        UIUtilities.StretchRectTransform(image, null);
        block.RaycastImage = image;
        layer.PushView(block);
        blockObject.SetActive(false);
    }

    SceneObject NewCanvasObject(string name, Transform? parent)
    {
        var o = new SceneObject(SceneObject.World, name);
        RectTransform.Of(o);
        if (parent is not null)
            o.Transform.SetParent(parent, false);
        o.AddComponent<Canvas>().RenderMode = RenderMode.ScreenSpaceOverlay;
        var scaler = o.AddComponent<CanvasScaler>();
        scaler.ScaleMode = UiScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(CanvasScaleWidth, CanvasScaleHeight);
        o.AddComponent<GraphicRaycaster>();
        return o;
    }

    void BuildTutorialLayers()
    {
        var block = GetViewLayer(ViewLayerType.Tutorial)!.GetCurrentView()!;
        for (int i = 0; i < 3; i++)
        {
            var sub = new SceneObject(SceneObject.World, string.Format("Layer {0}", i));
            sub.Transform.SetParent(block.Transform, false);
            RectTransform.Of(sub).Stretch();
            tutorialLayer.Add(new ViewObject(sub));
        }
        if (UICamera.Length > 1)
            block.RenderInUICamera(true, 1);
    }

    // The layer's own block view, at the bottom of its stack: a screen pushed onto the layer (an ad) stays as it is.
    void ShowBlockView(ViewLayerType layer, bool on)
    {
        if (on)
            HoldPressUnderBlock();
        BlockViewOf(layer)?.SceneObject.SetActive(on);
    }

    BlockView? BlockViewOf(ViewLayerType layer)
    {
        var l = GetViewLayer(layer);
        return l is null || l.GetViewCount() == 0 ? null : l.GetView(l.GetViewCount() - 1) as BlockView;
    }

    public void EnableTutorialView(bool on) => BlockViewOf(ViewLayerType.Tutorial)?.SceneObject.SetActive(on);

    public void BlockEventForTutorial(bool on)
    {
        if (on)
            HoldPressUnderBlock();
        BlockViewOf(ViewLayerType.Tutorial)?.RaycastImage?.SetActive(on);
        isTutorialBlockEvent = on;
    }

    public void BlockEvent(bool on)
    {
        if (on)
            HoldPressUnderBlock();
        BlockViewOf(ViewLayerType.BlockEvent)?.SceneObject.SetActive(on);
        isBlockEvent = on;
    }

    public bool IsBlockEvent() => isBlockEvent;

    public bool IsBlockEventForTutorial() => isTutorialBlockEvent;

    /// <summary>Whether the BlockEvent layer's touch-catcher is up, for an explicit block or a running procedure.</summary>
    public bool IsInputBlocked() => BlockViewOf(ViewLayerType.BlockEvent)?.SceneObject.ActiveSelf ?? false;

    public bool IsEnableOSBackKey() => enableOSBackKey;

    public void EnableOSBackKey(bool on) => enableOSBackKey = on;

    public int GetNumberTutorialLayer() => tutorialLayer.Count;

    public IObject GetTutorialLayer(int id) => tutorialLayer[id];

    public void AddViewStateListener(IViewStateListenser listener)
    {
        viewStateListener.Remove(listener);
        viewStateListener.Add(listener);
    }

    public void RemoveViewStateListener(IViewStateListenser listener) => viewStateListener.Remove(listener);

    public void CacheViewState(View? view)
    {
        if (view is not null)
            cacheView?.CacheView(view);
    }

    public View? GetCacheViewState(string path) => cacheView?.GetView(path);

    internal void TakeBackFromCache(View view) => cacheView?.TakeBack(view);

    public void DestroyAllCacheViewState() => cacheView?.DestroyAllView();

    /// <summary>The template of a view path: built in, linked by downloaded content, or "bundle@asset"; kept once found.</summary>
    public SceneObject? LoadViewTemplate(string path)
    {
        if (cacheViewTemplate.TryGetValue(path, out var cached))
            return cached;
        var template = Assets.Load<SceneObject>(path) ?? LoadViewTemplateInBundle(path);
        if (template is not null)
            cacheViewTemplate[path] = template;
        return template;
    }

    public static SceneObject? LoadViewTemplateInBundle(string path)
    {
        var linked = GetGoUIByPath(path);
        if (linked is not null)
            return linked;
        var parts = path.Split('@');
        if (parts.Length != 2 || parts[0].Length == 0 || parts[1].Length == 0)
            return null;
        return BundleSystem.GetResource<SceneObject>(parts[0], parts[1]);
    }

    public static SceneObject? GetGoUIByPath(string path) => DicUILinkObjectData.GetValueOrDefault(path);

    public void CacheAllViewTemplate()
    {
        if (FlowData is null)
            return;
        cacheViewTemplate.Clear();
        foreach (var view in FlowData.views)
        {
            var template = Assets.Load<SceneObject>(view.Path) ?? LoadViewTemplateInBundle(view.Path);
            if (template is not null)
                cacheViewTemplate[view.Path] = template;
        }
    }
}
