using System.Numerics;
using Corvane.Content.Characters;
using Corvane.Content.Kit.Characters;
using Corvane.Content.Kit.Clips;
using Corvane.Content.Kit.Shared;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Assets;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Zombies;
using Corvane.Game.Zombies.Equipment;
using Corvane.Game.Zombies.States;

namespace Corvane.Content.Zombies;

/// <summary>
/// The brutes: hulking dead a head taller than a walker, with a slab chest, a bull neck and thick arms, who stomp
/// rather than shamble. One comes bare-handed, one behind a scrap-metal shield on its forearm, one swinging a length
/// of steel pipe. A blow that would make a walker step back throws a brute down instead: its gear drops, and it
/// gets up with it again.
/// </summary>
public static class BruteAssets
{
    public const string BruteBundle = "zombie_brute";
    public const string BruteShieldBundle = "zombie_bruteshield";
    public const string BruteStaffBundle = "zombie_brutestaff";

    public const string BrutePath = "Characters/Zombie/Brute";
    public const string BruteShieldPath = "Characters/Zombie/BruteShield";
    public const string BruteStaffPath = "Characters/Zombie/BruteStaff";

    static readonly Vector4 Scrap = new(0.36f, 0.34f, 0.3f, 1);
    static readonly Vector4 Rust = new(0.42f, 0.22f, 0.12f, 1);

    /// <summary>Bare to the waist, scarred, with burning eyes.</summary>
    public static readonly Look Brute = Looks.Walker with
    {
        Height = 2.2f,
        HeightSpread = 0.03f,
        Build = 1,
        BuildSpread = 0,
        Brawn = 1,
        Decay = 0.7f,
        Wounds = 7,
        Outfit = new Outfit
        {
            Top = Palette.SkinTones[2],
            Bottom = new Vector4(0.16f, 0.14f, 0.12f, 1),
            Sleeves = Sleeves.None,
            Belt = true,
            Torn = 0.7f,
        },
        Hair = HairStyle.Bald,
        EyeGlow = new Vector4(4f, 1.4f, 0.2f, 1),
        Rim = new Vector4(1f, 0.55f, 0.3f, 0.35f),
    };

    /// <summary>A riot officer once: helmet, vest and gloves over the bulk.</summary>
    public static readonly Look BruteShield = Brute with
    {
        Outfit = Outfit.Tactical(new Vector4(0.1f, 0.12f, 0.16f, 1), new Vector4(0.05f, 0.06f, 0.08f, 1)) with
        {
            Torn = 0.5f,
        },
        Head = Prop.Helmet,
    };

    /// <summary>A road worker once: a torn hi-vis suit and a cap.</summary>
    public static readonly Look BruteStaff = Brute with
    {
        Outfit = Outfit.Suit(Palette.Warning) with { Torn = 0.6f, Gloves = null },
        Head = Prop.Cap,
    };

    /// <summary>The heavy stomp: long, wide, flat-footed steps with the shoulders rolling.</summary>
    public static readonly Gait Stomp = Gait.Shamble with
    {
        Cycle = 1.45f,
        Step = 0.6f,
        Stance = 0.64f,
        Lift = 0.07f,
        Bob = 0.05f,
        Sink = 0.08f,
        Lean = 16,
        ArmSwing = 16,
        Width = 0.2f,
        Limp = 0,
        HeadTilt = 0,
    };

    static readonly ZombieClips.Style Style = new(
        Stomp,
        Stances
            .Dangling()
            .With(
                new Pose()
                    // Added to the dangle: the arms held out from the bulk, the chest hunched over them.
                    .Sides(HumanBone.LeftUpperArm, new(0, -6, -14), new(0, -2, -10))
                    .Both(HumanBone.LeftShoulder, 0, 4, -8)
                    .Turn(HumanBone.UpperChest, 10, 0, 0)
                    .Turn(HumanBone.Head, -18, 0, 0)
            ),
        1.25f,
        1.4f
    );

    /// <summary>The shield brute holds its forearm, and the shield on it, across its chest.</summary>
    static readonly ZombieClips.Style ShieldStyle = Style with
    {
        Upper = Style
            .Upper.Copy()
            .Set(HumanBone.LeftUpperArm, new(0, 30, 68))
            .Set(HumanBone.LeftLowerArm, new(0, 100, 0)),
    };

    static readonly Lazy<IReadOnlyDictionary<string, AnimationClip>> clips = new(() => BuildClips(Style));
    static readonly Lazy<IReadOnlyDictionary<string, AnimationClip>> shieldClips = new(() => BuildClips(ShieldStyle));

    public static IReadOnlyDictionary<string, AnimationClip> Clips => clips.Value;

    public static IReadOnlyDictionary<string, AnimationClip> ShieldClips => shieldClips.Value;

    public static readonly IReadOnlyList<ZombieKindInfo> Kinds =
    [
        Info(ZombieType.Brute, BruteBundle, BrutePath, null),
        Info(ZombieType.BruteShield, BruteShieldBundle, BruteShieldPath, AddShield),
        Info(ZombieType.BruteStaff, BruteStaffBundle, BruteStaffPath, AddStaff),
    ];

    static ZombieKindInfo Info(ZombieType type, string bundle, string cast, Action<CharacterBody, Zombie>? dress) =>
        new(type, bundle, cast, Runner: false, Stomp.Speed * 2.2f / 1.8f, 0.18f)
        {
            Component = static o => o.AddComponent<ZombieBrute>(),
            Dress = (body, zombie) =>
            {
                var brute = (ZombieBrute)zombie;
                brute.TimeKnockBack = 1.4f;
                brute.MainSkinnedMeshRenderer = body.Renderer;
                dress?.Invoke(body, zombie);
            },
        };

    public static void RegisterCast()
    {
        if (Assets.IsRegistered(BrutePath))
            return;
        Assets.Register(BrutePath, () => new CharacterKind(BrutePath, Brute, Clips));
        Assets.Register(BruteShieldPath, () => new CharacterKind(BruteShieldPath, BruteShield, ShieldClips));
        Assets.Register(BruteStaffPath, () => new CharacterKind(BruteStaffPath, BruteStaff, Clips));
    }

    public static ZombieConfigs BuildRecord(ZombieType type)
    {
        RegisterCast();
        var info = Kinds.Single(k => k.Type == type);
        var kind =
            Assets.Load<CharacterKind>(info.CastPath)
            ?? throw new InvalidOperationException($"No character at {info.CastPath}.");
        var graph = Graph("Zombies/" + info.Bundle, kind.Clips);
        var record = new ZombieConfigs();
        record.ZombieTemplate = new ZombieTemplate(info, kind, graph).Build(record);
        record.ZombieSkeletonTemplate = ZombieTemplate.Skeleton("Ragdoll " + info.Type, kind.Model(0).Traits.Height);
        record.Materials.Add(kind.Model(0).BodyMaterial);
        return record;
    }

    // ---- clips ----

    static IReadOnlyDictionary<string, AnimationClip> BuildClips(ZombieClips.Style style)
    {
        var all = new Dictionary<string, AnimationClip>(ZombieClips.Build(style));
        foreach (var clip in new[] { KnockBack(), KnockDown(), GetUp() })
            all[clip.Name] = clip;
        return all;
    }

    static readonly Pose Thrown = new Pose()
        .Hips(0, -0.25f, -0.2f)
        .Turn(HumanBone.Spine, -25, 0, 0)
        .Turn(HumanBone.Chest, -15, 0, 0)
        .Turn(HumanBone.Head, 20, 0, 0)
        .Sides(HumanBone.LeftUpperArm, new(-30, 60, 20), new(-30, 60, 20))
        .Both(HumanBone.LeftLowerArm, 0, 30, 0)
        .Sides(HumanBone.LeftUpperLeg, new(-35, 0, 0), new(-10, 0, 0))
        .Both(HumanBone.LeftLowerLeg, 40, 0, 0);

    static readonly Pose Lying = new Pose()
        .Hips(0, -0.82f, -0.3f)
        .Turn(HumanBone.Hips, -80, 0, 0)
        .Turn(HumanBone.Spine, -6, 0, 0)
        .Turn(HumanBone.Head, 25, 15, 0)
        .Sides(HumanBone.LeftUpperArm, new(0, 20, 20), new(0, 30, 10))
        .Both(HumanBone.LeftLowerArm, 0, 20, 0)
        .Sides(HumanBone.LeftUpperLeg, new(-70, 0, 8), new(-85, 0, -6))
        .Both(HumanBone.LeftLowerLeg, 30, 0, 0);

    /// <summary>Thrown back by the blow: the feet leave the ground and it lands on its back, a metre and a half back.</summary>
    static AnimationClip KnockBack() =>
        new ClipSheet("KnockBack")
            .At(0, Locomotion.Plant(Style.Upper))
            .At(0.25f, Thrown, Ease.Out)
            .At(0.7f, Lying, Ease.In)
            .Root(0.25f, new Vector3(0, 0, -0.8f), ease: Ease.Out)
            .Root(0.7f, new Vector3(0, 0, -1.5f))
            .Event(0.7f, ClipEvents.DeathLanded)
            .Build(0.8f);

    /// <summary>Down, chest heaving, a hand clawing at the ground.</summary>
    static AnimationClip KnockDown()
    {
        var heave = new Pose()
            .Hips(0, -0.8f, -0.3f)
            .Turn(HumanBone.Hips, -78, 0, 0)
            .Turn(HumanBone.Spine, -2, 0, 0)
            .Turn(HumanBone.Head, 30, 5, 0)
            .Sides(HumanBone.LeftUpperArm, new(0, 35, 20), new(0, 30, 10))
            .Both(HumanBone.LeftLowerArm, 0, 30, 0)
            .Sides(HumanBone.LeftUpperLeg, new(-70, 0, 8), new(-85, 0, -6))
            .Both(HumanBone.LeftLowerLeg, 30, 0, 0);
        return new ClipSheet("KnockDown", loop: true).At(0, Lying).At(0.6f, heave).At(1.2f, Lying).Build(1.2f);
    }

    /// <summary>Rolling up onto a knee with a hand on the ground, then heaving itself upright.</summary>
    static AnimationClip GetUp()
    {
        var sitting = new Pose()
            .Hips(0, -0.7f, -0.1f)
            .Turn(HumanBone.Spine, 40, 0, 0)
            .Turn(HumanBone.Head, -10, 0, 0)
            .Sides(HumanBone.LeftUpperArm, new(0, -20, 70), new(0, 30, 40))
            .Both(HumanBone.LeftUpperLeg, -80, 0, 0)
            .Both(HumanBone.LeftLowerLeg, 90, 0, 0);
        var kneel = Locomotion.Plant(
            new Pose()
                .Hips(0, -0.5f, 0)
                .Turn(HumanBone.Spine, 35, 0, -6)
                .Turn(HumanBone.Head, -15, 0, 0)
                .Sides(HumanBone.LeftUpperArm, new(0, 40, 60), new(20, 10, 75))
                .Both(HumanBone.LeftLowerArm, 0, 30, 0),
            0.16f,
            0.25f,
            -0.2f
        );
        return new ClipSheet("GetUp")
            .At(0, Lying)
            .At(0.5f, sitting, Ease.InOut)
            .At(1.0f, kneel, Ease.InOut)
            .At(1.6f, Locomotion.Plant(Style.Upper, 0.2f), Ease.InOut)
            .Event(1.6f, ClipEvents.AppearDone)
            .Build();
    }

    // ---- graph ----

    /// <summary>The normal zombies' graph, with the knock-back in place of the step back.</summary>
    public static AnimatorController Graph(string name, IReadOnlyDictionary<string, AnimationClip> clips)
    {
        var graph = ZombieGraph.Build(name, clips, runner: false);
        graph.Trigger("EndKnockBack");
        var layer = graph.Layers[0];
        var move = layer.StateMachine.States.First(s => s.Name == "Move");
        var knock = layer.AddState("KnockBack", clips["KnockBack"]);
        knock.AddBehaviour<BruteOnKnockBackBegin>();
        // Thrown back off its agent: the clip carries the body the metre and a half back.
        knock.AddBehaviour<OnPush>();
        var down = layer.AddState("KnockDown", clips["KnockDown"]);
        down.AddBehaviour<BruteOnKnockBackLoop>();
        var up = layer.AddState("GetUp", clips["GetUp"]);
        knock.AddTransition(down).WithExitTime(0.95f).Fade(0.1f);
        down.AddTransition(up).If("EndKnockBack").Fade(0.25f);
        up.AddTransition(move).WithExitTime(0.95f).Fade(0.25f);
        foreach (var state in layer.StateMachine.States)
        {
            if (state.Name is not ("Move" or "Wait" or "Attack" or "AtTarget"))
                continue;
            // A step back (type 1) throws a brute down; the transition comes first, so it wins over the flinch.
            var toKnock = state
                .AddTransition(knock)
                .If("IsBehit")
                .Greater("BehitType", 0.5f)
                .Less("BehitType", 1.5f)
                .IfNot("IsDead")
                .Fade(0.08f);
            state.Transitions.Remove(toKnock);
            state.Transitions.Insert(0, toKnock);
        }
        return graph;
    }

    // ---- gear ----

    /// <summary>
    /// A door-sized sheet of scrap metal with a bent rim, strapped to the chest and braced by the left forearm, so
    /// that it covers the chest from the front.
    /// </summary>
    static void AddShield(CharacterBody body, Zombie zombie)
    {
        var chest = body.Bone(HumanBone.Chest);
        if (chest is null)
            return;
        var m = new MeshBuilder();
        m.Box(new(0, 0, 0), new(0.06f, 1.0f, 0.62f), 0.015f, Scrap);
        m.Box(new(0.035f, 0.2f, 0), new(0.02f, 0.05f, 0.64f), 0.005f, Rust);
        m.Box(new(0.035f, -0.25f, 0), new(0.02f, 0.05f, 0.64f), 0.005f, Rust);
        m.Box(new(-0.05f, 0, 0), new(0.04f, 0.12f, 0.08f), 0.01f, Palette.Leather);
        CornerShading.Bake(m, groundY: -0.5f, reach: 0.6f, darkest: 0.7f);
        Equip(
            body,
            zombie,
            chest,
            "Shield",
            m,
            new Vector3(0.04f, 0, 0.42f),
            new Vector3(0, -90, 0),
            new(0.08f, 1f, 0.62f)
        );
    }

    /// <summary>A length of steel pipe with a joint collar at its head, gripped in the right hand.</summary>
    static void AddStaff(CharacterBody body, Zombie zombie)
    {
        var hand = body.Bone(HumanBone.RightHand);
        if (hand is null)
            return;
        var m = new MeshBuilder();
        m.Cylinder(new(0, -0.25f, 0), new(0, 1.25f, 0), 0.035f, 8, -1, true, Scrap);
        m.Cylinder(new(0, 1.05f, 0), new(0, 1.25f, 0), 0.07f, 8, -1, true, Rust);
        m.Box(new(0, 0, 0), new(0.09f, 0.14f, 0.09f), 0.01f, Palette.Leather);
        Equip(body, zombie, hand, "Staff", m, Vector3.Zero, new Vector3(90, 0, 0), new(0.12f, 1.5f, 0.12f));
    }

    static void Equip(
        CharacterBody body,
        Zombie zombie,
        Transform bone,
        string name,
        MeshBuilder mesh,
        Vector3 at,
        Vector3 turn,
        Vector3 size
    )
    {
        var world = bone.SceneObject.World;
        // The piece goes back to its mount at every set-up, so the mount holds the pose on the bone.
        var mount = new SceneObject(world, name + "Mount");
        mount.Transform.SetParent(bone, false);
        mount.Transform.LocalPosition = at;
        mount.Transform.LocalRotation = Engine.Maths.EulerAngles.ToQuaternion(turn);
        var o = new SceneObject(world, name);
        o.Transform.SetParent(mount.Transform, false);
        int layer = Layers.NameToLayer("ZombieEquipment");
        if (layer >= 0)
            o.Layer = layer;
        var material = Material.Lit(Vector4.One, name: name);
        material.SetFloat(ShaderProperty.Smoothness, 0.35f);
        MeshRenderer.Create(o, mesh.ToMesh(name), material);
        bool shield = name == "Shield";
        var box = o.AddComponent<BoxCollider>();
        box.Center = shield ? Vector3.Zero : new Vector3(0, 0.5f, 0);
        box.Size = size;
        // Kinematic while carried; dropped, it falls and tumbles on the ground.
        var rb = o.AddComponent<Rigidbody>();
        rb.Mass = shield ? 8 : 3;
        rb.IsKinematic = true;
        ZombieEquipment equipment;
        if (shield)
        {
            // The shield's own HP shows on a bar over its top rim.
            var bar = new SceneObject(world, "ShieldHP").Transform;
            bar.SetParent(o.Transform, false);
            bar.LocalPosition = new Vector3(0, size.Y / 2 + 0.15f, 0);
            var piece = o.AddComponent<ZombieEquipmentShield>();
            piece.IsShowHP = true;
            piece.HPPos = bar;
            equipment = piece;
        }
        else
            equipment = o.AddComponent<ZombieEquipmentStaff>();
        equipment.PhysicsBodyRef = rb;
        equipment.ZombieOwner = zombie;
        equipment.cacheParent = mount.Transform;
        equipment.BulletHitEffectTypeRef = Game.Battle.BulletHitEffectType.BulletHitMetal;
        zombie.ListZombieEquipment = [.. zombie.ListZombieEquipment, equipment];
        zombie.EquipmentPercentHP = 0.6f;
    }
}
