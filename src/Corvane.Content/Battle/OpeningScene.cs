using System.Numerics;
using Corvane.Content.Characters;
using Corvane.Content.Effects;
using Corvane.Content.Kit.Characters;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Kit.Shared;
using Corvane.Content.Kit.Sound;
using Corvane.Content.Screens.Story;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.CameraBlend;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Animation.Timeline;
using Corvane.Engine.Assets;
using Corvane.Engine.Audio;
using Corvane.Engine.Maths;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Battle;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Shell.Widgets.Motions;
using Corvane.Game.Shell.Widgets.Visibility;
using static Corvane.Content.Kit.Interface.Ui;
using EngineButton = Corvane.Engine.UI.Controls.Button;

namespace Corvane.Content.Battle;

/// <summary>
/// The opening of the first battle ("Battle/timeline_1002001", in the region bundle "timeline_1002001"): the camera
/// flies down the alley to a dead man standing over his meal, comes back to the hero's shoulder and hands over; the
/// dead man runs at the hero in slow motion until time stands still and the fire button waits for a click.
/// </summary>
public static class OpeningScene
{
    public const string BundleName = "timeline_1002001";
    public const string Path = "Battle/" + BundleName;

    /// <summary>The scene's object name, which the mission row's timeline names.</summary>
    public const string SceneName = "Timeline_1002001";

    public const string File = "Data/Timelines/Timeline_1002001.yaml";

    const float CameraFieldOfView = 50; // degrees
    const float Band = 84; // reference units, the height of each film band

    public const string HeartbeatPath = "Sounds/Battle/opening_heartbeat";
    public const string ShotPath = "Sounds/Guns/rifle_fire";

    // Lub-dub, low and soft, with the rest of the beat left silent so that the loop keeps a steady pulse.
    static readonly SoundRecipe Heartbeat = new(
        "opening_heartbeat",
        [
            new Layer
            {
                Wave = Wave.Sine,
                Pitch = 58,
                PitchEnd = 40,
                GlideTime = 0.12f,
                Envelope = Envelope.Hit(0.16f),
                Gain = 1,
                Drive = 0.3f,
            },
            new Layer
            {
                Wave = Wave.Sine,
                Pitch = 52,
                PitchEnd = 38,
                GlideTime = 0.12f,
                Envelope = Envelope.Hit(0.2f),
                Gain = 0.75f,
                Start = 0.27f,
            },
            new Layer
            {
                Wave = Wave.Sine,
                Pitch = 40,
                Envelope = Envelope.Hit(0.01f),
                Gain = 0,
                Start = 0.86f,
            },
        ]
    )
    {
        Loudness = -18,
        PitchVariation = 0,
        LengthVariation = 0,
    };

    public static void Register()
    {
        if (Assets.IsRegistered(Path))
            return;
        Cast.Register();
        Assets.Register<AudioClip>(HeartbeatPath, () => SoundCache.Clip(Heartbeat, 0));
        Assets.Register(Path, () => new ResourceTimelineInScene { Timeline = new Template(SceneName, Build) });
    }

    static void Build(SceneObject root)
    {
        var file = TimelineFile.Parse(
            StoryBook.ReadData(File) ?? throw new FormatException(File + ": missing from the game's files"),
            File
        );
        var scene = root.AddComponent<TimelineInScene_1002001>();
        var player = root.AddComponent<TimelinePlayer>();
        player.Asset = file.Asset;
        root.AddComponent<TimelineBindingsByName>().Player = player;
        scene.PlayableDirector = player;
        scene.TimeInTimelineSpawnHero = file.HeroAt;
        // Our alley's first hero step, and the view the mission itself starts with, so nothing jumps at the start.
        scene.HeroSpawnStep = 1;
        scene.HeroRotationOffset = 0;
        scene.HeroRotationOffsetV = 0;

        var eye = Child(root, "CutsceneCamera");
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = CameraFieldOfView;
        camera.FarClip = 250;
        camera.Enabled = false;
        scene.CameraCutscene = camera;
        scene.brain = eye.AddComponent<CameraBrain>();

        var shot = Child(root, "TimelineVCam").AddComponent<VirtualCamera>();
        shot.FieldOfView = CameraFieldOfView;
        shot.Priority = 10;
        scene.vCamInTimeline = shot;

        BuildZombie(root, scene);
        var overlay = Child(root, "OpeningInterface");
        InterfaceRoot.Decorate(overlay, sortOrder: 50);
        BuildBands(overlay, scene);
        BuildFireButton(overlay, scene);

        scene.SpeedRunZombie = 0.65f; // the dead man stops short of the barrier when time stands still
        scene.DurationSlowMotion = 2;
        // Time slows from full speed to a crawl as the dead man closes in.
        scene.CurveTimescaleSlowMotion = AnimationCurve.EaseInOut(0, 1, 1, 0.08f);
        scene.GOActiveWhenPlay.Add(scene.GOZombie);
        scene.ListGODeactiveWhenEnd.Add(scene.GOBtnFire);
        scene.AudioHeartBeat = Assets.Load<AudioClip>(HeartbeatPath);
        // The one shot of the scene rings out over the gun's own report.
        scene.AudioShoot = Assets.Load<AudioClip>(ShotPath);
    }

    static void BuildZombie(SceneObject root, TimelineInScene_1002001 scene)
    {
        var kind = Assets.Load<CharacterKind>(Cast.Runner)!;
        var zombie = Child(root, "Zombie");
        var body = kind.Model(5).SpawnInto(zombie);
        scene.GOZombieHeadFull = HeadApart(body);
        var animator = zombie.AddComponent<Animator>();
        animator.Avatar = Avatar.Standard();
        animator.ApplyRootMotion = false; // the scene moves the dead man itself
        animator.Controller = Graph(kind);
        scene.AnimatorZombie = animator;
        scene.GOZombie = zombie;

        var head = body.Bone(HumanBone.Head)!;
        var aim = new SceneObject(root.World, "HeadAim").Transform;
        aim.SetParent(head, false);
        aim.LocalPosition = new Vector3(0, 0.1f, 0);
        scene.TFZombieHeadAim = aim;
        var burst = new SceneObject(root.World, "HeadBurst");
        burst.Transform.SetParent(head, false);
        burst.Transform.LocalPosition = new Vector3(0, 0.1f, 0);
        scene.AnimZombieHeadExplode = SkullShards(burst);
        burst.SetActive(false);
        scene.GOZombieHeadExplode = burst;

        // The pool he falls into, shown a second after the shot where his head lay, in the player's blood colour.
        var pool = Child(root, "BloodPool");
        pool.Transform.LocalPosition = new Vector3(0, 0.02f, 0);
        var colour = pool.AddComponent<AutoActiveRedGreenBlood>();
        colour.RedBlood = EffectsManagerAsset.SpreadingPool(pool.Transform, red: true);
        colour.GreenBlood = EffectsManagerAsset.SpreadingPool(pool.Transform, red: false);
        pool.SetActive(false);
        scene.TFBloodEffZombieFall = pool.Transform;
    }

    /// <summary>
    /// Parts the dead man's head from his body, each drawn on the one skeleton, so that the shot can take the head
    /// away: the body's neck is closed as a cut limb's is, and the head is its own renderer.
    /// </summary>
    static SceneObject? HeadApart(CharacterBody body)
    {
        LimbCut? cut = null;
        foreach (var c in body.Cuts)
            if (c.Part == nameof(Game.Zombies.Dismemberment.DismembermentPartType.Head))
                cut = c;
        if (cut is null || body.Renderer.SharedMesh is not { Colors: not null } whole)
            return null;

        var headless = whole.Clone(whole.Name + " headless");
        var anchors = new List<int>(cut.Anchors);
        Game.Zombies.Dismemberment.Dismemberment.ApplyDismembermentToMesh(
            headless,
            [.. cut.Faces],
            [.. cut.Anchors],
            Game.Zombies.Dismemberment.Dismemberment.GetCenterPoint(headless.Positions, anchors, null),
            headless.Positions,
            headless.Indices,
            headless.Colors!
        );
        body.Renderer.SharedMesh = headless;

        // The head alone: every other triangle folds to a point.
        var head = whole.Clone(whole.Name + " head");
        var ownFaces = new HashSet<int>(cut.Faces);
        var triangles = (int[])head.Indices.Clone();
        for (int i = 0; i < triangles.Length; i += 3)
            if (!ownFaces.Contains(i))
                triangles[i + 1] = triangles[i + 2] = triangles[i];
        head.SetIndices(triangles, [.. head.SubMeshes]);
        var holder = new SceneObject(body.SceneObject.World, "HeadFull");
        holder.Transform.SetParent(body.Renderer.SceneObject.Transform.Parent, false);
        var renderer = holder.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = head;
        renderer.Bones = body.Renderer.Bones;
        renderer.RootBone = body.Renderer.RootBone;
        renderer.Materials = body.Renderer.Materials;
        return holder;
    }

    /// <summary>
    /// Shards of skull that fly out of the burst head and tumble down, gone within a second: bone-coloured, so that
    /// they read the same whichever blood colour the player chose.
    /// </summary>
    static ClipPlayer SkullShards(SceneObject burst)
    {
        var material = Material.Lit(Vector4.One, name: "SkullShard");
        var player = burst.AddComponent<ClipPlayer>();
        player.PlayAutomatically = false;
        var clip = new ClipBuilder("Burst");
        var random = new GameRandom(0x5C011UL);
        var shards = new List<Transform>();
        for (int i = 0; i < 6; i++)
        {
            var shard = Child(burst, "Shard" + i);
            var b = new MeshBuilder();
            var size = new Vector3(random.Range(0.03f, 0.06f), random.Range(0.02f, 0.04f), random.Range(0.03f, 0.05f));
            b.Box(Vector3.Zero, size, 0.005f, new Vector4(0.78f, 0.72f, 0.62f, 1) * random.Range(0.8f, 1f));
            MeshRenderer.Create(shard, b.ToMesh("SkullShard" + i), material).CastShadows = false;
            float angle = i * MathF.Tau / 6 + random.Range(-0.4f, 0.4f);
            var outward = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * random.Range(0.25f, 0.45f);
            string path = shard.Name;
            clip.MovePath(0, path, Vector3.Zero)
                .MovePath(0.25f, path, outward + new Vector3(0, 0.3f, 0), Ease.Out)
                .MovePath(0.7f, path, outward * 1.4f + new Vector3(0, -1.2f, 0), Ease.In)
                .TurnPath(0, path, Vector3.Zero)
                .TurnPath(0.7f, path, new Vector3(random.Range(200, 500), random.Range(100, 400), 0));
            shards.Add(shard.Transform);
        }
        player.BindFloat(
            "Shards.Size",
            v =>
            {
                foreach (var shard in shards)
                    shard.LocalScale = new Vector3(v);
            }
        );
        clip.Float(0, "Shards.Size", 1).Float(0.55f, "Shards.Size", 1).Float(0.8f, "Shards.Size", 0, Ease.In);
        player.AddClip(clip.Build(0.8f));
        player.Clip = player["Burst"]!.Clip;
        return player;
    }

    /// <summary>Kneels feeding over his meal, runs at the hero, and falls backwards at the shot.</summary>
    static readonly Lazy<AnimationClip> Feeding = new(() => Characters.ZombieClips.Feed(Characters.ZombieClips.Runner));

    static AnimatorController Graph(CharacterKind kind)
    {
        var graph = new AnimatorController("OpeningZombie").Trigger("Dead");
        var layer = graph.AddLayer("Base");
        layer.AddState("Idle", Feeding.Value);
        var run = layer.AddState("Run", kind.Clip("Move"));
        var dead = layer.AddState("Dead", kind.Clip("DeathBackward"));
        run.AddTransition(dead).If("Dead").Fade(0.1f);
        return graph;
    }

    /// <summary>Two dark bands frame the flight as a film; they go when the hero's camera takes over.</summary>
    static void BuildBands(SceneObject overlay, TimelineInScene_1002001 scene)
    {
        var bands = Child(overlay, "Bands");
        RectTransform.Of(bands).Stretch();
        var edges = new RectTransform[2];
        foreach (int i in (ReadOnlySpan<int>)[0, 1])
            edges[i] = RectTransform.Of(
                new PanelNode(Spacer())
                {
                    Fill = Theme.WithAlpha(Theme.Backdrop, 0.95f),
                    Placement = (
                        new Vector2(0, i),
                        new Vector2(1, i),
                        new Vector2(0.5f, i),
                        Vector2.Zero,
                        new(0, Band)
                    ),
                }.Build(bands.Transform)
            );
        bands.SetActive(false);
        var motion = overlay.AddComponent<UITimeline>();
        motion.GOTimeline = bands;
        motion.AnimTimelineClose = BandsClosing(overlay, edges[0], edges[1]);
        scene.UITimeline = motion;
    }

    // The bands' closing: each slides off its edge. Opening plays it backwards, so the bands slide in.
    static Engine.Animation.Players.ClipPlayer BandsClosing(
        SceneObject overlay,
        RectTransform bottom,
        RectTransform top
    )
    {
        const float Seconds = 0.45f;
        var player = overlay.AddComponent<Engine.Animation.Players.ClipPlayer>();
        player.PlayAutomatically = false;
        player.UseUnscaledTime = true; // the flight runs in slow motion
        player.BindFloat(
            "Bands.Out",
            v =>
            {
                bottom.AnchoredPosition = new Vector2(0, -Band * v);
                top.AnchoredPosition = new Vector2(0, Band * v);
            }
        );
        player.Clip = new Engine.Animation.Clips.ClipBuilder("TimelineClose")
            .Float(0, "Bands.Out", 0)
            .Float(Seconds, "Bands.Out", 1, Engine.Animation.Clips.Ease.In)
            .Build(Seconds);
        return player;
    }

    static void BuildFireButton(SceneObject overlay, TimelineInScene_1002001 scene)
    {
        var panel = Column(
                Spacing.M,
                new LabelNode("TUT_Opening_Fire", TextStyle.Heading)
                {
                    Shadow = true,
                    Alignment = UiAlignment.MiddleCenter,
                }.Height(40),
                Primary("UI_Opening_Fire").Named("BtnOpeningFire").Key("LMB").Height(60)
            )
            .Named("GoBtnFire")
            .Pinned(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(340, 110))
            .Build(overlay.Transform);
        var button = panel.Transform.FindDeep("BtnOpeningFire")!.SceneObject.GetComponent<EngineButton>()!;
        // An authored call, so that the copy the battle plays presses its own scene.
        button.OnClick.AddCall(scene, static (target, _) => ((TimelineInScene_1002001)target).OnBtnFire());
        panel.SetActive(false);
        scene.GOBtnFire = panel;
    }

    static SceneObject Child(SceneObject parent, string name)
    {
        var o = new SceneObject(parent.World, name);
        o.Transform.SetParent(parent.Transform, false);
        return o;
    }
}
