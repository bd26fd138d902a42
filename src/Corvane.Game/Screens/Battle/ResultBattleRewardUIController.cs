using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Progression;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Missions;

namespace Corvane.Game.Screens.Battle;

/// <summary>
/// A reward panel of the battle result: the mission's rewards as cards. The normal panel grants them; the video-bonus
/// panel shows them with their bonus and grants them a second time after a rewarded video.
/// </summary>
public class ResultBattleRewardUIController : Behaviour
{
    public const string ActWin = "_win_",
        ActLose = "_lose_",
        ActAd = "_ad_";

    public RewardItem? RewardItemRef;
    public readonly List<RewardItem> ListRewardItems = [];
    public Transform? Rewards;

    [MayBeEmpty("optional: only the normal panel has the animated rays behind it")]
    public Image? imgBG;

    [MayBeEmpty("the watch-video button is the video-bonus panel's; the normal panel has none")]
    public SceneObject? GoBtnAds;

    [MayBeEmpty("optional: an object to hide once the video bonus is granted")]
    public SceneObject? GoHideWhenAdShow;

    /// <summary>Shown once the video bonus is paid, so that a press that spent a ticket shows what it gave.</summary>
    [MayBeEmpty("the watch-video button is the video-bonus panel's; the normal panel has none")]
    public SceneObject? GoShowWhenAdPaid;

    /// <summary>
    /// The normal panel, whose cards count up to what the battle paid in all once the video bonus is paid, so that
    /// "YOU EARNED" never reads the first figure beside the received bonus.
    /// </summary>
    [MayBeEmpty("the video-bonus panel's; the normal panel has none")]
    public ResultBattleRewardUIController? PaidPanel;

    /// <summary>The watch-video button's caption: a video, or the skip ticket that a press spends in its place.</summary>
    [MayBeEmpty("the watch-video button is the video-bonus panel's; the normal panel has none")]
    public Localisation.LocalizedText? TxtBtnAds;

    public const string KeyWatchBonus = "UI_Watch_Bonus",
        KeyUseTicket = "DroneOffer_SkipAds";

    /// <summary>Names this panel's grants for the currency reports while the panel is the active place.</summary>
    public Analytics.CurrencyChangePosition? currencyChangePosition;

    /// <summary>Optional heading of the cards, shown only while the panel holds a reward.</summary>
    [MayBeEmpty("optional: the video-bonus panel's card stands beside its button, with no heading")]
    public SceneObject? GoTitle;

    /// <summary>True on the video-bonus panel.</summary>
    public bool IsAds;

    public bool IsWin;

    [NotCopied]
    int curIndex;

    [NotCopied]
    string actThis = "";

    /// <summary>Every reward shown on this panel with its reason, in insertion order.</summary>
    public readonly OrderedDictionary<GeneralResourceData, string> DicRewardAndReason = new(
        ReferenceEqualityComparer.Instance
    );

    public int RewardCount => DicRewardAndReason.Count;

    /// <summary>The mission-kind part of an act tag, which is also the currency place name.</summary>
    public static string MissionKindPart(MissionType type) =>
        type switch
        {
            MissionType.SpecOps_AR or MissionType.SpecOps_SG => "end_battle_spec_ops",
            MissionType.Main_AR or MissionType.Main_SG => "end_battle_main",
            MissionType.Premium_SR => "end_battle_special_farm_sr",
            MissionType.Premium_MG => "end_battle_special_farm_mg",
            MissionType.Farm_AR or MissionType.Farm_SG => "end_battle_normal_farm",
            MissionType.Trial_MG => "end_battle_special_farm_mg_trial",
            MissionType.Trial_SR => "end_battle_special_farm_sr_trial",
            _ => "",
        };

    /// <summary>Fills the panel and, with <paramref name="isGiveGift"/>, grants; always saves.</summary>
    public List<GeneralResourceData> SetReward(bool isWin, bool isGiveGift, List<GeneralResourceData>? listRewardData)
    {
        MainGameMission.TryGetCurMissionConfigData(out var row);
        HideWorldBars();
        IsWin = isWin;
        // The bright rays celebrate a win; a lost battle ends on the plain dark cover. They wait hidden until the
        // outcome is known, so a loss never opens on them while its figures count.
        if (imgBG)
            imgBG!.SceneObject.SetActive(isWin);
        actThis = (isWin ? ActWin : ActLose) + MissionKindPart(row.MissionType);
        bool campaign = MainGame.Instance is not { } game || game.CurBattleType == (int)Game.Battle.BattleType.Campaign;
        if (!campaign)
        {
            MainGame.SaveAllWrap(true);
            return listRewardData ?? [];
        }
        var list = listRewardData ?? [];
        if (isWin)
        {
            list = listRewardData ?? GetListRewardDataNormal(row);
            foreach (var reward in list)
                AddReward(reward, "", "");
            if (isGiveGift)
                GiveGift(false);
        }
        if (GoTitle)
            GoTitle!.SetActive(DicRewardAndReason.Count > 0);
        if (IsAds)
            ShowCaption();
        MainGame.SaveAllBeforeShown();
        MainGame.SaveAllWrap(true);
        return list;
    }

    void AddReward(GeneralResourceData reward, string title, string reason)
    {
        RewardItem? card = curIndex < ListRewardItems.Count ? ListRewardItems[curIndex] : null;
        if (card is null && RewardItemRef)
        {
            var copy = SceneObject.World.Instantiate(RewardItemRef!.SceneObject, Rewards ?? SceneObject.Transform);
            card = copy.GetComponent<RewardItem>();
            if (card is not null)
                ListRewardItems.Add(card);
        }
        if (card is not null)
        {
            var t = card.SceneObject.Transform;
            t.SetParent(Rewards ?? SceneObject.Transform, false);
            t.LocalPosition = default;
            t.LocalRotation = System.Numerics.Quaternion.Identity;
            t.LocalScale = System.Numerics.Vector3.One;
            card.SetData(
                MainGame.GetResourceSpriteGeneralWithHighQuality(reward.GameType, reward.ResourceName, true),
                title,
                reward.Quantity,
                IsAds ? reward.Quantity * 2 : 0,
                reward.GameType,
                reward.ResourceName
            );
        }
        curIndex++;
        DicRewardAndReason[reward] = reason;
    }

    /// <summary>The normal reward of a mission: the chosen mission's cash override, else the row's cash, else none.</summary>
    public static List<GeneralResourceData> GetListRewardDataNormal(ConfigMissionData configMissionData)
    {
        long cash =
            MissionInformation.CashMissionReward >= 1 ? MissionInformation.CashMissionReward
            : configMissionData.RewardCash >= 1 ? configMissionData.RewardCash
            : 0;
        return cash >= 1 ? [new GeneralResourceData(GAME_TYPE.RESOURCE_TYPE, "CASH", cash, "", 0)] : [];
    }

    /// <summary>Grants every reward of this panel.</summary>
    public void GiveGift(bool isVideoReward)
    {
        MainGameMission.TryGetCurMissionConfigData(out var row);
        if (currencyChangePosition)
            currencyChangePosition!.PositionName = MissionKindPart(row.MissionType);
        foreach (var (reward, reason) in DicRewardAndReason)
        {
            string act = reason.Length > 0 ? actThis + "_" + reason : actThis;
            if (reward.GameType == GAME_TYPE.DRONE_FRAGMENT)
            {
                MainGame.AddGeneralResourceToUserData(reward, act, true, false, UserStorage.NoPurchase, isVideoReward);
                OfferUnlock(reward);
            }
            else
            {
                string name = MainGame.GetResourceTypeFromString(reward.ResourceName).ToString();
                UserStorage.Add(name, reward.Quantity, act, null, false, UserStorage.NoPurchase, isVideoReward);
            }
        }
        MainGame.SaveAllBeforeShown();
    }

    /// <summary>The watch-video button.</summary>
    public void OnBtnWatchAds()
    {
        Shell.SoundManager.Instance?.PlaySFXUI(Shell.SoundsID.ui_click, false, 1, 0);
        StoreInGameSession();
        if (!CanShowRewardVideoWithPopup())
            return;
        ShowRewardedVideo(IsWin ? AdPlacementWin : AdPlacementLose);
    }

    public const int AdPlacementWin = 4,
        AdPlacementLose = 5;

    /// <summary>
    /// The rewarded video's result: a success grants this panel's rewards once more and says so where the button
    /// stood; a refusal (a press while the last video is still closing, or no video to show) says why, as the
    /// check before the video does, so that a press never ends in nothing.
    /// </summary>
    public void CallBackRewardVideo(int adPlacement, bool result)
    {
        if (IsDestroyed || (adPlacement != AdPlacementWin && adPlacement != AdPlacementLose))
            return;
        if (!result)
        {
            MainGame.ShowDialogMessage(NotAvailableTitle, NotAvailableText, true, "", null);
            return;
        }
        actThis += ActAd;
        GiveGift(true);
        if (GoBtnAds)
            GoBtnAds!.SetActive(false);
        if (GoHideWhenAdShow)
            GoHideWhenAdShow!.SetActive(false);
        if (GoShowWhenAdPaid)
            GoShowWhenAdPaid!.SetActive(true);
        if (PaidPanel)
            PaidPanel!.ShowPaidTwice();
    }

    /// <summary>Each card counts up from its reward to twice it: the reward with the video bonus it was paid again.</summary>
    public void ShowPaidTwice()
    {
        int i = 0;
        foreach (var reward in DicRewardAndReason.Keys)
        {
            if (i < ListRewardItems.Count && ListRewardItems[i] is { IsDestroyed: false } card)
                card.SetData(
                    MainGame.GetResourceSpriteGeneralWithHighQuality(reward.GameType, reward.ResourceName, true),
                    "",
                    reward.Quantity,
                    reward.Quantity * 2,
                    reward.GameType,
                    reward.ResourceName
                );
            i++;
        }
    }

    const string NotAvailableTitle = "UI_Watch_Video_Not_Available",
        NotAvailableText = "UI_Watch_Video_Please_Wait";

    /// <summary>The button names the ticket when a press would spend one in place of the video.</summary>
    void ShowCaption()
    {
        if (TxtBtnAds)
            TxtBtnAds!.SetKey(UserStorage.Get(RESOURCE_TYPE.SKIP_ADS) >= 1 ? KeyUseTicket : KeyWatchBonus);
    }

    protected override void Update()
    {
        if (imgBG)
            AnimateBackground(imgBG!, (float)Time.RealtimeSinceStartup);
    }

    protected override void OnDestroy() => ResetFPS();

    /// <summary>Switches the layer of screen HP bars off: the result covers the battle.</summary>
    static void HideWorldBars() => Actors.UIHPController.Instance?.SceneObject.SetActive(false);

    static void OfferUnlock(GeneralResourceData reward) =>
        Shell.Widgets.Unlock.UnlockResourcePopUpController.Instance?.AddNewUnlockResource(reward);

    /// <summary>Tells the screens the video was asked for in a battle.</summary>
    static void StoreInGameSession() => Framework.Views.UISystem.Instance.GetSession().SetSession(InGameSession, true);

    public const string InGameSession = "IsInGame";

    static bool CanShowRewardVideoWithPopup() => Ads.MediationManager.Instance?.CheckCanShowRewardVideo(true) ?? false;

    void ShowRewardedVideo(int placement) =>
        Ads.MediationManager.Instance?.ShowRewardedVideoButtonClicked(
            (Ads.AdPlacement)placement,
            (shown, result) => CallBackRewardVideo((int)shown, result),
            false
        );

    /// <summary>The frame-rate counter leaves the battle with its result.</summary>
    static void ResetFPS()
    {
        Analytics.CounterFramePerSecond.InBattle = false;
        Analytics.CounterFramePerSecond.Instance?.ResetFPS();
    }

    /// <summary>Writes the time into the background material's "_timeControl".</summary>
    static void AnimateBackground(Image image, float time) => image.Material?.SetFloat(TimeControlId, time);

    static readonly int TimeControlId = Engine.Rendering.ShaderProperty.ToId("_timeControl");
}
