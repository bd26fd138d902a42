using Corvane.Engine.Assets;

namespace Corvane.Framework.Views.NodeData;

/// <summary>The authored navigation graph: the views by name, their targets and their action procedures.</summary>
public sealed class ViewFlowData : DataAsset
{
    public string startView = "";
    public List<ViewData> views = [];

    /// <summary>The first entry of that name (case-sensitive); null when there is none.</summary>
    public ViewData? GetView(string viewName)
    {
        foreach (var view in views)
            if (view.Name == viewName)
                return view;
        return null;
    }

    public ViewData GetViewByID(int i) => views[i];

    public int GetNumView() => views.Count;

    public string GetStartView() => startView;

    public void StartView(string path) => startView = path;

    public ViewData CreateGetView(string viewName)
    {
        var view = GetView(viewName);
        if (view is null)
        {
            view = new ViewData { Name = viewName };
            views.Add(view);
        }
        return view;
    }

    public void ClearAllData()
    {
        views.Clear();
        startView = "";
    }
}
