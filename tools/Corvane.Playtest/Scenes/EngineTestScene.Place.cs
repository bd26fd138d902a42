/*
 * Lays out the ground, walls, plank, lights and camera, and holds the measurements that other
 * steps use. BuildPlace records each yard in walkable, and BuildNavigation turns those and the
 * Walls into navigation sources, so BuildPlace has to run first. The plank is only drawn and given
 * a collider; the crossing relies on LinkWest and LinkEast, which the director receives as the
 * link's ends.
 */
using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Playtest.Scenes;

/// <summary>The place: two yards split by a trench, walls to walk round, a plank over the trench, lights and camera.</summary>
sealed partial class EngineTestScene
{
    // The west yard spans x -20..-1, the east yard 1..20, both z -12..12; the trench between is 2 m wide.
    const float YardHalfDepth = 12;
    const float TrenchHalfWidth = 1;
    const float YardFar = 20;

    static readonly Vector4 GroundColour = new(0.32f, 0.31f, 0.30f, 1);
    static readonly Vector4 WallColour = new(0.45f, 0.40f, 0.36f, 1);
    static readonly Vector4 PlankColour = new(0.50f, 0.36f, 0.22f, 1);

    /// <summary>Walls on the west yard: centre and size. Figures start west of them and must go round.</summary>
    static readonly (Vector3 Centre, Vector3 Size)[] Walls =
    [
        (new(-10, 1, 0), new(0.6f, 2, 15)),
        (new(-5, 1, -7), new(3, 2, 0.6f)),
        (new(-5, 1, 7), new(3, 2, 0.6f)),
        (new(8, 1, -2), new(4, 2, 0.6f)),
    ];

    /// <summary>Where the plank's link starts and ends, on the two yards' edges.</summary>
    static readonly Vector3 LinkWest = new(-TrenchHalfWidth - 1, 0, 0);
    static readonly Vector3 LinkEast = new(TrenchHalfWidth + 1, 0, 0);

    /// <summary>
    /// Holds the yards alone. The plank is left out, so the navigation sources have a gap at the
    /// trench.
    /// </summary>
    readonly List<(Vector3 Centre, Vector3 Size)> walkable = [];

    void BuildPlace(World world)
    {
        var rendering = world.RequireService<RenderingWorld>();
        var settings = rendering.GetSettings(world.ActiveScene);

        var place = new SceneObject(world, "Place");
        float yardWidth = YardFar - TrenchHalfWidth;
        foreach (float sign in (ReadOnlySpan<float>)[-1, 1])
        {
            // A yard is 20 - 1 = 19 m wide, so its centre lies at x -10.5 or 10.5. With the centre
            // at y -0.25 and a height of 0.5, the top face is at 0, the height at which figures
            // start and navigation is built.
            var centre = new Vector3(sign * (TrenchHalfWidth + yardWidth / 2), -0.25f, 0);
            var size = new Vector3(yardWidth, 0.5f, YardHalfDepth * 2);
            walkable.Add((centre, size));
            AddBox(world, place, sign < 0 ? "West yard" : "East yard", centre, size, GroundColour);
        }
        // The first wall spans z -7.5 to 7.5, which leaves 4.5 m at either end for figures to
        // pass.
        for (int i = 0; i < Walls.Length; i++)
            AddBox(world, place, $"Wall {i + 1}", Walls[i].Centre, Walls[i].Size, WallColour);
        // The link ends lie at x -2 and 2, so the plank is 4 m long and overlaps each yard by 1 m,
        // with its top flush with the ground at y 0.
        AddBox(
            world,
            place,
            "Plank",
            new Vector3(0, -0.05f, 0),
            new Vector3(LinkEast.X - LinkWest.X, 0.1f, 1.2f),
            PlankColour
        );

        var sun = new SceneObject(world, "Key light");
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI * -0.2f, MathF.PI * 0.3f, 0);
        var key = sun.AddComponent<Light>();
        key.Type = LightType.Directional;
        key.Color = new Vector3(1.0f, 0.78f, 0.55f);
        key.Intensity = 1.3f;
        key.Shadows = true;
        settings.Sun = key;

        AddPointLight(world, "Lamp west", new Vector3(-8, 3, -6), new Vector3(0.4f, 0.6f, 1.0f));
        AddPointLight(world, "Lamp east", new Vector3(9, 3, 5), new Vector3(1.0f, 0.45f, 0.3f));

        var eye = new SceneObject(world, "Main camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(0, 19, -25);
        // The camera stands beyond the yards' edge at z -12 and looks down over both; their
        // farthest corners are about 46 m away, well within the far clip.
        eye.Transform.LookAt(new Vector3(0, 0, 1));
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 50;
        camera.FarClip = 200;
    }

    /// <summary>
    /// The size goes into the mesh and the collider rather than the transform's scale, so the two
    /// must be given the same value to agree.
    /// </summary>
    static void AddBox(World world, SceneObject parent, string name, Vector3 centre, Vector3 size, Vector4 colour)
    {
        var o = new SceneObject(world, name);
        o.Transform.SetParent(parent.Transform, worldPositionStays: false);
        o.Transform.Position = centre;
        MeshRenderer.Create(o, ShapeMeshes.Box(size, Vector4.One, name), Material.Lit(colour, name: name));
        o.AddComponent<BoxCollider>().Size = size;
    }

    static void AddPointLight(World world, string name, Vector3 position, Vector3 colour)
    {
        var o = new SceneObject(world, name);
        o.Transform.Position = position;
        var light = o.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = colour;
        light.Intensity = 2;
        light.Range = 12;
    }
}
