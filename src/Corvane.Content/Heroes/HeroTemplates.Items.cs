using System.Numerics;
using Corvane.Content.Guns;
using Corvane.Content.Kit.Characters;
using Corvane.Content.Kit.Effects;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Heroes;
using Corvane.Game.Hub;
using Corvane.Game.Weapons;

namespace Corvane.Content.Heroes;

/// <summary>
/// The hero's grenades and blades: a grenade of each kind for either hand, one on the belt, the flight curve and its
/// landing marker; each blade in the hands and on the back, the sweep points and the purple katana's strike zone.
/// The grenades' and blades' numbers are the template's, as the designers set them.
/// </summary>
public static partial class HeroTemplates
{
    static readonly Lazy<Material> CurveMaterial = new(() =>
        new Material(Material.Particle, "Grenade curve")
        {
            Blend = BlendMode.Additive,
            MainTexture = EffectTextures.Get(ParticleTexture.Soft),
        }
    );

    static void Items(
        SceneObject root,
        CharacterBody body,
        Hero hero,
        HeroAnimController anim,
        GrenadeItemController grenade,
        MeleeWeaponController melee,
        HeroInBattleViewController view,
        Transform face,
        Transform pivot,
        Transform aimRay,
        HeroUpdateSkinRealTime skin
    )
    {
        var world = root.World;
        // The gun stays in the right hand: grenades are thrown and blades swung with the left (the right on a
        // mirrored cover, whose animations swap the hands).
        var gunHand = body.GunSocket;
        var freeHand = body.Bone(HumanBone.LeftHand) ?? gunHand;
        var hips = body.Bone(HumanBone.Hips) ?? face;

        // Grenades: the one in the hand of each kind, by index, with an anchor in each hand.
        grenade.Hero = hero;
        grenade.HeroAnimController = anim;
        var anchorsRight = new Transform[ItemModels.Grenades.Length];
        var anchorsLeft = new Transform[ItemModels.Grenades.Length];
        var inHand = new Transform[ItemModels.Grenades.Length];
        for (int i = 0; i < ItemModels.Grenades.Length; i++)
        {
            var kind = ItemModels.Grenades[i];
            anchorsRight[i] = Child(freeHand, "GrenadeHand " + kind, new Vector3(0, -0.06f, 0.02f));
            anchorsLeft[i] = Child(gunHand, "GrenadeHandMirrored " + kind, new Vector3(0, -0.02f, 0.04f));
            var model = ItemModels.SpawnThrowable(world, kind, anchorsRight[i], "Grenade " + kind);
            model.AddComponent<GrenadeFreeFly>();
            model.SetActive(false);
            inHand[i] = model.Transform;
            switch (kind)
            {
                case RESOURCE_TYPE.GRENADE_ICE:
                    grenade.GoItemIce = model;
                    break;
                case RESOURCE_TYPE.GRENADE_FIRE:
                    grenade.GoItemFire = model;
                    break;
                case RESOURCE_TYPE.GRENADE_SONIC:
                    grenade.GoItemSonic = model;
                    break;
                default:
                    grenade.GoItem = model;
                    break;
            }
        }
        grenade.ArrTfItem = inHand;
        grenade.ArrTfRight = anchorsRight;
        grenade.ArrTfLeft = anchorsLeft;
        var beltR = ItemModels.Spawn(
            world,
            RESOURCE_TYPE.GRENADE,
            Child(hips, "BeltR", new Vector3(0.14f, 0.02f, 0.06f)),
            "BeltGrenadeR"
        );
        var beltL = ItemModels.Spawn(
            world,
            RESOURCE_TYPE.GRENADE,
            Child(hips, "BeltL", new Vector3(-0.14f, 0.02f, 0.06f)),
            "BeltGrenadeL"
        );
        beltL.SetActive(false);
        grenade.GoItemReturnR = beltR;
        grenade.GoItemReturnL = beltL;
        // The body's own hit shapes; not the grenades in the hand, whose colliders the controller takes away when
        // it makes the flying copies (a destroyed entry here would be reported at each new copy).
        grenade.IgnoreCollderArr = [.. body.Colliders.Select(static c => c.Collider)];
        grenade.MaxTimeGrenadeUse = 1.2f;
        grenade.MaxTimeThrowReleaseGrenade = 0.18f;
        grenade.TimeItemShow = 1.1f;
        grenade.TimeItemExplore = 2.2f;
        grenade.DmgExplore = 90; // every kind's blast: a walker survives one, so the ice and the fire still have work
        grenade.RadiusExplore = 4.5f;
        grenade.ExplosivesDataGrenade = new ExplosivesObjectData { Radius = 4.5f, DamageExplore = 90 };
        grenade.ExplosivesDataGrenadeIce = new ExplosivesObjectData { Radius = 5, TimeLiveEffect = 4 };
        grenade.ExplosivesDataGrenadeFire = new ExplosivesObjectData
        {
            Radius = 3.5f,
            Damage = 240,
            TimeLiveEffect = 4,
            SpeedSlowEffect = 0.5f,
        };
        grenade.ExplosivesDataGrenadeSonic = new ExplosivesObjectData
        {
            Radius = 9,
            DamageExplore = 300,
            TimeLiveEffect = 4,
        };

        // The flight curve from the throwing shoulder, turning with the aim, and its marker on the ground.
        var trail = Child(pivot, "GrenadeTrail", new Vector3(0.3f, 0.05f, 0.35f));
        var effect = trail.SceneObject.AddComponent<GrenadeThrowTrailEffect>();
        effect.Hero = hero;
        effect.GoCamView = aimRay.SceneObject;
        // A throw with the crosshair on a dead man 5 to 15 m out lands within its blast of him, one at rest goes
        // 7.7 m, and one at the dead behind the car parked 6.5 m out comes down on or past its roof; lifted 20 degrees
        // it reaches 17 m. At 10 m/s and 15 degrees the longest throw was 12 m, and a throw at the dead past that car
        // met its side and fell back toward the hero.
        effect.Velocity = 12.5f;
        effect.DefaultAngle = 16;
        effect.DeltaT = 0.03f;
        effect.TimeDeltaUpdate = 0.05f;
        var line = Child(trail, "Curve").SceneObject;
        var renderer = line.AddComponent<LineRenderer>();
        renderer.StartWidth = 0.05f;
        renderer.EndWidth = 0.12f;
        renderer.StartColor = new Vector4(1, 0.85f, 0.45f, 0.9f);
        renderer.EndColor = new Vector4(1, 0.55f, 0.2f, 0.5f);
        renderer.CastShadows = false;
        renderer.Material = CurveMaterial.Value;
        line.SetActive(false);
        effect.LineRenderer = renderer;
        var marker = new SceneObject(world, "GrenadeMarker");
        marker.Transform.SetParent(root.Transform, false);
        effect.GoTarget = marker;
        grenade.GoSignNormal = Ring(marker, "Normal", 1.2f, new Vector4(1.6f, 0.7f, 0.2f, 1));
        var sonic = new SceneObject(world, "Sonic");
        sonic.Transform.SetParent(marker.Transform, false);
        grenade.GoSignSonic = sonic;
        grenade.GoSignSonicControl = Ring(sonic, "Lure", 1, new Vector4(1.4f, 1.2f, 0.2f, 1));
        grenade.GoSignSonicExplosive = Ring(sonic, "Blast", 1, new Vector4(1.6f, 0.35f, 0.15f, 1));
        sonic.SetActive(false);
        marker.SetActive(false);
        grenade.GrenadeThrowTrailEffect = effect;

        // Blades: the free hand holds the blade while the gun stays in the other; the back carries the ones owned.
        melee.Hero = hero;
        melee.HeroAnimController = anim;
        melee.HeroUpdateSkinRealTime = skin;
        var holderR = Child(freeHand, "MeleeHand", new Vector3(0, -0.07f, 0)).SceneObject;
        holderR.Transform.LocalEulerAngles = new Vector3(-80, 0, 0);
        var holderL = Child(gunHand, "MeleeOtherHand").SceneObject;
        holderR.SetActive(false);
        holderL.SetActive(false);
        melee.GoItem = holderR;
        melee.GoItemL = holderL;
        var right = new SceneObject?[ItemModels.Blades.Length];
        var left = new SceneObject?[ItemModels.Blades.Length];
        var back = new SceneObject?[ItemModels.Blades.Length];
        // The owned blades hang point down and back from the back of the belt, each in its own sheath slot tipped
        // out to a side (the long katanas the most, so their points stay above the knees), and the grips stay at the
        // waist, clear of the head and the gun in every pose.
        ReadOnlySpan<float> tips = [40, 60, -40, -60];
        var backRoot = Child(hips, "BackBlades", new Vector3(0, 0.12f, -0.14f));
        for (int i = 0; i < ItemModels.Blades.Length; i++)
        {
            var kind = ItemModels.Blades[i];
            right[i] = ItemModels.Spawn(world, kind, holderR.Transform, "Blade " + kind);
            left[i] = new SceneObject(world, "BladeOther " + kind);
            left[i]!.Transform.SetParent(holderL.Transform, false);
            var slot = Child(backRoot, "Back " + kind, new Vector3(-0.1f + 0.066f * i, 0, 0));
            slot.LocalEulerAngles = new Vector3(0, 0, tips[i % tips.Length]);
            back[i] = ItemModels.Spawn(world, kind, slot, "Back " + kind);
            back[i]!.Transform.LocalEulerAngles = new Vector3(135, 0, 0);
        }
        melee.ArrGoItem = right;
        melee.ArrGoItemL = left;
        melee.ArrGoItemOnBack = back;
        hero.MySlashs = SlashTrails(holderR.Transform);
        melee.ListMeleeEquip.Add(RESOURCE_TYPE.MACHETE);
        melee.GORootRaycasts = Child(face, "MeleeSweep", new Vector3(0, 1.1f, 0.6f)).SceneObject;
        melee.GORootRaycastsByWeapon = Child(pivot, "MeleeReach", new Vector3(0, -0.3f, 0)).SceneObject;
        // The blade's sphere keeps its 10 m: what stands in front of the hero, a chief at its baton's reach or a raid
        // boss's hands, is within a swing.
        melee.Damage = 260;
        melee.DeltaTimeEffectZombie = 0.06f;
        var zone = new SceneObject(world, "MeleeStrikeZone");
        zone.Transform.SetParent(root.Transform, false);
        var gas = zone.AddComponent<MeleeGasCollider>();
        gas.MeleeWeaponController = melee;
        zone.SetActive(false);
        melee.MeleeGasCollider = gas;
        var assist = body.SceneObject.AddComponent<MeleeWeaponShowHideAssist>();
        assist.MeleeWeaponController = melee;
    }

    /// <summary>A flat glowing ring on the ground, <paramref name="radius"/> metres.</summary>
    static SceneObject Ring(SceneObject parent, string name, float radius, Vector4 glow)
    {
        var o = new SceneObject(parent.World, name);
        o.Transform.SetParent(parent.Transform, false);
        var b = new Kit.Shared.MeshBuilder();
        const int Segments = 32;
        for (int k = 0; k < Segments; k++)
        {
            float a0 = MathF.Tau * k / Segments,
                a1 = MathF.Tau * (k + 1) / Segments;
            var o0 = new Vector3(MathF.Cos(a0), 0.02f, MathF.Sin(a0)) * radius;
            var o1 = new Vector3(MathF.Cos(a1), 0.02f, MathF.Sin(a1)) * radius;
            var i0 = o0 * 0.86f;
            var i1 = o1 * 0.86f;
            b.OrientedQuad(i0, o0, o1, i1, Vector3.UnitY, Vector4.One);
        }
        var renderer = MeshRenderer.Create(
            o,
            b.ToMesh("Ring " + name),
            Material.Lit(new Vector4(0, 0, 0, 1), glow, "Ring " + name)
        );
        renderer.CastShadows = false;
        return o;
    }

    // The tint of each blade's trail, in the order of the blades: steel, the katana's cold edge, the tomahawk's
    // warm iron, the purple katana's glow.
    static readonly Vector4[] SlashTints =
    [
        new(0.85f, 0.9f, 1, 0.8f),
        new(0.6f, 0.85f, 1, 0.85f),
        new(1, 0.75f, 0.45f, 0.8f),
        new(0.8f, 0.45f, 1, 0.9f),
    ];

    /// <summary>
    /// One slash trail per blade, indexed as the blades are (the melee attack type is the blade's index), riding the
    /// blade's hand: through the swing it leaves a fading streak in the air along the blade's path. The high tier
    /// adds sparks off the edge.
    /// </summary>
    static MySlash[] SlashTrails(Transform hand)
    {
        var world = hand.SceneObject.World;
        var slashes = new MySlash[ItemModels.Blades.Length];
        for (int i = 0; i < slashes.Length; i++)
        {
            var tint = SlashTints[i % SlashTints.Length];
            var o = new SceneObject(world, "Slash " + ItemModels.Blades[i]);
            o.Transform.SetParent(hand, false);
            o.Transform.LocalPosition = new Vector3(0, 0, 0.3f);
            var arc = new ParticleLayer
            {
                Name = "Arc",
                Texture = ParticleTexture.Streak,
                Shape = ParticleShape.Sphere,
                Radius = 0.22f,
                Rate = 420,
                Duration = 0.22f,
                MaxParticles = 160,
                Lifetime = new(0.12f, 0.22f),
                Speed = new(0, 0.15f),
                Size = new(0.12f, 0.2f),
                Grow = new(1, 0.3f),
                Birth = tint,
                Death = tint with { W = 0 },
                World = true,
            }.AddTo(o);
            var sparks = new ParticleLayer
            {
                Name = "Sparks",
                Texture = ParticleTexture.Star,
                Shape = ParticleShape.Sphere,
                Radius = 0.2f,
                Rate = 60,
                Duration = 0.22f,
                MaxParticles = 24,
                Lifetime = new(0.1f, 0.2f),
                Speed = new(0.5f, 1.5f),
                Size = new(0.03f, 0.06f),
                Birth = tint with { W = 1 },
                Death = tint with { W = 0 },
                World = true,
            }.AddTo(o);
            var slash = o.AddComponent<MySlash>();
            slash.Delay = 0.05f; // the wind-up before the blade comes round
            slash.ParticleSystemsHigh = [arc, sparks];
            slash.ParticleSystemsMedium = [arc];
            slash.ParticleSystemsLow = [arc];
            slashes[i] = slash;
        }
        return slashes;
    }
}
