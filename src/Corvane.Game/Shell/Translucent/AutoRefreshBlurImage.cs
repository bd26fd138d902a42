using System.Collections;
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Views;

namespace Corvane.Game.Shell.Translucent;

/// <summary>
/// A blurred image inside a Navigation screen that refreshes its blur when it is shown and whenever a view above it
/// closes: it lifts itself onto the Topmost view, has the Navigation screens drawn through the UI camera for a
/// moment, lets the blur refresh, and returns to its place.
/// </summary>
public sealed class AutoRefreshBlurImage : Behaviour, IViewStateListenser
{
    public float DelaySecondRefresh;

    BaseView? baseViewTopMost;
    BlurImage? translucentImage;
    Transform? parentBlur;
    bool isChildNavigationLayer;

    [NotCopied]
    ViewManager? viewManager;

    protected override void Awake()
    {
        viewManager = ViewManager.GetInstance();
        viewManager?.AddViewStateListener(this);
        baseViewTopMost = viewManager?.GetCurrentView(ViewLayerType.Topmost) as BaseView;
        translucentImage = GetComponent<BlurImage>();
        if (viewManager?.GetViewLayer(ViewLayerType.Navigation) is { } navigation)
        {
            isChildNavigationLayer = Transform.IsChildOf(navigation.Transform);
            if (isChildNavigationLayer)
                parentBlur = Transform.Parent;
        }
    }

    protected override void OnDestroy()
    {
        if (viewManager)
            viewManager!.RemoveViewStateListener(this);
    }

    protected override void OnEnable() => StartRoutine(RefreshBlurImage());

    public void OnPopView(IView view)
    {
        if (!SceneObject.ActiveInHierarchy || !isChildNavigationLayer)
            return;
        if (view is BaseView popped && Transform.IsChildOf(popped.Transform))
            return;
        StartRoutine(RefreshBlurImage());
    }

    public void OnPushView(IView view) { }

    public void OnChangeView(IView view) { }

    public void OnRemoveView(IView view) { }

    public bool CheckAvaliable() => this && baseViewTopMost && translucentImage;

    public void ChangeToTopMostParent()
    {
        if (isChildNavigationLayer && baseViewTopMost)
            Transform.SetParent(baseViewTopMost!.Transform, true);
    }

    public void ChangeToMainParent()
    {
        if (!isChildNavigationLayer)
            return;
        if (parentBlur is null || !parentBlur.SceneObject)
        {
            SceneObject.World.Destroy(SceneObject);
            return;
        }
        Transform.SetParent(parentBlur, false);
        Transform.SetSiblingIndex(0);
        if (GetComponent<RectTransform>() is { } rect)
            rect.AnchoredPosition = Vector2.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Whether the image must be lifted for its refresh: only one that blurs a captured picture. The renderer's live
    /// blur already takes every interface drawn behind the image, overlays included, so lifting a live image onto the
    /// Topmost view would only draw it over its own screen's content for two frames.
    /// </summary>
    bool NeedsLift => translucentImage is { CapturedTexture: not null };

    IEnumerator RefreshBlurImage()
    {
        bool lift = NeedsLift;
        if (lift)
        {
            ChangeToTopMostParent();
            if (CheckAvaliable())
                baseViewTopMost!.RenderViewLayerInCamera(true, ViewLayerType.Navigation);
        }
        if (DelaySecondRefresh > 0)
            yield return Wait.Seconds(DelaySecondRefresh);
        translucentImage?.RequestReload();
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        if (!lift)
            yield break;
        if (CheckAvaliable())
            baseViewTopMost!.RenderViewLayerInCamera(false, ViewLayerType.Navigation);
        ChangeToMainParent();
    }
}
