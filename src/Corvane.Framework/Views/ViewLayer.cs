using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Framework.Views;

/// <summary>
/// One layer of the view manager: a stack of views (element 0 on top) and a short history of what was pushed,
/// popped and changed on it, which back navigation undoes.
/// </summary>
public sealed class ViewLayer : Behaviour
{
    /// <summary>A view on the stack and the template path it was pushed with (null for a view pushed as an object).</summary>
    public readonly record struct ViewInfo(View? View, string? TemplatePath);

    public const int MaxHistory = 20;
    const string Push = "Push";
    const string Pop = "Pop";
    const string Change = "Change";

    [NotCopied]
    ViewLayerType layerType = ViewLayerType.Count;

    [NotCopied]
    readonly List<ViewInfo> listViews = [];

    [NotCopied]
    readonly List<string> history = [];

    // Entries written less entries dropped from the newest end; tells whether an undo step wrote one.
    [NotCopied]
    int writes;

    // Direct children at the last consistency check; -1 before the first one.
    [NotCopied]
    int lastChildCount = -1;

    internal ViewManager? Owner { get; set; }

    internal void SetLayerType(ViewLayerType type) => layerType = type;

    public ViewLayerType GetLayerType() => layerType;

    public View? GetCurrentView() => listViews.Count > 0 ? listViews[0].View : null;

    public ViewInfo GetCurrentViewInfo() => listViews.Count > 0 ? listViews[0] : default;

    public int GetViewCount() => listViews.Count;

    public View? GetView(int pos) => listViews[pos].View;

    public View? GetView(Type type)
    {
        foreach (var info in listViews)
            if (info.View is not null && info.View.GetType() == type)
                return info.View;
        return null;
    }

    public T? GetView<T>()
        where T : View => GetView(typeof(T)) as T;

    public View? FindViewByName(string viewName)
    {
        foreach (var info in listViews)
            if (info.View is not null && string.Equals(info.View.ViewName, viewName, StringComparison.Ordinal))
                return info.View;
        return null;
    }

    public int GetViewIndex(View? view)
    {
        for (int i = 0; i < listViews.Count; i++)
            if (ReferenceEquals(listViews[i].View, view))
                return i;
        return -1;
    }

    /// <summary>Shows the view of a template path on top; null, with nothing changed, when it cannot be made.</summary>
    public View? PushView(string path)
    {
        var cached = Owner?.GetCacheViewState(path);
        if (cached is not null)
        {
            Owner!.TakeBackFromCache(cached);
            cached.Transform.SetParent(Transform, false);
            cached.SetLayerType(layerType);
            cached.OnViewVisible(true);
            SaveHistory(Push, path, "");
            listViews.Insert(0, new ViewInfo(cached, path));
            cached.ResetAnimation();
            cached.AdvanceAnimationState();
            UpdateOrderLayer();
            return cached;
        }

        var view = Instantiate(path);
        if (view is null)
            return null;
        view.GoTop();
        view.GoBackground();
        view.SetPath(path);
        view.SetLayerType(layerType);
        view.InitRelativeView();
        SaveHistory(Push, path, "");
        listViews.Insert(0, new ViewInfo(view, path));
        view.GetController()?.InitUI();
        view.InitUI();
        view.AdvanceAnimationState();
        UpdateOrderLayer();
        return view;
    }

    // The template's copy under this layer; null without a template, or when the copy carries no view (the copy
    // then stays, and the consistency check reports it).
    View? Instantiate(string path)
    {
        // A view authored as a template is built afresh for each push, in this layer's world.
        if (Owner is not null && Assets.IsRegistered(path) && Assets.Load<object>(path) is Template authored)
            return authored.Instantiate(SceneObject.World, Transform).GetComponent<View>();
        var template = Owner?.LoadViewTemplate(path);
        if (template is null)
            return null;
        var copy = SceneObject.World.Instantiate(template, Transform);
        return copy.GetComponent<View>();
    }

    /// <summary>Puts an existing view object on top, without history or initialisation (the block views).</summary>
    public View PushView(View view)
    {
        view.Transform.SetParent(Transform, true);
        view.SetLayerType(layerType);
        view.InitRelativeView();
        listViews.Insert(0, new ViewInfo(view, null));
        UpdateOrderLayer();
        return view;
    }

    /// <summary>Removes the top view, disposing or parking it. The new top view gets no call.</summary>
    public void PopView()
    {
        if (listViews.Count == 0)
            return;
        var info = listViews[0];
        SaveHistory(Pop, info.TemplatePath, "");
        Leave(info.View);
        listViews.RemoveAt(0);
    }

    /// <summary>Replaces the top view by the view of a path; null, with nothing changed, when it cannot be made.</summary>
    public View? ChangeView(string path)
    {
        var old = GetCurrentViewInfo();
        var view = PushView(path);
        if (view is not null)
        {
            RemoveLastHistory();
            SaveHistory(Change, old.TemplatePath, path);
            if (old.View is not null)
                RemoveView(old.View);
        }
        UpdateOrderLayer();
        return view;
    }

    public void PopAllView()
    {
        while (listViews.Count > 0)
            PopView();
    }

    /// <summary>Removes one view from anywhere in the stack; no history entry.</summary>
    public void RemoveView(View? view)
    {
        int at = GetViewIndex(view);
        if (at < 0)
            return;
        Leave(listViews[at].View);
        listViews.RemoveAt(at);
    }

    // A view leaving the stack is parked when it keeps itself, else disposed and destroyed.
    void Leave(View? view)
    {
        if (view is null)
            return;
        if (view.DontDestroyOnPopView())
        {
            view.ReleaseAnimationBlock();
            view.OnViewVisible(false);
            Owner?.CacheViewState(view);
        }
        else
            DisposeView(view);
    }

    /// <summary>Prepares a view of a path in the view cache without showing it.</summary>
    public void PushViewToCache(string path)
    {
        var view = Instantiate(path);
        if (view is null)
            return;
        view.SetPath(path);
        view.SetLayerType(layerType);
        view.InitRelativeView();
        view.SetDestroyOnPopView(false);
        view.GetController()?.InitUI();
        view.InitUI();
        Owner?.CacheViewState(view);
    }

    public void DisposeView(View view)
    {
        view.DisposeView();
        SceneObject.World.DestroyImmediate(view.SceneObject);
    }

    public void SaveHistory(string action, string? path, string? oldPath)
    {
        writes++;
        history.Add(string.Format("{0}|{1}|{2}", action, path ?? "", oldPath ?? ""));
        if (history.Count > MaxHistory)
            history.RemoveAt(0);
    }

    /// <summary>One path per entry, newest first: what a change brought in, else the path pushed or popped.</summary>
    public List<string> GetHistory()
    {
        var paths = new List<string>(history.Count);
        for (int i = history.Count - 1; i >= 0; i--)
        {
            var fields = history[i].Split('|');
            paths.Add(fields[0] == Change ? fields[2] : fields[1]);
        }
        return paths;
    }

    public void RemoveLastHistory()
    {
        if (history.Count == 0)
            return;
        history.RemoveAt(history.Count - 1);
        writes--;
    }

    public void RemoveAllHistory() => history.Clear();

    /// <summary>
    /// The path of the view that the top view replaced, when the newest entry is the change that brought the top view
    /// in; null otherwise (nothing was replaced, or the top view came some other way).
    /// </summary>
    public string? ReplacedByTopView()
    {
        if (history.Count == 0 || listViews.Count == 0)
            return null;
        var fields = history[^1].Split('|');
        return fields[0] == Change && fields[1].Length > 0 && fields[2] == listViews[0].TemplatePath ? fields[1] : null;
    }

    /// <summary>Undoes the newest history entry; false, with nothing changed, when there is none to undo.</summary>
    public bool GoBackHistory()
    {
        if (history.Count == 0)
            return false;
        var fields = history[^1].Split('|');
        int before = writes;
        switch (fields[0])
        {
            case Push:
                PopView();
                GetCurrentView()?.OnActive();
                break;
            case Pop:
                PushView(fields[1]);
                break;
            case Change:
                ChangeView(fields[1]);
                break;
            default:
                return false;
        }
        // Drop the entry the undo wrote, only when it wrote one, then the undone entry. An undo that wrote
        // nothing (an empty layer, a missing template) must not take an older entry with it.
        if (writes > before)
            RemoveLastHistory();
        RemoveLastHistory();
        return true;
    }

    /// <summary>Gives the stack's canvases sorting orders from the bottom up, above any raised order below.</summary>
    public void UpdateOrderLayer()
    {
        int order = 0;
        for (int i = listViews.Count - 1; i >= 0; i--)
        {
            var view = listViews[i].View;
            if (i == listViews.Count - 1)
                order = (int)layerType * 100 + 2;
            else
            {
                order += 2;
                var below = listViews[i + 1].View;
                if (below is not null && below.GetMaxZOrder() >= order)
                    order = below.GetMaxZOrder() + 1;
            }
            var canvas = view?.GetComponent<Canvas>();
            if (canvas is not null)
                canvas.SortOrder = order;
        }
    }

    /// <summary>
    /// Reports a layer whose objects are not one view each. Nested views are not counted, so a screen with
    /// nested views does not trip it; an object without a view does.
    /// </summary>
    internal void CheckConsistency()
    {
        int children = Transform.ChildCount;
        if (children == lastChildCount)
            return;
        lastChildCount = children;
        for (int i = 0; i < children; i++)
            if (Transform.GetChild(i).SceneObject.GetComponent<View>() is null)
            {
                Log.Error("All child is not view or have too many view in child !");
                return;
            }
    }
}
