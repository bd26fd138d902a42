using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Shell;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Framework.Views.NodeData;
using Corvane.Game.Loading;
using Corvane.Game.Loading.Fade;
using Corvane.Game.Loading.InGameLoading;
using Corvane.Game.Loading.Logo;
using Corvane.Game.Shell;
using Corvane.Game.Weapons;
using static Corvane.Content.Kit.Interface.Ui;

namespace Corvane.Content.Screens.Loading;

/// <summary>
/// The screens of start-up and scene changes: the boot logo, the splash over the backdrop, the loading view and
/// the message when a change fails; with the interface root they live in and the flow that links them.
/// </summary>
public static class LoadingLayouts
{
    public const string LogoQRNViewPath = "UI/LogoQRNView/LogoQRNView";
    public const string SplashViewPath = SplashView.Path;
    public const string InGameLoadingViewPath = "UI/InGameLoadingView/InGameLoadingView";
    public const string FadeViewPath = "UI/FadeView/FadeView";

    // The panels of the loading-tip table's rows.
    public const string TipHeadShotsPath = "UI/InGameLoadingView/Tips/HeadShots";
    public const string TipCoverPath = "UI/InGameLoadingView/Tips/Cover";
    public const string TipArmouryPath = "UI/InGameLoadingView/Tips/Armoury";
    public const string TipRifleDealPath = "UI/InGameLoadingView/Tips/RifleDeal";

    static readonly Vector4 Night = Theme.Rgb(0x05070B);

    public static void Register()
    {
        LoadingTemplates.Register(FirstScene.InterfaceRootPath, BuildInterfaceRoot);
        if (!Assets.IsRegistered(BootLogo.TemplatePath))
            Assets.Register(BootLogo.TemplatePath, static () => new Template("Boot logo", BuildBootLogo));
        if (!Assets.IsRegistered(Game.DevTools.QuickStartScene.CoverPath))
            Assets.Register(
                Game.DevTools.QuickStartScene.CoverPath,
                static () => new Template("Quick start cover", BuildQuickStartCover)
            );
        LoadingTemplates.Register(LogoQRNViewPath, BuildLogoView);
        LoadingTemplates.Register(SplashViewPath, BuildSplash);
        LoadingTemplates.Register(InGameLoadingViewPath, BuildInGameLoading);
        LoadingTemplates.Register(FadeViewPath, BuildFade);
        ZombieTip(TipHeadShotsPath, "UI_Loading_Tip");
        Tip(TipCoverPath, IconId.Reload, "UI_Loading_Tip_Cover");
        ArmouryTip(TipArmouryPath, "UI_Loading_Tip_Armoury");
        GunTip(TipRifleDealPath, GUN_TYPE.ASSAULT_RIFLE);
        LoadingTemplates.Register(LoadingFailureNotice.MessagePath, BuildFailure);
        if (!Assets.IsRegistered(FirstScene.FlowPath))
            Assets.Register(FirstScene.FlowPath, BuildFlow);
    }

    /// <summary>
    /// The big menu screens, built while the loading screen stands at 96 to 98 % on the way to the base, so that
    /// their first opening does not stall.
    /// </summary>
    static readonly string[] PreloadedScreens =
    [
        "CampaignMissions",
        "WeaponUI",
        "LoadoutUI",
        "IAPStore",
        "HeroForHire",
    ];

    /// <summary>The key under which the interface stays alive across scene loads.</summary>
    public const string InterfaceKey = "Interface";

    static SceneObject BuildInterfaceRoot(World world)
    {
        var root = InterfaceRoot.Create(world, "Interface");
        root.AddComponent<CacheUILoad>().ListNameUICache = [.. PreloadedScreens];
        // One interface for the life of the game: it outlives every scene change, and a second copy would not stand.
        // Shelved first, so that the template itself claims no slot; the shown copy does.
        LoadingTemplates.Shelve(root);
        root.AddComponent<Framework.Utils.Immortal>().key = InterfaceKey;
        return root;
    }

    /// <summary>Forgets the templates built in an earlier world; a fresh world builds its own.</summary>
    public static void ForgetBuilt() => LoadingTemplates.ForgetBuilt();

    static string Change(string layer, string path) => $"ViewAction|target={layer};action=Change;view={path}";

    static string Pop(string layer) => $"ViewAction|target={layer};action=Pop";

    /// <summary>The logo view hands over to the splash; the loading view closes itself when its change is done.</summary>
    static ViewFlowData BuildFlow()
    {
        var flow = new ViewFlowData();
        flow.StartView(LogoQRNViewPath);
        var logo = flow.CreateGetView(nameof(LogoQRNView));
        logo.Path = LogoQRNViewPath;
        logo.SetList("OnNext", [Change("Main", SplashViewPath)]);
        var splash = flow.CreateGetView(nameof(SplashView));
        splash.Path = SplashViewPath;
        splash.CanBack = false;
        // The cover pushed on the Top layer just before the loading view; the loading view's own fade closes it.
        var fade = flow.CreateGetView(nameof(FadeView));
        fade.Path = FadeViewPath;
        fade.CanBack = false;
        var loading = flow.CreateGetView(nameof(InGameLoadingView));
        loading.Path = InGameLoadingViewPath;
        loading.CanBack = false;
        // Back in the base the battle's HUD, with its result panel, leaves the Main layer as well.
        loading.SetList(LoadingScreen.ActionLoadToMainBase, [Pop("Navigation"), Pop("Main")]);
        loading.SetList(InGameLoadingView.CloseAction, [Pop("Navigation")]);
        // The shell's authored procedures: the splash's routes, the top bar's actions, the dialogs' answers.
        ViewProcedures.AddTo(flow);
        // A loaded battle brings its HUD up as the one view of the Main layer.
        loading.SetList(LoadingScreen.ActionLoadToBattle, [Change("Main", Battle.InGameUILayout.Path)]);
        var hud = flow.CreateGetView(Battle.InGameUILayout.ViewName);
        hud.Path = Battle.InGameUILayout.Path;
        hud.CanBack = false;
        return flow;
    }

    /// <summary>
    /// The boot logo: the maker's wordmark alone on the night sky, then cards that carry a tip from one of the
    /// crew under a smaller wordmark.
    /// </summary>
    static void BuildBootLogo(SceneObject root)
    {
        var world = root.World;
        InterfaceRoot.Decorate(root, sortOrder: 100);
        var switcher = root.AddComponent<LogoQRNSwitcher>();
        LoadingTemplates.Fullscreen(root, "Night", Night);
        LoadingTemplates.Fullscreen(root, "Horizon", Theme.Rgb(0x3A1E24, 0.55f), KitSprites.Shade);

        var maker = Card(root, "Maker");
        new LogoNode()
            .Pinned(new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(760, 210))
            .Build(maker.Transform);

        var cards = new List<LogoQRNSwitcher.LogoComponent>
        {
            new() { Name = "Maker", GOAttach = maker },
        };
        foreach (
            var key in (ReadOnlySpan<LogoQRNSwitcher.TEXT_KEY>)
                [LogoQRNSwitcher.TEXT_KEY.TIP_KORBIN, LogoQRNSwitcher.TEXT_KEY.TIP_MAREN]
        )
        {
            var card = Card(root, key.ToString());
            new LogoNode()
                .Pinned(new Vector2(0.5f, 0.5f), new Vector2(0, 150), new Vector2(520, 144))
                .Build(card.Transform);
            var panel = Panel(
                    new LabelNode("", TextStyle.Heading, literal: true) { Alignment = UiAlignment.MiddleCenter }
                        .Named("Tip")
                        .Fill()
                )
                .Pinned(new Vector2(0.5f, 0.5f), new Vector2(0, -90), new Vector2(860, 120))
                .Build(card.Transform);
            cards.Add(
                new()
                {
                    Name = key.ToString(),
                    GOAttach = card,
                    TxtAttach = panel.Transform.FindDeep("Tip")?.SceneObject.GetComponent<Text>(),
                    TextKey = key,
                }
            );
        }
        switcher.ArrLogo = [.. cards];
        switcher.LogoQRNIndex = 0;
        // A start-up of a second or two: the wordmark holds a second, then the crew's tips take their turns.
        switcher.Duration = 1f;
        switcher.ArrLocalizedTexts = LogoTips.Read();
    }

    /// <summary>
    /// The night sky and the wordmark over everything, which the developer's quick start holds up while it takes
    /// the first screens down and the battle loads. It takes no clicks or drags: the battle under it reads its
    /// input as usual.
    /// </summary>
    static void BuildQuickStartCover(SceneObject root)
    {
        InterfaceRoot.Decorate(root, sortOrder: 90);
        root.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        LoadingTemplates.Fullscreen(root, "Night", Night);
        LoadingTemplates.Fullscreen(root, "Horizon", Theme.Rgb(0x3A1E24, 0.55f), KitSprites.Shade);
        new LogoNode().Pinned(new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(760, 210)).Build(root.Transform);
    }

    static PersistentEvent Clicks(SceneObject button) =>
        (
            button.GetComponent<Button>()
            ?? button.GetComponentInChildren<Button>()
            ?? throw new InvalidOperationException(button.Name + " has no button")
        ).OnClick;

    static SceneObject Card(SceneObject root, string name)
    {
        var card = new SceneObject(root.World, name);
        card.Transform.Parent = root.Transform;
        RectTransform.Of(card).Stretch();
        card.SetActive(false);
        return card;
    }

    static SceneObject BuildLogoView(World world)
    {
        var (root, view) = LoadingTemplates.ViewRoot<LogoQRNView>(world, nameof(LogoQRNView));
        view.ViewName = nameof(LogoQRNView);
        return root;
    }

    /// <summary>
    /// The splash: the wordmark over the backdrop, the loading bar while the first change runs (over a cover of
    /// the night sky until the alley is there), then one start button.
    /// </summary>
    static SceneObject BuildSplash(World world)
    {
        var (root, view) = LoadingTemplates.ViewRoot<SplashView>(world, nameof(SplashView));
        view.ViewName = nameof(SplashView);

        var top = LoadingTemplates.Fullscreen(
            root,
            "Scrim top",
            new Vector4(0.01f, 0.015f, 0.025f, 0.65f),
            KitSprites.Sheen
        );
        RectTransform.Of(top.SceneObject).AnchorMin = new Vector2(0, 0.7f);
        var bottom = LoadingTemplates.Fullscreen(
            root,
            "Scrim bottom",
            new Vector4(0.01f, 0.015f, 0.025f, 0.7f),
            KitSprites.Shade
        );
        RectTransform.Of(bottom.SceneObject).AnchorMax = new Vector2(1, 0.3f);

        var loading = new SceneObject(world, "Loading");
        loading.Transform.Parent = root.Transform;
        RectTransform.Of(loading).Stretch();
        LoadingTemplates.Fullscreen(loading, "Cover", Night);
        LoadingTemplates.Fullscreen(loading, "Horizon", Theme.Rgb(0x3A1E24, 0.55f), KitSprites.Shade);
        view.GoLoading = loading;

        var (fill, percent) = LoadingTemplates.LoadingBar(loading, new Vector2(0.5f, 0), new Vector2(0, 72), 640);
        view.ImgLoadingFill = fill;
        view.TxtLoadingPercent = percent;
        // The line over the bar counts the loading and then asks for the tap; the bar's own label gives way to it.
        percent.SceneObject.SetActive(false);
        view.LoadingText = new LabelNode("", TextStyle.Heading, literal: true)
        {
            Name = "LoadingText",
            Alignment = UiAlignment.MiddleCenter,
            Shadow = true,
        }
            .Pinned(new Vector2(0.5f, 0), new Vector2(0, 160), new Vector2(640, 34))
            .Build(root.Transform)
            .GetComponent<Text>();
        view.UILoading = LoadingIndicator(root);

        new LogoNode().Pinned(new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(620, 170)).Build(root.Transform);

        view.BtnStart = Primary("UI_Splash_Start")
            .Named("Start")
            .Key("Enter")
            .Pinned(new Vector2(0.5f, 0), new Vector2(0, 80), new Vector2(340, 68))
            .Build(root.Transform);
        // Authored calls, not closures: each shown copy of the template calls its own view.
        Clicks(view.BtnStart).AddCall(view, static (v, _) => ((SplashView)v).OnStart());
        view.BtnStart.SetActive(false); // until the main base is in place
        return root;
    }

    /// <summary>
    /// The pulsing mark in the bottom right corner while the splash loads; when loading is done the view moves it
    /// out past the edge.
    /// </summary>
    static RectTransform LoadingIndicator(SceneObject root)
    {
        var mark = Icon(IconId.Reload, 44, Theme.Accent)
            .Named("UILoading")
            .Pinned(new Vector2(1, 0), new Vector2(-80, 80), new Vector2(44, 44))
            .Build(root.Transform);
        var rt = RectTransform.Of(mark);
        rt.Pivot = new Vector2(0.5f, 0.5f);
        var pulse = mark.AddComponent<Game.Shell.Widgets.Motions.UIBreathAnimationByScale>();
        pulse.animationCurveScaleX = pulse.animationCurveScaleY = new Engine.Maths.AnimationCurve(
            new Engine.Maths.Keyframe(0, 1),
            new Engine.Maths.Keyframe(0.5f, 1.18f),
            new Engine.Maths.Keyframe(1, 1)
        );
        return rt;
    }

    /// <summary>The loading view: the background picture, a tip of the crew, the bar and its percentage.</summary>
    static SceneObject BuildInGameLoading(World world)
    {
        var (root, view) = LoadingTemplates.ViewRoot<InGameLoadingView>(world, nameof(InGameLoadingView));
        LoadingTemplates.Shelve(root); // the tip and the fade act when the view is shown, not when it is built
        view.ViewName = nameof(InGameLoadingView);
        // The sky takes the pointer: the screens the change leaves behind (the map after a battle) lie under the
        // view, and a tap through it could start a second change while this one runs.
        LoadingTemplates.Fullscreen(root, "Night", Night).RaycastTarget = true;
        var horizon = LoadingTemplates.Fullscreen(root, "Horizon", Theme.Rgb(0x3A1E24, 0.6f), KitSprites.Shade);
        RectTransform.Of(horizon.SceneObject).AnchorMax = new Vector2(1, 0.65f);
        // Clear until the region's picture comes; without one the view shows the night sky of the splash.
        view.ImageLoading = LoadingTemplates.Fullscreen(root, "Background", new Vector4(1, 1, 1, 0));
        // The region's picture keeps its painted shape in any window, cropped rather than stretched.
        view.AspectRatioFitter = view.ImageLoading.SceneObject.AddComponent<AspectRatioFitter>();
        view.AspectRatioFitter.AspectRatio = (float)LoadingBackgrounds.Width / LoadingBackgrounds.Height;
        view.NewLoadingR11 = AnimatedBackground(root);
        var scrim = LoadingTemplates.Fullscreen(
            root,
            "Scrim",
            new Vector4(0.01f, 0.015f, 0.025f, 0.7f),
            KitSprites.Shade
        );
        RectTransform.Of(scrim.SceneObject).AnchorMax = new Vector2(1, 0.4f); // under the tip and the bar

        // The wordmark heads the screen as on the splash: over a region's picture it sits in the sky clear of the
        // moon, and over the plain night sky of a load with no picture (the tutorial's, the way home) the screen
        // still reads as a whole, not a corner mark on an empty sky.
        new LogoNode()
            .Pinned(new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(520, 143))
            .Build(root.Transform);
        // The tip panel of the loading-tip table goes here; without a fitting tip the place stays empty.
        var tips = new SceneObject(world, "Tip");
        tips.Transform.Parent = root.Transform;
        var tipsRect = RectTransform.Of(tips);
        tipsRect.AnchorMin = tipsRect.AnchorMax = new Vector2(0.5f, 0);
        tipsRect.AnchoredPosition = new Vector2(0, 170);
        tipsRect.SizeDelta = new Vector2(760, 84);
        tips.AddComponent<LoadingTipUI>().tipContainer = tips.Transform;
        root.AddComponent<GunPictureWarmup>();

        var (fill, percent) = LoadingTemplates.LoadingBar(root, new Vector2(0.5f, 0), new Vector2(0, 60), 900);
        view.ImgLoadingFill = fill;
        view.TxtLoadingPercent = percent;
        var spinner = Icon(IconId.Reload, 40, Theme.Accent)
            .Pinned(new Vector2(0, 0), new Vector2(-80, 80), new Vector2(40, 40))
            .Build(root.Transform);
        view.UILoading = RectTransform.Of(spinner);
        // The view comes up out of the night: its cover clears in the fade's half second.
        var fade = root.AddComponent<ViewFadeController>();
        fade.imgFade = LoadingTemplates.Fullscreen(root, "Fade", Night);
        return root;
    }

    /// <summary>Seconds of the animated background's entrance: the picture, then the lettering, then the cast.</summary>
    const float AnimatedEntrance = 1.2f;

    /// <summary>
    /// The animated background a delivered loading background may carry instead of a still picture: its picture over
    /// the screen, its lettering at the top, three characters along the bottom and a tip under the lettering. Each
    /// part fades in in turn. Hidden until the view picks such a background.
    /// </summary>
    static NewLoadingR11 AnimatedBackground(SceneObject root)
    {
        var world = root.World;
        var o = new SceneObject(world, "NewLoadingR11");
        o.Transform.Parent = root.Transform;
        RectTransform.Of(o).Stretch();
        var r11 = o.AddComponent<NewLoadingR11>();
        SceneObject Faded(string name)
        {
            var part = new SceneObject(world, name);
            part.Transform.Parent = o.Transform;
            RectTransform.Of(part).Stretch();
            var group = part.AddComponent<CanvasGroup>();
            group.BlocksRaycasts = false;
            return part;
        }
        Image Picture(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
        {
            var p = new SceneObject(world, name);
            p.Transform.Parent = parent.Transform;
            var rect = RectTransform.Of(p);
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
            rect.AnchoredPosition = offset;
            rect.SizeDelta = size;
            var image = p.AddComponent<Image>();
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            return image;
        }
        r11.ImgBG = LoadingTemplates.Fullscreen(Faded("Picture"), "ImgBG", Vector4.One);
        var lettering = Faded("Lettering");
        r11.ImgTextBG = Picture(
            lettering,
            "ImgTextBG",
            new Vector2(0.5f, 1),
            new Vector2(0, -40),
            new Vector2(720, 180)
        );
        r11.TxtTip = new LabelNode("", TextStyle.Body, literal: true)
        {
            Alignment = UiAlignment.MiddleCenter,
            Shadow = true,
        }
            .Pinned(new Vector2(0.5f, 1), new Vector2(0, -250), new Vector2(900, 60))
            .Build(lettering.Transform)
            .GetComponent<Text>();
        var cast = Faded("Cast");
        r11.ArrCharacterImgs =
        [
            Picture(cast, "Character0", new Vector2(0.5f, 0), new Vector2(-380, 200), new Vector2(300, 420)),
            Picture(cast, "Character1", new Vector2(0.5f, 0), new Vector2(0, 200), new Vector2(320, 450)),
            Picture(cast, "Character2", new Vector2(0.5f, 0), new Vector2(380, 200), new Vector2(300, 420)),
        ];
        var player = o.AddComponent<ClipPlayer>();
        player.PlayAutomatically = false;
        player.Clip = new ClipBuilder("LoadingR11")
            .Float(0, "CanvasGroup.Alpha", 0, path: "Picture")
            .Float(0.35f, "CanvasGroup.Alpha", 1, Ease.Out, "Picture")
            .Float(0, "CanvasGroup.Alpha", 0, path: "Lettering")
            .Float(0.3f, "CanvasGroup.Alpha", 0, path: "Lettering")
            .Float(0.7f, "CanvasGroup.Alpha", 1, Ease.Out, "Lettering")
            .Float(0, "CanvasGroup.Alpha", 0, path: "Cast")
            .Float(0.6f, "CanvasGroup.Alpha", 0, path: "Cast")
            .Float(AnimatedEntrance, "CanvasGroup.Alpha", 1, Ease.Out, "Cast")
            .Build(AnimatedEntrance);
        r11.Animation = player;
        o.SetActive(false);
        return r11;
    }

    /// <summary>
    /// The fade: the night sky over the whole screen for the frame in which a scene change begins, until the loading
    /// view that comes up under it starts its own fade and asks it to go.
    /// </summary>
    static SceneObject BuildFade(World world)
    {
        var (root, view) = LoadingTemplates.ViewRoot<FadeView>(world, nameof(FadeView));
        view.ViewName = nameof(FadeView);
        LoadingTemplates.Fullscreen(root, "Night", Night);
        return root;
    }

    /// <summary>A tip panel: the tip's icon and sentence, filling the loading view's tip place.</summary>
    static void Tip(string path, IconId icon, string textKey)
    {
        if (Assets.IsRegistered(path))
            return;
        Assets.Register(
            path,
            () =>
                new Template(
                    path,
                    root =>
                    {
                        RectTransform.Of(root).Stretch();
                        Panel(Row(Spacing.M, Icon(icon, 32, Theme.Accent), Body(textKey).Fill()))
                            .Pinned(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760, 84))
                            .Build(root.Transform);
                    }
                )
        );
    }

    /// <summary>The gun pictures are rendered at 280 x 200; a tip shows them a little over half that.</summary>
    const float GunPictureScale = 0.58f;

    /// <summary>
    /// A slot of the given size holding an image that keeps the picture's own size (the tips set it so), scaled
    /// down to fit.
    /// </summary>
    static Image GunPicture(SceneObject slot, string name)
    {
        var o = new SceneObject(slot.World, name);
        o.Transform.Parent = slot.Transform;
        var rect = RectTransform.Of(o);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(280, 200);
        o.Transform.LocalScale = new Vector3(GunPictureScale, GunPictureScale, 1);
        var image = o.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The armoury tip over the pictures of the shown region's rifle, shotgun, machine gun and sniper rifle.</summary>
    static void ArmouryTip(string path, string textKey)
    {
        if (Assets.IsRegistered(path))
            return;
        string[] kinds = ["AR", "SG", "MG", "SR"];
        Assets.Register(
            path,
            () =>
                new Template(
                    path,
                    root =>
                    {
                        RectTransform.Of(root).Stretch();
                        var slots = new UiNode[kinds.Length];
                        for (int i = 0; i < kinds.Length; i++)
                            slots[i] = Spacer().Named("Slot" + kinds[i]).Sized(165, 112);
                        var panel = Panel(
                                Column(
                                    Spacing.S,
                                    Row(Spacing.M, slots).Height(112),
                                    new LabelNode(textKey, TextStyle.Body)
                                    {
                                        Alignment = UiAlignment.MiddleCenter,
                                    }.Height(30)
                                )
                            )
                            .Pinned(new Vector2(0.5f, 0.5f), new Vector2(0, 45), new Vector2(760, 178))
                            .Build(root.Transform);
                        var tip = panel.AddComponent<LoadingTipAllGuns>();
                        Image Slot(string kind) =>
                            GunPicture(panel.Transform.FindDeep("Slot" + kind)!.SceneObject, "ImgGun" + kind);
                        tip.imgGunAR = Slot("AR");
                        tip.imgGunSG = Slot("SG");
                        tip.imgGunMG = Slot("MG");
                        tip.imgGunSR = Slot("SR");
                    }
                )
        );
    }

    /// <summary>One buyable gun of the shown region: its picture beside its name and what its ability does.</summary>
    static void GunTip(string path, GUN_TYPE type)
    {
        if (Assets.IsRegistered(path))
            return;
        Assets.Register(
            path,
            () =>
                new Template(
                    path,
                    root =>
                    {
                        RectTransform.Of(root).Stretch();
                        var panel = Panel(
                                Row(
                                    Spacing.M,
                                    Spacer().Named("SlotGun").Sized(165, 112),
                                    Column(
                                            Spacing.S,
                                            new LabelNode("", TextStyle.Heading, literal: true)
                                                .Named("GunName")
                                                .Height(30),
                                            new LabelNode("", TextStyle.Body, literal: true)
                                            {
                                                Alignment = UiAlignment.UpperLeft,
                                            }
                                                .Named("GunDesc")
                                                .Fill()
                                        )
                                        .Fill()
                                )
                            )
                            .Pinned(new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(760, 165))
                            .Build(root.Transform);
                        var tip = panel.AddComponent<LoadingTipGun>();
                        tip.gunType = type;
                        tip.isFreeGun = false;
                        tip.imgGun = GunPicture(panel.Transform.FindDeep("SlotGun")!.SceneObject, "ImgGun");
                        tip.txtGunName = panel.Transform.FindDeep("GunName")!.SceneObject.GetComponent<Text>();
                        tip.txtGunDesc = panel.Transform.FindDeep("GunDesc")!.SceneObject.GetComponent<Text>();
                    }
                )
        );
    }

    /// <summary>The head-shot tip beside the picture of the brute it speaks of.</summary>
    static void ZombieTip(string path, string textKey)
    {
        if (Assets.IsRegistered(path))
            return;
        Assets.Register(
            path,
            () =>
                new Template(
                    path,
                    root =>
                    {
                        RectTransform.Of(root).Stretch();
                        var panel = Panel(
                                Row(
                                    Spacing.M,
                                    new IconNode(IconId.Hero) { Colour = Vector4.One }
                                        .Named("ImgZombie")
                                        .Sized(116, 145),
                                    new LabelNode(textKey, TextStyle.Body) { Alignment = UiAlignment.MiddleLeft }
                                        .Named("TxtTip")
                                        .Fill()
                                )
                            )
                            .Pinned(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760, 165))
                            .Build(root.Transform);
                        var tip = panel.AddComponent<LoadingTipZombie>();
                        tip.imgZombie = panel.Transform.FindDeep("ImgZombie")!.SceneObject.GetComponent<Image>();
                        tip.imgZombie!.PreserveAspect = true;
                        tip.imgZombie.Sprite = null; // the brute's picture, or nothing rather than a stand-in
                        FrameHaze(tip.imgZombie);
                        panel.AddComponent<ZombiePictureWait>().Tip = tip;
                    }
                )
        );
    }

    /// <summary>The frame the portrait haze is drawn for, in interface units.</summary>
    const float HazeFrame = 290;

    static readonly Vector4 Sickly = Theme.Rgb(0x8FD14F);

    /// <summary>
    /// A sickly glow round a zombie's portrait and the spores that rise off it. It is drawn for a square frame of
    /// <see cref="HazeFrame"/> units and fitted, late in every frame, to the area the portrait really covers, so
    /// it hugs a tall picture as closely as a square one.
    /// </summary>
    static void FrameHaze(Image portrait)
    {
        var haze = new SceneObject(portrait.SceneObject.World, "Haze");
        haze.Transform.SetParent(portrait.Transform, false);
        var rect = RectTransform.Of(haze);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(HazeFrame, HazeFrame);
        var frame = haze.AddComponent<Game.Shell.Widgets.SceneUtils.VFXScaleWithFrame>();
        frame.BasedWidth = frame.BasedHeight = HazeFrame;

        // A soft halo just outside the picture, and a bright edge along it.
        HazeEdge(haze, "Halo", 14, 0.45f);
        HazeEdge(haze, "Edge", 0, 1f);

        var spores = new SceneObject(haze.World, "Spores");
        spores.Transform.SetParent(haze.Transform, false);
        var at = RectTransform.Of(spores);
        at.AnchorMin = at.AnchorMax = new Vector2(0.5f, 0.02f);
        at.SizeDelta = new Vector2(HazeFrame * 0.9f, 20);
        var motes = spores.AddComponent<UiParticles>();
        motes.Sprite = KitSprites.Glow;
        motes.Rate = 14;
        motes.Lifetime = 2.2f;
        motes.Speed = 110;
        motes.Spread = 60;
        motes.Gravity = new Vector2(0, 30);
        motes.StartSize = 16;
        motes.EndSize = 36;
        motes.StartColor = Theme.WithAlpha(Sickly, 0.7f);
        motes.EndColor = Theme.WithAlpha(Sickly, 0);
        motes.MaxParticles = 32;
        motes.UnscaledTime = true; // the loading screen plays on while time stands still
        motes.RaycastTarget = false;

        // Fitted after each frame's work, so that a new picture, or a new layout, is hugged from the next frame on.
        haze.AddComponent<Game.Shell.Widgets.SceneUtils.UtilBehaviourEvents>()
            .OnLateUpdate.AddCall(
                frame,
                static (f, _) =>
                {
                    var effect = (Game.Shell.Widgets.SceneUtils.VFXScaleWithFrame)f;
                    Game.Shell.Widgets.SceneUtils.VFXScaleWithFrame.ScaleVFXsFrom(
                        effect.SceneObject,
                        effect.Transform.Parent?.SceneObject.GetComponent<Image>()
                    );
                }
            );
    }

    static void HazeEdge(SceneObject haze, string name, float outset, float alpha)
    {
        var o = new SceneObject(haze.World, name);
        o.Transform.SetParent(haze.Transform, false);
        var rect = RectTransform.Of(o);
        rect.Stretch();
        rect.OffsetMin = new Vector2(-outset, -outset);
        rect.OffsetMax = new Vector2(outset, outset);
        var image = o.AddComponent<Image>();
        image.Sprite = KitSprites.PanelEdge;
        image.Type = ImageType.Sliced;
        image.Color = Theme.WithAlpha(Sickly, alpha);
        image.RaycastTarget = false;
    }

    static SceneObject BuildFailure(World world)
    {
        var (root, view) = LoadingTemplates.ViewRoot<LoadingFailedView>(world, nameof(LoadingFailedView));
        view.ViewName = nameof(LoadingFailedView);
        LoadingTemplates.Fullscreen(root, "Dim", Theme.Backdrop);
        var dialog = Dialog(
                "UI_Loading_Failed_Title",
                Column(
                    Spacing.Xl,
                    new LabelNode("", TextStyle.Body, literal: true) { Alignment = UiAlignment.UpperLeft }
                        .Named("Message")
                        .Height(80),
                    Row(Spacing.M, Spacer(), Primary("UI_Ok").Named("OK").Key("Enter"))
                )
            )
            .Build(root.Transform);
        if (dialog.Transform.FindDeep("OK") is { } ok)
            Clicks(ok.SceneObject).AddCall(view, static (v, _) => ((LoadingFailedView)v).OK());
        view.TxtMessage = dialog.Transform.FindDeep("Message")?.SceneObject.GetComponent<Text>();
        return root;
    }
}
