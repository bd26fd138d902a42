using System.Numerics;
using Corvane.Content.Kit.Shared;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Battle;

/// <summary>
/// The models that the kill camera follows to the last kill: a copper-jacketed rifle bullet with a hot tracer
/// streak behind it, and the lead pellets of a shotgun. All point along +Z, the way the flight faces. They are
/// drawn a little larger than life, since the camera rides half a metre to a few metres away from them.
/// </summary>
static class KillCameraBullet
{
    /// <summary>Metres: the bullet's length and its calibre's radius.</summary>
    const float Length = 0.07f,
        Radius = 0.011f;

    /// <summary>Metres behind the bullet that the tracer streak reaches.</summary>
    const float StreakLength = 0.3f;

    const float PelletRadius = 0.008f;

    static readonly Lazy<Mesh> bullet = new(BuildBullet);
    static readonly Lazy<Mesh> streak = new(BuildStreak);
    static readonly Lazy<Mesh> pellet = new(BuildPellet);
    static readonly Lazy<Material> metal = new(() =>
    {
        var m = Material.Lit(Vector4.One, name: "Kill bullet");
        m.SetFloat(ShaderProperty.Smoothness, 0.75f); // polished jacket: it catches the street's lights
        return m;
    });
    static readonly Lazy<Material> glow = new(() =>
        new Material(Material.Unlit, "Kill bullet tracer")
        {
            Blend = BlendMode.Additive,
            Color = new Vector4(0.5f, 0.27f, 0.09f, 1),
        }
    );

    static readonly Lazy<Mesh> wake = new(BuildWake);
    static readonly Lazy<Material> haze = new(() =>
        new Material(Material.Unlit, "Kill bullet wake")
        {
            Blend = BlendMode.Transparent,
            Color = new Vector4(0.78f, 0.84f, 0.95f, 1),
        }
    );

    /// <summary>Metres behind the bullet that the parted air trails.</summary>
    const float WakeLength = 1.4f;

    /// <summary>
    /// The air the bullet parts: a widening cone of haze behind it, faint at the bullet and gone by its end, shown
    /// on the high device tier only.
    /// </summary>
    public static SceneObject Wake(SceneObject single)
    {
        var o = new SceneObject(single.World, "Wake");
        o.Transform.SetParent(single.Transform, false);
        var renderer = MeshRenderer.Create(o, wake.Value, haze.Value);
        renderer.CastShadows = false;
        renderer.ReceiveShadows = false;
        return o;
    }

    static Mesh BuildWake()
    {
        var b = new MeshBuilder();
        const int Steps = 10;
        float z = -Length * 0.5f;
        for (int i = 0; i < Steps; i++)
        {
            float t0 = i / (float)Steps,
                t1 = (i + 1) / (float)Steps;
            float alpha = 0.14f * (1 - t0) * (1 - t0);
            b.Cylinder(
                new Vector3(0, 0, z - WakeLength * t0),
                new Vector3(0, 0, z - WakeLength * t1),
                Radius * (1.3f + 3.5f * t0),
                10,
                Radius * (1.3f + 3.5f * t1),
                caps: false,
                new Vector4(1, 1, 1, alpha)
            );
        }
        return b.ToMesh("Kill bullet wake");
    }

    /// <summary>Gives the single bullet its model and tracer, and each pellet its ball.</summary>
    public static void Dress(SceneObject single, IEnumerable<Transform> pellets)
    {
        MeshRenderer.Create(single, bullet.Value, metal.Value).CastShadows = false;
        var tracer = new SceneObject(single.World, "Tracer");
        tracer.Transform.SetParent(single.Transform, false);
        var tracerRenderer = MeshRenderer.Create(tracer, streak.Value, glow.Value);
        tracerRenderer.CastShadows = false;
        tracerRenderer.ReceiveShadows = false;
        foreach (var p in pellets)
            MeshRenderer.Create(p.SceneObject, pellet.Value, metal.Value).CastShadows = false;
    }

    static Mesh BuildBullet()
    {
        var b = new MeshBuilder();
        var copper = new Vector4(0.78f, 0.45f, 0.26f, 1);
        var brass = new Vector4(0.62f, 0.5f, 0.24f, 1);
        // Base to tip: a boat tail, the straight jacket with one cannelure, and the ogive to a blunt point.
        ReadOnlySpan<(float Z, float R)> profile =
        [
            (-0.5f, 0.62f),
            (-0.42f, 0.9f),
            (-0.1f, 1f),
            (-0.06f, 0.93f),
            (-0.02f, 1f),
            (0.12f, 1f),
            (0.26f, 0.86f),
            (0.38f, 0.6f),
            (0.46f, 0.3f),
            (0.5f, 0.08f),
        ];
        for (int i = 0; i + 1 < profile.Length; i++)
        {
            var (z0, r0) = profile[i];
            var (z1, r1) = profile[i + 1];
            b.Cylinder(
                new Vector3(0, 0, z0 * Length),
                new Vector3(0, 0, z1 * Length),
                r0 * Radius,
                10,
                r1 * Radius,
                caps: i == 0,
                i < 2 ? brass : copper
            );
        }
        return b.ToMesh("Kill bullet");
    }

    /// <summary>
    /// A thin glow from the bullet's base back along its path, bright at the bullet and fading out before its end,
    /// so it reads as the trail of the round and never as a second point: a lit cone that narrowed to a tip looked
    /// like the nose of a round flying back at the camera.
    /// </summary>
    static Mesh BuildStreak()
    {
        var b = new MeshBuilder();
        const int Steps = 8;
        float z = -Length * 0.45f;
        for (int i = 0; i < Steps; i++)
        {
            float t0 = i / (float)Steps,
                t1 = (i + 1) / (float)Steps;
            float glow = (1 - t0) * (1 - t0);
            b.Cylinder(
                new Vector3(0, 0, z - StreakLength * t0),
                new Vector3(0, 0, z - StreakLength * t1),
                Radius * 0.45f,
                6,
                Radius * 0.45f,
                caps: false,
                new Vector4(glow, glow, glow, glow)
            );
        }
        return b.ToMesh("Kill bullet tracer");
    }

    static Mesh BuildPellet()
    {
        var b = new MeshBuilder();
        var lead = new Vector4(0.42f, 0.43f, 0.46f, 1);
        b.Cylinder(
            new Vector3(0, 0, -PelletRadius),
            new Vector3(0, 0, 0),
            PelletRadius * 0.5f,
            8,
            PelletRadius,
            true,
            lead
        );
        b.Cylinder(
            new Vector3(0, 0, 0),
            new Vector3(0, 0, PelletRadius),
            PelletRadius,
            8,
            PelletRadius * 0.5f,
            true,
            lead
        );
        return b.ToMesh("Kill pellet");
    }
}
