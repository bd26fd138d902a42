using Corvane.Engine.Scenes;

namespace Corvane.Game.Ads;

/// <summary>The ads mediation manager.</summary>
public sealed class MediationManager : Behaviour
{
    public static MediationManager? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    /// <summary>The privacy-consent button of the settings screen is offered.</summary>
    public bool IsShowConsentManagementButton;

    /// <summary>Shows the privacy options form; the routine ends when it is closed.</summary>
    public System.Collections.IEnumerator ShowPrivacyOptionForm()
    {
        Pending.Work();
        yield break;
    }

    /// <summary>Starts the privacy-consent update, after which ads initialise.</summary>
    public void Init() => Pending.Work();

    /// <summary>Whether a rewarded video can be shown now; with <paramref name="isShowPopup"/> it tells the player why not.</summary>
    public bool CheckCanShowRewardVideo(bool isShowPopup)
    {
        Pending.Work();
        return false;
    }

    /// <summary>Shows an interstitial at the placement when the pacing allows; calls back when it closes, or at once.</summary>
    public void CheckShowInterstitialAd(int placement, Action<bool> onDone)
    {
        Pending.Work();
        onDone(false);
    }

    /// <summary>Runs the rewarded video of a placement; the callback hears whether the reward was earned.</summary>
    public void ShowRewardedVideoButtonClicked(
        AdPlacement placement,
        Action<AdPlacement, bool>? callback,
        bool instantly
    ) => Pending.Work();

    /// <summary>Developer: opens the mediation service's test screen.</summary>
    public void OpenTestSuite() => Pending.Work();
}
