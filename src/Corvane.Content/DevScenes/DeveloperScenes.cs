/*
 * Builds one of five preview or test scenes, chosen by name, into a world the caller supplies.
 * Build first sets static state (content root, asset registrations, text resolver), then hands
 * over to one builder. The four visual builders call Stage for floor, lights and camera, spawn
 * models from registered assets, then make an Overlay and tie its nodes to a GUI component. That
 * wiring looks nodes up by string, so names in a layout and in its builder must match. The census
 * builder needs neither stage nor overlay: it fills in a component and then activates it.
 */
using System.Numerics;
using Corvane.Content.Characters;
using Corvane.Content.Kit.Characters;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Assets;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Game.Battle;
using Corvane.Game.DevTools;
using Corvane.Game.DevTools.Previews;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies;
using static Corvane.Content.Kit.Interface.Ui;

namespace Corvane.Content.DevScenes;

/// <summary>
/// The developers' preview and test scenes: a hero or a zombie alone with its clips, a gun placed as the shop shows
/// it, and the spawn census written to a file. Only the developer launch switch opens them.
/// </summary>
public static class DeveloperScenes
{
    public const string CharPreview = "char-preview";
    public const string ZombiePreview = "zombie-preview";
    public const string GunShopPreview = "gunshop-preview";
    public const string SpawnCensus = "spawn-census";
    public const string GunTest = "gun-test";

    /// <summary>
    /// Build matches these strings exactly, case included. A new scene needs its constant, an entry
    /// here and a case in Build's switch.
    /// </summary>
    public static readonly IReadOnlyList<string> Names =
    [
        CharPreview,
        ZombiePreview,
        GunShopPreview,
        SpawnCensus,
        GunTest,
    ];

    /// <summary>Builds the named scene into the world; false for a name that is none of them.</summary>
    public static bool Build(World world, string name)
    {
        // A content root that is already set is kept. This comes before the string table is loaded
        // below, as that is the first data Build reads.
        Assets.ContentRoot ??= AppContext.BaseDirectory; // the data files are copied beside the program
        ContentCatalogue.RegisterAll();
        // No game runs here, so the overlays read their words from the string table themselves.
        var strings = Game.Tables.Common.ConfigResourceString.Load();
        // A key with no row, or with an empty English text, is shown as the key itself, so a
        // missing entry appears on screen as, say, DEV_Preview_Back. The table is loaded once and
        // held by this delegate.
        Texts.Resolver = key =>
            strings.Index_KeyString.TryGetValue(key, out var row) && !string.IsNullOrEmpty(row.EN) ? row.EN : key;
        // The setup above has run by the time the name is checked, so an unknown name returns
        // false with the assets registered and the resolver replaced, but with nothing added to
        // the world.
        switch (name)
        {
            case CharPreview:
                BuildCharPreview(world);
                return true;
            case ZombiePreview:
                BuildZombiePreview(world);
                return true;
            case GunShopPreview:
                BuildGunShopPreview(world);
                return true;
            case SpawnCensus:
                BuildSpawnCensus(world);
                return true;
            case GunTest:
                BuildGunTest(world);
                return true;
            default:
                return false;
        }
    }

    // ---- the stage ----

    static (SceneObject camera, Transform dummy) Stage(World world, float distance, bool orbit = true)
    {
        // The object sits at y = -0.05 and its vertices at local y = 0.05, so the visible surface
        // lies at world height 0, where the models stand.
        var ground = new SceneObject(world, "Ground");
        ground.Transform.Position = new Vector3(0, -0.05f, 0);
        var floor = new Mesh("PreviewFloor");
        floor.Positions = [new(-6, 0.05f, -6), new(-6, 0.05f, 6), new(6, 0.05f, 6), new(6, 0.05f, -6)];
        floor.Normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY];
        // The corner order makes both triangles face up: for 0, 1, 2 the edges (0, 0, 12) and (12,
        // 0, 12) have the cross product (0, 144, 0), which agrees with the normals. Reversing the
        // order would turn the faces against them.
        floor.SetTriangles([0, 1, 2, 0, 2, 3]);
        floor.RecalculateBounds();
        MeshRenderer.Create(ground, floor, Material.Lit(new(0.07f, 0.08f, 0.1f, 1)));

        var sun = new SceneObject(world, "Key light");
        // The angles are in radians: a yaw of 144 degrees and a pitch of 45.
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI * 0.8f, MathF.PI * 0.25f, 0);
        var key = sun.AddComponent<Light>();
        key.Type = LightType.Directional;
        key.Color = new Vector3(1.0f, 0.82f, 0.64f);
        key.Intensity = 1.4f;
        key.Shadows = true;
        // The light is also named as the sun in the active scene's render settings, so the world
        // needs a rendering service and an active scene before Stage is called.
        world.RequireService<RenderingWorld>().GetSettings(world.ActiveScene).Sun = key;
        var rim = new SceneObject(world, "Rim light");
        rim.Transform.Position = new Vector3(-1.5f, 2.2f, -2.0f);
        var rimLight = rim.AddComponent<Light>();
        rimLight.Type = LightType.Point;
        rimLight.Color = new Vector3(0.45f, 0.6f, 1.0f);
        rimLight.Intensity = 2.5f;
        // The light is about 3.3 units from the origin, so a model there is within its range of 6,
        // while the floor's far corner at (6, 0, 6) is about 11 units away and gets none of it.
        rimLight.Range = 6;

        var dummy = new SceneObject(world, "Follow").Transform;
        dummy.Position = new Vector3(0, 1, 0);
        var eye = new SceneObject(world, "Camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(0.8f, 1.2f, distance);
        eye.Transform.LookAt(new Vector3(0, 0.8f, 0));
        eye.AddComponent<Camera>().FieldOfView = 40;
        // With orbit off, nothing here moves the camera after this, and the caller can place it
        // freely. With it on, the rig gets the same distance as the starting position and circles
        // the dummy.
        if (orbit)
        {
            var rig = eye.AddComponent<CameraOrbit>();
            // The rig holds the transform that Stage returns, so a caller shifts the centre of the
            // orbit by moving the dummy, as the gun test does.
            rig.target = dummy;
            rig.distance = distance;
        }
        return (eye, dummy);
    }

    /// <summary>A screen overlay on the reference resolution, built from a layout.</summary>
    static SceneObject Overlay(World world, string name, UiNode layout)
    {
        var root = InterfaceRoot.Create(world, name, sortOrder: 10);
        RectTransform.Of(root).Stretch();
        var scaler = root.GetComponent<CanvasScaler>()!;
        scaler.ScaleMode = UiScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(1280, 800);
        root.AddComponent<GraphicRaycaster>();
        var built = layout.Build(root.Transform);
        // The overlay hangs from the top-left corner, clear of the model.
        var rect = RectTransform.Of(built);
        // Both anchors and the pivot are the same corner point, so the offset reads as Spacing.L
        // to the right and, with y pointing up, Spacing.L down.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
        rect.Pivot = new Vector2(0, 1);
        rect.AnchoredPosition = new Vector2(Spacing.L, -Spacing.L);
        // Anchors that meet in one point give the panel no size of its own, so the fitter takes it
        // from the content. A fitter the layout already made is reused, not doubled.
        var fitter = built.GetComponent<ContentSizeFitter>() ?? built.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        // The root is returned, not the built layout: callers add their GUI component to it, and
        // Find searches everything below it.
        return root;
    }

    /// <summary>
    /// The node has to exist when this is called, since an unknown name throws here. A node without
    /// a T returns null in spite of the non-null return type, and the caller's first use of it then
    /// throws.
    /// </summary>
    static T Find<T>(SceneObject root, string name)
        where T : class => root.Transform.FindDeep(name)!.SceneObject.GetComponent<T>()!;

    static void OnClick(SceneObject root, string name, Action action) =>
        Find<Button>(root, name).OnClick.AddListener(action);

    /// <summary>
    /// The layouts build these nodes with the same helper as the plain buttons, so the Toggle is
    /// added here and not looked up. The listener runs the action first, then recolours the label
    /// to show the state.
    /// </summary>
    static void OnToggle(SceneObject root, string name, Action<bool> action)
    {
        var o = root.Transform.FindDeep(name)!.SceneObject;
        var toggle = o.AddComponent<Toggle>();
        toggle.OnValueChanged.AddListener(on =>
        {
            action(on);
            // The label is optional: without a "Label" child holding a Text, the action has still
            // run and only the colour change is skipped.
            if (o.Transform.FindDeep("Label") is { } label && label.SceneObject.GetComponent<Text>() is { } text)
                text.Color = on ? Theme.Accent : Theme.Text;
        });
    }

    /// <summary>The top strip of an animation preview and the clip's name at the bottom of the screen.</summary>
    static UiNode PreviewBar(bool sequences) =>
        Column(
                Panel(
                        Row(
                            Spacing.S,
                            [
                                Secondary("DEV_Preview_Back").Named("BtnBack"),
                                Secondary("DEV_Preview_Next").Named("BtnNext"),
                                Secondary("DEV_Preview_Loop").Named("ToggleLoop"),
                                Secondary("DEV_Preview_RootMotion").Named("ToggleRootMotion"),
                                .. sequences
                                    ? (UiNode[])
                                        [
                                            new LabelNode("DEV_Preview_Sequences", TextStyle.Dim),
                                            Primary("DEV_Preview_Play").Named("BtnPlay"),
                                            Secondary("DEV_Preview_Stop").Named("BtnStop"),
                                        ]
                                    : [],
                            ]
                        )
                    )
                    .Named("PreviewBar"),
                Hint("DEV_Preview_Replay"),
                Hint("DEV_Preview_Orbit")
            )
            .Named("PreviewGUI");

    /// <summary>The name of the clip that plays, centred 30 units above the bottom of the screen.</summary>
    static void ClipName(SceneObject gui)
    {
        // The label is built under the overlay root, beside the top-left column and not in it, so
        // the column's size fitter does not count it. Call this before Find looks for TxtAnimName.
        var label = new LabelNode("", TextStyle.Heading, literal: true)
        {
            Alignment = UiAlignment.MiddleCenter,
            Shadow = true,
        }
            .Named("TxtAnimName")
            .Build(gui.Transform);
        var rect = RectTransform.Of(label);
        // The anchors span the whole bottom edge, so a width delta of 0 means full screen width.
        // With the pivot on the lower edge, a height of 40 and an offset of 30, the label covers
        // 30 to 70 units above the bottom.
        rect.AnchorMin = new Vector2(0, 0);
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        rect.SizeDelta = new Vector2(0, 40);
        rect.AnchoredPosition = new Vector2(0, 30);
    }

    // ---- character and zombie previews ----

    static List<AnimationClip> ClipsOf(CharacterKind kind) =>
        [.. kind.Clips.OrderBy(c => c.Key, StringComparer.Ordinal).Select(c => c.Value)];

    static void BuildZombiePreview(World world)
    {
        var (eye, _) = Stage(world, 5f);
        var kind = Assets.Load<CharacterKind>(Cast.Walker)!;
        var configs = new ZombieConfigs();
        configs.ZombieAnimation.Add(new ZombieAnimationData { ZombieActionType = 0 });
        // Type 0 stays without clips and type 1 gets all of them. ClipsOf sorts by key in ordinal
        // order, so the paging order depends on neither the dictionary nor the culture: "Aim"
        // comes before "Fire", and capitals before small letters.
        configs.ZombieAnimation.Add(new ZombieAnimationData { ZombieActionType = 1, AnimationClips = ClipsOf(kind) });
        var zombie = kind.Model(7).Spawn(world, "Zombie").SceneObject;
        zombie.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 0.1f);

        var root = new SceneObject(world, "ZombiePreview");
        var control = root.AddComponent<ZombiePreviewControl>();
        control.Cam = eye;
        control.ZombieConfigs = configs;
        control.Zombie = zombie;
        control.InitSequenceData(configs);
        // The blend is set after InitSequenceData, on the entries the control holds by then;
        // placed above that call, the loop would miss any entry it adds.
        foreach (var entry in control.AnimationSequenceDatas)
            entry.Blend = 0.25f;
        var gui = Overlay(world, "ZombieSetUpGUI", PreviewBar(sequences: true));
        ClipName(gui);
        gui.Transform.SetParent(root.Transform, false);
        var setUp = gui.AddComponent<ZombieSetUpGUI>();
        // Overlay and ClipName must both have run by now, since Find throws on a name that is not
        // there yet.
        setUp.TxtAnimName = Find<Text>(gui, "TxtAnimName");
        control.ZombieSetUpGUI = setUp;
        OnClick(gui, "BtnBack", setUp.OnBack);
        OnClick(gui, "BtnNext", setUp.OnNext);
        OnClick(gui, "BtnPlay", setUp.OnPlay);
        OnClick(gui, "BtnStop", setUp.OnStop);
        OnToggle(gui, "ToggleLoop", setUp.OnLoopToggle);
        OnToggle(gui, "ToggleRootMotion", setUp.OnRootMotionToggle);
    }

    static void BuildCharPreview(World world)
    {
        var (eye, _) = Stage(world, 4.2f);
        var kind = Assets.Load<CharacterKind>(Cast.HeroMale)!;
        var configs = new CharResourceConfigs();
        configs.CharAnimation.Add(new CharacterAnimationData { ActionType = 0 });
        configs.CharAnimation.Add(new CharacterAnimationData { ActionType = 1, AnimationClips = ClipsOf(kind) });
        var hero = kind.Model(3).Spawn(world, "Character").SceneObject;
        hero.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 0.1f);
        // The hero holds its rifle, as the base and the battle show it.
        if (
            Assets.Load<GunConfigs>(RangedWeaponController.GunConfigsPath("gun_rifle_v01"))?.gunDatas.gunTemplate is
            { } gun
        )
        {
            // The gun is mounted only when both its record and its template exist; otherwise the
            // preview opens with empty hands. The hero model itself must carry a CharacterBody.
            var socket = hero.GetComponent<CharacterBody>()!.GunSocket;
            gun.Instantiate(world, socket);
        }

        var root = new SceneObject(world, "CharPreview");
        var control = root.AddComponent<CharPreviewControl>();
        control.Cam = eye;
        control.CharResourceConfigs = configs;
        control.Character = hero;
        // Without sequences the bar has no BtnPlay or BtnStop, so only the four remaining controls
        // are wired below; looking up the other two here would throw.
        var gui = Overlay(world, "CharSetUpGUI", PreviewBar(sequences: false));
        ClipName(gui);
        gui.Transform.SetParent(root.Transform, false);
        var setUp = gui.AddComponent<CharSetUpGUI>();
        setUp.TxtAnimName = Find<Text>(gui, "TxtAnimName");
        OnClick(gui, "BtnBack", setUp.OnBack);
        OnClick(gui, "BtnNext", setUp.OnNext);
        OnToggle(gui, "ToggleLoop", setUp.OnLoopToggle);
        OnToggle(gui, "ToggleRootMotion", setUp.OnRootMotionToggle);
    }

    // ---- gun shop preview ----

    static void BuildGunShopPreview(World world)
    {
        // The gun turns on its pivot; the camera stays.
        var (eye, dummy) = Stage(world, 2.4f, orbit: false);
        dummy.Position = new Vector3(0, 1.1f, 0);
        // This replaces the position that Stage derived from its distance: the camera stands 1.6
        // units in front of the pivot and 0.05 above it, aimed at the pivot's height of 1.1.
        eye.Transform.Position = new Vector3(0, 1.15f, 1.6f);
        eye.Transform.LookAt(new Vector3(0, 1.1f, 0));

        var configs = Assets.Load<GunConfigs>(RangedWeaponController.GunConfigsPath("gun_rifle_v01"))!;
        var root = new SceneObject(world, "GunShopPreview");
        var pivot = new SceneObject(world, "CenterPos");
        pivot.Transform.Position = new Vector3(0, 1.1f, 0);
        var gunPos = new SceneObject(world, "GunPos");
        // The gun's place is a child of the pivot, so turning the pivot swings the gun about the
        // point the camera looks at.
        gunPos.Transform.SetParent(pivot.Transform, false);
        var handle = new SceneObject(world, "Handle");
        handle.Transform.SetParent(pivot.Transform, false);
        handle.SetActive(false);
        // The preview's set of every gun model record, as the art tools page through them.
        root.AddComponent<GunArtConfigGroup>().ArrGunConfigs =
        [
            .. Guns.GunConfigsAssets.TemplateNames.Select(n =>
                Assets.Load<GunConfigs>(RangedWeaponController.GunConfigsPath(n))!
            ),
        ];
        var control = root.AddComponent<GunShopPreviewControl>();
        control.GunPos = gunPos;
        control.GunConfigs = configs;
        var rotation = root.AddComponent<GunRotation>();
        rotation.CenterPos = pivot;
        rotation.Handle = handle;
        // GunPos and GunConfigs are assigned before the load, and GunModel is read only after it.
        // The record must have a template here, unlike in the character preview.
        control.LoadGun(configs.gunDatas.gunTemplate!);
        // The model is built for the hand; its place turns it side-on, barrel to the right, as a shop card shows it.
        if (control.GunModel?.GetComponent<PosFireStartMineAutoSet>()?.GoStartFire is { } muzzle)
        {
            // The muzzle's position in gunPos space, scaled to length 1, serves as the barrel
            // direction. It needs a muzzle away from the gunPos origin, because a zero vector has
            // no direction.
            var along = Vector3.Normalize(gunPos.Transform.InverseTransformPoint(muzzle.Transform.Position));
            gunPos.Transform.LocalRotation = FromTo(along, Vector3.UnitX);
            var centre = gunPos.Transform.InverseTransformPoint(muzzle.Transform.Position) * 0.5f;
            // This puts the midpoint between origin and muzzle on the pivot, and needs the
            // rotation set first. With the muzzle at (0, 0, 0.8), the rotation is 90 degrees about
            // Y, the centre (0, 0, 0.4) turns into (0.4, 0, 0), and the place moves to (-0.4, 0,
            // 0), so the gun reaches from -0.4 to 0.4 along X.
            gunPos.Transform.LocalPosition = -Vector3.Transform(centre, gunPos.Transform.LocalRotation);
        }

        var gui = Overlay(
            world,
            "GunShopPreviewGUI",
            Column(
                    Panel(Primary("DEV_GunShop_Save").Named("BtnSaveGunPosition")),
                    Hint("DEV_GunShop_HelpTurn"),
                    Hint("DEV_GunShop_HelpMove"),
                    Hint("DEV_GunShop_HelpKeys")
                )
                .Named("GunShopGUI")
        );
        gui.Transform.SetParent(root.Transform, false);
        var shopGui = gui.AddComponent<GunShopPreviewGUI>();
        shopGui.gunShopPreviewControl = control;
        OnClick(gui, "BtnSaveGunPosition", shopGui.OnBtnSave);
    }

    /// <summary>
    /// Gives the shortest turn from one direction to the other, about their cross product and by
    /// the arccosine of their dot product. Both vectors must have length 1 for the angle to be
    /// right.
    /// </summary>
    static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        // Rounding can push the dot product of unit vectors just past 1, and Acos would then
        // return NaN.
        float dot = Math.Clamp(Vector3.Dot(from, to), -1, 1);
        // Below a sine of about 0.0001 the cross product is too short to give an axis. Equal
        // directions need no turn; opposite ones get a half turn about Y, which takes (-1, 0, 0)
        // to the (1, 0, 0) the caller asks for. That fallback only suits directions at right
        // angles to Y.
        if (axis.LengthSquared() < 1e-8f)
            return dot > 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }

    // ---- gun test ----

    /// <summary>
    /// The hero holds the rifle; its aim, fire and reload clips stand for the hand clips of the gun record, and the
    /// rifle's muzzle flash plays at the muzzle.
    /// </summary>
    static void BuildGunTest(World world)
    {
        var (eye, dummy) = Stage(world, 3.4f);
        dummy.Position = new Vector3(0, 1.3f, 0);
        var kind = Assets.Load<CharacterKind>(Cast.HeroMale)!;
        var rifle = Assets.Load<GunConfigs>(RangedWeaponController.GunConfigsPath("gun_rifle_v01"))!;
        // A new record shares the rifle's muzzle and template but has its own GunDatas, so the
        // hand clips added below do not end up in the loaded rifle record.
        var configs = new GunConfigs
        {
            Muzzle = rifle.Muzzle,
            gunDatas = new GunDatas { gunTemplate = rifle.gunDatas.gunTemplate },
        };
        // Clips are filed by their action's position in this list. The controller's action names
        // must be in it, as IndexOf gives -1 for one that is not.
        var actions = configs.GunExportConfig.AnimationExportConfig.Action;
        (string Action, string Clip)[] hand =
        [
            (GunTestController.HandIdle, "Aim"),
            (GunTestController.HandShoot, "Fire"),
            (GunTestController.HandShootEnd, "Aim"),
            (GunTestController.HandReload, "Reload"),
        ];
        // "Aim" serves both the idle and the shoot-end action, so three clips make four entries. A
        // clip the character lacks is left out without an error.
        foreach (var (action, clip) in hand)
            if (kind.Clips.TryGetValue(clip, out var c))
                configs.gunDatas.animations.Add(
                    new AnimActionType
                    {
                        animationAction = new AnimationAction
                        {
                            animAction = actions.IndexOf(action),
                            animForPartType = 1,
                        },
                        animation = c,
                    }
                );

        var player = new SceneObject(world, "FirstPlayer");
        var hero = kind.Model(3).Spawn(world, "Hand").SceneObject;
        hero.Transform.SetParent(player.Transform, false);
        var socket = hero.GetComponent<CharacterBody>()!.GunSocket;
        var controller = player.AddComponent<GunTestController>();
        controller.firingGunType = GunTestController.FiringGunType.Rifle;
        var setUp = player.AddComponent<SetupGunTest>();
        setUp.GunConfigs = configs;
        setUp.HandSceneObject = hero;
        setUp.GunHandPos = socket;
        setUp.GunModel = configs.gunDatas.gunTemplate?.Instantiate(world, socket);
        // Without a template GunModel is null, and without a start-fire point there is no muzzle;
        // in both cases the gun gets no GunParts.
        if (setUp.GunModel?.GetComponent<PosFireStartMineAutoSet>()?.GoStartFire is { } muzzle)
        {
            // The muzzle point of the model stands for the gun mesh's muzzle attachment.
            var parts = setUp.GunModel.AddComponent<GunParts>();
            parts.PartTransforms.Add(
                new GunParts.PartTransform
                {
                    PartIndex = configs.GunExportConfig.GunMeshExportConfig.GetAttachIDByName("Pos_Muzzle"),
                    Transform = muzzle.Transform,
                }
            );
        }
        // Stage aimed the camera at a height of 0.8, but the dummy has since moved to 1.3, so the
        // camera is aimed again.
        eye.Transform.LookAt(dummy.Position);

        var gui = Overlay(
            world,
            "GunSetUpGUI",
            Column(
                    Panel(
                        Row(
                            Spacing.S,
                            [
                                Primary("DEV_GunTest_SaveHand").Named("BtnSaveHandPos"),
                                Secondary("DEV_GunTest_EditPos").Named("ToggleEditGunPos"),
                            ]
                        )
                    ),
                    Hint("DEV_GunTest_HelpFire"),
                    Hint("DEV_GunTest_HelpPlace"),
                    Hint("DEV_GunTest_HelpTurn"),
                    Hint("DEV_GunTest_HelpScale")
                )
                .Named("GunTestGUI")
        );
        var testGui = gui.AddComponent<GunSetUpGUI>();
        testGui.FirstPlayer = player;
        // The link goes both ways: the GUI reaches the player through FirstPlayer, and the setup
        // component on that player reaches the GUI here.
        setUp.GunSetUpGUI = testGui;
        OnClick(gui, "BtnSaveHandPos", testGui.OnBtnSaveHandPos);
        OnToggle(gui, "ToggleEditGunPos", testGui.OnEditToggle);
    }

    // ---- spawn census ----

    static void BuildSpawnCensus(World world)
    {
        var root = new SceneObject(world, "SpawnCensus");
        // The object stays inactive until the tables, folder and graphs are set, so the component
        // is not live while half filled. SetActive(true) must remain the last step.
        root.SetActive(false);
        var census = root.AddComponent<CountPooledController>();
        census.WriteFileTypeRef = CountPooledController.WriteFileType.CountTotalZombieInWave;
        census.ConfigZombieRef = Game.Tables.Zombies.ConfigZombie.Load();
        census.ConfigZombieTypeRef = Game.Tables.Zombies.ConfigZombieType.Load();
        // The table goes to the run's data folder, beside the player's files.
        census.OutputFolder = world.GetService<Engine.Device.HostContext>()?.DataFolder ?? "";
        var graphs = new List<StateGraphAsset>();
        // The prefix test comes first, so assets outside Graphs/ are never loaded by this loop;
        // anything under it that is not a state graph is skipped. The paths are there because
        // Build ran RegisterAll beforehand.
        foreach (string path in Assets.RegisteredPaths)
            if (
                path.StartsWith("Graphs/", StringComparison.Ordinal)
                && Assets.Load<object>(path) is StateGraphAsset graph
            )
                graphs.Add(graph);
        // All graphs go into a single entry for region 1, whatever their path says; with none
        // found, the entry is still added, with an empty list.
        census.ListListStateGraphAssetData.Add(
            new CountPooledController.ListStateGraphAssetData { Region = 1, ListStateGraphAsset = [.. graphs] }
        );
        root.SetActive(true);
    }
}
