/*
 * Defines the skin skills' world effects as shared static looks and turns them into rows that
 * SkinPerkLooks.Rows appends to its own. A plain look goes through Row, whose template plays it
 * with an optional sound. The laser beam and the electric chain have templates of their own, which
 * also add line renderers through Line. Static initialisers run from top to bottom, so
 * ElectricJolt must stay below ElectricHit, and All below the looks it lists, or they would read
 * null. ElectricJolt is listed in All but has no row.
 */
using System.Numerics;
using Corvane.Content.Kit.Effects;
using Corvane.Engine.Assets;
using Corvane.Engine.Audio;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Battle.Effects;
using Corvane.Game.Heroes;

namespace Corvane.Content.Effects;

/// <summary>
/// The looks of the skin skills that act in the world: the rocket barrage's muzzle, trails and blasts, the
/// overheating glow, the laser beam with its sparks, and the electric chain's charge, bolts and sparks.
/// </summary>
public static class SkinSkillLooks
{
    /// <summary>
    /// One material serves the laser's glow and core and the chain's bolt, so a change to it shows
    /// on them together; their own colours come from the line renderers. Lazy puts off the build
    /// until Line first asks for the value, which keeps the texture lookup out of the class's
    /// static initialisation. If that first build throws, Lazy keeps the exception and throws it
    /// again on later reads.
    /// </summary>
    static readonly Lazy<Material> BeamMaterial = new(() =>
        new Material(Material.Particle, "SkillBeam")
        {
            Blend = BlendMode.Additive,
            MainTexture = EffectTextures.Get(ParticleTexture.Soft),
        }
    );

    /// <summary>A hot orange burst and a puff of smoke where a rocket leaves.</summary>
    public static readonly EffectLook RocketMuzzle = new()
    {
        Name = "RocketMuzzle",
        Layers =
        [
            new ParticleLayer
            {
                // With no speed the star stays where the rocket left, and it is gone within 0.08
                // s, while the smoke below lives up to 0.9 s and so outlasts it. The smoke turns
                // additive blending off because added light can only brighten what is behind it,
                // and grey smoke has to cover it. A puff of 0.35 that grows 2.5 times ends at
                // about 0.88.
                Name = "Flash",
                Texture = ParticleTexture.Star,
                Burst = 1,
                Lifetime = new(0.06f, 0.08f),
                Speed = Vector2.Zero,
                Size = new(0.7f, 0.9f),
                Birth = new(1, 0.85f, 0.5f, 1),
                Death = new(1, 0.4f, 0.1f, 0),
            },
            new ParticleLayer
            {
                Name = "Backblast",
                Texture = ParticleTexture.Puff,
                Additive = false,
                Burst = 8,
                Cone = 40,
                Lifetime = new(0.5f, 0.9f),
                Speed = new(0.5f, 1.5f),
                Size = new(0.2f, 0.35f),
                Grow = new(1, 2.5f),
                Birth = new(0.3f, 0.28f, 0.26f, 0.55f),
                Death = new(0.2f, 0.2f, 0.2f, 0),
                Drag = 2,
            },
        ],
        Light = new FlashLight(new Vector3(1, 0.6f, 0.25f), 4, 6, 0.12f),
    };

    /// <summary>The first rocket: a white-hot head with a long orange flame and grey smoke behind it.</summary>
    public static readonly EffectLook RocketTrailFirst = RocketTrail(
        "RocketTrailFirst",
        new Vector4(1, 0.9f, 0.6f, 1),
        new Vector4(1, 0.45f, 0.08f, 0.9f)
    );

    /// <summary>The later rockets: the same trail with a redder flame, so the first reads apart.</summary>
    public static readonly EffectLook RocketTrailNext = RocketTrail(
        "RocketTrailNext",
        new Vector4(1, 0.75f, 0.45f, 1),
        new Vector4(0.95f, 0.25f, 0.06f, 0.9f)
    );

    /// <summary>
    /// Builds both rocket trails, so a change to rates, sizes or smoke here reaches the first and
    /// the later rockets alike; only the name and the two colours differ. W is the alpha: the head
    /// and flame die at their birth colour with alpha 0, so they fade without shifting hue. The
    /// light takes the flame's X, Y and Z, so a redder flame also throws a redder light.
    /// </summary>
    static EffectLook RocketTrail(string name, Vector4 head, Vector4 flame) =>
        new()
        {
            Name = name,
            Layers =
            [
                new ParticleLayer
                {
                    // The head alone has World off and no speed, so the star stays on the moving
                    // rocket while the flame and smoke are left to trail behind. The caps leave
                    // room for the longest lives: the flame needs about 160 × 0.35 = 56 particles
                    // against 192, the smoke 90 × 1.3 = 117 against 256. Check these products
                    // again when raising a rate or a lifetime.
                    Name = "Head",
                    Texture = ParticleTexture.Star,
                    Looping = true,
                    Rate = 50,
                    Lifetime = new(0.05f, 0.08f),
                    Speed = Vector2.Zero,
                    Size = new(0.7f, 0.9f),
                    Birth = head,
                    Death = head with { W = 0 },
                    World = false,
                },
                new ParticleLayer
                {
                    Name = "Flame",
                    Looping = true,
                    Rate = 160,
                    MaxParticles = 192,
                    Turn = new(0, 180),
                    Cone = 6,
                    Lifetime = new(0.2f, 0.35f),
                    Speed = new(1, 2.5f),
                    Size = new(0.3f, 0.45f),
                    Grow = new(1, 0.35f),
                    Birth = flame,
                    Death = flame with { W = 0 },
                },
                new ParticleLayer
                {
                    Name = "Smoke",
                    Texture = ParticleTexture.Puff,
                    Additive = false,
                    Looping = true,
                    Rate = 90,
                    MaxParticles = 256,
                    Turn = new(0, 180),
                    Cone = 10,
                    Lifetime = new(0.8f, 1.3f),
                    Speed = new(0.2f, 0.6f),
                    Size = new(0.3f, 0.42f),
                    Grow = new(1, 3),
                    Birth = new(0.5f, 0.48f, 0.45f, 0.7f),
                    Death = new(0.3f, 0.3f, 0.3f, 0),
                    Drag = 1.5f,
                    Gravity = -0.1f,
                },
            ],
            Light = new FlashLight(new Vector3(flame.X, flame.Y, flame.Z), 5, 8, 0) { Flicker = 0.2f },
        };

    /// <summary>The first rocket's blast: the grenade's fireball, wider.</summary>
    public static readonly EffectLook RocketBlastFirst = EffectLooks.Explosion with { Name = "RocketBlastFirst" };

    /// <summary>A later rocket's blast: a tighter, redder fireball.</summary>
    public static readonly EffectLook RocketBlastNext = EffectLooks.Explosion with
    {
        Name = "RocketBlastNext",
        Light = new FlashLight(new Vector3(1, 0.45f, 0.2f), 7, 12, 0.5f),
    };

    /// <summary>Red heat rising off the hero and sparks spitting from the gun side while the gun runs hot.</summary>
    public static readonly EffectLook OverheatAura = new()
    {
        Name = "OverheatAura",
        Layers =
        [
            new ParticleLayer
            {
                // The offset lifts the heat to the middle of the body, since the effect's origin
                // is at the hero's feet, and the negative gravity makes it rise where the sparks'
                // positive one makes them fall. About 120 × 0.9 = 108 particles live at once,
                // under the cap of 240. Both layers loop, so the glow lasts until its player is
                // stopped.
                Name = "Heat",
                Shape = ParticleShape.Sphere,
                Radius = 0.6f,
                Offset = new Vector3(0, 1, 0),
                Looping = true,
                Rate = 120,
                MaxParticles = 240,
                Lifetime = new(0.5f, 0.9f),
                Speed = new(0.1f, 0.4f),
                Size = new(0.3f, 0.55f),
                Birth = new(1, 0.45f, 0.1f, 0.7f),
                Death = new(0.7f, 0.12f, 0.02f, 0),
                Gravity = -1.5f,
            },
            new ParticleLayer
            {
                Name = "Sparks",
                Texture = ParticleTexture.Streak,
                Shape = ParticleShape.Sphere,
                Radius = 0.4f,
                Offset = new Vector3(0.25f, 1.3f, 0.3f),
                Looping = true,
                Rate = 24,
                Lifetime = new(0.25f, 0.5f),
                Speed = new(1.5f, 3),
                Size = new(0.03f, 0.06f),
                Birth = new(1, 0.8f, 0.4f, 1),
                Death = new(1, 0.3f, 0.05f, 0),
                Gravity = 1,
            },
        ],
        Light = new FlashLight(new Vector3(1, 0.4f, 0.15f), 2.5f, 4, 0) { Flicker = 0.3f },
    };

    /// <summary>The laser's muzzle glow; its beam lines are added by <see cref="LaserBeamTemplate"/>.</summary>
    public static readonly EffectLook LaserBeam = new()
    {
        Name = "LaserBeam",
        Layers =
        [
            new ParticleLayer
            {
                // This burst does not loop and its stars are gone after 0.18 s. The look holds no
                // beam: a player made from it alone shows only the glow and its light, and the
                // lines exist only where LaserBeamTemplate has added them.
                Name = "MuzzleGlow",
                Texture = ParticleTexture.Star,
                Burst = 2,
                Lifetime = new(0.12f, 0.18f),
                Speed = Vector2.Zero,
                Size = new(0.6f, 0.8f),
                Birth = new(1, 0.45f, 0.9f, 1),
                Death = new(0.8f, 0.2f, 1, 0),
            },
        ],
        Light = new FlashLight(new Vector3(1, 0.35f, 0.85f), 5, 8, 0.15f),
    };

    /// <summary>A magenta splash of sparks where the beam meets a body.</summary>
    public static readonly EffectLook LaserHit = new()
    {
        Name = "LaserHit",
        Layers =
        [
            new ParticleLayer
            {
                // Neither layer loops, so the splash ends by itself, the last spark after 0.35 s.
                // A spark at full speed covers about 7 × 0.35 = 2.45 units in that time, before
                // gravity bends its path.
                Name = "Sparks",
                Texture = ParticleTexture.Streak,
                Shape = ParticleShape.Sphere,
                Burst = 18,
                Lifetime = new(0.15f, 0.35f),
                Speed = new(3, 7),
                Size = new(0.03f, 0.06f),
                Birth = new(1, 0.7f, 1, 1),
                Death = new(0.9f, 0.2f, 1, 0),
                Gravity = 1,
            },
            new ParticleLayer
            {
                Name = "Flare",
                Texture = ParticleTexture.Star,
                Burst = 1,
                Lifetime = new(0.1f, 0.14f),
                Speed = Vector2.Zero,
                Size = new(0.5f, 0.6f),
                Birth = new(1, 0.6f, 1, 1),
                Death = new(1, 0.3f, 0.9f, 0),
            },
        ],
    };

    /// <summary>A crackling violet glow on a zombie the beam has stopped.</summary>
    public static readonly EffectLook LaserOnZombie = new()
    {
        Name = "LaserOnZombie",
        Layers =
        [
            new ParticleLayer
            {
                // Both layers loop, so this look goes on until something stops it, unlike
                // LaserHit, which burns out. The glow has World off to stay with the zombie it is
                // attached to. The row asks for eight instances, as several zombies can carry the
                // glow at once.
                Name = "Glow",
                Shape = ParticleShape.Sphere,
                Radius = 0.3f,
                Looping = true,
                Rate = 30,
                Lifetime = new(0.2f, 0.4f),
                Speed = new(0.1f, 0.4f),
                Size = new(0.15f, 0.3f),
                Birth = new(0.85f, 0.3f, 1, 0.6f),
                Death = new(0.5f, 0.1f, 1, 0),
                World = false,
            },
            new ParticleLayer
            {
                Name = "Crackle",
                Texture = ParticleTexture.Streak,
                Shape = ParticleShape.Sphere,
                Radius = 0.35f,
                Looping = true,
                Rate = 20,
                Lifetime = new(0.08f, 0.15f),
                Speed = new(1, 3),
                Size = new(0.02f, 0.04f),
                Birth = new(1, 0.8f, 1, 1),
                Death = new(0.8f, 0.4f, 1, 0),
            },
        ],
    };

    /// <summary>Blue sparks crawling along the gun while its bullets carry the charge.</summary>
    public static readonly EffectLook ElectricOnGun = new()
    {
        Name = "ElectricOnGun",
        Layers =
        [
            new ParticleLayer
            {
                // The short lives keep the sparks close to the gun: the fastest and longest-lived
                // one travels 1.6 × 0.14, about 0.22 units, less than the sphere's own radius of
                // 0.25. Raising the speed or the lifetime makes them fly off instead of crawl.
                Name = "Crawl",
                Texture = ParticleTexture.Streak,
                Shape = ParticleShape.Sphere,
                Radius = 0.25f,
                Looping = true,
                Rate = 60,
                MaxParticles = 96,
                Lifetime = new(0.06f, 0.14f),
                Speed = new(0.6f, 1.6f),
                Size = new(0.04f, 0.08f),
                Birth = new(0.7f, 0.9f, 1, 1),
                Death = new(0.3f, 0.5f, 1, 0),
            },
            new ParticleLayer
            {
                Name = "Glow",
                Shape = ParticleShape.Sphere,
                Radius = 0.15f,
                Looping = true,
                Rate = 20,
                Lifetime = new(0.15f, 0.3f),
                Speed = new(0, 0.2f),
                Size = new(0.12f, 0.2f),
                Birth = new(0.35f, 0.55f, 1, 0.6f),
                Death = new(0.2f, 0.3f, 1, 0),
            },
        ],
        Light = new FlashLight(new Vector3(0.4f, 0.65f, 1), 1.5f, 3, 0) { Flicker = 0.5f },
    };

    /// <summary>The chain's bolt: crackle round the struck target; the jagged line is drawn by its trail helper.</summary>
    public static readonly EffectLook ElectricTrail = new()
    {
        Name = "ElectricTrail",
        Layers =
        [
            new ParticleLayer
            {
                // A single burst with no loop, its sparks reaching at most about 5 × 0.25 = 1.25
                // units. The bolt is not part of the look: ElectricTrailTemplate adds it, so a
                // player made from this look alone shows only crackle and light.
                Name = "Crackle",
                Texture = ParticleTexture.Streak,
                Shape = ParticleShape.Sphere,
                Radius = 0.25f,
                Burst = 14,
                Lifetime = new(0.1f, 0.25f),
                Speed = new(2, 5),
                Size = new(0.02f, 0.05f),
                Birth = new(0.75f, 0.9f, 1, 1),
                Death = new(0.35f, 0.5f, 1, 0),
            },
        ],
        Light = new FlashLight(new Vector3(0.5f, 0.7f, 1), 6, 10, 0.4f) { Flicker = 0.6f },
    };

    /// <summary>A blue-white spark on each target of the chain.</summary>
    public static readonly EffectLook ElectricHit = new()
    {
        Name = "ElectricHit",
        Layers =
        [
            new ParticleLayer
            {
                // The stars burst once, but the crackle below loops, so this look needs stopping
                // from outside. ElectricJolt copies these layers with looping off and a duration
                // of 0.45 s, which leaves the ones here unchanged; an edit to a colour or size
                // here carries over to the jolt, while an edit to Looping or Duration does not.
                Name = "Spark",
                Texture = ParticleTexture.Star,
                Burst = 3,
                Lifetime = new(0.3f, 0.45f),
                Speed = Vector2.Zero,
                Size = new(1.2f, 1.5f),
                Birth = new(0.8f, 0.9f, 1, 1),
                Death = new(0.3f, 0.5f, 1, 0),
            },
            new ParticleLayer
            {
                Name = "Crackle",
                Texture = ParticleTexture.Streak,
                Shape = ParticleShape.Sphere,
                Radius = 0.35f,
                Looping = true,
                Rate = 120,
                Lifetime = new(0.08f, 0.16f),
                Speed = new(2, 4),
                Size = new(0.06f, 0.1f),
                Birth = new(0.75f, 0.9f, 1, 1),
                Death = new(0.35f, 0.5f, 1, 0),
            },
        ],
        Light = new FlashLight(new Vector3(0.5f, 0.7f, 1), 6, 6, 0.45f) { Flicker = 0.6f },
    };

    /// <summary>The same sparks and crackle as one burst that ends by itself: a jolt played at a point.</summary>
    public static readonly EffectLook ElectricJolt = ElectricHit with
    {
        Name = "ElectricJolt",
        Layers = [.. ElectricHit.Layers.Select(static l => l with { Looping = false, Duration = JoltSeconds })],
    };

    /// <summary>Seconds the jolt's crackle lasts.</summary>
    const float JoltSeconds = 0.45f;

    /// <summary>Every look, for the gallery.</summary>
    public static readonly IReadOnlyList<EffectLook> All =
    [
        RocketMuzzle,
        RocketTrailFirst,
        RocketTrailNext,
        RocketBlastFirst,
        RocketBlastNext,
        OverheatAura,
        LaserBeam,
        LaserHit,
        LaserOnZombie,
        ElectricOnGun,
        ElectricTrail,
        ElectricHit,
        ElectricJolt,
    ];

    /// <summary>The rows of the effects manager for the skills' world effects.</summary>
    public static EffectTypeTemplate[] Rows() =>
        [
            Row(EffectID.ig_skinperk_dual_rocket_launchers_gun_muzzle, RocketMuzzle, "skill_rocket_launch"),
            Row(EffectID.ig_skinperk_dual_rocket_launchers_1st_rocket, RocketTrailFirst, null, multi: 2),
            Row(
                EffectID.ig_skinperk_dual_rocket_launchers_1st_rocket_explosion,
                RocketBlastFirst,
                "skill_rocket_blast"
            ),
            Row(EffectID.ig_skinperk_dual_rocket_launchers_nth_rocket, RocketTrailNext, null, multi: 8),
            Row(EffectID.ig_skinperk_dual_rocket_launchers_nth_rocket_explosion, RocketBlastNext, "skill_rocket_blast"),
            // The glow rides on the hero for the overheat's time.
            Row(EffectID.ig_skinperk_overheating_on_hero, OverheatAura, "skill_overheat", multi: 2),
            new()
            {
                name = nameof(EffectID.ig_skinperk_laser_beam_laser_beam),
                EffectID = EffectID.ig_skinperk_laser_beam_laser_beam,
                GoRefEffect = new Template(LaserBeam.Name, LaserBeamTemplate),
                IsMulti = true,
                CountPreInit = 3,
            },
            Row(EffectID.ig_skinperk_laser_beam_hit_on_zombie, LaserHit, null),
            Row(EffectID.ig_skinperk_laser_beam_on_zombie, LaserOnZombie, null, multi: 8),
            Row(EffectID.ig_skinperk_electric_bullet_gun, ElectricOnGun, "skill_electric_charge", multi: 2),
            new()
            {
                name = nameof(EffectID.ig_skinperk_electric_bullet_trail),
                EffectID = EffectID.ig_skinperk_electric_bullet_trail,
                GoRefEffect = new Template(ElectricTrail.Name, ElectricTrailTemplate),
                IsMulti = true,
                CountPreInit = 4,
            },
            Row(EffectID.ig_skinperk_electric_bullet_hit_target, ElectricHit, null, multi: 10),
        ];

    /// <summary>
    /// Makes the row of a look that needs no extra parts. The count in multi sets two things: left
    /// at 0 it gives a single effect with one instance made ahead, since Math.Max(1, 0) is 1; given
    /// 8 it gives a multiple effect with eight made ahead. The looping looks here pass a count.
    /// SkinPerkLooks has its own Row with the same rules, so a change to them belongs in both.
    /// </summary>
    static EffectTypeTemplate Row(EffectID id, EffectLook look, string? sound, int multi = 0) =>
        new()
        {
            name = id.ToString(),
            EffectID = id,
            GoRefEffect = new Template(
                look.Name,
                root =>
                {
                    // Runs when the template builds an instance, not when Rows is called, so every
                    // instance gets a player and sound source of its own.
                    var player = new EffectTemplate(look).Create(root.World, root.Transform);
                    // Null marks a silent look, such as the rocket trails and the laser's hit; no
                    // audio source is added for it.
                    if (sound is not null)
                        AddSound(player.SceneObject, sound);
                }
            ),
            IsMulti = multi > 0,
            CountPreInit = Math.Max(1, multi),
        };

    /// <summary>A sound that starts with the effect, heard from where it plays.</summary>
    internal static void AddSound(SceneObject o, string name)
    {
        // Adds a new source on each call, so call it once per effect object. SkinPerkLooks uses it
        // too, for the shield and the heal.
        var source = o.AddComponent<AudioSource>();
        // The name comes without its folder: "skill_overheat" loads "Sounds/Skill/skill_overheat".
        source.Clip = Assets.Load<AudioClip>("Sounds/Skill/" + name);
        // Fully spatial, so the sound comes from the effect's place in the scene.
        source.SpatialBlend = 1;
        source.MaxDistance = 40;
    }

    /// <summary>The beam: a white core inside a wide magenta glow, both drawn through the hit points.</summary>
    static void LaserBeamTemplate(SceneObject root)
    {
        // The player comes first because the sound and both lines hang on its object and so move
        // and hide with it.
        var player = new EffectTemplate(LaserBeam).Create(root.World, root.Transform);
        AddSound(player.SceneObject, "skill_laser_beam");
        // The glow is three times as wide as the core at both ends, 0.9 to 0.3 and 0.6 to 0.2, so
        // a magenta rim shows along the whole beam. Keep that ratio when changing either width.
        Line(
            player.SceneObject,
            "Glow",
            0.9f,
            0.6f,
            new Vector4(1, 0.25f, 0.8f, 0.75f),
            new Vector4(0.7f, 0.15f, 1, 0.4f)
        );
        // The blending is additive, so the core's near-white adds to the glow beneath it,
        // whichever line is drawn first.
        Line(player.SceneObject, "Core", 0.3f, 0.2f, new Vector4(1, 0.92f, 1, 1), new Vector4(1, 0.7f, 1, 0.9f));
    }

    /// <summary>The chain's jagged line, blue-white, with the helper that bends it through the targets.</summary>
    static void ElectricTrailTemplate(SceneObject root)
    {
        // The helper and the line must share this player's object, so it is made before them.
        var player = new EffectTemplate(ElectricTrail).Create(root.World, root.Transform);
        AddSound(player.SceneObject, "skill_electric_chain");
        var line = Line(
            player.SceneObject,
            "Bolt",
            0.4f,
            0.3f,
            new Vector4(0.9f, 0.95f, 1, 1),
            new Vector4(0.5f, 0.7f, 1, 1)
        );
        // The two fields below are set only after the component has been added, so the helper
        // cannot count on them while it is being added.
        var trail = player.SceneObject.AddComponent<UtilSkinActiveEffectELECTRIC_BULLET_TRAIL>();
        trail.Displace = 8;
        // The helper works on this very line; Line gives it widths, colours and material but no
        // points.
        trail.LightningLine = line;
    }

    /// <summary>
    /// Makes a line under the effect's object and returns it, for a caller that has to pass it on,
    /// as the chain does; the laser ignores the result. It sets no points, so whatever drives the
    /// effect must supply them.
    /// </summary>
    static LineRenderer Line(SceneObject parent, string name, float start, float end, Vector4 head, Vector4 tail)
    {
        // A child object per line lets the laser carry two renderers with different widths and
        // colours.
        var o = new SceneObject(parent.World, name);
        o.Transform.SetParent(parent.Transform, false);
        var line = o.AddComponent<LineRenderer>();
        line.StartWidth = start;
        line.EndWidth = end;
        // The head colour belongs to the start of the line and the tail to its end; the laser's
        // glow, for one, fades from alpha 0.75 to 0.4 along its length.
        line.StartColor = head;
        line.EndColor = tail;
        // A beam of light should not darken the ground under it.
        line.CastShadows = false;
        // The first line built creates the shared material here; later ones reuse it.
        line.Material = BeamMaterial.Value;
        return line;
    }
}
