/*
 * Stages three rigged figures under one light and camera and keeps them animating on the spot.
 * Build makes the set, then one body per shirt colour, all dressed on a single shared animator
 * graph. A HoldSpeed on each figure writes the speed parameter at every update, and the graph
 * chooses idle or walk from it. The clip argument only names the scene, so the speed passed with
 * it has to be one that selects that clip.
 */
using System.Globalization;
using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Playtest.Scenes;

/// <summary>Three test figures close up, playing one clip in place, for the gallery's character sheets.</summary>
sealed class FigureGalleryScene(string clip, float speed) : PlaytestScene
{
    /// <summary>
    /// One figure is built per entry; the placement in Build centres the row only for three.
    /// </summary>
    static readonly Vector4[] Shirts =
    [
        new(0.35f, 0.30f, 0.25f, 1),
        new(0.25f, 0.32f, 0.40f, 1),
        new(0.45f, 0.20f, 0.18f, 1),
    ];

    /// <summary>
    /// Null until Build runs; Values reports frame 0 until then.
    /// </summary>
    World? world;

    public override string Name => $"figure-{clip}";

    public override void Build(World world, ulong seed)
    {
        this.world = world;
        var ground = new SceneObject(world, "Ground");
        ground.Transform.Position = new Vector3(0, -0.05f, 0);
        MeshRenderer.Create(
            ground,
            ShapeMeshes.Box(new Vector3(8, 0.1f, 8), Vector4.One),
            Material.Lit(new(0.32f, 0.31f, 0.30f, 1))
        );

        var sun = new SceneObject(world, "Key light");
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI * 0.8f, MathF.PI * 0.25f, 0);
        var key = sun.AddComponent<Light>();
        key.Type = LightType.Directional;
        key.Color = new Vector3(1.0f, 0.8f, 0.6f);
        key.Intensity = 1.3f;
        key.Shadows = true;
        world.RequireService<RenderingWorld>().GetSettings(world.ActiveScene).Sun = key;

        var eye = new SceneObject(world, "Camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(0.6f, 1.5f, 3.6f);
        eye.Transform.LookAt(new Vector3(0, 0.95f, 0));
        eye.AddComponent<Camera>().FieldOfView = 45;

        var graph = FigureKit.CreateController();
        for (int i = 0; i < Shirts.Length; i++)
        {
            var o = new SceneObject(world, $"Figure {i + 1}");
            // Index 0, 1, 2 gives x = -0.9, 0, 0.9, with turns of about -21.6, 0 and 21.6 degrees.
            o.Transform.Position = new Vector3((i - 1) * 0.9f, 0, 0);
            o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 0.12f * (i - 1));
            var body = FigureKit.BuildBody(o.Transform, 1.8f - 0.05f * i, Shirts[i], new(0.18f, 0.18f, 0.22f, 1));
            FigureKit.Dress(o, body, graph);
            // Above 0.1 the graph walks; below it, idles.
            o.AddComponent<HoldSpeed>().Speed = speed;
        }
    }

    public override IEnumerable<(string Key, string Value)> Values()
    {
        yield return ("frame", (world?.Clock.FrameCount ?? 0).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Holds the animator's speed parameter, so the graph plays the clip in place.</summary>
    sealed class HoldSpeed : Behaviour
    {
        public float Speed { get; set; }

        protected override void Update()
        {
            var animator = SceneObject.GetComponent<Animator>()!;
            // The walk rate is left at the graph's default of 1, so Speed selects the clip without
            // changing its pace.
            animator.SetFloat(FigureKit.SpeedParameter, Speed);
        }
    }
}
