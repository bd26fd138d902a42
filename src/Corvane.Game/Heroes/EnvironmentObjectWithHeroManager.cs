using Corvane.Game.Battle;
using Corvane.Game.Battle.Cutscene;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Heroes;

/// <summary>The hero-bound environment objects of a region.</summary>
public sealed class EnvironmentObjectWithHeroManager : Behaviour
{
    public static EnvironmentObjectWithHeroManager? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    /// <summary>Ends what the last battle left running.</summary>
    public void OnEndBattle() => Pending.Work();

    /// <summary>The kill camera starts: every active object is told.</summary>
    public void OnPlayCutscene(EndBattle endBattle) => Pending.Work();

    /// <summary>A camera-focus cutscene starts: every active object is told.</summary>
    public void OnPlayCutscene(CutsceneAction cutsceneAction) => Pending.Work();

    public void OnCompleteCutscene() => Pending.Work();

    /// <summary>Caches the region's environment bundle.</summary>
    public void LoadBundleByRegion(int regionId) => Pending.Work();
}
