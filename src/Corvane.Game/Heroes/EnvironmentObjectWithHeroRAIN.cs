using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Battle.Cutscene;

namespace Corvane.Game.Heroes;

/// <summary>Rain that falls around the hero's view, and around the cutscene or kill camera while one plays.</summary>
public sealed class EnvironmentObjectWithHeroRAIN : EnvironmentObjectWithHero
{
    /// <summary>Seconds: the effects run until they are ended.</summary>
    const float AliveTime = 999;

    public EffectAttachPlayData? effectAttachPlayDataRAIN;
    public EffectAttachPlayData? effectAttachPlayDataRAINCutscene;

    protected override void Awake()
    {
        Type = ENVIRONMENT_OBJECT_WITH_HERO_TYPE.RAIN;
        base.Awake();
    }

    public override void SetActive(bool active)
    {
        base.SetActive(active);
        if (active)
        {
            if (effectAttachPlayDataRAIN is null && EffectsManager.Instance is { } effects)
                effectAttachPlayDataRAIN = effects.PlayEffectAttactTransform(
                    EffectID.ig_environment_with_hero_rain,
                    Transform,
                    Transform.Forward,
                    AliveTime,
                    false,
                    0
                );
            return;
        }
        End(effectAttachPlayDataRAIN);
        effectAttachPlayDataRAIN = null;
    }

    public override void OnPlayCutscene(EndBattle endBattle) => RainOn(endBattle ? endBattle.Camera : null);

    public override void OnPlayCutscene(CutsceneAction cutsceneAction) =>
        RainOn(cutsceneAction ? cutsceneAction.MyCamera : null);

    public override void OnCompleteCutscene() => End(effectAttachPlayDataRAINCutscene);

    public override void OnEndBattle()
    {
        End(effectAttachPlayDataRAIN);
        End(effectAttachPlayDataRAINCutscene);
        effectAttachPlayDataRAIN = null;
        effectAttachPlayDataRAINCutscene = null;
    }

    void RainOn(Engine.Rendering.Camera? camera)
    {
        if (EffectsManager.Instance is not { } effects || camera is null || !camera)
            return;
        End(effectAttachPlayDataRAINCutscene);
        effectAttachPlayDataRAINCutscene = effects.PlayEffectAttactTransform(
            EffectID.ig_environment_with_hero_rain_cutscene,
            camera.Transform,
            camera.Transform.Forward,
            AliveTime,
            false,
            0
        );
    }

    /// <summary>A play record whose time is 0 ends its effect.</summary>
    static void End(EffectAttachPlayData? record)
    {
        if (record is not null)
            record.TimeAlive = 0;
    }
}
