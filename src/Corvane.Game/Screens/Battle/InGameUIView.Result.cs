using System.Collections;
using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Game.Heroes;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tables.Popups;

namespace Corvane.Game.Screens.Battle;

// The result panel's state machine, the win speed and the continue flow.
public partial class InGameUIView
{
    public const string ActionGotoMainBaseFromBattle = "GotoMainBaseFromBattle";

    [NotCopied]
    bool rewardsGranted;

    /// <summary>The rewards of this result have been granted; they are granted once.</summary>
    public bool IsRewardsGranted => rewardsGranted;

    void StepResult(float unscaledDt)
    {
        switch (myState)
        {
            case MyState.Delay:
                counterMyState += unscaledDt;
                if (counterMyState >= timeEndBattle)
                    myState = MyState.PlayExternalAnim;
                break;
            case MyState.PlayExternalAnim:
                if (IsCampaign)
                    AnimExternalDone = true;
                myState = MyState.WaitExternalAnim;
                break;
            case MyState.WaitExternalAnim:
                if (AnimExternalDone)
                    ShowRewards();
                break;
        }
    }

    void ShowRewards()
    {
        // Leave the state first: whatever a later step reports, the rewards are never granted twice.
        myState = MyState.Done;
        if (rewardsGranted)
            return;
        rewardsGranted = true;
        if (GoRewardList)
            GoRewardList!.SetActive(true);
        if (GoBotReward)
            GoBotReward!.SetActive(true);
        bool canVideo = CanShowRewardVideo();
        bool hasRow = MainGameMission.TryGetCurMissionConfigData(out var row);
        List<GeneralResourceData> list = ResultBattleRewardUIController
            ? ResultBattleRewardUIController!.SetReward(IsWin, true, null)
            : [];
        bool offerVideo =
            canVideo
            && hasRow
            && row.HaveAdsReward
            && !isFirstTutorialBattle
            && ResultBattleRewardUIController
            && ResultBattleRewardUIController!.RewardCount > 0;
        if (offerVideo && ResultBattleRewardUIControllerAds)
            ResultBattleRewardUIControllerAds!.SetReward(IsWin, false, list);
        foreach (var o in ArrGoShowAds)
            if (o)
                o.SetActive(offerVideo);
        if (IsWin)
            PiggyBankOnWin();
        TrackAndPopups();
        if (hasRow && row.MissionType == MissionType.Trial_MG)
            TrialGun(IsWin);
        if (!MainTutorialComplete)
            MainGame.TutorialSaveAllWrap();
        if (MainGame.Instance is { } game)
            game.BattleWinStreak = IsWin ? game.BattleWinStreak + 1 : 0;
        if (MainTutorialComplete)
            StartRoutine(ShowContinueAfter(ContinueDelay(IsWin, offerVideo)));
        else if (ObjBtnOK)
            ObjBtnOK!.SetActive(true);
        if (hasRow && row.MissionType is MissionType.SpecOps_AR or MissionType.SpecOps_SG)
            SyncSave();
    }

    /// <summary>Seconds before the continue button shows, from the single-parameter table; 0 when missing.</summary>
    public static float ContinueDelay(bool isWin, bool videoShown)
    {
        string key = (isWin, videoShown) switch
        {
            (true, true) => "ButtonOKDelayWinAd",
            (false, true) => "ButtonOKDelayLoseAd",
            (true, false) => "ButtonOKDelayWinNoAd",
            _ => "ButtonOKDelayLoseNoAd",
        };
        return SingleParamFloat(key, 0);
    }

    static float SingleParamFloat(string key, float fallback)
    {
        if (ConfigSingleParams.Instance is { } table && table.Index_Type.TryGetValue(key, out var row))
            if (float.TryParse(row.ValueString, NumberStyles.Float, CultureInfo.InvariantCulture, out float v))
                return v;
        return fallback;
    }

    IEnumerator ShowContinueAfter(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        if (this && ObjBtnOK)
            ObjBtnOK!.SetActive(true);
    }

    /// <summary>The end-of-battle animation speed of this win: faster the more wins since the application started.</summary>
    public static float NextWinSpeed()
    {
        if (ListSpeedSkipAnim.Count == 0 && ConfigSingleParams.Instance is { } table)
            if (
                table.Index_Type.TryGetValue("EndBattleAnimSpeedUpMultiply", out var row) && row.ValueString is { } text
            )
                foreach (var piece in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
                    if (float.TryParse(piece, NumberStyles.Float, CultureInfo.InvariantCulture, out float f))
                        ListSpeedSkipAnim.Add(f);
        float speed = 1;
        if (ListSpeedSkipAnim.Count > 0)
        {
            float entry = ListSpeedSkipAnim[Math.Min(CountWinForSkipAnim, ListSpeedSkipAnim.Count - 1)];
            speed = entry < 0.001f ? 100 : 1 / entry;
        }
        CountWinForSkipAnim++;
        return speed;
    }

    void ApplyWinSpeed()
    {
        if (
            MainGameMission.TryGetCurMissionConfigData(out var row)
            && row.MissionType is MissionType.SpecOps_AR or MissionType.SpecOps_SG
        )
            return;
        float speed = NextWinSpeed();
        var hub = HeroInGameInputRef.Instance;
        if (hub?.HeroInBattleViewController is { } view)
            view.SpeedWin = speed;
        SetCameraWinSpeed(speed);
        hub?.HeroAnimController?.SetFloat("SpeedWin", speed);
    }

    /// <summary>The continue button.</summary>
    public void OnBtnContinue()
    {
        if (IsCampaign)
            TryContinue();
    }

    /// <summary>Starts the continue flow once, and only after the rewards were granted.</summary>
    void TryContinue()
    {
        if (continueStarted || myState != MyState.Done)
            return;
        continueStarted = true;
        StartRoutine(ContinueFlow());
    }

    IEnumerator ContinueFlow()
    {
        bool interstitialDone = true;
        if (AskedForcedInterstitial())
        {
            interstitialDone = false;
            CheckShowInterstitialAd(() => interstitialDone = true);
        }
        while (!interstitialDone)
            yield return Wait.EndOfFrame;
        bool hasBg = HasBGLoadingManager();
        if (!hasBg)
            Framework.Logging.GDebug.Log("StartContinueOnResult ----------- bg loading image is null");
        if (QlTutorialManager() && MainTutorialComplete && hasBg)
        {
            bool ready = false;
            StartLoadBGLoadingSprite(() => ready = true);
            while (!ready)
                yield return Wait.EndOfFrame;
        }
        if (DevTools.QuickStartScene.Instance is not null)
            yield break;
        Shell.SoundManager.Instance?.PlaySFXUI(Shell.SoundsID.ui_click, false, 1, 0);
        Action(ActionGotoMainBaseFromBattle);
        if (!MainTutorialComplete || IsCampaign)
            Loading.LoadingScreen.Instance?.StartRoutineLoadToMainBaseFromBattle("LoadToMainBase", 0);
    }

    static bool QlTutorialManager() => Tutorial.QlTutorialManager.Instance is not null;

    void TrialGun(bool isWin)
    {
        if (isWin)
            AddTriedGun();
        else
            RemoveShownGunName();
    }

    void TrackAndPopups()
    {
        var map = ResultBattleRewardUIController ? ResultBattleRewardUIController!.DicRewardAndReason : null;
        if (IsWin)
        {
            TrackMissionComplete(map);
            CheckPopups(POPUP_TRIGGER_POINT.CAMPAIGN_AFTER_WIN_BATTLE);
            CheckPopups(POPUP_TRIGGER_POINT.BATTLE_WIN);
        }
        else
        {
            TrackMissionFail(IsForfeit);
            CheckPopups(POPUP_TRIGGER_POINT.CAMPAIGN_AFTER_LOSE_BATTLE);
        }
        CheckPopups(POPUP_TRIGGER_POINT.CAMPAIGN_AFTER_BATTLE);
    }
}
