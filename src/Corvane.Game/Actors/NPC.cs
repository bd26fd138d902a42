/*
 * Init readies a pooled worker at its marker, then MoveTo and WillCarrying only store a goal and
 * set Waiting. The following Update passes the goal to the agent, and the state runs on through
 * Move and Rotote to None. A carried box goes through BeginCarrying, Carrying and EndCarrying in
 * that order, and the last of these picks the next box or raises a graph event. Fear stops the
 * agent without touching the movement state, so an interrupted order goes on once the zombie is
 * gone. The damage overloads meet in TakeDamage, which starts the death, while DeadDone reports
 * it.
 */
using System.Collections;
using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Maths;
using Corvane.Engine.Navigation;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Battle.Pools;
using Corvane.Game.Loading;
using Corvane.Game.Progression;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies;

namespace Corvane.Game.Actors;

/// <summary>
/// An unarmed worker of a battle: it walks between hero step markers when the mission says so, carries item boxes
/// of its wave to their exit marker one after another, and cowers while a zombie is near. Its death loses the battle.
/// </summary>
public partial class NPC : Human, IPoolable
{
    /// <summary>
    /// Drives StepMovement, which acts on Waiting, Move and Rotote and does nothing for None and
    /// Carrying. Whether a box is in the hands is told by IsCarrying, not by this state.
    /// </summary>
    public enum MovingState
    {
        None = 0,
        Waiting = 1,
        Move = 2,
        Rotote = 3,
        Carrying = 4,
    }

    /// <summary>
    /// ScanFear tests for Worker, so an NPC of the other kind does not cower. Init sets Worker each
    /// time.
    /// </summary>
    public enum MyType
    {
        Worker = 0,
        Hunter = 1,
    }

    /// <summary>Hit effects play at this bone.</summary>
    const string HitBoneName = "Bip001 Spine2";

    /// <summary>The loaded region whose shadows are placed once and then hidden.</summary>
    const int RegionWithoutShadows = 10;

    /// <summary>The campaign region whose dead material starts half dissolved.</summary>
    const int RegionWithDissolveOffset = 11;

    /// <summary>
    /// The id is looked up once for the class, so Init need not resolve the property name for each
    /// NPC.
    /// </summary>
    static readonly int DeadDissolveOffset = Engine.Rendering.ShaderProperty.ToId("Vector1_16D30F5D");

    const float ArrivalRadius = 0.1f; // metres, on the ground plane
    const float CarryingArrivalRadius = 1.0f;
    const float TurnSeconds = 0.5f;

    /// <summary>The single-precision 0.1 as the immortal floor's share of the maximum HP.</summary>
    const double ImmortalFloor = 0.1f;

    /// <summary>The NPC's animator (set in the template).</summary>
    public Animator? AnimatorRef;

    public int Id;
    public NPCType NPCType;
    /// <summary>
    /// The NPC's own table row, despite the field's name; Init reads the kind and the starting HP
    /// from the same row.
    /// </summary>
    public ConfigNPCData ConfigZombieDataRef;
    public string GunName = "";
    public float DamageRatio;

    /// <summary>Metres within which a living zombie makes the worker cower.</summary>
    public float RadiusFear;

    /// <summary>Moves the NPC on the navigation mesh (set in the template).</summary>
    public NavAgent? Agent;

    [MayBeEmpty("the animator's hand bone, taken at set-up")]
    public Transform? leftHand;

    [MayBeEmpty("the animator's hand bone, taken at set-up")]
    public Transform? rightHand;
    /// <summary>
    /// Orders set it to Waiting, and StepMovement advances it by at most one state per frame.
    /// </summary>
    public MovingState MyMovingState;

    /// <summary>Seconds spent turning on arrival.</summary>
    public float counter;

    /// <summary>Agent speed of the current order, metres per second.</summary>
    public float movingSpeed;

    [MayBeEmpty("the marker of the current move order; none between orders")]
    public HeroSpawnPos? desHeroSpawnPos;
    /// <summary>
    /// The facing to turn to on arrival: the marker's rotation plus the order's offset, worked out
    /// when the order is given.
    /// </summary>
    public Quaternion desRotationOffset = Quaternion.Identity;
    /// <summary>
    /// When set, the battle's zombie destination limit object is switched off as the order starts
    /// and again on arrival. Nothing in these methods switches it back on.
    /// </summary>
    public bool disableZombieDestinationLimit;
    /// <summary>
    /// Recomputed in every Move step and cleared by each new order. EndCarrying reads it to tell a
    /// delivery from a box put down on the way.
    /// </summary>
    public bool IsTargetReached;

    [MayBeEmpty("the box to pick up or being carried; none for plain moves")]
    public NPCItemBox? TargetNPCItemBox;

    /// <summary>Anchor of the world HP bar (set in the template).</summary>
    public Transform? HPPos;

    [MayBeEmpty("taken from the HP bar controller at set-up")]
    public NewHP? NewHP;
    /// <summary>
    /// True from BeginCarrying until a delivery in EndCarrying; it also widens the arrival radius
    /// in StepMove.
    /// </summary>
    public bool IsCarrying;
    /// <summary>
    /// World point of the current goal. StartAgent must run after a change, or the agent keeps
    /// walking to the old point while StepMove measures against the new one.
    /// </summary>
    public Vector3 Destination;
    /// <summary>
    /// When true, a hit leaves the animator's Injured value as Init set it; when false, the first
    /// hit turns it to 1.
    /// </summary>
    public bool BehitNotInjured;
    /// <summary>
    /// Seconds until the next footstep sound; a sound plays once it has fallen below zero.
    /// </summary>
    public float timeStepWalk;
    public bool isLeftFoot;
    public List<EffectOnZombie> ListEffectOnZombie = [];
    public SetSpeedAgentHelper? setSpeedAgentHelper;
    public DeadDisolvedEffect? DeadDisolvedEffectRef;
    public ShadowController? ShadowControllerRef;
    /// <summary>
    /// Keeps HP from falling below a tenth of the maximum, so damage alone does not kill the NPC.
    /// </summary>
    public bool IsImmortal;
    public MyType MyTypeRef = MyType.Worker;
    /// <summary>
    /// The bone for hit effects; without it PlayHitEffect still plays its sound but shows no
    /// effect.
    /// </summary>
    public Transform? posEffectBehitNormal;

    /// <summary>The speed of the current order.</summary>
    public float MovingSpeed => movingSpeed;

    protected override void Awake()
    {
        setSpeedAgentHelper = new SetSpeedAgentHelper(AnimatorRef, Agent);
        // Kept only as a fallback, because the search through the whole hierarchy below replaces
        // it whenever it finds the bone.
        posEffectBehitNormal = Transform.Find(HitBoneName);
        if (FindDescendant(Transform, HitBoneName) is { } bone)
            posEffectBehitNormal = bone;
    }

    /// <summary>
    /// Depth-first search by exact name. It tests the children but not the root itself, finishes
    /// one child's branch before the next sibling, and gives null when nothing matches.
    /// </summary>
    static Transform? FindDescendant(Transform root, string name)
    {
        for (int i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (child.SceneObject.Name == name)
                return child;
            if (FindDescendant(child, name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Set-up after the spawner has placed the NPC.</summary>
    public void Init(
        int id,
        ConfigNPCData configNPCData,
        string gunName,
        float damageRatio,
        float radiusFear,
        HeroSpawnPos heroSpawnPos,
        float rotationOffset,
        bool isInjured,
        bool behitNotInjured
    )
    {
        // Content sets the animator and the agent after the component was added, so the helper may predate them.
        if (
            setSpeedAgentHelper is null
            || setSpeedAgentHelper.agent != Agent
            || setSpeedAgentHelper.animatorRef != AnimatorRef
        )
            setSpeedAgentHelper = new SetSpeedAgentHelper(AnimatorRef, Agent);
        Id = id;
        ConfigZombieDataRef = configNPCData;
        GunName = gunName;
        DamageRatio = damageRatio;
        RadiusFear = radiusFear;
        BehitNotInjured = behitNotInjured;
        NPCType = configNPCData.Type;
        // Both values are set before the HP bar is spawned below, which is given them as its
        // starting state.
        MaxHP = CurHP = configNPCData.HP;
        AnimatorRef?.SetFloat(NPCAnimatorParams.Injured, isInjured ? 1 : 0);
        CheckIsImmortalByMission();
        // Male is 1 and both female voices are 0; with another value the animator keeps what it
        // had.
        if (GenderRef == Gender.Male)
            AnimatorRef?.SetFloat(NPCAnimatorParams.Gender, 1);
        else if (GenderRef is Gender.Female or Gender.Female_FM)
            AnimatorRef?.SetFloat(NPCAnimatorParams.Gender, 0);
        MyTypeRef = MyType.Worker;
        leftHand = AnimatorRef ? AnimatorRef!.GetBoneTransform(HumanBone.LeftHand) : null;
        rightHand = AnimatorRef ? AnimatorRef!.GetBoneTransform(HumanBone.RightHand) : null;

        desHeroSpawnPos = heroSpawnPos;
        desRotationOffset = RotationOf(heroSpawnPos, rotationOffset);
        Destination = heroSpawnPos.Transform.Position;
        // Destination has to be set by now, since StartAgent passes it on.
        StartAgent();
        // Starts in Move, not Waiting, so the agent keeps its present speed and the zombie limit
        // is not touched before arrival.
        MyMovingState = MovingState.Move;

        // Without a bar controller or a free bar the NPC lives on with no new bar, which is why
        // later uses of NewHP allow for null.
        if (NewHPController.Instance is { } bars && bars.Spawn() is { } bar)
        {
            NewHP = bar;
            bar.SetData(NewHPController.NewHPType.MyType.Ally, HPPos ?? Transform, MaxHP, CurHP);
        }

        // The object may be reused from a pool, so what belonged to its last life is cleared here:
        // effects, speed tickets and the dead material.
        ListEffectOnZombie.Clear();
        setSpeedAgentHelper?.ClearTickets();
        if (DeadDisolvedEffectRef)
            DeadDisolvedEffectRef!.ResetZombieMaterial();
        SetUpShadow();
        // Comes after the material reset, so that the reset cannot overwrite the offset.
        if (CampaignMissionsView.IntRegion == RegionWithDissolveOffset && DeadDisolvedEffectRef)
            DeadDisolvedEffectRef!.TargetChangeDead?.Material?.SetFloat(DeadDissolveOffset, -0.25f);
    }

    /// <summary>The marker's facing with the offset added to its turn about the vertical axis.</summary>
    static Quaternion RotationOf(HeroSpawnPos marker, float rotationOffset)
    {
        // Only the turn about Y changes: a marker facing 90 degrees with an offset of 30 gives
        // 120, with X and Z kept.
        var e = marker.Transform.EulerAnglesWorld;
        return EulerAngles.ToQuaternion(e.X, e.Y + rotationOffset, e.Z);
    }

    /// <summary>The mission's row decides; a finished premium or farm mission is played mortal.</summary>
    void CheckIsImmortalByMission()
    {
        // If the table, the mission record or the row is missing, IsImmortal keeps its earlier
        // value.
        if (ConfigMission.Instance is not { } table || Player.UserData.MISSION.Value is not { } record)
            return;
        if (!table.Index_Id.TryGetValue(CampaignMissionsView.MissionID, out var row))
            return;
        // Only the four listed mission types count as replayed. A finished Farm_AR mission gives a
        // mortal NPC even when its row says immortal, while a finished mission of another type
        // still follows its row.
        bool replayed =
            row.MissionType
                is MissionType.Premium_SR
                    or MissionType.Premium_MG
                    or MissionType.Farm_AR
                    or MissionType.Farm_SG
            && record.IsMissionFinished(row.Id);
        IsImmortal = !replayed && row.IsNPCImmortal;
    }

    void SetUpShadow()
    {
        if (!ShadowControllerRef)
            return;
        // The shadow takes the NPC's layer, so whatever treats objects by layer handles both
        // alike.
        ShadowControllerRef!.SceneObject.Layer = SceneObject.Layer;
        if (LoadingScreen.LoadedRegionId == RegionWithoutShadows)
        {
            // The routine needs an active component to run on, so an inactive NPC skips it.
            if (IsActiveAndEnabled)
                StartRoutine(PlaceShadowThenHide());
        }
        else
            ShadowControllerRef.EnableShadow(true);
    }

    IEnumerator PlaceShadowThenHide()
    {
        ShadowControllerRef?.EnableShadow(true);
        // Waits one frame with the shadow enabled, so that it is placed before it is hidden.
        yield return null;
        ShadowControllerRef?.EnableShadow(false);
    }

    void StartAgent()
    {
        if (!Agent)
            return;
        // Enabled first, because death or pooling may have left the agent off, and the resume and
        // the destination are meant for a running agent.
        Agent!.Enabled = true;
        Agent.IsStopped = false;
        Agent.SetDestination(Destination);
    }

    /// <summary>A plain move order to a hero step marker; a dead NPC ignores it.</summary>
    public void MoveTo(
        float movingSpeed,
        HeroSpawnPos heroSpawnPos,
        float rotationOffset,
        bool disableZombieDestinationLimit,
        float radiusFear
    )
    {
        if (IsDead())
            return;
        this.movingSpeed = movingSpeed;
        this.disableZombieDestinationLimit = disableZombieDestinationLimit;
        RadiusFear = radiusFear;
        desHeroSpawnPos = heroSpawnPos;
        desRotationOffset = RotationOf(heroSpawnPos, rotationOffset);
        Destination = heroSpawnPos.Transform.Position;
        // Dropping the box makes this a plain move: on arrival StepMove then sets PickUpItemBox to
        // false.
        TargetNPCItemBox = null;
        IsTargetReached = false;
        // The agent is not touched yet; the next Update's Waiting step gives it the destination
        // and speed.
        MyMovingState = MovingState.Waiting;
        counter = 0;
    }

    /// <summary>A carry order: the first undelivered box of the current wave meant for this kind of worker.</summary>
    public void WillCarrying(bool disableZombieDestinationLimit, float movingSpeed, float radiusFear)
    {
        if (GameStateGraphScript.Instance is not { } facade)
            return;
        this.movingSpeed = movingSpeed;
        RadiusFear = radiusFear;
        this.disableZombieDestinationLimit = disableZombieDestinationLimit;
        TargetNPCItemBox = facade.GetCarryingNPCItemBoxInCurrentWave(NPCType);
        // With no box left the goal is the NPC's own position, so it arrives at its first Move
        // step and picks nothing up.
        Destination = TargetNPCItemBox ? TargetNPCItemBox!.GetPositionCarrying() : Transform.Position;
        IsTargetReached = false;
        MyMovingState = MovingState.Waiting;
        counter = 0;
    }

    protected override void Update()
    {
        // Runs before movement, so StepMove sees the velocity that fear has just zeroed. In the
        // frame of a new order, StartAgent resumes the agent even in fear, and the next scan stops
        // it again.
        ScanFear();
        if (!IsDead())
            StepMovement(Time.DeltaTime);
    }

    /// <summary>The first living zombie within the fear radius makes a worker cower and stand still.</summary>
    void ScanFear()
    {
        if (MyTypeRef != MyType.Worker || GameStateGraphScript.Instance?.GameStateEntity is not { } state)
            return;
        var here = Transform.Position;
        bool inRange = false;
        foreach (var zombie in state.ListZombieLiving)
        {
            if (!zombie || zombie.IsDead())
                continue;
            // A zombie exactly at the radius counts. Distance is measured in three dimensions,
            // unlike the arrival test, so height matters here.
            if (Vector3.Distance(zombie.Transform.Position, here) <= RadiusFear)
            {
                inRange = true;
                break;
            }
        }
        if (inRange)
        {
            // The trigger fires only on entering fear; without the IsFear test it would be set
            // again in every frame a zombie stays near.
            if (AnimatorRef && !AnimatorRef!.GetBool(NPCAnimatorParams.IsFear))
            {
                AnimatorRef.SetTrigger(NPCAnimatorParams.Fear);
                AnimatorRef.SetBool(NPCAnimatorParams.IsFear, true);
            }
            if (Agent && Agent!.Enabled)
            {
                Agent.IsStopped = true;
                // Zeroing the velocity halts the worker at once instead of letting it slow down,
                // and it also silences the footsteps.
                Agent.Velocity = Vector3.Zero;
            }
        }
        else
        {
            // Runs in every frame without a near zombie, so a worker's IsStopped set elsewhere is
            // undone by the next scan.
            AnimatorRef?.SetBool(NPCAnimatorParams.IsFear, false);
            if (Agent && Agent!.Enabled)
                Agent.IsStopped = false;
        }
    }

    void StepMovement(float dt)
    {
        switch (MyMovingState)
        {
            case MovingState.Waiting:
                // Resumes the agent and sets its goal; the speed of the order follows here, the
                // only step of the sequence that applies it.
                StartAgent();
                if (Agent)
                    Agent!.Speed = movingSpeed;
                SwitchOffZombieLimitIfAsked();
                MyMovingState = MovingState.Move;
                break;
            case MovingState.Move:
                StepMove(dt);
                break;
            case MovingState.Rotote:
                // Counter was set to 0 on arrival, so it measures the time spent in this state.
                counter += dt;
                Transform.Rotation = Quaternion.Lerp(
                    Transform.Rotation,
                    desRotationOffset,
                    Math.Clamp(counter * TurnSeconds, 0, 1)
                );
                // Elapsed time ends the turn, not the angle reached.
                if (counter >= TurnSeconds)
                    MyMovingState = MovingState.None;
                break;
        }
    }

    void StepMove(float dt)
    {
        if (Agent && Agent!.Velocity != Vector3.Zero)
            StepFootsteps(dt);
        if (Agent)
            Agent!.Enabled = true;
        var here = Transform.Position;
        // Height is ignored: a goal at (3, 0, 4) seen from (3, 2, 4.05) is 0.05 m away and counts
        // as reached, though the points are 2 m apart in height.
        float distance = new Vector2(Destination.X - here.X, Destination.Z - here.Z).Length();
        // Uses the wide radius only with a box in hand: at 0.6 m an unladen worker walks on, while
        // a carrying one has arrived.
        IsTargetReached = distance < (IsCarrying ? CarryingArrivalRadius : ArrivalRadius);
        if (IsTargetReached)
        {
            SwitchOffZombieLimitIfAsked();
            // The box converts to true when there is one, so arrival starts the pick-up only for a
            // carry order.
            AnimatorRef?.SetBool(NPCAnimatorParams.PickUpItemBox, TargetNPCItemBox);
            MyMovingState = MovingState.Rotote;
            counter = 0;
        }
        AnimatorRef?.SetBool(NPCAnimatorParams.IsTargetReached, IsTargetReached);
    }

    void StepFootsteps(float dt)
    {
        // Plays one step, swaps the foot and sets the next wait to 1 / speed: at 2 m/s a sound
        // every half second or so, and at zero speed a wait of one second instead of a division by
        // zero.
        if (timeStepWalk < 0)
        {
            Shell.SoundManager.Instance?.PlaySFX3D(
                isLeftFoot ? Shell.SoundsID.hero_move_left_foot : Shell.SoundsID.hero_move_right_foot,
                Transform.Position,
                false,
                1,
                0
            );
            isLeftFoot = !isLeftFoot;
            float speed = Agent ? Agent!.Speed : 0;
            timeStepWalk = speed > 0 ? 1 / speed : 1;
        }
        else
            timeStepWalk -= dt;
    }

    void SwitchOffZombieLimitIfAsked()
    {
        if (disableZombieDestinationLimit && GameStateGraphScript.Instance?.GetZombieDestinationLimit() is { } limit)
            limit.SceneObject.SetActive(false);
    }

    // ---- carrying ----

    /// <summary>Where a box is taken up: half a metre in front of it, against its forward axis.</summary>
    public static Vector3 CarryingPositionOf(Transform box)
    {
        // A box at the origin facing +Z is taken up from (0, 0, -0.5). A forward axis of almost no
        // length cannot be normalised, so the box's own position is used.
        var forward = box.Forward;
        if (forward.Length() < 0.00001f)
            return box.Position;
        return box.Position - Vector3.Normalize(forward) * 0.5f;
    }

    /// <summary>Midway between the hands, where a carried box sits.</summary>
    public Vector3 GetNPCItemBoxCarryingPosition()
    {
        // Both hands are needed for a midpoint; with either missing, the NPC's own position stands
        // in.
        if (!leftHand || !rightHand)
            return Transform.Position;
        return (leftHand!.Position + rightHand!.Position) * 0.5f;
    }

    /// <summary>The box is in the worker's hands.</summary>
    public void BeginCarrying()
    {
        if (!TargetNPCItemBox)
            return;
        // Set before the box is told, so the box already sees a carrying worker if it looks back
        // at this one.
        IsCarrying = true;
        AnimatorRef?.SetBool(NPCAnimatorParams.IsCarrying, true);
        TargetNPCItemBox!.BeginCarrying(this);
    }

    /// <summary>Off to the box's exit marker.</summary>
    public void Carrying()
    {
        // Halts the walk to the box before the goal changes; StartAgent below lifts the stop
        // again.
        if (Agent && Agent!.Enabled)
            Agent.IsStopped = true;
        if (TargetNPCItemBox)
            Destination = TargetNPCItemBox!.GetPositionItemExit();
        // Cleared because the worker still counts as arrived at the box, and EndCarrying would
        // take that for a delivery.
        IsTargetReached = false;
        AnimatorRef?.SetBool(NPCAnimatorParams.IsTargetReached, false);
        StartAgent();
        MyMovingState = MovingState.Move;
    }

    /// <summary>The box is set down: delivered when the worker stood at the exit, then on to the next box.</summary>
    public void EndCarrying()
    {
        if (!TargetNPCItemBox)
            return;
        if (Agent && Agent!.Enabled)
            Agent.IsStopped = false;
        var box = TargetNPCItemBox!;
        // The box is told first, so the search for the next one runs after this delivery is known
        // to it.
        box.EndCarrying(this, IsTargetReached);
        // Set down away from the exit: IsCarrying and the target box stay as they are, and no
        // further box is looked for.
        if (!IsTargetReached)
            return;
        IsCarrying = false;
        AnimatorRef?.SetBool(NPCAnimatorParams.IsCarrying, false);
        AnimatorRef?.SetBool(NPCAnimatorParams.PickUpItemBox, false);
        var facade = GameStateGraphScript.Instance;
        TargetNPCItemBox = facade?.GetCarryingNPCItemBoxInCurrentWave(NPCType);
        if (TargetNPCItemBox)
        {
            IsTargetReached = false;
            Destination = TargetNPCItemBox!.GetPositionCarrying();
            StartAgent();
            // Skips Waiting, so the agent keeps the speed it already had.
            MyMovingState = MovingState.Move;
        }
        else if (facade)
            facade!.TriggerGraphEvent(NPCType.ToString()); // the graph hears the worker has set down its wave's last box
    }

    // ---- damage ----

    /// <summary>NPC damage, then a hit effect chosen by the zombie's kind.</summary>
    public override void Behit(Zombie? zombie, double damage)
    {
        // Damage comes first, so a killing hit plays the death sound and no hit effect.
        TakeDamage(damage, zombie);
        if (!IsDead())
            PlayHitEffect(zombie ? zombie!.GetZombieType() : ZombieType.None);
    }

    /// <summary>NPC damage, without the hit effect.</summary>
    public override void Behit(Human? human, double damage) => TakeDamage(damage, null);

    public override void BehitByEffectObject(EffectObject? effectObject, double damage) => TakeDamage(damage, null);

    void TakeDamage(double damage, Zombie? zombie)
    {
        // Comes before the death check, so even a hit on a dead NPC can set the injured pose.
        if (!BehitNotInjured)
            AnimatorRef?.SetFloat(NPCAnimatorParams.Injured, 1);
        // Later hits on a dead NPC stop here, so the death branch runs once per life.
        if (CurHP <= 0)
            return;
        CurHP -= damage;
        double shown = damage;
        double floor = MaxHP * ImmortalFloor;
        // With 100 maximum HP the floor is about 10. At 15 HP a hit of 20 would leave -5, so HP is
        // put back to 10 and the bar, if it stood at 15, loses only 5.
        if (IsImmortal && CurHP <= floor)
        {
            CurHP = floor;
            shown = (NewHP ? NewHP!.curHP : floor + damage) - floor;
        }
        // With cheats on and a positive CheatHP, HP is lifted to that value before the death test,
        // so the branch below is not reached.
        if (
            Hub.MainGame.Instance is { UseCheat: true }
            && GameStateGraphScript.Instance?.GameStateEntity?.HeroLiving is { CheatHP: > 0 } hero
            && CurHP < hero.CheatHP
        )
            CurHP = hero.CheatHP;
        NewHP?.SubHP(NewHPNumberController.NewHPNumberLostStruct.MyType.Normal, MaxHP, shown, true, -1);
        if (CurHP <= 0)
        {
            // An enabled agent would go on moving the body. StepMove would enable it again, but
            // Update skips movement for the dead.
            if (Agent)
                Agent!.Enabled = false;
            AnimatorRef?.SetBool(NPCAnimatorParams.IsDead, true);
            // Kinds without an entry in DeathSound die silently.
            if (DeathSound(NPCType) is { } sound)
                Shell.SoundManager.Instance?.PlaySFXHuman2D(sound, this, GenderRef);
        }
        else if (zombie)
            Shell.SoundManager.Instance?.PlaySFXHuman2D(Shell.SoundsID.hero_behit_scratch_1, this, GenderRef);
    }

    static Shell.SoundsID? DeathSound(NPCType type) =>
        type switch
        {
            NPCType.Woman01 or NPCType.Woman02 or NPCType.Scarlet => Shell.SoundsID.npc_female_dead_1,
            NPCType.Man01 or NPCType.Man02 => Shell.SoundsID.npc_male_dead_1,
            _ => null,
        };

    /// <summary>
    /// Called only for hits the NPC survives. RipperBoss shows no effect on purpose of its own
    /// empty case, and unlisted kinds, including None for a missing zombie, fall to the blood
    /// effect chosen in the settings.
    /// </summary>
    void PlayHitEffect(ZombieType kind)
    {
        Shell.SoundManager.Instance?.PlaySFXHuman2D(Shell.SoundsID.hero_behit_splash_1, this, GenderRef);
        if (!posEffectBehitNormal || EffectsManager.Instance is not { } effects)
            return;
        var bone = posEffectBehitNormal!;
        switch (kind)
        {
            case ZombieType.Spitter:
            case ZombieType.Ripper:
                effects.PlayEffect(EffectID.ig_hero_behit_poisoned, bone.Position, bone.Forward, 0);
                break;
            case ZombieType.EliteSpitter:
                effects.PlayEffect(EffectID.ig_hero_behit_poisonedviolet, bone.Position, bone.Forward, 0);
                break;
            case ZombieType.Hazmat:
            case ZombieType.HazmatBurn:
                // Attached to the bone, so it follows the NPC, while the other effects are played
                // at a fixed point.
                effects.PlayEffectAttactTransform(EffectID.ig_hero_behit_burned, bone, bone.Forward, 3, false, 0);
                break;
            case ZombieType.RipperBoss:
                break;
            default:
                effects.PlayEffect(
                    Screens.SettingDataStatic.IsRedBlood
                        ? EffectID.ig_hero_behit_bloodshed
                        : EffectID.ig_hero_behit_bloodshed_green,
                    bone.Position,
                    bone.Forward,
                    0
                );
                break;
        }
    }

    /// <summary>The death clip's event: the bar empties and the facade counts the death.</summary>
    public void DeadDone()
    {
        NewHP?.SubHP(NewHPNumberController.NewHPNumberLostStruct.MyType.Normal, MaxHP, CurHP, false, -1);
        // The battle learns of the death here and not in TakeDamage, so the death clip gets to
        // play first.
        GameStateGraphScript.Instance?.NPCDead(this);
    }

    public override bool IsDead() => CurHP <= 0;

    /// <summary>The animator's head bone stands in for an unset head node.</summary>
    public override Vector3 GetHeadPosition()
    {
        // The bone found is stored in Head, so the lookup is not repeated. If none is found, the
        // base method returns the zero vector.
        if (!Head && AnimatorRef)
            Head = AnimatorRef!.GetBoneTransform(HumanBone.Head);
        return base.GetHeadPosition();
    }

    public override Vector3 GetPositionByBone(HumanBone bone)
    {
        var t = AnimatorRef ? AnimatorRef!.GetBoneTransform(bone) : null;
        // Falls back to the NPC's own position, so a missing bone still gives a point on the actor
        // and not the world origin.
        return t ? t!.Position : Transform.Position;
    }

    /// <summary>The chest: the point attackers aim at and spawn cutscenes frame.</summary>
    public Transform GetAimTransform()
    {
        // Returns the node itself and not a point, so callers can follow it as the NPC moves.
        var chest = AnimatorRef ? AnimatorRef!.GetBoneTransform(HumanBone.Chest) : null;
        return chest ?? Transform;
    }

    public void PerkSetSpeed(bool isChange, int perkTicket, float speed) =>
        setSpeedAgentHelper?.PerkSetSpeed(isChange, perkTicket, speed);

    public void GameplaySetSpeed(bool isPause) => setSpeedAgentHelper?.GameplaySetSpeed(isPause);

    /// <summary>
    /// Empty because set-up needs the mission's values, which arrive through Init.
    /// </summary>
    public void OnSpawn() { }

    /// <summary>
    /// Deactivates the object whether or not it was preloaded.
    /// </summary>
    public void OnDespawn(bool isPreloaded) => SceneObject.SetActive(false);
}
