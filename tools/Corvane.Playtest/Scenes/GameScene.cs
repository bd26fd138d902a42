using System.Globalization;
using Corvane.Desktop;
using Corvane.Engine.Scenes;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Loading;
using Corvane.Game.Localisation;
using Corvane.Game.Player;
using Corvane.Game.Screens;
using Corvane.Game.Shell;
using Corvane.Game.Storage;

namespace Corvane.Playtest.Scenes;

/// <summary>
/// The game itself, started as the executable starts it. Its values are read-only views of the running game:
/// the loading state and the saved player data, so a script can check what survives a restart.
/// </summary>
sealed class GameScene : PlaytestScene
{
    public const string SceneName = "game";

    public override string Name => SceneName;

    public override void Build(World world, ulong seed)
    {
        GameBoot.Start(world);
        Scripts.AdsSteps.Install(world);
        Scripts.EnemyWatch.Install(world);
        Scripts.KillCameraWatch.Install(world);
        Scripts.RunnerWatch.Install(world);
        Scripts.DroneWatch.Install(world);
        if (tutorialDone)
            AddTutorialDoneMarker(world);
        if (developerOn)
            AddDeveloperMarker(world);
        if (popupsOff)
            AddPopupBlocker(world);
        if (screenSize is { } size)
            Engine.Device.Screen.Of(world).Resize(size.Width, size.Height);
    }

    // Set by the script step "screen WxH"; every later start of the game in this run lays out for that screen.
    static (int Width, int Height)? screenSize;

    /// <summary>Lays the game out for a screen of that size, now and at every later start.</summary>
    public static void SetScreenSize(World world, (int Width, int Height) size)
    {
        screenSize = size;
        Engine.Device.Screen.Of(world).Resize(size.Width, size.Height);
    }

    // Set by the script step "popups off"; every later start of the game in this run holds the scheduled popups back.
    static bool popupsOff;

    /// <summary>Holds every scheduled popup back, now and at every later start, for scripts about something else.</summary>
    public static void SwitchPopupsOff(World world)
    {
        popupsOff = true;
        AddPopupBlocker(world);
    }

    static void AddPopupBlocker(World world)
    {
        var o = new SceneObject(world, "PopupsOff");
        world.KeepAlive(o);
        o.AddComponent<Game.Shop.PopupBlocker>();
    }

    // Set by the script step "developer on"; every later start of the game in this run has the developer setting on.
    static bool developerOn;

    /// <summary>Whether the script has switched the developer setting on.</summary>
    internal static bool IsDeveloperOn => developerOn;

    /// <summary>Back to a run without the developer setting (for tests of what it guards).</summary>
    internal static void SwitchDeveloperOff() => developerOn = false;

    /// <summary>Switches the developer setting on once the hub exists, now and at every later start.</summary>
    public static void SwitchDeveloperOn(World world)
    {
        developerOn = true;
        AddDeveloperMarker(world);
    }

    static void AddDeveloperMarker(World world)
    {
        var o = new SceneObject(world, "DeveloperOn");
        world.KeepAlive(o);
        o.AddComponent<DeveloperMarker>();
    }

    sealed class DeveloperMarker : Behaviour
    {
        protected override void Update()
        {
            if (MainGame.Instance is not { } game)
                return;
            game.UseCheat = true;
            SceneObject.World.Destroy(SceneObject);
        }
    }

    // Set by the script step "tutorial done"; every later start of the game in this run counts the tutorial as done.
    static bool tutorialDone;

    /// <summary>Whether the script has asked for a player who has finished the tutorial.</summary>
    internal static bool IsTutorialDone => tutorialDone;

    /// <summary>
    /// Plays on as a player who has finished the main tutorial: the saved checkpoint becomes "FinishTutorial" as
    /// soon as the player's settings exist (before the start-up screen routes), now and at every later start.
    /// </summary>
    public static void MarkTutorialDone(World world)
    {
        tutorialDone = true;
        if (MainGame.Instance is not null)
            AddTutorialDoneMarker(world);
    }

    internal static void AddTutorialDoneMarker(World world)
    {
        var o = new SceneObject(world, "TutorialDone");
        world.KeepAlive(o);
        o.AddComponent<TutorialDoneMarker>();
    }

    sealed class TutorialDoneMarker : Behaviour
    {
        protected override void Update()
        {
            if (UserData.SETTING.Value is not { } settings)
                return;
            settings.AllTutorialCheckpoints[(int)Game.Tutorial.FlowTutorialCondition.New140MainTutorial] = Game.Tutorial
                .QlTutorialManager
                .CheckPointFinishTutorial;
            settings.CheckPointTutorial = Game.Tutorial.QlTutorialManager.CheckPointFinishTutorial;
            settings.IsTutorialComplete = true;
            UserData.SETTING.Raise();
            if (MainGame.Instance is not null)
                MainGame.TutorialSaveAllWrap();
            SceneObject.World.Destroy(SceneObject);
        }
    }

    static int ClaimsNotDue()
    {
        int count = 0;
        foreach (var row in World.CurrentOrNull?.FindObjectsOfType<Game.Progression.DailyQuestItemMono>() ?? [])
            if (
                row.SceneObject.ActiveInHierarchy
                && row.BtnClaim is { } claim
                && claim.SceneObject.ActiveInHierarchy
                && row.State != Game.Progression.DAILY_QUEST_STATE.COMPLETED
            )
                count++;
        return count;
    }

    public override IEnumerable<(string Key, string Value)> Values()
    {
        yield return ("percent", Number(LoadingScreen.PercentLoad));
        yield return ("scene", MainGame.CurSceneName ?? "");
        yield return ("user_id", UserData.SINGLE.Value?.UserGameID ?? "");
        yield return ("language", (UserData.SINGLE.Value?.LangCurrent ?? LANGUAGE.NONE).ToString());
        yield return ("language.marked", MarkedLanguages());
        yield return ("country", UserData.SINGLE.Value?.CountryAutoDetect ?? "");
        yield return ("culture", MainGame.Instance?.CultureInfoData?.Name ?? "");
        yield return ("gold", Number(UserStorage.Get(RESOURCE_TYPE.GOLD)));
        yield return ("music", SettingDataStatic.IsSoundMusicOn ? "on" : "off");
        yield return ("fog", Fog());
        // A block layer takes every click (a screen changing, a procedure, an animation), and the control that a
        // press caught by one is kept for.
        var layers = Framework.Views.ViewManager.GetInstance();
        yield return (
            "views.blocked",
            layers?.IsInputBlocked() == true || layers?.IsBlockEventForTutorial() == true ? "1" : "0"
        );
        yield return ("views.held_click", layers?.HeldClickTarget?.Name ?? "");
        var tutorial = Game.Tutorial.QlTutorialManager.Instance;
        yield return ("tutorial.complete", tutorial is { IsTutorialComplete: true } ? "true" : "false");
        yield return ("tutorial.step", tutorial?.GetCurITutorial()?.GetID() ?? "");
        yield return (
            "tutorial.waits_click",
            tutorial?.GetCurITutorial()
                is Framework.Tutorial.ClickButtonTutorial { State: Framework.Tutorial.ClickTutorialState.WaitClick }
                ? "true"
                : "false"
        );
        // The ring round the control a lesson points at: the effect it draws with, its clock (on real time, in
        // thousandths) and how far its fade-in has come (hundredths).
        var ringMaterial = World
            .Current.FindFirstObjectOfType<Framework.Tutorial.TimeUnscaleMaterial>()
            ?.UnscaleTimeMaterial;
        yield return ("tutorial.ring_effect", ringMaterial?.ShaderName ?? "");
        yield return (
            "tutorial.ring_clock",
            Number((int)MathF.Round((ringMaterial?.GetFloat("_TimeUnscale") ?? 0) * 1000))
        );
        yield return ("tutorial.ring_alpha", Number((int)MathF.Round((ringMaterial?.GetColor("_Color").W ?? 0) * 100)));
        // How dark the lesson's shade round its cut-out is drawn, in whole percent: 0 while it is hidden.
        var hole = Framework.Tutorial.DefaultTutorialFactory.Hole;
        yield return (
            "tutorial.shade",
            Number(
                hole is { SceneObject.ActiveInHierarchy: true }
                    ? (int)
                        MathF.Round(
                            hole.BackgroundColor.W
                                * (hole.SceneObject.GetComponent<Engine.UI.CanvasGroup>()?.Alpha ?? 1)
                                * 100
                        )
                    : 0
            )
        );
        // The tutorial's hold on the battle's aim, as the hero's controls read it.
        yield return ("tutorial.locked", tutorial is { IsLockByTutorial: true } ? "true" : "false");
        yield return ("tutorial.checkpoint", UserData.SETTING.Value?.CheckPointTutorial ?? "");
        // The reward written on the row of the button that the lesson shows (a quest's CLAIM), digits only.
        yield return ("tutorial.target_reward", TargetRowReward(tutorial?.GetCurITutorial()));
        // How far, in whole pixels, the lit copy of the button a lesson shows stands from the real button's place in
        // its screen (the place it keeps while hidden); empty while no copy stands.
        yield return ("tutorial.copy_drift", CopyDrift(tutorial?.GetCurITutorial()));
        // How far, in whole pixels, the farthest arrow on screen stands from that copy: an arrow bobs at the copy's
        // edge, so one far off points at something else. Empty while no copy or no arrow shows.
        yield return ("tutorial.arrow_gap", ArrowGap(tutorial?.GetCurITutorial()));
        // The tutorial view is open and drawn (a lesson gives way to the battle's pause panel).
        var lesson = Game.Tutorial.TutorialView.IsShowing
            ? World.Current.FindFirstObjectOfType<Game.Tutorial.TutorialView>()
            : null;
        yield return (
            "tutorial.lesson_shown",
            lesson is not null && lesson.SceneObject.GetComponent<Engine.UI.CanvasGroup>() is not { Alpha: <= 0 }
                ? "true"
                : "false"
        );
        // Whether the lesson view's own words draw under the shade round the button it shows, and whether the arrow
        // that points the button out draws over those words; empty while either is not drawn.
        var (wordsShaded, arrowOverWords) = LessonDrawOrder(lesson);
        yield return ("tutorial.words_shaded", wordsShaded);
        yield return ("tutorial.arrow_over_words", arrowOverWords);
        // Every message box that a lesson shows lies wholly on the screen (none shown reads as true).
        yield return ("tutorial.message_inside", MessagesInside() ? "true" : "false");
        yield return (
            "tutorial.panels",
            Number(World.CurrentOrNull?.FindObjectsOfType<Game.Tutorial.TutorialView>().Length ?? 0)
        );
        yield return (
            "tutorial.main_checkpoint",
            Game.Tutorial.QlTutorialManager.GetCheckpoint(Game.Tutorial.FlowTutorialCondition.New140MainTutorial)
        );
        yield return (
            "tutorial.suggest",
            tutorial is { ShowingSuggest: true, LastShowSuggestTarget: { } target } ? target.SceneObject.Name : ""
        );
        // The daily quest rows that show a CLAIM while their quest is not waiting to be claimed (already paid).
        yield return ("quests.claim_not_due", Number(ClaimsNotDue()));
        yield return ("sensitivity", Number(SettingDataStatic.SlideSensitivity));
        yield return ("graphics", SystemInstall.Performance.ToString());
        yield return ("cash", Number(UserStorage.Get(RESOURCE_TYPE.CASH)));
        yield return ("missions.won", Number(UserData.MISSION.Value?.MissionFinished.Count ?? 0));
        foreach (var value in WeaponValues())
            yield return value;
        foreach (var value in Scripts.StoreSteps.Values(World.Current))
            yield return value;
        foreach (var value in Scripts.PassSteps.Values(World.Current))
            yield return value;
        foreach (var value in ArtValues())
            yield return value;
        foreach (var value in HeroValues())
            yield return value;
        yield return ("loading", LoadingScreen.Instance?.IsLoading == true ? "true" : "false");
        // The menu screens' full-screen fade (FADING or HIDE) and the screens the loading screen has preloaded.
        yield return ("fade", Game.Shell.AutoFadeView.Instance?.CurState.ToString() ?? "");
        yield return ("ui_cached", Number(Game.Shell.CacheUILoad.Instance?.ListObjUICache.Count ?? 0));
        yield return ("battle", MainGame.IsBattle ? "true" : "false");
        var views = ViewManager.GetInstance();
        var splash = views?.GetCurrentView(ViewLayerType.Main) as SplashView;
        yield return ("started", splash?.IsStarted == true ? "true" : "false");
        yield return ("view.main", views?.GetCurrentView(ViewLayerType.Main)?.GetViewName() ?? "");
        yield return ("view.navigation", views?.GetCurrentView(ViewLayerType.Navigation)?.GetViewName() ?? "");
        yield return ("view.top", views?.GetCurrentView(ViewLayerType.Top)?.GetViewName() ?? "");
        var openings = World.CurrentOrNull?.FindObjectsOfType<Game.Battle.TimelineInScene_1002001>();
        yield return ("battle.opening", openings is { Length: > 0 } ? openings[^1].StateSlowMotion.ToString() : "");
        yield return ("top.power", Game.Shell.TopTotalPower.Instance?.TotalPowerChangeNotice?.TxtPowerCur?.Value ?? "");
        // The balances as the top bar writes them (digits only; empty while no top bar shows them).
        var topBar = Game.Shell.TopView.CurrentTop?.MainBaseTopMono;
        yield return ("top.cash", ShownDigits(topBar?.Cash?.Text));
        yield return ("top.gold", ShownDigits(topBar?.Gold?.Text));
        // The rewards that the battle's result panel shows, by resource, once their numbers have counted up.
        foreach (var (kind, amount) in ResultRewardsShown())
            yield return ("result.reward." + kind, amount);
        foreach (var value in Scripts.BattleSteps.Values())
            yield return value;
        foreach (var value in Scripts.StoryValues.Values())
            yield return value;
        foreach (var value in Scripts.EnemyWatch.Values())
            yield return value;
        foreach (var value in Scripts.KillCameraWatch.Values())
            yield return value;
        foreach (var value in Scripts.RunnerWatch.Values())
            yield return value;
        foreach (var value in Scripts.DroneWatch.Values())
            yield return value;
        foreach (var value in Scripts.OnlineValues.Values())
            yield return value;
        foreach (var value in Scripts.OfferValues.Values())
            yield return value;
        foreach (var value in Scripts.AnalyticsValues.Values())
            yield return value;
    }

    /// <summary>The languages whose button in the open language list wears its mark, in list order.</summary>
    // The list's done button is an element too, whose edge always shows; it names no language.
    static string MarkedLanguages()
    {
        var marked = new List<string>();
        if (World.Current is { } world)
            foreach (var element in world.FindObjectsOfType<Corvane.Game.Localisation.LanguageElement>())
                if (
                    element.lang != Corvane.Game.Hub.LANGUAGE.ACCEPT
                    && element.imgBorder is { Color.W: > 0 } border
                    && border.SceneObject.ActiveInHierarchy
                )
                    marked.Add(element.lang.ToString());
        return string.Join(";", marked);
    }

    static bool MessagesInside()
    {
        if (World.CurrentOrNull is not { } world)
            return true;
        foreach (var box in world.FindObjectsOfType<Framework.Tutorial.TutorialDialogMsg>())
        {
            if (!box.SceneObject.ActiveInHierarchy || box.GetComponent<Engine.UI.RectTransform>() is not { } rect)
                continue;
            var root = rect;
            while (root.Transform.Parent?.SceneObject.GetComponent<Engine.UI.RectTransform>() is { } up)
                root = up;
            var screen = root.GetWorldCorners();
            var corners = rect.GetWorldCorners();
            const float Slack = 1; // pixels
            foreach (var c in corners)
                if (
                    c.X < screen[0].X - Slack
                    || c.X > screen[2].X + Slack
                    || c.Y < screen[0].Y - Slack
                    || c.Y > screen[2].Y + Slack
                )
                    return false;
        }
        return true;
    }

    static string TargetRowReward(Framework.Tutorial.ITutorial? step)
    {
        if (step is not Framework.Tutorial.ClickButtonTutorial { Presenter: { } real } || !real)
            return "";
        for (var t = real.Transform.Parent; t is not null; t = t.Parent)
            if (t.FindDeep("TxtReward")?.SceneObject.GetComponent<Engine.UI.Text>() is { } reward)
                return ShownDigits(reward);
        return "";
    }

    static string CopyDrift(Framework.Tutorial.ITutorial? step)
    {
        if (
            step is not Framework.Tutorial.ClickButtonTutorial { Presenter: { } real, FakeButton: { } copy }
            || !real
            || !copy
            || copy.GetComponent<Engine.UI.RectTransform>() is not { } copyRect
        )
            return "";
        var place = real.SceneObject.ActiveInHierarchy ? real.SceneObject : null;
        if (place is null && real.Transform.Parent is { } row)
            for (int i = 0; i < row.ChildCount; i++)
                if (
                    row.GetChild(i).SceneObject is { ActiveInHierarchy: true } child
                    && child.Name == real.SceneObject.Name + " (place)"
                )
                    place = child;
        if (
            place?.GetComponent<Engine.UI.RectTransform>() is not { } placeRect
            || Engine.UI.UiSystem.ScreenCenter(copyRect) is not { } at
            || Engine.UI.UiSystem.ScreenCenter(placeRect) is not { } home
        )
            return "";
        return Number((int)MathF.Round(System.Numerics.Vector2.Distance(at, home)));
    }

    // Read from the last frame's drawing: what draws later stands over what drew before.
    static (string WordsShaded, string ArrowOverWords) LessonDrawOrder(Game.Tutorial.TutorialView? lesson)
    {
        Engine.Scenes.SceneObject? words = null;
        if (lesson is not null)
            foreach (var group in lesson.ArrGOGroup)
                if (group is { ActiveInHierarchy: true })
                    words = group;
        if (words is null || World.Current.GetService<Engine.UI.UiSystem>() is not { } ui)
            return ("", "");
        int box = -1;
        foreach (var g in words.GetComponentsInChildren<Engine.UI.Graphic>())
            if (g.DrawnInFrame == ui.DrawFrame)
                box = box < 0 ? g.DrawnAt : Math.Min(box, g.DrawnAt);
        if (box < 0)
            return ("", "");
        string shaded = "";
        var hole = Framework.Tutorial.DefaultTutorialFactory.Hole;
        if (
            hole is { SceneObject.ActiveInHierarchy: true, TargetActive: true, backgroundImage: { } dim }
            && dim.DrawnInFrame == ui.DrawFrame
        )
            shaded = dim.DrawnAt > box ? "true" : "false";
        string arrowOver = "";
        foreach (var dialog in World.Current.FindObjectsOfType<Framework.Tutorial.TutorialDialog>())
            if (
                dialog.ShownArrow is { ActiveInHierarchy: true } arrow
                && arrow.GetComponent<Engine.UI.Graphic>() is { } a
                && a.DrawnInFrame == ui.DrawFrame
            )
                arrowOver = a.DrawnAt > box ? "true" : "false";
        return (shaded, arrowOver);
    }

    static string ArrowGap(Framework.Tutorial.ITutorial? step)
    {
        if (
            step is not Framework.Tutorial.ClickButtonTutorial { FakeButton: { } copy }
            || !copy
            || copy.GetComponent<Engine.UI.RectTransform>() is not { } copyRect
            || Engine.UI.UiSystem.ScreenBounds(copyRect) is not { } target
            || World.CurrentOrNull is not { } world
        )
            return "";
        float farthest = -1;
        foreach (var dialog in world.FindObjectsOfType<Framework.Tutorial.TutorialDialog>())
            if (
                dialog.ShownArrow is { ActiveInHierarchy: true } arrow
                && arrow.GetComponent<Engine.UI.RectTransform>() is { } arrowRect
                && Engine.UI.UiSystem.ScreenBounds(arrowRect) is { } r
            )
            {
                float dx = MathF.Max(0, MathF.Max(target.X - (r.X + r.Width), r.X - (target.X + target.Width)));
                float dy = MathF.Max(0, MathF.Max(target.Y - (r.Y + r.Height), r.Y - (target.Y + target.Height)));
                farthest = MathF.Max(farthest, MathF.Sqrt(dx * dx + dy * dy));
            }
        return farthest < 0 ? "" : Number((int)MathF.Round(farthest));
    }

    static string ShownDigits(Engine.UI.Text? text)
    {
        if (text is null || !text || !text.SceneObject.ActiveInHierarchy)
            return "";
        var digits = new System.Text.StringBuilder();
        foreach (char c in text.Value)
            if (char.IsAsciiDigit(c))
                digits.Append(c);
        return digits.ToString();
    }

    static IEnumerable<(string Kind, string Amount)> ResultRewardsShown()
    {
        var panel = Game.Screens.Battle.InGameUIView.Instance?.ResultBattleRewardUIController;
        if (panel is null || !panel || !panel.SceneObject.ActiveInHierarchy)
            yield break;
        foreach (var item in panel.ListRewardItems)
            if (item && item.SceneObject.ActiveInHierarchy && !item.IsCounting)
                yield return (item.GameTypeName, ShownDigits(item.TxtNumber));
    }

    /// <summary>The gun shown on the weapon screen, its level, the usable guns and the rifle and shotgun loadouts of
    /// region 1.</summary>
    /// <summary>
    /// Art taken over from the shipped picture bundles: the texture each zombie picture is drawn from (its bundle's
    /// atlas page, or the picture's own), and whether each skin has the intro clip of its active perk.
    /// </summary>
    static IEnumerable<(string Key, string Value)> ArtValues()
    {
        foreach (var name in (string[])["zombiebrute_01"])
        {
            var picture = Corvane.Game.Loading.Bundles.Resource2DCDNManager.GetZombieSpriteOnCDN(name);
            yield return ("art.zombie." + name, picture?.Texture.Name ?? "");
            // Pixels of the picture that are not clear: the studio's render has reached the texture it is drawn from.
            yield return ("art.zombie." + name + ".ink", Number(picture is null ? 0 : InkOf(picture)));
        }
        // The campaign's mission and loadout backgrounds by region, by the picture's name.
        if (Corvane.Game.Loading.Bundles.Resource2DCDNManager.Instance is { } pictures)
        {
            foreach (var (region, back) in pictures.DicBGMission)
                yield return ("art.campaign." + region, back?.Name ?? "");
            foreach (var (region, back) in pictures.DicBGLoadout)
                yield return ("art.loadout." + region, back?.Name ?? "");
        }
        // The atlases that sprite bundles have handed to the atlas loader: waiting for a request, or handed out.
        yield return (
            "art.atlases",
            string.Join(
                ";",
                Corvane
                    .Game.Loading.AtlasLoader.ListAtlasWaitLoad.Select(static a => a.Tag)
                    .Concat(Corvane.Game.Loading.AtlasLoader.DicAtlasLoaded.Keys)
                    .Distinct()
                    .Order(StringComparer.Ordinal)
            )
        );
        foreach (var row in Corvane.Game.Tables.Heroes.ConfigHeroSkinGeneral.Instance?.dataArray ?? [])
            if (!string.IsNullOrEmpty(row.FragmentSkinHero))
                yield return (
                    "art.perk_intro." + row.FragmentSkinHero,
                    MainGameHeroSkin.GetVideoIntroActivePerk(row.FragmentSkinHero) is null ? "false" : "true"
                );
    }

    static int InkOf(Corvane.Engine.UI.Sprite sprite)
    {
        var texture = sprite.Texture;
        var r = sprite.PixelRect;
        int ink = 0;
        for (int y = (int)r.Y; y < (int)(r.Y + r.Height); y++)
        for (int x = (int)r.X; x < (int)(r.X + r.Width); x++)
            if (texture.Pixels[(y * texture.Width + x) * 4 + 3] > 0)
                ink++;
        return ink;
    }

    static IEnumerable<(string Key, string Value)> WeaponValues()
    {
        string shown = Corvane.Game.Screens.WeaponUIView.curShowingNameStt;
        yield return ("weapon.gun", shown);
        yield return ("weapon.level", Number(Corvane.Game.Weapons.GunManager.GetCurGunLevelByName(shown)));
        // The overdrive level of the shown gun's region, as the save holds it.
        yield return (
            "weapon.overdrive",
            Number(
                Corvane.Game.Weapons.GunManager.TryGetGunConfig(shown, out var shownRow)
                    ? Corvane.Game.Hub.Rules.GunOverdrivePower.GetLevelOverdrive(shownRow.Region)
                    : 0
            )
        );
        // The buy row as the player reads it: the currency shown beside the price, the icon on the buy button
        // itself, and the price.
        var screen = World.Current.FindFirstObjectOfType<Corvane.Game.Screens.WeaponUIView>();
        yield return (
            "weapon.buy_icon",
            screen?.GoIconGold?.ActiveInHierarchy == true ? "GOLD"
            : screen?.GoIconCash?.ActiveInHierarchy == true ? "CASH"
            : ""
        );
        var buyIcon = screen?.GoBtnBuy?.GetComponent<Corvane.Game.Shell.Widgets.Rewards.UIButtonIconText>()?.imgIcon;
        yield return ("weapon.buy_button_icon", buyIcon?.Sprite?.Name ?? "");
        yield return ("weapon.buy_price", screen?.PriceBuyTxt?.Value ?? "");
        // The upgrade button's cost, as its caption carries it.
        yield return (
            "weapon.upgrade_price",
            screen?.GoBtnUpgrade?.GetComponent<Corvane.Game.Shell.Widgets.Rewards.UIButtonText>()?.txtText?.Value ?? ""
        );
        var guns = UserData.GUN.Value;
        yield return ("guns.usable", guns is null ? "" : string.Join(";", guns.gunsCanUse));
        var loadout = guns is null
            ? null
            : Corvane.Game.Weapons.GunManager.GetGunUserEquippedByMissionData(
                1,
                Corvane.Game.Utils.LoadoutMissionType.AR_Double
            );
        // The loadout power panel's breakdown as its developer Copy button last put it on the clipboard.
        yield return ("loadout.power_copied", Game.Screens.LoadoutTotalPower.CopyText.Length > 0 ? "true" : "false");
        yield return ("loadout.ar", loadout is null ? "" : (loadout.Gun1 ?? "") + ";" + (loadout.Gun2 ?? ""));
        var shotguns = guns is null
            ? null
            : Corvane.Game.Weapons.GunManager.GetGunUserEquippedByMissionData(
                1,
                Corvane.Game.Utils.LoadoutMissionType.SG_Double
            );
        yield return ("loadout.sg", shotguns is null ? "" : (shotguns.Gun1 ?? "") + ";" + (shotguns.Gun2 ?? ""));
        var inBattle = Corvane.Game.Weapons.GunManager.GetAllGunInBattle();
        var held =
            Corvane.Game.Weapons.GunManager.CurrentBattleActiveGun ?? (inBattle is { Count: > 0 } ? inBattle[0] : null);
        yield return ("weapon.battle_gun", held?.name ?? "");
        yield return ("weapon.battle_level", Number(held?.Level ?? 0));
        // The perk animation of the gun model in the hands: the id of the state its perk graph entered last.
        string perkState = "";
        var hub = Corvane.Game.Heroes.HeroInGameInputRef.Instance;
        if (held?.name is { } heldName && hub is not null && hub)
            foreach (var perks in hub.SceneObject.World.FindObjectsOfType<Corvane.Game.Weapons.GunAnimOnTemplate>())
                if (perks.WeaponName == heldName)
                    perkState = perks.CurState;
        yield return ("weapon.perk_state", perkState);
        // The muzzle set the hero's shots show: a special gun's own (by its name), else the set of the gun kind.
        var muzzleSet = hub is not null && hub ? hub.Hero?.EffectFireMineHero?.CurEffectFireMineAutoSet : null;
        yield return (
            "weapon.muzzle_set",
            muzzleSet is null ? ""
            : muzzleSet.IsForSpecialGun.Length > 0 ? muzzleSet.IsForSpecialGun
            : muzzleSet.UseForGunType.ToString()
        );
        yield return ("weapon.battle_damage", (held?.Damage ?? 0).ToString("0.##", CultureInfo.InvariantCulture));
        // Every gun the hero carries into the battle, and the one whose power the drones and a power-scaled
        // mission's HP are measured from.
        yield return ("weapon.battle_guns", inBattle is null ? "" : string.Join(';', inBattle.Select(g => g.name)));
        yield return ("weapon.stronger_gun", Corvane.Game.Utils.TotalMaxPowerAll.CurGunStrongerInBattle?.name ?? "");
        var fire = Corvane.Game.Heroes.HeroInGameInputRef.Instance?.GunFireController;
        yield return ("weapon.bullets", Number(fire is not null && fire ? fire.CurBullets : 0));
        // Rounds the hero's gun has fired in the battle: unlike the magazine, not moved by a lesson that sets it.
        yield return ("weapon.shots", Number(fire is not null && fire ? fire.CountBulletFire : 0));
        // Launcher blasts that hit something (a round's blast counts on every frame it lasts), for the accuracy.
        yield return ("weapon.projectile_hits", Number(fire is not null && fire ? fire.ProjectileHit.Count : 0));
    }

    /// <summary>
    /// The heroes: who is hired where, the hero that fights, each hero's worn skin and each skin's evolution, and the
    /// battle hero with the character its body was built from.
    /// </summary>
    static IEnumerable<(string Key, string Value)> HeroValues()
    {
        var heroes = UserData.HERO.Value;
        yield return (
            "hero.hired",
            heroes is null
                ? ""
                : string.Join(
                    ";",
                    heroes.HeroHireRegion.OrderBy(static p => p.Key).Select(static p => p.Key + ":" + p.Value)
                )
        );
        yield return ("hero.selected", Corvane.Game.Hub.HeroUserDataController.CurrentBattleHero);
        foreach (var row in Corvane.Game.Tables.Heroes.ConfigHeroGeneral.Instance?.dataArray ?? [])
            yield return ("hero.skin." + row.HeroName, MainGameHeroSkin.GetCurFragmentSkinHero(row.HeroName));
        foreach (var row in Corvane.Game.Tables.Heroes.ConfigHeroSkinGeneral.Instance?.dataArray ?? [])
            yield return (
                "hero.evolution." + row.FragmentSkinHero,
                MainGameHeroSkin.IsSkinOwner(row.FragmentSkinHero)
                    ? Number(MainGameHeroSkin.GetCurEvolveSkin(row.FragmentSkinHero))
                    : "0"
            );
        var hero = Corvane.Game.Heroes.HeroInGameInputRef.Instance is { } input && input ? input.Hero : null;
        yield return ("hero.battle", hero ? hero!.CurHeroName ?? "" : "");
        var mesh = hero ? hero!.HeroInBattleViewController?.HeroUpdateSkinRealTime?.CurSkin?.SharedMesh : null;
        string body = "";
        if (mesh is not null)
            foreach (
                var path in (string[])
                    [
                        Corvane.Content.Characters.Cast.HeroMale,
                        Corvane.Content.Characters.Cast.HeroFemale,
                        .. Corvane.Content.Characters.HeroSkinLooks.All.Select(static l => l.Path),
                    ]
            )
                if (
                    Corvane.Engine.Assets.Assets.Load<Corvane.Content.Kit.Characters.CharacterKind>(path)?.Model(0).Mesh
                    == mesh
                )
                    body = path;
        yield return ("hero.battle_body", body);
        // The body's animator state, and whether a state asks the support hand onto the gun this frame.
        var anim =
            Corvane.Game.Heroes.HeroInGameInputRef.Instance is { } inputRef && inputRef
                ? inputRef.HeroAnimController
                : null;
        var info = anim ? anim!.GetCurrentAnimatorStateInfo(0) : default;
        string[] poses =
        [
            "StartGame",
            "Moving",
            "HidingIdle",
            "HidingStart",
            "HidingEnd",
            "Fire",
            "LoadBulletShotgun",
            "Reload",
            "MeleeAttack",
            "HoldGrenade",
            "ThrowGrenade",
            "JumpUp",
            "Win",
            "Die",
            "DiePause",
            "HunterAttacked",
        ];
        yield return ("hero.pose", anim ? poses.FirstOrDefault(info.IsName) ?? "" : "");
        var ranged = Corvane.Game.Heroes.HeroInGameInputRef.Instance?.RangedWeaponController;
        yield return (
            "hero.hand_on_gun",
            ranged is not null && ranged && ranged.CountFrameIKWeight1 >= Corvane.Engine.Scenes.Time.FrameCount
                ? "true"
                : "false"
        );
    }

    /// <summary>Gives the player a resource the way a reward does (which saves); the game must have started.</summary>
    public static void Grant(string resource, long amount)
    {
        if (MainGame.Instance is not { IsAlreadyInit: true })
            throw new Scripts.ScriptException("the game has not finished starting");
        if (MainGame.GetResourceTypeFromString(resource) == RESOURCE_TYPE.UNKNOWN)
            throw new Scripts.ScriptException($"'{resource}' is no resource");
        var reward = new GeneralResourceData
        {
            GameType = GAME_TYPE.RESOURCE_TYPE,
            ResourceName = resource,
            Quantity = amount,
        };
        MainGame.AddGeneralResourceToUserData(reward, "playtest", playVfx: false);
    }

    /// <summary>Takes all the player holds of a resource, as a spend does, and saves.</summary>
    public static void SpendAll(string resource)
    {
        if (MainGame.Instance is not { IsAlreadyInit: true })
            throw new Scripts.ScriptException("the game has not finished starting");
        if (MainGame.GetResourceTypeFromString(resource) == RESOURCE_TYPE.UNKNOWN)
            throw new Scripts.ScriptException($"'{resource}' is no resource");
        long held = UserStorage.Get(resource);
        if (held > 0)
            UserStorage.Sub(resource, held, "playtest", "", null, false);
        MainGame.SaveAllWrap(false);
    }

    /// <summary>Records a mission as won the way its battle's win does, without playing it, and saves.</summary>
    public static void Win(int missionId)
    {
        if (MainGame.Instance is not { IsAlreadyInit: true } || UserData.MISSION.Value is not { } missions)
            throw new Scripts.ScriptException("the game has not finished starting");
        if (!MainGameMission.TryGetConfigMissionDataFromID(missionId, out _))
            throw new Scripts.ScriptException($"'{missionId}' is no mission");
        missions.AddFinishCurMission(missionId);
        missions.AddCountFinishCurMission(missionId);
        MainGame.SaveAllWrap(false);
    }

    /// <summary>Gives the player a drone the way a drone reward does (which saves); the game must have started.</summary>
    public static void RewardDrone(int id)
    {
        if (MainGame.Instance is not { IsAlreadyInit: true })
            throw new Scripts.ScriptException("the game has not finished starting");
        var reward = new GeneralResourceData
        {
            GameType = GAME_TYPE.DRONE,
            ResourceName = id.ToString(CultureInfo.InvariantCulture),
            Quantity = 1,
        };
        MainGame.AddGeneralResourceToUserData(reward, "playtest", playVfx: false);
    }

    /// <summary>Gives the player a skin and its hero, has the hero wear it, and saves; the game must have started.</summary>
    public static void Wear(string skin)
    {
        if (MainGame.Instance is not { IsAlreadyInit: true })
            throw new Scripts.ScriptException("the game has not finished starting");
        string hero = MainGameHeroSkin.GetHeroNameByFragSkin(skin);
        if (hero.Length == 0)
            throw new Scripts.ScriptException($"'{skin}' is no hero skin");
        MainGameHero.UnlockByUsingHero(hero);
        MainGameHeroSkin.CreateSkinHero(skin);
        MainGameHeroSkin.UseSkinHero(hero, skin);
        // The hero who fights is the one of the selected region, as choosing it in the camp selects its region.
        if (
            Corvane.Game.Tables.Heroes.ConfigHeroGeneral.Instance?.Index_HeroName.TryGetValue(hero, out var row) == true
        )
            Corvane.Game.Utils.TotalMaxPowerAll.CurRegionSelect = row.Region;
        MainGame.SaveAllWrap(false);
    }

    /// <summary>Switches the language the way the settings screen does, and saves.</summary>
    public static void SetLanguage(string code)
    {
        if (!Enum.TryParse<LANGUAGE>(code, out var language) || language is LANGUAGE.NONE or LANGUAGE.ACCEPT)
            throw new Scripts.ScriptException($"'{code}' is no language");
        if (UserData.SINGLE.Value is not { } single)
            throw new Scripts.ScriptException("the game has not finished starting");
        single.LangCurrent = language;
        LocalizationManager.Instance?.ProcessChangLanguage();
        MainGame.SaveAllWrap(false);
    }

    static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The active scene's fog: its mode and, in metres, where linear fog starts and ends ("Linear 15-90").</summary>
    static string Fog() =>
        World.CurrentOrNull?.GetService<Engine.Rendering.RenderingWorld>()?.Settings is { } s
            ? string.Create(CultureInfo.InvariantCulture, $"{s.FogMode} {s.FogStart:0.##}-{s.FogEnd:0.##}")
            : "";
}
