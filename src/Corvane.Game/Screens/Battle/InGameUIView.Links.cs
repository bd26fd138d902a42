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
    static void RecordFPSBattle() => Pending.Work();

    static void StopHero()
    {
        if (HeroInGameInputRef.Instance?.Hero?.Agent is { } agent && agent)
            agent.Speed = 0;
    }

    static void HeroTrigger(string name) => HeroInGameInputRef.Instance?.HeroAnimController?.SetTrigger(name);

    /// <summary>A won battle that started in the moving camera switches to the standing one.</summary>
    static void SwitchCameraOnWin() => Pending.Work();

    static void SetCameraWinSpeed(float speed) => Pending.Work();

    static void PlayDeathMoan(Human hero) =>
        SoundManager.Instance?.PlaySFX2D(
            hero.GenderRef != Gender.Male ? SoundsID.hero_female_behit_moan_1 : SoundsID.hero_behit_moan_1,
            false,
            1,
            0.05f
        );

    /// <summary>Whether a rewarded video can be shown now, without telling the player why not.</summary>
    static bool CanShowRewardVideo()
    {
        Pending.Work();
        return false;
    }

    static void PiggyBankOnWin() => Pending.Work();

    static void TrackMissionComplete(OrderedDictionary<GeneralResourceData, string>? rewardsAndReasons) =>
        Pending.Work();

    static void TrackMissionFail(bool abandon) => Pending.Work();

    static void CheckPopups(POPUP_TRIGGER_POINT point) => Pending.Work();

    static void AddTriedGun() => Pending.Work();

    static void RemoveShownGunName() => Pending.Work();

    static void SyncSave() => Pending.Work();

    static bool AskedForcedInterstitial()
    {
        Pending.Work();
        return false;
    }

    static void CheckShowInterstitialAd(Action done)
    {
        Pending.Work();
        done();
    }

    static bool HasBGLoadingManager()
    {
        Pending.Work();
        return false;
    }

    static void StartLoadBGLoadingSprite(Action ready)
    {
        Pending.Work();
        ready();
    }

    static string TutorialStepId()
    {
        Pending.Work();
        return "";
    }

    /// <summary>Brings the tooltip overlay up on the Topmost layer.</summary>
    static void EnsureToolTip() => Pending.Work();
}
