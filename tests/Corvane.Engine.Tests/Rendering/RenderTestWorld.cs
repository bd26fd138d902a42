/*
 * Sets up a headless world for the rendering tests and offers shortcuts to fill it, step it and
 * read back what was drawn. The constructor installs rendering before it adds the camera, so the
 * components that follow join a world that can already list them. Tests then add boxes, call
 * Frame, and ask DrawnNames for the result.
 */
using System.Numerics;
using Corvane.Engine.Device;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Rendering;

/// <summary>A world with drawing installed and a camera at the origin looking along +Z.</summary>
sealed class RenderTestWorld
{
    public readonly World World = new();
    public readonly RenderingWorld Rendering;
    public readonly Camera Camera;

    public RenderTestWorld()
    {
        World.MakeCurrent();
        World.SetService(new Screen(1280, 720));
        Rendering = RenderingModule.Install(World);
        var cam = new SceneObject(World, "Camera") { Tag = Camera.MainCameraTag };
        Camera = cam.AddComponent<Camera>();
        Camera.FieldOfView = 60;
        Camera.FarClip = 100;
    }

    /// <summary>
    /// Centred on the origin, with eight corners shared between the faces. Tests rely on this: they
    /// supply eight bone weights and expect corner 6 at (h, h, h).
    /// </summary>
    public static Mesh Cube(float size = 1)
    {
        float h = size / 2;
        var mesh = new Mesh("cube")
        {
            Positions =
            [
                new(-h, -h, -h),
                new(h, -h, -h),
                new(h, h, -h),
                new(-h, h, -h),
                new(-h, -h, h),
                new(h, -h, h),
                new(h, h, h),
                new(-h, h, h),
            ],
        };
        // Two triangles a face, 12 in all, wound alike so that all faces point outward.
        mesh.SetIndices([
            0,
            2,
            1,
            0,
            3,
            2,
            4,
            5,
            6,
            4,
            6,
            7,
            0,
            1,
            5,
            0,
            5,
            4,
            3,
            7,
            6,
            3,
            6,
            2,
            0,
            4,
            7,
            0,
            7,
            3,
            1,
            2,
            6,
            1,
            6,
            5,
        ]);
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>
    /// Without a material the box gets one of its own, named after it, so boxes that should sort or
    /// batch together must be passed the same instance.
    /// </summary>
    public MeshRenderer Box(string name, Vector3 position, Material? material = null, Mesh? mesh = null)
    {
        var o = new SceneObject(World, name);
        o.Transform.Position = position;
        return MeshRenderer.Create(o, mesh ?? Cube(), material ?? Material.Lit(Vector4.One, name: name));
    }

    public void Frame(double dt = 1.0 / 60) => World.Tick(dt);

    /// <summary>
    /// Runs lazily, reading the view when enumerated, and yields a name for each item, so an object
    /// with several items repeats.
    /// </summary>
    public IEnumerable<string> DrawnNames(int view = 0)
    {
        foreach (var item in Rendering.Views[view].Items.ToArray())
            yield return item.Renderer.SceneObject.Name;
    }
}
