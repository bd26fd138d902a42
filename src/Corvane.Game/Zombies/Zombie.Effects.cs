/*
 * Shows a zombie's blob shadow and plays its stand-up effects. Shadow requests end in the shadow
 * controller, either directly or through a routine that shows the shadow for one frame before
 * hiding it. The two stand-up methods each pick an effect and hand it to one shared routine, which
 * waits for the effect's object and then sizes it by zombie type. Routines start only while the
 * zombie is active and enabled.
 */
using System.Collections;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Loading;

namespace Corvane.Game.Zombies;

public partial class Zombie
{
    /// <summary>The region whose scenes show no blob shadows.</summary>
    const int RegionWithoutShadows = 10;

    const float StandUpBeginSeconds = 5;
    const float StandUpEndSeconds = 1;

    /// <summary>Shows the blob shadow, or hides it with the hide routine.</summary>
    public virtual void EnableShadow(bool isShow)
    {
        if (!ShadowControllerRef)
            return;
        if (isShow)
            Pri_CheckAndShowFakeShadow();
        else
            StartRoutineIfActive(Pri_HideZombieShadow());
    }

    /// <summary>Gives the shadow the zombie's layer and shows it, except in the region without shadows.</summary>
    protected void Pri_CheckAndShowFakeShadow()
    {
        if (!ShadowControllerRef)
            return;
        ShadowControllerRef!.SceneObject.Layer = SceneObject.Layer;
        if (LoadingScreen.LoadedRegionId == RegionWithoutShadows)
            StartRoutineIfActive(Pri_HideZombieShadow());
        else
            ShadowControllerRef.EnableShadow(true);
    }

    /// <summary>Places the shadow, then hides it a frame later.</summary>
    IEnumerator Pri_HideZombieShadow()
    {
        ShadowControllerRef?.EnableShadow(true);
        yield return null;
        ShadowControllerRef?.EnableShadow(false);
    }

    /// <summary>
    /// When the zombie is inactive the routine is dropped and the shadow is hidden at once,
    /// whatever routine was passed, so this suits only routines that end with the shadow hidden.
    /// </summary>
    void StartRoutineIfActive(IEnumerator routine)
    {
        if (IsActiveAndEnabled)
            StartRoutine(routine);
        else
            ShadowControllerRef?.EnableShadow(false);
    }

    public void PlayEffectBeginStandClimbUp()
    {
        var id = StandClimbUpEffect.Instance?.BeginEffectID ?? EffectID.ig_zombie_standclimbup_channelling;
        if (IsActiveAndEnabled)
            StartRoutine(PlayStandUpEffect(id, StandUpBeginSeconds));
    }

    public void PlayEffectEndStandClimbUp()
    {
        var id = StandClimbUpEffect.Instance?.EndEffectID ?? EffectID.ig_zombie_sand_dropping;
        if (IsActiveAndEnabled)
            StartRoutine(PlayStandUpEffect(id, StandUpEndSeconds));
    }

    /// <summary>
    /// The effect's object may not exist yet when play is requested, so the routine polls once a
    /// frame and scales it on arrival.
    /// </summary>
    IEnumerator PlayStandUpEffect(EffectID id, float seconds)
    {
        var effects = EffectsManager.Instance;
        if (effects is null)
            yield break;
        var play = effects.PlayEffectAttactTransform(id, Transform, Transform.Forward, seconds, false, 0);
        while (play is not null && !play.GoEffect)
        {
            // Ends the wait once the request's time has run out, leaving the scale unset.
            if (play.TimeAlive <= 0)
                yield break;
            yield return null;
        }
        if (play?.GoEffect is not { } effect)
            yield break;
        float scale = GetZombieType() switch
        {
            ZombieType.Spitter => 1.2f,
            ZombieType.EliteSpitter => 1.3f,
            ZombieType.Brute or ZombieType.BruteShield or ZombieType.BruteStaff => 1.5f,
            _ => 1f,
        };
        // Set even when the factor is 1, replacing any scale the object already had.
        effect.Transform.LocalScale = new System.Numerics.Vector3(scale);
    }
}
