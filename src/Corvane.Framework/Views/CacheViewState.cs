using Corvane.Engine.Scenes;

namespace Corvane.Framework.Views;

/// <summary>The store of views kept alive while off their layers, under the manager's inactive cache object.</summary>
public sealed class CacheViewState : Behaviour
{
    [NotCopied]
    readonly List<View> listCacheView = [];

    public void CacheView(View view)
    {
        view.Transform.SetParent(Transform, false);
        // A view is listed once: one taken back and parked again keeps its first place.
        if (!listCacheView.Contains(view))
            listCacheView.Add(view);
    }

    /// <summary>The first parked view of that path; a view taken back onto a layer is no longer listed.</summary>
    public View? GetView(string path)
    {
        foreach (var view in listCacheView)
            if (view && view.GetPath() == path)
                return view;
        return null;
    }

    /// <summary>Drops a view that a layer takes back, so that the cache never hands out a view on screen.</summary>
    internal void TakeBack(View view) => listCacheView.Remove(view);

    public void DestroyView(string path)
    {
        var view = GetView(path);
        if (view is null)
            return;
        listCacheView.Remove(view);
        SceneObject.World.DestroyImmediate(view);
    }

    public void DestroyAllView()
    {
        foreach (var view in listCacheView)
            if (view)
                SceneObject.World.DestroyImmediate(view.SceneObject);
        listCacheView.Clear();
    }
}
