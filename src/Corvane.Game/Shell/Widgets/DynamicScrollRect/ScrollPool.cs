/*
 * Keeps two lists, one slot per data item and a smaller set of views, and uses a view's own active
 * flag as the record of whether it is lent. Scrolling makes the slots compare their corners with
 * ViewportCorners; a slot coming inside takes a view through RequestView, and one going outside
 * returns it through ReleaseView. Awake must run before slots are made, since it supplies the view
 * size they are given.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;

namespace Corvane.Game.Shell.Widgets.DynamicScrollRect;

/// <summary>
/// A scroll list that makes only as many item views as can be seen at once: every data item has a light slot in the
/// content's layout, and views are lent to the slots inside the viewport and given back when they leave it. The
/// owner calls <c>Model.InitData</c>, then <see cref="InstantiateViewAndControllerByModel"/>, then
/// <see cref="RefreshAllViews"/>. The viewport must not move or resize after the pool is created.
/// </summary>
public class ScrollPool<T> : Behaviour
{
    public View<T>? TemplateView;
    public Controller<T>? TemplateController;
    public SceneObject? TFPoolContainer;
    public RectTransform? RTContent;
    public ScrollRect? ScrollRect;

    [NotCopied]
    public readonly Model<T> Model = new();

    [NotCopied]
    public readonly List<View<T>> ListPooledViews = [];

    [NotCopied]
    public readonly List<Controller<T>> ListControllers = [];

    public float ViewHeight,
        ViewWidth;

    [NotCopied]
    public readonly Vector3[] ViewportCorners = new Vector3[4];

    [NotCopied]
    Action<Vector2>? onScroll;

    protected override void Awake()
    {
        if (TemplateView?.GetComponent<RectTransform>() is { } templateRect)
        {
            ViewHeight = templateRect.SizeDelta.Y;
            ViewWidth = templateRect.SizeDelta.X;
        }
        if (ScrollRect is not null)
        {
            // The delegate is kept in a field because RemoveListener needs the same instance;
            // removing before adding keeps a repeated Awake from subscribing twice.
            onScroll ??= _ => OnScrollChanged();
            ScrollRect.OnValueChanged.RemoveListener(onScroll);
            ScrollRect.OnValueChanged.AddListener(onScroll);
            ScrollRect.Viewport.GetWorldCorners(ViewportCorners);
        }
        TemplateView?.SceneObject.SetActive(false);
    }

    void OnScrollChanged()
    {
        // Slots are visited in data order. When entering slots come before leaving ones, they ask
        // before a view is returned, so the pool can grow. A slot that stays inside calls InitUI
        // again on its view, so a derived InitUI must bear being repeated during a scroll.
        foreach (var slot in ListControllers)
            slot.CheckShowHideByCorner();
    }

    public float contentHeight => RTContent?.Rect.Height ?? 0;

    public float contentWidth => RTContent?.Rect.Width ?? 0;

    public void InstantiateViewAndControllerByModel()
    {
        InstantiateControllersByModel();
        PoolViewsFromModel();
    }

    public void InstantiateControllersByModel() => InstantiateControllersByQuantity(Model.DataCount);

    public void InstantiateControllersByQuantity(int quantity)
    {
        if (TemplateController is null || RTContent is null)
            return;
        // Slots are only added. After the data shrinks, the surplus ones stay, and RefreshView
        // takes back their views because their index lies past the data.
        while (ListControllers.Count < quantity)
        {
            var o = SceneObject.World.Instantiate(TemplateController.SceneObject, RTContent.Transform);
            ActiveAndResetTransformSceneObject(o);
            var slot = o.GetComponent<Controller<T>>()!;
            // Taken before the slot is added, so the first slot gets index 0.
            slot.Index = ListControllers.Count;
            slot.ScrollPool = this;
            var rt = RectTransform.Of(o);
            // The slot takes the view's size, axis 0 being width and 1 height, so that the layout
            // leaves room for a view not yet lent.
            rt.SetSizeWithCurrentAnchors(0, ViewWidth);
            rt.SetSizeWithCurrentAnchors(1, ViewHeight);
            ListControllers.Add(slot);
        }
    }

    public void PoolViewsFromModel() => PoolViewsByQuantity(CalculatePoolQuantity());

    public void PoolViewsByQuantity(int quantity)
    {
        while (ListPooledViews.Count < quantity && TemplateView is not null)
            InstantiateView();
    }

    public View<T> InstantiateView()
    {
        var o = SceneObject.World.Instantiate(TemplateView!.SceneObject, TFPoolContainer?.Transform);
        // An inactive view is a free one, so a new view starts out available.
        o.SetActive(false);
        var view = o.GetComponent<View<T>>()!;
        ListPooledViews.Add(view);
        return view;
    }

    /// <summary>
    /// The view is returned still inactive, and the caller must activate it before the next request
    /// or the same view is handed out twice. Controller.Show does this through InitUI, so an
    /// override of InitUI has to call the base. If no view is free, another is made, which needs
    /// TemplateView to be set.
    /// </summary>
    public View<T> RequestView()
    {
        foreach (var view in ListPooledViews)
            if (!view.SceneObject.ActiveSelf)
                return view;
        return InstantiateView();
    }

    public void ReleaseView(View<T>? view)
    {
        if (view == null)
            return;
        // Deactivating is what makes the view available again.
        SetActiveSceneObject(view.SceneObject, false);
        view.Transform.SetParent(TFPoolContainer?.Transform, false);
    }

    public void RefreshAllViews()
    {
        foreach (var slot in ListControllers)
            slot.RefreshView();
    }

    /// <summary>Views made in advance: one more than fit across the content; none unless it scrolls one way only.</summary>
    public int CalculatePoolQuantity()
    {
        if (ScrollRect is null || ScrollRect.Vertical == ScrollRect.Horizontal)
            return 0;
        // A content width of 500 with views 120 wide gives 4 + 1 = 5. The number is only a head
        // start, as RequestView makes more when they run out.
        if (ScrollRect.Vertical)
            return ViewWidth > 0 ? (int)(contentWidth / ViewWidth) + 1 : 1;
        return ViewHeight > 0 ? (int)(contentHeight / ViewHeight) + 1 : 1;
    }

    public static void SetActiveSceneObject(SceneObject? o, bool isActive)
    {
        if (o is not null && o.ActiveSelf != isActive)
            o.SetActive(isActive);
    }

    public static void ActiveAndResetTransformSceneObject(SceneObject o)
    {
        o.SetActive(true);
        o.Transform.LocalScale = Vector3.One;
        o.Transform.LocalRotation = Quaternion.Identity;
    }
}
