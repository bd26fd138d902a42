using System.Collections;
using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Game.Loading;

namespace Corvane.Game.Hub;

/// <summary>
/// Creates the hub's controllers from the templates "Controllers/" + name, one after another, moving the loading
/// percentage from 11 to 15. Skipped entries still count in the list's size, so it can end below 15.
/// </summary>
public sealed class MainGameLoading : Behaviour
{
    public const string TemplateFolder = "Controllers/";
    const string ViewManagerName = "ViewManager"; // stays under the loader, so views keep their canvas

    public Transform? TransformControllers;
    public int count;

    public IEnumerator StartLoadingGOs(bool useLogOnScreen)
    {
        count = 0;
        var data = GetComponent<LoadingGOData>();
        if (data is null)
            yield break;
        var created = new HashSet<string>(StringComparer.Ordinal);
        int size = data.GOList.Count;
        foreach (var entry in data.GOList)
        {
            string name = entry.GOName;
            if (!useLogOnScreen && data.DontLoadOnRelease.Contains(name))
                continue;
            if (!created.Add(name))
                continue;
            count++;
            LoadingScreen.PercentLoad = (int)(11 + 4 * Math.Min((float)count / size, 1f));
            yield return null; // the template loads in its own frame
            var template = Assets.Load<SceneObject>(TemplateFolder + name);
            if (template is null)
            {
                Log.Error("MainGameLoading: no controller template " + TemplateFolder + name);
                continue;
            }
            var controller = SceneObject.World.Instantiate(template, Transform);
            controller.Name = name;
            if (name != ViewManagerName && TransformControllers is not null)
                controller.Transform.SetParent(TransformControllers, worldPositionStays: true);
        }
    }
}
