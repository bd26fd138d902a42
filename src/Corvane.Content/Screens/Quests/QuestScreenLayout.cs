using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Dialogs;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Game.Localisation;
using Corvane.Game.Progression;
using Corvane.Game.Shell.Widgets.Badges;
using Corvane.Game.Shell.Widgets.Counters;
using Corvane.Game.Shell.Widgets.Motions;
using Corvane.Game.Shell.Widgets.Tabs;
using static Corvane.Content.Kit.Interface.Ui;

namespace Corvane.Content.Screens.Quests;

/// <summary>
/// The quest screen under the top bar: three tabs (daily, progression, achievements) over one page each. The daily
/// page has the quest pass summary on the left and today's quests on the right; the other pages list their rows,
/// each drawn from one hidden template row.
/// </summary>
public static class QuestScreenLayout
{
    const float RowHeight = 74;
    const float PageTop = 68 + Spacing.M + 46 + Spacing.M; // under the top bar and the tabs

    // Past the back arrow (its button is about 60 wide at the top bar's left) and the lesson arrow under it.
    const float TabsLeft = 80;

    // The close button carries the name of the view's authored close action, which it runs after its sound.
    const string CloseName = "btnClose";

    static readonly (string Tab, string Key)[] TabKeys =
    [
        ("Daily", "QUEST_TAB_DAILY"),
        ("Progression", "QUEST_TAB_PROGRESSION"),
        ("Achievement", "QUEST_TAB_ACHIEVEMENT"),
        ("Login", "QUEST_TAB_LOGIN"),
    ];

    const int DailyTab = 0,
        LoginTab = 3;

    // What lights the base's QUESTS dot lights the tab it waits on, so the dot leads to it: a done daily quest or a
    // pass reward (its OPEN PASS stands on the daily page), or the login calendar's new day.
    static NOTIFICATION_TYPE[]? TabDotKinds(int tab) =>
        tab switch
        {
            DailyTab => [NOTIFICATION_TYPE.QUEST_DAILY, NOTIFICATION_TYPE.QUEST_PASS],
            LoginTab => [NOTIFICATION_TYPE.QUEST_LOGIN],
            _ => null,
        };

    static void TabDot(SceneObject tab, NOTIFICATION_TYPE[] kinds)
    {
        var look = tab.AddComponent<NotificationUIControllerGAME_OBJECTS>();
        look.goWhenHaveNotification = [tab.Transform.Find("Badge")!.SceneObject];
        var badge = tab.AddComponent<NotificationController>();
        badge.listIncludeNotificationTypes = [.. kinds];
        badge.notificationUIController = look;
        badge.InitListLogics();
        badge.CheckUpdateUI(true);
    }

    public static void Register()
    {
        QuestIcons.Register();
        if (!Assets.IsRegistered(QuestUIView.Path))
            Assets.Register(
                QuestUIView.Path,
                () => ViewTemplate.Build<QuestUIView>(QuestUIView.ViewNameOfScreen, Describe, Wire)
            );
    }

    static UiNode Describe(QuestUIView view) =>
        Column(
                // The tabs start clear of the back arrow's column: the way-home lesson's arrow stands under the
                // back arrow, and there it would lie over the first tab's name.
                Tabs(0, [.. TabKeys.Select(t => t.Key)])
                    .WithDotted(DailyTab, LoginTab)
                    .Named("QuestTabs")
                    .Pinned(new Vector2(0, 1), new Vector2(TabsLeft, -(68 + Spacing.M)), new Vector2(960, 46)),
                // The screen's own close, at the right end of the tabs' row under the top bar (left of the developer reset).
                IconButton(IconId.Close)
                    .Named(CloseName)
                    .Pinned(
                        new Vector2(1, 1),
                        new Vector2(-(Spacing.Xl + 44 + Spacing.S), -(68 + Spacing.M)),
                        new Vector2(46, 46)
                    ),
                Page("PageDaily", DailyPage()),
                Page("PageProgression", ListPage("ProgressionList", ProgressionRow(), "QUEST_NOTE_PROGRESSION")),
                Page("PageAchievement", ListPage("AchievementList", AchievementRow(), "QUEST_NOTE_ACHIEVEMENT")),
                Page("PageLogin", LoginPage())
            )
            .Stretched();

    // A page fills the screen under the tabs.
    static UiNode Page(string name, UiNode content) => new StackNode(true, [content]) { Name = name }.Stretched();

    // A page's content: from just under the tabs, in line with them, down to the screen's foot, so that a taller
    // screen (4:3) adds room at the bottom rather than a band over the list; across the screen's whole width, so that
    // a wider screen centres the calendar and carries the lists to the right edge rather than stopping short of it.
    static T UnderTabs<T>(this T node)
        where T : UiNode
    {
        node.Placement = (
            new Vector2(0, 0),
            new Vector2(1, 1),
            new Vector2(0, 1),
            new Vector2(Spacing.Xl, -PageTop),
            new Vector2(-2 * Spacing.Xl, -(PageTop + Spacing.Xl))
        );
        return node;
    }

    static UiNode DailyPage() =>
        new StackNode(
            false,
            [
                Panel(
                        Column(
                            Spacing.M,
                            Heading("QUEST_PASS_TITLE"),
                            Row(
                                Spacing.M,
                                Icon(IconId.Quests, 64, Theme.Accent).Named("ImgCurPass").Sized(64, 64),
                                Column(
                                        Spacing.Xs,
                                        new LabelNode("", TextStyle.Title, literal: true) { Name = "TxtQuestPassTier" },
                                        new LabelNode("", TextStyle.Dim, literal: true)
                                        {
                                            Name = "TxtQuestPassCountdown",
                                        }
                                    )
                                    .Fill()
                            ),
                            Row(
                                Spacing.S,
                                Icon(IconId.Star, 28, Theme.TextDim).Named("ImgOtherPass").Sized(28, 28),
                                Hint("QUEST_PASS_HINT").Fill()
                            ),
                            Spacer(),
                            Primary("QUEST_PASS_BUTTON", IconId.Star).Named("BtnQuestPass").Height(60)
                        )
                    )
                    .Named("PassSummary")
                    .Width(330),
                // On a plate of their own, so the street's signs do not show between the rows.
                Panel(
                        Column(
                            Spacing.S,
                            DailyRow().Named("CompleteAllRow"),
                            Row(
                                    Spacing.S,
                                    Icon(IconId.Reload, 20, Theme.TextDim).Sized(20, 20),
                                    Hint("QUEST_NEW_QUESTS_IN"),
                                    new LabelNode("00:00:00", TextStyle.Body, literal: true)
                                    {
                                        Name = "TxtCountdown",
                                    }.Width(120)
                                )
                                .Named("GOCountdown")
                                .Height(24),
                            new StackNode(true, [DailyRow().Named("DailyRow")])
                            {
                                Name = "DailyList",
                                Gap = Spacing.S,
                                Align = UiAlignment.UpperCenter,
                            }.Fill()
                        )
                    )
                    .Padded(new UiPadding(Spacing.S))
                    .Opaque()
                    .Named("DailyRows")
                    .Across(),
            ]
        )
        {
            Gap = Spacing.L,
            Stretch = false,
            Align = UiAlignment.UpperCenter,
        }.UnderTabs();

    // Takes the spare width of its row, and only the height of what it holds: a plate stretched to the screen's
    // foot left a bare band under the day's few rows.
    static T Across<T>(this T node)
        where T : UiNode
    {
        node.Grow = new Vector2(1, 0);
        return node;
    }

    // The daily login calendar, centred under the tabs.
    static UiNode LoginPage() =>
        new StackNode(true, [Panel(DailyLogin.DailyLoginLayouts.LoginPanel()).Opaque().Named("LoginFrame")])
        {
            Align = UiAlignment.UpperCenter,
            Stretch = false,
        }.UnderTabs();

    static UiNode ListPage(string list, UiNode template, string note)
    {
        var rows = new StackNode(true, [Hint(note).Named("TxtNote").Height(30), template])
        {
            Name = list,
            Gap = Spacing.S,
            Align = UiAlignment.UpperCenter,
        };
        // Developer: puts every quest of the page back to its start; over the page's top right, beside the tabs.
        rows.Overlays.Add(ResetAll());
        // The rows stand on one plate, so the street's signs do not show between them; the plate is as tall as its
        // rows, since stretched to the screen's foot it left a bare band under the last one.
        return new StackNode(true, [Panel(rows).Padded(new UiPadding(Spacing.S)).Opaque().Named(list + "Plate")])
        {
            Align = UiAlignment.UpperCenter,
        }.UnderTabs();
    }

    static UiNode ResetAll()
    {
        var button = IconButton(IconId.Reload).Named("BtnCheatResetAll");
        button.Placement = (Vector2.One, Vector2.One, Vector2.One, new Vector2(0, 40 + Spacing.M), new Vector2(44, 44));
        return button;
    }

    // Reward: icon and amount side by side.
    static UiNode RewardSlot(string name, string icon, string value) =>
        Row(
                Spacing.Xs,
                Icon(IconId.Gold, 30).Named(icon).Sized(30, 30),
                new LabelNode("0", TextStyle.Number, literal: true) { Name = value }.Width(70)
            )
            .Named(name)
            .Width(RewardWidth);

    const float RewardWidth = 108;

    static UiNode Progress(string bar, string text) =>
        Row(
            Spacing.S,
            ProgressBar(0).Named(bar).Height(14).Fill(),
            new LabelNode("", TextStyle.Small, literal: true) { Name = text, Colour = Theme.TextDim }.Width(100)
        );

    const float PassExpWidth = 76,
        ClaimWidth = 130,
        WatchWidth = 220;

    static UiNode DailyRow() =>
        Panel(
                Row(
                    Spacing.M,
                    RewardSlot("Reward", "IconReward", "TxtReward"),
                    Column(
                            Spacing.Xs,
                            new LabelNode("", TextStyle.Body, literal: true) { Name = "TxtDescription" },
                            Progress("Bar", "TxtValue")
                        )
                        .Fill(),
                    // The buttons stand right in a width kept for the most that show at once (the pass points,
                    // CLAIM and CLAIM X2), so every row's bar is as long whichever of them a quest shows: a done
                    // quest's full bar, beside two buttons, read shorter than another's half-way one beside GO.
                    new StackNode(
                        false,
                        [
                            Row(
                                    Spacing.Xs,
                                    Icon(IconId.Star, 24, Theme.Accent).Named("IconPassExp").Sized(24, 24),
                                    new LabelNode("0", TextStyle.Number, literal: true)
                                    {
                                        Name = "TxtPassExp",
                                        Colour = Theme.Accent,
                                    }.Width(44)
                                )
                                .Named("PassExp")
                                .Width(PassExpWidth),
                            Secondary("QUEST_GO").Named("BtnGo").Width(ClaimWidth),
                            Primary("QUEST_CLAIM").Named("BtnClaim").Width(ClaimWidth).WithBadge(),
                            // Wide enough for CLAIM AGAIN beside its icon at the captions' own size, which a narrower
                            // button shrank to half the size of the row's other words.
                            Secondary("QUEST_CLAIM_X2", IconId.Ticket).Named("BtnWatchAds").Width(WatchWidth),
                            Row(Spacing.Xs, Icon(IconId.Star, 22, Theme.Cash).Sized(22, 22), Heading("QUEST_DONE"))
                                .Named("AllClaimed")
                                .Width(ClaimWidth),
                        ]
                    )
                    {
                        Name = "Actions",
                        Gap = Spacing.M,
                        Stretch = false,
                        Align = UiAlignment.MiddleRight,
                    }.Width(PassExpWidth + ClaimWidth + WatchWidth + 2 * Spacing.M),
                    // The developer's check, outside the kept width: it shows in developer builds only.
                    IconButton(IconId.Check).Named("BtnCheatComplete").Sized(44, 44)
                )
            )
            .Padded(new UiPadding(Spacing.M, Spacing.M, Spacing.S, Spacing.S))
            .Opaque()
            .Height(RowHeight);

    static UiNode QuestRowBody(bool stars) =>
        Row(
            Spacing.M,
            Icon(IconId.Quests, 44, Theme.Text).Named("IconQuest").Sized(44, 44),
            Column(
                    Spacing.Xs,
                    Row(
                        Spacing.S,
                        new LabelNode("", TextStyle.Heading, literal: true) { Name = "TxtName" }.Fill(),
                        stars
                            ? Stars().Named("Stars")
                            : new LabelNode("QUEST_NEW", TextStyle.Small)
                            {
                                Name = "NewBadge",
                                Colour = Theme.Badge,
                            }.Width(60)
                    ),
                    new LabelNode("", TextStyle.Dim, literal: true) { Name = "TxtDescription" },
                    Progress("Bar", "TxtValue")
                )
                .Fill(),
            // The rewards stand right in a width kept for two, so every row's bar is as long whether its quest pays
            // one reward or two: a row with two read shorter than the rest.
            new StackNode(
                false,
                [RewardSlot("Reward1", "IconReward1", "TxtReward1"), RewardSlot("Reward2", "IconReward2", "TxtReward2")]
            )
            {
                Name = "Rewards",
                Gap = Spacing.M,
                Stretch = false,
                Align = UiAlignment.MiddleRight,
            }.Width(2 * RewardWidth + Spacing.M)
        );

    static UiNode Stars() =>
        Row(
                Spacing.Xs,
                Icon(IconId.Star, 20, Theme.Gold).Sized(20, 20),
                Icon(IconId.Star, 20, Theme.Gold).Sized(20, 20),
                Icon(IconId.Star, 20, Theme.Gold).Sized(20, 20)
            )
            .Width(72);

    static UiNode ProgressionRow() =>
        Panel(
                Row(
                    Spacing.M,
                    QuestRowBody(stars: false).Fill(),
                    Primary("QUEST_CLAIM").Named("BtnCollect").Width(140),
                    Secondary("QUEST_GO").Named("BtnGo").Width(140),
                    Secondary("QUEST_SYNC").Named("BtnSync").Width(140),
                    Secondary("QUEST_WATCH", IconId.Ticket).Named("BtnWatch").Width(140),
                    // Where the claim was: a claimed milestone that holds its place under the pointer says so.
                    Row(Spacing.Xs, Icon(IconId.Check, 22, Theme.Cash).Sized(22, 22), Heading("QUEST_CLAIMED"))
                        .Named("Claimed")
                        .Width(140),
                    IconButton(IconId.Check).Named("BtnCheatComplete").Sized(44, 44)
                )
            )
            .Padded(new UiPadding(Spacing.M, Spacing.M, Spacing.S, Spacing.S))
            .Opaque()
            .Named("ProgressionRow")
            .Height(RowHeight + 6);

    static UiNode AchievementRow() =>
        Panel(
                Row(
                    Spacing.M,
                    QuestRowBody(stars: true).Fill(),
                    Primary("QUEST_CLAIM").Named("BtnCollect").Width(140),
                    new LabelNode("QUEST_IN_PROGRESS", TextStyle.Dim)
                    {
                        Name = "TxtInProgress",
                        Alignment = UiAlignment.MiddleCenter,
                    }.Width(140),
                    Row(Spacing.Xs, Icon(IconId.Star, 22, Theme.Cash).Sized(22, 22), Heading("QUEST_DONE"))
                        .Named("Completed")
                        .Width(140),
                    IconButton(IconId.Check).Named("BtnCheatComplete").Sized(44, 44)
                )
            )
            .Padded(new UiPadding(Spacing.M, Spacing.M, Spacing.S, Spacing.S))
            .Opaque()
            .Named("AchievementRow")
            .Height(RowHeight);

    static void Wire(Wiring<QuestUIView> w)
    {
        var view = w.View;
        var root = w.Root;
        w.Click(
            CloseName,
            static v =>
            {
                v.OnClickClose();
                v.Action(CloseName);
            }
        );
        SceneObject Find(SceneObject under, string name) =>
            under.Transform.FindDeep(name)?.SceneObject
            ?? throw new InvalidOperationException($"No {name} under {under.Name}.");
        T Get<T>(SceneObject under, string name)
            where T : Component =>
            Find(under, name).GetComponentInChildren<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"{name} has no {typeof(T).Name}.");

        // Tabs: the kit's tab row drives the tab group, and the group lights the tab it selects.
        var tabsRow = w.Obj("QuestTabs");
        // The group reads its tabs when it wakes, so it wakes only once they are set.
        tabsRow.SetActive(false);
        var tabs = tabsRow.AddComponent<UITabController>();
        var pages = new[]
        {
            w.Obj("PageDaily"),
            w.Obj("PageProgression"),
            w.Obj("PageAchievement"),
            w.Obj("PageLogin"),
        };
        tabs.tabs = new UITabController.UITab[TabKeys.Length];
        var tabObjects = new SceneObject[TabKeys.Length];
        for (int i = 0; i < TabKeys.Length; i++)
        {
            var tab = Find(tabsRow, "Tab " + TabKeys[i].Key);
            tab.Name = "Tab" + TabKeys[i].Tab;
            // The kit's toggle lights the tab; turning on, it tells the screen which tab was chosen.
            tab.GetComponent<Toggle>()
                ?.OnValueChanged.AddCall(
                    view,
                    static (target, index) => ((QuestUIView)target).OnTabLit((int)index!),
                    i
                );
            Shell.TabBarSweep.Rig(tab);
            if (TabDotKinds(i) is { } kinds)
                TabDot(tab, kinds);
            tabObjects[i] = tab;
            tabs.tabs[i] = new UITabController.UITab
            {
                tabName = TabKeys[i].Tab,
                tabObject = pages[i],
                notInteractedWhenSelected = true,
            };
        }
        tabs.defaultTabName = "Daily";
        view.TabController = tabs;
        tabsRow.SetActive(true);
        view.PageProgression = pages[1];
        view.PageAchievement = pages[2];
        view.TabDailyLit = tabObjects[0].GetComponent<Toggle>();
        view.TabProgressionLit = tabObjects[1].GetComponent<Toggle>();
        view.TabAchievementLit = tabObjects[2].GetComponent<Toggle>();
        view.TabLoginLit = tabObjects[3].GetComponent<Toggle>();
        view.PageLogin = pages[3];
        view.DayAfterDayMainPanel = DailyLogin.DailyLoginLayouts.Wire(
            pages[3],
            developer: Game.Hub.MainGame.Instance?.UseCheat == true
        );

        // Daily page.
        var dailyPage = pages[0];
        var daily = dailyPage.AddComponent<DailyQuestController>();
        view.DailyQuestGO = dailyPage;
        daily.txtQuestPassTier = Get<Text>(root, "TxtQuestPassTier");
        daily.txtQuestPassCountdown = Get<Text>(root, "TxtQuestPassCountdown");
        daily.imgCurPass = Get<Image>(root, "ImgCurPass");
        daily.imgOtherPass = Get<Image>(root, "ImgOtherPass");
        daily.goSparkPass = Sparkle(Find(root, "ImgCurPass"));
        daily.spriteNormalPass = IconSet.Get(IconId.Quests);
        daily.spritePaidPass = IconSet.Get(IconId.Star);
        daily.spritePaidPassPlus = IconSet.Get(IconId.Star);
        daily.BtnQuestPass = w.Get<Button>("BtnQuestPass");
        daily.GOCountdown = w.Obj("GOCountdown");
        daily.countdownText = Get<Text>(root, "TxtCountdown");
        daily.dailyQuestItemCompleteAll = DailyItem(w.Obj("CompleteAllRow"));
        var list = w.Obj("DailyList").AddComponent<DailyQuestListMono>();
        list.TFContent = w.Obj("DailyList").Transform;
        list.DailyQuestItems.Add(DailyItem(w.Obj("DailyRow")));
        daily.dailyQuestListMono = list;

        // Progression page.
        var progressionList = w.Obj("ProgressionList");
        var progression = progressionList.AddComponent<ProgressionQuestController>();
        progression.TxtNote = Find(progressionList, "TxtNote");
        progression.BtnCheatResetAllGO = Find(progressionList, "BtnCheatResetAll");
        Get<Button>(progressionList, "BtnCheatResetAll")
            .OnClick.AddCall(progression, static (t, _) => ((ProgressionQuestController)t).OnBtnCheatResetAll(), null);
        progression.SocialPageUrl = Settings.SettingMainMenuLayout.CommunityUrl;
        var prow = w.Obj("ProgressionRow").AddComponent<ProgressionQuestMono>();
        Row(prow);
        prow.BtnGo = Get<Button>(prow.SceneObject, "BtnGo");
        prow.BtnSync = Get<Button>(prow.SceneObject, "BtnSync");
        prow.BtnWatchAdsc = Get<Button>(prow.SceneObject, "BtnWatch");
        prow.NewGO = Find(prow.SceneObject, "NewBadge");
        prow.ClaimedGO = Find(prow.SceneObject, "Claimed");
        HintOn(Find(prow.SceneObject, "Reward1"), prow, static r => r.OnClickHint(1));
        HintOn(Find(prow.SceneObject, "Reward2"), prow, static r => r.OnClickHint(2));
        progression.RowTemplate = prow;
        view.ProgressionQuestController = progression;

        // Achievement page.
        var achievementList = w.Obj("AchievementList");
        var achievements = achievementList.AddComponent<AchievementQuestController>();
        achievements.TxtNote = Find(achievementList, "TxtNote");
        achievements.BtnCheatResetAllGO = Find(achievementList, "BtnCheatResetAll");
        Get<Button>(achievementList, "BtnCheatResetAll")
            .OnClick.AddCall(achievements, static (t, _) => ((AchievementQuestController)t).OnBtnCheatResetAll(), null);
        var arow = w.Obj("AchievementRow").AddComponent<AchievementQuestMono>();
        Row(arow);
        arow.QuestInProgressGO = Find(arow.SceneObject, "Bar").Transform.Parent!.SceneObject;
        arow.QuestInProgressTextGO = Find(arow.SceneObject, "TxtInProgress");
        arow.QuestCompletedGO = Find(arow.SceneObject, "Completed");
        var stars = Find(arow.SceneObject, "Stars").AddComponent<StarController>();
        (stars.StarOn, stars.StarOff) = (StarSprites.On, StarSprites.Off);
        foreach (var image in stars.SceneObject.GetComponentsInChildren<Image>(includeInactive: true))
        {
            image.Color = Vector4.One; // the sprites carry their own colour
            stars.StarList.Add(image);
        }
        arow.StarController = stars;
        HintOn(Find(arow.SceneObject, "Reward1"), arow, static r => r.OnClickHint(1));
        HintOn(Find(arow.SceneObject, "Reward2"), arow, static r => r.OnClickHint(2));
        achievements.RowTemplate = arow;
        view.AchievementQuestController = achievements;

        // Pages other than the first start hidden; the screen picks its tab when it shows.
        pages[1].SetActive(false);
        pages[2].SetActive(false);
        pages[3].SetActive(false);

        DailyQuestItemMono DailyItem(SceneObject o)
        {
            var item = o.AddComponent<DailyQuestItemMono>();
            item.iconResourceReward = Get<Image>(o, "IconReward");
            item.ResourceRewardValue = Get<Text>(o, "TxtReward");
            item.QuestDescription = Get<Text>(o, "TxtDescription");
            item.QuestValue = Get<Text>(o, "TxtValue");
            item.ProgressSlider = BarSlider(Find(o, "Bar"));
            item.ProgressFullSlider = FullBar(Find(o, "Bar"));
            item.uiHideOnClaimedAll.Add(Find(o, "Bar").Transform.Parent!.SceneObject);
            var watch = Find(o, "BtnWatchAds");
            var twice = watch.GetComponentInChildren<Text>(includeInactive: true)!.SceneObject;
            item.TxtBtnWatchAdsClaimX2 = twice;
            // The claim-again caption is a copy of the claim-twice one in its place beside the icon, so the
            // button's row lays out whichever of the two shows, shrunk to fit alike.
            var again = o.World.Instantiate(twice, twice.Transform.Parent);
            again.Name = "TxtClaimAgain";
            again.Transform.SetSiblingIndex(twice.Transform.GetSiblingIndex() + 1);
            // The caption's words come from the strings table in the player's language, as the kit's labels do,
            // and follow it when it changes.
            var words = again.GetComponent<LocalizedText>() ?? again.AddComponent<LocalizedText>();
            words.text = again.GetComponent<Text>();
            words.key = "QUEST_CLAIM_AGAIN";
            words.text!.Value = Texts.Resolve("QUEST_CLAIM_AGAIN");
            again.SetActive(false);
            item.TxtBtnWatchAdsClaimAgain = again;
            item.BtnCheatComplete = Get<Button>(o, "BtnCheatComplete");
            item.goQuestPassExp = Find(o, "PassExp");
            item.iconQuestPassExp = Get<Image>(o, "IconPassExp");
            item.QuestPassExpValue = Get<Text>(o, "TxtPassExp");
            item.BtnGo = Get<Button>(o, "BtnGo");
            item.BtnClaim = Get<Button>(o, "BtnClaim");
            item.BtnWatchAds = Get<Button>(o, "BtnWatchAds");
            item.goNotification = item.BtnClaim.SceneObject.Transform.FindDeep("Badge")?.SceneObject;
            item.AllRewardClaimed.Add(Find(o, "AllClaimed"));
            item.iconRewardWhenClaimedAll = Theme.WithAlpha(Theme.TextDim, 0.6f);
            item.uiAnimationDelay = RowEntrance(o);
            HintOn(Find(o, "Reward"), item, static i => i.OnClickHint());
            return item;
        }

        // A tap on a reward tells what it is. The call is stored with the row, so every copy of it calls its own.
        static void HintOn<T>(SceneObject slot, T row, Action<T> show)
            where T : Component
        {
            foreach (var graphic in slot.GetComponentsInChildren<Graphic>(includeInactive: true))
                graphic.RaycastTarget = true;
            var button = slot.GetComponent<Button>() ?? slot.AddComponent<Button>();
            button.OnClick.AddCall(row, static (t, a) => ((Action<T>)a!)((T)t), show);
        }

        void Row(QuestRowMono row)
        {
            var o = row.SceneObject;
            row.IconQuest = Get<Image>(o, "IconQuest");
            row.QuestName = Get<Text>(o, "TxtName");
            row.QuestDescription = Get<Text>(o, "TxtDescription");
            row.Slider = BarSlider(Find(o, "Bar"));
            row.SliderValue = Get<Text>(o, "TxtValue");
            row.BtnCollect = Get<Button>(o, "BtnCollect");
            row.Reward1GO = Find(o, "Reward1");
            row.IconResource1 = Get<Image>(o, "IconReward1");
            row.Resouce1Value = Get<Text>(o, "TxtReward1");
            row.Reward2GO = Find(o, "Reward2");
            row.IconResource2 = Get<Image>(o, "IconReward2");
            row.Resouce2Value = Get<Text>(o, "TxtReward2");
            row.BtnCheatComplete = Get<Button>(o, "BtnCheatComplete");
        }
    }

    const float RowFadeSeconds = 0.25f;

    // How much of a row shows while it waits for its turn: enough that the list reads filled from its first frame.
    const float RowWaitingAlpha = 0.5f;

    // A daily row's entrance: dimmed, then brought up to full when its turn in the list comes.
    static UIAnimationDelay RowEntrance(SceneObject row)
    {
        if (row.GetComponent<CanvasGroup>() is null)
            row.AddComponent<CanvasGroup>();
        var player = row.AddComponent<ClipPlayer>();
        player.PlayAutomatically = false;
        var delay = row.AddComponent<UIAnimationDelay>();
        player.AddClip(new ClipBuilder(delay.strClipHideName).Float(0, "CanvasGroup.Alpha", RowWaitingAlpha).Build());
        player.AddClip(
            new ClipBuilder(delay.strClipShowName)
                .Float(0, "CanvasGroup.Alpha", RowWaitingAlpha)
                .Float(RowFadeSeconds, "CanvasGroup.Alpha", 1, Ease.Out)
                .Build(RowFadeSeconds)
        );
        delay.animation = player;
        return delay;
    }

    // A finished quest's bar: filled in the quest green over the track.
    static SceneObject FullBar(SceneObject bar)
    {
        var full = new SceneObject(bar.World, "FullBar");
        full.Transform.SetParent(bar.Transform, false);
        RectTransform.Of(full).Stretch();
        full.AddComponent<LayoutElement>().IgnoreLayout = true;
        var image = full.AddComponent<Image>();
        image.Sprite = KitSprites.BarFill;
        image.Type = ImageType.Sliced;
        image.Color = Theme.Cash;
        image.RaycastTarget = false;
        full.SetActive(false);
        return full;
    }

    // The bought pass's sparkle: a warm glow behind its badge.
    static SceneObject Sparkle(SceneObject badge)
    {
        var glow = new SceneObject(badge.World, "SparkPass");
        glow.Transform.SetParent(badge.Transform, false);
        glow.Transform.SetSiblingIndex(0);
        var rt = RectTransform.Of(glow);
        rt.Stretch();
        rt.OffsetMin = new Vector2(-18, -18);
        rt.OffsetMax = new Vector2(18, 18);
        glow.AddComponent<LayoutElement>().IgnoreLayout = true;
        var image = glow.AddComponent<Image>();
        image.Sprite = KitSprites.Glow;
        image.Type = ImageType.Sliced;
        image.Color = Theme.WithAlpha(Theme.Gold, 0.55f);
        image.RaycastTarget = false;
        glow.SetActive(false);
        return glow;
    }

    // The kit bar's fill, driven by a read-only slider that game code sets.
    static Slider BarSlider(SceneObject bar)
    {
        var slider = bar.AddComponent<Slider>();
        slider.FillRect = bar.Transform.FindDeep("Fill")?.SceneObject.GetComponent<RectTransform>();
        slider.Interactable = false;
        slider.Value = 0;
        return slider;
    }

    /// <summary>Lit and unlit stars of the achievement rows, tinted into their own atlas.</summary>
    static class StarSprites
    {
        static readonly SpriteAtlas Atlas = new(256, "quest stars");
        public static readonly Sprite On = Tinted("star on", Theme.Gold);
        public static readonly Sprite Off = Tinted("star off", Theme.WithAlpha(Theme.PanelEdge, 0.9f));

        static Sprite Tinted(string name, Vector4 colour)
        {
            var sprite = Atlas.Add(
                name,
                IconSet.Pixels,
                IconSet.Pixels,
                c => IconShapes.Draw(c, IconId.Star, IconSet.Pixels)
            );
            var r = sprite.PixelRect;
            var pixels = Atlas.Texture.Pixels;
            for (int y = (int)r.Y; y < r.Y + r.Height; y++)
            for (int x = (int)r.X; x < r.X + r.Width; x++)
            {
                int i = (y * Atlas.Texture.Width + x) * 4;
                pixels[i] = (byte)(pixels[i] * colour.X);
                pixels[i + 1] = (byte)(pixels[i + 1] * colour.Y);
                pixels[i + 2] = (byte)(pixels[i + 2] * colour.Z);
                pixels[i + 3] = (byte)(pixels[i + 3] * colour.W);
            }
            Atlas.Texture.Apply();
            return sprite;
        }
    }
}
