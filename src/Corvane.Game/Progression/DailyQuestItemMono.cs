/*
 * Shows one daily quest and turns its button clicks into navigation or claims. Init comes first:
 * it picks the config row by quest id, hooks the buttons and ends in UpdateState, which redraws
 * everything from the player's counter and the State looked up in the quest record. The row keeps
 * no copy of that state, so a change in the record shows only after UpdateState runs again, as
 * DailyQuestController.Pub_Refresh does for its complete-all row. Go resolves its destination
 * through GoTarget, while claims pass through QuestUIView.CollectQuestReward, a video claim only
 * once OnVideo reports success.
 */
using System.Globalization;
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Game.Ads;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Player;
using Corvane.Game.Screens.Dialogs.Messages;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Quests;

namespace Corvane.Game.Progression;

/// <summary>One row of the daily quest panel: the quest, its progress, reward and pass points, and its buttons.</summary>
public sealed class DailyQuestItemMono : Behaviour
{
    public Image? iconResourceReward;
    public Image? iconQuestPassExp;
    public SceneObject? goQuestPassExp;

    [MayBeEmpty("optional: the row's reward shows as its icon and amount")]
    public Text? lblReward;
    public Text? QuestDescription;
    public Text? QuestValue;
    public Text? ResourceRewardValue;
    public Text? QuestPassExpValue;
    public Slider? ProgressSlider;
    public SceneObject? ProgressFullSlider;
    public SceneObject? TxtBtnWatchAdsClaimX2;
    public SceneObject? TxtBtnWatchAdsClaimAgain;
    public Button? BtnGo;
    public Button? BtnClaim;
    public Button? BtnWatchAds;
    public Button? BtnCheatComplete;
    public SceneObject? goNotification;
    /// <summary>
    /// Shown only in COOLDOWN; uiHideOnClaimedAll is its opposite, visible in the other states and
    /// hidden there.
    /// </summary>
    public List<SceneObject> AllRewardClaimed = [];
    public List<SceneObject> uiHideOnClaimedAll = [];
    /// <summary>
    /// Tint of both reward icons in COOLDOWN. The default equals the normal tint that UpdateState
    /// restores, so the icons change colour only if the layout sets another value.
    /// </summary>
    public Vector4 iconRewardWhenClaimedAll = Vector4.One;

    /// <summary>The row's delayed entrance, played when the panel first shows.</summary>
    public Shell.Widgets.Motions.UIAnimationDelay? uiAnimationDelay;

    public GAME_TYPE GameType;
    public string ResourceName = "";

    /// <summary>
    /// Replaced only when Init finds the quest id in the config; State, the click handlers and
    /// UpdateState all work from it.
    /// </summary>
    [NotCopied]
    QuestDailyConfigData questData;

    /// <summary>
    /// Set by the first Init, so that later calls do not add the click handlers again.
    /// </summary>
    [NotCopied]
    bool listening;

    public QuestDailyConfigData QuestData => questData;

    public Image? IconResourceReward => iconResourceReward;

    public Image? IconQuestPassExp => iconQuestPassExp;

    /// <summary>The record's state of this row's quest today; UNKNOWN when today's list does not hold it.</summary>
    public DAILY_QUEST_STATE State =>
        UserData.QUEST.Value?.DAILY.Quests.Find(s => s is not null && s.Id == questData.QuestID)?.State
        ?? DAILY_QUEST_STATE.UNKNOWN;

    /// <summary>
    /// Falls back to the key itself when there is no localisation manager or it returns null, and
    /// to an empty string for a null key.
    /// </summary>
    static string Localize(string? key) => LocalizationManager.Instance?.GetLocalizedValue(key) ?? key ?? "";

    /// <summary>
    /// May be called again to show another quest. An id missing from the config leaves the previous
    /// questData in place, and the row is redrawn from that. An empty claimBtnEventName names the
    /// claim button's object "BtnClaim".
    /// </summary>
    public void Init(int questID, string claimBtnEventName)
    {
        Listen();
        if (QuestDailyConfig.Instance?.Index_QuestID.TryGetValue(questID, out var row) == true)
            questData = row;
        var type = MainGame.GetResourceTypeFromString(questData.RewardType1);
        if (iconResourceReward is not null)
            iconResourceReward.Sprite =
                questData.CodeName == DAILY_QUEST_NAME.COMPLETE_ALL
                    ? MainGame.GetResourceSpriteGeneralWithHighQuality(GAME_TYPE.RESOURCE_TYPE, type.ToString(), true)
                    : MainGame.GetResourceSpriteGeneral(GAME_TYPE.RESOURCE_TYPE, type.ToString(), true);
        if (QuestDescription is not null)
            QuestDescription.Value = FormatTarget(Localize(questData.Description), questData.Quantity);
        if (ResourceRewardValue is not null)
            ResourceRewardValue.Value = questData.RewardQuantity1.ToString(CultureInfo.InvariantCulture);
        if (QuestPassExpValue is not null)
            QuestPassExpValue.Value = questData.QuestPassExp.ToString(CultureInfo.InvariantCulture);
        GameType = questData.RewardGameType1;
        ResourceName = questData.RewardType1 ?? "";
        if (BtnClaim is not null)
            BtnClaim.SceneObject.Name = claimBtnEventName.Length > 0 ? claimBtnEventName : "BtnClaim";
        // The search includes inactive children, so a tooltip that is hidden at this moment still
        // gets the reward it has to describe.
        if (SceneObject.GetComponentInChildren<Shell.Widgets.Rewards.AutoShowToolTip>(includeInactive: true) is { } tip)
            (tip.gameType, tip.resourceName) = (GameType, ResourceName);
        // Comes last because the state lookup and the progress depend on the questData chosen
        // above.
        UpdateState();
    }

    // A description that names its target ("Kill {0} zombies") shows the row's own quantity.
    internal static string FormatTarget(string text, long quantity) =>
        text.Contains("{0}", StringComparison.Ordinal)
            ? string.Format(CultureInfo.InvariantCulture, text, quantity)
            : text;

    /// <summary>
    /// Without the guard a second Init would make one click run its handler twice. The buttons must
    /// be assigned before the first call: the flag is set even when one is null, and that button
    /// would not be hooked later.
    /// </summary>
    void Listen()
    {
        if (listening)
            return;
        listening = true;
        BtnGo?.OnClick.AddListener(OnClickGo);
        BtnClaim?.OnClick.AddListener(OnClickClaim);
        BtnWatchAds?.OnClick.AddListener(OnClickWatchAds);
        BtnCheatComplete?.OnClick.AddListener(OnClickCheatComplete);
    }

    /// <summary>
    /// Puts the row back to a neutral look first, then lets the switch turn on what the state
    /// needs; otherwise parts from the previous state would stay visible after a refresh. UNKNOWN
    /// has no case, so such a row keeps the neutral look without Go, Claim or video buttons.
    /// </summary>
    public void UpdateState()
    {
        foreach (var o in uiHideOnClaimedAll)
            o.SetActive(true);
        foreach (var o in AllRewardClaimed)
            o.SetActive(false);
        SetActiveGOQuestPass(true);
        ProgressFullSlider?.SetActive(false);
        BtnClaim?.SceneObject.SetActive(false);
        BtnGo?.SceneObject.SetActive(false);
        BtnWatchAds?.SceneObject.SetActive(false);
        // Keeps the slider's divisor at 1 or more, so a quantity of 0 does not divide by zero.
        int target = Math.Max(1, questData.Quantity);
        // Caps the counter at the quantity: with a quantity of 5 and a counter of 7 the label
        // reads "(5/5)" and the slider stands at 1, with a counter of 2 they show "(2/5)" and 0.4.
        int progress = Math.Min(
            questData.Quantity,
            QuestUserDataUtility.GetCurrentCounterDailyQuest(questData.CodeName, questData.QuestID)
        );
        if (QuestValue is not null)
            QuestValue.Value = string.Format(CultureInfo.InvariantCulture, "({0}/{1})", progress, questData.Quantity);
        if (ProgressSlider is not null)
            ProgressSlider.Value = (float)progress / target;
        TxtBtnWatchAdsClaimX2?.SetActive(true);
        TxtBtnWatchAdsClaimAgain?.SetActive(false);
        Tint(Vector4.One);
        BtnCheatComplete?.SceneObject.SetActive(MainGame.Instance is { UseCheat: true });
        // The video button shows only while a rewarded video can be watched, so it never leads nowhere.
        bool ads = MediationManager.Instance is { } mediation && mediation.CheckCanShowRewardVideo(false);
        switch (State)
        {
            case DAILY_QUEST_STATE.IN_PROGRESS or DAILY_QUEST_STATE.NEW:
                BtnGo?.SceneObject.SetActive(LeadsSomewhere(questData.CodeName));
                break;
            case DAILY_QUEST_STATE.COMPLETED:
                ProgressFullSlider?.SetActive(true);
                BtnClaim?.SceneObject.SetActive(true);
                if (BtnClaim is not null)
                    BtnClaim.Interactable = true;
                BtnWatchAds?.SceneObject.SetActive(ads);
                goNotification?.SetActive(true);
                break;
            // The plain reward is already taken, so the video now offers a further claim: the
            // button's text changes from the double-claim label to the claim-again one.
            case DAILY_QUEST_STATE.REWARDED:
                SetActiveGOQuestPass(false);
                ProgressFullSlider?.SetActive(true);
                BtnWatchAds?.SceneObject.SetActive(ads);
                goNotification?.SetActive(false);
                TxtBtnWatchAdsClaimAgain?.SetActive(true);
                TxtBtnWatchAdsClaimX2?.SetActive(false);
                break;
            // Nothing is left to claim: no button is turned on, and the claimed look replaces the
            // normal one.
            case DAILY_QUEST_STATE.COOLDOWN:
                SetActiveGOQuestPass(false);
                ProgressFullSlider?.SetActive(true);
                foreach (var o in AllRewardClaimed)
                    o.SetActive(true);
                Tint(iconRewardWhenClaimedAll);
                foreach (var o in uiHideOnClaimedAll)
                    o.SetActive(false);
                break;
        }
    }

    void Tint(Vector4 colour)
    {
        if (iconResourceReward is not null)
            iconResourceReward.Color = colour;
        if (iconQuestPassExp is not null)
            iconQuestPassExp.Color = colour;
    }

    /// <summary>
    /// Also picks the reward label: the plural key while pass points are shown beside the reward,
    /// the singular one when they are hidden. Without a localisation manager the label keeps its
    /// text.
    /// </summary>
    public void SetActiveGOQuestPass(bool isActive)
    {
        goQuestPassExp?.SetActive(isActive);
        if (lblReward is not null && LocalizationManager.Instance is { } texts)
            lblReward.Value = texts.GetLocalizedValue(isActive ? "UI_Crate_Rewards" : "UI_Crate_Reward");
    }

    /// <summary>Hides the row and lets it appear after <paramref name="delayTime"/> seconds; a row without its
    /// appear animation stays as it is.</summary>
    public void PlayAnimWithDelay(float delayTime)
    {
        // The controller passes the row's index times a fixed step, so the first row waits 0
        // seconds and the third waits two steps.
        if (uiAnimationDelay)
            uiAnimationDelay!.PlayAnimWithDelay(delayTime);
    }

    // Kinds whose Go button has somewhere to lead in this game: the campaign, or an action the quest screen authors.
    static bool LeadsSomewhere(DAILY_QUEST_NAME code) =>
        GoTarget(code) is { } target && (target == CampaignPath || QuestUIView.HasAuthoredAction(target));

    /// <summary>
    /// Maps the numeric quest kind to a view path or a quest screen action; null means there is no
    /// destination. "and" binds tighter than "or", so the first arm takes 4 to 13, 17 to 19, 22 and
    /// 82: 18 leads to the campaign, 15 to the crates, and 14 falls through to null. Renumbering
    /// DAILY_QUEST_NAME would silently change these destinations.
    /// </summary>
    static string? GoTarget(DAILY_QUEST_NAME code) =>
        (int)code switch
        {
            >= 4 and <= 13 or >= 17 and <= 19 or 22 or 82 => CampaignPath,
            20 => DailyQuestViewActions.ShowStoreUI,
            30 or 34 or 35 => DailyQuestViewActions.ShowMainBase,
            31 or 36 => DailyQuestViewActions.ShowStoreGunUpgrade,
            37 => DailyQuestViewActions.ShowStoreHero,
            15 or 16 => DailyQuestViewActions.ShowCratesUI,
            _ => null,
        };

    /// <summary>
    /// Has to stay a constant, since OnClickGo uses it as a case label.
    /// </summary>
    const string CampaignPath = "UI/CampaignMissions/CampaignMissions";

    public void OnClickGo()
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        switch (GoTarget(questData.CodeName))
        {
            case CampaignPath:
                // Stores the quest id in the session before the view changes, so it is already
                // there when the campaign view opens.
                Framework
                    .Views.UISystem.Instance.GetSession()
                    .SetSession(ShellNames.Of(UI_SESSION_NAME.QUEST_ID), questData.QuestID);
                Framework
                    .Views.ViewManager.GetInstance()
                    ?.ChangeView(CampaignPath, Framework.Views.ViewLayerType.Navigation);
                break;
            // Any other non-null target is an action name, posted as a UI event instead of opened
            // as a view. A null target matches neither case.
            case { } action:
                MainGame.PostUIEvent(UI_USER_EVENTS.QUEST_VIEW_ACTION, action);
                break;
        }
        // Checked apart from the switch because this kind starts a video instead of navigating. It
        // passes no callback, so nothing is claimed for the row here.
        if (
            questData.CodeName == DAILY_QUEST_NAME.WATCH_ADS
            && MediationManager.Instance is { } ads
            && ads.CheckCanShowRewardVideo(true)
        )
            ads.ShowRewardedVideoButtonClicked(AdPlacement.Quest_WatchAds, null, false);
    }

    /// <summary>
    /// Passes false as the last argument, the plain claim; OnVideo passes true for the extra one.
    /// Without a quest screen instance the click only plays its sound.
    /// </summary>
    public void OnClickClaim()
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_button_advance, false, 1, -1);
        QuestUIView.Instance?.CollectQuestReward(SceneObject, QUEST_TYPE.DAILY_QUEST, questData.QuestID, false);
    }

    /// <summary>
    /// Claims nothing itself: the reward waits for OnVideo. Availability is checked again because
    /// it may have changed since UpdateState last decided whether to show the button.
    /// </summary>
    public void OnClickWatchAds()
    {
        if (!MainGame.IsOnlineAndServerTime)
        {
            DialogNetWorkErrorView.ShowFromAnywhere("", "UI_Error_Offline");
            return;
        }
        if (MediationManager.Instance is { } ads && ads.CheckCanShowRewardVideo(true))
            ads.ShowRewardedVideoButtonClicked(AdPlacement.Reward_DailyQuest, OnVideo, false);
    }

    void OnVideo(AdPlacement placement, bool success)
    {
        // The callback arrives after the video, when the row may have been destroyed or the quest
        // screen closed; in those cases, as with a failed video or another placement, nothing is
        // collected.
        if (
            placement != AdPlacement.Reward_DailyQuest
            || !success
            || IsDestroyed
            || QuestUIView.Instance is not { } screen
        )
            return;
        // A quest already REWARDED gets just the extra claim. Otherwise the plain claim runs first
        // and the extra one follows, so one video from COMPLETED yields both.
        if (State == DAILY_QUEST_STATE.REWARDED)
            screen.CollectQuestReward(SceneObject, QUEST_TYPE.DAILY_QUEST, questData.QuestID, true);
        else
        {
            screen.CollectQuestReward(SceneObject, QUEST_TYPE.DAILY_QUEST, questData.QuestID, false);
            screen.CollectQuestReward(SceneObject, QUEST_TYPE.DAILY_QUEST, questData.QuestID, true);
        }
    }

    public void OnClickHint() => ToolTipView.ShowToolTip(GameType, ResourceName, TOOL_TIP_TYPE.GENERAL_GAME_ITEM);

    public void OnClickCheatComplete()
    {
        // Repeats the check that hides the button, so the handler does nothing when cheats are
        // off, however it is called.
        if (MainGame.Instance is not { UseCheat: true })
            return;
        var slot = UserData.QUEST.Value?.DAILY.Quests.Find(s => s is not null && s.Id == questData.QuestID);
        // Adds just what is missing: a quantity of 10 with a counter at 4 adds 6. The amount is
        // added by quest kind, not by quest id, and a quest that is already completed, rewarded or
        // cooling down is left alone.
        if (slot is { State: DAILY_QUEST_STATE.NEW or DAILY_QUEST_STATE.IN_PROGRESS })
            QuestUserDataUtility.SetDailyQuestCounterAllSlot_Add(questData.CodeName, questData.Quantity - slot.Counter);
    }
}
