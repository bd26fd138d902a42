using System.Numerics;
using Corvane.Content.Kit.Effects;
using Corvane.Content.Kit.Shared;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Assets;
using Corvane.Engine.Maths;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Battle.Effects;
using Corvane.Game.Hub;
using Corvane.Game.Loading;
using Corvane.Game.Zombies.Dismemberment;

namespace Corvane.Content.Effects;

/// <summary>
/// The battle's effects manager ("Effect/EffectsManager"): which effect look plays for each effect id, how many
/// instances each keeps ready, and the materials that dying and frozen zombies take from it.
/// </summary>
public static class EffectsManagerAsset
{
    /// <summary>Seconds the blood pool takes to spread to its full size.</summary>
    const float PoolSpread = 2.5f;

    // Effects hit often enough that a second instance starts while the first still fades.
    static readonly EffectID[] PlayOneButMulti =
    [
        EffectID.ig_hero_behit_bloodshed,
        EffectID.ig_hero_behit_bloodshed_green,
        EffectID.ig_hero_behit_poisoned,
        EffectID.ig_zombie_bloodshed,
        EffectID.ig_zombie_bloodshed_green,
        EffectID.ig_environment_bullet_imprint,
        EffectID.ig_environment_bullet_impact_concrete,
        EffectID.ig_environment_bullet_impact_metal,
        EffectID.ig_environment_bullet_impact_move_metal,
        EffectID.ig_zombie_dismember,
        EffectID.ig_zombie_dismember_green,
        EffectID.ig_consumable_grenade_fire_zombie,
    ];

    public static void Register()
    {
        if (Assets.IsRegistered(LoadEffectsManagerAssist.EffectsManagerPath))
            return;
        EffectAssets.Register();
        BossLooks.Register();
        var template = new Template("EffectsManager", Build);
        Assets.Register(LoadEffectsManagerAssist.EffectsManagerPath, () => template);
    }

    /// <summary>
    /// A small camera off screen that draws the effects as they are made while the battle loads, so that the first
    /// shot's sparks and blood are drawn once already; the battle load switches it off when the battle is ready.
    /// </summary>
    static SceneObject WarmUpCamera(SceneObject root)
    {
        var eye = new SceneObject(root.World, "CamInit");
        eye.Transform.SetParent(root.Transform, false);
        eye.Transform.LocalPosition = new Vector3(0, 1, -4);
        var camera = eye.AddComponent<Camera>();
        camera.CullingMask = 1 << Engine.Physics.Layers.NameToLayer("Effect");
        camera.TargetTexture = new RenderTarget(64, 64, "EffectsWarmUp");
        camera.FarClip = 20;
        camera.DrawSky = false;
        camera.Depth = -10;
        return eye;
    }

    static void Build(SceneObject root)
    {
        var manager = root.AddComponent<EffectsManager>();
        manager.CamInit = WarmUpCamera(root);
        manager.ListEffectPlayOneButMulti.AddRange(PlayOneButMulti);
        manager.EffectResourceCollect = CollectBurst;
        manager.ArrEffectResourceCollectData =
        [
            // Gold for gold and green for cash, as the currencies read everywhere; fragments in the drones' blue.
            new() { Name = nameof(RESOURCE_TYPE.GOLD), Color = new Vector4(1, 0.78f, 0.25f, 1) },
            new() { Name = nameof(RESOURCE_TYPE.CASH), Color = new Vector4(0.42f, 0.95f, 0.45f, 1) },
            new() { Name = nameof(RESOURCE_TYPE.DRONE_FRAGMENT), Color = new Vector4(0.45f, 0.75f, 1, 1) },
        ];
        manager.ShaderDissolve = Material.Standard; // the lit shader cuts bodies away by "DissolveAmount"
        manager.MatFreezeZombie = Material.Lit(
            new Vector4(0.62f, 0.82f, 1, 1),
            new Vector4(0.1f, 0.25f, 0.45f, 1),
            "FreezeZombie"
        );
        manager.HeroEffectTypeTemplate =
        [
            Row(EffectID.ig_hero_behit_bloodshed, EffectLooks.ImpactFlesh),
            Row(EffectID.ig_hero_behit_bloodshed_green, EffectLooks.BloodGreen),
            Row(EffectID.ig_hero_behit_poisoned, EffectLooks.PoisonSplash),
            Row(EffectID.ig_hero_behit_poisonedviolet, EffectLooks.PoisonSplashViolet),
            // Flames licking at the hit point of a body the hazmat's fire reached, for as long as they follow it.
            Row(EffectID.ig_hero_behit_burned, EffectLooks.Fire, multi: 4),
            // A taser's jolt is one burst where the hero stands: played at a point, its crackle must end by itself.
            LookRow(EffectID.ig_hero_behit_electric, SkinSkillLooks.ElectricJolt),
            // Each tick of the pollen's poison puffs once at the hero's hit point.
            Row(EffectID.ig_zombie_ripper_pollen_poison, EffectLooks.PoisonSplash),
            .. SkinPerkLooks.Rows(),
        ];
        manager.ZombieEffectTypeTemplate =
        [
            Row(EffectID.ig_zombie_bloodshed, EffectLooks.BloodRed),
            Row(EffectID.ig_zombie_chief_weakpoint_break_green, BossLooks.WeakpointBreakGreen, multi: 2),
            Row(EffectID.ig_zombie_chief_weakpoint_break_yellow, BossLooks.WeakpointBreakYellow, multi: 2),
            Row(EffectID.ig_zombie_chief_weakpoint_break_red, BossLooks.WeakpointBreakRed, multi: 2),
            Row(EffectID.ig_zombie_bloodshed_green, EffectLooks.BloodGreen),
            Row(EffectID.ig_zoombie_bloodOnGround, BloodLooks.GroundSpatterRed, multi: 4),
            Row(EffectID.ig_zoombie_bloodOnGround_green, BloodLooks.GroundSpatterGreen, multi: 4),
            Row(EffectID.ig_zombie_bloodshed_head, EffectLooks.BloodRed, multi: 4),
            Row(EffectID.ig_zombie_bloodshed_head_green, EffectLooks.BloodGreen, multi: 4),
            Row(EffectID.ig_zombie_head_explosion, BloodLooks.HeadBurstRed, multi: 3),
            Row(EffectID.ig_zombie_head_explosion_green, BloodLooks.HeadBurstGreen, multi: 3),
            Row(EffectID.ig_zombie_dismember, BloodLooks.DismemberRed),
            Row(EffectID.ig_zombie_dismember_green, BloodLooks.DismemberGreen),
            Row(EffectID.ig_zombie_dismember_blood_flow, BloodLooks.BloodFlowRed, multi: 8),
            Row(EffectID.ig_zombie_dismember_blood_flow_green, BloodLooks.BloodFlowGreen, multi: 8),
            PoolRow(EffectID.ig_zombie_bloodOnGround_dismember, BloodLooks.BloodPoolRed, red: true),
            PoolRow(EffectID.ig_zombie_bloodOnGround_dismember_green, BloodLooks.BloodPoolGreen, red: false),
            Row(EffectID.ig_zombie_standclimbup_channelling, EffectLooks.ImpactConcrete, multi: 2),
            Row(EffectID.ig_zombie_sand_dropping, EffectLooks.ImpactConcrete, multi: 2),
            Row(EffectID.ig_zombie_standclimbup_channelling_snow, EffectLooks.ImpactSnow, multi: 2),
            Row(EffectID.ig_zombie_snow_dropping, EffectLooks.ImpactSnow, multi: 2),
            Row(EffectID.ig_zombie_bloodshed_melee, EffectLooks.BloodRed, multi: 4),
            Row(EffectID.ig_zombie_bloodshed_melee_green, EffectLooks.BloodGreen, multi: 4),
            Row(EffectID.ig_zombie_landing_impact, EffectLooks.ImpactConcrete),
            Row(EffectID.ig_zombie_jumper_landing_impact, EffectLooks.ImpactConcrete),
            Row(EffectID.ig_zombie_brute_landing_impact, EffectLooks.ImpactConcrete),
            Row(EffectID.ig_zombie_miniboss_brute_landing_impact, EffectLooks.Explosion),
            Row(EffectID.ig_zombie_hazmat_gas_explosion, EffectLooks.Explosion),
            GasBurnedRow(),
            Row(EffectID.ig_zombie_pollen_hit, EffectLooks.PoisonSplash),
        ];
        manager.EnvirEffectTypeTemplate =
        [
            Row(EffectID.ig_environment_bullet_imprint, EffectLooks.ImpactWood),
            Row(EffectID.ig_environment_bullet_impact_concrete, EffectLooks.ImpactConcrete),
            Row(EffectID.ig_environment_bullet_impact_metal, EffectLooks.ImpactMetal),
            Row(EffectID.ig_environment_bullet_impact_move_metal, EffectLooks.ImpactMetal),
            // A ceiling coming down throws out dust and chips; a metal wall torn open, sparks.
            Row(EffectID.ig_environment_destruction_ceiling, EffectLooks.ImpactConcrete),
            Row(EffectID.ig_environment_destruction_metalwall, EffectLooks.ImpactMetal),
        ];
        manager.ConsumableEffectTypeTemplate =
        [
            Row(EffectID.ig_consumable_grenade_explosion_aerial, EffectLooks.Explosion),
            Row(EffectID.ig_consumable_grenade_explosion_surface, EffectLooks.Explosion),
            Row(EffectID.ig_consumable_grenade_ice_explosion, EffectLooks.Frost),
            // The burning field follows its grenade's object for the field's time, and goes out with it.
            Row(EffectID.ig_consumable_grenade_fire_explosion, EffectLooks.FireField, multi: 3),
            Row(EffectID.ig_consumable_grenade_fire_zombie, EffectLooks.BodyFlare),
            Row(EffectID.ig_consumable_grenade_ice_zombie_ground_ice, EffectLooks.Frost, multi: 6),
            Row(EffectID.ig_consumable_grenade_poison_zombie, EffectLooks.PoisonSplash),
            // The medkit's green motes rise round the hero while its heal lasts.
            LookRow(EffectID.ig_consumable_medkit_aura, SkinPerkLooks.HealMotes, multi: 2),
        ];
    }

    /// <summary>
    /// The burst where a reward is picked up: a ring of sparks in the reward's colour, a soft flash, and the reward's
    /// icon that swells and fades, so the player sees what was collected where it lay.
    /// </summary>
    static readonly Template CollectBurst = new(
        "EffectResourceCollect",
        root =>
        {
            var collect = root.AddComponent<EffectResourceCollect>();
            var sparks = new ParticleLayer
            {
                Name = "Sparks",
                Texture = ParticleTexture.Soft,
                Burst = 18,
                Duration = 0.6f,
                Lifetime = new(0.35f, 0.7f),
                Speed = new(1.2f, 2.6f),
                Size = new(0.06f, 0.12f),
                Grow = new(1, 0.2f),
                Birth = new(1.6f, 1.6f, 1.6f, 1),
                Death = new(1, 1, 1, 0),
                Gravity = 0.6f,
                Shape = ParticleShape.Sphere,
                Radius = 0.1f,
            }.AddTo(Child(root, "Sparks"));
            new ParticleLayer
            {
                Name = "Flash",
                Texture = ParticleTexture.Soft,
                Burst = 1,
                Duration = 0.3f,
                Lifetime = new(0.18f, 0.22f),
                Speed = new(0, 0),
                Size = new(0.9f, 1.1f),
                Grow = new(0.6f, 1.4f),
                Birth = new(1.4f, 1.3f, 1.1f, 0.8f),
                Death = new(1, 1, 1, 0),
            }.AddTo(Child(root, "Flash"));
            collect.ArrParticleSystemColor = [sparks];
            collect.ParticleSystemIcon = CollectIcon;
        }
    );

    // One upright icon that swells a little and fades; its material takes the reward's icon.
    static readonly Template CollectIcon = new(
        "CollectIcon",
        root =>
            new ParticleLayer
            {
                Name = "Icon",
                Texture = ParticleTexture.Soft,
                Burst = 1,
                Duration = 0.9f,
                Lifetime = new(0.85f, 0.85f),
                Speed = new(0, 0),
                Size = new(0.7f, 0.7f),
                Grow = new(1, 1.25f),
                Birth = Vector4.One,
                Death = new(1, 1, 1, 0),
                Upright = true,
                Additive = false,
            }.AddTo(root)
    );

    static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(parent.World, name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    static EffectTypeTemplate Row(EffectID id, EffectLook look, int multi = 0) =>
        new()
        {
            name = id.ToString(),
            EffectID = id,
            GoRefEffect = new Template(look.Name, root => Look(look).Create(root.World, root.Transform)),
            IsMulti = multi > 0,
            CountPreInit = Math.Max(1, multi),
        };

    // The hazmat's burning gas, flames that follow its body; its controller notes whether they loop.
    static EffectTypeTemplate GasBurnedRow() =>
        new()
        {
            name = nameof(EffectID.ig_zombie_hazmat_gas_burned),
            EffectID = EffectID.ig_zombie_hazmat_gas_burned,
            GoRefEffect = new Template(
                EffectLooks.BodyFire.Name,
                root =>
                {
                    Look(EffectLooks.BodyFire).Create(root.World, root.Transform);
                    root.AddComponent<EffectZombieGasBurnedController>();
                }
            ),
            IsMulti = true,
            CountPreInit = 4,
        };

    // A look of another family that is not registered by path (the skin skills' own), built straight from its record.
    static EffectTypeTemplate LookRow(EffectID id, EffectLook look, int multi = 0) =>
        new()
        {
            name = id.ToString(),
            EffectID = id,
            GoRefEffect = new Template(look.Name, root => new EffectTemplate(look).Create(root.World, root.Transform)),
            IsMulti = multi > 0,
            CountPreInit = Math.Max(1, multi),
        };

    static EffectTemplate Look(EffectLook look) => Assets.Load<EffectTemplate>(EffectAssets.PathOf(look))!;

    // The pool: a low, ragged disc that spreads under the body, with drips; the ground component widens it with
    // the wounds and stops its drips when the last flow ends.
    static EffectTypeTemplate PoolRow(EffectID id, EffectLook look, bool red) =>
        new()
        {
            name = id.ToString(),
            EffectID = id,
            IsMulti = true,
            CountPreInit = 6,
            GoRefEffect = new Template(
                look.Name,
                root =>
                {
                    var drips = Look(look).Create(root.World, root.Transform);
                    // The pool plays on a zombie's blob shadow, facing along the shadow's forward, which points into
                    // the ground: the disc lies across that axis, a little above the ground, not standing up on edge.
                    var disc = new SceneObject(root.World, "Pool");
                    disc.Transform.SetParent(root.Transform, false);
                    disc.Transform.LocalPosition = new Vector3(0, 0, -0.015f);
                    disc.Transform.LocalEulerAngles = new Vector3(-90, 0, 0);
                    var renderer = MeshRenderer.Create(disc, PoolMesh(red), PoolMaterial(red));
                    renderer.CastShadows = false;
                    var ground = root.AddComponent<EffectDismembermentBloodOnGround>();
                    ground.particleSystem =
                        drips.SceneObject.GetComponentInChildren<Engine.Rendering.Effects.ParticleSystem>(
                            includeInactive: true
                        );
                    var player = root.AddComponent<ClipPlayer>();
                    player.PlayAutomatically = true;
                    var spread = disc.Transform;
                    player.BindFloat("Pool.Spread", v => spread.LocalScale = new Vector3(v, 1, v));
                    player.AddClip(
                        new ClipBuilder("Spread")
                            .Float(0, "Pool.Spread", 0.15f)
                            .Float(PoolSpread, "Pool.Spread", 1, Ease.Out)
                            .Build(PoolSpread)
                    );
                    ground.animation = player;
                }
            ),
        };

    /// <summary>
    /// A pool of blood on its own, outside the manager's rows: the ragged disc, which spreads from a fifth of its
    /// size when it is first shown.
    /// </summary>
    public static SceneObject SpreadingPool(Transform parent, bool red)
    {
        var root = new SceneObject(parent.SceneObject.World, red ? "PoolRed" : "PoolGreen");
        root.Transform.SetParent(parent, false);
        var disc = new SceneObject(root.World, "Pool");
        disc.Transform.SetParent(root.Transform, false);
        MeshRenderer.Create(disc, PoolMesh(red), PoolMaterial(red)).CastShadows = false;
        var player = root.AddComponent<ClipPlayer>();
        player.PlayAutomatically = true;
        var spread = disc.Transform;
        player.BindFloat("Pool.Spread", v => spread.LocalScale = new Vector3(v, 1, v));
        player.AddClip(
            new ClipBuilder("Spread")
                .Float(0, "Pool.Spread", 0.2f)
                .Float(PoolSpread, "Pool.Spread", 1.3f, Ease.Out)
                .Build(PoolSpread)
        );
        return root;
    }

    static readonly Dictionary<bool, Mesh> poolMeshes = [];
    static readonly Dictionary<bool, Material> poolMaterials = [];

    static Mesh PoolMesh(bool red)
    {
        if (poolMeshes.TryGetValue(red, out var mesh))
            return mesh;
        var random = new GameRandom(red ? 0xB100DUL : 0x6EE4UL);
        var b = new MeshBuilder { Colour = BloodLooks.PoolColour(red) };
        const int Sides = 18;
        Span<Vector3> rim = stackalloc Vector3[Sides];
        for (int i = 0; i < Sides; i++)
        {
            float a = i * MathF.Tau / Sides;
            float r = 0.42f + random.Value * 0.2f;
            rim[i] = new Vector3(MathF.Sin(a) * r, 0, MathF.Cos(a) * r);
        }
        for (int i = 0; i < Sides; i++)
            b.Triangle(Vector3.Zero, rim[i], rim[(i + 1) % Sides], b.Colour);
        return poolMeshes[red] = b.ToMesh(red ? "BloodPoolRed" : "BloodPoolGreen");
    }

    static Material PoolMaterial(bool red)
    {
        if (poolMaterials.TryGetValue(red, out var m))
            return m;
        m = Material.Lit(Vector4.One, default, red ? "BloodPoolRed" : "BloodPoolGreen");
        m.SetFloat(ShaderProperty.Smoothness, 0.85f);
        return poolMaterials[red] = m;
    }
}
