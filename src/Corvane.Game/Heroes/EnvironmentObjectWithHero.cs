using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Battle.Cutscene;

namespace Corvane.Game.Heroes;

/// <summary>A weather effect carried on the hero's rig; the manager switches it and tells it of cutscenes.</summary>
public class EnvironmentObjectWithHero : Behaviour
{
    public ENVIRONMENT_OBJECT_WITH_HERO_TYPE Type;
    protected bool isActive;

    public bool IsActive => isActive;

    protected override void Awake() => RegisterSelf();

    public void RegisterSelf() => EnvironmentObjectWithHeroManager.Instance?.Register(this);

    public virtual void OnEndBattle() { }

    public virtual void OnPlayCutscene(EndBattle endBattle) { }

    public virtual void OnPlayCutscene(CutsceneAction cutsceneAction) { }

    public virtual void OnCompleteCutscene() { }

    public virtual void SetActive(bool active) => isActive = active;
}
