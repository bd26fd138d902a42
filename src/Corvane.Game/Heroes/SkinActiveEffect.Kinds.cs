/*
 * Turns one use of a skin skill into its effect: a grenade throw, a heal, a melee strike, a
 * spawned object or a charged gun. Init stores the hero and the parameters before OnInit, so
 * OnInit can already read EffectValue, and OnSkillActivated spends the charge and starts the lock
 * before HandleSkillActivated, so an early return there gives no charge back. The laser and the
 * electric bullet only arm themselves on use and do the rest in EffectActionTrigger, as shots and
 * hits are reported. Damage is scaled from GetDPSGun, gun power times stack cooldown: power 50 and
 * 20 seconds give a base of 1000. Spawned objects get their fields first and InitAndPlay last.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;
using Corvane.Framework.Utils;
using Corvane.Game.Battle;
using Corvane.Game.Hub;
using Corvane.Game.Weapons;

namespace Corvane.Game.Heroes;

/// <summary>A fire grenade whose blast and burning ground scale with the gun's power.</summary>
public sealed class SkinActiveEffectFIRE_GRENADE : SkinActiveEffect
{
    /// <summary>The damage base of the last use.</summary>
    public double dpsGun;

    /// <summary>
    /// Writes the settings that don't depend on the gun into the hero's grenade controller, once
    /// per Init; the damage waits for the use, when the gun in play is known.
    /// </summary>
    protected override void OnInit(SkinActiveEffectPerkData parameters)
    {
        // The pattern rejects null, and the second test asks the object's own truth operator, so
        // both are needed before the controller is touched.
        if (Hero?.HeroInGameInputRef?.GrenadeItemController is not { } grenade || !grenade)
            return;
        var fire = grenade.ExplosivesDataGrenadeFire;
        fire.TimeLiveExplore = 1;
        fire.TimeLiveEffect = EffectValue(4, 0);
        fire.Radius = EffectValue(2, 0);
        grenade.TypeGrenadeUse = RESOURCE_TYPE.GRENADE_FIRE;
    }

    /// <summary>
    /// Works out the damage afresh at each use, because the gun GetDPSGun picks may differ from the
    /// one at the last use.
    /// </summary>
    protected override void HandleSkillActivated()
    {
        dpsGun = GetDPSGun();
        if (Hero?.HeroInGameInputRef?.GrenadeItemController is { } grenade && grenade)
        {
            // Value 1 is a multiplier of the base, not a per cent: a base of 1000 and a value of
            // 1.5 give a blast of 3000 / 2 = 1500. The same product goes into the fire data below,
            // so change both together.
            grenade.DmgExplore = dpsGun * EffectValue(1, 0);
            grenade.RadiusExplore = EffectValue(2, 0);
            var fire = grenade.ExplosivesDataGrenadeFire;
            fire.DamageExplore = dpsGun * EffectValue(1, 0);
            fire.Damage = dpsGun * EffectValue(3, 0);
            // The slow has a default of its own: a skin with fewer than five values still slows by
            // 0.1, while its other missing values become 0.
            fire.SpeedSlowEffect = EffectValue(5, 0.1f);
        }
        // Comes last, so that whatever the release starts finds this use's damage already on the
        // controller.
        HeroInGameInput.Instance?.OnUseItemGrenadeUp(null);
    }
}

/// <summary>A sonic grenade that draws the zombies to it before its blast.</summary>
public sealed class SkinActiveEffectGRENADE_SONIC : SkinActiveEffect
{
    /// <summary>The damage base of the last use.</summary>
    public double dpsGun;

    /// <summary>
    /// The value order differs from the fire grenade's: here value 3 is the effect's time and value
    /// 4 its radius, with value 2 kept for the blast radius. Swapping rows between the two kinds
    /// would mix times with radii.
    /// </summary>
    protected override void OnInit(SkinActiveEffectPerkData parameters)
    {
        if (Hero?.HeroInGameInputRef?.GrenadeItemController is not { } grenade || !grenade)
            return;
        var sonic = grenade.ExplosivesDataGrenadeSonic;
        sonic.TimeLiveExplore = 1;
        sonic.TimeLiveEffect = EffectValue(3, 0);
        sonic.Radius = EffectValue(4, 0);
        // The blast radius is set once here and not again at use, unlike the fire grenade, which
        // writes it each time.
        grenade.RadiusExplore = EffectValue(2, 0);
        grenade.TypeGrenadeUse = RESOURCE_TYPE.GRENADE_SONIC;
    }

    protected override void HandleSkillActivated()
    {
        dpsGun = GetDPSGun();
        if (Hero?.HeroInGameInputRef?.GrenadeItemController is { } grenade && grenade)
        {
            // The controller and the sonic data carry the same blast damage, both from the base
            // just read.
            grenade.DmgExplore = dpsGun * EffectValue(1, 0);
            grenade.ExplosivesDataGrenadeSonic.DamageExplore = dpsGun * EffectValue(1, 0);
        }
        HeroInGameInput.Instance?.OnUseItemGrenadeUp(null);
    }
}

/// <summary>An instant heal, above the maximum when the skin allows it.</summary>
public sealed class SkinActiveEffectOVERHEAL : SkinActiveEffect
{
    protected override void HandleSkillActivated()
    {
        if (!Hero)
            return;
        var hero = Hero!;
        // Value 1 is a per cent of the maximum health: 200 health and a value of 30 heal 60. Value
        // 2 is a switch, on for anything above 0, and a missing one counts as off.
        hero.HealingHP(hero.MaxHP * EffectValue(1, 0) / 100, true, EffectValue(2, 0) > 0);
        Battle.EffectsManager.Instance?.PlayEffect(
            Battle.EffectID.ig_skinperk_overheal_once,
            hero.Transform.Position,
            hero.Transform.Forward,
            SkinActiveEffectPerkData?.GroupVisual ?? 0
        );
    }
}

/// <summary>Two launchers over the hero's shoulders fire a barrage of rockets.</summary>
public sealed class SkinActiveEffectDUAL_ROCKETLAUNCHERS : SkinActiveEffect
{
    /// <summary>The last launcher spawned.</summary>
    public SkinEffectDualRocketLaunchersObject? skinEffectDualRocketLaunchersObject;

    protected override void HandleSkillActivated()
    {
        // The muzzle's start point is where the launcher object is spawned; without it there is no
        // position to use, so the use ends with a log entry.
        var muzzle = PosFireStartMineAutoSet.GoStartStt;
        if (muzzle is null || !muzzle)
        {
            Log.Error("[SkinActiveEffectDUAL_ROCKETLAUNCHERS] - PosFireStartMineAutoSet.GoStartStt == null");
            return;
        }
        // The type pattern covers three failures at once: no controller, nothing spawned, or an
        // object of another type.
        if (
            SkinPerkEffectObjectsController.Instance?.SpawnEffectObject(
                SkinEffectObjectType.DualRocketLaunchers,
                muzzle.Transform.Position,
                null,
                Hero
            )
            is not SkinEffectDualRocketLaunchersObject launcher
        )
            return;
        skinEffectDualRocketLaunchersObject = launcher;
        launcher.XDamageFirstRocket = EffectValue(1, 0);
        launcher.RadiusExplosion = EffectValue(2, 0);
        // The cast drops the fraction, so 5.9 gives 5 rockets.
        launcher.TotalRockets = (int)EffectValue(3, 0);
        // The table holds a per cent and the launcher takes a fraction: 40 becomes 0.4.
        launcher.PercentDamageFromSecondRocket = EffectValue(4, 0) / 100;
        launcher.DurationLaunchRockets = EffectValue(5, 0);
        launcher.GroupVisual = SkinActiveEffectPerkData?.GroupVisual ?? 0;
        launcher.DPSGun = GetDPSGun();
        // Starts the launcher only once its fields are filled; a field added later must be set
        // above this call.
        launcher.InitAndPlay();
    }
}

/// <summary>A burst of fire rate with endless ammunition.</summary>
public sealed class SkinActiveEffectOVERHEATING : SkinActiveEffect
{
    public const float ONE_HUNDRED = 100;
    public SkinEffectOverheatingObject? skinEffectOverheatingObject;

    protected override void HandleSkillActivated()
    {
        var muzzle = PosFireStartMineAutoSet.GoStartStt;
        if (muzzle is null || !muzzle)
            return;
        // As with the launchers, a missing controller, a failed spawn and a wrong type all end the
        // use here.
        if (
            SkinPerkEffectObjectsController.Instance?.SpawnEffectObject(
                SkinEffectObjectType.Overheating,
                muzzle.Transform.Position,
                null,
                Hero
            )
            is not SkinEffectOverheatingObject heat
        )
            return;
        skinEffectOverheatingObject = heat;
        heat.GroupVisual = SkinActiveEffectPerkData?.GroupVisual ?? 0;
        heat.TotalTime = EffectValue(1, 0);
        // The four fire rate bonuses come from values 2 to 5 in this order, each turned from per
        // cent to fraction: 25 becomes 0.25. A missing value adds nothing.
        heat.PercentAddFireRateAR = EffectValue(2, 0) / ONE_HUNDRED;
        heat.PercentAddFireRateSG = EffectValue(3, 0) / ONE_HUNDRED;
        heat.PercentAddFireRateMG = EffectValue(4, 0) / ONE_HUNDRED;
        heat.PercentAddFireRateSR = EffectValue(5, 0) / ONE_HUNDRED;
        heat.InitAndPlay();
    }
}

/// <summary>A tomahawk strike around the hero.</summary>
public sealed class SkinActiveEffectDUAL_TOMAHAWKS : SkinActiveEffect
{
    /// <summary>The strike waiting for the hero to stand; none when no strike is under way.</summary>
    Routine? strike;

    /// <summary>The skin brings its tomahawk: it is equipped and shown on the back.</summary>
    protected override void OnInit(SkinActiveEffectPerkData parameters)
    {
        if (Hero?.HeroInGameInputRef?.MeleeWeaponController is not { } melee || !melee)
            return;
        // Init can run again on the same entry for a later battle, so the check keeps the tomahawk
        // from being listed twice.
        if (!melee.ListMeleeEquip.Contains(RESOURCE_TYPE.MACHETE_TOMAHAWK))
            melee.ListMeleeEquip.Add(RESOURCE_TYPE.MACHETE_TOMAHAWK);
        // Both refreshes come after the list has changed, so that they see the tomahawk in it.
        melee.CheckItemEquip();
        melee.CheckItemOnBack(-1);
    }

    protected override void HandleSkillActivated()
    {
        // The hero is told to leave cover first, and the strike then waits until IsHeroHidingEnd
        // is true.
        SkinEffectStaticUtil.CheckCVFStandUpAndAutoHide(Hero);
        // A strike still waiting from an earlier use is stopped, so at most one is pending and two
        // quick uses don't strike twice.
        strike?.Stop();
        strike = MonoUtils.DelayAction(Strike, IsHeroHidingEnd);
    }

    void Strike()
    {
        // The wait is over, so the handle is dropped and the next use won't stop a finished
        // routine.
        strike = null;
        if (Hero?.HeroInGameInputRef?.MeleeWeaponController is { } melee && melee)
        {
            // Damage and radius are read now and not at the press, so a gun change during the wait
            // counts. The radius falls back to 1, not 0, when the skin gives none.
            melee.Damage = GetDPSGun() * EffectValue(1, 0);
            melee.RadiusCast = EffectValue(2, 1);
        }
        HeroInGameInput.Instance?.OnUseItemFightDown(RESOURCE_TYPE.MACHETE_TOMAHAWK);
    }
}

/// <summary>A shield that takes the hits for a while and heals the hero.</summary>
public sealed class SkinActiveEffectENERGY_SHIELD : SkinActiveEffect
{
    public const float ONE_HUNDRED = 100;
    public SkinEffectEnergyShieldObject? skinEffectEnergyShieldObject;

    protected override void HandleSkillActivated()
    {
        if (!Hero || SkinPerkEffectObjectsController.Instance is not { } objects)
            return;
        // Spawned at the hero's own position, so this kind needs no muzzle, only a hero and the
        // controller.
        if (
            objects.SpawnEffectObject(SkinEffectObjectType.EnergyShield, Hero!.Transform.Position, null, Hero)
            is not SkinEffectEnergyShieldObject shield
        )
            return;
        skinEffectEnergyShieldObject = shield;
        // Only the heal is a per cent turned into a fraction, 5 becoming 0.05; values 2 and 3 are
        // passed on as they stand.
        shield.PercentHealHP = EffectValue(1, 0) / ONE_HUNDRED;
        shield.TotalHealTime = EffectValue(2, 0);
        shield.TotalTimeShield = EffectValue(3, 0);
        shield.GroupVisual = SkinActiveEffectPerkData?.GroupVisual ?? 0;
        shield.InitAndPlay();
    }
}

/// <summary>A beam that rides on the gun's next shot.</summary>
public sealed class SkinActiveEffectLASER_BEAM : SkinActiveEffect
{
    /// <summary>
    /// Uses whose beam has not been handled yet: raised by each use, lowered by one for each shot
    /// report that gets past the muzzle check.
    /// </summary>
    public int activationCount;
    public SkinActiveEffectLASER_BEAMObject? skinActiveEffectLASER_BEAMObject;

    protected override void OnInit(SkinActiveEffectPerkData parameters) => activationCount = 0;

    /// <summary>Presses fire: the shot that follows carries the beam.</summary>
    protected override void HandleSkillActivated()
    {
        // Raised before the press, because the shot may be reported while OnFireDown is still
        // running and a count of 0 would make EffectActionTrigger ignore it.
        activationCount++;
        Input()?.OnFireDown(null);
    }

    /// <summary>
    /// Prefers the input that belongs to this hero's own hub and falls back to the shared instance,
    /// so the press and the later release go through the same choice.
    /// </summary>
    HeroInGameInput? Input() =>
        Hero && Hero!.HeroInGameInputRef is { HeroInGameInput: { } own } hub && hub && own
            ? own
            : HeroInGameInput.Instance;

    public override double EffectActionTrigger(long actionType, SceneObject? target, double actionValue, Hero? hero)
    {
        // Tests one bit: BeforeFireBullet is 8, so a report of 8 passes and one of 16
        // (AfterFireBullet) gives 0 and leaves. Shots fired with no use pending leave here too.
        if ((actionType & PerkSkinActionType.BeforeFireBullet) == 0 || activationCount <= 0)
            return 0;
        var muzzle = PosFireStartMineAutoSet.GoStartStt;
        // Leaves the count untouched, so a later shot's report can still bring the beam.
        if (muzzle is null || !muzzle)
        {
            Log.Error("[SkinActiveEffectLASER_BEAM] - PosFireStartMineAutoSet.GoStartStt == null");
            return 0;
        }
        if (
            SkinPerkEffectObjectsController.Instance?.SpawnEffectObject(
                SkinEffectObjectType.LaserBeam,
                muzzle.Transform.Position,
                null,
                hero
            )
            is SkinActiveEffectLASER_BEAMObject beam
        )
        {
            skinActiveEffectLASER_BEAMObject = beam;
            // Turns the beam from the muzzle's start toward its end point; without an end point it
            // keeps the direction it was spawned with.
            if (PosFireStartMineAutoSet.GoEndStt is { } end && end)
                beam.Transform.LookAt(end.Transform.Position);
            beam.SkinActiveEffectPerkData = SkinActiveEffectPerkData;
            beam.Damage1 = GetDPSGun() * EffectValue(1, 0);
            beam.Radius = EffectValue(2, 0);
            beam.Length = EffectValue(3, 0);
            beam.SlowTime = EffectValue(4, 0);
            beam.PercentIncrease = EffectValue(5, 0);
            beam.MaxZombie = (int)EffectValue(6, 0);
            beam.InitAndPlay();
        }
        // The use is spent even when no beam could be spawned, and the release below answers the
        // press made in HandleSkillActivated, which would otherwise stay held.
        activationCount = Math.Max(0, activationCount - 1);
        Input()?.OnFireUp(null);
        return 0;
    }
}

/// <summary>Electrified bullets whose hits chain to the enemies nearby.</summary>
public sealed class SkinActiveEffectELECTRIC_BULLET : SkinActiveEffect
{
    /// <summary>Seconds the gun carries the charge for.</summary>
    const float GunEffectSeconds = 9999;

    /// <summary>
    /// While false, EffectActionTrigger ignores every report.
    /// </summary>
    public bool isActivate;
    /// <summary>
    /// Set by each shot and cleared by the hit that starts a chain, so one shot gives at most one
    /// chain however many targets it hits.
    /// </summary>
    public bool canActivateBulletEffect;
    /// <summary>
    /// The full length of one use in seconds, not a countdown: it is set in OnInit, and the timer
    /// does the counting.
    /// </summary>
    public float remainingTime;
    /// <summary>
    /// Multiplies the damage base directly, with no division by 100: 0.5 on a base of 1000 gives
    /// 500.
    /// </summary>
    public float damagePercent;

    /// <summary>Chance per hit, per cent.</summary>
    public float activePercent;
    public float radiusAffected;
    public int maxTargetAffected;
    public int groupVisual;
    public EffectAttachPlayData? effectOnGunData;
    public Routine? waitEffectSpawn;

    /// <summary>
    /// Fetched at the first report that needs a roll and dropped in OnInit, so that a new battle
    /// takes the generator of its own world.
    /// </summary>
    GameRandom? random;

    /// <summary>
    /// The timers of this battle's uses. The entry is reused by the next battle's hero, while the timers run on the
    /// process-wide dispatcher: one left from a battle quit early must not end a use in the next one.
    /// </summary>
    readonly List<Routine> activeTimers = [];

    protected override void OnInit(SkinActiveEffectPerkData parameters)
    {
        // Stops the old timers before the list is cleared; clearing alone would leave them running
        // and able to call EndActive in the new battle.
        foreach (var timer in activeTimers)
            timer.Stop();
        activeTimers.Clear();
        // The gun effect of an earlier battle belongs to a pooled record that may carry another effect by now.
        effectOnGunData = null;
        random = null;
        damagePercent = EffectValue(1, 0);
        remainingTime = EffectValue(2, 0);
        activePercent = EffectValue(3, 0);
        radiusAffected = EffectValue(4, 0);
        // Rounds to the nearest whole number, with halves going to the even one: 2.5 gives 2 and
        // 3.5 gives 4.
        maxTargetAffected = (int)MathF.Round(EffectValue(5, 0), MidpointRounding.ToEven);
        groupVisual = parameters.GroupVisual;
        isActivate = false;
    }

    protected override void HandleSkillActivated()
    {
        isActivate = true;
        PlayEffectOnGun();
        // Declared before it is assigned so that the lambda can capture it: when the delay ends,
        // EndActive receives this very routine and takes it off the list.
        Routine? timer = null;
        timer = MonoUtils.DelayAction(() => EndActive(timer), remainingTime);
        activeTimers.Add(timer);
    }

    void EndActive(Routine? timer)
    {
        if (timer is not null)
            activeTimers.Remove(timer);
        DisableCurrentEffectOnGun();
        isActivate = false;
    }

    public override double EffectActionTrigger(long actionType, SceneObject? target, double actionValue, Hero? hero)
    {
        // The steps below run in a fixed order: arming and the gun effect come before the roll, so
        // a failed roll never keeps a shot from arming the chain.
        if (!isActivate)
            return 0;
        if (actionType == PerkSkinActionType.AfterFireBullet)
            canActivateBulletEffect = true;
        else if (actionType == PerkSkinActionType.AfterSwitchGun)
            PlayEffectOnGun();
        // Without a world or its service, a generator with a fixed seed is used, which gives the
        // same sequence each time.
        random ??= World.CurrentOrNull?.GetService<GameRandom>() ?? new GameRandom(0xE1EC7UL);
        // With a chance of 30, a roll of 42 leaves and a roll of 12 goes on; at 100 no roll can
        // fail. A hit that fails leaves the shot armed, so another hit of it may still chain.
        if (random.Range(0f, 100f) > activePercent)
            return 0;
        if (
            actionType != PerkSkinActionType.AfterBulletHitTarget
            || target is null
            || !target
            || !canActivateBulletEffect
        )
            return 0;
        // Disarmed before the spawn, so a spawn that fails uses up the shot's chain as well.
        canActivateBulletEffect = false;
        if (
            SkinPerkEffectObjectsController.Instance?.SpawnEffectObject(
                SkinEffectObjectType.ELECTRIC_BULLET,
                target.Transform.Position,
                null,
                hero
            )
            is not SkinActiveEffectELECTRIC_BULLETObject chain
        )
            return 0;
        chain.Damage = GetDPSGun() * damagePercent;
        chain.RadiusAffected = radiusAffected;
        chain.MaxTargetAffected = maxTargetAffected;
        chain.GroupVisual = groupVisual;
        chain.InitAndPlay();
        return 0;
    }

    /// <summary>The charge crackles along the gun in the hand, stretched from the gun to its muzzle.</summary>
    public void PlayEffectOnGun()
    {
        // Ends the earlier effect first, so after a gun switch the charge moves to the new gun
        // instead of showing on both.
        DisableCurrentEffectOnGun();
        var gun = Hero?.HeroInGameInputRef?.RangedWeaponController?.GetActiveGunModel();
        if (gun is null || !gun || EffectsManager.Instance is not { } effects)
            return;
        var gunTransform = gun.Transform;
        // The very long life means the effect is meant to be ended by DisableCurrentEffectOnGun,
        // not to run out during a use.
        var data = effects.PlayEffectAttactTransform(
            EffectID.ig_skinperk_electric_bullet_gun,
            gunTransform,
            Vector3.UnitY,
            GunEffectSeconds,
            false,
            groupVisual
        );
        effectOnGunData = data;
        if (data is null)
            return;
        var muzzle = Hero!.GoStartStt;
        // The effect's object may not exist yet, so the stretch waits for it. The second half of
        // the condition lets the wait finish when the effect is ended before its object appears.
        MonoUtils.DelayAction(
            () =>
            {
                // The wait can also end through TimeAlive, so the object is checked again here.
                if (data.GoEffect is not { } o || !o)
                    return;
                // Measured when the object is there, not when the effect was asked for: a muzzle
                // 0.7 away gives a scale of (8, 8, 0.7), and no muzzle gives a length of 1.
                float d = muzzle is not null && muzzle ? Vector3.Distance(gunTransform.Position, muzzle.Position) : 1;
                o.Transform.LocalScale = new Vector3(8, 8, d);
            },
            () => data.GoEffect is { } o && o || data.TimeAlive <= 0
        );
    }

    /// <summary>
    /// Ends the effect by setting its remaining life to 0, which also releases a stretch still
    /// waiting on the record, then forgets it. Calling it with no effect does nothing.
    /// </summary>
    public void DisableCurrentEffectOnGun()
    {
        if (effectOnGunData is { } data)
            data.TimeAlive = 0;
        effectOnGunData = null;
    }
}
