using System.Numerics;
using Corvane.Content.Characters;
using Corvane.Content.Kit.Characters;
using Corvane.Content.Kit.Clips;
using Corvane.Content.Kit.Effects;
using Corvane.Content.Kit.Shared;
using Corvane.Content.Screens.Battle;
using Corvane.Content.Sounds;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Assets;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Zombies;
using Corvane.Game.Zombies.States;
using static Corvane.Game.Zombies.CharacterColliderTypeData;
using WEAKPOINT = Corvane.Game.Zombies.ZombieChiefBoss.WEAKPOINT;

namespace Corvane.Content.Zombies;

/// <summary>
/// The chief boss: a giant nearly twice a man's height in the scorched coat and helmet of a fire chief, dragging a
/// steel signal post as a club. Its weak points are blisters that glow amber through the skin (the crown of the
/// head, the belly, both knees, and the club arm's forearm) and light up only while they are open. Its blow is
/// told a long way off: the post goes up slowly behind its head, hangs there, and only then comes down.
/// </summary>
public static class ChiefBossAssets
{
    public const string Bundle = "zombie_chiefboss";
    public const string CastPath = "Characters/Zombie/ChiefBoss";

    /// <summary>Seconds the body lies before it starts to dissolve: the fall takes most of it.</summary>
    public const float WaitToDissolve = 2.6f;

    static readonly Vector4 Coat = new(0.12f, 0.1f, 0.08f, 1);
    static readonly Vector4 Scorch = new(0.06f, 0.05f, 0.045f, 1);
    static readonly Vector4 Steel = new(0.42f, 0.43f, 0.44f, 1);
    static readonly Vector4 Rust = new(0.45f, 0.2f, 0.09f, 1);
    static readonly Vector4 Blister = new(1f, 0.55f, 0.12f, 1);

    public static readonly Look Chief = Looks.Walker with
    {
        Height = 3.1f,
        HeightSpread = 0,
        Build = 1,
        BuildSpread = 0,
        Brawn = 1,
        Decay = 0.95f,
        Wounds = 9,
        Outfit = Outfit.Tactical(Coat, Scorch) with { Torn = 0.8f },
        Head = Prop.Helmet,
        EyeGlow = new Vector4(5f, 1.2f, 0.2f, 1),
        Rim = new Vector4(1f, 0.45f, 0.2f, 0.45f),
    };

    /// <summary>Long, heavy strides; the shoulders roll with each.</summary>
    public static readonly Gait Stride = BruteAssets.Stomp with
    {
        Cycle = 1.9f,
        Step = 1.05f,
        Stance = 0.66f,
        Lift = 0.12f,
        Bob = 0.08f,
        Sink = 0.12f,
        Lean = 12,
        ArmSwing = 8,
        Width = 0.3f,
    };

    /// <summary>The club arm hangs heavy with the post; the free arm dangles out from the bulk.</summary>
    static readonly Pose Carry = Stances
        .Dangling()
        .With(
            new Pose()
                .Sides(HumanBone.LeftUpperArm, new(0, -4, -16), new(0, 14, -6))
                .Turn(HumanBone.RightLowerArm, 0, 30, 0)
                .Turn(HumanBone.UpperChest, 8, 0, 0)
                .Turn(HumanBone.Head, -14, 0, 0)
        );

    static readonly ZombieClips.Style Style = new(Stride, Carry, 1.3f, 1.5f);

    static readonly Lazy<IReadOnlyDictionary<string, AnimationClip>> clips = new(BuildClips);

    public static IReadOnlyDictionary<string, AnimationClip> Clips => clips.Value;

    static readonly ZombieKindInfo Info = new(
        ZombieType.ChiefBoss,
        Bundle,
        CastPath,
        Runner: false,
        Stride.Speed,
        0,
        ZombieLogic.ChiefBoss
    )
    {
        Component = static o => o.AddComponent<ZombieChiefBoss>(),
        Dress = Dress,
    };

    public static void RegisterCast()
    {
        if (!Assets.IsRegistered(CastPath))
            Assets.Register(CastPath, () => new CharacterKind(CastPath, Chief, Clips));
    }

    public static ZombieConfigs BuildRecord()
    {
        RegisterCast();
        var kind = Assets.Load<CharacterKind>(CastPath)!;
        var graph = Graph("Zombies/" + Bundle, kind.Clips);
        var record = new ZombieConfigs();
        record.ZombieTemplate = new ZombieTemplate(Info, kind, graph).Build(record);
        record.ZombieSkeletonTemplate = ZombieTemplate.Skeleton("Ragdoll " + Info.Type, kind.Model(0).Traits.Height);
        record.Materials.Add(kind.Model(0).BodyMaterial);
        return record;
    }

    // ---- clips ----

    /// <summary>The wind-up's top: where the clip stands still while the pause behaviour holds it.</summary>
    public const float WindUpTop = 0.233f;

    /// <summary>When the post lands in the smash clip.</summary>
    public const float SmashLands = 0.42f;

    static IReadOnlyDictionary<string, AnimationClip> BuildClips()
    {
        var all = new Dictionary<string, AnimationClip>(ZombieClips.Build(Style));
        foreach (var clip in new[] { Roar(), Smash(), Cancel(), Stagger(false), StaggerLoop(false) })
            all[clip.Name] = clip;
        foreach (var clip in new[] { Stagger(true), StaggerLoop(true), Recover(), Death() })
            all[clip.Name] = clip;
        // Each foot lands with a thud that the camera feels.
        var move = all["Move"];
        move.Events.Add(new AnimationEvent(move.Length * 0.02f, nameof(ZombieChiefBossReference.OnZombieStep), 0));
        move.Events.Add(new AnimationEvent(move.Length * 0.52f, nameof(ZombieChiefBossReference.OnZombieStep), 1));
        return all;
    }

    static Pose Stand => Locomotion.Plant(Carry, 0.16f, 0.08f, -0.1f);

    /// <summary>Chest thrown out, arms spread, the head back: the roar that opens the fight.</summary>
    static AnimationClip Roar()
    {
        var drawIn = new Pose()
            .Hips(0, -0.12f, 0)
            .Turn(HumanBone.Spine, 18, 0, 0)
            .Turn(HumanBone.Head, 20, 0, 0)
            .Sides(HumanBone.LeftUpperArm, new(0, 20, 75), new(0, 20, 70))
            .Both(HumanBone.LeftLowerArm, 0, 40, 0);
        var bellow = new Pose()
            .Turn(HumanBone.Spine, -14, 0, 0)
            .Turn(HumanBone.UpperChest, -10, 0, 0)
            .Turn(HumanBone.Head, -32, 0, 0)
            .Sides(HumanBone.LeftUpperArm, new(0, -20, 48), new(0, -20, 48))
            .Both(HumanBone.LeftLowerArm, 0, 25, 0)
            .Both(HumanBone.LeftHand, 0, 0, -20);
        // Held, the bellow would freeze: the giant shakes its head from side to side, the chest heaving, and
        // ends on both fists pulled up and flexed before it settles to walk.
        var shake = new Pose()
            .Turn(HumanBone.Head, -4, 16, 7)
            .Turn(HumanBone.Neck, 0, 6, 0)
            .Turn(HumanBone.UpperChest, -3, 7, 2)
            .Sides(HumanBone.LeftUpperArm, new(0, -6, -10), new(0, 4, 8))
            .Sides(HumanBone.LeftLowerArm, new(0, 22, 0), new(0, 8, 0));
        var flex = new Pose()
            .Turn(HumanBone.Spine, -4, 0, 0)
            .Turn(HumanBone.Head, -6, 0, 0)
            .Sides(HumanBone.LeftUpperArm, new(0, 12, -26), new(0, 12, -26))
            .Both(HumanBone.LeftLowerArm, 0, 70, 0)
            .Both(HumanBone.LeftHand, 0, 0, 25);
        Pose Feet(Pose pose) => Locomotion.Plant(pose, 0.24f, 0.12f, -0.14f);
        return new ClipSheet("Roar")
            .At(0, Stand)
            .At(0.5f, Locomotion.Plant(drawIn, 0.2f, 0.1f, -0.1f), Ease.InOut)
            .At(0.8f, Feet(bellow), Ease.Out)
            .At(1.0f, Feet(bellow.With(shake)))
            .At(1.2f, Feet(bellow.With(shake.Mirrored())))
            .At(1.4f, Feet(bellow.With(shake.Scaled(0.8f)).Hips(0, 0.03f, 0)))
            .At(1.6f, Feet(bellow.With(shake.Mirrored().Scaled(0.6f))))
            .At(1.9f, Feet(bellow.Scaled(0.95f).With(flex)), Ease.Out)
            .At(2.15f, Feet(bellow.Scaled(0.9f).With(flex.Scaled(0.8f))))
            .At(2.6f, Stand, Ease.InOut)
            .Build(2.6f);
    }

    /// <summary>The post raised behind the head, the body coiled back over the rear foot.</summary>
    static readonly Pose WindUp = new Pose()
        .Hips(0, -0.1f, -0.05f)
        .Turn(HumanBone.Spine, -14, -18, 0)
        .Turn(HumanBone.UpperChest, -10, -12, 0)
        .Turn(HumanBone.Head, -6, 14, 0)
        .Sides(HumanBone.LeftUpperArm, new(0, 45, 55), new(-20, 40, -80))
        .Sides(HumanBone.LeftLowerArm, new(0, 40, 0), new(0, 70, 0));

    /// <summary>
    /// The heavy blow: the post climbs behind the head (the pause behaviour slows this part to a tenth and then
    /// holds its top), then comes down in front in a tenth of a second and stays buried a moment.
    /// </summary>
    static AnimationClip Smash()
    {
        var struck = new Pose()
            .Hips(0, -0.3f, 0.15f)
            .Turn(HumanBone.Spine, 30, 10, 0)
            .Turn(HumanBone.UpperChest, 16, 6, 0)
            .Turn(HumanBone.Head, -20, 0, 0)
            .Sides(HumanBone.LeftUpperArm, new(0, 30, 70), new(0, 88, 12))
            .Sides(HumanBone.LeftLowerArm, new(0, 20, 0), new(0, 8, 0));
        return new ClipSheet("Smash")
            .At(0, Stand)
            .At(WindUpTop, Locomotion.Plant(WindUp, 0.2f, 0.25f, -0.2f), Ease.Out)
            .At(SmashLands, Locomotion.Plant(struck, 0.22f, 0.35f, -0.25f), Ease.In)
            .At(0.75f, Locomotion.Plant(struck.Scaled(0.92f), 0.22f, 0.35f, -0.25f))
            .At(1.3f, Stand, Ease.InOut)
            .Event(SmashLands, ClipEvents.AttackDone)
            .Build(1.3f);
    }

    /// <summary>The arm burst open at the top of the wind-up: the post flies back and the giant reels.</summary>
    static AnimationClip Cancel()
    {
        var reel = new Pose()
            .Hips(0, -0.15f, -0.2f)
            .Turn(HumanBone.Spine, -22, 20, 0)
            .Turn(HumanBone.Head, 18, -15, 0)
            .Sides(HumanBone.LeftUpperArm, new(0, 50, 40), new(0, -30, -40))
            .Both(HumanBone.LeftLowerArm, 0, 20, 0);
        return new ClipSheet("AttackCancel")
            .At(0, Locomotion.Plant(WindUp, 0.2f, 0.25f, -0.2f))
            .At(0.3f, Locomotion.Plant(reel, 0.22f, 0.1f, -0.35f), Ease.Out)
            .At(1.1f, Stand, Ease.InOut)
            .Root(0.3f, new Vector3(0, 0, -0.4f), ease: Ease.Out)
            .Event(0.05f, nameof(ZombieChiefBossReference.OnAttackCancel))
            .Build(1.1f);
    }

    /// <summary>Stunned upright, clutching the head (high), or dropped onto one knee (low, the feet).</summary>
    static Pose Stunned(bool low) =>
        low
            ? new Pose()
                .Hips(0, -0.68f, -0.1f)
                .Turn(HumanBone.Spine, 34, 0, 0)
                .Turn(HumanBone.Head, 20, 0, 0)
                .Sides(HumanBone.LeftUpperLeg, new(-90, 0, 0), new(-10, 0, 0))
                .Sides(HumanBone.LeftLowerLeg, new(95, 0, 0), new(110, 0, 0))
                .Sides(HumanBone.LeftUpperArm, new(0, 30, 80), new(0, 20, 78))
                .Both(HumanBone.LeftLowerArm, 0, 30, 0)
            : new Pose()
                .Hips(0, -0.2f, -0.1f)
                .Turn(HumanBone.Spine, 22, 0, 0)
                .Turn(HumanBone.Head, 30, 10, 0)
                .Sides(HumanBone.LeftUpperArm, new(0, 60, 10), new(0, 40, 60))
                .Sides(HumanBone.LeftLowerArm, new(0, 120, 0), new(0, 40, 0));

    static AnimationClip Stagger(bool low) =>
        new ClipSheet(low ? "StaggerLow" : "StaggerHigh")
            .At(0, Stand)
            .At(0.45f, low ? Stunned(true) : Locomotion.Plant(Stunned(false), 0.2f, 0.05f, -0.3f), Ease.Out)
            .Root(0.45f, new Vector3(0, 0, -0.5f), ease: Ease.Out)
            .Build(0.5f);

    /// <summary>The dazed sway while the hit lasts.</summary>
    static AnimationClip StaggerLoop(bool low)
    {
        var a = low ? Stunned(true) : Locomotion.Plant(Stunned(false), 0.2f, 0.05f, -0.3f);
        var sway = new Pose().Turn(HumanBone.Spine, 4, 8, 5).Turn(HumanBone.Head, 6, -12, 6);
        var b = low ? Stunned(true).With(sway) : Locomotion.Plant(Stunned(false).With(sway), 0.2f, 0.05f, -0.3f);
        return new ClipSheet(low ? "StaggerLowLoop" : "StaggerHighLoop", loop: true)
            .At(0, a)
            .At(0.7f, b)
            .At(1.4f, a)
            .Build(1.4f);
    }

    static AnimationClip Recover() =>
        new ClipSheet("StaggerRecover")
            .At(0, Locomotion.Plant(Stunned(false), 0.2f, 0.05f, -0.3f))
            .At(0.8f, Stand, Ease.InOut)
            .Build(0.8f);

    /// <summary>Down onto both knees, a last heave, then face first into the street.</summary>
    static AnimationClip Death()
    {
        var kneel = new Pose()
            .Hips(0, -0.72f, 0)
            .Turn(HumanBone.Spine, 20, 0, 0)
            .Turn(HumanBone.Head, -25, 0, 0)
            .Both(HumanBone.LeftUpperLeg, -20, 0, 0)
            .Both(HumanBone.LeftLowerLeg, 120, 0, 0)
            .Sides(HumanBone.LeftUpperArm, new(0, 10, 80), new(0, 10, 80));
        var fallen = new Pose()
            .Hips(0, -1.15f, 0.9f)
            .Turn(HumanBone.Hips, 80, 0, 0)
            .Turn(HumanBone.Head, -30, 20, 0)
            .Both(HumanBone.LeftUpperLeg, -70, 0, 0)
            .Both(HumanBone.LeftLowerLeg, 60, 0, 0)
            .Sides(HumanBone.LeftUpperArm, new(0, 70, 20), new(0, 40, 50));
        return new ClipSheet("Death")
            .At(0, Stand)
            .At(0.7f, kneel, Ease.In)
            .At(1.3f, kneel.With(new Pose().Turn(HumanBone.Head, -20, 0, 0)), Ease.InOut)
            .At(2.0f, fallen, Ease.In)
            .Build(2.2f);
    }

    // ---- graph ----

    public static AnimatorController Graph(string name, IReadOnlyDictionary<string, AnimationClip> clips)
    {
        var graph = new AnimatorController(name);
        graph
            .Bool("IsCanMove", true)
            .Bool("IsCanAttack")
            .Bool("IsTargetReached")
            .Bool("IsBehit")
            .Float("BehitType")
            .Bool("IsDead")
            .Trigger("Appear")
            .Int("AppearType")
            .Float("IdleType")
            .Float("MoveType")
            .Float("MoveSpeedMultiplier", 1)
            .Float("AttackType")
            .Bool("AttackObjectInteraction")
            .Bool("IsBehitLoop")
            .Trigger("AttackCancel")
            .Float("AttackSpeed", 1);
        var layer = graph.AddLayer("Base");
        var start = layer.AddState("Start", clips["Idle"]);
        start.AddBehaviour<OnIdle>();
        layer.StateMachine.DefaultState = start;

        var roar = layer.AddState("Roar", clips["Roar"]);
        roar.AddBehaviour(() => new OnAppear { timeEnableShadow = 0 });
        roar.AddBehaviour(() => new ChiefBossOnRoarAppear { TimeNormalizedRoar = 0.3f });
        start.AddTransition(roar).If("Appear").Fade(0.1f);

        var move = layer.AddState("Move", clips["Move"]).WithSpeed(1, "MoveSpeedMultiplier");
        move.AddBehaviour<OnMove>();
        move.AddBehaviour<ChiefBossOnMove>();
        var wait = layer.AddState("Wait", clips["Idle"]);
        wait.AddBehaviour<OnCantMove>();
        roar.AddTransition(move).WithExitTime(0.95f).Fade(0.3f);
        move.AddTransition(wait).IfNot("IsCanMove").Fade(0.3f);
        wait.AddTransition(move).If("IsCanMove").Fade(0.3f);

        var smash = layer.AddState("Attack", clips["Smash"]).WithSpeed(1, "AttackSpeed");
        smash.AddBehaviour<OnAttack>();
        smash.AddBehaviour<ChiefBossOnAttack>();
        smash.AddBehaviour(() => new ChiefBossOnAttackPause { TimeStartPause = WindUpTop });
        var atTarget = layer.AddState("AtTarget", clips["Idle"]);
        atTarget.AddBehaviour<OnIdle>();
        atTarget.AddBehaviour<OnLookAtTarget>();
        foreach (var from in new[] { move, wait, atTarget })
        {
            from.AddTransition(smash).If("IsTargetReached").If("IsCanAttack").NotToSelf().Fade(0.2f);
            from.AddTransition(smash).If("AttackObjectInteraction").If("IsCanAttack").NotToSelf().Fade(0.2f);
        }
        move.AddTransition(atTarget).If("IsTargetReached").IfNot("IsCanAttack").Fade(0.25f);
        move.AddTransition(atTarget).If("AttackObjectInteraction").IfNot("IsCanAttack").Fade(0.25f);
        smash.AddTransition(atTarget).WithExitTime(0.95f).Fade(0.25f);
        atTarget.AddTransition(move).IfNot("IsTargetReached").IfNot("AttackObjectInteraction").Fade(0.3f);
        var cancel = layer.AddState("AttackCancel", clips["AttackCancel"]);
        smash.AddTransition(cancel).If("AttackCancel").Fade(0.08f);
        cancel.AddTransition(move).WithExitTime(0.95f).Fade(0.25f);

        // A stagger: its kind (the weak point's type - 1) blends from standing dazed (head, belly) to one knee (feet).
        var hit = layer.AddState(
            "Behit",
            new BlendTree("Stagger", BlendTreeType.Simple1D, "BehitType")
                .Add(clips["StaggerHigh"], 0)
                .Add(clips["StaggerHigh"], 1)
                .Add(clips["StaggerLow"], 3)
        );
        hit.AddBehaviour<ChiefBossOnBehit>();
        var loop = layer.AddState(
            "BehitLoop",
            new BlendTree("StaggerLoop", BlendTreeType.Simple1D, "BehitType")
                .Add(clips["StaggerHighLoop"], 0)
                .Add(clips["StaggerHighLoop"], 1)
                .Add(clips["StaggerLowLoop"], 3)
        );
        loop.AddBehaviour(() =>
            new ChiefBossOnBehitLoop
            {
                listTimeLoopData =
                [
                    new()
                    {
                        Name = "Head",
                        BehitTypeVal = 0,
                        TimeBehitLoop = 2.5f,
                    },
                    new()
                    {
                        Name = "Belly",
                        BehitTypeVal = 1,
                        TimeBehitLoop = 3,
                    },
                    new()
                    {
                        Name = "Feet",
                        BehitTypeVal = 3,
                        TimeBehitLoop = 4,
                    },
                ],
            }
        );
        var recover = layer.AddState("BehitRecover", clips["StaggerRecover"]);
        foreach (var from in new[] { move, wait, atTarget, smash, cancel })
            from.AddTransition(hit).If("IsBehit").IfNot("IsDead").Fade(0.1f);
        hit.AddTransition(loop).WithExitTime(0.95f).Fade(0.1f);
        loop.AddTransition(recover).IfNot("IsBehitLoop").Fade(0.3f);
        recover.AddTransition(move).WithExitTime(0.95f).Fade(0.25f);

        var dead = layer.AddState("Dead", clips["Death"]);
        var toDead = layer.StateMachine.AddAnyStateTransition(dead).If("IsDead").Fade(0.15f);
        toDead.CanTransitionToSelf = false;
        return graph;
    }

    // ---- what the body carries ----

    static readonly Lazy<Material> blisterGlow = new(() =>
        Material.Lit(Blister * 0.5f, Blister * 1.6f, "Chief blister")
    );

    /// <summary>Weak point, bone, where on it, size, and the body parts whose hits reach it.</summary>
    static readonly (WEAKPOINT Type, HumanBone Bone, Vector3 At, float Size, ColliderType[] Parts)[] WeakPoints =
    [
        (WEAKPOINT.HEAD, HumanBone.Head, new(0, 0.14f, 0.1f), 0.09f, [ColliderType.Head]),
        (WEAKPOINT.BELLY, HumanBone.Spine, new(0, 0.02f, 0.2f), 0.13f, [ColliderType.BodyDown, ColliderType.BodyUp]),
        // The legs' blisters sit on the knees, where a shot over cover still reaches them; thigh and shin both count.
        (
            WEAKPOINT.LEFT_FOOT,
            HumanBone.LeftLowerLeg,
            new(0, 0.03f, 0.1f),
            0.09f,
            [ColliderType.LegDownLeft, ColliderType.LegUpLeft]
        ),
        (
            WEAKPOINT.RIGHT_FOOT,
            HumanBone.RightLowerLeg,
            new(0, 0.03f, 0.1f),
            0.09f,
            [ColliderType.LegDownRight, ColliderType.LegUpRight]
        ),
        (
            WEAKPOINT.ARM,
            HumanBone.RightLowerArm,
            new(0, 0.15f, 0.07f),
            0.08f,
            [ColliderType.HandDownRight, ColliderType.HandUpRight]
        ),
    ];

    static void Dress(CharacterBody body, Zombie zombie)
    {
        var boss = (ZombieChiefBoss)zombie;
        var world = body.SceneObject.World;
        var root = boss.Transform.Parent!.SceneObject;
        boss.characterColliderType = body.SceneObject.GetComponent<CharacterColliderType>();
        if (boss.Agent is { } agent)
        {
            agent.Radius = 0.7f;
            agent.AvoidancePriority = 10;
            agent.Acceleration = 3;
            agent.AngularSpeed = 120;
        }
        // One body unit of walk speed plays the walk at its own pace; the entrance's double speed plays it double.
        boss.speedFactorWithNavAgent = 1 / Stride.Speed;
        boss.behitTypeChangeSpeed = 0.25f;
        if (root.GetComponent<ZombieChiefBossReference>() is { } relay)
            relay.ZombieChiefBoss = boss;
        boss.rotateToAttack = root.AddComponent<ZombieChiefBossRotateToAttack>();
        boss.templateUIHP = BossBars.WeakPointRing;

        var head = AddClub(body, boss);
        var dust = new SceneObject(world, "SmashDust");
        dust.Transform.SetParent(head, false);
        dust.Transform.LocalRotation = Engine.Maths.EulerAngles.ToQuaternion(-90, 0, 0);
        boss.listEffectsAttack =
        [
            new ZombieChiefBoss.EffectAttack
            {
                Name = "Smash",
                MinAttackType = 0,
                MaxAttackType = 4,
                GOEffHit = SmashDust.AddTo(dust),
                TFAttackPos = head,
            },
        ];
        dust.SetActive(false);
        var breath = new SceneObject(world, "RoarBreath");
        breath.Transform.SetParent(body.Bone(HumanBone.Head)!, false);
        breath.Transform.LocalPosition = new Vector3(0, 0.02f, 0.16f);
        boss.arrPSRoar = [RoarBreath.AddTo(breath)];

        foreach (var (type, bone, at, size, parts) in WeakPoints)
            boss.listWeakpointData.Add(AddWeakPoint(body, type, bone, at, size, parts));
        AddImmuneLook(body, boss);

        boss.My3DAudioClip =
        [
            Kit.Sound.SoundCache.Clip(KindVoices.ChiefRoar, 0),
            Kit.Sound.SoundCache.Clip(KindVoices.ChiefDeath, 0),
        ];
        if (boss.DeadDisolvedEffectRef is { } dissolve)
        {
            dissolve.waitToDis = WaitToDissolve;
            dissolve.disTime = 1.4f;
        }
        // A giant's limbs do not come off under gunfire: its weak points are what give.
        foreach (var cutter in boss.DismembermentController?.ListDismemberments ?? [])
            cutter?.partData.Clear();
        if (boss.ShadowControllerRef is { } shadow)
            shadow.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1);
    }

    /// <summary>
    /// While it enters and roars the giant's hide has set like cast iron: a dark, glossy blue-grey with a hot edge
    /// where the light catches it. The roar's end puts the body's own material back.
    /// </summary>
    static void AddImmuneLook(CharacterBody body, ZombieChiefBoss boss)
    {
        var normal = body.Renderer.Material!;
        var immune = normal.Copy("Chief immune");
        immune.SetColor(ShaderProperty.BaseColor, new Vector4(0.46f, 0.5f, 0.58f, 1));
        immune.SetColor(ShaderProperty.EmissionColor, new Vector4(0.06f, 0.03f, 0.015f, 1));
        immune.SetColor(ShaderProperty.RimColor, new Vector4(1f, 0.55f, 0.22f, 1));
        immune.SetFloat(ShaderProperty.RimPower, 2.5f);
        immune.SetFloat(ShaderProperty.Smoothness, 0.75f);
        boss.arrRendererImmune = [body.Renderer];
        boss.matImmune = immune;
        boss.matNormal = normal;
    }

    /// <summary>A bent steel signal post gripped near its foot, with its sign plate as the striking end.</summary>
    static Transform AddClub(CharacterBody body, ZombieChiefBoss boss)
    {
        var hand = body.Bone(HumanBone.RightHand)!;
        var o = new SceneObject(hand.SceneObject.World, "Club");
        o.Transform.SetParent(hand, false);
        o.Transform.LocalRotation = Engine.Maths.EulerAngles.ToQuaternion(90, 0, 0);
        var m = new MeshBuilder();
        m.Cylinder(new(0, -0.3f, 0), new(0, 1.9f, 0), 0.05f, 8, -1, true, Steel);
        m.Box(new(0, 1.75f, 0.02f), new(0.5f, 0.5f, 0.04f), 0.01f, Rust);
        m.Box(new(0, 1.75f, 0.045f), new(0.38f, 0.38f, 0.01f), 0.004f, new Vector4(0.7f, 0.62f, 0.2f, 1));
        m.Box(new(0, 0, 0), new(0.14f, 0.22f, 0.14f), 0.01f, Palette.Leather);
        CornerShading.Bake(m, groundY: -0.3f, reach: 0.8f, darkest: 0.75f);
        var material = Material.Lit(Vector4.One, name: "Chief club");
        material.SetFloat(ShaderProperty.Smoothness, 0.4f);
        MeshRenderer.Create(o, m.ToMesh("ChiefClub"), material);
        var tip = new SceneObject(o.World, "HitBaton").Transform;
        tip.SetParent(o.Transform, false);
        tip.LocalPosition = new Vector3(0, 1.75f, 0);
        boss.TFPosHitBaton = tip;
        return tip;
    }

    static ZombieChiefBoss.WeakpointData AddWeakPoint(
        CharacterBody body,
        WEAKPOINT type,
        HumanBone boneId,
        Vector3 at,
        float size,
        ColliderType[] parts
    )
    {
        var bone = body.Bone(boneId)!;
        var o = new SceneObject(bone.SceneObject.World, "Weakpoint " + type);
        o.Transform.SetParent(bone, false);
        o.Transform.LocalPosition = at;
        var glow = new SceneObject(o.World, "Glow");
        glow.Transform.SetParent(o.Transform, false);
        glow.Transform.LocalScale = new Vector3(size, size * 0.8f, size * 0.6f);
        // Each blister has its own copy of the glow, the material its hits flash.
        var material = blisterGlow.Value.Copy("Chief blister " + type);
        MeshRenderer.Create(glow, EliteJumperParts.BallMesh.Value, material).CastShadows = false;
        var anchor = new SceneObject(o.World, "HPPos").Transform;
        anchor.SetParent(o.Transform, false);
        var point = o.AddComponent<ZombieChiefBossWeakpoint>();
        point.ColliderTypes = [.. parts];
        point.HPPos = anchor;
        point.Glow = glow;
        point.Material = material;
        point.Enabled = false;
        glow.SetActive(false);
        return new ZombieChiefBoss.WeakpointData
        {
            Name = type.ToString(),
            Type = type,
            WeakpointRef = point,
        };
    }

    /// <summary>Grit and chips thrown up where the post lands.</summary>
    static readonly ParticleLayer SmashDust = new()
    {
        Name = "SmashDust",
        Additive = false,
        Burst = 40,
        Duration = 0.6f,
        Lifetime = new(0.5f, 1.1f),
        Speed = new(2, 6),
        Size = new(0.25f, 0.6f),
        Grow = new(0.6f, 2.2f),
        Birth = new Vector4(0.45f, 0.4f, 0.34f, 0.8f),
        Death = new Vector4(0.35f, 0.32f, 0.28f, 0),
        Gravity = 0.6f,
        Drag = 2,
        Cone = 70,
        Radius = 0.3f,
    };

    /// <summary>Hot breath and embers out of the mouth while it roars.</summary>
    static readonly ParticleLayer RoarBreath = new()
    {
        Name = "RoarBreath",
        Rate = 30,
        Duration = 1.6f,
        Lifetime = new(0.4f, 0.8f),
        Speed = new(2, 4),
        Size = new(0.08f, 0.18f),
        Grow = new(1, 2.5f),
        Birth = new Vector4(1f, 0.5f, 0.15f, 0.7f),
        Death = new Vector4(0.4f, 0.1f, 0.05f, 0),
        Cone = 20,
    };
}
