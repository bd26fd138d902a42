using System.Numerics;
using Corvane.Content.Characters;
using Corvane.Content.Guns;
using Corvane.Content.Kit.Characters;
using Corvane.Content.Kit.Guns;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Assets;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Screens.HeroForHire;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Heroes;

namespace Corvane.Content.Screens.HeroForHire;

/// <summary>
/// Renders a hero skin's real model, whole, into a picture for the hero screens: a still portrait that stops its
/// camera once the picture has settled, or the model turning slowly on its stand, drawn every frame. Each picture
/// gets a small lit studio far below the playing area on the portrait layer, which only studio cameras see.
/// </summary>
public static class HeroStudio
{
    static int studios;

    static readonly Vector4 Clear = new(0.06f, 0.07f, 0.09f, 0);

    /// <summary>The character of a skin's hero style; none for an unknown skin.</summary>
    public static CharacterKind? KindOf(string skinId)
    {
        if (ConfigHeroSkinGeneral.Instance?.Index_FragmentSkinHero.TryGetValue(skinId, out var row) != true)
            return null;
        string style = string.IsNullOrEmpty(row.HeroStyle) || row.HeroStyle == "Hero" ? Cast.HeroMale : row.HeroStyle;
        return Assets.IsRegistered(style) ? Assets.Load<CharacterKind>(style) : null;
    }

    /// <summary>
    /// The height every hero is framed for, a little over the tallest, so that the pictures side by side keep the
    /// heroes' own heights: the big rail-yard man fills his card and the harbour's corporal stands a head lower.
    /// </summary>
    const float FrameHeight = 1.96f;

    /// <summary>
    /// The gun a skin's hero holds in its pictures: the rifle its region gives every player (the hero row's region,
    /// the gun row of that region owned from the start), or the first region's rifle when the tables say none.
    /// </summary>
    public static GunLook GunOf(string skinId)
    {
        if (
            ConfigHeroSkinGeneral.Instance?.Index_FragmentSkinHero.TryGetValue(skinId, out var skin) == true
            && ConfigHeroGeneral.Instance?.Index_HeroName.TryGetValue(skin.ForHeroName ?? "", out var hero) == true
            && GunConfig.Instance?.Group_Region.TryGetValue(hero.Region, out var guns) == true
        )
            foreach (var gun in guns)
                if (gun.IsDefaultOwner && GunConfigsAssets.LookOf(gun.templateName) is { } look)
                    return look;
        return GunLooks.Rifle;
    }

    static readonly Dictionary<
        (World World, string Skin, bool Turning),
        (SceneObject Studio, RenderTarget Picture)
    > made = [];

    /// <summary>
    /// The skin's picture, rendered on first use and kept while its studio stands; a scene change that took the
    /// studio away renders it again.
    /// </summary>
    public static RenderTarget? Picture(World world, string skinId, bool turning)
    {
        if (made.TryGetValue((world, skinId, turning), out var kept) && kept.Studio)
            return kept.Picture;
        if (KindOf(skinId) is not { } kind)
            return null;
        // Pixels at one and a half times the cards' reference size, so the figure stays sharp on a 1080-line screen.
        var picture = Render(
            world,
            kind,
            turning,
            turning ? 480 : 360,
            turning ? 660 : 495,
            out var studio,
            GunOf(skinId)
        );
        made[(world, skinId, turning)] = (studio, picture);
        return picture;
    }

    public static RenderTarget Render(
        World world,
        CharacterKind kind,
        bool turning,
        int width,
        int height,
        out SceneObject studio,
        GunLook? gunLook = null
    )
    {
        studio = new SceneObject(world, $"Hero studio {kind.Name}");
        // Studios sit 40 m apart on a line 700 m below the ground, away from the card studios and every game camera.
        studio.Transform.Position = new Vector3(studios++ * 40f, -700f, 0);
        var stand = new SceneObject(world, "Stand");
        stand.Transform.Parent = studio.Transform;
        stand.Transform.LocalPosition = Vector3.Zero;
        stand.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI - 0.7f);
        var body = kind.Model(0).Spawn(world, "Sitter");
        body.Transform.Parent = stand.Transform;
        body.Transform.LocalPosition = Vector3.Zero;
        body.Transform.LocalRotation = Quaternion.Identity;
        // The hero's rifle in its hands, as in battle: the idle pose is a pose of holding it.
        GunAssets.Register();
        if (
            Assets.Load<GunModel>(GunAssets.PathOf(gunLook ?? GunLooks.Rifle)) is { } rifle
            && body.GunSocket is { } socket
        )
        {
            var gun = rifle.Instantiate(world, socket);
            gun.Transform.LocalRotation = Quaternion.Identity;
            gun.Transform.LocalPosition = -rifle.RightHand;
        }
        if (kind.Clips.TryGetValue("Idle", out var idle))
        {
            var player = body.SceneObject.AddComponent<ClipPlayer>();
            var state = player.AddClip(idle);
            player.Play(state.Name);
            if (!turning)
                state.Speed = 0;
        }
        float tall = FrameHeight; // metres
        var target = new Vector3(0, tall * 0.52f, 0);
        float distance = tall * 0.62f / MathF.Tan(14 * MathF.PI / 180);

        var rt = new RenderTarget(width, height, studio.Name);
        var eyeAt = target + new Vector3(0, 0.12f * distance, -distance);

        Lamp(studio, "Key", target + new Vector3(-1.2f, 0.9f, -1.4f) * distance, new(1f, 0.86f, 0.7f), 3.2f, distance);
        Lamp(studio, "Rim", target + new Vector3(1.1f, 0.6f, 1.5f) * distance, new(0.55f, 0.75f, 1f), 4.5f, distance);
        Lamp(
            studio,
            "Fill",
            target + new Vector3(1.3f, -0.2f, -1.2f) * distance,
            new(0.35f, 0.4f, 0.55f),
            1.2f,
            distance
        );
        if (turning)
        {
            // The turning stand is a small 3D scene of the base's: its camera comes while a screen shows the
            // stand, with the stand's air, and goes when none does.
            Register();
            var table = stand.AddComponent<Turntable>();
            table.Studio = studio;
            table.EyeAt = eyeAt;
            table.LookAt = target;
            table.FarClip = distance * 4;
            table.Target = rt;
        }
        else
        {
            var eye = new SceneObject(world, "Eye");
            eye.Transform.Parent = studio.Transform;
            Aim(Lens(eye), eye.Transform, eyeAt, target, distance * 4, rt);
            eye.AddComponent<Shutter>().Target = rt;
        }
        SetLayer(studio.Transform);
        return rt;
    }

    /// <summary>The camera of a hero's turning stand: the studio's lens, and the stand's own air while it lives.</summary>
    public const string StandCameraPath = "UI/HeroForHire/StandCamera";

    /// <summary>
    /// The stand's air: a dusky haze of the studio's own dark that the far side of the figure just reaches, so the
    /// hero stands forward of the dark; the base's street behind the screen sinks into the same dusk meanwhile.
    /// </summary>
    static readonly Vector3 StandHaze = new(0.05f, 0.06f, 0.085f);

    const float StandHazeNear = 4.6f,
        StandHazeFar = 24f; // metres from the lens; the figure stands about 4.5 m off

    public static void Register()
    {
        if (!Assets.IsRegistered(StandCameraPath))
            Assets.Register(StandCameraPath, static () => new Template("Stand camera", BuildStandCamera));
    }

    static void BuildStandCamera(SceneObject eye)
    {
        Lens(eye);
        var air = eye.AddComponent<Game.Shell.Widgets.SceneUtils.CamSceneLobbyActive>();
        air.mycolor = StandHaze;
        air.myfm = FogMode.Linear;
        air.mynear = StandHazeNear;
        air.myfar = StandHazeFar;
        eye.Layer = ModelPortrait.StudioLayer;
    }

    static Camera Lens(SceneObject eye)
    {
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 28;
        camera.NearClip = 0.05f;
        camera.DrawSky = false;
        camera.ClearColor = Clear;
        camera.CullingMask = 1 << ModelPortrait.StudioLayer;
        camera.Depth = -50;
        return camera;
    }

    static void Aim(Camera camera, Transform eye, Vector3 at, Vector3 target, float far, RenderTarget rt)
    {
        eye.LocalPosition = at;
        eye.LookAt(eye.Parent!.Position + target);
        camera.FarClip = far;
        camera.TargetTexture = rt;
    }

    static void Lamp(SceneObject studio, string name, Vector3 at, Vector3 colour, float intensity, float distance)
    {
        var o = new SceneObject(studio.World, name);
        o.Transform.Parent = studio.Transform;
        o.Transform.LocalPosition = at;
        var light = o.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = colour;
        light.Intensity = intensity;
        light.Range = distance * 4;
        light.CullingMask = 1 << ModelPortrait.StudioLayer;
    }

    static void SetLayer(Transform t)
    {
        t.SceneObject.Layer = ModelPortrait.StudioLayer;
        foreach (var child in t.Children)
            SetLayer(child);
    }

    /// <summary>
    /// Sways the stand to and fro about the still portraits' pose, on real time so that it moves in a paused menu too:
    /// the hero shows both shoulders but never faces the camera square, where the gun he holds points at the player and
    /// hides behind his arm. The camera draws only while a slot shows the picture.
    /// </summary>
    sealed class Turntable : Behaviour
    {
        // The pose faced at rest: turned off the camera as the still portraits stand; the sway keeps it 24 to 56
        // degrees off, where the gun shows its side.
        public static readonly float RestYaw = MathF.PI - 0.7f;

        // How far the sway takes the hero either side of its rest pose, and how long a full to-and-fro takes.
        public const float SwayDegrees = 16,
            SwaySeconds = 8;

        float clock; // real seconds of sway shown so far

        public SceneObject? Studio { get; set; }
        public Vector3 EyeAt { get; set; }
        public Vector3 LookAt { get; set; }
        public float FarClip { get; set; }
        public RenderTarget? Target { get; set; }

        /// <summary>The stand's camera while a screen shows the stand; the picture keeps its last frame between.</summary>
        public SceneObject? Eye { get; private set; }

        protected override void LateUpdate()
        {
            bool shown = Target is not null && HeroSkinPictures.IsShown(Target);
            if (shown && !Eye && Studio && Assets.Load<Template>(StandCameraPath) is { } lens)
            {
                Eye = lens.Instantiate(SceneObject.World, Studio!.Transform);
                Aim(Eye.GetComponent<Camera>()!, Eye.Transform, EyeAt, LookAt, FarClip, Target!);
            }
            else if (!shown && Eye)
            {
                SceneObject.World.Destroy(Eye!);
                Eye = null;
            }
            if (!shown)
                return;
            clock += Time.UnscaledDeltaTime;
            float sway = SwayDegrees * MathF.PI / 180 * MathF.Sin(2 * MathF.PI * clock / SwaySeconds);
            Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, RestYaw + sway);
        }
    }

    /// <summary>Stops a still portrait's camera once its picture has settled; the target keeps the last picture.</summary>
    sealed class Shutter : Behaviour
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
}
