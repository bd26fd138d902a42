using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Hub;
using Corvane.Game.Screens;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Tutorial;
using Corvane.Game.Zombies;

namespace Corvane.Game.Weapons;

/// <summary>
/// The hero's melee weapons. A swing plays faster as the hero loses HP, sweeps once or twice at fixed moments, and
/// queues what the sweeps catch; the queue takes the weapon's damage one target at a short interval. Owned weapons
/// hang on the back; the one in use is in the hands while the swing lasts.
/// </summary>
public partial class MeleeWeaponController : Behaviour
{
    /// <summary>The sweep sphere's radius around the hero, metres.</summary>
    const float SweepRadius = 10;

    /// <summary>Index of each weapon in every per-weapon array.</summary>
    public static readonly IReadOnlyDictionary<RESOURCE_TYPE, int> dicIndex = new Dictionary<RESOURCE_TYPE, int>
    {
        [RESOURCE_TYPE.MACHETE] = 0,
        [RESOURCE_TYPE.MACHETE_KATANA] = 1,
        [RESOURCE_TYPE.MACHETE_TOMAHAWK] = 2,
        [RESOURCE_TYPE.MACHETE_KATANA_PURPLE] = 3,
    };

    static readonly RESOURCE_TYPE[] BackOrder =
    [
        RESOURCE_TYPE.MACHETE,
        RESOURCE_TYPE.MACHETE_KATANA,
        RESOURCE_TYPE.MACHETE_TOMAHAWK,
        RESOURCE_TYPE.MACHETE_KATANA_PURPLE,
    ];

    public Hero? Hero;
    public HeroAnimController? HeroAnimController;

    /// <summary>Seconds of each attack's effect window at speed 1.</summary>
    public float[] TimeReleaseActionMelee = [0.6f, 0.6f, 0.6f, 0.8f];

    /// <summary>The right-hand and left-hand holders, shown during a swing.</summary>
    public SceneObject? GoItem;
    public SceneObject? GoItemL;

    /// <summary>What the hands show when no melee weapon is out.</summary>
    public SceneObject? GoItemReturn;

    /// <summary>The sweep sphere's centre; its right axis gives the sweep's side.</summary>
    public SceneObject? GORootRaycasts;

    /// <summary>The weapon sphere's origin; its forward axis is the cast direction.</summary>
    public SceneObject? GORootRaycastsByWeapon;

    /// <summary>Seconds from the swing's start to each sweep at speed 1; a negative second time means none.</summary>
    public float[] ArrTimeCastStart = [0.2f, 0.2f, 0.2f, 0.2f];
    public float[] ArrTimeCast2Start = [-1, 0.4f, -1, 0.45f];

    public float ShakeCamMeleeAttack = 1;

    /// <summary>Seconds between two queued hits at speed 1.</summary>
    public float DeltaTimeEffectZombie = 0.05f;

    public float SpeedMelee = 1;

    /// <summary>Extra speed by the missing fraction of HP.</summary>
    public AnimationCurve SpeedMeleeCurve = AnimationCurve.Linear(0, 0, 1, 0.5f);

    /// <summary>When not 0, the HP per cent used in place of the hero's.</summary>
    public int FakePercentHP;

    public int CurWeaponIndex;

    public SceneObject?[] ArrGoItem = [];
    public SceneObject?[] ArrGoItemL = [];
    public SceneObject?[] ArrGoItemOnBack = [];

    /// <summary>The sweep side factor of each weapon; its sign gives the side.</summary>
    public int[] ArrDir = [1, 1, -1, 1];

    public HeroUpdateSkinRealTime? HeroUpdateSkinRealTime;
    public MeleeGasCollider? MeleeGasCollider;

    public float TimeItemShowDefault = 2;
    public float TimeItemShowPurple = 3;

    /// <summary>The weapons the hero owns in this battle.</summary>
    public readonly List<RESOURCE_TYPE> ListMeleeEquip = [];

    float curTimeItemShow;
    public readonly List<Zombie> listZombieBeHit = [];
    public readonly List<Gunner> listGunnersHit = [];
    readonly List<InteractiveObject> listInteractiveObjectIgnore = [];
    float curRemainTimeCastStart = float.MaxValue;
    float curRemainTimeCast2Start = float.MaxValue;
    bool isCastCombo;
    float curRemainTimeEffectZombie;
    float curRemainTimeEffectGunner;
    int hitMask;
    public readonly Dictionary<RESOURCE_TYPE, SceneObject> dicMeleeOnBack = [];
    bool isHit;
    bool isShakeCam;

    /// <summary>The kind to swing.</summary>
    public RESOURCE_TYPE CurMeleeUse = RESOURCE_TYPE.MACHETE;

    public double Damage = 100;

    /// <summary>The weapon sphere's radius, metres.</summary>
    public float RadiusCast = 10;

    /// <summary>The most the tutorial strike takes from one zombie in a frame.</summary>
    const double TutorialStrikeDamage = 99999;

    bool mirtKillAll;
    int countCheatKillAll = 1;
    int curWaveCheat = 3;

    readonly Collider[] sweepFound = new Collider[128];
    readonly RaycastHit[] weaponHits = new RaycastHit[128];
    readonly List<Zombie> candidateZombies = [];
    readonly List<Drone> candidateDrones = [];
    readonly List<Gunner> candidateGunners = [];
    readonly List<Zombie> takenZombies = [];
    readonly List<Drone> takenDrones = [];
    readonly List<Gunner> takenGunners = [];

    protected override void Awake() => hitMask = LayerMask.GetMask("Zombie", "ExplosivesObject", "Enemy");

    protected override void Start()
    {
        CheckItemOnBack(-1);
        SetPosWeapon();
    }

    HeroHidingController? Hiding =>
        (GameStateGraphScript.Instance?.GetHeroLiving() ?? Hero)?.HeroInGameInputRef?.HeroHidingController;

    /// <summary>Starts a swing of <see cref="CurMeleeUse"/> when one may start; true when it did.</summary>
    public bool CheckConditionMeleeAttack()
    {
        var anim = HeroAnimController;
        if (!anim)
            return false;
        if (anim!.IsMeleeAttacking || anim.IsUsingGrenade || anim.IsThrowingGrenade || anim.IsBattleEnd)
            return false;
        var hiding = Hiding;
        if (hiding && hiding!.IsHiding)
            return false;

        if (dicIndex.TryGetValue(CurMeleeUse, out int index))
            CurWeaponIndex = index;
        if (CurMeleeUse == RESOURCE_TYPE.MACHETE_KATANA_PURPLE && MeleeGasCollider && GORootRaycastsByWeapon)
        {
            var aim = Hero?.HeroInBattleViewController?.MyGoRaycast;
            var forward = aim is not null ? aim.Forward : GORootRaycastsByWeapon!.Transform.Forward;
            var p = GORootRaycastsByWeapon!.Transform.Position + 10 * forward;
            MeleeGasCollider!.SetUpMoving(p, p);
        }
        ShowOnly(ArrGoItem, CurWeaponIndex);
        ShowOnly(ArrGoItemL, CurWeaponIndex);
        CheckItemOnBack(CurWeaponIndex);
        listZombieBeHit.Clear();
        listGunnersHit.Clear();
        listInteractiveObjectIgnore.Clear();
        curTimeItemShow = CurMeleeUse == RESOURCE_TYPE.MACHETE_KATANA_PURPLE ? TimeItemShowPurple : TimeItemShowDefault;
        isHit = isShakeCam = false;

        float hp = FakePercentHP != 0 ? FakePercentHP / 100f : HpFraction();
        SpeedMelee = 1 + SpeedMeleeCurve.Evaluate(1 - hp);
        anim.SetFloat("SpeedMelee", SpeedMelee);
        anim.MeleeAttack(CurWeaponIndex, OnSwingEnd, At(TimeReleaseActionMelee) / SpeedMelee);
        if (!(GoItem?.ActiveSelf ?? false))
            OnShowWeapon();
        curRemainTimeCastStart = At(ArrTimeCastStart) / SpeedMelee;
        curRemainTimeCast2Start = At(ArrTimeCast2Start) / SpeedMelee;
        if (curRemainTimeCast2Start < 0)
        {
            isCastCombo = false;
            curRemainTimeCast2Start = float.MaxValue;
        }
        else
            isCastCombo = true;
        return true;
    }

    float At(float[] values) => CurWeaponIndex >= 0 && CurWeaponIndex < values.Length ? values[CurWeaponIndex] : 0;

    float HpFraction()
    {
        if (!Hero || Hero!.MaxHP <= 0)
            return 1;
        return (float)(Hero.CurHP / Hero.MaxHP);
    }

    void OnSwingEnd()
    {
        HeroCamFOVHolding.FOVChangeByMelee = 0;
        if (GoItem?.ActiveSelf ?? false)
            OnHideWeapon();
    }

    static void ShowOnly(SceneObject?[] models, int index)
    {
        for (int i = 0; i < models.Length; i++)
            models[i]?.SetActive(i == index);
    }

    /// <summary>The weapon comes into the hands (an animation event, or the swing's start).</summary>
    public void OnShowWeapon()
    {
        if (!HeroAnimController || !HeroAnimController!.IsMeleeAttacking)
            return;
        GoItem?.SetActive(true);
        GoItemL?.SetActive(true);
        GoItemReturn?.SetActive(false);
    }

    /// <summary>The weapon goes back on the back.</summary>
    public void OnHideWeapon()
    {
        GoItem?.SetActive(false);
        GoItemL?.SetActive(false);
        GoItemReturn?.SetActive(true);
        CheckItemOnBack(-1);
    }

    public void OnPlaySoundMachete(int weaponIndex)
    {
        SoundsID? sound = weaponIndex switch
        {
            0 => SoundsID.booster_machete_using_1,
            1 => SoundsID.booster_machete_katana_using,
            2 => SoundsID.booster_machete_tomahawk_using,
            3 => SoundsID.booster_machete_katana_purple_using,
            _ => null,
        };
        if (sound is { } id)
            SoundManager.Instance?.PlaySFXHuman2D(id, Hero, Gender.Male);
    }

    /// <summary>Shows the back model of each owned weapon, except the one at <paramref name="curWeaponIndex"/>.</summary>
    public void CheckItemOnBack(int curWeaponIndex)
    {
        foreach (var model in ArrGoItemOnBack)
            model?.SetActive(false);
        foreach (var kind in BackOrder)
            if (ListMeleeEquip.Contains(kind) && Back(kind) is { } back)
                back.SetActive(true);
        if (curWeaponIndex >= 0 && curWeaponIndex < ArrGoItemOnBack.Length)
            ArrGoItemOnBack[curWeaponIndex]?.SetActive(false);
    }

    SceneObject? Back(RESOURCE_TYPE kind)
    {
        if (dicMeleeOnBack.TryGetValue(kind, out var back) && back)
            return back;
        return dicIndex.TryGetValue(kind, out int i) && i < ArrGoItemOnBack.Length ? ArrGoItemOnBack[i] : null;
    }

    /// <summary>Keeps the models of the owned weapons only.</summary>
    public void CheckItemEquip()
    {
        foreach (var (kind, index) in dicIndex)
        {
            if (index >= ArrGoItemOnBack.Length || ArrGoItemOnBack[index] is not { } back)
                continue;
            dicMeleeOnBack[kind] = back;
            if (ListMeleeEquip.Contains(kind))
                continue;
            SceneObject.World.Destroy(back);
            if (index < ArrGoItem.Length && ArrGoItem[index] is { } right)
                SceneObject.World.Destroy(right);
            if (index < ArrGoItemL.Length && ArrGoItemL[index] is { } left)
                SceneObject.World.Destroy(left);
        }
    }

    /// <summary>Places the back models for the battle's hero.</summary>
    public void SetPosWeapon()
    {
        var table = HeroUpdateSkinRealTime?.ArrPosMeleeByHero;
        if (table is null)
            return;
        string hero = HeroUserDataController.CurrentBattleHero;
        foreach (var byHero in table)
        {
            if (byHero is null || byHero.name != hero)
                continue;
            foreach (var entry in byHero.ArrPosMeleeByHeroByItem)
            {
                if (Back(entry.name) is not { } back)
                    continue;
                back.Transform.LocalPosition = entry.Pos;
                back.Transform.LocalEulerAngles = entry.Rot;
                back.Transform.LocalScale = entry.Sca;
            }
        }
    }

    /// <summary>Shows one weapon in the hands outside a swing (the win pose, scripted scenes).</summary>
    public void ForceShowItem(RESOURCE_TYPE item)
    {
        if (!dicIndex.TryGetValue(item, out int index))
            return;
        ShowOnly(ArrGoItem, index);
        ShowOnly(ArrGoItemL, index);
        if (index < ArrGoItemOnBack.Length)
            ArrGoItemOnBack[index]?.SetActive(false);
        GoItemReturn?.SetActive(false);
        GoItem?.SetActive(true);
        GoItemL?.SetActive(true);
        curTimeItemShow = float.MaxValue;
    }

    public void ResetForceShowItem()
    {
        GoItemReturn?.SetActive(true);
        GoItem?.SetActive(false);
        GoItemL?.SetActive(false);
        CheckItemOnBack(-1);
    }

    /// <summary>The second sweep at once (an animation event may call it).</summary>
    public void Cast2Collider() => CastCollider(true);

    public bool IsNoTargetLeft() => listZombieBeHit.Count == 0 && listGunnersHit.Count == 0;

    protected override void Update() => Step(Time.DeltaTime);

    /// <summary>One frame of <paramref name="dt"/> scaled seconds.</summary>
    public void Step(float dt)
    {
        bool shown = GoItem?.ActiveSelf ?? false;
        curTimeItemShow -= dt;
        if (curTimeItemShow <= 0 && shown)
        {
            OnHideWeapon();
            shown = false;
        }
        curRemainTimeCastStart -= dt;
        curRemainTimeCast2Start -= dt;
        if (curRemainTimeCastStart <= 0 && shown)
        {
            curRemainTimeCastStart = float.MaxValue;
            CastCollider(false);
        }
        if (curRemainTimeCast2Start <= 0 && shown && isCastCombo)
        {
            curRemainTimeCast2Start = float.MaxValue;
            CastCollider(true);
        }
        float speed = SpeedMelee > 0 ? SpeedMelee : 1;
        curRemainTimeEffectZombie -= dt;
        if (curRemainTimeEffectZombie <= 0 && listZombieBeHit.Count > 0)
        {
            curRemainTimeEffectZombie = DeltaTimeEffectZombie / speed;
            var front = listZombieBeHit[0];
            listZombieBeHit.RemoveAt(0);
            HitAnZombie(front);
        }
        curRemainTimeEffectGunner -= dt;
        if (curRemainTimeEffectGunner <= 0 && listGunnersHit.Count > 0)
        {
            curRemainTimeEffectGunner = DeltaTimeEffectZombie / speed;
            var front = listGunnersHit[0];
            listGunnersHit.RemoveAt(0);
            HitAGunner(front);
        }
        if (IsNoTargetLeft() && isHit && !isShakeCam)
        {
            var shake =
                GameStateGraphScript
                    .Instance?.GetHeroLiving()
                    ?.HeroInGameInputRef?.GunFireController?.CrossHairShakeController
                ?? Hero?.HeroInGameInputRef?.GunFireController?.CrossHairShakeController;
            if (shake)
                shake!.ShakeCamFire(ShakeCamMeleeAttack);
            isShakeCam = true;
        }
        TutorialStrike();
    }

    void TutorialStrike()
    {
        var facade = GameStateGraphScript.Instance;
        if (!mirtKillAll || facade?.GameStateEntity is null || curWaveCheat != facade.GetCurrentWave())
            return;
        mirtKillAll = false;
        foreach (var zombie in facade.GetListZombieLiving().ToArray())
        {
            if (!zombie || zombie.IsDead())
                continue;
            mirtKillAll = true;
            // The strike takes what each one has left, so its numbers read the blow that felled it: a flat 99,999
            // over every body of the wave was a developer's figure, not a hit. A hit that leaves some standing
            // (a shield's share) is struck again next frame, as before.
            zombie.Behit_Melee(Math.Min(TutorialStrikeDamage, Math.Max(1, Math.Ceiling(zombie.CurHP))));
        }
    }

    /// <summary>One sweep: what lies in both the sweep sphere around the hero and the weapon sphere ahead is queued.</summary>
    void CastCollider(bool isCast2)
    {
        float radius = RadiusCast;
        int side = CurWeaponIndex >= 0 && CurWeaponIndex < ArrDir.Length ? ArrDir[CurWeaponIndex] : 1;
        if (isCast2)
            side = -side;
        var tutorial = QlTutorialManager.Instance;
        if (tutorial is not null && tutorial.IsTutorialNotComplete && countCheatKillAll > 0)
        {
            countCheatKillAll--;
            mirtKillAll = true;
            radius *= 1.5f;
            if (GameStateGraphScript.Instance is { } facade)
                curWaveCheat = facade.GetCurrentWave();
        }
        var physics = PhysicsWorld.Of(SceneObject.World);
        if (physics is null)
            return;
        var centre = GORootRaycasts ? GORootRaycasts!.Transform.Position : Transform.Position;
        int sweepCount = physics.OverlapSphere(centre, SweepRadius, sweepFound, hitMask);
        var origin = GORootRaycastsByWeapon ? GORootRaycastsByWeapon!.Transform : Transform;
        int weaponCount = physics.SphereCastAll(origin.Position, radius, origin.Forward, weaponHits, 0.1f, hitMask);

        candidateZombies.Clear();
        candidateDrones.Clear();
        candidateGunners.Clear();
        for (int i = 0; i < weaponCount; i++)
        {
            var collider = weaponHits[i].Collider;
            if (collider is null)
                continue;
            if (collider.GetComponentInParent<ZombieReference>()?.ZombieRef is { } z && z)
                candidateZombies.Add(z);
            else if (collider.GetComponent<Drone>() is { } d && d)
                candidateDrones.Add(d);
            else if (collider.GetComponentInParent<Gunner>() is { } g && g)
                candidateGunners.Add(g);
        }
        takenZombies.Clear();
        takenDrones.Clear();
        takenGunners.Clear();
        for (int i = 0; i < sweepCount; i++)
        {
            var collider = sweepFound[i];
            if (
                collider.GetComponentInParent<ZombieReference>()?.ZombieRef is { } z
                && z
                && candidateZombies.Contains(z)
                && !z.IsDead()
                && !takenZombies.Contains(z)
            )
            {
                takenZombies.Add(z);
                isHit = true;
            }
            if (
                collider.GetComponent<Drone>() is { } d
                && d
                && candidateDrones.Contains(d)
                && d.SceneObject.ActiveInHierarchy
                && !takenDrones.Contains(d)
            )
            {
                takenDrones.Add(d);
                isHit = true;
            }
            if (
                collider.GetComponentInParent<Gunner>() is { } g
                && g
                && candidateGunners.Contains(g)
                && !g.IsDead()
                && !takenGunners.Contains(g)
            )
            {
                takenGunners.Add(g);
                isHit = true;
            }
        }
        listZombieBeHit.AddRange(takenZombies);
        listGunnersHit.AddRange(takenGunners);
        SceneEffectObjectsController.CalculorInteractiveObjectByEffect(
            weaponHits,
            weaponCount,
            Damage,
            listInteractiveObjectIgnore
        );
        if (isCast2 && MeleeGasCollider)
            MeleeGasCollider!.SetMoving(listZombieBeHit, listInteractiveObjectIgnore, Damage, 2 * radius, radius);
    }

    /// <summary>One queued hit on a zombie, with blood and the blade's sound.</summary>
    public void HitAnZombie(Zombie? zombie)
    {
        if (!zombie)
            return;
        zombie!.Behit_Melee(Damage);
        var forward = GORootRaycasts ? GORootRaycasts!.Transform.Forward : Transform.Forward;
        var at = zombie.Transform.Position + new Vector3(0, 1, 0) - 0.3f * forward;
        EffectsManager.Instance?.PlayEffect(
            SettingDataStatic.IsRedBlood
                ? EffectID.ig_zombie_bloodshed_melee
                : EffectID.ig_zombie_bloodshed_melee_green,
            at,
            Vector3.UnitY,
            0
        );
        SoundManager.Instance?.PlaySFXObject3D(HitSound(), zombie.Transform.Position);
    }

    public void HitAGunner(Gunner? gunner)
    {
        if (!gunner || gunner!.IsDead())
            return;
        gunner.Behit((Human?)Hero, Damage);
        SoundManager.Instance?.PlaySFXObject3D(HitSound(), gunner.Transform.Position);
    }

    SoundsID HitSound() =>
        CurMeleeUse == RESOURCE_TYPE.MACHETE_TOMAHAWK
            ? SoundsID.zombie_behit_by_melee_axe
            : SoundsID.zombie_behit_by_melee;
}
