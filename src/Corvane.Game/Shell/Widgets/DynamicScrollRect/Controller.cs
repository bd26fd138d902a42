using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Shell.Widgets.DynamicScrollRect;

/// <summary>
/// The light slot of one data item: it takes part in the content's layout and borrows an item view from the pool only
/// while it lies inside the viewport.
/// </summary>
public class Controller<T> : Behaviour
{
    public int Index;
    public ScrollPool<T>? ScrollPool;

    [NotCopied]
    View<T>? view;

    [NotCopied]
    readonly Vector3[] myCorners = new Vector3[4];

    public View<T>? LentView => view;

    public void RefreshView()
    {
        CheckShowHideByCorner();
        if (view != null && ScrollPool is { } pool && pool.Model.HasIndex(Index))
            view.InitUI(pool.Model.GetDataAtIndex(Index)!);
        else
            Hide();
    }

    /// <summary>Shows the slot's view while the slot overlaps the viewport; one merely touching its edge is outside.</summary>
    public void CheckShowHideByCorner()
    {
        if (ScrollPool is not { ScrollRect: { } scroll } pool)
            return;
        GetComponent<RectTransform>()?.GetWorldCorners(myCorners);
        var v = pool.ViewportCorners;
        float left = myCorners[0].X,
            right = myCorners[2].X,
            bottom = myCorners[0].Y,
            top = myCorners[1].Y;
        bool? outside = null;
        if (scroll.Vertical)
            outside = top <= v[0].Y || bottom >= v[1].Y;
        if (scroll.Horizontal)
            outside = right <= v[0].X || left >= v[2].X;
        if (outside is true)
            Hide();
        else if (outside is false)
            Show();
    }

    public void Show()
    {
        if (ScrollPool is not { } pool || !pool.Model.HasIndex(Index))
            return;
        if (view == null)
        {
            view = pool.RequestView();
            view.Transform.SetParent(Transform, false);
        }
        view.InitUI(pool.Model.GetDataAtIndex(Index)!);
    }

    public void Hide()
    {
        ScrollPool?.ReleaseView(view);
        view = null;
    }
}
