/*
 * Splits a zombie's life among the flowers in ListFlowers, which take its hits and do its
 * shooting. Init runs the base setup first, then binds the flowers and gives them HP and bars.
 * SubHP passes a hit on to one flower; a flower's OnDie leads to HandleFlowerDie, which plays the
 * knock-back and sets the ripper's own CurHP to 0 once no flower lives. An attack takes
 * SetAttackType, which picks a living flower and its clip, then AttackDone, which fires from that
 * flower, and OnAttackByMyTool for the pollen's hit. The two shooting indices carry the choice
 * between these steps.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Hub;
using Corvane.Game.Tables.Common;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies.Tools;
using static Corvane.Game.Zombies.CharacterColliderTypeData;
using NumberKind = Corvane.Game.Actors.NewHPNumberController.NewHPNumberLostStruct.MyType;

namespace Corvane.Game.Zombies;

/// <summary>
/// A zombie overgrown with flowers that are its life: its HP is shared out among them, hits are taken by them, and
/// it dies with its last flower. It attacks by having its living flowers, in turn, shoot pollen at the target.
/// </summary>
public class ZombieRipper : Zombie, IZombieWithPollen
{
    public const string NoFlowersError = "Thieu hoa cho zombie Ripper special roi";

    /// <summary>
    /// Holds the side of the flower that died; HandleFlowerDie sets it before the Knockback
    /// trigger, so the animator has the side when the trigger fires.
    /// </summary>
    public static readonly int KnockbackType = Animator.StringToHash("KnockbackType");
    public static readonly int Knockback = Animator.StringToHash("Knockback");

    /// <summary>Ray starts round the body, in its own frame, for the line of sight to the target.</summary>
    static readonly Vector3[] RayStarts = [new(-1, 1.5f, 0), new(1, 1.5f, 0), new(0, 1.5f, 1), new(0, 1.5f, -1)];

    [MayBeEmpty("taken from the dissolve effect's renderer when unset")]
    public Material? MatMain;
    /// <summary>
    /// List order is the shooting order. Dead flowers stay in the list, so the indices keep their
    /// meaning, and slots may be empty, so the loops test each one.
    /// </summary>
    public List<ZombieRipperFlower> ListFlowers = [];
    /// <summary>
    /// Slot the next shot starts from. ShootPollen raises it past the end of the list, so it goes
    /// through Mod before it is used as an index.
    /// </summary>
    public int curShootingFlowerIndex;
    /// <summary>
    /// Slot of the flower that fired last; SubHP sends hits of 1 or less there.
    /// </summary>
    public int lastShootingFlowerIndex;

    /// <summary>
    /// Layer mask for the sight rays; -1 means not looked up yet, and UpdateIsTargetReached fills
    /// it on first use.
    /// </summary>
    int sightMask = -1;

    public override void Init(
        int id,
        ZombieSuperType zombieSuperType,
        ZombieType zombieType,
        ZombieConfigs? zombieConfigs,
        ZombieSpawnPos? zombieSpawnPos,
        int customInput1,
        int customInput2,
        string? customInput3,
        string? customInput4,
        string? customInput5,
        string? customInput6
    )
    {
        base.Init(
            id,
            zombieSuperType,
            zombieType,
            zombieConfigs,
            zombieSpawnPos,
            customInput1,
            customInput2,
            customInput3,
            customInput4,
            customInput5,
            customInput6
        );
        IsMirror = false;
        CheckMirrorAnimator();
        // InitHPPos comes after base.Init because it divides MaxHP, and after InitFlowers so that
        // flower.Init cannot undo the HP it hands out.
        InitFlowers();
        InitHPPos();
    }

    void InitFlowers()
    {
        if (!HasAnyFlower())
        {
            Log.Error(NoFlowersError);
            return;
        }
        foreach (var flower in ListFlowers)
        {
            if (!flower)
                continue;
            flower.SetupOwner(this);
            flower.Init();
            // Removing the handler before adding it keeps a single subscription when the same
            // instance is initialised again; a second one would play the knock-back twice for one
            // death.
            flower.OnDie -= HandleFlowerDie;
            flower.OnDie += HandleFlowerDie;
        }
    }

    /// <summary>Shares the maximum HP out among the flowers; the last takes the remainder, so the shares add up.</summary>
    void InitHPPos()
    {
        int n = ListFlowers.Count;
        if (n == 0)
            return;
        // With MaxHP 100 and three flowers the share is 33 and the rest 1, so the flowers get 33,
        // 33 and 34.
        double share = Math.Floor(MaxHP / n);
        double rest = MaxHP - share * n;
        var controller = NewHPController.Instance;
        for (int i = 0; i < n; i++)
        {
            var flower = ListFlowers[i];
            if (!flower || !flower.TFHPPos)
                continue;
            // HP is set before the bar is asked for, so a flower can be fought even when no
            // controller or bar is available.
            flower.MaxHP = flower.CurHP = share + (i == n - 1 ? rest : 0);
            if (controller is null)
                continue;
            flower.NewHP = controller.Spawn();
            if (flower.NewHP is null)
                continue;
            flower.NewHP.IsOnUIEffect = false;
            flower.NewHP.ScaleBias = 1;
            flower.NewHP.SetData(
                NewHPController.NewHPType.MyType.ZombieNormal,
                flower.TFHPPos!,
                flower.MaxHP,
                flower.CurHP
            );
        }
    }

    /// <summary>The animation's split: every flower grows out to its shown size.</summary>
    public void OnSplitAnimEvent()
    {
        foreach (var flower in ListFlowers)
            if (flower)
                flower.SetShow(true);
    }

    /// <summary>
    /// Counts slots, not living flowers: it stays true after the last one has died. Use
    /// GetAnAliveFlower to ask for a living one.
    /// </summary>
    public bool HasAnyFlower() => ListFlowers is { Count: > 0 };

    /// <summary>
    /// Returns the first living flower in list order, so aim and hit effects stay on the same
    /// flower until it dies; null when none lives.
    /// </summary>
    public ZombieRipperFlower? GetAnAliveFlower()
    {
        foreach (var flower in ListFlowers)
            if (flower && !flower.IsDead)
                return flower;
        return null;
    }

    /// <summary>The flower whose blossom is nearest, dead or alive; the first of equally near ones.</summary>
    public ZombieRipperFlower? FindNearestFlowerByPos(Vector3 point) => Nearest(point, livingOnly: false);

    /// <summary>
    /// Compares squared distances, which order the same as real ones. The strict comparison keeps
    /// the earlier flower on a tie, and null comes back when no flower qualifies.
    /// </summary>
    ZombieRipperFlower? Nearest(Vector3 point, bool livingOnly)
    {
        ZombieRipperFlower? best = null;
        float bestDistance = float.MaxValue;
        foreach (var flower in ListFlowers)
        {
            if (!flower || (livingOnly && flower.IsDead))
                continue;
            float d = Vector3.DistanceSquared(flower.Position, point);
            if (d < bestDistance)
            {
                best = flower;
                bestDistance = d;
            }
        }
        return best;
    }

    /// <summary>The flowers take the hits; the ripper's own HP only drops to 0 with its last flower.</summary>
    public override void SubHP(
        NumberKind type,
        double maxHP,
        double damage,
        Vector3 point,
        ColliderType colliderType,
        Collider? colliderHit
    )
    {
        double m = GameStateGraphScript.Instance?.GameStateEntity?.GetDamageMultiplyByShield(this) ?? 1;
        // Only hits above 1 look for the flower nearest the hit point, and only they are scaled by
        // the shield: 50 with a multiplier of 0.5 costs that flower 25. Hits of 1 or less skip
        // this and go to the flower that fired last.
        if (damage > 1)
        {
            // A withered flower takes no more: a hit nearest to one goes to the nearest still in bloom, so that it neither
            // wastes the damage nor plays the dead flower's knock-back again.
            var nearest = FindNearestFlowerByPos(point);
            if (nearest is { IsDead: true })
                nearest = Nearest(point, livingOnly: true);
            if (nearest is not null)
            {
                nearest.SubHP(type, damage * m);
                return;
            }
            damage = 1;
        }
        // Mod divides by the list's count, so an empty list has to leave here.
        if (!HasAnyFlower())
            return;
        var last = ListFlowers[Mod(lastShootingFlowerIndex, ListFlowers.Count)];
        if (last && !last.IsDead)
            last.SubHP(type, damage);
    }

    /// <summary>
    /// The % operator keeps the sign of its left side, so the second step lifts negatives: Mod(-1,
    /// 4) is 3 and Mod(4, 4) is 0. n must not be 0.
    /// </summary>
    static int Mod(int i, int n) => ((i % n) + n) % n;

    void HandleFlowerDie(ZombieRipperFlower flower)
    {
        AnimatorRef?.SetFloat(KnockbackType, (float)flower.PosType);
        AnimatorRef?.SetTrigger(Knockback);
        PlayMy3DAudioClip(3);
        CheckIfDie();
    }

    /// <summary>
    /// The flower raising OnDie must already report IsDead; otherwise it would count as living here
    /// and the ripper would outlive its last flower.
    /// </summary>
    void CheckIfDie()
    {
        foreach (var flower in ListFlowers)
            if (flower && !flower.IsDead)
                return;
        CurHP = 0;
    }

    /// <summary>An area perk hits every living flower in its reach once; any other perk hits once at the flower effect point.</summary>
    public override void Behit_GunEffectOB(
        double damage,
        float critChange,
        float critDmg,
        ExplosionForce? explosionForce,
        DamageSubject damageSubject,
        object? perkRangeInfo,
        GUN_TYPE gunType
    )
    {
        if (GrenadeFireEffectObject.PerkRange.TryRead(perkRangeInfo, out var centre, out float radius) && radius > 0)
        {
            foreach (var flower in ListFlowers)
            {
                // A flower exactly at the radius is still hit. When none is in reach the perk does
                // nothing, because the return below skips the single hit.
                if (!flower || flower.IsDead || Vector3.Distance(flower.Position, centre) > radius)
                    continue;
                // Moved to each flower before its base call, so the effect point belongs to the
                // flower being hit.
                PosEffectBehitHead = flower.TFMainPart ? flower.TFMainPart : flower.Transform;
                base.Behit_GunEffectOB(
                    damage,
                    critChange,
                    critDmg,
                    explosionForce,
                    damageSubject,
                    perkRangeInfo,
                    gunType
                );
            }
            return;
        }
        PosEffectBehitHead = GetEffectTransform(ZombiePartType.Head);
        base.Behit_GunEffectOB(damage, critChange, critDmg, explosionForce, damageSubject, perkRangeInfo, gunType);
    }

    /// <summary>The next living flower in turn shoots; its side picks the attack clip.</summary>
    public override void SetAttackType(float v)
    {
        // The passed value is not used. The search starts at the current slot and wraps once: with
        // four flowers, slot 3 current and dead, slot 0 is tried next. With none living, the index
        // and the clip stay as they were.
        int n = ListFlowers.Count;
        for (int k = 0; k < n; k++)
        {
            int i = Mod(curShootingFlowerIndex + k, n);
            var flower = ListFlowers[i];
            if (!flower || flower.IsDead)
                continue;
            curShootingFlowerIndex = i;
            AnimatorRef?.SetFloat(ZombieAnimatorParams.AttackType, (float)flower.PosType);
            PlayMy3DAudioClip(1);
            return;
        }
    }

    public override void AttackDone()
    {
        // Read before base.AttackDone, so nothing that call does to the animator can change which
        // branch runs.
        bool onObject = AnimatorRef?.GetBool(ZombieAnimatorParams.AttackObjectInteraction) == true;
        base.AttackDone();
        if (onObject)
        {
            if (ReceiveAttackDone && CurDynamicObjectTarget)
                CurDynamicObjectTarget!.Behit(this, AttackDamage);
        }
        else
            ShootPollen();
    }

    /// <summary>The pollen does the damage, not the swing.</summary>
    public override void HitTarget() { }

    public virtual void ShootPollen()
    {
        if (!HasAnyFlower())
            return;
        // The flower may have died between the start of the clip and this event; then no pollen
        // flies and the index stays, and the next SetAttackType moves on to a living one.
        var flower = ListFlowers[Mod(curShootingFlowerIndex, ListFlowers.Count)];
        if (!flower || flower.IsDead)
            return;
        flower.ShootPollen();
        lastShootingFlowerIndex = curShootingFlowerIndex;
        curShootingFlowerIndex++;
    }

    /// <summary>The pollen hit: the hero is poisoned as well as hurt.</summary>
    public override void OnAttackByMyTool()
    {
        var target = CurTarget;
        if (target is null)
            return;
        // Only the living hero is poisoned; another target just takes the hit. CurTarget is read
        // when this runs, not when the pollen was fired.
        if (target == GameStateGraphScript.Instance?.GetHeroLiving())
            AffectBuffController.Instance?.AddAffectTime(AffectTimeGroup.PollenPoison, (int)configZombieDataRef.Attack);
        target.Behit(this, AttackDamage);
    }

    public override Vector3 GetAttackPosition() => CurTarget?.GetPositionByBone(HumanBone.UpperChest) ?? Vector3.Zero;

    /// <summary>Reached when the target is in range and none of four rays round the body to it is blocked.</summary>
    public override void UpdateIsTargetReached()
    {
        if (CurTarget is null)
            return;
        // Looked up once, then reused for later checks.
        if (sightMask < 0)
            sightMask = LayerMask.GetMask("Obstacle", "DirtyObject");
        var physics = SceneObject.World.GetService<PhysicsWorld>();
        var goal = GetAttackPosition();
        bool blocked = false;
        if (physics is not null)
            foreach (var local in RayStarts)
            {
                var from = Transform.TransformPoint(local);
                var toGoal = goal - from;
                float length = toGoal.Length();
                // The length test avoids dividing by zero when a start lies on the goal. Each ray
                // ends at the goal, so obstacles behind the target do not count.
                if (length > 1e-4f && physics.Raycast(from, toGoal / length, out _, length, sightMask))
                {
                    blocked = true;
                    break;
                }
            }
        // Without a physics world nothing counts as blocked, and range alone decides.
        IsTargetReached = !blocked && CurDistanceToTarget <= GetAttackRange();
        AnimatorRef?.SetBool(ZombieAnimatorParams.IsTargetReached, IsTargetReached);
    }

    /// <summary>
    /// Parts other than the head and upper body, and a ripper with no living flower, give
    /// Vector3.Zero.
    /// </summary>
    public override Vector3 GetAimPosition(ZombiePartType part) =>
        part is ZombiePartType.Head or ZombiePartType.BodyUp && GetAnAliveFlower() is { } flower
            ? flower.Position
            : Vector3.Zero;

    public override Transform? GetAimTransform(ZombiePartType part) => BoneRoot;

    public override Transform GetEffectTransform(ZombiePartType part)
    {
        if (GetAnAliveFlower() is { } flower)
            return flower.TFMainPart ? flower.TFMainPart! : flower.Transform;
        return Transform;
    }

    public override void ScaleHead(float scale)
    {
        foreach (var flower in ListFlowers)
            if (flower)
                flower.ScaleMainPartBy(scale);
    }

    public override void TransformAddObject(ZombieSuperType zombiesupertype)
    {
        // Read before the base call, so MatMain keeps the material the renderer had before
        // anything that call changes; one already set is kept.
        if (MatMain is null && DeadDisolvedEffectRef?.TargetChangeDead is { } renderer && renderer)
            MatMain = renderer.Material;
        base.TransformAddObject(zombiesupertype);
    }

    public override void PlayEffectDeadExtention()
    {
        base.PlayEffectDeadExtention();
        if (EffectOnDeadBegin is { } effect)
        {
            MainGame.RefreshOneMaterial(effect);
            effect.SetActive(true);
        }
    }

    public override void DeadDone()
    {
        // While the dissolve still waits the call is dropped, so DeadDone has to be called again
        // later to finish the death.
        if (DeadDisolvedEffectRef && DeadDisolvedEffectRef!.curDisovled == DeadDisolvedEffect.DisolvedState.Wait)
            return;
        base.DeadDone();
    }
}
