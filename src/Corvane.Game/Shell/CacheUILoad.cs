using System.Collections;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Game.Loading;

namespace Corvane.Game.Shell;

/// <summary>
/// Loads the templates of the big screens while the loading screen shows 96 to 98 %, one a frame, so that opening
/// them later does not stall. A name is loaded at most once in the component's life.
/// </summary>
public sealed class CacheUILoad : Behaviour
{
    public const string PathUI = "UI";

    static CacheUILoad? instance;

    /// <summary>The last preload has finished.</summary>
    public static bool IsLoaded;

    public List<string> ListNameUICache = [];
    public List<object> ListObjUICache = [];

    [NotCopied]
    readonly HashSet<string> listUICacheLoad = new(StringComparer.Ordinal);

    public static CacheUILoad? Instance => instance ? instance : null;

    protected override void Start() => instance = this;

    public void PreLoadingUI()
    {
        IsLoaded = false;
        StartRoutine(RoutineLoadCacheUI(ListNameUICache));
    }

    public IEnumerator RoutineLoadCacheUI(List<string> names)
    {
        int counted = 0;
        foreach (var name in names)
        {
            counted++;
            if (string.IsNullOrEmpty(name) || !listUICacheLoad.Add(name))
                continue;
            // Templates are built on first load; a frame between loads keeps the percentage moving.
            yield return null;
            if (Assets.Load<object>(PathUI + "/" + name + "/" + name) is { } template)
                ListObjUICache.Add(template);
            LoadingScreen.PercentLoad = (int)Math.Clamp(96 + 2f * counted / names.Count, 96, 98);
        }
        IsLoaded = true;
    }
}
