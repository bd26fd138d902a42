using System.Collections;
using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Game.Heroes;
using Corvane.Game.Hub;
using Corvane.Game.Shell;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tables.Popups;

namespace Corvane.Game.Screens.Battle;

// The result panel's state machine, the win speed and the continue flow.
public partial class InGameUIView
{
    public const string ActionGotoMainBaseFromBattle = "GotoMainBaseFromBattle";
    public const string ActionReplayFirstBattle = "ReplayFirstBattle";

    [NotCopied]
    bool rewardsGranted;

    /// <summary>The rewards of this result have been granted; they are granted once.</summary>
    public bool IsRewardsGranted => rewardsGranted;

    [NotCopied]
    IDisposable? winSaveHold;

    /// <summary>
    /// Keeps every save from the win's bookkeeping (the mission marked won) until its rewards are granted, so that
    /// the disk never holds the win without its reward: a kill in between leaves both unsaved.
    /// </summary>
    public void HoldSavesUntilRewarded() => winSaveHold ??= MainGame.HoldSaves();

    void ReleaseWinSaveHold()
    {
        winSaveHold?.Dispose();
        winSaveHold = null;
    }

    /// <summary>
    /// The quit path: a won battle whose rewards still wait (for its kill cam, its end story or its result's
    /// delay; the view shows the win only once a story is over) grants them now.
    /// </summary>
    public static void GrantWonRewardsBeforeQuit()
    {
        if (Instance is not { rewardsGranted: false, winSaveHold: not null } view)
            return;
        view.IsWin = true;
        view.ShowRewards();
    }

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
        // The first battle pays once: played again after a restart, its second win shows and pays no reward.
        List<GeneralResourceData> list = ResultBattleRewardUIController
            ? ResultBattleRewardUIController!.SetReward(IsWin, true, firstBattlePaidBefore ? [] : null)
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
        if (IsWin && !firstBattlePaidBefore)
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
        // The win and everything granted above go to the disk in this frame's save.
        ReleaseWinSaveHold();
        MainGame.SaveAllBeforeShown();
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
        if (ReplaysFirstBattle())
        {
            // A new player who lost (gave up) the tutorial's battle plays it again, lessons and all, as the
            // first screen sends one who has not won it: the map has nothing for a player who has not fought.
            Tutorial.QlTutorialManager.Instance!.HoldMainTutorial();
            Action(ActionReplayFirstBattle);
            Loading.LoadingScreen.Instance!.LoadToBattleID(
                static () => Tutorial.QlTutorialManager.Instance?.RestartMainTutorial(),
                Tutorial.QlTutorialFactory.MissionIDMainAR1,
                0
            );
            yield break;
        }
        Action(ActionGotoMainBaseFromBattle);
        if (!MainTutorialComplete || IsCampaign)
            Loading.LoadingScreen.Instance?.StartRoutineLoadToMainBaseFromBattle("LoadToMainBase", 0);
    }

    static bool QlTutorialManager() => Tutorial.QlTutorialManager.Instance is not null;

    /// <summary>The tutorial's first battle was lost while the main tutorial has not passed it.</summary>
    bool ReplaysFirstBattle() =>
        !IsWin
        && !MainTutorialComplete
        && QlTutorialManager()
        && Loading.LoadingScreen.Instance is not null
        && Player.UserData.MISSION.Value?.CurMission == Tutorial.QlTutorialFactory.MissionIDMainAR1
        && !MainGameMission.IsMissionFinished(Tutorial.QlTutorialFactory.MissionIDMainAR1);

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

    /// <summary>The end-of-battle animation's speed: the hero's view, its camera and the hero animator.</summary>
    static void SetCameraWinSpeed(float speed)
    {
        var hub = HeroInGameInputRef.Instance;
        if (hub?.HeroInBattleViewController is { } view)
        {
            view.SpeedWin = speed;
            if (view.CamTransformByState is { } cam)
                cam.SpeedWin = speed;
        }
        hub?.HeroAnimController?.AnimHeroController?.SetFloat("SpeedWin", speed);
    }

    /// <summary>Whether a rewarded video can be shown now, without telling the player why not.</summary>
    static bool CanShowRewardVideo() => Ads.MediationManager.Instance?.CheckCanShowRewardVideo(false) ?? false;

    /// <summary>Adds the mission's gold to the piggy bank and flies it to the button, when the button is there.</summary>
    void PiggyBankOnWin()
    {
        if (!PiggyBankBtn || PiggyBankBtn!.GetComponent<Shop.PiggyBankBtn>() is not { } button)
            return;
        int missionId = Player.UserData.MISSION.Value?.CurMission ?? 0;
        button.PlayEffectCollectGold(Shop.PiggyBankSystem.instance.OnMissionEnd(missionId, true));
    }

    static void TrackMissionComplete(OrderedDictionary<GeneralResourceData, string>? rewardsAndReasons) =>
        Analytics.TrackingManager.TrackingMissionComplete(rewardsAndReasons);

    static void TrackMissionFail(bool abandon) => Analytics.TrackingManager.TrackingMissionFail(abandon);

    static void CheckPopups(POPUP_TRIGGER_POINT point) => Shop.PopupManager.CheckPopupConditionsByTriggerPoint(point);

    /// <summary>Adds the gun on trial to the tried guns of the loadout the trial was started from.</summary>
    void AddTriedGun()
    {
        if (
            GetSessionOB(UI_SESSION_NAME.WEAPON_UI_GUN_NAME_SHOW) is not string { Length: > 0 } gunName
            || GetSessionOB(UI_SESSION_NAME.LOADOUT_UI_MODE) is not Utils.LoadoutMissionType mode
        )
            return;
        Weapons
            .GunManager.GetGunUserEquippedByMissionData(Utils.TotalMaxPowerAll.CurRegionSelect, mode)
            .ListGunTry.Add(gunName);
    }

    void RemoveShownGunName() => ClearSessionOB(UI_SESSION_NAME.WEAPON_UI_GUN_NAME_SHOW);

    static void SyncSave() => Online.SyncDataController.Pub_SyncData();

    static bool AskedForcedInterstitial() =>
        Ads.AdMonManager.Instance?.HasShownPopupForceAd() == true && Ads.MediationManager.Instance is not null;

    /// <summary>Placement of the interstitial after a battle.</summary>
    const int PlacementEndBattle = 1000;

    static void CheckShowInterstitialAd(Action done)
    {
        if (Ads.MediationManager.Instance is { } ads)
            ads.CheckShowInterstitialAd((Ads.AdPlacement)PlacementEndBattle, (_, _) => done());
        else
            done();
    }

    static bool HasBGLoadingManager() => Loading.BGLoadingManager.Instance is not null;

    /// <summary>Starts the loading background and reports once it is ready, checked at the end of each frame.</summary>
    void StartLoadBGLoadingSprite(Action ready)
    {
        if (Loading.BGLoadingManager.Instance is not { } loader)
        {
            ready();
            return;
        }
        loader.StartLoadBGLoadingSprite();
        StartRoutine(WaitBackground(loader, ready));
    }

    static System.Collections.IEnumerator WaitBackground(Loading.BGLoadingManager loader, Action ready)
    {
        while (loader && !loader.isReady)
            yield return Engine.Scenes.Wait.EndOfFrame;
        ready();
    }
}
