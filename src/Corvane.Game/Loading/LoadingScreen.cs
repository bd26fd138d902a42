using Corvane.Engine.Scenes;

namespace Corvane.Game.Loading;

/// <summary>The persistent loading screen.</summary>
public sealed class LoadingScreen : Behaviour
{
    /// <summary>The loading percentage, 0 to 100, that the loading view shows.</summary>
    public static int PercentLoad;

    /// <summary>The campaign region whose battle scene was loaded last.</summary>
    public static int LoadedRegionId;

    static LoadingScreen? instance;

    public static LoadingScreen? Instance => instance ? instance : null;

    /// <summary>A scene change is under way.</summary>
    public bool IsLoading;

    protected override void Awake() => instance = this;

    /// <summary>Leaves the battle for the main base.</summary>
    public void StartRoutineLoadToMainBaseFromBattle(string action, int startPercent) => Pending.Work();
}
