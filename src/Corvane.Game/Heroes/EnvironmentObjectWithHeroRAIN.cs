using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Battle.Cutscene;

namespace Corvane.Game.Heroes;

/// <summary>Rain that falls around the hero's view, and around the cutscene or kill camera while one plays.</summary>
public sealed class EnvironmentObjectWithHeroRAIN : EnvironmentObjectWithHero
{
    /// <summary>Seconds: the effects run until they are ended.</summary>
    const float AliveTime = 999;

    /// <summary>Metres above and ahead of the view where the drops start.</summary>
    static readonly System.Numerics.Vector3 AboveView = new(0, 7, 0);
    const float AheadOfView = 5;

    public EffectAttachPlayData? effectAttachPlayDataRAIN;
    public EffectAttachPlayData? effectAttachPlayDataRAINCutscene;

    protected override void Awake()
    {
        Type = ENVIRONMENT_OBJECT_WITH_HERO_TYPE.RAIN;
        base.Awake();
    }

    /// <summary>Rides on the hero's view: the drops start above and a little ahead of the battle camera.</summary>
    protected override void LateUpdate()
    {
        RetryWhenNotShown();
        if (HeroCamFOVHolding.HeroCam is not { } view)
            return;
        var ahead = view.Transform.Forward;
        ahead.Y = 0;
        Transform.Position = view.Transform.Position + AboveView + ahead * AheadOfView;
    }

    /// <summary>
    /// The effects pool may still be loading the rain when a mission switches it on; a request it could not serve
    /// shows nothing, so it is asked again each second until the rain shows.
    /// </summary>
    void RetryWhenNotShown()
    {
        if (!isActive || effectAttachPlayDataRAIN is not { GoEffect: null })
            return;
        retry -= Time.DeltaTime;
        if (retry > 0)
            return;
        End(effectAttachPlayDataRAIN);
        effectAttachPlayDataRAIN = null;
        StartRain();
    }

    float retry;

    void StartRain()
    {
        retry = RetrySeconds;
        if (effectAttachPlayDataRAIN is null && EffectsManager.Instance is { } effects)
            effectAttachPlayDataRAIN = effects.PlayEffectAttactTransform(
                EffectID.ig_environment_with_hero_rain,
                Transform,
                Transform.Forward,
                AliveTime,
                false,
                0
            );
    }

    const float RetrySeconds = 1;

    public override void SetActive(bool active)
    {
        base.SetActive(active);
        if (active)
        {
            StartRain();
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
