using System.Numerics;
using Corvane.Content;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Places;
using Corvane.Content.Screens.Dialogs;
using Corvane.Desktop;
using Corvane.Engine.Assets;
using Corvane.Engine.Device;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Tutorial;
using Corvane.Framework.Views;
using Corvane.Framework.Views.Widgets;
using Corvane.Game.Hub;
using Corvane.Game.Loading;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Loading.Logo;
using Corvane.Game.Progression;
using Corvane.Game.Screens;
using Corvane.Game.Screens.Dialogs.Downloads;
using Corvane.Game.Screens.Dialogs.Messages;
using Corvane.Game.Screens.Dialogs.Power;
using Corvane.Game.Screens.Dialogs.Rewards;
using Corvane.Game.Screens.Dialogs.Suggestion;
using Corvane.Game.Shell;
using Corvane.Game.Shop;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Drones;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tutorial;
using Corvane.Game.Weapons;

namespace Corvane.Playtest.Commands;

/// <summary>
/// The views sheet: every registered view ("UI/NAME/NAME"), opened over the alley by the real view manager after
/// the hub has started, each filled from the tables the way its callers fill it, one picture per view and size.
/// </summary>
static class ViewSheets
{
    static readonly (int W, int H)[] sizes = [(1280, 800), (1024, 768), (2560, 1080)];

    const int FramesToSettle = 18; // the dialogs ease in over 0.24 s
    const int FramesToSettleTiers = 72; // the quest pass brings its tiers in one after another, 0.075 s apart
    const int MaxBootFrames = 1500;
    const double Step = 1.0 / 60;

    /// <summary>Writes DIR/view-NAME-WxH.png for each view that matches the filter; returns the failures.</summary>
    public static int Write(string dir, string filter, ref int written)
    {
        ContentCatalogue.RegisterAll();
        // The shell's notice views register themselves only for their own sheet so far.
        Content.Screens.Shell.ShellNoticeViews.Register();
        var paths = new List<string>();
        foreach (var path in Assets.RegisteredPaths)
            if (IsViewPath(path))
                paths.Add(path);
        paths.Sort(StringComparer.Ordinal);
        int failed = 0;
        foreach (var (w, h) in sizes)
        {
            var wanted = new List<(string Path, string File)>();
            foreach (var path in paths)
            {
                string file = Path.Combine(dir, $"view-{NameOf(path).ToLowerInvariant()}-{w}x{h}.png");
                if (Path.GetFileName(file).Contains(filter, StringComparison.OrdinalIgnoreCase))
                    wanted.Add((path, file));
            }
            if (wanted.Count == 0)
                continue;
            var run = new SheetRun(wanted);
            string data = Path.Combine(Path.GetTempPath(), "corvane-views-" + Guid.NewGuid().ToString("N"));
            int code = WindowHost.Run(
                run.Setup,
                new WindowOptions
                {
                    Width = w,
                    Height = h,
                    FixedStep = Step,
                    ReadDeviceInput = false,
                    BeforeFrame = run.BeforeFrame,
                    DataFolder = data, // a fresh player each time, and never the player's own save
                }
            );
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException) { }
            foreach (var (_, file) in wanted)
                if (File.Exists(file) && run.Why(file).Length == 0)
                {
                    Console.WriteLine($"gallery: {file}");
                    written++;
                }
                else
                {
                    Console.Error.WriteLine($"gallery: {file} was not written{run.Why(file)}");
                    failed++;
                }
            if (code != 0)
                failed++;
        }
        return failed;
    }

    // "UI/X/X": the view assets of the interface.
    static bool IsViewPath(string path)
    {
        var parts = path.Split('/');
        return parts.Length == 3 && parts[0] == "UI" && parts[1] == parts[2] && parts[1].Length > 0;
    }

    static string NameOf(string path) => path.Split('/')[1];

    /// <summary>Boots the hub, then shows the views one after another, a picture of each once it has settled.</summary>
    sealed class SheetRun((string Path, string File)[] views)
    {
        public SheetRun(List<(string, string)> views)
            : this(views.ToArray()) { }

        readonly Dictionary<string, string> problems = [];
        ViewManager? manager;
        SceneObject? screen;
        int index = -1;
        int wait;
        int bootFrames;
        bool pictureAsked;
        IView? shown;

        public string Why(string file) => problems.TryGetValue(file, out var why) ? ": " + why : "";

        public void Setup(World world)
        {
            // Layout words come from the game's string table from the start, as the game's own boot has it.
            Content.Screens.Shell.ShellScreens.UseGameTexts();
            // A player past the tutorial, whose start-up opens on the main base's alley and its camera, not on the
            // first battle's opening shot.
            Scenes.GameScene.AddTutorialDoneMarker(world);
            SystemInstall.CreateFirstScene(world);
            // The interface root keeps the interface's screen size in step with the window; the views hang from a
            // plain object beside it, so that each view's canvas is a root canvas scaled to the screen.
            screen = InterfaceRoot.Create(world, "Screen");
            world.KeepAlive(screen);
            var root = new SceneObject(world, "Views");
            RectTransform.Of(root);
            world.KeepAlive(root);
            manager = root.AddComponent<ViewManager>();
        }

        public bool BeforeFrame(World world)
        {
            if (index < 0)
            {
                // Start-up has finished once the hub is up and the loading screen has brought in the main base's
                // scene: the views are seen as a player sees them, over the alley and not over the loading screen.
                bool ready =
                    MainGame.Instance is { IsAlreadyInit: true }
                    && ViewManager.GetInstance() is not null
                    && LoadingScreen.Instance is { IsLoading: false, LoadedSceneRoot: not null };
                if (!ready && ++bootFrames < MaxBootFrames)
                    return true;
                index = 0;
                LoadingScreen.Instance?.SceneObject.SetActive(false);
                BootLogo.Current?.SetActive(false);
                if (Camera.Main is null)
                    Backdrop(world);
                // The game's own view manager, once start-up has made one, is the one the views open on; the
                // start-up screens leave it, so that each view is seen over the scene alone.
                manager = ViewManager.GetInstance() ?? manager;
                foreach (var layer in (ViewLayerType[])[ViewLayerType.Background, ViewLayerType.Main])
                    manager!.ClearAllView(layer);
                Open(world);
                return true;
            }
            if (pictureAsked)
            {
                // The picture was taken at the end of the last frame; close the view and open the next.
                pictureAsked = false;
                Clear();
                index++;
                if (index >= views.Length)
                    return false;
                Open(world);
                return true;
            }
            if (--wait > 0)
                return true;
            // A view that closed itself while it settled would leave a picture of the scene alone.
            if (shown is not null && manager!.GetCurrentView(LayerOf(views[index].Path)) != shown)
                problems[views[index].File] = "it closed itself before its picture";
            WindowHost.RequestScreenshot(views[index].File);
            pictureAsked = true;
            return true;
        }

        void Open(World world)
        {
            var (path, file) = views[index];
            wait = path == QuestPassView.Path ? FramesToSettleTiers : FramesToSettle;
            try
            {
                shown = null;
                if (!Fill(path, manager!, screen!))
                    problems[file] = "the view manager did not open it";
                else if (path != ToolTipView.Path) // the tooltip is an overlay kept across pushes, not the top view
                    shown = manager!.GetCurrentView(LayerOf(path));
            }
            catch (Exception e)
            {
                problems[file] = e.Message;
            }
        }

        void Clear()
        {
            // Every layer: a view of the Background or Main layer (the logo, the splash) would stay behind the next.
            for (var layer = ViewLayerType.Background; layer <= ViewLayerType.Topmost; layer++)
                manager!.ClearAllView(layer);
            BootLogo.Current?.SetActive(false);
            if (StoryTellerManager.StoryIsPlaying)
                StoryTellerManager.Instance?.SkipStory();
            // The tooltip is an overlay that outlives the pushes: its open hint would hang over the next view.
            ToolTipView.Existing?.DeactiveAllToolTip();
            GameSuggestionView.Instance?.HideMessage();
            if (suggestionTarget is { } target)
                target.World.DestroyImmediate(target);
            suggestionTarget = null;
            manager!.ClearAllView(ViewLayerType.Topmost);
        }
    }

    /// <summary>Opens a view as its callers do, with data from the tables; false when it did not open.</summary>
    static bool Fill(string path, ViewManager manager, SceneObject screen)
    {
        var session = UISystem.Instance.GetSession();
        var guns = GunConfig.Instance?.Index_GunName.Values.ToArray() ?? [];
        GunConfigData Gun(GUN_TYPE kind) =>
            guns.FirstOrDefault(g => g.GunType == kind && g.index > 0, guns.FirstOrDefault());
        switch (path)
        {
            case MainGame.DialogMessagePath:
                MainGame.ShowDialogInfo(DIALOG_INFO_CODE.ServerBusy);
                return manager.GetCurrentView(ViewLayerType.Topmost) is DialogMessageView;
            case DialogMessageActionView.Path:
                if (manager.PushView(path, ViewLayerType.Top) is not DialogMessageActionView confirm)
                    return false;
                confirm.TxtTitle!.Value = ViewTemplate.Words("OFFER_STARTER_PACK_TITLE").ToUpperInvariant();
                confirm.TxtBody!.Value = ViewTemplate.Words("Offer_Miss_Starter_Body");
                confirm.TxtBtnOK!.Value = ViewTemplate.Words("UI_Weapon_51");
                confirm.TxtBtnCancel!.Value = ViewTemplate.Words("UI_Weapon_49");
                confirm.IsCloseOnOK = confirm.IsCloseOnCancel = true;
                return true;
            case LoadoutUIView.Path:
                session.SetSession(BaseView.KeyOf(UI_SESSION_NAME.LOADOUT_UI_MISSION), 1002001);
                session.SetSession(
                    BaseView.KeyOf(UI_SESSION_NAME.LOADOUT_UI_MODE),
                    Corvane.Game.Utils.LoadoutMissionType.AR_Double
                );
                return manager.PushView(path, ViewLayerType.Navigation) is LoadoutUIView;
            case DialogNetWorkErrorView.Path:
                DialogNetWorkErrorView.ShowFromAnywhere("", "UI_Error_Offline");
                return manager.GetCurrentView(ViewLayerType.Topmost) is DialogNetWorkErrorView;
            case DialogRewardsReceivedView.Path:
                DialogRewardsReceivedView.ShowDialog([
                    new GeneralResourceData
                    {
                        GameType = GAME_TYPE.RESOURCE_TYPE,
                        ResourceName = "GOLD",
                        Quantity = 2500,
                    },
                    new GeneralResourceData
                    {
                        GameType = GAME_TYPE.RESOURCE_TYPE,
                        ResourceName = "GRENADE",
                        Quantity = 3,
                    },
                    new GeneralResourceData
                    {
                        GameType = GAME_TYPE.GUN_NAME,
                        ResourceName = Gun(GUN_TYPE.SNIPER_RIFLE).GunName,
                        Quantity = 1,
                    },
                    new GeneralResourceData
                    {
                        GameType = GAME_TYPE.DRONE_FRAGMENT,
                        ResourceName = (ConfigDrone.Instance?.Index_ID.Keys.FirstOrDefault() ?? 1).ToString(
                            System.Globalization.CultureInfo.InvariantCulture
                        ),
                        Quantity = 5,
                    },
                    new GeneralResourceData
                    {
                        GameType = GAME_TYPE.GAME_PASS,
                        ResourceName = "HeroPass",
                        Quantity = 1,
                    },
                ]);
                return manager.GetCurrentView(ViewLayerType.Top) is DialogRewardsReceivedView;
            case GameSuggestionView.Path:
                return PointAtTarget(manager, screen);
            case Corvane.Game.Screens.HeroForHire.DialogUnlockHeroCompleteView.Path:
                // As a quest pass reward announces a hero: the region 2 hero.
                session.SetSession(Corvane.Game.Screens.HeroForHire.DialogUnlockHeroCompleteView.SessionKey, "Hale");
                return manager.PushView(path, ViewLayerType.Top) is not null;
            case Corvane.Game.Screens.HeroForHire.DialogUnlockHeroSkinView.Path:
                session.SetSession(
                    Corvane.Game.Screens.HeroForHire.DialogUnlockHeroSkinView.SessionKey,
                    "Hale_Frostline"
                );
                return manager.PushView(path, ViewLayerType.Top) is not null;
            case WeaponUIView.Path:
                WeaponUIFunctions.OpenFromMainBase();
                break;
            case "UI/Top/Top":
                // The top bar is seen over the main base, as the splash's procedure puts them.
                manager.ChangeView(MainBaseUIView.Path, ViewLayerType.Navigation);
                break;
            case Framework.Actions.Commands.CmdQuestion.DefaultTemplate:
                // As the settings' account reset asks.
                return manager.PushQuestion(Localised("UI_Settings_ResetQuestion"), ViewLayerType.Top, path)
                    is not null;
            case Framework.Actions.Commands.CmdMessage.DefaultTemplate:
                // As the main base's mailbox tells an offline player.
                return manager.PushMessage(Localised("Event_Check_Internet_Download"), ViewLayerType.Top, path)
                    is not null;
            case BootLogo.TemplatePath:
                // The boot logo is not a view on a layer: start-up shows the one object it made.
                if (BootLogo.Current is not { } logo)
                    return false;
                logo.SetActive(true);
                return true;
            case ToolTipView.Path:
                // A gun's tooltip, as a reward card asks for it: the player has just tapped a card mid-screen. The
                // pointer reaches the input at the next frame, so the tooltip opens again there.
                if (manager.SceneObject.World.GetService<InputDevice>() is { } input)
                {
                    var screenSize = Screen.Of(manager.SceneObject.World);
                    input.SetPointer(new Vector2(screenSize.Width * 0.4f, screenSize.Height * 0.55f), Vector2.Zero);
                }
                string tipGun = Gun(GUN_TYPE.SNIPER_RIFLE).GunName;
                ToolTipView.ShowToolTip(GAME_TYPE.GUN_NAME, tipGun, TOOL_TIP_TYPE.GENERAL_GAME_ITEM);
                manager.StartRoutine(ShowGunTip(tipGun));
                return ToolTipView.Existing is { } tip && tip.SceneObject.ActiveInHierarchy;
            case LoadingFailureNotice.MessagePath:
                // As a scene change that could not bring its bundles shows it.
                LoadingFailureNotice.Show(LoadingScreen.FailureTextKey);
                return manager.GetCurrentView(ViewLayerType.Top) is LoadingFailedView;
            case DialogNotEnoughPowerView.Path:
                if (manager.PushView(path, ViewLayerType.Top) is not DialogNotEnoughPowerView power)
                    return false;
                var mission = ConfigMission.Instance?.Index_Id.Values.FirstOrDefault(m =>
                    m.MissionType == MissionType.Main_AR
                );
                power.Init(MainGame.StringFormatManual(mission?.RequiredPower ?? 0), mission?.Id ?? 0);
                return true;
            case DialogAssets.LowPower:
                session.SetSession(nameof(UI_SESSION_NAME.DIALOG_LOW_POWER_TEXT_REQUIRED_POWER), "12,500");
                break;
            case "UI/DialogGunRequired/DialogGunRequired":
                var sniper = Gun(GUN_TYPE.SNIPER_RIFLE);
                CampaignMissionsView.CurIDRegion = Math.Max(1, sniper.Region);
                session.SetSession(nameof(UI_SESSION_NAME.WEAPON_UI_GUN_NAME_SHOW), sniper.GunName);
                break;
            case DialogConfirmBuyWeaponView.Path:
                // As the gun-required dialog opens it: the gun named in the session, then the push.
                session.SetSession(nameof(UI_SESSION_NAME.WEAPON_UI_GUN_NAME_SHOW), Gun(GUN_TYPE.SNIPER_RIFLE).GunName);
                break;
            case "UI/DialogGunBuyComplete/DialogGunBuyComplete":
                session.SetSession(nameof(UI_SESSION_NAME.UNLOCK_NEW_GUN), Gun(GUN_TYPE.MACHINE_GUN).GunName);
                break;
            case "UI/DialogDownloadingCDN/DialogDownloadingCDN":
                // Shown part-way, as a player sees it while a download runs: the dialog is filled with the bundles
                // of a gun purchase but the download is not started, since here it could only fail and close it.
                if (manager.PushView(path, ViewLayerType.Top) is not DialogDownloadingCDNView downloading)
                    return false;
                var kind = CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_BUY_GUN;
                downloading.cdnDownloadType = kind;
                var bundles = CDNDownloadBundlesController.Instance?.Pub_GetRegisteredBundles(kind) ?? [];
                if (downloading.CDNDownloadUIController is { } bar)
                {
                    bar.Pub_SetBundlesAndInitUI(kind, bundles);
                    bar.Pub_ContinueDownloading(); // the bar and its sizes, without a download behind them
                }
                return true;
            case "UI/DialogDownloadCDNFail/DialogDownloadCDNFail"
            or "UI/DialogWarningFullStorage/DialogWarningFullStorage"
            or "UI/DialogWarningMobileData/DialogWarningMobileData":
                session.SetSession(
                    nameof(UI_SESSION_NAME.CDN_DOWNLOADING_UI_TYPE),
                    CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_BUY_GUN
                );
                break;
            case DayAfterDaySystem.RewardReceivedPath:
                // As a claimed day announces what it paid: the first week's first and seventh days.
                if (
                    DayAfterDaySystem.Instance is not { } days
                    || ConfigDailyLoginReward.Instance?.Group_indexWeek.Values.FirstOrDefault()
                        is not { Length: > 0 } week
                )
                    return false;
                days.LastRewardReceived.Clear();
                days.LastRewardReceived.Add(week[0]);
                days.LastRewardReceived.Add(week[^1]);
                break;
            case StoryTellerManager.TemplatePath:
                // The story at the start of the second main mission, as its loadout's Start plays it.
                if (StoryTellerManager.Instance is not { } stories)
                    return false;
                stories.PlayStory("story_1002002_start", null);
                return true;
            case DialogSuggestionResourceIAPView.Path:
                // As a hero's price opens it for a player short of gold.
                DialogSuggestionResourceIAPView.ShowDialog(RESOURCE_TYPE.GOLD, 2500, "Gallery", null);
                return manager.GetCurrentView(ViewLayerType.Top) is DialogSuggestionResourceIAPView;
            case IAPResultView.Path:
                // After a gold pack's purchase: what it gave.
                session.SetSession(BaseView.KeyOf(UI_SESSION_NAME.IAP_LAST_PRODUCT_ID), "corvane.gold.1200");
                break;
            case DialogRegionAllItemOfferView.Path:
                return DialogRegionAllItemOfferView.ShowDialog(1) is not null;
            case DialogPiggyBankView.Path:
                // A bank half full, past its mark: the buyable state.
                if (Corvane.Game.Player.UserData.SINGLE.Value is { } single)
                {
                    single.PiggyBankId = 1;
                    single.PiggyBankGoldToUnlock = 300;
                    single.PiggyBankMaxGold = 1000;
                    single.PiggyBankGoldStacked = 640;
                    single.PiggyBankFirstNotified = true;
                }
                break;
            case DialogBuyDroneCompleteView.Path:
                session.SetSession(DialogBuyDroneCompleteView.SessionKey, 2);
                break;
            case DialogAssets.FindPart:
                var drone = ConfigDrone.Instance?.Index_ID.Keys.FirstOrDefault() ?? 1;
                session.SetSession(
                    nameof(UI_SESSION_NAME.GENERAL_RESOURCE_DATA),
                    new GeneralResourceData
                    {
                        GameType = GAME_TYPE.DRONE_FRAGMENT,
                        ResourceName = drone.ToString(System.Globalization.CultureInfo.InvariantCulture),
                        Quantity = 5,
                    }
                );
                break;
        }
        return manager.PushView(path, LayerOf(path)) is not null;
    }

    static string Localised(string key) =>
        Corvane.Game.Localisation.LocalizationManager.Instance?.GetLocalizedValue(key) ?? key;

    static ViewLayerType LayerOf(string path) =>
        path switch
        {
            MainGame.DialogMessagePath or DialogNetWorkErrorView.Path or GameSuggestionView.Path or ToolTipView.Path =>
                ViewLayerType.Topmost,
            SplashView.Path => ViewLayerType.Main,
            MainBaseUIView.Path or WeaponUIView.Path or CampaignMissionsView.Path or LoadoutUIView.Path =>
                ViewLayerType.Navigation,
            SettingMainMenuView.Path => ViewLayerType.Navigation,
            MailBoxView.Path => ViewLayerType.Navigation,
            _ => ViewLayerType.Top,
        };

    /// <summary>A button on a panel for the suggestion arrow to point at, from below.</summary>
    // The button the suggestion sheet points at; it goes with the suggestion.
    static SceneObject? suggestionTarget;

    static bool PointAtTarget(ViewManager manager, SceneObject screen)
    {
        var target = new Content.Kit.Interface.ButtonNode(ButtonStyle.Primary, ViewTemplate.Words("UI_OK"), null)
            .Pinned(new Vector2(0.5f, 0.45f), Vector2.Zero, new Vector2(240, 60))
            .Build(screen.Transform);
        suggestionTarget = target;
        var overlay = GameSuggestionView.Instance;
        if (overlay is null)
            return false;
        var presenter = target.AddComponent<ViewPresenter>();
        // The target's corners are known once the interface has been laid out, a frame later.
        manager.StartRoutine(Point(overlay, presenter));
        return true;
    }

    static System.Collections.IEnumerator ShowGunTip(string gun)
    {
        yield return null;
        ToolTipView.ShowToolTip(GAME_TYPE.GUN_NAME, gun, TOOL_TIP_TYPE.GENERAL_GAME_ITEM);
    }

    static System.Collections.IEnumerator Point(GameSuggestionView overlay, ViewPresenter target)
    {
        yield return Wait.Frames(2);
        overlay.ShowArrow(ArrowStep(), target, default, ArrowPosition.Down, RenderMode.ScreenSpaceOverlay, 20);
    }

    static ITutorial ArrowStep()
    {
        var node = new Corvane.Framework.Tutorial.NodeData.TutorialData { ID = "GallerySuggestion" };
        node.SetData("ShowArrow", "True");
        return new Corvane.Framework.Tutorial.Tutorial(null, node);
    }

    /// <summary>The alley behind the menus, seen from the main base's view.</summary>
    static void Backdrop(World world)
    {
        PlaceAssets.Register();
        var eye = new SceneObject(world, "Camera") { Tag = Camera.MainCameraTag };
        world.KeepAlive(eye);
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 50;
        camera.FarClip = 300;
        if (Assets.Load<Content.Kit.Places.Place>(PlaceAssets.Alley) is not { } alley)
            return;
        var place = alley.Build(world, 1);
        eye.Transform.Position = new Vector3(-2.2f, 2.6f, -4.5f);
        eye.Transform.LookAt(new Vector3(1.5f, 1.6f, 12));
        _ = place;
    }
}
