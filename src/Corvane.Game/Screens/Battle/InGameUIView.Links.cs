using Corvane.Game.Actors;
using Corvane.Game.Heroes;
using Corvane.Game.Shell;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Tables.Popups;

namespace Corvane.Game.Screens.Battle;

// What the battle HUD asks of the hero, the frame counter, the ads, the analytics, the popups, the piggy bank, the
// loadouts, the cloud save and the loading background.
public partial class InGameUIView
{
    static void RecordFPSBattle() => Analytics.CounterFramePerSecond.Instance?.RecordFPSBattle();

    static void StopHero()
    {
        if (HeroInGameInputRef.Instance?.Hero?.Agent is { } agent && agent)
            agent.Speed = 0;
    }

    static void HeroTrigger(string name) => HeroInGameInputRef.Instance?.HeroAnimController?.SetTrigger(name);

    /// <summary>A won battle that started in the moving camera switches to the standing one.</summary>
    static void SwitchCameraOnWin()
    {
        var view = HeroInGameInputRef.Instance?.HeroInBattleViewController;
        if (view?.CamTransformByState is { CamStandAtStart: CamMoveTypeEnum.MoveNormal })
            HeroInGameInput.Instance?.OnBtnChangCam();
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

    static void PlayDeathMoan(Human hero) =>
        SoundManager.Instance?.PlaySFX2D(
            hero.GenderRef != Gender.Male ? SoundsID.hero_female_behit_moan_1 : SoundsID.hero_behit_moan_1,
            false,
            1,
            0.05f
        );

    /// <summary>Whether a rewarded video can be shown now, without telling the player why not.</summary>
    static bool CanShowRewardVideo() => Ads.MediationManager.Instance?.CheckCanShowRewardVideo(false) ?? false;

    static void PiggyBankOnWin() => Pending.Work();

    static void TrackMissionComplete(OrderedDictionary<GeneralResourceData, string>? rewardsAndReasons) =>
        Analytics.TrackingManager.TrackingMissionComplete(rewardsAndReasons);

    static void TrackMissionFail(bool abandon) => Analytics.TrackingManager.TrackingMissionFail(abandon);

    static void CheckPopups(POPUP_TRIGGER_POINT point) => Shop.PopupManager.CheckPopupConditionsByTriggerPoint(point);

    static void AddTriedGun() => Pending.Work();

    static void RemoveShownGunName() => Pending.Work();

    static void SyncSave() => Online.SyncDataController.Pub_SyncData();

    static bool AskedForcedInterstitial() =>
        Ads.AdMonManager.Instance?.HasShownPopupForceAd() == true && Ads.MediationManager.Instance is not null;

    /// <summary>Placement of the interstitial after a battle.</summary>
    const int PlacementEndBattle = 1000;

    static void CheckShowInterstitialAd(Action done)
    {
        if (Ads.MediationManager.Instance is { } ads)
            ads.CheckShowInterstitialAd(PlacementEndBattle, _ => done());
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

    static string TutorialStepId() => Tutorial.QlTutorialManager.Instance?.GetCurITutorial()?.GetID() ?? "";

    /// <summary>Brings the tooltip overlay up on the Topmost layer.</summary>
    void EnsureToolTip()
    {
        if (Shell.ToolTipView.CurrentToolTip is not null)
            return;
        if (MainTutorialComplete && Manager is { } manager)
            manager.PushView(Shell.ToolTipView.Path, Framework.Views.ViewLayerType.Topmost);
    }
}
