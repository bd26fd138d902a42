/*
 * Moves the boss through its fight with flags and lists that outside calls such as OnRoarDone,
 * OnStartMove, OnAttackEnter and OnAnimBehitExit push forward. Init must come first, as it takes
 * the agent's speed, reads the weak-point numbers and restarts the immune entrance. Each hit
 * override asks CanBehit before anything else; bullets and area hits then damage listCurWeakpoints
 * before the base class handles the body. A killed point goes from HitWeakpoint to
 * OnWeakpointNewlyDead, which drives the animator and may open the next phase through
 * SwitchWeakpointStateTo. ResetCurWeakpoint closes whatever phase is open, while Update keeps walk
 * speed and stagger blend in step.
 */
using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Shell;
using Corvane.Game.Weapons;
using static Corvane.Game.Zombies.CharacterColliderTypeData;
using NumberKind = Corvane.Game.Actors.NewHPNumberController.NewHPNumberLostStruct.MyType;

namespace Corvane.Game.Zombies;

/// <summary>
/// The chief boss: a giant with a baton. It comes in immune and roars, walks in at double speed until it smashes
/// an obstacle of its own kind, and that slam kills every other zombie of the battle. From then on it shows weak
/// points while it walks, the head, then the belly, then both feet; killing one staggers it, and a stagger makes
/// every body hit critical. Its heavy attack winds up slowly and pauses with an arm open, and killing the arm
/// cancels the blow.
/// </summary>
public class ZombieChiefBoss : Zombie
{
    /// <summary>
    /// Only entering APPEAR through SwitchStateTo does any work. OnStartMove writes WALK straight
    /// into curState.
    /// </summary>
    public enum STATE
    {
        APPEAR = 0,
        WALK = 1,
    }

    /// <summary>
    /// The numbers matter: SetBehitTypeValue subtracts 1 from them to get the animator's blend
    /// value, so reordering the points would select other stagger poses.
    /// </summary>
    public enum WEAKPOINT
    {
        NONE = 0,
        HEAD = 1,
        BELLY = 2,
        LEFT_FOOT = 3,
        RIGHT_FOOT = 4,
        ARM = 5,
    }

    /// <summary>
    /// A phase, not a single point: LEFT_RIGHT_FEET exposes two weak points at once. Its numbers
    /// differ from those of WEAKPOINT (ARM is 4 here and 5 there), so the two cannot be cast into
    /// each other.
    /// </summary>
    public enum WEAKPOINT_STATE
    {
        NONE = 0,
        HEAD = 1,
        BELLY = 2,
        LEFT_RIGHT_FEET = 3,
        ARM = 4,
    }

    /// <summary>Indexes into the boss's own clips.</summary>
    public enum SOUND_ID
    {
        APPEAR_ROAR = 0,
        DEAD = 1,
    }

    public const string BEHIT_TYPE = "BehitType";
    public const string MOVE_TYPE = "MoveType";

    public static readonly int IsBehitLoop = Engine.Animation.Animator.StringToHash("IsBehitLoop");
    public static readonly int AttackCancel = Engine.Animation.Animator.StringToHash("AttackCancel");
    public static readonly int AttackSpeed = Engine.Animation.Animator.StringToHash("AttackSpeed");

    /// <summary>The hit effect of the attack kinds in [<see cref="MinAttackType"/>, <see cref="MaxAttackType"/>).</summary>
    public sealed class EffectAttack
    {
        public string Name = "";
        public float MinAttackType,
            MaxAttackType;
        public ParticleSystem? GOEffHit;

        /// <summary>Where that attack lands.</summary>
        public Transform? TFAttackPos;

        /// <summary>
        /// StopEffect leaves the object inactive, so it is switched on before playing. The Stop
        /// before Play makes a second blow restart the burst instead of running into one still in
        /// progress.
        /// </summary>
        public void PlayEffect()
        {
            if (!GOEffHit)
                return;
            GOEffHit!.SceneObject.SetActive(true);
            GOEffHit.Stop(true);
            GOEffHit.Play(true);
        }

        public void StopEffect()
        {
            if (!GOEffHit)
                return;
            GOEffHit!.Stop(true);
            GOEffHit.SceneObject.SetActive(false);
        }
    }

    /// <summary>One weak point of the model, with its base HP and how much tougher it comes back each time.</summary>
    public sealed class WeakpointData
    {
        /// <summary>
        /// Looked up by Type, never by this name. The position in listWeakpointData also counts,
        /// because InitWeakpoints matches config numbers to points by index.
        /// </summary>
        public string Name = "";
        public WEAKPOINT Type;
        public ZombieChiefBossWeakpoint? WeakpointRef;
        public double hp;
        public double biasConfig;

        /// <summary>0 before the first exposure.</summary>
        public double curBias;
        public Material? mat;

        /// <summary>
        /// Gives 0 until the first Reset, since curBias starts at 0.
        /// </summary>
        public double GetHP() => hp * curBias;

        /// <summary>
        /// Sets the numbers without exposing the point. The zero curBias marks that the next Reset
        /// is the first of this life, so growth from an earlier life is forgotten.
        /// </summary>
        public void Init(double hp, double biasConfig, Material? mat)
        {
            this.hp = hp;
            this.biasConfig = biasConfig;
            this.mat = mat;
            curBias = 0;
        }

        /// <summary>Exposes the weak point again: full HP, raised by the growth factor after the first time.</summary>
        public void Reset(Template? templateUIHP)
        {
            // The first exposure uses the base HP and later ones multiply on. With hp 100 and
            // growth 1.5 the point comes back with 100, then 150, then 225. The factor grows even
            // when no WeakpointRef is set.
            curBias = curBias == 0 ? 1 : curBias * biasConfig;
            if (!WeakpointRef)
                return;
            WeakpointRef!.ResetData(hp * curBias, mat, "", templateUIHP);
            if (!WeakpointRef.Enabled)
                WeakpointRef.Enabled = true;
        }
    }

    public Transform? TFPosHitBaton;
    public CharacterColliderType? characterColliderType;

    /// <summary>Walk animation speed per unit of agent speed.</summary>
    public float speedFactorWithNavAgent = 0.2f;
    public ParticleSystem?[] arrPSRoar = [];
    public Renderer?[] arrRendererImmune = [];
    public Material? matImmune,
        matNormal;

    /// <summary>Per second: how fast the stagger blend follows its target.</summary>
    public float behitTypeChangeSpeed = 0.25f;
    public List<EffectAttack> listEffectsAttack = [];
    public ZombieChiefBossRotateToAttack? rotateToAttack;
    public List<WeakpointData> listWeakpointData = [];

    /// <summary>The ring template of a weak point's bar (a <see cref="UIHPChiefBoss"/>).</summary>
    public Template? templateUIHP;

    [NotCopied]
    public STATE curState;

    [NotCopied]
    public WEAKPOINT_STATE curWeakpointState;

    /// <summary>
    /// The value last sent to the animator and the one it moves towards. They differ only when a
    /// new stagger pose is asked for during a stagger.
    /// </summary>
    [NotCopied]
    public float animBehitType,
        targetAnimBehitType;

    /// <summary>
    /// True between OnAnimBehitEnter and OnAnimBehitExit. It makes bullet hits critical and decides
    /// whether a new stagger pose blends in or snaps.
    /// </summary>
    [NotCopied]
    public bool isBeingHit;

    /// <summary>
    /// The points exposed in the current phase. SwitchWeakpointStateTo empties and refills this
    /// list, so code walking it must not raise a kill before the walk ends.
    /// </summary>
    public readonly List<WeakpointData> listCurWeakpoints = [];
    /// <summary>
    /// Points killed since the last ResetCurWeakpoint or Init. It outlives a phase switch, which is
    /// how the second foot learns that the first is already dead.
    /// </summary>
    public readonly List<WeakpointData> listDeadWeakpoints = [];
    /// <summary>
    /// The kills of one hit, gathered first and raised afterwards by RaiseNewlyDead.
    /// </summary>
    public readonly List<WeakpointData> listNewlyDeadWeakpoints = [];

    [NotCopied]
    public float cachedSpeedFactorWithNavAgent,
        originalAgentSpeed,
        cachedAgentSpeed;

    [NotCopied]
    public float curAttackType;

    /// <summary>
    /// Gates the weak points: until the slam, OnStartMove opens none. It stays true until the next
    /// Init.
    /// </summary>
    [NotCopied]
    public bool hasSlammed;

    [NotCopied]
    public bool isImmune = true;

    [NotCopied]
    public bool isWeakpointEnabled;

    /// <summary>A copy of the current weak points for the area hit, whose kills may replace the list itself.</summary>
    readonly List<WeakpointData> areaHitWeakpoints = [];

    protected override void Awake()
    {
        base.Awake();
        TakeAgentSpeed();
    }

    /// <summary>The agent's authored speed; a template sets the agent after creation, so the first set-up takes it.</summary>
    void TakeAgentSpeed()
    {
        // Only the first positive reading is kept. With an authored speed of 1.5 the entrance runs
        // at 3, and if the boss is set up again while still at 3, the test fails and 1.5 remains
        // the base, so the speed cannot double twice.
        if (originalAgentSpeed <= 0 && Agent)
            originalAgentSpeed = Agent!.Speed;
    }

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
        // Must run before SwitchStateTo(APPEAR) below, which overwrites the agent's speed with
        // twice this value.
        TakeAgentSpeed();
        IsMirror = false;
        SetPlayEffRoar(false);
        foreach (var effect in listEffectsAttack)
            effect.StopEffect();
        isBeingHit = false;
        animBehitType = targetAnimBehitType = 0;
        // Runs before InitWeakpoints and so still uses the enabled flag of the previous life: a
        // reused boss empties its list and move pose even if the new config turns weak points off.
        // While the flag is false, only the phase field is set.
        SwitchWeakpointStateTo(WEAKPOINT_STATE.NONE);
        InitWeakpoints();
        listDeadWeakpoints.Clear();
        hasSlammed = false;
        isImmune = true;
        SwitchStateTo(STATE.APPEAR);
    }

    /// <summary>The boss's banner, bar and music wait for the end of its roar.</summary>
    public override void SetupMiniBoss() { }

    /// <summary>
    /// Reads the config as one switch, then n HP values, then n growth factors, in the order of
    /// listWeakpointData. For two points, [1, 100, 80, 1.5, 2] enables them and gives the first 100
    /// HP with growth 1.5 and the second 80 with growth 2. HP is scaled by totalBiasHP, growth is
    /// not. A missing HP reads as 0 and a missing growth as 1, which keeps the HP level.
    /// </summary>
    public void InitWeakpoints()
    {
        var p = configZombieDataRef.Params;
        int n = listWeakpointData.Count;
        // Without any params the flag keeps its present value; otherwise a first number above 0
        // turns weak points on.
        isWeakpointEnabled =
            (
                p is { Length: > 0 } ? p[0]
                : isWeakpointEnabled ? 1
                : 0
            ) > 0;
        for (int i = 0; i < n; i++)
        {
            double hp = p is not null && i + 1 < p.Length ? p[i + 1] : 0;
            double growth = p is not null && n + i + 1 < p.Length ? p[n + i + 1] : 1;
            listWeakpointData[i].Init(hp * totalBiasHP, growth, null);
        }
    }

    public void SwitchStateTo(STATE state)
    {
        curState = state;
        if (state != STATE.APPEAR)
            return;
        SetImmuneLook(true);
        // The double speed lasts until SlamObjectInteraction puts the authored speed back; the end
        // of the roar does not change it.
        if (Agent)
            Agent!.Speed = 2 * originalAgentSpeed;
    }

    /// <summary>Puts the look in the body's slot only: later slots (eyes, glows) keep their own materials.</summary>
    void SetImmuneLook(bool immune)
    {
        var look = immune ? matImmune : matNormal;
        if (look is null)
            return;
        foreach (var renderer in arrRendererImmune)
        {
            if (!renderer)
                continue;
            var slots = renderer!.Materials;
            // With one slot the material is set directly. With more, the array is cloned and
            // assigned as a whole, so the array the renderer handed out is not edited, and nothing
            // is written when slot 0 already has the look.
            if (slots.Length < 2)
                renderer.Material = look;
            else if (slots[0] != look)
            {
                var swapped = (Material[])slots.Clone();
                swapped[0] = look;
                renderer.Materials = swapped;
            }
        }
    }

    // ----- Roar -----

    public void OnRoar()
    {
        SetPlayEffRoar(true);
        PlayMy3DAudioClip((int)SOUND_ID.APPEAR_ROAR);
    }

    public void SetPlayEffRoar(bool isPlay)
    {
        foreach (var ps in arrPSRoar)
        {
            if (!ps)
                continue;
            if (isPlay)
                ps!.Play(true);
            else
                ps!.Stop(true);
        }
    }

    public void OnRoarDone()
    {
        // Only here does the boss become open to damage, so an entrance that never reaches this
        // call leaves it immune.
        isImmune = false;
        SetImmuneLook(false);
        // The override of SetupMiniBoss is empty, so the base version has to be called explicitly,
        // and only for a boss spawned as a mini boss.
        if (zombieSuperType == ZombieSuperType.MiniBoss)
            base.SetupMiniBoss();
    }

    /// <summary>Hits are ignored while immune, and the bar shows that they bounced off.</summary>
    public bool CanBehit()
    {
        // The answer has a side effect: each refused hit plays the bar's immune animation, so call
        // this once per hit and not as a plain query.
        if (!isImmune)
            return true;
        if (NewHP)
            NewHP!.PlayAnimImmuneDamage();
        return false;
    }

    // ----- Walking -----

    public void OnStartMove()
    {
        curState = STATE.WALK;
        // The phase test keeps a walk that resumes after a stagger from starting over: with the
        // belly or feet open, the phase stays. After an attack the phase is NONE, so the next walk
        // begins again at the head.
        if (hasSlammed && curWeakpointState == WEAKPOINT_STATE.NONE)
            SwitchWeakpointStateTo(WEAKPOINT_STATE.HEAD);
    }

    protected override void Update()
    {
        base.Update();
        UpdateSpeedMove();
        UpdateBehitTypeValue();
    }

    /// <summary>Writes the walk speed to the animator only when the agent's speed or the factor changed.</summary>
    public void UpdateSpeedMove()
    {
        if (!Agent || !Agent!.Enabled || Agent.IsStopped)
            return;
        // Both inputs are compared because either can change alone. At agent speed 4 and factor
        // 0.2 the animator gets 0.8, and nothing more is sent until one of the two moves.
        if (cachedSpeedFactorWithNavAgent == speedFactorWithNavAgent && cachedAgentSpeed == Agent.Speed)
            return;
        AnimatorRef?.SetFloat(ZombieAnimatorParams.MoveSpeedMultiplier, Agent.Speed * speedFactorWithNavAgent);
        cachedSpeedFactorWithNavAgent = speedFactorWithNavAgent;
        cachedAgentSpeed = Agent.Speed;
    }

    public void UpdateBehitTypeValue()
    {
        if (animBehitType == targetAnimBehitType)
            return;
        float step = behitTypeChangeSpeed * Time.DeltaTime;
        float gap = targetAnimBehitType - animBehitType;
        // Moves at most one step per frame and lands exactly on the target when the rest is
        // smaller, so it cannot swing around it and the equality test above ends the work. At 0.25
        // per second, going from 0 to 1 takes 4 seconds.
        animBehitType = MathF.Abs(gap) <= step ? targetAnimBehitType : animBehitType + MathF.Sign(gap) * step;
        AnimatorRef?.SetFloat(ZombieAnimatorParams.BehitType, animBehitType);
    }

    // ----- The slam -----

    public override void ObjectInteractionBroken(ObjectInteraction objectInteraction)
    {
        // Read before the base call, so the answer does not depend on what the base does with the
        // current target.
        bool wasTarget = CurDynamicObjectTarget && CurDynamicObjectTarget == objectInteraction;
        base.ObjectInteractionBroken(objectInteraction);
        if (objectInteraction is ObjectInteractionZombieChiefBoss && wasTarget)
            SlamObjectInteraction();
    }

    readonly List<Zombie> slamVictims = [];

    /// <summary>The smashed obstacle's blast kills every other living zombie of the battle.</summary>
    public void SlamObjectInteraction()
    {
        hasSlammed = true;
        CrossHairShakeyEffectController.ShakeCamEff(TypeCamShakeEffect.Level3);
        // The blast starts at the baton's hit point, or at the boss's own position if none is set.
        var at = TFPosHitBaton ? TFPosHitBaton!.Position : Transform.Position;
        // Each death leaves the living list, so the blast walks a copy of it.
        slamVictims.Clear();
        if (GameStateGraphScript.Instance is { } facade)
            slamVictims.AddRange(facade.GetListZombieRealLiving());
        // Death is tested again for each victim, since an earlier death in this loop may have
        // changed a later entry. The boss is on the living list too and must skip itself.
        foreach (var zombie in slamVictims)
            if (zombie && zombie != this && !zombie.IsDead())
                zombie.Behit_ChiefBossSlam(at);
        slamVictims.Clear();
        // Ends the double-speed entrance; from here the boss walks at its authored speed.
        if (Agent)
            Agent!.Speed = originalAgentSpeed;
    }

    // ----- Weak points -----

    public WeakpointData? GetWeakpoint(WEAKPOINT weakpoint)
    {
        foreach (var data in listWeakpointData)
            if (data.Type == weakpoint)
                return data;
        return null;
    }

    public bool IsWeakpointDead(WEAKPOINT type)
    {
        foreach (var data in listDeadWeakpoints)
            if (data.Type == type)
                return true;
        return false;
    }

    /// <summary>
    /// Sets the phase, then rebuilds the current list and exposes its points at full HP. With weak
    /// points disabled only the phase field changes. Old points are merely dropped from the list,
    /// not switched off, so a caller that wants them hidden must use ResetCurWeakpoint while they
    /// are still listed.
    /// </summary>
    public void SwitchWeakpointStateTo(WEAKPOINT_STATE weakpointState)
    {
        curWeakpointState = weakpointState;
        if (!isWeakpointEnabled)
            return;
        listCurWeakpoints.Clear();
        switch (weakpointState)
        {
            case WEAKPOINT_STATE.NONE:
                AnimatorRef?.SetFloat(ZombieAnimatorParams.MoveType, 0);
                break;
            case WEAKPOINT_STATE.HEAD:
                Join(WEAKPOINT.HEAD);
                AnimatorRef?.SetFloat(ZombieAnimatorParams.MoveType, 1);
                break;
            case WEAKPOINT_STATE.BELLY:
                Join(WEAKPOINT.BELLY);
                AnimatorRef?.SetFloat(ZombieAnimatorParams.MoveType, 2);
                break;
            case WEAKPOINT_STATE.LEFT_RIGHT_FEET:
                Join(WEAKPOINT.LEFT_FOOT);
                Join(WEAKPOINT.RIGHT_FOOT);
                AnimatorRef?.SetFloat(ZombieAnimatorParams.MoveType, 3);
                break;
            // Leaves MoveType alone; OnAttackEnter has just set it to 0 by passing through NONE.
            case WEAKPOINT_STATE.ARM:
                Join(WEAKPOINT.ARM);
                break;
        }
        foreach (var data in listCurWeakpoints)
            data.Reset(templateUIHP);
    }

    void Join(WEAKPOINT type)
    {
        if (GetWeakpoint(type) is { } data)
            listCurWeakpoints.Add(data);
    }

    /// <summary>
    /// The order matters: the components are switched off first, because the change to NONE empties
    /// the list that leads to them. Clearing the dead list lets the same points count as fresh
    /// kills in the next round.
    /// </summary>
    public void ResetCurWeakpoint()
    {
        foreach (var data in listCurWeakpoints)
            if (data.WeakpointRef && data.WeakpointRef!.Enabled)
                data.WeakpointRef.Enabled = false;
        listDeadWeakpoints.Clear();
        SwitchWeakpointStateTo(WEAKPOINT_STATE.NONE);
    }

    public void CheckCurWeakpointBehit(ColliderType colliderType, double damage)
    {
        if (!isWeakpointEnabled)
            return;
        // Kills are only collected inside the loop and raised after it. Raising the head's kill at
        // once would rebuild listCurWeakpoints during its own foreach, which throws.
        listNewlyDeadWeakpoints.Clear();
        foreach (var data in listCurWeakpoints)
        {
            var point = data.WeakpointRef;
            if (!point || !point!.ColliderTypes.Contains(colliderType))
                continue;
            HitWeakpoint(data, damage);
        }
        RaiseNewlyDead();
    }

    /// <summary>
    /// An area hit on every current weak point whose bar anchor lies within the blast. A kill may switch the phase
    /// and replace the current list, so the hit walks a copy taken before it starts; the old phase's points all
    /// take their share.
    /// </summary>
    public void CheckCurWeakpointBehit_GunEffectOB(object? perkRangeInfo, double damage)
    {
        // If the range cannot be read, no weak point is hit, but the caller still passes the
        // damage on to the body.
        if (
            !isWeakpointEnabled
            || !GrenadeFireEffectObject.PerkRange.TryRead(perkRangeInfo, out var centre, out float radius)
        )
            return;
        areaHitWeakpoints.Clear();
        areaHitWeakpoints.AddRange(listCurWeakpoints);
        foreach (var data in areaHitWeakpoints)
        {
            var point = data.WeakpointRef;
            if (!point || !point!.HPPos || point.ColliderTypes.Count == 0)
                continue;
            // A point exactly at the radius is still hit, and each point in range takes the full
            // damage with no falloff.
            if (Vector3.Distance(point.HPPos!.Position, centre) > radius)
                continue;
            // Kills are raised point by point, so one blast can finish both feet: the left foot's
            // kill finds the right one alive and does nothing, then the right foot's kill finds
            // the left one dead and staggers the boss.
            listNewlyDeadWeakpoints.Clear();
            HitWeakpoint(data, damage);
            RaiseNewlyDead();
        }
        areaHitWeakpoints.Clear();
    }

    void HitWeakpoint(WeakpointData data, double damage)
    {
        var point = data.WeakpointRef!;
        point.Behit(NumberKind.Normal, damage, true);
        // A dead foot stays in the current list while the other lives and can be hit again; the
        // Contains test keeps its kill from being raised twice.
        if (point.IsDead() && !listDeadWeakpoints.Contains(data))
        {
            listNewlyDeadWeakpoints.Add(data);
            listDeadWeakpoints.Add(data);
        }
    }

    void RaiseNewlyDead()
    {
        // A kill can change the phase, which does not touch this list; copy-free walking is safe here.
        for (int i = 0; i < listNewlyDeadWeakpoints.Count; i++)
            OnWeakpointNewlyDead(listNewlyDeadWeakpoints[i]);
    }

    /// <summary>
    /// Turns a kill into its reaction. Once the target is reached, head, belly and feet kills are
    /// ignored: no stagger, no sound and no next phase. The arm has no such test, as it is exposed
    /// during the attack itself. Without an animator only the sound plays and the phase stays.
    /// </summary>
    public void OnWeakpointNewlyDead(WeakpointData weakpointData)
    {
        var animator = AnimatorRef;
        switch (weakpointData.Type)
        {
            case WEAKPOINT.HEAD:
                if (IsTargetReached)
                    return;
                if (animator)
                {
                    // Target and current value are set together, so the head's stagger starts at
                    // pose 0 with nothing left to blend.
                    targetAnimBehitType = animBehitType = 0;
                    animator!.SetFloat(ZombieAnimatorParams.BehitType, 0);
                    animator.SetBool(ZombieAnimatorParams.IsBehit, true);
                    SwitchWeakpointStateTo(WEAKPOINT_STATE.BELLY);
                }
                PlaySFXStun();
                break;
            case WEAKPOINT.BELLY:
                if (IsTargetReached)
                    return;
                if (animator)
                {
                    SetBehitTypeValue(weakpointData);
                    animator!.SetBool(ZombieAnimatorParams.IsBehit, true);
                    SwitchWeakpointStateTo(WEAKPOINT_STATE.LEFT_RIGHT_FEET);
                }
                PlaySFXStun();
                break;
            case WEAKPOINT.LEFT_FOOT or WEAKPOINT.RIGHT_FOOT:
                var other = weakpointData.Type == WEAKPOINT.LEFT_FOOT ? WEAKPOINT.RIGHT_FOOT : WEAKPOINT.LEFT_FOOT;
                // One foot alone does nothing. The phase does not change here either;
                // OnAnimBehitExit closes it once the stagger is over.
                if (IsTargetReached || !IsWeakpointDead(other))
                    return;
                if (animator)
                {
                    SetBehitTypeValue(weakpointData);
                    animator!.SetBool(ZombieAnimatorParams.IsBehit, true);
                }
                PlaySFXStun();
                break;
            case WEAKPOINT.ARM:
                if (animator)
                    animator!.SetTrigger(AttackCancel);
                PlaySFXStun();
                break;
        }
    }

    /// <summary>
    /// The pose is the point's number less one: belly 1, left foot 2, right foot 3. Outside a
    /// stagger it snaps there; during one only the target moves, and UpdateBehitTypeValue carries
    /// the blend over the next frames.
    /// </summary>
    public void SetBehitTypeValue(WeakpointData weakpointData)
    {
        targetAnimBehitType = (int)weakpointData.Type - 1;
        if (!isBeingHit)
            animBehitType = targetAnimBehitType;
        AnimatorRef?.SetFloat(ZombieAnimatorParams.BehitType, animBehitType);
    }

    public void PlaySFXStun() =>
        SoundManager.Instance?.PlaySFX3D(
            SoundsID.zombie_chief_stun_1,
            Transform.Position,
            false,
            Random.Range(0.8f, 1.2f),
            -1
        );

    // ----- Stagger -----

    public void OnAnimBehitEnter()
    {
        if (Agent && Agent!.Enabled)
            Agent.IsStopped = true;
        isBeingHit = true;
    }

    public void OnAnimBehitExit()
    {
        // After a head or belly stagger the next phase is already open and must stay. Only when
        // both feet are dead is the round closed, so that the next OnStartMove can begin again at
        // the head.
        isBeingHit = false;
        if (IsWeakpointDead(WEAKPOINT.LEFT_FOOT) && IsWeakpointDead(WEAKPOINT.RIGHT_FOOT))
            ResetCurWeakpoint();
    }

    /// <summary>The boss has no generic hit reaction: it staggers only from its weak points.</summary>
    public override void PlayAnimBeHitOnBehit(ColliderType colliderType, DamageSubject damageSubject) { }

    // ----- Hit operations -----

    public override void Behit_Hero(
        Vector3 point,
        ColliderType colliderType,
        double damage,
        float critChange,
        float critDmg,
        GUN_TYPE gunType,
        ExplosionForce? explosionForce,
        Collider? colliderHit
    )
    {
        if (!CanBehit())
            return;
        // Weak points take the damage as well as the body, not instead of it: the same amount goes
        // on to the base call.
        CheckCurWeakpointBehit(colliderType, damage);
        base.Behit_Hero(
            point,
            colliderType,
            damage,
            isBeingHit ? 100 : critChange,
            critDmg,
            gunType,
            explosionForce,
            colliderHit
        );
    }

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
        if (!CanBehit())
            return;
        CheckCurWeakpointBehit_GunEffectOB(perkRangeInfo, damage);
        // The crit chance goes through as given, even during a stagger; only Behit_Hero raises it
        // to 100.
        base.Behit_GunEffectOB(damage, critChange, critDmg, explosionForce, damageSubject, perkRangeInfo, gunType);
    }

    public override void Behit_Hazmat(double damage, bool isSuicide, Vector3 posOxygen)
    {
        // The base always receives false for isSuicide, whatever the caller passed.
        if (CanBehit())
            base.Behit_Hazmat(damage, false, posOxygen);
    }

    public override void Behit_Grenade(double damage, Vector3 posGrenade)
    {
        if (CanBehit())
            base.Behit_Grenade(damage, posGrenade);
    }

    public override void Behit_Grenade(double damage, Vector3 posGrenade, GUN_TYPE gun_type)
    {
        if (CanBehit())
            base.Behit_Grenade(damage, posGrenade, gun_type);
    }

    public override void Behit_SkinEffectOB(
        double damage,
        float critChange,
        float critDmg,
        ExplosionForce? explosionForce,
        DamageSubject damageSubject
    )
    {
        if (CanBehit())
            base.Behit_SkinEffectOB(damage, critChange, critDmg, explosionForce, damageSubject);
    }

    public override void Behit_Melee(double damage)
    {
        if (CanBehit())
            base.Behit_Melee(damage);
    }

    public override void Behit_Gunners(double damage, Vector3 posGunner)
    {
        if (CanBehit())
            base.Behit_Gunners(damage, posGunner);
    }

    // ----- Attack -----

    public override void SetAttackType(float v)
    {
        base.SetAttackType(v);
        curAttackType = v;
    }

    public EffectAttack? GetEffectAttack()
    {
        // The upper bound is excluded, so ranges 0 to 1 and 1 to 2 can meet without overlapping:
        // type 1 falls in the second. If ranges do overlap, the first in the list wins.
        foreach (var effect in listEffectsAttack)
            if (effect.MinAttackType <= curAttackType && curAttackType < effect.MaxAttackType)
                return effect;
        return null;
    }

    public Transform? GetCurTFAttack() => GetEffectAttack()?.TFAttackPos;

    public void OnAttackEnter()
    {
        // Closes the walking phase first, so head, belly or feet are switched off before the arm
        // takes their place in the list.
        ResetCurWeakpoint();
        SwitchWeakpointStateTo(WEAKPOINT_STATE.ARM);
        SoundManager.Instance?.PlaySFX3D(SoundsID.zombie_chief_start_attack, Transform.Position, false, 1, -1);
    }

    public void RotateToAttack(float totalTimeRotate)
    {
        if (rotateToAttack)
            rotateToAttack!.Init(this, totalTimeRotate);
    }

    /// <summary>The end of the wind-up's pause: the arm closes and the blow comes down.</summary>
    public void OnAnimAttackPauseContinue()
    {
        // Closes the arm before the blow, so from here it can no longer be killed to cancel the
        // attack.
        ResetCurWeakpoint();
        GetEffectAttack()?.PlayEffect();
        if (TFPosHitBaton)
            SoundManager.Instance?.PlaySFX3D(
                SoundsID.zombie_chief_attack1,
                TFPosHitBaton!.Position,
                false,
                Random.Range(0.9f, 1.2f),
                -1
            );
    }

    public override void AttackDone()
    {
        if (ReceiveAttackDone)
            HitTarget();
        // Also runs when the hit is not dealt, so a phase still open at the end of the attack does
        // not carry over into the next walk.
        ResetCurWeakpoint();
    }

    /// <summary>Clip event of the cancelled attack.</summary>
    public void OnAttackCancel()
    {
        foreach (var effect in listEffectsAttack)
            effect.StopEffect();
        SoundManager.Instance?.StopSFX3D(SoundsID.zombie_chief_start_attack);
    }

    // ----- Steps, death, aim -----

    public void OnZombieStep(int foot)
    {
        // A foot number other than 0 or 1 plays no sound, but the camera still shakes.
        PlaySFXStep(foot);
        CrossHairShakeyEffectController.ShakeCamEff(TypeCamShakeEffect.Level1);
    }

    public void PlaySFXStep(int foot)
    {
        SoundsID? id = foot switch
        {
            0 => SoundsID.zombie_chief_boss_left_foot,
            1 => SoundsID.zombie_chief_boss_right_foot,
            _ => null,
        };
        if (id is { } sound)
            SoundManager.Instance?.PlaySFX2D(sound, false, Random.Range(0.85f, 1.5f), -1);
    }

    public override void BeginDead()
    {
        base.BeginDead();
        // The last kill of a wave hurries every dying body into its fast dissolve; the boss keeps its authored
        // wait, so its fall plays out before it goes back to the pool.
        SetFastDead(false);
        // Death can come in any phase. The next Init only empties the current list, so exposed
        // points must be switched off here while they are still in it.
        ResetCurWeakpoint();
        PlayMy3DAudioClip((int)SOUND_ID.DEAD);
    }

    public override Vector3 GetAimPosition(ZombiePartType part) =>
        part switch
        {
            ZombiePartType.BodyUp => GetPositionOfColliderType(ColliderType.BodyUp),
            ZombiePartType.Head => GetPositionOfColliderType(ColliderType.Head),
            _ => Vector3.Zero,
        };

    /// <summary>
    /// Gives the world position of the bone behind a collider type. Missing collider data or a
    /// missing bone gives a zero vector, the same answer GetAimPosition gives for parts other than
    /// BodyUp and Head.
    /// </summary>
    public Vector3 GetPositionOfColliderType(ColliderType type)
    {
        if (!characterColliderType || characterColliderType!.GetColliderDataByType(type) is not { } data)
            return Vector3.Zero;
        return data.Bone ? data.Bone!.Transform.Position : Vector3.Zero;
    }
}
