using System.Globalization;
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Ads;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Online;
using Corvane.Game.Player;
using Corvane.Game.Shell;
using Corvane.Game.Shell.Widgets.Rewards;
using Corvane.Game.Tables.Quests;
using Corvane.Game.Tutorial;

namespace Corvane.Game.Progression;

/// <summary>
/// The progression tab of the quest screen: quests ready to collect, then new ones, then those in progress. Rows are
/// copies of a hidden template, rebuilt at every refresh.
/// </summary>
public sealed class ProgressionQuestController : Behaviour
{
    public const int FirstRewardQuest = 1;
    public const int SocialPageQuest = 1140001;
    public const int WatchVideoQuest = 1150001;
    public const string TutorialGoName = "QuestGoToBattle";
    static Vector4 BuildingTint => new(1f, 235 / 255f, 4 / 255f, 1f);

    public enum QUEST_STATE
    {
        INPROGRESS = 0,
        COMPLETE = 1,
        NEW = 2,
    }

    public struct QuestInfo
    {
        public ProgressionQuestMono progressionQuestMono;
        public QUEST_STATE QuestState;
    }

    /// <summary>The game's social page, which the follow quest's Go opens in the system browser.</summary>
    public string SocialPageUrl = "";

    public ProgressionQuestMono? RowTemplate;
    public SceneObject? BtnCheatResetAllGO;
    public SceneObject? TxtNote;

    [NotCopied]
    public readonly List<QuestInfo> questInfoList = [];

    [NotCopied]
    public bool isAlreadyShowNewQuest;

    [NotCopied]
    bool started;

    // A sign-in asked for by the account-link quest's button: the quest is done when it (or the cloud restore that
    // follows it) ends, later than the press, so the list is drawn again then and the button's wait ends.
    [NotCopied]
    bool awaitingSignIn;

    [NotCopied]
    QuestListRedraw redraw;

    static bool TutorialNotComplete => QlTutorialManager.Instance is { IsTutorialNotComplete: true };

    void OpenSocialPage()
    {
        Log.Info("Opening the social page " + SocialPageUrl);
        if (!string.IsNullOrEmpty(SocialPageUrl) && HyperlinkText.Open(SceneObject.World, SocialPageUrl))
            return;
        Log.Warning("The social page could not be opened: " + SocialPageUrl);
        // With no browser to start, the player is told so and given the page's address.
        if (!string.IsNullOrEmpty(SocialPageUrl))
            MainGame.ShowDialogMessage(
                Screens.PauseGameUIController.LinkFailedTitleKey,
                Screens.PauseGameUIController.PageFailedKey,
                true,
                SocialPageUrl
            );
    }

    static string Localize(string? key) => LocalizationManager.Instance?.GetLocalizedValue(key) ?? key ?? "";

    protected override void Start()
    {
        started = true;
        isAlreadyShowNewQuest = false;
        RowTemplate?.SceneObject.SetActive(false);
        Pub_Refresh();
    }

    protected override void OnEnable()
    {
        if (redraw.Take())
            Pub_Refresh();
    }

    protected override void Update()
    {
        if (redraw.Due(SceneObject))
            Pub_Refresh();
        if (!awaitingSignIn || UserData.QUEST.Value?.PROGRESSION is not { } lists)
            return;
        if (!lists.CanCollectQuestList.Contains(QuestController.SignInQuest))
            return;
        awaitingSignIn = false;
        // The wait the button put up ends with its answer, not at its time-out.
        MainGame.SetActiveWaitingScreen(false, 15);
        Pri_RefreshKeepingPlace(QuestController.SignInQuest);
    }

    /// <summary>
    /// Redraws the list after the quest <paramref name="questId"/> became collectable under the player's pointer. The
    /// list puts collectable rows first, so the row would leave its place and the row below would slide under the
    /// pointer; while the pointer is over the list the row keeps its place, now offering its reward.
    /// </summary>
    void Pri_RefreshKeepingPlace(int questId)
    {
        var before = Pri_ShownOrder();
        if (redraw.AfterClaim(SceneObject) || !before.Contains(questId))
        {
            Pub_Refresh();
            return;
        }
        Pri_RedrawHolding(before);
    }

    /// <summary>
    /// Redraws the list after a claim on <paramref name="row"/>. While the pointer is over the list every row keeps
    /// its place, claim after claim: a claimed row stays where it stood, offering nothing, and quests the claims unlock
    /// come in below the rows that were there; the list takes its order once the pointer has left it.
    /// </summary>
    public void Pub_RefreshAfterClaim(SceneObject? row)
    {
        if (!started)
            return;
        var before = Pri_ShownOrder();
        if (redraw.AfterClaim(SceneObject) || row is null || IdOf(row) < 0 || RowTemplate is null)
        {
            Pub_Refresh();
            return;
        }
        Pri_RedrawHolding(before);
    }

    /// <summary>The quest ids of the rows as they stand, top to bottom.</summary>
    List<int> Pri_ShownOrder()
    {
        var rows = questInfoList.Select(info => info.progressionQuestMono.SceneObject).ToList();
        rows.Sort((x, y) => x.Transform.GetSiblingIndex().CompareTo(y.Transform.GetSiblingIndex()));
        return rows.Select(IdOf).Where(id => id >= 0).ToList();
    }

    /// <summary>
    /// Draws the lists anew in the order <paramref name="before"/> that the rows stood in: a quest still listed keeps
    /// its place with its new state, one that is gone (claimed) holds its place with its buttons hidden, and quests
    /// that were not shown follow in the lists' own order. The redraw into that order waits for the pointer to leave.
    /// </summary>
    void Pri_RedrawHolding(List<int> before)
    {
        Pub_Refresh();
        redraw.Hold();
        var listed = questInfoList.Select(info => IdOf(info.progressionQuestMono.SceneObject)).ToHashSet();
        foreach (int id in before)
        {
            if (listed.Contains(id))
                continue;
            int count = questInfoList.Count;
            Pri_FillQuest(id, QUEST_STATE.COMPLETE);
            if (questInfoList.Count == count)
                continue;
            var view = questInfoList[^1].progressionQuestMono;
            view.BtnCollectGO?.SetActive(false);
            view.BtnGoGO?.SetActive(false);
            view.BtnSyncGO?.SetActive(false);
            view.BtnWatchAdscGO?.SetActive(false);
            view.ClaimedGO?.SetActive(true);
        }
        var place = new Dictionary<int, int>();
        for (int i = 0; i < before.Count; i++)
            place.TryAdd(before[i], i);
        var drawn = questInfoList.ToList();
        var order = drawn
            .Select((info, index) => (info, index))
            .OrderBy(entry =>
                place.TryGetValue(IdOf(entry.info.progressionQuestMono.SceneObject), out int at)
                    ? at
                    : before.Count + entry.index
            )
            .Select(entry => entry.info)
            .ToList();
        questInfoList.Clear();
        questInfoList.AddRange(order);
        // The old rows, hidden, stay children until the frame ends, ahead of these: putting each last in turn sets the order.
        foreach (var info in questInfoList)
            info.progressionQuestMono.SceneObject.Transform.SetAsLastSibling();
    }

    public void Pub_Refresh()
    {
        if (!started)
            return;
        redraw.Take();
        // The old rows go at the frame's end, after it is laid out and drawn: hidden now, they leave their places to
        // the new rows on this frame rather than draw a second list under them.
        foreach (var info in questInfoList)
        {
            info.progressionQuestMono.SceneObject.SetActive(false);
            SceneObject.World.Destroy(info.progressionQuestMono.SceneObject);
        }
        questInfoList.Clear();
        isAlreadyShowNewQuest = true;
        BtnCheatResetAllGO?.SetActive(MainGame.Instance is { UseCheat: true });
        var lists = UserData.QUEST.Value?.PROGRESSION;
        if (lists is null || RowTemplate is null)
            return;
        foreach (int id in lists.CanCollectQuestList)
            Pri_FillQuest(id, QUEST_STATE.COMPLETE);
        foreach (int id in lists.NewQuestList)
            Pri_FillQuest(id, QUEST_STATE.NEW);
        foreach (int id in lists.InProgressQuestList)
            Pri_FillQuest(id, QUEST_STATE.INPROGRESS);
        TxtNote?.SetActive(
            lists.CanCollectQuestList.Count == 0
                && lists.NewQuestList.Count == 0
                && lists.InProgressQuestList.Count == 0
        );
    }

    void Pri_FillQuest(int questId, QUEST_STATE state)
    {
        if (TutorialNotComplete && questId is QuestController.SignInQuest or SocialPageQuest or WatchVideoQuest)
            return;
        if (QuestProgressionConfig.Instance?.Index_QuestID.TryGetValue(questId, out var row) != true)
        {
            Log.Warning($"Progression quest {questId} is not in the table: no row.");
            return;
        }
        var template = RowTemplate!;
        var copy = SceneObject.World.Instantiate(template.SceneObject, template.SceneObject.Transform.Parent);
        copy.SetActive(true);
        copy.Name = questId.ToString(CultureInfo.InvariantCulture);
        var view = copy.GetComponent<ProgressionQuestMono>()!;
        questInfoList.Add(new QuestInfo { progressionQuestMono = view, QuestState = QUEST_STATE.INPROGRESS });

        if (view.QuestName is not null)
            view.QuestName.Value = Localize(row.TranslateNameKey).ToUpper(CultureInfo.CurrentCulture);
        if (view.QuestDescription is not null)
            view.QuestDescription.Value = DailyQuestItemMono.FormatTarget(
                Localize(row.TranslateDescriptionKey),
                row.Quantity
            );
        if (view.IconQuest is not null && MainGame.GetQuestIconSprite(row.QuestIconType) is { } icon)
        {
            view.IconQuest.Sprite = icon;
            view.IconQuest.Color = questId is >= 1040000 and < 1050000 ? BuildingTint : Vector4.One;
        }
        SetProgress(view, 0, row.Quantity);
        view.BtnCheatCompleteGO?.SetActive(MainGame.Instance is { UseCheat: true });
        Reward(
            view.Reward1GO,
            view.IconResource1,
            view.Resouce1Value,
            row.RewardGameType1,
            row.RewardResourceName1,
            row.RewardResourceQuantity1
        );
        (view.GameTypeReward1, view.ResourceNameReward1) = (row.RewardGameType1, row.RewardResourceName1 ?? "");
        Reward(
            view.Reward2GO,
            view.IconResource2,
            view.Resouce2Value,
            row.RewardGameType2,
            row.RewardResourceName2,
            row.RewardResourceQuantity2
        );
        (view.GameTypeReward2, view.ResourceNameReward2) = (row.RewardGameType2, row.RewardResourceName2 ?? "");
        if (TutorialNotComplete)
        {
            if (questId == QuestController.TutorialMissionQuest && view.BtnGo is not null)
                view.BtnGo.SceneObject.Name = TutorialGoName;
            if (questId == FirstRewardQuest && view.BtnCollect is not null)
                view.BtnCollect.SceneObject.Name = DailyQuestListMono.TutorialClaimName;
        }

        view.BtnCollect?.OnClick.AddListener(() => OnBtnCollect(copy));
        view.BtnGo?.OnClick.AddListener(() => OnBtnGo(copy));
        view.BtnSync?.OnClick.AddListener(() => OnBtnGo(copy));
        view.BtnWatchAdsc?.OnClick.AddListener(() => OnBtnGo(copy));
        view.BtnCheatComplete?.OnClick.AddListener(() => OnBtnCheatComplete(copy));

        view.BtnCollectGO?.SetActive(false);
        view.BtnSyncGO?.SetActive(false);
        view.BtnGoGO?.SetActive(false);
        view.BtnWatchAdscGO?.SetActive(false);
        view.NewGO?.SetActive(state == QUEST_STATE.NEW);
        view.ClaimedGO?.SetActive(false);
        if (state == QUEST_STATE.COMPLETE)
        {
            view.BtnCollectGO?.SetActive(true);
            SetProgress(view, row.Quantity, row.Quantity);
            if (view.Slider?.FillRect?.SceneObject.GetComponent<Image>() is { } fill)
                fill.Color = new Vector4(0, 1, 0, 1);
            return;
        }
        if (questId == WatchVideoQuest)
            view.BtnWatchAdscGO?.SetActive(true);
        else if (questId == QuestController.SignInQuest)
            view.BtnSyncGO?.SetActive(true);
        else
            view.BtnGoGO?.SetActive(GoLeadsSomewhere(questId));
    }

    static void SetProgress(ProgressionQuestMono view, int value, int target)
    {
        if (view.Slider is not null)
            view.Slider.Value = target > 0 ? (float)value / target : 0;
        if (view.SliderValue is not null)
            view.SliderValue.Value = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", value, target);
    }

    internal static void Reward(SceneObject? slot, Image? icon, Text? value, GAME_TYPE type, string? name, int quantity)
    {
        if (name is null || name == "UNKNOWN")
        {
            slot?.SetActive(false);
            return;
        }
        slot?.SetActive(true);
        if (icon is not null)
            icon.Sprite = MainGame.GetResourceSpriteGeneral(type, name, true);
        if (value is not null)
            value.Value = quantity.ToString(CultureInfo.InvariantCulture);
    }

    // The quests whose Go has a place to lead; for the others the button stays hidden rather than do nothing.
    static bool GoLeadsSomewhere(int questId) =>
        questId is QuestController.TutorialMissionQuest or QuestController.TutorialMissionQuest2 or SocialPageQuest
        || (questId >= 1030000 && questId <= 1039999);

    static int IdOf(SceneObject row) =>
        int.TryParse(row.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) ? id : -1;

    public void OnBtnCollect(SceneObject progressionGO)
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_button_advance, false, 1, -1);
        if (QuestUIView.Instance is not { } screen)
        {
            Log.Error("[Quest-Collect]: Progresssion Quest Ui khong biet sao bi null.");
            return;
        }
        screen.CollectQuestReward(progressionGO, QUEST_TYPE.PROGRESSION_QUEST, -1, false);
    }

    public void OnBtnGo(SceneObject progressionGO)
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        int id = IdOf(progressionGO);
        switch (id)
        {
            case QuestController.TutorialMissionQuest:
                MainGame.PostUIEvent(UI_USER_EVENTS.QUEST_VIEW_ACTION, DailyQuestViewActions.ShowCampaignUIFTUE1590);
                break;
            case QuestController.TutorialMissionQuest2:
            case >= 1030000 and <= 1039999:
                MainGame.PostUIEvent(UI_USER_EVENTS.QUEST_VIEW_ACTION, DailyQuestViewActions.ShowCampaignUI);
                break;
            case QuestController.SignInQuest:
                if (MainGame.IsOffline)
                    MainGame.ShowDialogMessage("UI_Error_Network_Error", "UI_Error_Check_Internet");
                else if (CloudAuthSystem.Instance?.Status != CloudAuthStatus.LoggedIn)
                    GooglePlayGameServicesController.ShowSyncDataFail();
                else
                {
                    MainGame.SetActiveWaitingScreen(true, 15);
                    awaitingSignIn = true;
                    GooglePlayGameServicesController.Instance?.SignInFromQuest();
                }
                break;
            case SocialPageQuest:
                QuestUserDataUtility.CompleteProgressionQuest(id);
                OpenSocialPage();
                Pub_Refresh();
                break;
            case WatchVideoQuest:
                if (MediationManager.Instance is { } ads && ads.CheckCanShowRewardVideo(true))
                    ads.ShowRewardedVideoButtonClicked(AdPlacement.Reward_ProgressionQuest, CallBackWatchAds, false);
                break;
            case >= 1040000 and < 1050000:
            case 1050001 or 1060001 or (> 1060001 and < 1060100) or 1070001 or 1080001 or 1090001 or 1100001 or 1110001:
                break;
            default:
                Log.Warning(
                    string.Format(CultureInfo.InvariantCulture, "Chua ho tro nhan vao nut Go cua questID = {0}", id)
                );
                break;
        }
    }

    public void CallBackWatchAds(AdPlacement adPlacement, bool result)
    {
        if (adPlacement != AdPlacement.Reward_ProgressionQuest || !result || IsDestroyed)
            return;
        QuestUserDataUtility.CompleteProgressionQuest(WatchVideoQuest);
        Pub_Refresh();
    }

    /// <summary>After every successful rewarded video: the watch-a-video quest is done.</summary>
    public static void WatchAdsDone()
    {
        var lists = UserData.QUEST.Value?.PROGRESSION;
        if (
            lists is null
            || !(lists.InProgressQuestList.Contains(WatchVideoQuest) || lists.NewQuestList.Contains(WatchVideoQuest))
        )
            return;
        if (lists.CanCollectQuestList.Contains(WatchVideoQuest))
            Log.Error(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Loi roi, questID {0} da co trong InProgressQuestList/NewQuestList sao lai ton tai trong CompletedQuestList",
                    WatchVideoQuest
                )
            );
        else
            QuestUserDataUtility.CompleteProgressionQuest(WatchVideoQuest);
    }

    /// <summary>For the quest screen's disposal: new quests count as seen once the list was drawn.</summary>
    public void OnDispose()
    {
        if (isAlreadyShowNewQuest)
            QuestUserDataUtility.ChangeNewQuestToInProgressProgressionQuest();
    }

    public void OnBtnCheatComplete(SceneObject progressionGO)
    {
        if (MainGame.Instance is not { UseCheat: true })
            return;
        QuestUserDataUtility.CompleteProgressionQuest(IdOf(progressionGO));
        Pub_Refresh();
    }

    public void OnBtnCheatResetAll()
    {
        QuestController.Instance?.ResetAllQuest();
        Pub_Refresh();
    }
}
