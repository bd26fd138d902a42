using System.Numerics;
using Corvane.Content.Kit.Characters;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Kit.Interface;

/// <summary>
/// Renders real models into card pictures. Each picture gets a small studio far below the playing area, on a layer
/// of its own: the model, a warm key light from the front left, a cool rim light from behind, and a camera drawing
/// into a render target with a clear background, so the card's rarity ground shows through. Once the picture has
/// been drawn a few times (shadows and skinning settled) it is read back once into a texture, the key colour of the
/// background becomes transparent, and the studio camera stops. The texture is blank until then (a frame or two).
/// </summary>
public static class ModelPortrait
{
    /// <summary>Only studio cameras see this layer; game cameras should leave it out of their masks.</summary>
    public const int StudioLayer = 30;

    static int studios;

    /// <summary>The studio's background, keyed out of the picture: a colour no lit model shows.</summary>
    static readonly Vector3 Key = new(1, 0, 1);

    /// <summary>A head-and-shoulders portrait of a character, posed at the start of its idle clip.</summary>
    public static Texture2D Character(World world, CharacterKind kind, ulong seed, int width = 256, int height = 320)
    {
        var studio = Studio(world, $"Portrait {kind.Name} {seed}");
        var body = kind.Model(seed).Spawn(world, "Sitter");
        body.Transform.Parent = studio.Transform;
        body.Transform.LocalPosition = Vector3.Zero;
        body.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI + 0.35f); // faces the camera, turned a little
        if (kind.Clips.TryGetValue("Idle", out var idle))
        {
            var player = body.SceneObject.AddComponent<ClipPlayer>();
            var state = player.AddClip(idle);
            player.Play(state.Name);
            state.Speed = 0;
        }
        float head = body.Bone(HumanBone.Head)?.Position.Y - studio.Transform.Position.Y ?? 1.6f;
        return Shoot(studio, new Vector3(0, head - 0.1f, 0), distance: 1.45f, fov: 30, width, height);
    }

    /// <summary>A side view of a static model (a gun), tilted across the frame and framed on its bounds.</summary>
    public static Texture2D Model(
        World world,
        Mesh mesh,
        Material material,
        string name,
        int width = 256,
        int height = 320
    )
    {
        var studio = Studio(world, "Card " + name);
        var o = new SceneObject(world, name);
        o.Transform.Parent = studio.Transform;
        o.Transform.LocalPosition = Vector3.Zero;
        // Muzzle up and to the right, turned a little towards the camera: a long gun fills a tall card that way.
        o.Transform.LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.95f) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f);
        MeshRenderer.Create(o, mesh, material);
        mesh.RecalculateBounds();
        var b = mesh.Bounds;
        float size = MathF.Max(b.Size.X, MathF.Max(b.Size.Y, b.Size.Z));
        float distance = size * 0.5f / MathF.Tan(13 * MathF.PI / 180) * 0.95f;
        return Shoot(studio, Vector3.Transform(b.Center, o.Transform.LocalRotation), distance, fov: 26, width, height);
    }

    static SceneObject Studio(World world, string name)
    {
        var studio = new SceneObject(world, name);
        // Studios sit 40 m apart on a line 600 m below the ground, out of every game camera's reach.
        studio.Transform.Position = new Vector3(studios++ * 40f, -600f, 0);
        return studio;
    }

    static Texture2D Shoot(SceneObject studio, Vector3 target, float distance, float fov, int width, int height)
    {
        var world = studio.World;
        var rt = new RenderTarget(width, height, studio.Name);
        var eye = new SceneObject(world, "Eye");
        eye.Transform.Parent = studio.Transform;
        eye.Transform.LocalPosition = target + new Vector3(0, 0.08f * distance, -distance);
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = fov;
        camera.NearClip = 0.05f;
        camera.FarClip = distance * 4;
        camera.TargetTexture = rt;
        camera.DrawSky = false;
        camera.ClearColor = new Vector4(Key.X, Key.Y, Key.Z, 1);
        camera.CullingMask = 1 << StudioLayer;
        camera.Depth = -50; // before the main camera
        eye.Transform.LookAt(studio.Transform.Position + target);

        Lamp(
            studio,
            "Key",
            target + new Vector3(-1.2f, 0.9f, -1.4f) * distance,
            new Vector3(1f, 0.86f, 0.7f),
            3.2f,
            distance * 4
        );
        Lamp(
            studio,
            "Rim",
            target + new Vector3(1.1f, 0.6f, 1.5f) * distance,
            new Vector3(0.55f, 0.75f, 1f),
            4.5f,
            distance * 4
        );
        Lamp(
            studio,
            "Fill",
            target + new Vector3(1.3f, -0.2f, -1.2f) * distance,
            new Vector3(0.35f, 0.4f, 0.55f),
            1.2f,
            distance * 4
        );
        SetLayer(studio.Transform);
        var picture = new Texture2D(width, height, studio.Name) { Filtered = true };
        var shutter = eye.AddComponent<StudioShutter>();
        shutter.Target = rt;
        shutter.Picture = picture;
        return picture;
    }

    static void Lamp(SceneObject studio, string name, Vector3 at, Vector3 colour, float intensity, float range)
    {
        var o = new SceneObject(studio.World, name);
        o.Transform.Parent = studio.Transform;
        o.Transform.LocalPosition = at;
        var light = o.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = colour;
        light.Intensity = intensity;
        light.Range = range;
        light.CullingMask = 1 << StudioLayer;
    }

    static void SetLayer(Transform t)
    {
        t.SceneObject.Layer = StudioLayer;
        foreach (var child in t.Children)
            SetLayer(child);
    }

    /// <summary>Reads the picture back once it has settled, keys out the background and stops the camera.</summary>
    sealed class StudioShutter : Behaviour
    {
        const int Draws = 4;

        public RenderTarget? Target { get; set; }

        public Texture2D? Picture { get; set; }

        protected override void LateUpdate()
        {
            if (Target is null || Picture is null || GetComponent<Camera>() is not { Enabled: true } camera)
                return;
            if (Target.ReadBack is { } pixels && !Target.ReadBackRequested)
            {
                KeyOut(pixels, Picture);
                camera.Enabled = false;
                return;
            }
            if (Target.DrawCount >= Draws)
                Target.ReadBackRequested = true;
        }

        /// <summary>Copies the read-back pixels, making the key colour clear and softening the edge next to it.</summary>
        static void KeyOut(Texture2D source, Texture2D picture)
        {
            var src = source.Pixels;
            var dst = picture.Pixels;
            int w = Math.Min(source.Width, picture.Width),
                h = Math.Min(source.Height, picture.Height);
            for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int i = (y * source.Width + x) * 4,
                    o = (y * picture.Width + x) * 4;
                float r = src[i] / 255f,
                    g = src[i + 1] / 255f,
                    b = src[i + 2] / 255f;
                // Distance from the key, measured where magenta differs most: strong red and blue, no green.
                float distance = MathF.Max(MathF.Max(Key.X - r, g - Key.Y), Key.Z - b);
                float alpha = Math.Clamp(distance * 4f, 0, 1);
                dst[o] = src[i];
                dst[o + 1] = src[i + 1];
                dst[o + 2] = src[i + 2];
                dst[o + 3] = (byte)(alpha * 255);
            }
            picture.Apply();
        }
    }
}
