using System.Globalization;
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI.Controls;
using Corvane.Framework.Events;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Shell;
using Corvane.Game.Shell.Widgets.Tabs;
using Corvane.Game.Tutorial;

namespace Corvane.Game.Progression;

/// <summary>
/// The quest screen: progression, daily and achievement quests on tabs. Every panel collects a finished quest
/// through <see cref="CollectQuestReward"/>, and panels leave for other screens by posting the quest-view action.
/// </summary>
public sealed class QuestUIView : BaseView
{
    public const string Path = "UI/QuestUI/QuestUI";
    public const string LoginTab = "Login";
    const string ShowTabSession = "SHOW_TAB";
    const string ShowTabAchievement = "TabAchievement";

    static readonly HashSet<string> KnownActions = new(StringComparer.Ordinal)
    {
        "ShowCampaignUI",
        "ShowCampaignUIFTUE1590",
        "ShowCratesUI",
        "ShowStoreUI",
        "ShowMainBase",
        "ShowStoreGunUpgrade",
        "ShowStoreHero",
        "RefreshDailyQuestView",
        "ShowSkipQuestDialog",
        "ShowQuestReward",
        "ShowBountyUI",
        "ShowMainBaseSelectFacility",
        "ShowActiveBank",
        "ShowDialogSpeedUpQuest",
        "btnClose",
        "ShowIAPUI",
        "ShowFacilityUpgrade",
        "ShowMainBaseInfoFacility",
        "ShowDialogNeedMoreGold",
    };

    /// <summary>The shown quest screen; panels reach the screen through it.</summary>
    public static QuestUIView? Instance { get; private set; }

    /// <summary>The quest type to restore at the next show; UNKNOWN for none.</summary>
    public static QUEST_TYPE cacheQuestType;

    public UITabController? TabController;
    public SceneObject? DailyQuestGO;
    public DayAfterDayMainPanel? DayAfterDayMainPanel;

    /// <summary>The other two panels, redrawn after every collect so that a paid row never stays collectable.</summary>
    public ProgressionQuestController? ProgressionQuestController;
    public AchievementQuestController? AchievementQuestController;

    /// <summary>The progression and achievement pages (the daily page is <see cref="DailyQuestGO"/>).</summary>
    public SceneObject? PageProgression;
    public SceneObject? PageAchievement;

    /// <summary>The lit state of the three quest tabs: daily, progression, achievement.</summary>
    public Toggle? TabDailyLit;
    public Toggle? TabProgressionLit;
    public Toggle? TabAchievementLit;

    /// <summary>The daily login page and its tab.</summary>
    public SceneObject? PageLogin;
    public Toggle? TabLoginLit;

    /// <summary>Tab names of the three quest types in the layout.</summary>
    public string TabProgression = "Progression";
    public string TabDaily = "Daily";
    public string TabAchievement = "Achievement";

    [NotCopied]
    public QUEST_TYPE currentQuestType = QUEST_TYPE.DAILY_QUEST;

    [NotCopied]
    public string ignoreOneAction = "";

    [NotCopied]
    DailyQuestController? dailyQuestController;

    public QuestUIView() => Controller = new QuestUIController();

    public DailyQuestController? DailyQuestController =>
        dailyQuestController ??= DailyQuestGO?.GetComponentInChildren<DailyQuestController>(includeInactive: true);

    protected override void Awake()
    {
        base.Awake();
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
        base.OnDestroy();
    }

    public override void StartView()
    {
        MainGame.PostUIEventTop(UI_USER_EVENTS.SWITCH_TOP_BUTTONS, GetViewName());
        currentQuestType = ChooseQuestType();
        var session = UISystem.GetSession();
        if (session.HaveSession(ShowTabSession))
        {
            string? tab = session.GetSession(ShowTabSession)?.ToString();
            session.ClearSession(ShowTabSession);
            if (tab == ShowTabAchievement)
                currentQuestType = QUEST_TYPE.ACHIEVEMENT_QUEST;
        }
        base.StartView();
        SetClearHistoryAfterDispose(true);
        ShowType(currentQuestType);
        if (
            DayAfterDaySystem.Instance is { IsNewDay: true }
            && QlTutorialManager.Instance is not { IsAnyTutorialRunning: true }
        )
            ShowLogin();
    }

    static QUEST_TYPE ChooseQuestType()
    {
        if (cacheQuestType != QUEST_TYPE.UNKNOWN)
        {
            var cached = cacheQuestType;
            cacheQuestType = QUEST_TYPE.UNKNOWN;
            return cached;
        }
        // The claim lessons point at a daily quest's CLAIM (the main tutorial's quests lesson, and the quests' own
        // lesson after it): while one runs the screen opens where that button stands, whatever else waits to be
        // collected on the other tabs.
        if (IsClaimLessonRunning())
            return QUEST_TYPE.DAILY_QUEST;
        var record = UserData.QUEST.Value;
        if (record is null)
            return QUEST_TYPE.DAILY_QUEST;
        if (record.PROGRESSION.CanCollectQuestList.Count > 0)
            return QUEST_TYPE.PROGRESSION_QUEST;
        if (record.DAILY.CanCollectQuestList.Count > 0)
            return QUEST_TYPE.DAILY_QUEST;
        if (record.ACHIEVEMENT.CanCollectQuestList.Count > 0)
            return QUEST_TYPE.ACHIEVEMENT_QUEST;
        return QUEST_TYPE.DAILY_QUEST;
    }

    static bool IsClaimLessonRunning() =>
        QlTutorialManager.Instance is { IsAnyTutorialRunning: true } manager
        && (manager.IsTutorialNotComplete || manager.CurTutorialType == FlowTutorialCondition.Quest);

    // Opens the tab of the chosen type without the tab sound.
    void ShowType(QUEST_TYPE type)
    {
        string tab = type switch
        {
            QUEST_TYPE.PROGRESSION_QUEST => TabProgression,
            QUEST_TYPE.ACHIEVEMENT_QUEST => TabAchievement,
            _ => TabDaily,
        };
        TabController?.SelectTab(tab, false);
        ShowPages(type);
    }

    // Shows the page of the type and lights its tab.
    void ShowPages(QUEST_TYPE type)
    {
        PageLogin?.SetActive(false);
        DailyQuestGO?.SetActive(type == QUEST_TYPE.DAILY_QUEST);
        PageProgression?.SetActive(type == QUEST_TYPE.PROGRESSION_QUEST);
        PageAchievement?.SetActive(type == QUEST_TYPE.ACHIEVEMENT_QUEST);
        // The lit tab first: its group keeps one tab lit, so the others can only go dark after it.
        Toggle?[] lit = [TabDailyLit, TabProgressionLit, TabAchievementLit, TabLoginLit];
        int on = type switch
        {
            QUEST_TYPE.PROGRESSION_QUEST => 1,
            QUEST_TYPE.ACHIEVEMENT_QUEST => 2,
            _ => 0,
        };
        if (lit[on] is { } chosen)
            chosen.IsOn = true;
        for (int i = 0; i < lit.Length; i++)
            if (i != on && lit[i] is { } other)
                other.IsOn = false;
    }

    public override void OnDispose()
    {
        ProgressionQuestController?.OnDispose();
        base.OnDispose();
    }

    public void Pri_ShowTitle(QUEST_TYPE questType) => currentQuestType = questType;

    /// <summary>The Login tab: the daily login calendar in place of the quest pages.</summary>
    public void ShowLogin()
    {
        if (PageLogin is null)
            return;
        TabController?.SelectTab(LoginTab, true);
        currentQuestType = QUEST_TYPE.UNKNOWN;
        DailyQuestGO?.SetActive(false);
        PageProgression?.SetActive(false);
        PageAchievement?.SetActive(false);
        PageLogin.SetActive(true);
        if (TabLoginLit is { } login)
            login.IsOn = true;
        foreach (var other in new[] { TabDailyLit, TabProgressionLit, TabAchievementLit })
            if (other is not null)
                other.IsOn = false;
    }

    public void OnBtnProgressionQuests() => OnQuestTab(QUEST_TYPE.PROGRESSION_QUEST);

    public void OnBtnDailyQuests() => OnQuestTab(QUEST_TYPE.DAILY_QUEST);

    public void OnBtnAchievementQuests() => OnQuestTab(QUEST_TYPE.ACHIEVEMENT_QUEST);

    void OnQuestTab(QUEST_TYPE type)
    {
        if (currentQuestType == type)
            return;
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        Pri_ShowTitle(type);
        ShowPages(type);
        if (type == QUEST_TYPE.DAILY_QUEST)
            DailyQuestController?.Pub_Refresh();
    }

    /// <summary>A quest tab turned on or off; the one turned on leads to its button.</summary>
    public void OnTabLit(int index)
    {
        Toggle? toggle = index switch
        {
            0 => TabDailyLit,
            1 => TabProgressionLit,
            3 => TabLoginLit,
            _ => TabAchievementLit,
        };
        if (toggle is not { IsOn: true })
            return;
        switch (index)
        {
            case 3:
                if (currentQuestType != QUEST_TYPE.UNKNOWN)
                {
                    SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
                    ShowLogin();
                }
                break;
            case 0:
                OnBtnDailyQuests();
                break;
            case 1:
                OnBtnProgressionQuests();
                break;
            default:
                OnBtnAchievementQuests();
                break;
        }
    }

    public void OnClickClose() => SoundManager.Instance?.PlaySFXUI(SoundsID.ui_button_back, false, 1, -1);

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        if (eventType == UIEventType.UserEvent)
        {
            var userEvent = MainGame.GetUserEventTypeFromString(eventName);
            if (userEvent == UI_USER_EVENTS.WATCHING_ADS_DONE && DailyQuestGO is not null)
                DailyQuestController?.Pub_Refresh();
            if (userEvent == UI_USER_EVENTS.QUEST_VIEW_ACTION)
            {
                OnQuestViewAction(eventParams is { Length: > 0 } ? eventParams[0] : "");
                return true;
            }
        }
        DayAfterDayMainPanel?.OnEvent(sender, eventType, eventName, eventParams);
        return base.OnEvent(sender, eventType, eventName, eventParams);
    }

    void OnQuestViewAction(string name)
    {
        if (name == DailyQuestViewActions.RefreshDailyQuestView)
        {
            if (DailyQuestGO is not null)
                DailyQuestController?.Pub_Refresh();
            return;
        }
        if (!KnownActions.Contains(name))
            return;
        Action(name);
        if (name == DailyQuestViewActions.ShowSkipQuestDialog)
            cacheQuestType = QUEST_TYPE.DAILY_QUEST;
    }

    /// <summary>True when the quest screen's procedures author an action of that name.</summary>
    public static bool HasAuthoredAction(string name) =>
        ViewManager.GetInstance()?.GetAction(ViewNameOfScreen, name) is { Count: > 0 };

    public const string ViewNameOfScreen = "QuestUI";

    /// <summary>Runs the authored action of that name, unless it is the one action to swallow once.</summary>
    public override bool Action(string name)
    {
        if (ignoreOneAction.Length > 0 && ignoreOneAction == name)
        {
            ignoreOneAction = "";
            return true;
        }
        return base.Action(name);
    }

    /// <summary>
    /// Collects one finished quest: the id is <paramref name="idQuestDaily"/> when it is 0 or more, else the row
    /// object's name. Only a quest that is collectable now is paid, so a second press on a row drawn before the
    /// first collect pays nothing; every panel is redrawn afterwards.
    /// </summary>
    public void CollectQuestReward(SceneObject? questObj, QUEST_TYPE questType, int idQuestDaily, bool fromAd)
    {
        int questID = idQuestDaily;
        if (questID < 0)
        {
            string name = questObj?.Name ?? "";
            if (!int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out questID))
            {
                Log.Error("Quest-CollectQuestReward: Khong the parse duoc questID tu questName " + name);
                return;
            }
        }
        if (IsCollectable(questID, questType, fromAd))
        {
            Transform? from = null,
                to = null;
            if (questObj?.GetComponent<DailyQuestItemMono>() is { } item)
            {
                from = item.iconQuestPassExp?.SceneObject.Transform;
                to = DailyQuestController?.imgCurPass?.SceneObject.Transform;
            }
            MainGame.CollectQuestItem(questID, questType, from, to, fromAd);
            MainGame.SaveAllBeforeShown();
        }
        else
            Log.Warning($"Quest {questID} ({questType}) is not collectable now: nothing paid.");
        if (questType == QUEST_TYPE.DAILY_QUEST)
            DailyQuestController?.Pub_Refresh();
        // The claimed list waits for the pointer to leave it before its rows move (the other list is not shown).
        if (questType == QUEST_TYPE.PROGRESSION_QUEST)
            ProgressionQuestController?.Pub_RefreshAfterClaim(questObj);
        else
            ProgressionQuestController?.Pub_Refresh();
        if (questType == QUEST_TYPE.ACHIEVEMENT_QUEST)
            AchievementQuestController?.Pub_RefreshAfterClaim(questObj);
        else
            AchievementQuestController?.Pub_Refresh();
    }

    /// <summary>
    /// Whether a collect of the quest would pay now: a progression or achievement quest in its collectable list; a
    /// daily quest that is completed, or rewarded with the second claim paid by a video.
    /// </summary>
    public static bool IsCollectable(int questID, QUEST_TYPE questType, bool fromAd)
    {
        var record = UserData.QUEST.Value;
        if (record is null)
            return false;
        switch (questType)
        {
            case QUEST_TYPE.PROGRESSION_QUEST:
                return record.PROGRESSION.CanCollectQuestList.Contains(questID);
            case QUEST_TYPE.ACHIEVEMENT_QUEST:
                return record.ACHIEVEMENT.CanCollectQuestList.Contains(questID);
            case QUEST_TYPE.DAILY_QUEST:
                var slot = record.DAILY.Quests.Find(s => s is not null && s.Id == questID);
                return slot?.State == DAILY_QUEST_STATE.COMPLETED
                    || (slot?.State == DAILY_QUEST_STATE.REWARDED && fromAd);
            default:
                return false;
        }
    }
}
