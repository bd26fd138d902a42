using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Player;
using Corvane.Game.Screens.Dialogs.Messages;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Quests;

namespace Corvane.Game.Progression;

/// <summary>
/// The daily tab of the quest screen: today's quests, the complete-all quest with its countdown to the next day,
/// and a summary of the quest pass with the way to its screen.
/// </summary>
public sealed class DailyQuestController : Behaviour
{
    public const string QuestPassPath = "UI/QuestPass/QuestPass";

    public DailyQuestListMono? dailyQuestListMono;
    public DailyQuestItemMono? dailyQuestItemCompleteAll;
    public SceneObject? GOCountdown;
    public Text? countdownText;
    public Text? txtQuestPassTier;
    public Text? txtQuestPassCountdown;
    public Image? imgCurPass;
    public Image? imgOtherPass;
    public Sprite? spriteNormalPass;
    public Sprite? spritePaidPass;
    public Sprite? spritePaidPassPlus;
    public SceneObject? goSparkPass;
    public Button? BtnQuestPass;

    [NotCopied]
    public float timeCheckUpdate = 1;

    [NotCopied]
    public DateTime resetDate;

    [NotCopied]
    public DateTime resetQuestPassDate;

    [NotCopied]
    public readonly Dictionary<int, DailyQuestCounterData> dailyCounterDic = [];

    [NotCopied]
    public DailyQuestCounterData? speedUpDailyQuestCounterData;

    [NotCopied]
    bool started;

    [NotCopied]
    long lastPassSeconds = long.MinValue;

    /// <summary>A countdown of a quest slot with its gold price.</summary>
    public sealed class DailyQuestCounterData
    {
        public int SlotID;
        public DateTime StartTime;
        public int TotalTime;
        public Text? Time;
        public Text? Gold;
        public int LastRemainTime;

        public void Pub_Update()
        {
            int left = (int)
                Math.Max(0, TotalTime - Math.Floor((QuestController.GetNowTime() - StartTime).TotalSeconds));
            if (left == LastRemainTime)
                return;
            LastRemainTime = left;
            if (Time is not null)
                Time.Value = MainGame.GetFormatClockFromSeconds(left, true);
            if (Gold is not null)
                Gold.Value = ConvertRemainTimeToGold(left).ToString(CultureInfo.InvariantCulture);
        }
    }

    static string Localize(string key) => LocalizationManager.Instance?.GetLocalizedValue(key) ?? key;

    protected override void Awake()
    {
        MainGame.OnOnlineAndServerTimeEvent += OnOnlineAndServerTimeChange;
        GOCountdown?.SetActive(false);
    }

    protected override void OnDestroy() => MainGame.OnOnlineAndServerTimeEvent -= OnOnlineAndServerTimeChange;

    // Runs again each time the daily tab is shown; the first time comes with the start below, once the layout
    // has set the panel's fields.
    protected override void OnEnable()
    {
        if (started)
            CheckOnShow();
    }

    void CheckOnShow()
    {
        QuestController.Instance?.CheckingStateAndGenerateNewDailyQuest();
        if (QuestController.WaitToResetQuest)
            DialogNetWorkErrorView.ShowFromAnywhere("", "UI_Error_Offline_Reset_Quest");
    }

    protected override void Start()
    {
        started = true;
        // The pass screen may not be part of this build: its button then stays hidden rather than lead nowhere.
        if (BtnQuestPass is not null)
        {
            BtnQuestPass.OnClick.AddListener(OnBtnQuestPassClick);
            BtnQuestPass.SceneObject.SetActive(Engine.Assets.Assets.IsRegistered(QuestPassPath));
        }
        CheckOnShow();
        foreach (var row in QuestDailyConfig.Instance?.dataArray ?? [])
            if (row.CodeName == DAILY_QUEST_NAME.COMPLETE_ALL)
            {
                dailyQuestItemCompleteAll?.Init(row.QuestID, "");
                break;
            }
        Pub_Refresh();
        PlayItemsAnimWithDelay();
    }

    public void OnOnlineAndServerTimeChange(bool isOnlineAndServerTime) => Pub_Refresh();

    public void Pub_Refresh()
    {
        QuestController.Instance?.CheckingStateAndGenerateNewDailyQuest();
        dailyQuestListMono?.LoadingDailyQuest();
        dailyQuestItemCompleteAll?.UpdateState();
        var daily = UserData.QUEST.Value?.DAILY;

        int completeAllId = 0;
        foreach (var row in QuestDailyConfig.Instance?.dataArray ?? [])
            if (row.CodeName == DAILY_QUEST_NAME.COMPLETE_ALL)
            {
                completeAllId = row.QuestID;
                break;
            }
        var completeAll = daily?.Quests.Find(s => s is not null && s.Id == completeAllId);
        bool cooling = completeAll?.State == DAILY_QUEST_STATE.COOLDOWN;
        GOCountdown?.SetActive(cooling);
        if (cooling && daily is not null)
            resetDate = daily.CurDate.AddDays(1);

        var (tier, rest, next, end) = QuestController.GetQuestPassTierStatus();
        resetQuestPassDate = end;
        if (txtQuestPassTier is not null)
            txtQuestPassTier.Value = string.Format(
                CultureInfo.InvariantCulture,
                "{0} {1}",
                Localize("LEADERBOARD_QUEST_UI_TIER"),
                rest < next ? tier.ToString(CultureInfo.InvariantCulture) : Localize("UI_Tooltip_1")
            );

        bool bought = daily?.QuestPassBought == true;
        if (imgCurPass is not null)
            imgCurPass.Sprite = bought
                ? (daily!.QuestPassPlusBought ? spritePaidPassPlus : spritePaidPass)
                : spriteNormalPass;
        if (imgOtherPass is not null)
            imgOtherPass.Sprite = bought ? spriteNormalPass : spritePaidPass;
        goSparkPass?.SetActive(bought);
        lastPassSeconds = long.MinValue;
        ShowPassCountdown();
    }

    // Whole seconds to the season end; the label is rewritten only when they change.
    long ShowPassCountdown()
    {
        long seconds = (long)Math.Floor((resetQuestPassDate - QuestController.GetNowTime()).TotalSeconds);
        if (seconds != lastPassSeconds && txtQuestPassCountdown is not null)
            txtQuestPassCountdown.Value = MainGame.GetFormatClockFromSeconds(seconds, true);
        lastPassSeconds = seconds;
        return seconds;
    }

    protected override void Update()
    {
        timeCheckUpdate += Time.DeltaTime;
        if (timeCheckUpdate > 1)
        {
            timeCheckUpdate = 0;
            Pri_UpgradeDailyQuestCounter();
            if (GOCountdown is { ActiveSelf: true } && countdownText is not null)
            {
                var left = resetDate - QuestController.GetNowTime();
                if (left < TimeSpan.Zero)
                    left = TimeSpan.Zero;
                countdownText.Value = string.Format(
                    CultureInfo.InvariantCulture,
                    "{0:00}:{1:00}:{2:00}",
                    left.Hours,
                    left.Minutes,
                    left.Seconds
                );
            }
        }
        // A season end in the past starts the next season at once: the daily check sees it.
        if (resetQuestPassDate != DateTime.MinValue && ShowPassCountdown() < 0)
        {
            QuestController.Instance?.CheckCompleteAchievementQuest();
            Pub_Refresh();
        }
    }

    void Pri_UpgradeDailyQuestCounter()
    {
        bool ended = false;
        foreach (var counter in dailyCounterDic.Values)
        {
            counter.Pub_Update();
            ended |= counter.LastRemainTime == 0;
        }
        speedUpDailyQuestCounterData?.Pub_Update();
        if (ended)
            Pub_Refresh();
    }

    /// <summary>Slot id of a quest slot object's name: "QuestSlot1" to "QuestSlot3", else 0.</summary>
    public static int Pri_ChangeQuestGOToSlotID(string name) =>
        name switch
        {
            "QuestSlot1" => 1,
            "QuestSlot2" => 2,
            "QuestSlot3" => 3,
            _ => 0,
        };

    /// <summary>The gold price of the remaining seconds: ⌊20 × (s / 3600)^0.8⌋, at least 1.</summary>
    public static int ConvertRemainTimeToGold(long remainTime)
    {
        float ratio = remainTime / 3600f;
        int price = (int)(20 * Math.Pow(ratio, (double)0.8f));
        return price <= 1 ? 1 : price;
    }

    public void PlayItemsAnimWithDelay()
    {
        if (dailyQuestListMono?.TFContent is not { } content)
            return;
        for (int i = 0; i < content.ChildCount; i++)
            content
                .GetChild(i)
                .SceneObject.GetComponent<DailyQuestItemMono>()
                ?.PlayAnimWithDelay(dailyQuestListMono.DelayTimeAnimEachItem * i);
    }

    public void OnBtnQuestPassClick()
    {
        SoundManager.Instance?.PlaySFX2D(SoundsID.ui_click, false, 1, -1);
        // Back from the pass shows this tab again, where its button stands, as the quests restore it after the skip
        // dialog; they would otherwise open on the first tab with something to claim.
        QuestUIView.cacheQuestType = QUEST_TYPE.DAILY_QUEST;
        ViewManager.GetInstance()?.ChangeView(QuestPassPath, ViewLayerType.Navigation);
    }

    /// <summary>Developer tool: moves the quest day and the pass season one day back and checks again.</summary>
    public void CheatNextDay()
    {
        if (MainGame.Instance is not { UseCheat: true } || UserData.QUEST.Value is not { } record)
            return;
        record.DAILY.CurDate = record.DAILY.CurDate.AddDays(-1);
        record.DAILY.QuestPassStartDate = record.DAILY.QuestPassStartDate.AddDays(-1);
        record.CallActionChangeData();
        QuestController.Instance?.CheckingStateAndGenerateNewDailyQuest();
        MainGame.PostUIEvent(UI_USER_EVENTS.QUEST_VIEW_ACTION, DailyQuestViewActions.RefreshDailyQuestView);
    }
}
