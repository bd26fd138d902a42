/*
 * Hands the asset registry a builder that makes a table with one entry per tool type, each holding
 * a single template. A template pairs a name with a callback that fills an empty root object with
 * its component, meshes and particle layers. Ball serves both venom kinds and the stone, and its
 * stone flag switches the component, shape, shadow, trail and splash and adds a target for
 * bullets. PollenBall builds a similar tree with other slots. Drips, Dust, Splash and Lump supply
 * the parts, and the callbacks finish by pointing the tool's own fields at the objects they made.
 */
using System.Numerics;
using Corvane.Content.Kit.Effects;
using Corvane.Content.Kit.Shared;
using Corvane.Engine.Assets;
using Corvane.Engine.Audio;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Zombies;
using Corvane.Game.Zombies.Tools;

namespace Corvane.Content.Zombies;

/// <summary>
/// The zombie tools' templates ("ZombieTools/ZombieToolData"): a glowing green venom ball and its violet elite
/// kind, each with a dripping trail and a splash; the ripper boss's stone; a pollen puff; and the hazmat's blast,
/// which is only the damage pass (its fire and sound are played by the hazmat).
/// </summary>
public static class ZombieToolAssets
{
    /// <summary>
    /// Red, green, blue and alpha. The plain colours also tint the drips and the splash, while the
    /// Glow ones go only to the material's emission.
    /// </summary>
    static readonly Vector4 Venom = new(0.35f, 0.95f, 0.12f, 1);
    static readonly Vector4 VenomGlow = new(0.25f, 0.8f, 0.05f, 1);
    static readonly Vector4 Violet = new(0.7f, 0.25f, 1, 1);
    static readonly Vector4 VioletGlow = new(0.5f, 0.12f, 0.9f, 1);
    static readonly Vector4 PollenColour = new(1, 0.85f, 0.25f, 1);
    static readonly Vector4 StoneColour = new(0.42f, 0.38f, 0.34f, 1);

    public static void Register()
    {
        // Makes a repeated call harmless: the entry already under this path stays as it is.
        if (Assets.IsRegistered(ZombieToolData.Path))
            return;
        Assets.Register(ZombieToolData.Path, Build);
    }

    static ZombieToolData Build()
    {
        var data = new ZombieToolData();
        // The list inside each entry has room for several templates, but each type gets exactly
        // one here.
        void Add(ZombieToolType type, Template template) =>
            data.ListZombieToolStruct.Add(
                new ZombieToolStruct { ZombieToolTypeRef = type, ListZombieToolTemplate = [template] }
            );
        Add(ZombieToolType.Toxic, Ball("VenomBall", Venom, VenomGlow, 0.16f));
        Add(ZombieToolType.ToxicViolet, Ball("VenomBallViolet", Violet, VioletGlow, 0.19f));
        // The default glow is a zero vector, so the stone gives off no light of its own.
        Add(ZombieToolType.Rock, Ball("Stone", StoneColour, default, 0.3f, stone: true));
        Add(ZombieToolType.Pollen, PollenBall());
        Add(
            ZombieToolType.OxygenExplosion,
            new Template("OxygenExplosion", root => root.AddComponent<OxygenExplosion>())
        );
        return data;
    }

    /// <summary>
    /// Builds root &gt; Ball &gt; Look and Trail, with the splash on the root. Look is an object of
    /// its own so that deactiveObj can name the mesh alone: the trail beside it and the splash
    /// above it are not switched off along with it.
    /// </summary>
    static Template Ball(string name, Vector4 colour, Vector4 glow, float size, bool stone = false) =>
        new(
            name,
            root =>
            {
                // Both branches share the fields set below, so only the stone's own settings need
                // the flag again.
                var tool = stone ? root.AddComponent<ZombieRipperBossStone>() : root.AddComponent<Toxic>();
                var ball = new SceneObject(root.World, "Ball");
                ball.Transform.SetParent(root.Transform, false);
                var look = new SceneObject(root.World, "Look");
                look.Transform.SetParent(ball.Transform, false);
                var renderer = MeshRenderer.Create(
                    look,
                    Lump(name, size, stone ? 0.25f : 0.12f),
                    Material.Lit(colour, glow, name)
                );
                renderer.CastShadows = stone;
                var trail = new SceneObject(root.World, "Trail");
                trail.Transform.SetParent(ball.Transform, false);
                var drips = (stone ? Dust : Drips(colour)).AddTo(trail);
                var splash = Splash(colour, stone).AddTo(root);
                tool.stone = ball;
                tool.deactiveObj = [look];
                tool.stopPars = [drips];
                tool.hitPars = [splash];
                // Wider than the mesh at its lumpiest: the stone, size 0.3, gets 0.42 while its
                // lumps reach at most 0.375. The venom ball, size 0.16, gets 0.224.
                tool.radius = size * 1.4f;
                if (stone)
                {
                    tool.speed = 14;
                    // The cast holds because the same flag chose this component type at the top.
                    AddShootable((ZombieRipperBossStone)tool, ball, look, size);
                }
            }
        );

    /// <summary>
    /// What the hero's bullets meet on a flying rock: a sphere a little larger than the stone, on the props' layer,
    /// that breaks at the first hit and knocks the rock out of the air.
    /// </summary>
    static void AddShootable(ZombieRipperBossStone rock, SceneObject ball, SceneObject look, float size)
    {
        // Hangs under the ball, not under Look, so it travels with the rock and is independent of
        // the mesh's own object.
        var target = new SceneObject(ball.World, "Shootable");
        target.Transform.SetParent(ball.Transform, false);
        int layer = Layers.NameToLayer("SceneEnvironment");
        // A negative number means the layer name is unknown; the target then keeps the layer it
        // was created with.
        if (layer >= 0)
            target.Layer = layer;
        var sphere = target.AddComponent<SphereCollider>();
        // For the stone's size of 0.3 this is 0.48, beyond both the mesh and the tool's own radius
        // of 0.42.
        sphere.Radius = size * 1.6f;
        sphere.IsTrigger = true;
        var prop = target.AddComponent<SceneEnvironmentObjectReEnable>();
        prop.HP = 1;
        prop.CountHit = 1;
        // The same object the tool lists in deactiveObj, so prop and tool both hold the rock's
        // visible mesh.
        prop.AnimationRef = look;
        prop.ZombieRipperBossStone = rock;
        // The shot that knocks the rock down strikes stone: its crack and a spray of chips.
        prop.AudioClipEffect = Assets.Load<AudioClip>("Sounds/Impacts/impact_concrete");
        var chips = new SceneObject(ball.World, "Chips");
        chips.Transform.SetParent(target.Transform, false);
        var spray = Assets
            .Load<EffectTemplate>(
                Corvane.Content.Effects.EffectAssets.PathOf(Corvane.Content.Effects.EffectLooks.ImpactConcrete)
            )!
            .Create(ball.World, chips.Transform, Vector3.Zero);
        spray.PlayOnEnable = true;
        // Switched off only after the spray is in place and set to play on enable, so the chips
        // wait until something activates this object. Effect and EffectGreen share it, so either
        // one shows the same spray.
        chips.SetActive(false);
        prop.Effect = prop.EffectGreen = chips;
        rock.AudioClipEffect = Kit.Sound.SoundCache.Clip(Sounds.KindVoices.RipperBossRockCrack, 0);
    }

    /// <summary>
    /// Differs from Ball in its slots: Muzzle and Hit sit on the root, outside the moving ball, and
    /// the splash hangs on Hit. Muzzle is an empty object that only fills its field.
    /// </summary>
    static Template PollenBall() =>
        new(
            "PollenBall",
            root =>
            {
                var tool = root.AddComponent<Pollen>();
                var ball = new SceneObject(root.World, "Ball");
                ball.Transform.SetParent(root.Transform, false);
                var main = new SceneObject(root.World, "Main");
                main.Transform.SetParent(ball.Transform, false);
                MeshRenderer
                    .Create(
                        main,
                        Lump("Pollen", 0.14f, 0.3f),
                        Material.Lit(PollenColour, PollenColour * 0.6f, "Pollen")
                    )
                    .CastShadows = false;
                var muzzle = new SceneObject(root.World, "Muzzle");
                muzzle.Transform.SetParent(root.Transform, false);
                var hit = new SceneObject(root.World, "Hit");
                hit.Transform.SetParent(root.Transform, false);
                var trail = new SceneObject(root.World, "Trail");
                trail.Transform.SetParent(ball.Transform, false);
                tool.stone = ball;
                tool.GOMain = main;
                tool.GOMuzzle = muzzle;
                tool.GOHit = hit;
                tool.deactiveObj = [main];
                tool.stopPars = [Drips(PollenColour).AddTo(trail)];
                tool.hitPars = [Splash(PollenColour, false).AddTo(hit)];
            }
        );

    /// <summary>
    /// Made afresh for each colour. Death keeps the birth colour with zero alpha, so a drip fades
    /// out without changing hue while it shrinks to 0.3 of its size.
    /// </summary>
    static ParticleLayer Drips(Vector4 colour) =>
        new()
        {
            Name = "Drips",
            Rate = 40,
            Looping = true,
            Duration = 1,
            Lifetime = new(0.25f, 0.5f),
            Speed = new(0.1f, 0.4f),
            Size = new(0.05f, 0.1f),
            Grow = new(1, 0.3f),
            Birth = colour,
            Death = colour with { W = 0 },
            Gravity = 0.6f,
            Cone = 60,
            MaxParticles = 48,
        };

    /// <summary>
    /// One instance serves every stone, so changing it at run time would change them all. It is not
    /// additive because adding light can only brighten, and dull dust would come out as a glow.
    /// </summary>
    static readonly ParticleLayer Dust = new()
    {
        Name = "Dust",
        Texture = ParticleTexture.Puff,
        Additive = false,
        Rate = 20,
        Looping = true,
        Duration = 1,
        Lifetime = new(0.3f, 0.6f),
        Speed = new(0.1f, 0.3f),
        Size = new(0.15f, 0.3f),
        Grow = new(1, 2),
        Birth = new(0.45f, 0.4f, 0.35f, 0.5f),
        Death = new(0.45f, 0.4f, 0.35f, 0),
        Cone = 90,
        MaxParticles = 32,
    };

    /// <summary>
    /// A single burst with no rate or looping; its 28 particles fit under the cap of 40. Stone
    /// throws solid shards, the rest soft additive spots.
    /// </summary>
    static ParticleLayer Splash(Vector4 colour, bool stone) =>
        new()
        {
            Name = "Splash",
            Texture = stone ? ParticleTexture.Shard : ParticleTexture.Soft,
            Additive = !stone,
            Burst = 28,
            Duration = 0.6f,
            Lifetime = new(0.3f, 0.7f),
            Speed = new(1.5f, 4.5f),
            Size = new(0.08f, 0.2f),
            Grow = new(1, 0.5f),
            Birth = colour,
            Death = colour with { W = 0 },
            Gravity = 1.5f,
            Shape = ParticleShape.Sphere,
            Radius = 0.1f,
            MaxParticles = 40,
        };

    /// <summary>A lumpy ball: latitude rings of quads with the radius varied by a fixed pattern.</summary>
    static Mesh Lump(string name, float radius, float lumpiness)
    {
        // Six rings of nine sides give 54 quads. Rings 0 and 6 are the poles, where a ring shrinks
        // to a point and its quads narrow to triangles.
        const int rings = 6,
            sides = 9;
        var b = new MeshBuilder();
        Vector3 At(int ring, int side)
        {
            float v = MathF.PI * ring / rings;
            float u = 2 * MathF.PI * side / sides;
            // The radius stays within lumpiness of its base: 0.3 with 0.25 runs from 0.225 to
            // 0.375. The last sine fades the lumps out towards the poles, so that all sides meet
            // there at one height. Nothing is random, so the same arguments give the same shape.
            float r = radius * (1 + lumpiness * MathF.Sin(side * 2.3f + ring * 1.7f) * MathF.Sin(v));
            return new Vector3(MathF.Sin(v) * MathF.Cos(u), MathF.Cos(v), MathF.Sin(v) * MathF.Sin(u)) * r;
        }
        for (int ring = 0; ring < rings; ring++)
        for (int side = 0; side < sides; side++)
        {
            Vector3 a = At(ring, side),
                c = At(ring + 1, side),
                d = At(ring + 1, side + 1),
                e = At(ring, side + 1);
            // The ball is centred on the origin, so the average of the four corners points
            // outwards and tells which way the quad should face. White vertices leave the colour
            // to the material.
            b.OrientedQuad(a, e, d, c, (a + c + d + e) / 4, Vector4.One);
        }
        return b.ToMesh(name);
    }
}
