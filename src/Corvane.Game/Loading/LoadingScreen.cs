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

    /// <summary>How fast, in percent per second, the loading views let their shown percent rise.</summary>
    public static float LoadingPctIncSpeed = 100;

    /// <summary>Callbacks that wait for the start-up to finish.</summary>
    public static Action? OnInitDone;

    /// <summary>True once the hub's start-up has finished.</summary>
    public bool IsReadyToLoadToScene;

    /// <summary>Loads the battle of a mission id from <paramref name="fromPercent"/>, then calls <paramref name="loadingDone"/>.</summary>
    public void LoadToBattleID(Action? loadingDone, int idBattle, float fromPercent) => Pending.Work();

    /// <summary>The first scene change, from the start-up screen to the main base.</summary>
    public void LoadToMainBaseFromSplash(Action? loadingDone, float fromPercent) => Pending.Work();
}
