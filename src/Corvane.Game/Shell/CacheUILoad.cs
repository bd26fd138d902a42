using Corvane.Engine.Scenes;

namespace Corvane.Game.Shell;

/// <summary>Preloads the listed view templates into the view cache.</summary>
public sealed class CacheUILoad : Behaviour
{
    public static CacheUILoad? Instance { get; private set; }

    /// <summary>True once the last preload has finished.</summary>
    public static bool IsLoaded { get; set; } = true;

    protected override void Awake() => Instance = this;

    public void PreLoadingUI()
    {
        IsLoaded = false;
        Pending.Work();
        IsLoaded = true;
    }
}
