using System.Numerics;
using Corvane.Content.Kit.Characters;
using Corvane.Content.Kit.Guns;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Maths;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Content.Kit.Interface;

/// <summary>
/// Renders real models into card pictures. Each picture gets a small studio far below the playing area, on a layer
/// of its own: the model, a warm key light from the front left, a cool rim light from behind, and a camera drawing
/// into a render target with a clear background, so the card's rarity ground shows through. Once the picture has
/// been drawn a few times (shadows and skinning settled) the studio camera stops and the target keeps its last
/// picture. The target is blank until the first draw (a frame).
/// </summary>
public static class ModelPortrait
{
    /// <summary>Only studio cameras see this layer; game cameras should leave it out of their masks.</summary>
    public const int StudioLayer = 30;

    static int studios;

    /// <summary>The studio's background: fully clear, and dark so that the model's soft edges do not fringe.</summary>
    static readonly Vector4 Clear = new(0.06f, 0.07f, 0.09f, 0);

    /// <summary>A head-and-shoulders portrait of a character, posed at the start of its idle clip.</summary>
    public static RenderTarget Character(
        World world,
        CharacterKind kind,
        ulong seed,
        int width = 256,
        int height = 320
    ) => CharacterShot(world, kind, seed, width, height, out _);

    /// <summary>A character's head-and-shoulders portrait as a sprite (see <see cref="Keep"/>).</summary>
    public static Sprite CharacterPicture(
        World world,
        CharacterKind kind,
        ulong seed,
        string name,
        int width,
        int height
    )
    {
        var rt = CharacterShot(world, kind, seed, width, height, out var studio);
        return Keep(studio, rt, name);
    }

    /// <summary>
    /// A character's portrait packed into a cell of <paramref name="atlas"/> under <paramref name="name"/>: the cell
    /// is reserved now and filled when the studio's picture has been read back (see <see cref="Keep"/>).
    /// </summary>
    public static Sprite CharacterPicture(
        World world,
        CharacterKind kind,
        ulong seed,
        string name,
        int width,
        int height,
        SpriteAtlas atlas
    )
    {
        var rt = CharacterShot(world, kind, seed, width, height, out var studio);
        var cell = atlas.Reserve(name, width, height);
        var texture = new Texture2D(rt.Width, rt.Height, name);
        rt.ReadBack = texture;
        studio.World.KeepAlive(studio);
        studio.AddComponent<PictureKeeper>().Set(rt, texture, atlas, name);
        return cell;
    }

    static RenderTarget CharacterShot(
        World world,
        CharacterKind kind,
        ulong seed,
        int width,
        int height,
        out SceneObject studio
    )
    {
        studio = Studio(world, $"Portrait {kind.Name} {seed}");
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
    public static RenderTarget Model(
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

    /// <summary>A registered gun, assembled as the hero carries it, tilted across the frame and framed on its parts.</summary>
    public static RenderTarget Gun(World world, GunModel gun, int width = 256, int height = 320) =>
        GunShot(world, gun, width, height, out _);

    /// <summary>
    /// The view of <see cref="Gun"/> for a picture kept for the world's life: its studio outlives scene loads and the
    /// battle's clearing of the scene it stands in, so that a picture asked for while a battle hands the scene back
    /// to the menus still gets drawn.
    /// </summary>
    public static RenderTarget KeptGun(World world, GunModel gun, int width, int height)
    {
        var rt = GunShot(world, gun, width, height, out var studio);
        world.KeepAlive(studio);
        return rt;
    }

    /// <summary>A gun's picture as a sprite, for icons and dialogs that show images: the view of <see cref="Gun"/>.</summary>
    public static Sprite GunPicture(World world, GunModel gun, string name, int width, int height)
    {
        var rt = GunShot(world, gun, width, height, out var studio);
        return Keep(studio, rt, name);
    }

    // Barrel (+Z) turned to point right with its side to the camera, a little turned to show its depth, and the muzzle
    // raised a little: a long gun seen from the side fills a wide picture. Raised steeply, it stood barrel-up and small
    // in the middle of the picture.
    static readonly Quaternion GunPose =
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.22f)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.15f + MathF.PI / 2);

    static readonly float HalfViewHeight = MathF.Tan(13 * MathF.PI / 180); // the gun pictures' view is 26 degrees high

    // Framed on the gun's length across the picture's width, or on its height in a picture taller than wide; a margin
    // keeps the muzzle and the sight inside.
    static float GunDistance(Bounds bounds, int width, int height)
    {
        float size = MathF.Max(bounds.Size.X, MathF.Max(bounds.Size.Y, bounds.Size.Z));
        return size * 0.5f / (HalfViewHeight * MathF.Max(1, (float)width / height)) * 1.15f;
    }

    /// <summary>
    /// How a gun's picture frames it: the share of the picture's width and of its height that the gun's box spans, and
    /// how steeply its barrel rises (degrees).
    /// </summary>
    internal static (float Across, float High, float RiseDegrees) GunFraming(
        World world,
        GunModel gun,
        int width,
        int height
    )
    {
        var studio = Studio(world, "Framing " + gun.Name);
        var rig = gun.Instantiate(world, studio.Transform);
        rig.Transform.LocalRotation = GunPose;
        var bounds = PartBounds(rig.Transform, studio.Transform.Position);
        float distance = GunDistance(bounds, width, height);
        world.Destroy(studio);
        float viewHigh = 2 * distance * HalfViewHeight;
        var barrel = Vector3.Transform(Vector3.UnitZ, GunPose);
        float rise = MathF.Atan2(barrel.Y, MathF.Sqrt(barrel.X * barrel.X + barrel.Z * barrel.Z)) * 180 / MathF.PI;
        return (bounds.Size.X / (viewHigh * width / height), bounds.Size.Y / viewHigh, rise);
    }

    static RenderTarget GunShot(World world, GunModel gun, int width, int height, out SceneObject studio)
    {
        studio = Studio(world, "Card " + gun.Name);
        var rig = gun.Instantiate(world, studio.Transform);
        rig.Transform.LocalRotation = GunPose;
        var bounds = PartBounds(rig.Transform, studio.Transform.Position);
        float distance = GunDistance(bounds, width, height);
        var rt = Shoot(studio, bounds.Center, distance, fov: 26, width, height);
        // Gun finishes are dark metal and polymer: a soft lamp beside the camera shows their parts on a dark card.
        Lamp(
            studio,
            "Front",
            bounds.Center + new Vector3(0.35f, 0.45f, -1.3f) * distance,
            new Vector3(1f, 0.95f, 0.88f),
            3.6f,
            distance * 4
        );
        SetLayer(studio.Transform);
        return rt;
    }

    /// <summary>
    /// A drone from its battle template, seen from a little above and to its front left and framed on its parts. Its
    /// behaviours stay off: the picture is of the model standing still, not of a drone looking for its hero.
    /// </summary>
    public static RenderTarget Drone(World world, Template template, int width = 300, int height = 260) =>
        DroneShot(world, template, width, height, 0.72f, out _); // a wide card: its height frames the model

    /// <summary><paramref name="closeness"/> below 1 brings the camera in from the distance that frames the whole model.</summary>
    static RenderTarget DroneShot(
        World world,
        Template template,
        int width,
        int height,
        float closeness,
        out SceneObject studio
    )
    {
        studio = Studio(world, "Card " + template.Name);
        var drone = template.Instantiate(world);
        foreach (var behaviour in drone.GetComponentsInChildren<Behaviour>(true))
            if (behaviour is Corvane.Game.Actors.Drone or Corvane.Engine.Navigation.NavAgent)
                behaviour.Enabled = false;
        drone.Transform.Parent = studio.Transform;
        drone.Transform.LocalPosition = Vector3.Zero;
        // Turned to show its front left, then tipped towards the camera so that the body and rotors read from above.
        drone.Transform.LocalRotation = Quaternion.Concatenate(
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI + 0.6f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.55f)
        );
        var bounds = PartBounds(drone.Transform, studio.Transform.Position);
        float size = MathF.Max(bounds.Size.X, MathF.Max(bounds.Size.Y, bounds.Size.Z));
        float distance = size * 0.5f / MathF.Tan(13 * MathF.PI / 180) * closeness;
        return Shoot(studio, bounds.Center, distance, fov: 26, width, height);
    }

    /// <summary>
    /// A drone turning slowly in its studio, framed a little wider than its card so that no turn leaves the picture:
    /// the studio's camera draws only while a video player plays the target, and the drone turns only then. The
    /// studio outlives scene loads.
    /// </summary>
    public static RenderTarget DroneTurning(
        World world,
        Template template,
        int width,
        int height,
        float degreesPerSecond,
        out SceneObject studio
    )
    {
        var rt = DroneShot(world, template, width, height, 0.95f, out studio);
        var eye = studio.Transform.Find("Eye")!.SceneObject;
        eye.GetComponent<StudioShutter>()!.Enabled = false;
        var table = studio.Transform.Children[0].SceneObject.AddComponent<DroneTurntable>();
        table.Camera = eye.GetComponent<Camera>();
        table.Target = rt;
        table.DegreesPerSecond = degreesPerSecond;
        world.KeepAlive(studio);
        return rt;
    }

    /// <summary>A drone's picture as a sprite, for icons and dialogs that show images: the view of <see cref="Drone"/>.</summary>
    public static Sprite DronePicture(World world, Template template, string name, int width = 300, int height = 260)
    {
        var rt = DroneShot(world, template, width, height, 0.72f, out var studio); // framed as a drone card
        return Keep(studio, rt, name);
    }

    /// <summary>
    /// Turns a studio's still picture into a sprite: the picture is read back into the sprite's texture with the
    /// studio's last settling draw, after which the studio is taken down. The studio outlives scene loads, so a
    /// picture asked for during a loading screen still gets drawn. Without a renderer the texture stays clear.
    /// </summary>
    public static Sprite Keep(SceneObject studio, RenderTarget rt, string name)
    {
        var texture = new Texture2D(rt.Width, rt.Height, name);
        rt.ReadBack = texture;
        studio.World.KeepAlive(studio);
        studio.AddComponent<PictureKeeper>().Set(rt, texture);
        return Sprite.Create(texture);
    }

    /// <summary>The box round every mesh under <paramref name="root"/>, relative to <paramref name="origin"/>.</summary>
    static Bounds PartBounds(Transform root, Vector3 origin)
    {
        Vector3 min = new(float.MaxValue),
            max = new(float.MinValue);
        foreach (var renderer in root.SceneObject.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.Mesh is not { } mesh)
                continue;
            mesh.RecalculateBounds();
            var b = mesh.Bounds;
            var world = renderer.Transform.LocalToWorldMatrix;
            for (int corner = 0; corner < 8; corner++)
            {
                var local = new Vector3(
                    (corner & 1) == 0 ? b.Min.X : b.Max.X,
                    (corner & 2) == 0 ? b.Min.Y : b.Max.Y,
                    (corner & 4) == 0 ? b.Min.Z : b.Max.Z
                );
                var p = Vector3.Transform(local, world) - origin;
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        return min.X > max.X ? new Bounds(Vector3.Zero, Vector3.One) : Bounds.FromMinMax(min, max);
    }

    static SceneObject Studio(World world, string name)
    {
        var studio = new SceneObject(world, name);
        // Studios sit 40 m apart on a line 600 m below the ground, out of every game camera's reach.
        studio.Transform.Position = new Vector3(studios++ * 40f, -600f, 0);
        return studio;
    }

    static RenderTarget Shoot(SceneObject studio, Vector3 target, float distance, float fov, int width, int height)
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
        camera.ClearColor = Clear;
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
        eye.AddComponent<StudioShutter>().Target = rt;
        return rt;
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

    /// <summary>
    /// Turns a drone about the upright while a video player plays its studio's picture, tipped towards the camera as
    /// on its card, and keeps the studio's camera drawing only then.
    /// </summary>
    sealed class DroneTurntable : Behaviour
    {
        public Camera? Camera { get; set; }
        public RenderTarget? Target { get; set; }
        public float DegreesPerSecond { get; set; }

        float angle; // degrees turned since the studio was made

        protected override void LateUpdate()
        {
            if (Target is null || Camera is null)
                return;
            bool played = Time.FrameCount - Target.PlayedFrame <= 1;
            Camera.Enabled = played;
            if (!played)
                return;
            angle = (angle + DegreesPerSecond * Time.UnscaledDeltaTime) % 360;
            Transform.LocalRotation = Quaternion.Concatenate(
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI + 0.6f + angle * MathF.PI / 180),
                Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.55f)
            );
        }
    }

    /// <summary>Stops the studio camera once its picture has settled; the target keeps what was drawn last.</summary>
    sealed class StudioShutter : Behaviour
    {
        const int Draws = 4;

        public RenderTarget? Target { get; set; }

        protected override void LateUpdate()
        {
            if (Target is null || GetComponent<Camera>() is not { Enabled: true } camera)
                return;
            if (Target.DrawCount >= Draws)
                camera.Enabled = false;
        }
    }

    /// <summary>
    /// Asks for the read-back with the studio's last settling draw (its shutter stops the camera after the fourth)
    /// and takes the studio down once the pixels have come.
    /// </summary>
    sealed class PictureKeeper : Behaviour
    {
        const int LastDraw = 4;

        RenderTarget? target;
        Texture2D? texture;
        SpriteAtlas? atlas;
        string cell = "";
        int askedAt = -1;

        /// <summary>Reads the picture back into <paramref name="into"/>, and from there into the atlas's cell when one is given.</summary>
        public void Set(RenderTarget rt, Texture2D into, SpriteAtlas? packInto = null, string cellName = "")
        {
            target = rt;
            texture = into;
            atlas = packInto;
            cell = cellName;
        }

        protected override void LateUpdate()
        {
            if (target is null || texture is null)
                return;
            if (askedAt < 0)
            {
                if (target.DrawCount >= LastDraw - 1)
                {
                    askedAt = texture.Version;
                    target.ReadBackRequested = true;
                }
            }
            else if (texture.Version != askedAt)
            {
                atlas?.Fill(cell, texture);
                SceneObject.World.Destroy(SceneObject);
            }
        }
    }
}
