using System.Numerics;
using Corvane.Content.Characters;
using Corvane.Content.Kit.Characters;
using Corvane.Content.Kit.Effects;
using Corvane.Content.Kit.Shared;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Assets;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Zombies;
using static Corvane.Game.Zombies.CharacterColliderTypeData;

namespace Corvane.Content.Zombies;

/// <summary>
/// The raid boss: a giant of the dead, risen waist-deep out of a sinkhole in the street. Grey-blue flesh split by
/// burning seams, a ridge of bone spurs down its back, hands the size of a car ending in bone claws, and three
/// molten growths on its chest and shoulders that are its weak points. It stands where it rose; its blows land on
/// the street where the hero stands.
/// </summary>
public static class RaidBossAssets
{
    public const string Bundle = "zombie_raidboss";
    public const string CastPath = "Characters/Zombie/RaidBoss";

    /// <summary>The sound bundle of the raid boss's own music.</summary>
    public const string MusicBundle = "bgm_boss_raid";

    /// <summary>The giant's height, feet to crown; its feet stand this far below the street.</summary>
    public const float Height = 17f;

    public const float Depth = 7.62f;

    /// <summary>The colour property that a flash writes: its first component is the flash amount.</summary>
    const string FlashMask = "HitFlashAmount";

    /// <summary>Gear on the bones is sized for the reference body and grown with the giant.</summary>
    const float K = Height / Engine.Animation.Skeleton.HumanoidRig.ReferenceHeight;

    static readonly Vector4 Flesh = new(0.035f, 0.04f, 0.05f, 1);
    static readonly Vector4 Bone = new(0.78f, 0.72f, 0.6f, 1);
    static readonly Vector4 Molten = new(3f, 0.9f, 0.12f, 1);
    static readonly Vector4 Asphalt = new(0.16f, 0.16f, 0.18f, 1);
    static readonly Vector4 Earth = new(0.2f, 0.14f, 0.1f, 1);

    public static readonly Look Look = Looks.Walker with
    {
        Height = Height,
        HeightSpread = 0,
        Build = 1,
        BuildSpread = 0,
        Brawn = 1,
        Decay = 0.25f, // most of the grey is its own; decay would bleach it to the walkers' pallor
        Wounds = 12,
        Skin = Flesh,
        Outfit = new Outfit
        {
            Top = Flesh,
            Bottom = new Vector4(0.12f, 0.1f, 0.09f, 1),
            Sleeves = Sleeves.None,
            Belt = false,
            Torn = 1,
        },
        Hair = HairStyle.Bald,
        EyeGlow = new Vector4(6f, 2.4f, 0.4f, 1),
        Rim = new Vector4(1f, 0.5f, 0.25f, 0.45f),
    };

    public static readonly ZombieKindInfo Info = new(
        ZombieType.RaidBoss,
        Bundle,
        CastPath,
        Runner: false,
        Speed: 0,
        PercentTriggerBehit: 1
    )
    {
        Component = static o => o.AddComponent<ZombieRaidBoss>(),
        Dress = Dress,
    };

    /// <summary>The weak points: a body part the shooting can name that the buried legs never claim.</summary>
    static readonly (string Name, HumanBone Bone, Vector3 At, float Size, ColliderType Type)[] WeakPoints =
    [
        ("CoreChest", HumanBone.UpperChest, new(0.05f, 0.02f, 0.11f), 0.13f, ColliderType.WeakPoint),
        ("CoreLeft", HumanBone.LeftShoulder, new(-0.05f, 0.14f, 0.05f), 0.11f, ColliderType.BigBody),
        ("CoreRight", HumanBone.RightShoulder, new(0.05f, 0.14f, 0.05f), 0.11f, ColliderType.LegUpLeft),
    ];

    public static ZombieConfigs BuildRecord()
    {
        if (!Assets.IsRegistered(CastPath))
            Assets.Register(CastPath, () => new CharacterKind(CastPath, Look, RaidBossClips.Build()));
        var kind = Assets.Load<CharacterKind>(CastPath)!;
        var graph = RaidBossGraph.Build("Zombies/" + Bundle, kind.Clips);
        var record = new ZombieConfigs();
        record.ZombieTemplate = new ZombieTemplate(Info, kind, graph).Build(record);
        record.ZombieSkeletonTemplate = ZombieTemplate.Skeleton("Ragdoll " + ZombieType.RaidBoss, Height);
        record.Materials.Add(kind.Model(0).BodyMaterial);
        return record;
    }

    static readonly Lazy<Material> ShieldLight = new(() =>
    {
        var m = new Material(Material.Standard, "Raid counter shield")
        {
            Color = new Vector4(0.01f, 0.02f, 0.04f, 1),
            Blend = BlendMode.Additive,
            DoubleSided = true,
        };
        m.SetColor(ShaderProperty.RimColor, new Vector4(0.35f, 0.75f, 1, 0.6f));
        m.SetFloat(ShaderProperty.RimPower, 3f);
        return m;
    });

    /// <summary>
    /// The counter to the boss's blows: a shell of blue light that the counter-animation stands round the hero and
    /// swells up to full size. Hidden until then.
    /// </summary>
    static Engine.Animation.Players.ClipPlayer AddCounterShield(SceneObject root)
    {
        var shield = new SceneObject(root.World, "AgainstAttack");
        shield.Transform.SetParent(root.Transform, false);
        var look = new SceneObject(root.World, "Shell");
        look.Transform.SetParent(shield.Transform, false);
        MeshRenderer.Create(look, EliteJumperParts.BallMesh.Value, ShieldLight.Value).CastShadows = false;
        var shape = new Vector3(1.3f, 1.2f, 1.3f);
        look.Transform.LocalScale = Vector3.Zero;
        var player = shield.AddComponent<Engine.Animation.Players.ClipPlayer>();
        player.PlayAutomatically = false;
        var size = look.Transform;
        player.BindFloat("Shield.Size", v => size.LocalScale = shape * v);
        player.AddClip(
            new Engine.Animation.Clips.ClipBuilder("Shield_Anim")
                .Float(0, "Shield.Size", 0)
                .Float(0.3f, "Shield.Size", 1.12f, Engine.Animation.Clips.Ease.Out)
                .Float(0.45f, "Shield.Size", 1)
                .Build(0.45f)
        );
        shield.SetActive(false);
        return player;
    }

    static void Dress(CharacterBody body, Zombie zombie)
    {
        var boss = (ZombieRaidBoss)zombie;
        var root = body.SceneObject;
        var world = root.World;
        boss.MainSkinnedMeshRenderer = body.Renderer;
        boss.MusicBundle = MusicBundle;
        boss.BehitHeadNameMask = FlashMask;
        boss.HPPos = null; // the boss shows its HP on the screen bar, not over its head
        // The feet stand deep in the hole; the boss's own point (its voice, the camera on its death) is at the lip.
        boss.Transform.LocalPosition = new Vector3(0, Depth, 0);
        body.Renderer.Material!.SetColor(ShaderProperty.HitFlashColor, new Vector4(1, 0.85f, 0.6f, 1));
        if (zombie.DeadDisolvedEffectRef is { } dissolve)
            dissolve.waitToDis = 4.5f; // the giant sinks back into its hole before it fades

        var table = root.GetComponent<CharacterColliderType>();
        int hitLayer = Layers.NameToLayer("Zombie");
        AddSpurs(body);
        AddRim(root);
        boss.AgainstAttack = AddCounterShield(root);

        var points = new List<ZombieWeakPoint>();
        var masks = new List<string>();
        foreach (var (name, boneId, at, size, type) in WeakPoints)
        {
            var bone = body.Bone(boneId)!;
            var o = Child(bone, name, at * K);
            o.Transform.LocalScale = new Vector3(K);
            var m = new MeshBuilder();
            m.Cylinder(
                new(0, -size * 0.3f, 0),
                new(0, size * 0.35f, 0),
                size * 0.5f,
                9,
                size * 0.32f,
                true,
                Vector4.One
            );
            m.Cylinder(new(0, size * 0.3f, 0), new(0, size * 0.5f, 0), size * 0.3f, 9, size * 0.12f, true, Vector4.One);
            o.Transform.LocalRotation = Engine.Maths.EulerAngles.ToQuaternion(new Vector3(70, 0, 0));
            var glow = Material.Lit(new Vector4(0.5f, 0.2f, 0.05f, 1), Molten, name);
            glow.SetColor(ShaderProperty.HitFlashColor, new Vector4(1, 1, 0.8f, 1));
            MeshRenderer.Create(o, m.ToMesh(name), glow).CastShadows = false;
            var hit = o.AddComponent<SphereCollider>();
            hit.Radius = size * 0.75f;
            if (hitLayer >= 0)
                o.Layer = hitLayer;
            Register(table, hit, type);
            var point = o.AddComponent<ZombieWeakPoint>();
            point.ColliderType = type;
            point.Material = glow;
            point.HPPos = Child(o.Transform, "HPPos", new Vector3(0, size, 0)).Transform;
            point.Enabled = false;
            points.Add(point);
            masks.Add(FlashMask);
        }
        boss.ZombieWeakPoints = [.. points];
        boss.WeakPointBehitNameMasks = [.. masks];
        boss.CurResetWeakPointHPs = new int[points.Count];

        boss.LeftHand = AddClaw(body, HumanBone.LeftHand, ColliderType.HandLeft, table, hitLayer, out var leftTip);
        boss.RightHand = AddClaw(body, HumanBone.RightHand, ColliderType.HandRight, table, hitLayer, out var rightTip);
        boss.LeftHandCalculateHit = leftTip;
        boss.RightHandCalculateHit = rightTip;
        boss.LeftHandBehitNameMask = boss.RightHandBehitNameMask = FlashMask;

        var head = body.Bone(HumanBone.Head)!;
        boss.EyeObjects = [Eye(head, -1), Eye(head, 1)];
        AddLookAtHero(root);
        boss.PosEffectBehitHead = head;

        var effects = new SceneObject(world, "Effects");
        effects.Transform.SetParent(root.Transform, false);
        boss.EffectHitLeft = Effect(effects, "HitLeft", Impact);
        boss.EffectHitRight = Effect(effects, "HitRight", Impact);
        boss.EffectWarningLeft = Effect(effects, "WarningLeft", Warning);
        boss.EffectWarningRight = Effect(effects, "WarningRight", Warning);
        var swing = new SceneObject(world, "Swing");
        swing.Transform.SetParent(body.Bone(HumanBone.Chest)!, false);
        boss.EffectHit2 = Effect(swing, "SwingTrail", Trail);
        boss.EffectRoar = Effect(Child(head, "Mouth", new Vector3(0, -0.02f, 0.1f) * K), "Roar", Breath);
        boss.GOEffectDead = DeathCloud(body, effects);
        boss.AttackRange = 2;
    }

    static SceneObject Child(Transform parent, string name, Vector3 at)
    {
        var o = new SceneObject(parent.SceneObject.World, name);
        o.Transform.SetParent(parent, false);
        o.Transform.LocalPosition = at;
        return o;
    }

    static void Register(CharacterColliderType? table, Collider hit, ColliderType type)
    {
        if (table is null)
            return;
        table.ListCollider.Add(hit);
        table.CharacterColliderTypes.Add(new CharacterColliderTypeData { Bone = hit, Type = type });
    }

    /// <summary>Bone claws over the knuckles and a plate of bone on the back of the hand; the hit box covers the fist.</summary>
    static ZombieHandPoint AddClaw(
        CharacterBody body,
        HumanBone boneId,
        ColliderType type,
        CharacterColliderType? table,
        int hitLayer,
        out Transform tip
    )
    {
        var hand = body.Bone(boneId)!;
        float side = boneId == HumanBone.LeftHand ? -1 : 1;
        var o = Child(hand, type.ToString(), Vector3.Zero);
        o.Transform.LocalScale = new Vector3(K * 0.16f);
        var m = new MeshBuilder();
        m.Box(new(side * 0.35f, 0.12f, 0), new(0.9f, 0.2f, 0.75f), 0.06f, Bone * 0.9f);
        for (int i = 0; i < 4; i++)
        {
            float z = -0.3f + i * 0.2f;
            m.Cylinder(new(side * 0.7f, 0, z), new(side * 1.45f, -0.25f, z * 1.2f), 0.09f, 6, 0.015f, true, Bone);
        }
        CornerShading.Bake(m, groundY: -0.3f, reach: 0.6f, darkest: 0.75f);
        var material = Material.Lit(Vector4.One, new Vector4(0.25f, 0.08f, 0.02f, 1), "Raid boss claw");
        material.SetColor(ShaderProperty.HitFlashColor, new Vector4(1, 0.3f, 0.2f, 1));
        MeshRenderer.Create(o, m.ToMesh("RaidBossClaw"), material);
        var box = o.AddComponent<BoxCollider>();
        box.Center = new Vector3(side * 0.55f, 0, 0);
        box.Size = new Vector3(1.6f, 0.8f, 1.1f);
        if (hitLayer >= 0)
            o.Layer = hitLayer;
        Register(table, box, type);
        var point = o.AddComponent<ZombieHandPoint>();
        point.ColliderType = type;
        point.Material = material;
        point.HPPos = Child(hand, "HPPos", new Vector3(side * 0.1f, 0.15f, 0) * K).Transform;
        point.Enabled = false;
        tip = Child(hand, "Landing", new Vector3(side * 0.22f, 0, 0) * K).Transform;
        return point;
    }

    /// <summary>A ridge of bone spurs down the spine and over the shoulders: the giant's outline against the sky.</summary>
    static void AddSpurs(CharacterBody body)
    {
        var material = Material.Lit(Vector4.One, name: "Raid boss spurs");
        material.SetFloat(ShaderProperty.Smoothness, 0.25f);
        foreach (
            var (boneId, count, length) in new[]
            {
                (HumanBone.Spine, 2, 0.8f),
                (HumanBone.Chest, 3, 1.2f),
                (HumanBone.UpperChest, 3, 1.5f),
            }
        )
        {
            var bone = body.Bone(boneId);
            if (bone is null)
                continue;
            var m = new MeshBuilder();
            for (int i = 0; i < count; i++)
            {
                float y = i * 0.45f;
                float l = length * (1 - 0.15f * i);
                m.Cylinder(new(0, y, -0.7f), new(0, y + l * 0.5f, -0.7f - l), 0.2f, 6, 0.02f, true, Bone);
                m.Cylinder(
                    new(0.5f, y + 0.2f, -0.6f),
                    new(0.8f, y + l * 0.5f, -0.6f - l * 0.6f),
                    0.12f,
                    5,
                    0.01f,
                    true,
                    Bone * 0.9f
                );
                m.Cylinder(
                    new(-0.5f, y + 0.2f, -0.6f),
                    new(-0.8f, y + l * 0.5f, -0.6f - l * 0.6f),
                    0.12f,
                    5,
                    0.01f,
                    true,
                    Bone * 0.9f
                );
            }
            var spurs = Child(bone, "Spurs", Vector3.Zero);
            spurs.Transform.LocalScale = new Vector3(K * 0.16f);
            MeshRenderer.Create(spurs, m.ToMesh("RaidBossSpurs" + boneId), material);
        }
    }

    /// <summary>The lip of the sinkhole at street level: heaved slabs of asphalt and a ring of broken earth.</summary>
    static void AddRim(SceneObject root)
    {
        var m = new MeshBuilder();
        var random = new Engine.Maths.GameRandom(0x5117);
        const int Slabs = 22;
        for (int i = 0; i < Slabs; i++)
        {
            float a = i * MathF.Tau / Slabs + random.Range(-0.08f, 0.08f);
            float r = random.Range(4.6f, 5.4f);
            var centre = new Vector3(MathF.Cos(a) * r, Depth + random.Range(-0.05f, 0.25f), MathF.Sin(a) * r);
            var slab =
                Matrix4x4.CreateRotationX(random.Range(-0.5f, -0.15f))
                * Matrix4x4.CreateRotationY(-a + MathF.PI / 2)
                * Matrix4x4.CreateTranslation(centre);
            var size = new Vector3(random.Range(1.6f, 2.4f), random.Range(0.2f, 0.35f), random.Range(1.2f, 2f));
            m.With(slab, b => b.Box(Vector3.Zero, size, 0.04f, Asphalt * random.Range(0.8f, 1.1f)));
            m.With(slab, b => b.Box(new(0, -0.3f, 0.2f), size * new Vector3(0.9f, 1.4f, 0.8f), 0.08f, Earth));
        }
        CornerShading.Bake(m, groundY: Depth - 0.2f, reach: 0.8f, darkest: 0.6f);
        var rim = new SceneObject(root.World, "SinkholeRim");
        rim.Transform.SetParent(root.Transform, false);
        var material = Material.Lit(Vector4.One, name: "Sinkhole rim");
        MeshRenderer.Create(rim, m.ToMesh("SinkholeRim"), material);
        // The dark of the hole under the giant's waist.
        var pit = new MeshBuilder();
        pit.Cylinder(
            new(0, Depth - 3, 0),
            new(0, Depth - 0.05f, 0),
            4.8f,
            20,
            4.9f,
            true,
            new Vector4(0.02f, 0.015f, 0.02f, 1)
        );
        var hole = new SceneObject(root.World, "SinkholeDark");
        hole.Transform.SetParent(root.Transform, false);
        MeshRenderer
            .Create(hole, pit.ToMesh("SinkholeDark"), Material.Lit(Vector4.One, name: "Sinkhole dark"))
            .CastShadows = false;
    }

    /// <summary>How far along its sight line the giant's body turns toward: about where the hero stands, in metres.</summary>
    const float SightReach = 25;

    /// <summary>
    /// The giant's body turns, slowly, to face the hero wherever he moves between his cover steps: a sight line
    /// from the height of its head keeps on the hero's head, and the body turns toward a point down that line, at its
    /// own height. The line hangs off the body's root, not its head, so that with no hero to see (the gallery, the
    /// previews) it points straight ahead and the body holds still.
    /// </summary>
    static void AddLookAtHero(SceneObject root)
    {
        var sight = Child(root.Transform, "Sight", new Vector3(0, Height * 0.9f, 0));
        sight.AddComponent<EyesLookAtHero>();
        var look = root.AddComponent<RaidBossLookatTarget>();
        look.MotionTransform = root.Transform;
        look.Target = Child(sight.Transform, "SightTarget", new Vector3(0, 0, SightReach)).Transform;
        look.RotateSpeed = 0.35f; // slower than its blows chase, so that a stun's turn aside is seen
    }

    static SceneObject Eye(Transform head, float side)
    {
        var o = Child(head, side < 0 ? "EyeLeft" : "EyeRight", new Vector3(side * 0.035f, 0.04f, 0.09f) * K);
        o.Transform.LocalScale = new Vector3(K * 0.2f);
        var m = new MeshBuilder();
        m.Cylinder(new(0, 0, -0.05f), new(0, 0, 0.05f), 0.09f, 8, 0.07f, true, Vector4.One);
        MeshRenderer
            .Create(o, m.ToMesh("RaidBossEye"), Material.Lit(Vector4.One, new Vector4(8, 3, 0.5f, 1), "Raid boss eye"))
            .CastShadows = false;
        // The glowing eyes follow the hero wherever he moves between his covers.
        o.AddComponent<EyesLookAtHero>();
        return o;
    }

    // ---- effects ----

    static ParticleSystem Effect(SceneObject parent, string name, ParticleLayer[] layers)
    {
        var o = new SceneObject(parent.World, name);
        o.Transform.SetParent(parent.Transform, false);
        var main = layers[0] with { Name = name };
        var ps = main.AddTo(o);
        for (int i = 1; i < layers.Length; i++)
        {
            var child = new SceneObject(parent.World, name + i);
            child.Transform.SetParent(o.Transform, false);
            layers[i].AddTo(child);
        }
        return ps;
    }

    /// <summary>The blow on the street: a flat ring of dust, chunks of asphalt and a hot flash.</summary>
    static readonly ParticleLayer[] Impact =
    [
        new()
        {
            Texture = ParticleTexture.Puff,
            Additive = false,
            Burst = 26,
            Lifetime = new(0.8f, 1.4f),
            Speed = new(2, 5),
            Size = new(0.6f, 1.1f),
            Grow = new(0.6f, 2.2f),
            Birth = new(0.45f, 0.38f, 0.32f, 0.8f),
            Death = new(0.3f, 0.26f, 0.24f, 0),
            Drag = 3,
            Shape = ParticleShape.Cone,
            Cone = 88,
            Turn = new(-90, 0),
        },
        new()
        {
            Texture = ParticleTexture.Star,
            Burst = 18,
            Lifetime = new(0.2f, 0.45f),
            Speed = new(4, 9),
            Size = new(0.05f, 0.12f),
            Birth = new(4, 2.2f, 0.8f, 1),
            Death = new(2, 0.6f, 0.1f, 0),
            Gravity = 1,
            Cone = 60,
            Turn = new(-90, 0),
        },
    ];

    /// <summary>Where a blow will land: a pulsing ring of red glow on the ground, held while the hand is raised.</summary>
    static readonly ParticleLayer[] Warning =
    [
        new()
        {
            Texture = ParticleTexture.Soft,
            Rate = 14,
            Duration = 1.2f,
            Lifetime = new(0.5f, 0.7f),
            Speed = new(0, 0.1f),
            Size = new(2.2f, 2.6f),
            Grow = new(0.4f, 1.2f),
            Birth = new(3, 0.25f, 0.1f, 0.7f),
            Death = new(1.5f, 0.1f, 0.05f, 0),
            Shape = ParticleShape.Sphere,
            Radius = 0.05f,
        },
        new()
        {
            Texture = ParticleTexture.Star,
            Rate = 40,
            Duration = 1.2f,
            Lifetime = new(0.5f, 0.9f),
            Speed = new(2.5f, 5f),
            Size = new(0.04f, 0.08f),
            Birth = new(3, 0.6f, 0.2f, 1),
            Death = new(1, 0.1f, 0.05f, 0),
            Shape = ParticleShape.Sphere,
            Radius = 0.45f,
            Turn = new(-90, 0),
            Cone = 10,
        },
    ];

    /// <summary>The swing of a claw: a smear of embers left in the air.</summary>
    static readonly ParticleLayer[] Trail =
    [
        new()
        {
            Texture = ParticleTexture.Star,
            Rate = 60,
            Duration = 0.6f,
            Lifetime = new(0.3f, 0.5f),
            Speed = new(0.2f, 0.8f),
            Size = new(0.12f, 0.25f),
            Birth = new(3, 1.2f, 0.3f, 1),
            Death = new(1, 0.2f, 0.05f, 0),
            Shape = ParticleShape.Sphere,
            Radius = 2.5f,
        },
    ];

    /// <summary>The roar: a hot breath of embers and smoke out of the mouth.</summary>
    static readonly ParticleLayer[] Breath =
    [
        new()
        {
            Texture = ParticleTexture.Puff,
            Additive = false,
            Rate = 40,
            Duration = 1.2f,
            Lifetime = new(0.8f, 1.3f),
            Speed = new(3, 6),
            Size = new(0.5f, 0.9f),
            Grow = new(0.5f, 2.5f),
            Birth = new(0.3f, 0.24f, 0.22f, 0.6f),
            Death = new(0.2f, 0.18f, 0.18f, 0),
            Cone = 18,
        },
        new()
        {
            Texture = ParticleTexture.Star,
            Rate = 50,
            Duration = 1.2f,
            Lifetime = new(0.4f, 0.8f),
            Speed = new(4, 8),
            Size = new(0.06f, 0.12f),
            Birth = new(4, 1.6f, 0.3f, 1),
            Death = new(1.5f, 0.3f, 0.05f, 0),
            Cone = 22,
        },
    ];

    /// <summary>
    /// The death: the body is replaced by its charred double, skinned to the same bones so that it sinks with the
    /// death clip, while ash and embers pour off it.
    /// </summary>
    static SceneObject DeathCloud(CharacterBody body, SceneObject effects)
    {
        var world = body.SceneObject.World;
        var dead = new SceneObject(world, "DeadBody");
        dead.Transform.SetParent(body.SceneObject.Transform, false);
        var skin = dead.AddComponent<SkinnedMeshRenderer>();
        skin.SharedMesh = body.Renderer.SharedMesh;
        skin.Bones = body.Renderer.Bones;
        skin.RootBone = body.Renderer.RootBone;
        var charred = Material.Lit(
            new Vector4(0.12f, 0.1f, 0.1f, 1),
            new Vector4(0.9f, 0.25f, 0.05f, 1),
            "Raid boss charred"
        );
        skin.Materials = [charred, charred];
        var ash = new SceneObject(world, "Ash");
        ash.Transform.SetParent(body.Bone(HumanBone.Chest)!, false);
        var layer = new ParticleLayer
        {
            Texture = ParticleTexture.Puff,
            Additive = false,
            Rate = 40,
            Looping = true,
            Duration = 2,
            MaxParticles = 200,
            Lifetime = new(1.5f, 2.5f),
            Speed = new(0.5f, 1.5f),
            Size = new(1.2f, 2f),
            Grow = new(0.6f, 2.6f),
            Birth = new(0.25f, 0.22f, 0.2f, 0.7f),
            Death = new(0.15f, 0.14f, 0.14f, 0),
            Shape = ParticleShape.Sphere,
            Radius = 2,
            Gravity = -0.1f,
        };
        layer.AddTo(ash).PlayOnAwake = true;
        var embers = new SceneObject(world, "Embers");
        embers.Transform.SetParent(ash.Transform, false);
        (
            layer with
            {
                Texture = ParticleTexture.Star,
                Additive = true,
                Size = new(0.08f, 0.16f),
                Birth = new(4, 1.4f, 0.3f, 1),
                Death = new(1, 0.2f, 0.05f, 0),
                Grow = Vector2.One,
            }
        )
            .AddTo(embers)
            .PlayOnAwake = true;
        // The ash goes with the charred body so that one switch shows both.
        ash.Transform.SetParent(dead.Transform, true);
        dead.SetActive(false);
        return dead;
    }
}
