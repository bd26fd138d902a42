using System.Numerics;
using Corvane.Engine.Device;
using Corvane.Engine.Maths;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Analytics;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Screens;
using Corvane.Game.Shell;

namespace Corvane.Game.Weapons;

/// <summary>
/// Fires the hero's gun: the rate of fire, taps and bursts, the magazine of every gun carried in the battle, the
/// automatic and manual reload, the hit test of each gun kind and the dispatch of every bullet hit.
/// </summary>
public partial class GunFireController : Behaviour
{
    const int NoFrame = int.MaxValue;

    /// <summary>Frames over which a shotgun blast's pellets are spread.</summary>
    public static int CountFrameDelayFireDone = 4;

    static readonly string[] HitLayerNames =
    [
        "Zombie",
        "Obstacle",
        "DirtyObject",
        "ZombieEquipment",
        "SceneEnvironment",
        "ExplosivesObject",
        "Enemy",
    ];

    public HeroInBattleViewController? HeroInBattleViewController;
    public Hero? Hero;
    public HeroAnimController? HeroAnimController;

    /// <summary>The crosshair shake controller; may be null.</summary>
    public CrossHairShakeController? CrossHairShakeController;

    public float TimeResetRecoil = 0.8f;
    public bool IsFireRateChange;
    float fireRate = 0.1f;
    public float SpeedAnimByFireRate = 1;
    public float TotalTimeAnimLoad = 1.5f;
    public int LastBulletTrigger;
    public float FireRateTap = 0.1f;
    public float TimeReload;

    /// <summary>Magazine size of the gun in hand.</summary>
    public int Bullets = 30;

    public int BulletTrigger = 1;
    public string GunName = "UNKNOWN";
    public readonly Dictionary<string, int> dicBulletsRemain = [];
    public int Bust = 3;

    /// <summary>Shots left in the current burst.</summary>
    public int CurBust = 3;

    public float timeResetBurst = 3;
    public float curTimeResetBurst = 3;
    public int BulletFragment;

    /// <summary>Full cone angle of the pellet spread, degrees.</summary>
    public float BulletSpread;

    /// <summary>Kind of the gun in hand.</summary>
    public GUN_TYPE GunType;

    public double BaseDamage;
    public double FullDamage;
    public float CritChange;
    public float CritDmg;
    public float Recoil;
    public bool IsIgnoreROFByTap;

    /// <summary>The fire control was released.</summary>
    public bool IsFireInputUp;

    public bool IsShotgun;
    public bool IsLoadBullet;
    public bool IsSniper;
    public bool IsProjectile;

    [MayBeEmpty("the equipped launcher's projectile holder; none for a gun that fires rays")]
    public ProjectileOnTemplate? ProjectileOnTemplate;
    public int CountBulletFire;
    public int CountProjectile;
    public readonly List<int> BulletFireHit = [];
    public readonly List<int> ProjectileHit = [];
    public int ID;
    public List<GUN_SPECIAL_ABILITY>? ListGunSpecialAbilities = [];
    public float VelocityBullet;
    public float RadiusCast = 0.05f;

    float curTimeDelayFire = float.MaxValue;
    float curTimeDelayTap;
    bool isFireBtnClicking;
    bool isFireInputDown;
    int countFrameCheckGunFire;

    /// <summary>
    /// The time of the frame that read the press, which the press's own check did not count: the next check keeps it
    /// on the fire clock. The hold counts from the frame that read the press, as the release stops it in the frame
    /// that reads it; dropped, a held burst on a few frames a second fired a frame's rounds short of its length.
    /// </summary>
    float timeAfterCheck;

    /// <summary>This frame's update has run and its late update not yet: the frame's time is on the fire clock.</summary>
    bool inFrameAfterUpdate;
    int frameRotByFire = NoFrame;
    int hitLayer;
    float curTimeDelayAutoReload = -1;
    readonly int[] dicCountEffectID = new int[(int)BulletHitEffectType.BulletHitMovingMetal + 1];
    RaycastHit raycastHit;
    Vector3 dirCast;
    float radiusAtEndpoint;
    public float lenghtCast = 100;
    int countShotgunBullets;
    int countSniperBullets;
    int countFirePerFrame;
    public int countSniperSplitBullets = 2;
    Transform? tfCast;
    Vector3 startCastPoint,
        endCastPoint;
    bool firstFrameDone;

    /// <summary>Base rate of fire, shots per minute; setting it re-applies the load-animation speed.</summary>
    public float FireRate
    {
        get => fireRate;
        set
        {
            fireRate = value;
            OnFireRateChange();
        }
    }

    /// <summary>Seconds between two shots with the hero's fire-rate buff and the perks' rate add.</summary>
    public float TimeDelay2Bullets
    {
        get
        {
            float p = Hero is { } hero ? BuffHeroInGameplay.GetBuff(hero)?.FireRatePercent ?? 0 : 0;
            float e =
                Hero is { } h && GunEffectSystem.Instance is { } system
                    ? system.GetInfoChangeByPerk(h).FireRateByEffect
                    : 0;
            return 60f / ((p * FireRate + e) + FireRate);
        }
    }

    public float TimeDelay2Tap => 60f / FireRateTap;

    /// <summary>Bullets left in the magazine of the gun in hand.</summary>
    public int CurBullets
    {
        get => dicBulletsRemain.GetValueOrDefault(GunName);
        set
        {
            if (
                !string.IsNullOrEmpty(GunName)
                && dicBulletsRemain.TryGetValue(GunName, out int stored)
                && value < stored
                && Hero is { } hero
                && BuffHeroInGameplay.GetBuff(hero) is { IsInfiniteBullet: true }
            )
                return;
            dicBulletsRemain[GunName] = value;
        }
    }

    public int CurBulletTrigger => Math.Min(BulletTrigger, CurBullets);

    /// <summary>Damage of one pellet with the flat adds; never below 1 when it is not positive.</summary>
    public double DamageByFrag
    {
        get
        {
            double d =
                (SkinHeroPerkSystem.Instance?.DamageGunAddByEffect ?? 0)
                + (BaseDamage + (PerkInfo?.DamageAddByEffect ?? 0));
            return d > 0 ? d : 1;
        }
        set => BaseDamage = value;
    }

    InfoChangeByPerk? PerkInfo =>
        Hero is { } hero && GunEffectSystem.Instance is { } system ? system.GetInfoChangeByPerk(hero) : null;

    public float BaseAOE
    {
        get => GunFireControllerStat.GetGunFireControllerStatByID(ID).BaseAOE;
        set => GunFireControllerStat.GetGunFireControllerStatByID(ID).BaseAOE = value;
    }

    public float AOE
    {
        get => BaseAOE * (PerkInfo?.AOERangeProductByEffect ?? 1);
        set => BaseAOE = value;
    }

    public float GetAOE(int gunId) =>
        GunFireControllerStat.GetGunFireControllerStatByID(gunId).BaseAOE * (PerkInfo?.AOERangeProductByEffect ?? 1);

    public bool IsHaveSpecialAbility(GUN_SPECIAL_ABILITY ability) =>
        ListGunSpecialAbilities?.Contains(ability) ?? false;

    /// <summary>Id of the current shot: bullets plus projectiles fired.</summary>
    public int CurIdBullet => CountBulletFire + CountProjectile;

    /// <summary>The fire control is held; a new press refills the burst and fires at once when it may.</summary>
    public bool IsFireInputDown
    {
        get => isFireInputDown;
        set
        {
            bool was = isFireInputDown;
            isFireInputDown = value;
            if (was || !value)
                return;
            CurBust = Bust;
            curTimeResetBurst = timeResetBurst;
            bool updated = inFrameAfterUpdate;
            int shots = CountBulletFire;
            // A new press starts from one shot due: a release that came while the fire was blocked (an empty burst,
            // a reload) was never seen by the fire check, and its press must not fire the time owed to the last.
            isFireBtnClicking = false;
            CheckConditionGunFire();
            // A press read after this frame's update (the mouse is read after it) that fired started its clock
            // afresh: the frame's time counts towards the hold, as it does for a press read before the update.
            if (updated && CountBulletFire != shots)
                curTimeDelayFire += timeAfterCheck = Time.DeltaTime;
            cVFInGameInput?.SetupAutoHideWhenFire();
        }
    }

    /// <summary>True asks for a reload.</summary>
    public bool IsReloadInputDown
    {
        set
        {
            if (value)
                CheckConditionReload();
        }
    }

    public int GetLayerFire() => hitLayer;

    public HeroInGameInputRef? heroInGameInputRef => Hero?.HeroInGameInputRef ?? HeroInGameInputRef.Instance;

    public HeroInGameInput? heroInGameInput => HeroInGameInput.Instance;

    public CVFInGameInput? cVFInGameInput => CVFInGameInput.Instance;

    public HeroCrosshairController? HeroCrosshairController =>
        Hero is { IsHeroVS: true } ? null : heroInGameInput?.HeroCrosshairController;

    GameRandom Random => SceneObject.World.GetService<GameRandom>() ?? fallbackRandom;

    static readonly GameRandom fallbackRandom = new(0x6F1E);

    protected override void Update()
    {
        if (!firstFrameDone)
            FirstFrame();
        if (IsFireRateChange)
        {
            IsFireRateChange = false;
            OnFireRateChange();
        }
        if (heroInGameInput is not { IsBattleStarted: true } || Hero is null || Hero.CurHP <= 0)
            return;
        float dt = Time.DeltaTime;
        inFrameAfterUpdate = true;
        curTimeDelayTap += dt;
        curTimeDelayFire += dt;
        if (CurBullets >= 1)
        {
            if (countFrameCheckGunFire != Time.FrameCount && CurBust >= 0)
                CheckConditionGunFire();
            else if (countFrameCheckGunFire == Time.FrameCount)
                timeAfterCheck = dt;
            return;
        }
        if (GunManager.CurrentBattleActiveGun?.GunConfig.GunType == GUN_TYPE.ULTIMATE_WEAPON)
        {
            CurBullets = Bullets;
            curTimeDelayFire = 0;
            if (HeroInBattleViewController)
                HeroInBattleViewController!.FrameTurnOnEff = NoFrame;
            return;
        }
        bool reloading = HeroAnimController is { IsReloading: true };
        if (curTimeDelayAutoReload <= 0 && !reloading)
            curTimeDelayAutoReload = 0.5f * TimeDelay2Bullets;
        if (!reloading)
            curTimeDelayAutoReload -= dt;
        if (curTimeDelayAutoReload <= 0)
            CheckConditionReload();
    }

    void FirstFrame()
    {
        firstFrameDone = true;
        hitLayer = LayerMask.GetMask(HitLayerNames);
        if (HeroInBattleViewController)
            tfCast = HeroInBattleViewController!.MyGoRaycast;
    }

    /// <summary>
    /// The fire check. A held press fires every shot that falls due within the frame's own time, so the gun keeps its
    /// rate on a slow machine (a rifle of 600 a minute fired 5 rounds a second at 5 frames a second when it served one
    /// shot a frame); time owed from before the frame, past the one shot due, is dropped, so a stall builds no backlog. A gun whose shot is
    /// cast late in the frame (pellets, sniper segments, a projectile) fires at most once a frame.
    /// </summary>
    public void CheckConditionGunFire()
    {
        float dt = Time.DeltaTime;
        if (CurBust <= 0)
        {
            curTimeResetBurst -= dt;
            if (curTimeResetBurst <= 0)
            {
                CurBust = Bust;
                curTimeResetBurst = timeResetBurst;
            }
        }
        countFrameCheckGunFire = Time.FrameCount;
        float carried = timeAfterCheck;
        timeAfterCheck = 0;
        if (IsBlocked())
        {
            curTimeDelayFire += dt;
            return;
        }
        if (HeroAnimController is { IsBattleEnd: true })
            return;
        float interval = TimeDelay2Bullets;
        if (isFireInputDown)
        {
            if (!isFireBtnClicking && IsIgnoreROFByTap && curTimeDelayTap >= TimeDelay2Tap)
                curTimeDelayFire = interval;
            // A shot is due. While a press is served, the clock keeps what it gained past the interval in this frame,
            // so the held rate is exact at any frame rate; older time is dropped, so no backlog of shots builds up. A
            // new press starts from exactly one interval.
            if (curTimeDelayFire >= interval)
                curTimeDelayFire = isFireBtnClicking ? MathF.Min(curTimeDelayFire, interval + dt + carried) : interval;
            isFireBtnClicking = true;
        }
        if (IsFireInputUp)
        {
            isFireBtnClicking = false;
            return;
        }
        if (!isFireBtnClicking || curTimeDelayFire < interval)
            return;
        do
        {
            curTimeDelayFire -= interval;
            CountBulletFire++;
            curTimeDelayTap = 0;
            int r = CurBulletTrigger;
            TrackingPerformanceShootInBattle.Instance?.Shot(DamageByFrag * BulletFragment * r);
            OnFireBullet();
        } while (
            curTimeDelayFire >= interval
            && CastsAtOnce
            && !IsBlocked()
            && HeroAnimController is not { IsBattleEnd: true }
        );
    }

    /// <summary>The shot's hit test runs inside the shot, so a second shot in the same frame takes nothing from it.</summary>
    bool CastsAtOnce => !IsSniper && !IsShotgun && !(IsProjectile && ProjectileOnTemplate);

    bool IsBlocked()
    {
        var anim = HeroAnimController;
        if (
            anim
            is { IsReloading: true }
                or { IsMeleeAttacking: true }
                or { IsUsingGrenade: true }
                or { IsThrowingGrenade: true }
        )
            return true;
        if (anim is { IsHunterAttacking: true })
            return true;
        if (heroInGameInputRef?.HeroHidingController is { IsHiding: true })
            return true;
        if (CurBullets < 1 || CurBust < 1)
            return true;
        if (HeroInBattleViewController is { IsJumping: true })
            return true;
        return cVFInGameInput is { IsReloadAssist: true };
    }

    /// <summary>Fires one shot of the gun in hand.</summary>
    public void OnFireBullet()
    {
        CrossHairShakeController?.ShakeRayCastFire();
        GunEffectSystem.Instance?.OnAction(ID, GunEffectActionType.BeforeFireBullet, Hero, Vector3.Zero);
        SkinHeroPerkSystem.Instance?.OnAction(
            PerkSkinActionType.BeforeFireBullet,
            null,
            0,
            Hero?.CurHeroName ?? "",
            Hero
        );
        if (HeroInBattleViewController)
            HeroInBattleViewController!.FrameTurnOnEff = Time.FrameCount;
        Array.Clear(dicCountEffectID);
        int r = CurBulletTrigger;
        var cast = tfCast ?? (HeroInBattleViewController ? HeroInBattleViewController!.MyGoRaycast : Transform);
        if (IsProjectile && ProjectileOnTemplate)
        {
            var launcher = ProjectileOnTemplate!;
            if (launcher.CurProjectileByGun is null)
                launcher.PrepareAProjectile();
            if (launcher.CurProjectileByGun is { } held)
                held.GunType = GunType;
            launcher.FireAProjectile(ID, DamageByFrag, cast, lenghtCast, CritChange, CritDmg);
        }
        else if (IsSniper)
        {
            startCastPoint = cast.Position;
            dirCast = cast.Forward;
            countSniperBullets = countSniperSplitBullets;
        }
        else if (IsShotgun)
        {
            startCastPoint = cast.Position;
            endCastPoint = startCastPoint + cast.Forward * lenghtCast;
            radiusAtEndpoint =
                MathF.Tan(BulletSpread * 0.017453292f * 0.5f) * Vector3.Distance(endCastPoint, startCastPoint);
            countShotgunBullets =
                countShotgunBullets < 1 ? r * BulletFragment : countShotgunBullets + BulletFragment * r;
            countFirePerFrame = Math.Max(1, countShotgunBullets / CountFrameDelayFireDone);
        }
        else
            GunFireABullet(cast.Position, lenghtCast, cast.Forward);

        if (Hero is { IsHeroVS: false } && SettingDataStatic.IsVibrateOn)
            SceneObject.World.GetService<IDeviceServices>()?.Vibrate(50);
        LastBulletTrigger = r;
        CurBullets -= r;
        CurBust -= r;

        var soundAt = SoundPosition();
        var ranged = heroInGameInputRef?.RangedWeaponController;
        string gunName = ranged ? ranged!.GunName : GunName;
        for (int i = 0; i < r; i++)
            SoundManager.Instance?.PlaySFXGunFire(gunName, IsProjectile, soundAt);

        if (!IsHaveSpecialAbility(GUN_SPECIAL_ABILITY.NO_REPEAT_SHOOT_ANIM) || Bullets == CurBullets + 1)
            HeroAnimController?.Fire(null);
        CrossHairShakeController?.ShakeCamFire(Recoil);
        // A shot that falls while the last one's after-shot step is still due leaves that step where it is: on a
        // slow machine a shot falls on every frame, and pushed on by each one the step never ran while the trigger
        // was held, so the gun line stayed where the last step before the burst had left it.
        frameRotByFire = Math.Min(frameRotByFire, Time.FrameCount + (HeroAnimController is { IsFiring: true } ? 1 : 2));
        if (HeroInBattleViewController)
            HeroInBattleViewController!.IsFireWhenWaving = true;
        cVFInGameInput?.SetupAutoHideWhenFire();
        GunEffectSystem.Instance?.OnAction(ID, GunEffectActionType.AfterFireBullet, Hero, Vector3.Zero);
        SkinHeroPerkSystem.Instance?.OnAction(
            PerkSkinActionType.AfterFireBullet,
            null,
            0,
            Hero?.CurHeroName ?? "",
            Hero
        );
    }

    Vector3 SoundPosition()
    {
        if (Hero is null)
            return Transform.Position;
        return Hero.GoStartStt is { } start ? start.Position : Hero.Transform.Position;
    }

    protected override void LateUpdate()
    {
        inFrameAfterUpdate = false;
        LateUpdateFiring();
    }

    /// <summary>The after-shot step, the queued pellets and the sniper segments.</summary>
    public void LateUpdateFiring()
    {
        if (frameRotByFire <= Time.FrameCount)
        {
            frameRotByFire = NoFrame;
            LateFrameOnFireBullet();
        }
        int cast = 0;
        while (countShotgunBullets > 0 && cast < countFirePerFrame)
        {
            var v = GetRanDir(startCastPoint, endCastPoint, radiusAtEndpoint);
            dirCast = v.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(v);
            GunFireABullet(startCastPoint, lenghtCast, dirCast);
            countShotgunBullets--;
            cast++;
        }
        if (countSniperBullets >= 1)
        {
            int k = countSniperSplitBullets - countSniperBullets;
            GunFireABullet(startCastPoint + dirCast * lenghtCast * k, lenghtCast, dirCast);
            countSniperBullets--;
        }
    }

    void LateFrameOnFireBullet()
    {
        if (HeroInBattleViewController)
        {
            HeroInBattleViewController!.IsStartRotHero = true;
            HeroInBattleViewController.ResetPosVirtual = true;
        }
        if (HeroCrosshairController is { } crosshair && crosshair)
        {
            crosshair.SizeCrossAdd += Recoil * crosshair.BiasSizeCrossAdd;
            crosshair.SpeedSizeCross = Recoil * crosshair.BiasSizeCrossAdd * TimeResetRecoil / TimeDelay2Bullets;
        }
        GameStateGraphScript.Instance?.OnHeroFireBullet();
    }

    /// <summary>The end point moved by three independent draws in [-radius, radius], less the start.</summary>
    public Vector3 GetRanDir(Vector3 start, Vector3 end, float radius)
    {
        var random = Random;
        float x = (random.Value * 2 - 1) * radius,
            y = (random.Value * 2 - 1) * radius,
            z = (random.Value * 2 - 1) * radius;
        return end + new Vector3(x, y, z) - start;
    }

    /// <summary>One bullet cast; a hit goes to the hit dispatch.</summary>
    public void GunFireABullet(Vector3 start, float length, Vector3 direction)
    {
        if (IsHaveSpecialAbility(GUN_SPECIAL_ABILITY.NO_RAYCAST))
            return;
        if (Hero is { IsHeroVS: true } && direction.LengthSquared() > 0)
            start += Vector3.Normalize(direction) * 2;
        if (PhysicsWorld.Of(SceneObject.World) is not { } physics)
            return;
        if (!physics.SphereCast(start, RadiusCast, direction, out raycastHit, length, hitLayer))
            return;
        if (Hero?.EffectFireMineHero is { } fx)
            fx.PosHit = raycastHit.Point;
        CheckBulletHit(raycastHit);
    }

    public void CheckBulletHitCount()
    {
        if (!BulletFireHit.Contains(CountBulletFire))
            BulletFireHit.Add(CountBulletFire);
    }

    public void CheckProjectileHitCount()
    {
        if (!ProjectileHit.Contains(CountProjectile))
            ProjectileHit.Add(CountProjectile);
    }
}
