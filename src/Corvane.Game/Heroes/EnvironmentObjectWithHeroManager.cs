using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Battle.Cutscene;

namespace Corvane.Game.Heroes;

/// <summary>Keeps the weather effects that follow the hero's view and tells them about cutscenes.</summary>
public sealed class EnvironmentObjectWithHeroManager : Behaviour
{
    static EnvironmentObjectWithHeroManager? instance;

    public static EnvironmentObjectWithHeroManager? Instance => instance ? instance : null;

    protected override void Awake() => instance ??= this;

    public void OnPlayCutscene(EndBattle endBattle) => Pending.Work();

    public void OnPlayCutscene(CutsceneAction cutsceneAction) => Pending.Work();

    public void OnCompleteCutscene() => Pending.Work();

    /// <summary>Ends what the last battle left running.</summary>
    public void OnEndBattle() => Pending.Work();

    /// <summary>Caches the region's environment bundle.</summary>
    public void LoadBundleByRegion(int regionId) => Pending.Work();

    /// <summary>True when one of the cached environment bundles holds an effect of that id.</summary>
    public bool IsEffectIDLoaded(EffectID effectId)
    {
        Pending.Work();
        return false;
    }
}
