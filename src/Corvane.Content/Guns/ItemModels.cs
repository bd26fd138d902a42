/*
 * Builds the grenade and blade models from code and hands them out as scene objects. Spawn asks
 * MeshOf and GlowOf for a kind's meshes, which Grenade or Blade draws on first use and static
 * dictionaries then keep for later spawns. Two builders run side by side: one collects the painted
 * body, drawn with the shared Metal, the other the bright parts, drawn as a child object with the
 * kind's own Glow material. SpawnThrowable starts from Spawn and adds collider, body and streak
 * when the world has physics.
 */
using System.Numerics;
using Corvane.Content.Kit.Effects;
using Corvane.Content.Kit.Shared;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;

namespace Corvane.Content.Guns;

/// <summary>
/// The hero's grenades and blades. A grenade is an egg of steel about nine centimetres high with its lever and pin,
/// coloured by kind; a blade runs along +Z from the grip at the origin, as a gun runs from its grip.
/// </summary>
public static class ItemModels
{
    static readonly Dictionary<RESOURCE_TYPE, Mesh> meshes = [];
    /// <summary>
    /// Holds an entry only for kinds whose glow builder received vertices, and is filled by MeshOf
    /// alone, so read it through GlowOf.
    /// </summary>
    static readonly Dictionary<RESOURCE_TYPE, Mesh> glows = [];
    static Material? metal;
    static Material? glow;
    static Material? streakMaterial;
    static readonly Dictionary<RESOURCE_TYPE, Material> glowMaterials = [];

    /// <summary>
    /// Created on first use and shared by every model. Its colour is plain white because the paint
    /// of each part is passed to the MeshBuilder, which lets one material serve all kinds.
    /// </summary>
    static Material Metal
    {
        get
        {
            if (metal is null)
            {
                metal = Material.Lit(Vector4.One, name: "Item metal");
                metal.SetFloat(ShaderProperty.Smoothness, 0.55f);
            }
            return metal;
        }
    }

    /// <summary>
    /// Makes one material per kind on first request and returns the same one afterwards. The base
    /// is black, so the kind's tint comes from the second colour alone. Of the kinds drawn here
    /// only the plain GRENADE reaches the default red, since the other blades have no glow mesh.
    /// </summary>
    static Material Glow(RESOURCE_TYPE kind)
    {
        if (glowMaterials.TryGetValue(kind, out var m))
            return m;
        var colour = kind switch
        {
            RESOURCE_TYPE.GRENADE_ICE => new Vector4(0.35f, 0.8f, 1.6f, 1),
            RESOURCE_TYPE.GRENADE_FIRE => new Vector4(1.8f, 0.55f, 0.1f, 1),
            RESOURCE_TYPE.GRENADE_SONIC => new Vector4(1.6f, 1.3f, 0.15f, 1),
            RESOURCE_TYPE.MACHETE_KATANA_PURPLE => new Vector4(1.1f, 0.3f, 1.9f, 1),
            _ => new Vector4(1.4f, 0.2f, 0.1f, 1),
        };
        m = Material.Lit(new Vector4(0, 0, 0, 1), colour, "Item glow " + kind);
        glowMaterials[kind] = m;
        glow ??= m;
        return m;
    }

    /// <summary>
    /// MeshOf uses this list to tell grenades from blades, so a new grenade kind missing here would
    /// be drawn as a blade.
    /// </summary>
    public static readonly RESOURCE_TYPE[] Grenades =
    [
        RESOURCE_TYPE.GRENADE,
        RESOURCE_TYPE.GRENADE_ICE,
        RESOURCE_TYPE.GRENADE_FIRE,
        RESOURCE_TYPE.GRENADE_SONIC,
    ];

    public static readonly RESOURCE_TYPE[] Blades =
    [
        RESOURCE_TYPE.MACHETE,
        RESOURCE_TYPE.MACHETE_KATANA,
        RESOURCE_TYPE.MACHETE_TOMAHAWK,
        RESOURCE_TYPE.MACHETE_KATANA_PURPLE,
    ];

    /// <summary>A model of one grenade or blade, under <paramref name="parent"/>.</summary>
    public static SceneObject Spawn(World world, RESOURCE_TYPE kind, Transform? parent, string name)
    {
        var o = new SceneObject(world, name);
        if (parent is not null)
            o.Transform.SetParent(parent, false);
        MeshRenderer.Create(o, MeshOf(kind), Metal);
        // The plain machete, katana and tomahawk have no glow mesh and stay a single object
        // without this child.
        if (GlowOf(kind) is { } g)
        {
            var light = new SceneObject(world, "Glow");
            light.Transform.SetParent(o.Transform, false);
            MeshRenderer.Create(light, g, Glow(kind));
        }
        return o;
    }

    /// <summary>A grenade that flies: a body and a sphere collider of its size.</summary>
    public static SceneObject SpawnThrowable(World world, RESOURCE_TYPE kind, Transform? parent, string name)
    {
        var o = Spawn(world, kind, parent, name);
        // Without a physics world the result is the bare model: no collider or body, and no streak
        // either.
        if (world.GetService<PhysicsWorld>() is null)
            return o;
        var collider = o.AddComponent<SphereCollider>();
        // Radius and centre height are both 0.045, so the sphere spans y 0 to 0.09: the model
        // stands on its origin instead of being centred on it.
        collider.Radius = 0.045f;
        collider.Center = new Vector3(0, 0.045f, 0);
        var body = o.AddComponent<Rigidbody>();
        body.Mass = 1; // so that the launch impulse is the launch speed, as the flight curve draws it
        // The body starts kinematic and the trail below starts with Emitting off; nothing in this
        // method releases either, so a fresh grenade stays put and draws no streak.
        body.IsKinematic = true;
        // A nine-centimetre egg is a few pixels at the distances it is thrown: a short bright streak behind it shows
        // it leaving the hand and where it flies, in its kind's colour.
        var streak = new SceneObject(world, "Streak");
        streak.Transform.SetParent(o.Transform, false);
        streak.Transform.LocalPosition = collider.Center;
        var trail = streak.AddComponent<TrailRenderer>();
        trail.Time = 0.3f;
        trail.MinVertexDistance = 0.15f;
        trail.StartWidth = 0.13f;
        trail.EndWidth = 0.02f;
        trail.StartColor = StreakColour(kind);
        // Same colour with alpha 0, so the tail fades out as it narrows from 0.13 to 0.02.
        trail.EndColor = StreakColour(kind) with { W = 0 };
        trail.CastShadows = false;
        trail.Emitting = false;
        // One material serves the streaks of all kinds, as the colour is set on each trail.
        trail.Material = streakMaterial ??= new Material(Material.Particle, "Grenade streak")
        {
            Blend = BlendMode.Additive,
            DoubleSided = true,
            MainTexture = EffectTextures.Get(ParticleTexture.Soft),
        };
        o.AddComponent<ThrowableTrail>();
        return o;
    }

    static Vector4 StreakColour(RESOURCE_TYPE kind) =>
        kind switch
        {
            RESOURCE_TYPE.GRENADE_ICE => new Vector4(0.6f, 0.9f, 1.6f, 1),
            RESOURCE_TYPE.GRENADE_FIRE => new Vector4(1.8f, 0.7f, 0.2f, 1),
            RESOURCE_TYPE.GRENADE_SONIC => new Vector4(1.6f, 1.4f, 0.4f, 1),
            _ => new Vector4(1.6f, 1.2f, 0.7f, 1),
        };

    /// <summary>
    /// Builds both meshes of a kind in one go and caches them. Any kind not listed in Grenades goes
    /// to Blade, whose default case draws the machete.
    /// </summary>
    static Mesh MeshOf(RESOURCE_TYPE kind)
    {
        if (meshes.TryGetValue(kind, out var mesh))
            return mesh;
        var b = new MeshBuilder();
        var g = new MeshBuilder();
        if (Array.IndexOf(Grenades, kind) >= 0)
            Grenade(b, g, kind);
        else
            Blade(b, g, kind);
        mesh = b.ToMesh("Item " + kind);
        meshes[kind] = mesh;
        // An empty glow builder leaves no entry, which GlowOf reports as null.
        if (g.VertexCount > 0)
            glows[kind] = g.ToMesh("Item glow " + kind);
        return mesh;
    }

    static Mesh? GlowOf(RESOURCE_TYPE kind)
    {
        // Called for its side effect: it fills glows on the first request for this kind, and later
        // costs one lookup.
        MeshOf(kind);
        return glows.GetValueOrDefault(kind);
    }

    /// <summary>
    /// Packs the three numbers as they are with alpha 1; no conversion happens here.
    /// </summary>
    static Vector4 Srgb(float r, float g, float b) => new(r, g, b, 1);

    static void Grenade(MeshBuilder b, MeshBuilder g, RESOURCE_TYPE kind)
    {
        var body = kind switch
        {
            RESOURCE_TYPE.GRENADE_ICE => Srgb(0.62f, 0.72f, 0.78f),
            RESOURCE_TYPE.GRENADE_FIRE => Srgb(0.55f, 0.14f, 0.08f),
            RESOURCE_TYPE.GRENADE_SONIC => Srgb(0.13f, 0.13f, 0.14f),
            _ => Srgb(0.27f, 0.31f, 0.18f),
        };
        var steel = Srgb(0.5f, 0.5f, 0.52f);
        // The egg: stacked rings, widest a little below the middle; the frag body is cut into a grid of squares.
        ReadOnlySpan<(float Y, float R)> profile =
        [
            (0.0f, 0.012f),
            (0.008f, 0.028f),
            (0.022f, 0.038f),
            (0.04f, 0.041f),
            (0.058f, 0.037f),
            (0.072f, 0.027f),
            (0.08f, 0.016f),
        ];
        // Seven rings give six segments. Each ends at the radius where the next begins, so the
        // wall has no steps.
        for (int i = 0; i + 1 < profile.Length; i++)
        {
            // The shade changes by ring only: on the plain GRENADE segments 1, 3 and 5 are darker,
            // red going from 0.27 to about 0.22.
            var shade = kind == RESOURCE_TYPE.GRENADE && i % 2 == 1 ? body * 0.82f : body;
            // Scaling the vector scaled alpha to 0.82 as well, so it is put back to 1.
            shade.W = 1;
            b.Cylinder(
                new Vector3(0, profile[i].Y, 0),
                new Vector3(0, profile[i + 1].Y, 0),
                profile[i].R,
                12,
                profile[i + 1].R,
                i == 0,
                shade
            );
        }
        // The fuse head, the lever down the side and the pin's ring.
        b.Cylinder(new(0, 0.078f, 0), new(0, 0.092f, 0), 0.013f, 10, 0.011f, true, steel);
        b.Box(new(0.024f, 0.066f, 0), new(0.006f, 0.05f, 0.014f), 0.001f, steel);
        // Eight short rods, each turning 45 degrees, close into a ring in the XY plane. It sits at
        // negative X, across from the lever.
        for (int k = 0; k < 8; k++)
        {
            float a0 = MathF.Tau * k / 8,
                a1 = MathF.Tau * (k + 1) / 8;
            var c = new Vector3(-0.016f, 0.088f, 0);
            b.Cylinder(
                c + new Vector3(MathF.Cos(a0), MathF.Sin(a0), 0) * 0.011f,
                c + new Vector3(MathF.Cos(a1), MathF.Sin(a1), 0) * 0.011f,
                0.0015f,
                4,
                -1,
                false,
                steel
            );
        }
        switch (kind)
        {
            case RESOURCE_TYPE.GRENADE_ICE:
                // Radius 0.0415 against the egg's widest 0.041 keeps the band just outside the
                // body instead of hidden in it.
                g.Cylinder(new(0, 0.036f, 0), new(0, 0.046f, 0), 0.0415f, 12, -1, false, Vector4.One);
                break;
            case RESOURCE_TYPE.GRENADE_FIRE:
                g.Cylinder(new(0, 0.03f, 0), new(0, 0.038f, 0), 0.0405f, 12, -1, false, Vector4.One);
                // The egg has narrowed to about 0.0388 at y 0.05, so 0.039 is enough to clear it.
                g.Cylinder(new(0, 0.05f, 0), new(0, 0.056f, 0), 0.039f, 12, -1, false, Vector4.One);
                break;
            case RESOURCE_TYPE.GRENADE_SONIC:
                // A yellow hazard band and the blinking eye on top.
                for (int k = 0; k < 6; k++)
                {
                    // Six blocks 60 degrees apart, centred 0.04 from the axis and so half sunk in
                    // the egg, leave gaps that make the band broken.
                    float a = MathF.Tau * k / 6;
                    g.Box(
                        new Vector3(MathF.Cos(a) * 0.04f, 0.04f, MathF.Sin(a) * 0.04f),
                        new(0.012f, 0.014f, 0.012f),
                        0,
                        Vector4.One
                    );
                }
                // Starts at 0.092, exactly where the fuse head ends; move the two together.
                g.Cylinder(new(0, 0.092f, 0), new(0, 0.098f, 0), 0.006f, 8, 0.004f, true, Vector4.One);
                break;
            default:
                g.Box(new(0.024f, 0.09f, 0), new(0.004f, 0.004f, 0.004f), 0, Vector4.One);
                break;
        }
    }

    /// <summary>
    /// In the outlines below the first number of a point is the distance along +Z and the second
    /// the offset across the blade. Parts are placed by absolute distances, so changing a grip's
    /// length means moving the guard and edge too.
    /// </summary>
    static void Blade(MeshBuilder b, MeshBuilder g, RESOURCE_TYPE kind)
    {
        var grip = Srgb(0.16f, 0.11f, 0.08f);
        var steel = Srgb(0.66f, 0.68f, 0.7f);
        var dark = Srgb(0.24f, 0.24f, 0.26f);
        switch (kind)
        {
            case RESOURCE_TYPE.MACHETE_TOMAHAWK:
            {
                b.Cylinder(new(0, 0, -0.12f), new(0, 0, 0.38f), 0.014f, 8, 0.012f, true, grip);
                // The axe head: a flared edge down one side and a spike up the other.
                ReadOnlySpan<Vector2> head =
                [
                    new(0.30f, -0.01f),
                    new(0.36f, -0.01f),
                    new(0.39f, -0.1f),
                    new(0.27f, -0.12f),
                    new(0.31f, -0.06f),
                ];
                b.Extrude(head, 0.012f, 0.002f, steel);
                ReadOnlySpan<Vector2> spike = [new(0.31f, 0.01f), new(0.35f, 0.01f), new(0.33f, 0.07f)];
                b.Extrude(spike, 0.01f, 0.001f, dark);
                // A dark block around the handle at 0.33, where head and spike start 0.01 to
                // either side of the axis, ties the two together.
                b.Box(new(0, 0, 0.33f), new(0.03f, 0.03f, 0.06f), 0.003f, dark);
                break;
            }
            case RESOURCE_TYPE.MACHETE_KATANA:
            case RESOURCE_TYPE.MACHETE_KATANA_PURPLE:
            {
                bool purple = kind == RESOURCE_TYPE.MACHETE_KATANA_PURPLE;
                b.Cylinder(new(0, 0, -0.2f), new(0, 0, 0.04f), 0.014f, 8, -1, true, purple ? dark : grip);
                // The guard fills 0.04 to 0.05, between the end of the grip and the start of the
                // edge.
                b.Cylinder(new(0, 0, 0.04f), new(0, 0, 0.05f), 0.04f, 10, -1, true, Srgb(0.55f, 0.45f, 0.2f));
                // A long, slightly curved edge.
                ReadOnlySpan<Vector2> edge =
                [
                    new(0.05f, -0.012f),
                    new(0.45f, -0.006f),
                    new(0.78f, 0.012f),
                    new(0.84f, 0.03f),
                    new(0.77f, 0.03f),
                    new(0.45f, 0.018f),
                    new(0.05f, 0.014f),
                ];
                // The purple katana's whole edge goes to the glow builder, leaving only grip and
                // guard in the metal mesh; the plain one puts the same outline in steel.
                if (purple)
                    g.Extrude(edge, 0.006f, 0.001f, Vector4.One);
                else
                    b.Extrude(edge, 0.006f, 0.001f, steel);
                break;
            }
            default:
            {
                b.Cylinder(new(0, 0, -0.13f), new(0, 0, 0.02f), 0.016f, 8, -1, true, grip);
                // Centred at 0.025 to cover the joint between the grip's end at 0.02 and the
                // blade's start at 0.03.
                b.Box(new(0, 0, 0.025f), new(0.02f, 0.05f, 0.012f), 0.002f, dark);
                // A broad chopping blade that widens to a clipped tip.
                ReadOnlySpan<Vector2> edge =
                [
                    new(0.03f, -0.02f),
                    new(0.5f, -0.035f),
                    new(0.6f, -0.01f),
                    new(0.6f, 0.02f),
                    new(0.45f, 0.03f),
                    new(0.03f, 0.018f),
                ];
                b.Extrude(edge, 0.005f, 0.001f, steel);
                break;
            }
        }
    }
}
