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
using Corvane.Game.Ads;

namespace Corvane.Content.Screens.Ads;

/// <summary>
/// The trailer's scene, live: the hero firing from the left while a runner charges at it down the street, the
/// game's own models playing their own clips, seen from the side and drawn every frame into a picture with a clear
/// background, so the street painted behind it shows through. The runner's run follows the clip's progress and a
/// warm light flashes with the muzzle. The studio stands far below the playing area and goes with its view.
/// </summary>
public sealed class AdClipStage : Behaviour
{
    const float RunnerFrom = 9f,
        RunnerTo = 2.4f; // metres along the street, from the hero

    /// <summary>The share of the clip at which the runner, hit, stops: the last stretch shows the hit land.</summary>
    const float HitAt = 0.88f;

    /// <summary>The rifle's muzzle in the aiming hero's hands, facing down the street: metres from its feet.</summary>
    static readonly Vector3 Muzzle = new(0.9f, 1.42f, -0.12f);

    static int studios;

    static readonly Vector4 Clear = new(0.06f, 0.07f, 0.09f, 0);

    public AdClipView? View { get; set; }
    public Transform? Runner { get; set; }
    public Light? Flash { get; set; }

    /// <summary>Draws only while its view is on screen: a view kept on a shelf costs no frames.</summary>
    public Camera? Camera { get; set; }
    public ClipPlayer? RunnerClips { get; set; }
    public ClipPlayerState? RunnerRun { get; set; }
    bool hit;

    /// <summary>
    /// Builds the studio for a view and returns its picture, and where in it (pixels from the bottom left) the
    /// hero's muzzle is; the studio is destroyed with the view.
    /// </summary>
    public static RenderTarget Build(World world, AdClipView view, int width, int height, out Vector2 muzzle)
    {
        var studio = new SceneObject(world, "Ad clip studio");
        // Studios sit 60 m apart on a line 800 m below the ground, away from the card and hero studios.
        studio.Transform.Position = new Vector3(studios++ * 60f, -800f, 0);
        var stage = studio.AddComponent<AdClipStage>();
        stage.View = view;

        if (!Assets.IsRegistered(Cast.HeroMale))
            Cast.Register();
        var face = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2); // down the street, along +X
        if (Assets.Load<CharacterKind>(Cast.HeroMale) is { } heroKind)
        {
            var hero = heroKind.Model(0).Spawn(world, "Hero");
            hero.Transform.Parent = studio.Transform;
            hero.Transform.LocalPosition = Vector3.Zero;
            hero.Transform.LocalRotation = face;
            GunAssets.Register();
            if (Assets.Load<GunModel>(GunAssets.PathOf(GunLooks.Rifle)) is { } rifle && hero.GunSocket is { } socket)
            {
                var gun = rifle.Instantiate(world, socket);
                gun.Transform.LocalRotation = Quaternion.Identity;
                gun.Transform.LocalPosition = -rifle.RightHand;
            }
            // Bursts: the shot's kick, then the aim held, over and over.
            if (heroKind.Clips.TryGetValue("Fire", out var fire))
            {
                var player = hero.SceneObject.AddComponent<ClipPlayer>();
                player.UseUnscaledTime = true;
                var state = player.AddClip(fire);
                state.Loop = true;
                state.Speed = 0.6f;
                player.Play(state.Name);
            }
        }
        if (Assets.Load<CharacterKind>(Cast.Runner) is { } runnerKind)
        {
            var runner = runnerKind.Model(5).Spawn(world, "Runner");
            runner.Transform.Parent = studio.Transform;
            runner.Transform.LocalPosition = new Vector3(RunnerFrom, 0, 0.4f);
            runner.Transform.LocalRotation = Quaternion.Conjugate(face); // towards the hero
            stage.Runner = runner.Transform;
            if (runnerKind.Clips.TryGetValue("Move", out var move))
            {
                var player = runner.SceneObject.AddComponent<ClipPlayer>();
                player.UseUnscaledTime = true;
                var state = player.AddClip(move);
                state.Loop = true;
                player.Play(state.Name);
                stage.RunnerRun = state;
                stage.RunnerClips = player;
                if (runnerKind.Clips.TryGetValue("HitFront", out var struck))
                    player.AddClip(struck);
            }
        }

        var target = new Vector3(3.4f, 1.0f, 0.2f);
        var eye = new SceneObject(world, "Eye");
        eye.Transform.Parent = studio.Transform;
        eye.Transform.LocalPosition = new Vector3(3.0f, 1.35f, -5.4f);
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 40;
        camera.NearClip = 0.1f;
        camera.FarClip = 40;
        camera.TargetTexture = new RenderTarget(width, height, studio.Name);
        camera.DrawSky = false;
        camera.ClearColor = Clear;
        camera.CullingMask = 1 << ModelPortrait.StudioLayer;
        camera.Depth = -50; // before the main camera
        stage.Camera = camera;
        eye.Transform.LookAt(studio.Transform.Position + target);
        var at = camera.WorldToScreenPoint(studio.Transform.Position + Muzzle);
        muzzle = new Vector2(at.X, at.Y);

        Lamp(studio, "Key", new Vector3(-3, 5, -5), new(1f, 0.82f, 0.62f), 3.4f, 20);
        Lamp(studio, "Rim", new Vector3(8, 3, 5), new(0.55f, 0.75f, 1f), 4.5f, 20);
        Lamp(studio, "Fill", new Vector3(6, 1, -6), new(0.4f, 0.42f, 0.6f), 1.4f, 20);
        stage.Flash = Lamp(studio, "Muzzle", Muzzle + new Vector3(0.3f, 0.1f, 0), new(1f, 0.7f, 0.3f), 6f, 6);
        stage.Flash.Enabled = false;
        SetLayer(studio.Transform);
        return camera.TargetTexture;
    }

    protected override void LateUpdate()
    {
        if (!View)
        {
            SceneObject.World.Destroy(SceneObject);
            return;
        }
        var view = View!;
        bool shown = view.SceneObject.ActiveInHierarchy;
        if (Camera is { } camera && camera.Enabled != shown)
            camera.Enabled = shown;
        float t = view.Clip is { Length: > 0 } clip ? Math.Clamp(clip.Watched / clip.Length, 0, 1) : 1;
        if (Runner is { } runner)
        {
            var at = runner.LocalPosition;
            runner.LocalPosition = new Vector3(float.Lerp(RunnerFrom, RunnerTo, MathF.Min(1, t / HitAt)), at.Y, at.Z);
        }
        // Hit, the runner stops short of the hero and reels; the clip's last frame holds.
        if (!hit && t >= HitAt && RunnerClips is { } clips)
        {
            hit = true;
            if (RunnerRun is { } run)
                run.Speed = 0;
            clips.CrossFade("HitFront", 0.1f);
        }
        if (Flash is { } flash)
            flash.Enabled = view.MuzzleFlash is { } muzzle && muzzle.ActiveSelf;
    }

    static Light Lamp(SceneObject studio, string name, Vector3 at, Vector3 colour, float intensity, float range)
    {
        var o = new SceneObject(studio.World, name);
        o.Transform.Parent = studio.Transform;
        o.Transform.LocalPosition = at;
        var light = o.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = colour;
        light.Intensity = intensity;
        light.Range = range;
        light.CullingMask = 1 << ModelPortrait.StudioLayer;
        return light;
    }

    static void SetLayer(Transform t)
    {
        t.SceneObject.Layer = ModelPortrait.StudioLayer;
        foreach (var child in t.Children)
            SetLayer(child);
    }
}
