/*
 * Stages two still crowd scenes in a World, one inside the alley place and one on a bare floor
 * with its own lights. Both entry points take the cast's kinds, put the hero at the origin, then
 * walk a fixed list of kind names and give each zombie a seeded body, a jittered position and a
 * yaw back towards the hero. All figures go through ContactSheet.Place, which receives a model, a
 * clip, a time in it and a yaw. The main camera is set last, behind the hero's shoulder and
 * looking up +Z. Random draws come from a constant seed, so the layout repeats from run to run.
 */
using System.Numerics;
using Corvane.Content.Guns;
using Corvane.Content.Kit.Characters;
using Corvane.Content.Kit.Guns;
using Corvane.Content.Places;
using Corvane.Engine.Assets;
using Corvane.Engine.Maths;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Characters;

/// <summary>
/// The cast's test of a crowd: the hero seen over the shoulder, aiming, and fifteen zombies of four kinds closing
/// in at dusk, each with its own body, pace and phase. It shows at a glance whether a wave has twins and whether
/// the dead read against the dark.
/// </summary>
public static class CrowdShot
{
    /// <summary>
    /// Bounds the loop in Build, so its wave list needs at least this many names or the index runs
    /// past the end. BuildInAlley loops over its lanes instead, and reaches the same total with 13
    /// lanes plus two zombies placed by hand.
    /// </summary>
    public const int Zombies = 15;

    /// <summary>
    /// The same wave in "scene_alley": from the hero's first position behind the barrier, zombies coming up the
    /// fighting ground, one climbing out of the drain and one stepping out of the west doorway.
    /// </summary>
    public static void BuildInAlley(World world)
    {
        PlaceAssets.Register();
        Assets.Load<Kit.Places.Place>(PlaceAssets.Alley)!.Build(world, 1);
        // The hero is taken by position, so he has to stay first in the cast's list; zombies are
        // looked up by name and don't depend on order.
        var kinds = Cast.Kinds();
        var hero = kinds[0];
        ContactSheet.Place(
            world,
            new ContactSheet.Cell(hero.Model(0), hero.Clip("Aim"), 0.4f, -4, Gun: Rifle()),
            Vector3.Zero,
            "Hero"
        );

        // Each pass draws twice, sideways offset first and then yaw, so an added or reordered draw
        // shifts every zombie after it.
        var random = new GameRandom(7);
        (float X, float Z)[] lanes =
        [
            (-0.8f, 6.2f),
            (0.9f, 8.6f),
            (-1.6f, 9.4f),
            (0.2f, 10.8f),
            (2.6f, 11.6f),
            (-0.6f, 12.9f),
            (-2.8f, 13.8f),
            (0.6f, 15.6f),
            (2.0f, 16.4f),
            (-1.2f, 17.2f),
            (0.4f, 19.6f),
            (-3.2f, 21.5f),
            (2.4f, 22.8f),
        ];
        // Paired with lanes by index: entry i walks in lane i, so the two lists must grow or
        // shrink together.
        string[] wave =
        [
            Cast.Runner,
            Cast.Walker,
            Cast.WalkerFemale,
            Cast.Walker,
            Cast.RunnerFemale,
            Cast.WalkerFemale,
            Cast.Walker,
            Cast.Walker,
            Cast.Runner,
            Cast.WalkerFemale,
            Cast.Walker,
            Cast.WalkerFemale,
            Cast.Walker,
        ];
        for (int i = 0; i < lanes.Length; i++)
        {
            var kind = kinds.First(k => k.Name == wave[i]);
            // Seeds run from 11 to 23 here; the two zombies placed by hand use 31 and 32, so no
            // seed is used twice.
            var model = kind.Model((ulong)(i + 11));
            var at = new Vector3(lanes[i].X + random.Range(-0.3f, 0.3f), 0, lanes[i].Z);
            // Atan2(x, z) is the bearing from the hero to the zombie, and adding 180 turns it back
            // to face him. At x 2.6, z 11.6 the bearing is about 12.6, giving a yaw near 192.6
            // before the jitter of up to 10 degrees.
            float yaw = 180 + MathF.Atan2(at.X, at.Z) * 180 / MathF.PI + random.Range(-10f, 10f);
            var clip = kind.Clip("Move");
            // The remainder wraps the model's own phase into the clip's length, so zombies sharing
            // a clip can be caught at different points of the stride.
            ContactSheet.Place(
                world,
                new ContactSheet.Cell(model, clip, model.Traits.Phase % clip.Length, yaw),
                at,
                $"Zombie {i + 1}"
            );
        }
        var walker = kinds.First(k => k.Name == Cast.Walker);
        var riser = walker.Model(31);
        ContactSheet.Place(
            world,
            new ContactSheet.Cell(riser, walker.Clip("AppearGround"), 1.2f, 200),
            new Vector3(1.3f, 0, 13),
            "Zombie from the drain"
        );
        var woman = kinds.First(k => k.Name == Cast.WalkerFemale);
        var stepping = woman.Model(32);
        ContactSheet.Place(
            world,
            new ContactSheet.Cell(stepping, woman.Clip("AppearDoor"), 0.45f, 120),
            new Vector3(-5.0f, 0.14f, 10.5f),
            "Zombie from the door"
        );

        var eye = new SceneObject(world, "Camera") { Tag = Camera.MainCameraTag };
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 50;
        camera.FarClip = 250;
        eye.Transform.Position = new Vector3(0.85f, 1.8f, -1.9f);
        eye.Transform.LookAt(new Vector3(-0.4f, 1.15f, 12));
    }

    public static void Build(World world)
    {
        var kinds = Cast.Kinds();
        var settings = world.RequireService<RenderingWorld>().Settings;
        settings.AmbientSky = new Vector3(0.09f, 0.11f, 0.17f);
        settings.AmbientGround = new Vector3(0.04f, 0.035f, 0.04f);
        settings.FogColor = new Vector3(0.05f, 0.05f, 0.08f);
        settings.FogDensity = 0.04f;
        settings.SkyTop = new Vector3(0.01f, 0.015f, 0.04f);
        settings.SkyHorizon = new Vector3(0.12f, 0.07f, 0.09f);

        var hero = kinds[0];
        ContactSheet.Place(
            world,
            new ContactSheet.Cell(hero.Model(0), hero.Clip("Aim"), 0.4f, 0, Gun: Rifle()),
            Vector3.Zero,
            "Hero"
        );

        var random = new GameRandom(2026);
        string[] wave =
        [
            Cast.Walker,
            Cast.WalkerFemale,
            Cast.Walker,
            Cast.Runner,
            Cast.WalkerFemale,
            Cast.RunnerFemale,
            Cast.Walker,
            Cast.Walker,
            Cast.WalkerFemale,
            Cast.Runner,
            Cast.Walker,
            Cast.WalkerFemale,
            Cast.RunnerFemale,
            Cast.Walker,
            Cast.Runner,
        ];
        for (int i = 0; i < Zombies; i++)
        {
            var kind = kinds.First(k => k.Name == wave[i]);
            var model = kind.Model((ulong)(i + 11));
            // Rows are 0.85 apart and the jitter is at most 0.4 either way, so a later zombie
            // stays behind the earlier one. The first stands around 4.5 and the last around 16.4.
            float depth = 4.5f + i * 0.85f + random.Range(-0.4f, 0.4f);
            // The crowd widens with distance: about 2.2 to either side at depth 4.5, and about 4.8
            // at 16.4.
            float across = random.Range(-1f, 1f) * (1.2f + depth * 0.22f);
            var at = new Vector3(across, 0, depth);
            float yaw = 180 + MathF.Atan2(across, depth) * 180 / MathF.PI + random.Range(-12f, 12f);
            var clip = kind.Clip("Move");
            ContactSheet.Place(
                world,
                new ContactSheet.Cell(model, clip, model.Traits.Phase % clip.Length, yaw),
                at,
                $"Zombie {i + 1}"
            );
        }

        Floor(world);
        Lamp(world, new Vector3(-3.5f, 3.2f, 9), new Vector3(1f, 0.62f, 0.3f), 2.4f, 11);
        Lamp(world, new Vector3(4f, 3.5f, 15), new Vector3(0.35f, 0.55f, 1f), 2.2f, 12);
        Lamp(world, new Vector3(2.5f, 3.2f, 0.8f), new Vector3(1f, 0.75f, 0.5f), 0.5f, 6);

        var sun = new SceneObject(world, "Key light");
        // These angles are in radians, unlike the yaws given to the figures in degrees: roughly
        // -143 and 32 degrees.
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(-2.5f, 0.55f, 0); // low, from behind the crowd
        var key = sun.AddComponent<Light>();
        key.Type = LightType.Directional;
        key.Color = new Vector3(1f, 0.6f, 0.4f);
        key.Intensity = 0.9f;
        key.Shadows = true;
        settings.Sun = key;

        var eye = new SceneObject(world, "Camera") { Tag = Camera.MainCameraTag };
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 50;
        eye.Transform.Position = new Vector3(0.62f, 1.72f, -1.55f);
        eye.Transform.LookAt(new Vector3(-0.1f, 1.25f, 8));
    }

    static void Floor(World world)
    {
        var floor = new SceneObject(world, "Ground");
        var mesh = new Mesh("Ground")
        {
            Positions = [new(-30, 0, -10), new(30, 0, -10), new(30, 0, 60), new(-30, 0, 60)],
        };
        mesh.Normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY];
        mesh.Colors = [Vector4.One, Vector4.One, Vector4.One, Vector4.One];
        // Both triangles wind so that their right-hand normal points up, matching the normals
        // above; swapping two indices would turn that face downwards.
        mesh.SetIndices([0, 2, 1, 0, 3, 2]);
        // Bounds are worked out from the positions, so this has to follow them.
        mesh.RecalculateBounds();
        MeshRenderer.Create(floor, mesh, Material.Lit(new Vector4(0.035f, 0.034f, 0.038f, 1), name: "Asphalt"));
    }

    static void Lamp(World world, Vector3 at, Vector3 colour, float intensity, float range)
    {
        var o = new SceneObject(world, "Lamp");
        o.Transform.Position = at;
        var light = o.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = colour;
        light.Intensity = intensity;
        light.Range = range;
    }

    static GunModel Rifle()
    {
        GunAssets.Register();
        return Assets.Load<GunModel>(GunAssets.PathOf(GunLooks.Rifle))!;
    }
}
