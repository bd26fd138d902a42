using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Audio;
using Corvane.Engine.Navigation;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Zombies;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies.Dismemberment;
using Corvane.Game.Zombies.Equipment;
using static Corvane.Game.Zombies.CharacterColliderTypeData;

namespace Corvane.Game.Zombies;

/// <summary>
/// The base of every enemy of a battle. A pooled template: creation runs once per instance, <see cref="Init"/> once
/// per spawn, and <see cref="Init"/> undoes every change of the previous life. Behaviour over time is driven by the
/// animator: its state behaviours call the public operations, and the zombie writes the parameters the
/// transitions test. The component sits on a child of the root that carries the animator and the agent.
/// </summary>
public partial class Zombie : Human
{
    /// <summary>One bone and the world placement it had when the cache was built.</summary>
    public sealed class BoneTransformCache(Transform transform)
    {
        public readonly Transform Transform = transform;
        public readonly Vector3 Position = transform.Position;
        public readonly Quaternion Rotation = transform.Rotation;

        public void Reset()
        {
            Transform.Position = Position;
            Transform.Rotation = Rotation;
        }
    }

    /// <summary>True from class load; nothing of the base reads it.</summary>
    public static bool CheckToUseVirtualHead = true;

    /// <summary>Damage dealt in the current battle by drone gun kinds; the hero's battle start zeroes it.</summary>
    public static double TotalDamageByDrone;

    /// <summary>Damage dealt in the current battle by the hero's gun kinds; the hero's battle start zeroes it.</summary>
    public static double TotalDamageByHero;

    /// <summary>Editor: the root bone of the skeleton.</summary>
    [MayBeEmpty("without it no bone cache is kept")]
    public Transform? BoneRoot;

    /// <summary>The ragdoll linked while the body lies dead, else null.</summary>
    [MayBeEmpty("linked only while the body lies dead")]
    public RagdollSyncer? ragdollSyncer;

    public readonly List<BoneTransformCache> boneTransformCacheList = [];
    public bool isRagdolled;

    /// <summary>Spawn number given by the spawner; recorded among the battle's dead ids.</summary>
    public int Id;

    /// <summary>The kind's table row with the mission factors applied (a value copy).</summary>
    public ConfigZombieData configZombieDataRef;

    public double AttackDamage;

    /// <summary>Seconds until the next attack may start.</summary>
    public double CurAttackDelay;

    [MayBeEmpty("set only while a breakable object is under attack")]
    public DynamicObject? CurDynamicObjectTarget;
    public Vector3 CurDynamicObjectTargetContact;

    /// <summary>Distance to <see cref="CurTarget"/>; the largest float without one.</summary>
    public float CurDistanceToTarget = float.MaxValue;

    public bool IsTargetReached;
    public Animator? AnimatorRef;

    /// <summary>Editor: the kind's animator graph.</summary>
    public AnimatorControllerBase? RuntimeAnimatorControllerRef;

    /// <summary>Editor.</summary>
    public NavAgent? Agent;

    /// <summary>Editor: the relay, moved to the root at creation.</summary>
    [MayBeEmpty("optional: the relay's set-up is skipped without one")]
    public ZombieReference? Reference;

    /// <summary>Editor: the jump controller, moved to the root at creation.</summary>
    [MayBeEmpty("optional: the checks for a jump under way are skipped without one")]
    public JumpMono? JumpMonoRef;

    /// <summary>The door of the current life, given by the spawner.</summary>
    [MayBeEmpty("the door of the current life, given by the spawner")]
    public ZombieSpawnPos? ZombieSpawnPos;

    /// <summary>Editor: fraction of the maximum HP that damage since the last reaction must reach for a new one.</summary>
    public float PercentTriggerBehit = 0.1f;

    /// <summary>Editor: the same for the kinds that step back.</summary>
    public float PercentTriggerStepback = 0.2f;

    public int ClickHunterReleaseOverride;
    public double cacheCurHPTriggerBehit;
    public double cacheCurHPTriggerStepback;
    public int customInput1;
    public int customInput2;
    public string? customInput3;
    public string? customInput4;
    public string? customInput5;

    /// <summary>Waypoints to walk through before heading for the target.</summary>
    public List<Vector3> Destinations = [];

    /// <summary>Editor: the world HP bar's anchor; its parent is the head that <see cref="ScaleHead"/> scales.</summary>
    [MayBeEmpty("a kind without one shows no world HP bar (the bosses have bars of their own)")]
    public Transform? HPPos;

    /// <summary>The world HP bar shown for this life, taken from the bars at set-up; null without one.</summary>
    [MayBeEmpty("taken from the HP bars at set-up")]
    public NewHP? NewHP;

    /// <summary>Editor.</summary>
    [MayBeEmpty("a kind without one does not dissolve when it dies")]
    public DeadDisolvedEffect? DeadDisolvedEffectRef;

    /// <summary>Where head hits play; the head bone when unset.</summary>
    public Transform? PosEffectBehitHead;

    /// <summary>Editor: preferred place of the head-shot kill effect.</summary>
    [MayBeEmpty("the head-shot effect plays at the head-hit point or the head without it")]
    public Transform? PosEffectHeadshot;

    /// <summary>Editor: shown from the start of death by some kinds; hidden at set-up.</summary>
    [MayBeEmpty("only some kinds show an effect from the start of death")]
    public SceneObject? EffectOnDeadBegin;

    /// <summary>Seconds left before a ragdolled zombie ends its death.</summary>
    public float counter = 1;

    public Vector3 startVelocity;

    /// <summary>Editor.</summary>
    [MayBeEmpty("a kind without one casts no blob shadow")]
    public ShadowController? ShadowControllerRef;

    public Vector3 LocalRadaScale = Vector3.One;

    /// <summary>Editor: eye sockets of the glowing-eye effect.</summary>
    [MayBeEmpty("the eyes glow only for a row that asks for it, and only from sockets that are set")]
    public Transform[] Eyes = [];

    /// <summary>The eye effects, one per socket, made when the eyes first glow.</summary>
    [MayBeEmpty("made when the eyes first glow")]
    public SceneObject?[] GoEyes = [];

    /// <summary>Editor: HP of a carried shield as a fraction of the maximum HP.</summary>
    public float EquipmentPercentHP;

    /// <summary>Editor: the pieces it carries (a brute's shield or staff).</summary>
    [MayBeEmpty("most zombies carry nothing")]
    public ZombieEquipment[] ListZombieEquipment = [];

    /// <summary>An attack is under way and its hit may land.</summary>
    public bool ReceiveAttackDone;

    /// <summary>Editor: never retarget to NPCs or allies.</summary>
    public bool OnlyAttackHero;

    public bool IsMirror;
    public ZombieSuperType zombieSuperType;

    /// <summary>Gun kind of the last hit by the hero's guns; UNKNOWN for any other source.</summary>
    public GUN_TYPE DeadByGunType;

    /// <summary>Editor: the kind's own sounds, played by index.</summary>
    [MayBeEmpty("only the kinds that play sounds of their own (hunter, ripper, bosses) hold any")]
    public AudioClip?[] My3DAudioClip = [];

    /// <summary>Editor: damage factor of a weak-point hit.</summary>
    public float WeakPointMultiplyDamage = 1;

    /// <summary>Editor: the weak-point object that some kinds show and hide.</summary>
    [MayBeEmpty("only the kinds that show a weak point have one")]
    public Transform? WeakPoint;

    /// <summary>Editor.</summary>
    [MayBeEmpty("a kind without one loses no limbs")]
    public ZombieQXDismembermentController? DismembermentController;

    /// <summary>Editor.</summary>
    [MayBeEmpty("when present: a kind without cuttable limbs, a bat, has no blood flow")]
    public DismembermentEffectsController? DismembermentEffectsController;

    public Vector3 cacheScale = Vector3.One;

    /// <summary>Size factor of the current life (the mini-boss scale, else 1).</summary>
    public float multiScale = 1;

    public float ForceMultiScale = 1;
    public SetSpeedAgentHelper? setSpeedAgentHelper;
    public bool isSetColliderScale;

    public bool IsCrit { get; set; }
    public ColliderType LastColliderHitType { get; set; }

    /// <summary>Status effects on the zombie, added and removed by the weapons' effect objects.</summary>
    public List<EffectOnZombie> ListEffectOnZombie = [];

    public bool isHeadShot;

    /// <summary>Game time at which the death effects play; the largest float while alive.</summary>
    public float cacheTimeDead = float.MaxValue;

    /// <summary>Product of the mission factors of the current life.</summary>
    public double totalBiasHP = 1;

    /// <summary>A forced target: the sonic grenade's decoy while it lasts.</summary>
    [MayBeEmpty("set only while a sonic grenade's lure lasts")]
    public Human? TargetControled;

    /// <summary>Editor: the head object an event puts on the zombie (a hat).</summary>
    [MayBeEmpty("no step of the zombie reads it; it only marks the model's extra head object")]
    public SceneObject? ZombieNormalVirtualHeadRef;

    /// <summary>The model's level-of-detail switch; taken from the agent's object at creation when unset.</summary>
    [MayBeEmpty("taken from the agent's object when it has one; a model without levels of detail has none")]
    public LodGroup? LODGroup;

    /// <summary>Key of the zombie's content record, set by the spawner; passed when a ragdoll is spawned.</summary>
    public int ZombieKeyInt;

    /// <summary>The kind's content record, set on the template by the battle pooling.</summary>
    public ZombieConfigs? RuntimeZombieConfigs;

    /// <summary>The push of the last hit, handed to the ragdoll.</summary>
    public ExplosionForce bulletExplosionForce = new();

    public readonly Dictionary<Engine.Physics.Collider, DismembermentPart> dicCollider_DismemberablePart = [];

    /// <summary><see cref="ZombieLoseBodyPartStatus"/> bits of the current life.</summary>
    public long statusLoseBodyPart;

    public int countLostPart;

    /// <summary>Taken from the zombie's object at creation when unset.</summary>
    [MayBeEmpty("only the kinds that crawl on when they lose a leg have one")]
    public ZombieCrawlWhenLoseLeg? zombieCrawlWhenLoseLeg;
    public float elapsedTimeTransitionLoseLeg;
    public bool isTransitionLoseLeg;
    public float fromValueTransitionLoseLeg;

    /// <summary>Hash of the animator parameter "LoseLegType".</summary>
    public static readonly int idAnimatorLoseLeg = Animator.StringToHash("LoseLegType");

    /// <summary>Seconds of the lose-leg blend.</summary>
    public const float TOTAL_TIME_TRANSITION_LOSE_LEG = 1.0f;

    /// <summary>Id of the last hero shot that played a hit sound on this zombie.</summary>
    public int bulletHitSound = -1;

    /// <summary>Frame number before which no new hit reaction is considered.</summary>
    public int countFrameCheckAnimBehit;

    /// <summary>Real time until which hit reactions pick a random sub-type.</summary>
    public float timeBehitAnim;

    /// <summary>Real time until which no step-back starts.</summary>
    public float timeBehitAnimStepback;

    /// <summary>Raised when the death has finished, once per death.</summary>
    public event Action<Zombie>? OnDeadDone;

    /// <summary>Written by the move states.</summary>
    public bool IsMoving { get; set; }

    public AnimatorOverrideController? animatorOverrideController;

    /// <summary>The scale the model shows, per axis: the creation scale times the two size factors.</summary>
    public Vector3 CacheScale => cacheScale * multiScale * ForceMultiScale;

    // ----- The actor's operations -----

    /// <summary>Zombies do not hurt zombies.</summary>
    public override void Behit(Zombie? zombie, double damage) { }

    public override void Behit(Human? human, double damage) { }

    public override void BehitByEffectObject(EffectObject? effectObject, double damage) { }

    /// <summary>The aim point of the head for the head bone, of the upper body for any other bone.</summary>
    public override Vector3 GetPositionByBone(HumanBone bone) =>
        bone == HumanBone.Head ? GetAimPosition(ZombiePartType.Head) : GetAimPosition(ZombiePartType.BodyUp);

    public override bool IsDead() => CurHP <= 0;

    // ----- Small virtual operations of the base -----

    public virtual void ScaleHead(float scale)
    {
        var head = HPPos?.Parent;
        if (head is not null)
            head.LocalScale = new Vector3(scale);
    }

    /// <summary>The elite kind checks whether it is aimed at.</summary>
    public virtual void UpdateWhenBeAim() { }

    /// <summary>The crawler reads its spawn parameters.</summary>
    public virtual void UpdateCustomInput() { }

    /// <summary>Tells the dismemberment that the death effect switched the materials.</summary>
    public virtual void PlayEffectDeadExtention() => DismembermentController?.OnAfterZombiePlayEffectDead();

    public virtual void SetAttackType(float v) => AnimatorRef?.SetFloat(ZombieAnimatorParams.AttackType, v);

    public virtual void OnHeroFireBullet() => AnimatorRef?.SetBool(ZombieAnimatorParams.Fired, true);

    /// <summary>The head bone for the head, else the chest bone; the zero vector without animator or bone.</summary>
    public virtual Vector3 GetAimPosition(ZombiePartType part)
    {
        var bone = GetBoneTransform(part == ZombiePartType.Head ? HumanBone.Head : HumanBone.Chest);
        return bone is null ? Vector3.Zero : bone.Position;
    }

    /// <summary>The chest bone, whatever the part.</summary>
    public virtual Transform? GetAimTransform(ZombiePartType part) => GetBoneTransform(HumanBone.Chest);

    public virtual List<Transform> GetEffectTransforms(ref List<Transform>? list, ZombiePartType defaultPart)
    {
        list ??= [];
        list.Clear();
        list.Add(GetEffectTransform(defaultPart));
        return list;
    }

    /// <summary>The head bone for the head (the chest when there is none), else the chest; the zombie itself without either.</summary>
    public virtual Transform GetEffectTransform(ZombiePartType part)
    {
        var chest = GetBoneTransform(HumanBone.Chest);
        var chosen = part == ZombiePartType.Head ? GetBoneTransform(HumanBone.Head) ?? chest : chest;
        return chosen ?? Transform;
    }

    public virtual Transform? GetSpineTransform() => GetBoneTransform(HumanBone.Spine);

    public virtual Transform? GetBoneTransform(HumanBone bone) =>
        AnimatorRef ? AnimatorRef!.GetBoneTransform(bone) : null;

    public virtual float GetAttackRange() => configZombieDataRef.AttackRange;

    public virtual void PlayMy3DAudioClip(int index)
    {
        if (index < 0 || index >= My3DAudioClip.Length)
            return;
        if (My3DAudioClip[index] is { } clip)
            SoundManager.Instance?.PlaySFX3DCDN(clip, Transform.Position, false, 1, -1);
    }

    /// <summary>Spitters and the ripper attach objects here.</summary>
    public virtual void TransformAddObject(ZombieSuperType zombiesupertype) { }

    /// <summary>Throwing kinds aim from here.</summary>
    public virtual Vector3 GetAttackPosition() => Vector3.Zero;

    /// <summary>Kinds with tools attack through them.</summary>
    public virtual void OnAttackByMyTool() { }

    // ----- Other subsystems' calls -----

    public ZombieType GetZombieType() => configZombieDataRef.Type;

    public int GetZombieID() => configZombieDataRef.Id;

    public float GetZombieAttackRange() => configZombieDataRef.AttackRange;

    public new float GetPercentHP() => (float)CurHP / (float)MaxHP;

    public double GetConfigParamAt(int index, double defaultValue)
    {
        var values = configZombieDataRef.Params;
        return values is not null && index >= 0 && index < values.Length ? values[index] : defaultValue;
    }

    public void PerkSetSpeed(bool isChange, int perkTicket, float speed) =>
        setSpeedAgentHelper?.PerkSetSpeed(isChange, perkTicket, speed);

    public void GameplaySetSpeed(bool isPause) => setSpeedAgentHelper?.GameplaySetSpeed(isPause);

    public void SetIsCanMove(bool value) => AnimatorRef?.SetBool(ZombieAnimatorParams.IsCanMove, value);

    public void UpdateIsCanMove() => SetIsCanMove(true);

    public void SetAgentPriority(int i)
    {
        if (Agent)
            Agent!.AvoidancePriority = i;
    }

    /// <summary>Only while the agent is enabled; stopping also zeroes its velocity.</summary>
    public void SetAgentIsStopped(bool b)
    {
        if (!Agent || !Agent!.Enabled)
            return;
        Agent.IsStopped = b;
        if (b)
            Agent.Velocity = Vector3.Zero;
    }

    public void SetIsInBlockStep(bool value) => AnimatorRef?.SetBool(ZombieAnimatorParams.IsInBlockStep, value);

    public void SetFallingSpeed(float value) => AnimatorRef?.SetFloat(ZombieAnimatorParams.AnimFallingSpeed, value);

    public void SetJumpOnOffMeshLinkSpeed(float value) =>
        AnimatorRef?.SetFloat(ZombieAnimatorParams.AnimJumpOnOffMeshLinkSpeed, value);

    public void ResetTriggerJumpOnOffMeshLink() => AnimatorRef?.ResetTrigger(ZombieAnimatorParams.JumpOnOffMeshLink);

    /// <summary>There is a target and the two stand within 0.5 of each other in height.</summary>
    public bool SameSamePlaneWithTarget()
    {
        var target = CurTarget;
        return target is not null && MathF.Abs(Transform.Position.Y - target.Transform.Position.Y) <= 0.5f;
    }

    public bool IsMatchLoseBodyPartStatus(ZombieLoseBodyPartStatus status) => (statusLoseBodyPart & (long)status) != 0;

    public bool IsHeadShot() => isHeadShot;

    public bool IsHeadDead() => IsDead() && isHeadShot;

    public AnimatorOverrideController? GetAnimOverride() => animatorOverrideController;

    /// <summary>Sets an object's layer and every descendant's.</summary>
    public static void SetLayerRecursively(SceneObject? target, int layer)
    {
        if (target is null)
            return;
        target.Layer = layer;
        var t = target.Transform;
        for (int i = 0; i < t.ChildCount; i++)
            SetLayerRecursively(t.GetChild(i).SceneObject, layer);
    }

    /// <summary>Raises <see cref="OnDeadDone"/>; the end of death calls it.</summary>
    protected void RaiseDeadDone() => OnDeadDone?.Invoke(this);
}
