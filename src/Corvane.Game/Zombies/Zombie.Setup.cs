/*
 * Prepares a zombie instance for play and resets it for each life it is reused for. Awake does the
 * lasting work of wiring helpers, finding the animator and caching bones, while Init rebuilds the
 * per-life state and must run again for every spawn. Init first reads the kind's row through
 * GetConfigZombieData, which applies the mission and wave HP factor, then lets SetUpBySuperType
 * replace those stats for bosses, and only afterwards derives the hit-reaction thresholds from the
 * final HP. Mirroring, perk animation, collider switching and collider widening are separate entry
 * points that work on the same animator, skeleton root and collider references.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Assets;
using Corvane.Engine.Maths;
using Corvane.Engine.Navigation;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Framework.Utils;
using Corvane.Game.Actors;
using Corvane.Game.Battle;
using Corvane.Game.DevTools;
using Corvane.Game.Heroes;
using Corvane.Game.Hub;
using Corvane.Game.Hub.Rules;
using Corvane.Game.Loading;
using Corvane.Game.Player;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tables.Zombies;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies.Dismemberment;

namespace Corvane.Game.Zombies;

public partial class Zombie
{
    /// <summary>The built-in eye effect, followed by the row's colour suffix.</summary>
    public const string EyeEffectPath = "Effect/Zombie/ig_zombie_particle_eye_";

    /// <summary>The scale that flips the skeleton root left to right (its x axis is the body's side).</summary>
    public static readonly Vector3 MirroredBoneScale = new(-1, 1, 1);

    /// <summary>
    /// Used when the world offers no GameRandom service. It is static with a fixed seed, so the
    /// zombies that fall back to it draw from one shared, repeatable sequence.
    /// </summary>
    static readonly GameRandom fallbackRandom = new(0x5EED);

    /// <summary>The hub's battle type of a campaign battle.</summary>
    const int CampaignBattleType = 1;

    // The template's hit-reaction values: a mini-boss life overrides them, and the next life starts from these.
    float templatePercentTriggerBehit;
    float templatePercentTriggerStepback;
    int templateClickHunterReleaseOverride;
    bool templateValuesKept;

    /// <summary>The battle's seeded randomness, so that a seed gives one run.</summary>
    protected GameRandom Random => SceneObject.World.GetService<GameRandom>() ?? fallbackRandom;

    /// <summary>The root of the model: the animator's object, or the zombie's parent before there is an animator.</summary>
    protected SceneObject RootObject =>
        AnimatorRef ? AnimatorRef!.SceneObject : Transform.Parent?.SceneObject ?? SceneObject;

    /// <summary>The creation steps, once per instance.</summary>
    protected override void Awake()
    {
        // Captured before anything can apply mini-boss overrides. Init makes the same call, and
        // whichever runs first does the capture.
        KeepTemplateValues();
        var parent = Transform.Parent?.SceneObject;
        // A reference sitting on this very object is moved to the parent: copied there, destroyed
        // here, and the field repointed to the copy. One that already lives on another object is
        // left where it is.
        if (Reference && parent is not null && Reference!.SceneObject == SceneObject)
        {
            var copy = GUtils.CopyComponent<ZombieReference>(Reference, parent);
            SceneObject.World.DestroyImmediate(Reference);
            Reference = copy;
        }
        // Set only after the possible move, so the back link lands on the surviving component
        // rather than on the destroyed one.
        if (Reference)
            Reference!.ZombieRef = this;
        // Same move to the parent as for Reference. The surviving component is then disabled, so
        // jumping starts switched off.
        if (JumpMonoRef && parent is not null && JumpMonoRef!.SceneObject == SceneObject)
        {
            var copy = GUtils.CopyComponent<JumpMono>(JumpMonoRef, parent);
            SceneObject.World.DestroyImmediate(JumpMonoRef);
            JumpMonoRef = copy;
        }
        if (JumpMonoRef)
            JumpMonoRef!.Enabled = false;

        if (BoneRoot)
            CacheBones(BoneRoot!);
        DeadDisolvedEffectRef?.SetOwner(this);
        // One empty slot per eye. ShowEyes fills a slot the first time it needs it and later lives
        // reuse the object.
        GoEyes = new SceneObject?[Eyes.Length];

        AnimatorRef = GetComponentInParent<Engine.Animation.Animator>(includeInactive: true);
        // An assigned Head wins. The bone lookup is tried only on a humanoid rig, so for other
        // rigs Head can stay null, which Init checks for.
        if (!Head && AnimatorRef && AnimatorRef!.IsHuman)
            Head = AnimatorRef.GetBoneTransform(HumanBone.Head);
        // Recorded before this class writes any mirrored or boosted scale to the animator's
        // transform. Reading it later could take a flipped or enlarged size as the base.
        if (AnimatorRef)
            cacheScale = AnimatorRef!.Transform.LocalScale;
        // Needs the animator found above, so it cannot move ahead of that lookup.
        setSpeedAgentHelper = new SetSpeedAgentHelper(AnimatorRef, Agent);
        if (!LODGroup && Agent)
            LODGroup = Agent!.GetComponent<Engine.Rendering.LodGroup>();
        if (!zombieCrawlWhenLoseLeg)
        {
            zombieCrawlWhenLoseLeg = GetComponent<ZombieCrawlWhenLoseLeg>();
            zombieCrawlWhenLoseLeg?.Setup(this, AnimatorRef);
        }
        LODByPerformance.Instance?.SetLODValue(LODGroup);
    }

    /// <summary>
    /// Copies the hit-reaction values into the template fields exactly once per instance. Init
    /// restores from these fields, so a mini-boss override lasts for one life only.
    /// </summary>
    void KeepTemplateValues()
    {
        // Without this guard, an Init that follows a mini-boss life would record the boss's
        // overrides as the template.
        if (templateValuesKept)
            return;
        templateValuesKept = true;
        templatePercentTriggerBehit = PercentTriggerBehit;
        templatePercentTriggerStepback = PercentTriggerStepback;
        templateClickHunterReleaseOverride = ClickHunterReleaseOverride;
    }

    /// <summary>Depth first, a node before its children, children in order; no recursion.</summary>
    void CacheBones(Transform root)
    {
        // Clearing first makes a repeated call rebuild the list instead of appending duplicates.
        boneTransformCacheList.Clear();
        var stack = new Stack<Transform>();
        stack.Push(root);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            boneTransformCacheList.Add(new BoneTransformCache(t));
            // Children are pushed last to first because the stack reverses them. For a root with
            // children A and B, B is pushed, then A, so A and its whole subtree are listed before
            // B.
            for (int i = t.ChildCount - 1; i >= 0; i--)
                stack.Push(t.GetChild(i));
        }
    }

    /// <summary>
    /// Sets the pooled instance up for one life: <paramref name="id"/> is the spawner's running number,
    /// <paramref name="zombieSpawnPos"/> the door (its appear type picks the appear clip), the custom inputs the
    /// spawn row's free parameters (the base keeps the first five; the sixth and the record are for kinds).
    /// </summary>
    public virtual void Init(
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
        KeepTemplateValues();
        // The agent stays disabled through setup, and UpdateDestination enables it again once
        // there is a target to walk to.
        if (Agent)
        {
            Agent!.Enabled = false;
            Agent.ObstacleAvoidance = NavAvoidanceQuality.High;
        }
        Pri_CheckAndShowFakeShadow();
        EndRagdoll();

        ZombieSpawnPos = zombieSpawnPos;
        this.customInput1 = customInput1;
        this.customInput2 = customInput2;
        this.customInput3 = customInput3;
        this.customInput4 = customInput4;
        this.customInput5 = customInput5;

        // The override controller is created once and kept across lives. Assigning and rebinding
        // come before the parameter writes further down, so this life's values go to the rebound
        // animator.
        if (AnimatorRef && RuntimeAnimatorControllerRef is not null)
        {
            animatorOverrideController ??= new AnimatorOverrideController(RuntimeAnimatorControllerRef, "Zombie");
            AnimatorRef!.Controller = animatorOverrideController;
            AnimatorRef.Rebind();
        }
        DeadDisolvedEffectRef?.ResetZombieMaterial();
        // Falls back to the head bone when no hit-effect position was assigned. The result is
        // kept, so later lives skip the lookup.
        if (!PosEffectBehitHead)
            PosEffectBehitHead = GetBoneTransform(HumanBone.Head);
        if (PosEffectBehitHead)
            PosEffectBehitHead!.LocalScale = Vector3.One;
        if (Head)
            Head!.LocalScale = Vector3.One; // a head-shot kill of the last life shrank it

        // Effects and speed changes left over from the last life are dropped here, so a reused
        // body does not start out slowed.
        ListEffectOnZombie.Clear();
        setSpeedAgentHelper?.ClearTickets();
        setSpeedAgentHelper?.PerkSetSpeed(false, 0, 0);

        // Restore what a mini-boss life overrode, so a normal life after it reacts like the template.
        PercentTriggerBehit = templatePercentTriggerBehit;
        PercentTriggerStepback = templatePercentTriggerStepback;
        ClickHunterReleaseOverride = templateClickHunterReleaseOverride;

        SetIsCanMove(true);
        Id = id;
        // Has to precede ShowEyes, the stat assignments and the mini-boss row, which all read this
        // row. The call also refreshes totalBiasHP for the current wave.
        configZombieDataRef = GetConfigZombieData(zombieType);
        ShowEyes();

        var animator = AnimatorRef;
        animator?.SetFloat(ZombieAnimatorParams.IdleType, Random.Range(0, 4));
        // Runs even without an animator, since the appear sound does not depend on one.
        SetWalkStyleAndPlayAppearSound(zombieType);
        if (animator is not null)
        {
            animator.SetTrigger(ZombieAnimatorParams.Appear);
            // Without a door the appear type is 0.
            animator.SetInteger(ZombieAnimatorParams.AppearType, zombieSpawnPos ? (int)zombieSpawnPos!.AppearType : 0);
            animator.SetFloat(ZombieAnimatorParams.AppearAnim, Random.Range(1, 4));
        }

        // Base stats from the row. They are provisional, because SetUpBySuperType below may
        // replace HP and attack for a boss.
        MaxHP = CurHP = configZombieDataRef.Hp;
        AttackDamage = configZombieDataRef.Attack;
        // The row holds attacks per unit of time and the delay is its inverse: a speed of 2 gives
        // a delay of 0.5.
        CurAttackDelay = 1f / configZombieDataRef.AttackSpeed;

        EnableCollider(true);
        // A body that died by its death clip left its move state with the agent stopped.
        if (Agent)
            Agent!.IsStopped = false;
        isRagdolled = false;
        deadDoneThisLife = false;
        counter = 1;
        ScaleHead(1);

        // Mirrors every other model by its place among its siblings, for variety that needs no
        // random draw: indices 0 and 2 are mirrored, 1 and 3 are not. Without an animator there is
        // no mirroring.
        IsMirror = AnimatorRef && AnimatorRef!.Transform.GetSiblingIndex() % 2 == 0;
        CheckMirrorAnimator();

        // The super type is applied after the base stats because its boss branches overwrite them.
        this.zombieSuperType = zombieSuperType;
        TransformAddObject(zombieSuperType);
        SetUpBySuperType(zombieSuperType);

        // Taken after the super type is applied, so the thresholds start from the real HP. With a
        // row HP of 100 and a boost of 5 they start at 500, whereas reading them earlier would
        // give 100.
        cacheCurHPTriggerBehit = CurHP;
        cacheCurHPTriggerStepback = CurHP;
        if (AnimatorRef)
            AnimatorRef!.Enabled = true;
        // The list may hold null entries, which are skipped.
        foreach (var equipment in ListZombieEquipment)
            equipment?.Init();
        GunEffectSystem.Instance?.ZombieRevive(this);

        DeadByGunType = GUN_TYPE.UNKNOWN;
        // The largest float means that no death has been timed in this life.
        cacheTimeDead = float.MaxValue;
        StaticUtil.SetActiveSceneObject(EffectOnDeadBegin, false);
        isHeadShot = false;
        IsCrit = false;
        LastColliderHitType = CharacterColliderTypeData.ColliderType.None;

        // Lost-limb state is cleared as a group: flags, animator value, transition and count. A
        // reused body would otherwise start its new life already counted as maimed.
        statusLoseBodyPart = 0;
        GiveBackJumps();
        animator?.SetFloat(idAnimatorLoseLeg, 0);
        isTransitionLoseLeg = false;
        countLostPart = 0;
        InitDismemberment();
        zombieCrawlWhenLoseLeg?.Init();
        RadaController.Instance?.CreateRadaObject2(this);
    }

    /// <summary>
    /// Activates one effect per eye for rows that ask for it. Reads configZombieDataRef, so the row
    /// must be loaded first.
    /// </summary>
    void ShowEyes()
    {
        if (!configZombieDataRef.ShowEyeEffect)
            return;
        // Bounded by both arrays, because GoEyes was sized from Eyes in Awake and would be shorter
        // if Eyes had grown since.
        for (int i = 0; i < Eyes.Length && i < GoEyes.Length; i++)
        {
            if (!GoEyes[i])
            {
                var template = Assets.Load<Template>(EyeEffectPath + configZombieDataRef.ColorEyeEffect);
                // A missing effect or an unassigned eye skips just this slot, leaving it empty so
                // that the next life tries again.
                if (template is null || !Eyes[i])
                    continue;
                // Parented to the eye and then zeroed, so the effect sits exactly on it and
                // follows the head's animation.
                var eye = template.Instantiate(SceneObject.World, Eyes[i]);
                eye.Transform.LocalPosition = Vector3.Zero;
                eye.Transform.LocalRotation = Quaternion.Identity;
                eye.Transform.LocalScale = Vector3.One;
                GoEyes[i] = eye;
            }
            GoEyes[i]!.SetActive(true);
        }
    }

    /// <summary>
    /// Chooses the walk blend values and the appear sound by kind. A kind without a case keeps its
    /// current animator values and plays nothing. The animator calls are null-conditional, so a
    /// missing animator affects only the movement style.
    /// </summary>
    void SetWalkStyleAndPlayAppearSound(ZombieType kind)
    {
        var a = AnimatorRef;
        SoundsID? sound = null;
        switch (kind)
        {
            case ZombieType.WalkerMale or ZombieType.WalkerFemale:
                a?.SetFloat(ZombieAnimatorParams.MoveType, 0);
                a?.SetFloat(ZombieAnimatorParams.MoveAnim, Random.Range(0, 8));
                sound =
                    kind == ZombieType.WalkerMale ? SoundsID.zombie_appearing_male : SoundsID.zombie_appearing_female;
                break;
            case ZombieType.RunnerMale or ZombieType.EliteMale:
                a?.SetFloat(ZombieAnimatorParams.MoveType, 1);
                a?.SetFloat(ZombieAnimatorParams.MoveAnim, Random.Range(0, 2));
                sound = SoundsID.zombie_appearing_male;
                break;
            // Shares move type 1 with the male runners but draws from bounds 2 to 4 instead of 0
            // to 2, which selects different clips within the same blend.
            case ZombieType.RunnerFemale or ZombieType.EliteFemale:
                a?.SetFloat(ZombieAnimatorParams.MoveType, 1);
                a?.SetFloat(ZombieAnimatorParams.MoveAnim, Random.Range(2, 4));
                sound = SoundsID.zombie_appearing_female;
                break;
            case ZombieType.Spitter:
                a?.SetFloat(ZombieAnimatorParams.MoveType, 1);
                a?.SetFloat(ZombieAnimatorParams.MoveAnim, Random.Range(0, 2));
                sound = SoundsID.zombie_appearing_spitter;
                break;
            // Sets only the sound and leaves the move values alone, unlike the plain spitter.
            case ZombieType.EliteSpitter:
                sound = SoundsID.zombie_appearing_spitter;
                break;
            case ZombieType.Hazmat or ZombieType.HazmatBurn:
                a?.SetFloat(ZombieAnimatorParams.MoveType, 0);
                a?.SetFloat(ZombieAnimatorParams.MoveAnim, Random.Range(0, 8));
                // Hazmat kinds move at 0.8 of the normal multiplier. The other cases here do not
                // write this parameter.
                a?.SetFloat(ZombieAnimatorParams.MoveSpeedMultiplier, 0.8f);
                sound = SoundsID.zombie_appearing_hazmat;
                break;
            case ZombieType.Brute or ZombieType.BruteShield or ZombieType.BruteStaff:
                sound = SoundsID.zombie_appearing_brute;
                break;
            case ZombieType.Crawler:
                sound = SoundsID.zombie_appearing_crawler;
                break;
            case ZombieType.Jumper:
                sound = SoundsID.zombie_appearing_jumper;
                break;
            case ZombieType.Bat or ZombieType.RipperBoss:
                sound = SoundsID.zombie_appearing_bat;
                break;
            // Plays its clip through PlayMy3DAudioClip, so sound stays null and the shared call at
            // the end is skipped. The ripper does the same.
            case ZombieType.Hunter:
                PlayMy3DAudioClip(0);
                break;
            case ZombieType.Ripper:
                a?.SetFloat(ZombieAnimatorParams.MoveType, 1);
                a?.SetFloat(ZombieAnimatorParams.MoveAnim, Random.Range(0, 2));
                PlayMy3DAudioClip(0);
                break;
            case ZombieType.Police:
                a?.SetFloat(ZombieAnimatorParams.MoveType, 0);
                a?.SetFloat(ZombieAnimatorParams.MoveAnim, 0);
                sound = SoundsID.zombie_appearing_male;
                break;
        }
        if (sound is { } id)
            SoundManager.Instance?.PlaySFX3D(id, Transform.Position, false, 1, -1);
    }

    /// <summary>
    /// Applies what depends on the super type: scale, boss stats, HP bar and music. Expects MaxHP,
    /// CurHP and AttackDamage to hold the row's values already.
    /// </summary>
    void SetUpBySuperType(ZombieSuperType superType)
    {
        switch (superType)
        {
            case ZombieSuperType.Normal:
                // Reset explicitly, because this instance may have been an enlarged mini-boss in
                // its last life.
                multiScale = 1;
                ApplyModelScale();
                TakeHPBar(NewHPController.NewHPType.MyType.ZombieNormal);
                break;
            // Attack and both HP values get the same fixed number in place of the row's. This
            // branch takes no HP bar and leaves the scale alone.
            case ZombieSuperType.RaidBoss:
                AttackDamage = MaxHP = CurHP = 999999999;
                SoundManager.Instance?.PlayBattleBossMusic();
                HeroInGameInput.Instance?.ShowBossIsComing();
                break;
            // The order matters: the row sets multiScale and HP, the scale is then applied, and
            // the HP bar is filled last with the boosted values.
            case ZombieSuperType.MiniBoss:
                ApplyMiniBossRow();
                ApplyModelScale();
                SetupMiniBoss();
                break;
        }
    }

    void ApplyMiniBossRow()
    {
        // Without a table, or without a row for this kind, the stats set by Init stay in force.
        var table = ConfigMiniBoss.Instance;
        if (table is null)
            return;
        var kind = configZombieDataRef.Type;
        foreach (var row in table.dataArray)
        {
            // The first row of this kind is used and the search ends there, so a duplicate further
            // down has no effect.
            if (row.ZombieType != kind)
                continue;
            PercentTriggerBehit = row.PerTriggerBehitOverride;
            PercentTriggerStepback = row.PerTriggerStepbackOverride;
            ClickHunterReleaseOverride = row.ClickReleaseOverride;
            // Without a hub the battle does not count as a campaign, and the ordinary boost
            // columns apply.
            bool campaign = MainGame.Instance is { } hub && hub.CurBattleType == CampaignBattleType;
            multiScale = campaign ? row.ScaleBoostedCampaign : row.ScaleBoosted;
            // The boost multiplies HP that already contains the mission factor. A base of 100 with
            // a mission factor of 2 and a boost of 5 gives 1000.
            MaxHP = CurHP = configZombieDataRef.Hp * (campaign ? row.HPBoostedCampain : row.HPBoosted);
            AttackDamage = configZombieDataRef.Attack * (campaign ? row.AttackBoostedCampaign : row.AttackBoosted);
            // Called after the shared stats are set, so an override can read or replace them.
            OnMiniBossRow(row);
            return;
        }
    }

    /// <summary>The ripper boss takes the row's two damages.</summary>
    protected virtual void OnMiniBossRow(ConfigMiniBossData row) { }

    /// <summary>The mini-boss HP bar, the boss music and the banner; the chief boss calls it when its roar ends.</summary>
    public virtual void SetupMiniBoss()
    {
        TakeHPBar(NewHPController.NewHPType.MyType.ZombieMiniBoss);
        SoundManager.Instance?.PlayBattleBossMusic();
        HeroInGameInput.Instance?.ShowBossIsComing();
    }

    /// <summary>
    /// Takes a bar from the controller and binds it to the HPPos anchor. With no anchor, or no
    /// controller, it returns before touching NewHP.
    /// </summary>
    void TakeHPBar(NewHPController.NewHPType.MyType look)
    {
        var controller = NewHPController.Instance;
        if (!HPPos || controller is null)
            return;
        NewHP = controller.Spawn();
        if (NewHP is null)
            return;
        // A pooled bar may come from a boss that put it on the HUD or rescaled it.
        NewHP.IsOnUIEffect = false;
        NewHP.ScaleBias = 1;
        // Comes after the resets above, and needs MaxHP and CurHP to be final for this life.
        NewHP.SetData(look, HPPos!, MaxHP, CurHP);
    }

    /// <summary>
    /// Call this after changing multiScale. Going through CheckMirrorAnimator writes size and
    /// mirror sign together, so resizing does not undo the flip.
    /// </summary>
    void ApplyModelScale() => CheckMirrorAnimator();

    /// <summary>
    /// The kind's row with the mission factors of the current life applied: HP always, attack only for the
    /// hazmat kinds. Without a row for the current mission (a test scene), the factors are 1.
    /// </summary>
    public ConfigZombieData GetConfigZombieData(ZombieType type)
    {
        var table = ConfigZombie.Instance;
        if (table is null || !table.Index_Type.TryGetValue(type, out var row))
        {
            Log.Error($"[Zombie] ConfigZombie has no row for {type}");
            return new ConfigZombieData
            {
                Type = type,
                Hp = 1,
                AttackSpeed = 1,
                AttackRange = 1,
            };
        }
        // Without a running game state the wave counts as 1. The factor is kept in a field as well
        // as being used for the row below.
        totalBiasHP = MissionHpFactor(GameStateGraphScript.Instance?.GameStateEntity?.CurrentWave ?? 1);
        // The cheat replaces the product altogether, so neither the row's HP nor the mission
        // factor matters while it is on.
        row.Hp = NewHPController.IsCheat999ZombieHp ? float.MaxValue : row.Hp * totalBiasHP;
        if (type is ZombieType.Hazmat or ZombieType.HazmatBurn)
            row.Attack *= totalBiasHP;
        return row;
    }

    /// <summary>
    /// mission factor x ((BiasHp x wave factor) x BiasHpRegion) for wave <paramref name="wave"/> (from 1); a wave
    /// past the list uses its last entry.
    /// </summary>
    public static double MissionHpFactor(int wave)
    {
        var missions = ConfigMission.Instance;
        int missionId = UserData.MISSION.Value?.CurMission ?? 0;
        var quick = QuickStartScene.Instance;
        ConfigMissionData mission;
        // A quick-start scene picks the mission by region and codename instead of the player's
        // saved mission. If the mission table is missing, control reaches the else branch, which
        // returns 1.
        if (quick is not null && missions is not null)
        {
            if (!TryFindQuickStartMission(missions, quick, out mission))
                return 1;
        }
        else if (missions is null || !missions.Index_Id.TryGetValue(missionId, out mission))
            return 1;

        double biasHp = mission.BiasHp;
        float biasRegion = mission.BiasHpRegion;
        float[] waves = mission.BiasHpWave ?? [];
        // Quick-start values replace the mission's own only when filled in: a number must be above
        // 0 and the wave text must not be empty.
        if (quick is not null)
        {
            if (quick.BiasMissionHP > 0)
                biasHp = quick.BiasMissionHP;
            if (quick.BiasRegionHP > 0)
                biasRegion = quick.BiasRegionHP;
            if (!string.IsNullOrEmpty(quick.StrBiasWave))
                waves = ParseWaveList(quick.StrBiasWave);
        }
        double missionFactor = GUtils.CalculateBiasHPByMissionType(mission);
        // The empty list is handled first because Math.Clamp throws when its maximum is below its
        // minimum. With waves 1, 1.5 and 2, wave 5 is clamped to 3 and gives 2, and wave 0 is
        // clamped to 1 and gives 1.
        double waveFactor = waves.Length == 0 ? 1 : waves[Math.Clamp(wave, 1, waves.Length) - 1];
        // For example, a mission factor of 1, a base of 2, a wave factor of 1.5 and a region
        // factor of 1.2 give 3.6.
        return missionFactor * ((biasHp * waveFactor) * biasRegion);
    }

    /// <summary>
    /// Scans in table order and returns the first row matching both region and codename. On false
    /// the out value is only a default and must not be used.
    /// </summary>
    static bool TryFindQuickStartMission(ConfigMission missions, QuickStartScene quick, out ConfigMissionData mission)
    {
        foreach (var row in missions.dataArray)
            if (row.Region == quick.Region && row.Codename == quick.CodeName)
            {
                mission = row;
                return true;
            }
        mission = default;
        return false;
    }

    /// <summary>
    /// Entries are separated by semicolons, and blank or unparsable ones are dropped, which moves
    /// later ones forward: "1; x; 2" becomes 1 and 2, so 2 applies to wave 2.
    /// </summary>
    static float[] ParseWaveList(string text)
    {
        var parts = text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var result = new List<float>(parts.Length);
        foreach (var p in parts)
            if (GUtils.TryParseFloat(p, out float v))
                result.Add(v);
        return [.. result];
    }

    /// <summary>Only in region 1, once per instance: widens the typed hit colliders by "HeadScaleR1Percent".</summary>
    public void InitZombieNormalColliderScale()
    {
        if (LoadingScreen.LoadedRegionId != 1 || isSetColliderScale || !Reference)
            return;
        // Set before the lookups, so one attempt is all an instance gets. The sizes are multiplied
        // in place, and a second pass would enlarge them again.
        isSetColliderScale = true;
        float factor = 1;
        // The parameter is a percentage to add: 20 gives a factor of 1.2. Without it the factor
        // stays 1 and the sizes do not change.
        if (ConfigSingleParams.Instance?.Index_Type.TryGetValue("HeadScaleR1Percent", out var p) == true)
            factor = 1 + p.ValueInt / 100f;
        var table = Reference!.GetComponent<CharacterColliderType>();
        if (table is null)
            return;
        // Capsules, boxes and spheres are scaled by their own dimensions. Other collider types in
        // the list pass through unchanged.
        foreach (var collider in table.ListCollider)
            switch (collider)
            {
                case CapsuleCollider capsule:
                    capsule.Radius *= factor;
                    capsule.Height *= factor;
                    break;
                case BoxCollider box:
                    box.Size *= factor;
                    break;
                case SphereCollider sphere:
                    sphere.Radius *= factor;
                    break;
            }
    }

    /// <summary>The model flipped on its own object (x negated while mirrored); the skeleton root unflipped.</summary>
    public void CheckMirrorAnimator()
    {
        // The flip lives in one place at a time. Here the model carries it and the skeleton root
        // is reset to one, because a flip on both would cancel out. A mirrored scale of 1.2 on
        // each axis becomes -1.2, 1.2, 1.2.
        if (AnimatorRef)
        {
            var s = CacheScale;
            AnimatorRef!.Transform.LocalScale = IsMirror ? s with { X = -s.X } : s;
        }
        if (BoneRoot)
            BoneRoot!.LocalScale = Vector3.One;
    }

    /// <summary>The model unflipped; the mirror carried by the skeleton root instead.</summary>
    public void CheckMirrorBoneRot()
    {
        // The counterpart of CheckMirrorAnimator: it clears the model's flip and puts it on the
        // skeleton root. Each method writes both transforms, so they can be called in either
        // order.
        if (AnimatorRef)
            AnimatorRef!.Transform.LocalScale = CacheScale;
        if (BoneRoot)
            BoneRoot!.LocalScale = IsMirror ? MirroredBoneScale : Vector3.One;
    }

    /// <summary>Walkers, runners and elites play a gun perk's hit clip in their perk slot.</summary>
    public void PlayAnimByPerk(AnimationClip? clip, bool isPreventAnim)
    {
        var kind = GetZombieType();
        // Tests a range of enum values, so the order of ZombieType matters: a kind inserted
        // between WalkerMale and EliteFemale would be included too.
        if (
            kind is >= ZombieType.WalkerMale and <= ZombieType.EliteFemale
            && clip is not null
            && animatorOverrideController is not null
        )
            animatorOverrideController[ZombieAnimatorParams.PerkHitSlot] = clip;
        // The flags are set for every kind, even when no clip was swapped in. End is cleared
        // before begin is raised, so a previous stop does not overlap with the new hit.
        AnimatorRef?.SetBool(ZombieAnimatorParams.IsPerkHitEnd, false);
        AnimatorRef?.SetBool(ZombieAnimatorParams.IsPerkHitBegin, true);
        AnimatorRef?.SetBool(ZombieAnimatorParams.IsPerkPreventAnim, isPreventAnim);
    }

    public void StopAnimByPerk()
    {
        // Raises the end flag so the animator can leave the perk state. ResetAnimByPerk instead
        // clears both flags and signals no end.
        AnimatorRef?.SetBool(ZombieAnimatorParams.IsPerkHitBegin, false);
        AnimatorRef?.SetBool(ZombieAnimatorParams.IsPerkHitEnd, true);
        AnimatorRef?.SetBool(ZombieAnimatorParams.IsPerkPreventBehit, false);
    }

    /// <summary>A death clears the perk animation.</summary>
    public void ResetAnimByPerk()
    {
        AnimatorRef?.SetBool(ZombieAnimatorParams.IsPerkHitBegin, false);
        AnimatorRef?.SetBool(ZombieAnimatorParams.IsPerkHitEnd, false);
    }

    /// <summary>Switches every collider under the model's root on or off.</summary>
    public void EnableCollider(bool enable)
    {
        // Reuses one list to avoid an allocation per call, and clears it first so colliders from
        // an earlier search are not switched too.
        var colliders = colliderScratch;
        colliders.Clear();
        RootObject.GetComponentsInChildren(colliders, includeInactive: true);
        foreach (var c in colliders)
            c.Enabled = enable;
    }

    /// <summary>
    /// Working space for EnableCollider only. Its contents are whatever the last call found, so
    /// nothing else should read it.
    /// </summary>
    readonly List<Collider> colliderScratch = [];

    /// <summary>
    /// Resets the dismemberment state for each life, but builds the collider-to-part map only while
    /// it is empty.
    /// </summary>
    void InitDismemberment()
    {
        if (!DismembermentController)
            return;
        DismembermentController!.ResetData();
        DismembermentController.Init(RuntimeZombieConfigs);
        var parent = Transform.Parent?.SceneObject;
        if (dicCollider_DismemberablePart.Count > 0 || parent is null)
            return;
        // Searches from the parent and includes inactive objects, so parts hidden at this moment
        // are mapped too. A part without a collider gets no entry.
        foreach (var part in parent.GetComponentsInChildren<DismembermentPart>(includeInactive: true))
            if (part.GetComponent<Collider>() is { } collider)
                dicCollider_DismemberablePart[collider] = part;
    }
}
