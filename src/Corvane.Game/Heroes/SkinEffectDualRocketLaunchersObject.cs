/*
 * Runs a rocket barrage as a small state machine driven by Update. InitAndPlay enters the waiting
 * state and loads the tuning values; UpdateCurState moves on to launching once the hero has left
 * hiding, then calls LaunchARocket on a timer until the count is reached. Each launch spawns a
 * rocket object, copies damage and flight values into it, aims it with AimRocket and starts it.
 * The public damage, count and interval fields must be filled before the first launch. The end
 * state, reached by count or by the end of the battle, switches the object off.
 */
using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Framework.Utils;
using Corvane.Game.Battle;
using Corvane.Game.Utils;

namespace Corvane.Game.Heroes;

/// <summary>
/// The rocket barrage: brings the hero out of cover, waits until the hero stands, then fires a fixed number of
/// straight rockets from the gun's muzzle toward the aimed point, one per interval.
/// </summary>
public sealed class SkinEffectDualRocketLaunchersObject : SkinEffectObject
{
    public enum STATE
    {
        IDLE = 0,
        WAIT_FOR_HERO_END_HIDING = 1,
        LAUNCHING = 2,
        END = 3,
    }

    /// <summary>Positions of the launcher's visual values.</summary>
    public enum SKIN_PERK_EFFECT_VALUE
    {
        MAX_FLY_DISTANCE = 0,
        RECOIL_LAUNCH_ROCKET = 1,
        EXPLOSION_FORCE_VAL = 2,
        RADIUS_CATCH_ZOMBIE = 3,
        SPEED_FLY_ROCKETS = 4,
    }

    const float DefaultMaxFlyDistance = 50;
    const float DefaultRecoil = 0;
    const float DefaultExplosionForce = 50;
    const float DefaultRadiusCatchZombie = 0.2f;
    const float DefaultSpeedFly = 15;

    public float XDamageFirstRocket;
    public float RadiusExplosion;
    public int TotalRockets;

    /// <summary>Factor on every rocket after the first.</summary>
    public float PercentDamageFromSecondRocket;

    /// <summary>Seconds between rockets.</summary>
    public float DurationLaunchRockets;
    public int GroupVisual;
    public double DPSGun;

    float timeLeftLaunchRocket;
    /// <summary>
    /// Counts launch attempts. Zero marks the first rocket, which selects its damage factor and
    /// effects.
    /// </summary>
    int totalRocketsLaunched;
    STATE curState;
    SkinPerkVisualValue? skinPerkVisualValue;
    float maxFlyDistance = DefaultMaxFlyDistance;
    float recoilLaunchRocket = DefaultRecoil;
    float explosionForceVal = DefaultExplosionForce;
    float radiusCatchZombie = DefaultRadiusCatchZombie;
    float speedFlyRockets = DefaultSpeedFly;

    public STATE CurState => curState;
    public int TotalRocketsLaunched => totalRocketsLaunched;
    public float MaxFlyDistance => maxFlyDistance;
    public float SpeedFlyRockets => speedFlyRockets;

    /// <summary>
    /// The values may load after the state change because no rocket leaves before a later
    /// UpdateCurState.
    /// </summary>
    public void InitAndPlay()
    {
        SwitchStateTo(STATE.WAIT_FOR_HERO_END_HIDING);
        LoadSkinPerkVisualValues();
    }

    /// <summary>
    /// Sets the state and runs its entry step. Entering END switches the object off, while IDLE has
    /// no entry step.
    /// </summary>
    public void SwitchStateTo(STATE state)
    {
        curState = state;
        switch (state)
        {
            case STATE.END:
                OnDeactiveEffect();
                break;
            case STATE.LAUNCHING:
                timeLeftLaunchRocket = 0;
                totalRocketsLaunched = 0;
                break;
            case STATE.WAIT_FOR_HERO_END_HIDING:
                CheckCVFStandUpAndAutoHide();
                break;
        }
    }

    /// <summary>The five defaults; a record of the visual group replaces each that parses as a number above 0.</summary>
    public void LoadSkinPerkVisualValues()
    {
        maxFlyDistance = DefaultMaxFlyDistance;
        recoilLaunchRocket = DefaultRecoil;
        explosionForceVal = DefaultExplosionForce;
        radiusCatchZombie = DefaultRadiusCatchZombie;
        speedFlyRockets = DefaultSpeedFly;
        skinPerkVisualValue = SkinPerkVisualValuesController.Instance?.GetSkinPerkVisualValue(GroupVisual);
        if (skinPerkVisualValue is not { } values)
            return;
        Take(values, SKIN_PERK_EFFECT_VALUE.MAX_FLY_DISTANCE, ref maxFlyDistance);
        Take(values, SKIN_PERK_EFFECT_VALUE.RECOIL_LAUNCH_ROCKET, ref recoilLaunchRocket);
        Take(values, SKIN_PERK_EFFECT_VALUE.EXPLOSION_FORCE_VAL, ref explosionForceVal);
        Take(values, SKIN_PERK_EFFECT_VALUE.RADIUS_CATCH_ZOMBIE, ref radiusCatchZombie);
        Take(values, SKIN_PERK_EFFECT_VALUE.SPEED_FLY_ROCKETS, ref speedFlyRockets);
    }

    static void Take(SkinPerkVisualValue values, SKIN_PERK_EFFECT_VALUE at, ref float field)
    {
        // Zero and negative numbers count as not given, so a record can't set a speed or radius of
        // 0; the default stays.
        if (values.TryGetValueAt((int)at, out float number) && number > 0)
            field = number;
    }

    protected override void Update() => UpdateCurState(Time.DeltaTime);

    public void UpdateCurState(float dt)
    {
        switch (curState)
        {
            case STATE.WAIT_FOR_HERO_END_HIDING:
                if (SkinEffectStaticUtil.IsHeroHidingEnd(Hero))
                {
                    // A timer of 0 lets the first rocket go on the next update, with no interval
                    // before it.
                    timeLeftLaunchRocket = 0;
                    totalRocketsLaunched = 0;
                    curState = STATE.LAUNCHING;
                }
                break;
            case STATE.LAUNCHING:
                // Launches at most one rocket per update. Time past zero is not carried over: an
                // interval of 0.2 at steps of 0.03 fires on the seventh step, after 0.21 seconds.
                timeLeftLaunchRocket -= dt;
                if (timeLeftLaunchRocket <= 0)
                {
                    LaunchARocket();
                    // Raised after the launch, since LaunchARocket reads 0 as the first rocket. A
                    // skipped launch counts too, so a missing muzzle can't keep the barrage
                    // running forever.
                    totalRocketsLaunched++;
                    if (totalRocketsLaunched >= TotalRockets)
                    {
                        SwitchStateTo(STATE.END);
                        return;
                    }
                    timeLeftLaunchRocket = DurationLaunchRockets;
                }
                break;
        }
    }

    /// <summary>One rocket from the muzzle toward the aimed point; a missing muzzle or template skips it.</summary>
    public void LaunchARocket()
    {
        // Repeated for each rocket, not only on entry to the waiting state.
        CheckCVFStandUpAndAutoHide();
        var muzzle = Weapons.PosFireStartMineAutoSet.GoStartStt;
        if (muzzle is null || !muzzle)
            return;
        var at = muzzle.Transform;
        EffectsManager.Instance?.PlayEffect(
            EffectID.ig_skinperk_dual_rocket_launchers_gun_muzzle,
            at.Position,
            at.Forward,
            GroupVisual
        );
        var fire = Hero && Hero!.HeroInGameInputRef is { } hub && hub ? hub.GunFireController : null;
        // Shakes the camera before the spawn, so the recoil is felt even when no rocket object can
        // be had.
        if (fire && fire!.CrossHairShakeController is { } shake && shake)
            shake.ShakeCamFire(recoilLaunchRocket);
        if (
            SkinPerkEffectObjectsController.Instance?.SpawnEffectObject(
                SkinEffectObjectType.StraightRocket,
                at.Position,
                null,
                Hero
            )
            is not SkinEffectStraightRocketObject rocket
        )
            return;
        bool first = totalRocketsLaunched == 0;
        // With DPSGun 100, XDamageFirstRocket 2 and a factor of 0.5, the first rocket gets 200 and
        // each later one 100.
        rocket.Damage = DPSGun * XDamageFirstRocket * (first ? 1 : PercentDamageFromSecondRocket);
        rocket.RadiusCatchZombie = radiusCatchZombie;
        rocket.RadiusExplosion = RadiusExplosion;
        rocket.SpeedFly = speedFlyRockets;
        rocket.MaxFlyDistance = maxFlyDistance;
        rocket.ExplosionForceVal = explosionForceVal;
        rocket.GroupVisual = GroupVisual;
        rocket.EffectIDRocket = first
            ? EffectID.ig_skinperk_dual_rocket_launchers_1st_rocket
            : EffectID.ig_skinperk_dual_rocket_launchers_nth_rocket;
        rocket.EffectIDExplosion = first
            ? EffectID.ig_skinperk_dual_rocket_launchers_1st_rocket_explosion
            : EffectID.ig_skinperk_dual_rocket_launchers_nth_rocket_explosion;
        // Must come before AimRocket, which measures the direction from the rocket's position;
        // moving it afterwards would send it past the target.
        if (Hero && Hero!.GoStartStt is { } own && own)
            rocket.Transform.Position = own.Position;
        AimRocket(rocket, fire);
        rocket.InitAndPlay();
    }

    /// <summary>
    /// Turns the rocket toward the aimed point. Without a hero, view or ray object it keeps the
    /// rotation it already has.
    /// </summary>
    void AimRocket(SkinEffectStraightRocketObject rocket, Weapons.GunFireController? fire)
    {
        if (!Hero || Hero!.HeroInBattleViewController is not { } view || !view)
            return;
        var ray = view.GoRaycast;
        if (ray is null || !ray)
            return;
        // This frame's end of the hero's aim ray; without one, the ray object's own reach.
        Vector3 target;
        // Say the muzzle sits 0.5 beside a ray 100 long and a zombie stands on the ray at 5. Aimed
        // at the far end, the rocket would still be 0.475 to the side there, outside the default
        // catch radius of 0.2; aimed at the hit, it meets the zombie.
        if (GUtils.TryGetPosEndRaycast(Hero, out var end))
            target = AimedHit(ray.Position, end, fire, out var hit) ? hit : end;
        else
            target = ray.Position + ray.Forward * (fire ? fire!.lenghtCast : 100);
        var direction = target - rocket.Transform.Position;
        // Target and rocket coincide, so there is no direction to normalize and the rotation
        // stays.
        if (direction.LengthSquared() < 1e-10f)
            return;
        rocket.Transform.LookAt(rocket.Transform.Position + Vector3.Normalize(direction));
    }

    /// <summary>
    /// The first thing that the aim ray meets before its end: the muzzle sits beside the camera, so a rocket sent
    /// at the far end of the ray passes a near zombie by and dives under the street. The street and the walls
    /// count, as they stop a rocket.
    /// </summary>
    bool AimedHit(Vector3 from, Vector3 end, Weapons.GunFireController? fire, out Vector3 point)
    {
        point = default;
        // Without a gun only the street mask is left, so the ray then stops at those layers alone.
        int mask = (fire ? fire!.GetLayerFire() : 0) | SkinEffectStraightRocketObject.StreetMask;
        var along = end - from;
        float reach = along.Length();
        // Checked before the division by reach below; on false the caller aims at the ray's end.
        if (reach < 1e-5f || PhysicsWorld.Of(SceneObject.World) is not { } physics)
            return false;
        if (!physics.Raycast(from, along / reach, out var hit, reach, mask))
            return false;
        point = hit.Point;
        return true;
    }

    public override void OnDeactiveEffect() => SceneObject.SetActive(false);

    /// <summary>
    /// Works from any state and drops the rockets not yet launched.
    /// </summary>
    public override void OnEndBattle() => SwitchStateTo(STATE.END);
}
