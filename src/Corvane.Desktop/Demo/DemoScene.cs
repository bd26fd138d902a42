/*
 * Fills a world with a fixed demonstration set and leaves it running by itself. Build places the
 * still objects directly, using box meshes from DemoMeshes, and calls one helper for each larger
 * piece. Movement comes from three small behaviours, Orbit, Sway and Pulse, which work out their
 * state from the scaled clock every frame instead of adding up steps, so they can't drift. The
 * interface is a frame system that rewrites the shared draw list in the layout phase. The world
 * must already have its RenderingWorld service when Build is called.
 */
using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Desktop.Demo;

/// <summary>
/// What the window shows until the game's own scenes arrive: a dusk yard with crates, a lamp, a fire, a bending
/// post skinned on the GPU, a crate that flashes and one that dissolves, and a few interface panels.
/// </summary>
public static class DemoScene
{
    /// <summary>
    /// Each call adds the whole scene again, so call it once for a world.
    /// </summary>
    public static void Build(World world)
    {
        var rw = world.RequireService<RenderingWorld>();
        var settings = rw.Settings;

        var cameraObject = new SceneObject(world, "Camera") { Tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>().FieldOfView = 55;
        // Orbit sets the camera's position and aim every frame, which is why neither is set here.
        cameraObject.AddComponent<Orbit>();

        var sun = new SceneObject(world, "Key light");
        var key = sun.AddComponent<Light>();
        key.Type = LightType.Directional;
        key.Color = new Vector3(1f, 0.72f, 0.48f);
        key.Intensity = 0.85f;
        key.Shadows = true;
        // About 132 degrees of yaw and 43 of pitch, in radians; the pitch tips local +Z downwards.
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(2.3f, 0.75f, 0);
        settings.Sun = key;

        var ground = new SceneObject(world, "Ground");
        // The ground's colour is baked into its vertices under a white material. The other boxes
        // do the reverse, with white vertices that carry only the shading and a material that
        // gives the colour.
        MeshRenderer.Create(
            ground,
            DemoMeshes.Box(new Vector3(80, 0.2f, 80), new Vector4(0.16f, 0.15f, 0.17f, 1)),
            Material.Lit(Vector4.One, name: "Asphalt")
        );
        // Half the slab's 0.2 thickness, so its top lies at y = 0, the level the other heights are
        // measured from.
        ground.Transform.Position = new Vector3(0, -0.1f, 0);

        // Shared by the yard's crates and by the flashing and dissolving ones, so a change to this
        // material shows on all of them. Pulse writes to each renderer's own properties for that
        // reason.
        var crate = Material.Lit(new Vector4(0.62f, 0.44f, 0.28f, 1), name: "Crate");
        crate.SetFloat(ShaderProperty.Smoothness, 0.15f);
        var metal = Material.Lit(new Vector4(0.32f, 0.40f, 0.46f, 1), name: "Metal");
        metal.SetFloat(ShaderProperty.Smoothness, 0.6f);
        var yard = new SceneObject(world, "Yard");
        // Positions are box centres, so a box on the ground has y at half its height: 1.5 for the
        // one 3 high. The second crate is 1 high at y = 1.7, so its underside is at 1.2, the top
        // of the first.
        var boxes = new (Vector3 pos, Vector3 size, Material mat, float yaw)[]
        {
            (new(-3, 0.6f, 2), new(1.2f, 1.2f, 1.2f), crate, 0.2f),
            (new(-3.2f, 1.7f, 2.1f), new(0.9f, 1f, 0.9f), crate, -0.3f),
            (new(4, 1.5f, 5), new(2f, 3f, 6f), metal, 0.05f),
            (new(-8, 3f, 9), new(6f, 6f, 4f), metal, -0.1f),
            (new(9, 4f, 14), new(5f, 8f, 5f), metal, 0.3f),
            (new(1.5f, 0.4f, -2.5f), new(0.8f, 0.8f, 0.8f), crate, 0.7f),
        };
        foreach (var (pos, size, mat, yaw) in boxes)
        {
            var o = new SceneObject(world, "Box");
            o.Transform.SetParent(yard.Transform);
            o.Transform.Position = pos;
            o.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(yaw, 0, 0);
            MeshRenderer.Create(o, DemoMeshes.Box(size, Vector4.One), mat);
        }
        // Comes after the loop, when every box has its parent and place. The sign and the two
        // animated crates stay out of the yard, so they are not part of the batch.
        StaticBatcher.Combine(yard);

        // Glowing sign: emission feeds the glow pass.
        var sign = new SceneObject(world, "Sign");
        MeshRenderer.Create(
            sign,
            DemoMeshes.Box(new Vector3(1.6f, 0.4f, 0.08f), Vector4.One),
            Material.Lit(new Vector4(0.1f, 0.1f, 0.1f, 1), new Vector4(0.2f, 1.6f, 1.3f, 1), "Sign")
        );
        // Just in front of the metal box 3 high, whose near face is at about z = 2.
        sign.Transform.Position = new Vector3(4, 2.4f, 1.9f);

        var flashing = new SceneObject(world, "Flashing crate");
        MeshRenderer.Create(flashing, DemoMeshes.Box(new Vector3(1, 1, 1), Vector4.One), crate);
        flashing.Transform.Position = new Vector3(0.5f, 0.5f, 1.5f);
        flashing.AddComponent<Pulse>().Mode = Pulse.Effect.HitFlash;

        var dissolving = new SceneObject(world, "Dissolving crate");
        MeshRenderer.Create(dissolving, DemoMeshes.Box(new Vector3(1, 1, 1), Vector4.One), crate);
        dissolving.Transform.Position = new Vector3(-1.2f, 0.5f, -0.5f);
        dissolving.AddComponent<Pulse>().Mode = Pulse.Effect.Dissolve;

        // BuildBeam repeats both bulb positions as plain numbers, and BuildMonitor aims at the
        // fire the same way. Move a lamp or the fire and those must be changed too.
        BuildLamp(world, new Vector3(-1.5f, 0, 4.5f), new Vector3(1f, 0.55f, 0.25f));
        BuildLamp(world, new Vector3(6f, 0, -1f), new Vector3(0.35f, 0.6f, 1f));
        BuildFire(world, new Vector3(2.2f, 0, 0.8f));
        BuildBendingPost(world, new Vector3(-4.5f, 0, -1.5f));
        BuildMonitor(world);
        BuildBeam(world);
        BuildInterface(world);
    }

    /// <summary>
    /// The given point is the lamp's foot. The pole reaches 3.2, and the bulb, 0.15 high around
    /// 3.25, starts at 3.175, so the two overlap slightly and leave no gap.
    /// </summary>
    static void BuildLamp(World world, Vector3 at, Vector3 color)
    {
        var pole = new SceneObject(world, "Lamp");
        MeshRenderer.Create(
            pole,
            DemoMeshes.Box(new Vector3(0.12f, 3.2f, 0.12f), Vector4.One),
            Material.Lit(new Vector4(0.15f, 0.15f, 0.17f, 1), name: "Pole")
        );
        pole.Transform.Position = at + new Vector3(0, 1.6f, 0);
        var bulb = new SceneObject(world, "Bulb");
        bulb.Transform.Position = at + new Vector3(0, 3.25f, 0);
        // Tripling the colour takes the emission above 1 for the glow pass: the warm lamp's red
        // becomes 3.
        MeshRenderer.Create(
            bulb,
            DemoMeshes.Box(new Vector3(0.3f, 0.15f, 0.3f), Vector4.One),
            Material.Lit(new Vector4(color, 1), new Vector4(color * 3, 1), "Bulb")
        );
        var light = bulb.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = color;
        light.Intensity = 2.2f;
        light.Range = 9;
    }

    static void BuildFire(World world, Vector3 at)
    {
        var barrel = new SceneObject(world, "Barrel");
        MeshRenderer.Create(
            barrel,
            DemoMeshes.Box(new Vector3(0.6f, 0.9f, 0.6f), Vector4.One),
            Material.Lit(new Vector4(0.45f, 0.18f, 0.12f, 1), name: "Rust")
        );
        barrel.Transform.Position = at + new Vector3(0, 0.45f, 0);

        var fire = new SceneObject(world, "Fire");
        // Just above the barrel's rim at 0.9. The emitter's radius of 0.22 keeps the flames inside
        // the barrel's half width of 0.3.
        fire.Transform.Position = at + new Vector3(0, 0.95f, 0);
        fire.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2); // emit upwards
        var ps = fire.AddComponent<ParticleSystem>();
        ps.EmissionRate = 60;
        ps.StartLifetime = new Vector2(0.5f, 0.9f);
        ps.StartSpeed = new Vector2(0.8f, 1.6f);
        ps.StartSize = new Vector2(0.25f, 0.45f);
        ps.StartColor = new Vector4(1f, 0.55f, 0.2f, 1);
        ps.SizeOverLifetime = new Vector2(1f, 0.3f);
        // Zero alpha at death lets the flames fade out as they shrink and redden.
        ps.ColorAtDeath = new Vector4(0.8f, 0.2f, 0.05f, 0);
        ps.ConeAngle = 12;
        ps.ShapeRadius = 0.22f;
        ps.SimulationSpace = SimulationSpace.World;
        ps.Material = new Material(Material.Particle, "Fire") { Blend = BlendMode.Additive };

        var glow = fire.AddComponent<Light>();
        glow.Color = new Vector3(1f, 0.5f, 0.2f);
        glow.Intensity = 1.8f;
        glow.Range = 6;
    }

    /// <summary>A screen on the wall showing what a second camera sees of the fire: drawing into a texture.</summary>
    static void BuildMonitor(World world)
    {
        // 256 by 160 has the same 1.6 ratio as the 2.4 by 1.5 screen, so the picture isn't
        // stretched. Change one and the other must follow.
        var target = new RenderTarget(256, 160, "Monitor");
        var eye = new SceneObject(world, "Monitor camera");
        eye.Transform.Position = new Vector3(2.2f, 2.2f, -2.5f);
        eye.Transform.LookAt(new Vector3(2.2f, 0.8f, 0.8f));
        var cam = eye.AddComponent<Camera>();
        cam.TargetTexture = target;
        cam.Depth = -1;
        cam.FieldOfView = 50;

        var screen = new SceneObject(world, "Monitor");
        // The picture was already lit when the second camera drew it, so the screen is unlit and
        // has fog off to show it as it came.
        var mat = new Material(Material.Unlit, "Monitor") { MainTexture = target };
        mat.SetFloat(ShaderProperty.Fog, 0);
        MeshRenderer.Create(screen, DemoMeshes.Box(new Vector3(2.4f, 1.5f, 0.05f), Vector4.One), mat);
        screen.Transform.Position = new Vector3(-5f, 2.2f, 6.5f);
        // The point looked at is at the screen's own height, so the screen turns without tilting.
        screen.Transform.LookAt(new Vector3(2f, 2.2f, -6f));
    }

    /// <summary>A flickering beam between the two lamps, and a halo sprite on the warm bulb.</summary>
    static void BuildBeam(World world)
    {
        var beam = new SceneObject(world, "Beam").AddComponent<LineRenderer>();
        // The ends are the two bulbs, and the middle point is raised to 3.6 so the beam arches.
        // Its colours run from the warm lamp's to the blue one's in the same order.
        beam.SetPositions([new Vector3(-1.5f, 3.25f, 4.5f), new Vector3(2f, 3.6f, 2f), new Vector3(6f, 3.25f, -1f)]);
        beam.StartWidth = 0.05f;
        beam.EndWidth = 0.12f;
        beam.StartColor = new Vector4(1f, 0.6f, 0.3f, 1);
        beam.EndColor = new Vector4(0.4f, 0.7f, 1f, 1);

        var halo = new SceneObject(world, "Halo");
        halo.Transform.Position = new Vector3(-1.5f, 3.25f, 4.5f);
        var sprite = halo.AddComponent<SpriteRenderer>();
        sprite.Size = new Vector2(1.4f, 1.4f);
        sprite.Color = new Vector4(1f, 0.6f, 0.3f, 0.5f);
        sprite.Material = new Material(Material.Sprite, "Halo") { Blend = BlendMode.Additive };
    }

    /// <summary>A post of two bones, bending back and forth: the GPU skinning path in plain sight.</summary>
    static void BuildBendingPost(World world, Vector3 at)
    {
        const float height = 2.4f;
        // Eight rows, each 0.3 high, give the bend vertices to work on. With a single row only the
        // two ends would move and the sides would stay straight.
        var mesh = DemoMeshes.Box(new Vector3(0.35f, height, 0.35f), Vector4.One, segmentsY: 8);
        var weights = new BoneWeight[mesh.VertexCount];
        for (int i = 0; i < weights.Length; i++)
        {
            // Height along the post, 0 at the foot and 1 at the top. The upper bone's share is 0
            // up to 0.3, rises evenly and is 1 from 0.7 on: a row at 0.375 gets 0.1875, the middle
            // row 0.5. This spreads the bend over the middle instead of creasing it at one height.
            float t = Math.Clamp((mesh.Positions[i].Y + height / 2) / height, 0, 1);
            weights[i] = BoneWeight.Two(0, 1, Math.Clamp((t - 0.3f) / 0.4f, 0, 1));
        }
        mesh.BoneWeights = weights;
        // Mesh space has its origin at the post's middle; bone 0 sits at the foot, bone 1 halfway up.
        mesh.BindPoses = [Matrix4x4.CreateTranslation(0, height / 2, 0), Matrix4x4.CreateTranslation(0, 0, 0)];

        var root = new SceneObject(world, "Post");
        root.Transform.Position = at;
        var foot = new SceneObject(world, "Foot");
        foot.Transform.SetParent(root.Transform, false);
        var mid = new SceneObject(world, "Middle");
        mid.Transform.SetParent(foot.Transform, false);
        mid.Transform.LocalPosition = new Vector3(0, height / 2, 0);
        var skin = root.AddComponent<SkinnedMeshRenderer>();
        skin.SharedMesh = mesh;
        // The order matters: indices 0 and 1 in the weights and the bind poses refer to these
        // places.
        skin.Bones = [foot.Transform, mid.Transform];
        skin.RootBone = foot.Transform;
        var mat = Material.Lit(new Vector4(0.75f, 0.72f, 0.66f, 1), name: "Post");
        mat.SetColor(ShaderProperty.RimColor, new Vector4(0.5f, 0.7f, 1f, 0.8f));
        skin.Material = mat;
        // Only the upper bone swings, so the foot stays planted.
        mid.AddComponent<Sway>();
    }

    static void BuildInterface(World world)
    {
        // Uses the world's draw list if it has one and otherwise registers a new one, so that
        // whatever asks the world for the list gets the one the panels fill.
        var list = world.GetService<UiDrawList>();
        if (list is null)
        {
            list = new UiDrawList();
            world.SetService(list);
        }
        world.AddSystem(FramePhase.Layout, new DemoPanels(list, world.RequireService<RenderingWorld>()));
    }

    /// <summary>Fills the draw list with a frosted bottom bar, a health bar and two buttons (text-free).</summary>
    sealed class DemoPanels(UiDrawList list, RenderingWorld rw) : IFrameSystem
    {
        public void Run(World world)
        {
            // The list outlives the frame, so without this the quads would pile up. It also drops
            // whatever was put in the list before this system ran.
            list.Clear();
            // Sizes are written for a screen 800 high and scaled by s; at 1600, s is 2 and the bar
            // is 180 high. Width isn't scaled: the bar spans it all, and the buttons are placed
            // back from the right edge.
            float w = rw.ScreenWidth,
                s = rw.ScreenHeight / 800f;
            var none = default(RectangleF);
            Rect(UiShading.Blur, none, 0, 0, w, 90 * s, 0xE0A0A0B0u);
            Rect(UiShading.Normal, none, 0, 90 * s, w, 2 * s, 0xFFF0902Au);
            Rect(UiShading.Normal, none, 24 * s, 28 * s, 320 * s, 22 * s, 0xC0101010u);
            // Swings between 0.35 and 0.95, so the bar neither empties nor fills its track. The
            // fill is inset by 4 on each side of the track.
            float health = 0.65f + 0.3f * MathF.Sin((float)world.Clock.ScaledTime * 0.7f);
            Rect(UiShading.Normal, none, 28 * s, 32 * s, 312 * s * health, 14 * s, 0xFF3CC850u);
            Rect(UiShading.Normal, none, w - 240 * s, 20 * s, 200 * s, 50 * s, 0xFFF06C1Eu);
            Rect(UiShading.Grey, none, w - 460 * s, 20 * s, 200 * s, 50 * s, 0xFFF06C1Eu);
        }

        /// <summary>
        /// The corners run round the edge from (x, y). All texture coordinates are zero because the
        /// texture is plain white, so the colour comes from abgr alone, with alpha in the top byte
        /// and red in the lowest: 0xFF3CC850 is an opaque green.
        /// </summary>
        void Rect(UiShading shading, RectangleF clip, float x, float y, float w, float h, uint abgr)
        {
            list.AddQuad(
                Corvane.Engine.Rendering.Texture2D.White,
                shading,
                clip,
                new Vector2(x, y),
                new Vector2(x + w, y),
                new Vector2(x + w, y + h),
                new Vector2(x, y + h),
                Vector2.Zero,
                Vector2.Zero,
                Vector2.Zero,
                Vector2.Zero,
                abgr
            );
        }
    }

    sealed class Orbit : Behaviour
    {
        protected override void LateUpdate()
        {
            // In radians: 0.08 a second makes a full turn in about 79 seconds, starting from 0.6.
            float t = (float)World.Current.Clock.ScaledTime * 0.08f + 0.6f;
            var target = new Vector3(0, 1.2f, 2);
            // A circle of radius 11 at height 5.4. The position is set before LookAt, which needs
            // the new place to aim from.
            Transform.Position = target + new Vector3(MathF.Sin(t) * 11, 4.2f, -MathF.Cos(t) * 11);
            Transform.LookAt(target);
        }
    }

    sealed class Sway : Behaviour
    {
        /// <summary>
        /// Swings up to 0.6 radians, about 34 degrees, either way, once in about 4.2 seconds.
        /// </summary>
        protected override void Update() =>
            Transform.LocalRotation = Quaternion.CreateFromAxisAngle(
                Vector3.UnitZ,
                0.6f * MathF.Sin((float)World.Current.Clock.ScaledTime * 1.5f)
            );
    }

    sealed class Pulse : Behaviour
    {
        public enum Effect
        {
            HitFlash,
            Dissolve,
        }

        /// <summary>
        /// Read every frame, so it may be set after the component is added. Switching it later
        /// leaves the other effect's amount at its last value.
        /// </summary>
        public Effect Mode { get; set; }

        protected override void Update()
        {
            float t = (float)World.Current.Clock.ScaledTime;
            // Needs a MeshRenderer on the same object; without one the property calls below would
            // fail on null.
            var r = SceneObject.GetComponent<MeshRenderer>()!;
            if (Mode == Effect.HitFlash)
            {
                // The flash restarts every 1.5 seconds and fades from 1 to 0 in the first 0.15. At
                // t = 3.05 the phase is 0.05 and the amount about 0.67; from 0.15 on it stays 0.
                float phase = t % 1.5f;
                r.Properties.SetFloat(ShaderProperty.HitFlashAmount, phase < 0.15f ? 1 - phase / 0.15f : 0);
                r.Properties.SetColor(ShaderProperty.HitFlashColor, new Vector4(1, 0.25f, 0.2f, 1));
            }
            else
            {
                // The sine is moved into 0 to 1, so the crate goes from whole to fully dissolved
                // and back in about 7.9 seconds, starting halfway.
                r.Properties.SetFloat(ShaderProperty.DissolveAmount, 0.5f + 0.5f * MathF.Sin(t * 0.8f));
                r.Properties.SetColor(ShaderProperty.DissolveEdgeColor, new Vector4(1f, 0.5f, 0.1f, 1));
            }
        }
    }
}
