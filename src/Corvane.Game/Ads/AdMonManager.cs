using Corvane.Engine.Scenes;

namespace Corvane.Game.Ads;

/// <summary>The interstitial pacing.</summary>
public sealed class AdMonManager : Behaviour
{
    static AdMonManager? instance;

    public static AdMonManager? Instance => instance ? instance : null;

    protected override void Awake() => instance = this;

    public void OnMissionComplete() => Pending.Work();

    /// <summary>Whether the forced-interstitial notice has been shown since the application started.</summary>
    public bool HasShownPopupForceAd()
    {
        Pending.Work();
        return false;
    }

    /// <summary>Whether the pacing in force lets the forced-interstitial notice take the place of an interstitial.</summary>
    public bool CanShowPopupForceAd()
    {
        Pending.Work();
        return false;
    }

    /// <summary>Marks the forced-interstitial notice as shown for the rest of the process.</summary>
    public void SetHasShownPopupForceAd() => Pending.Work();

    /// <summary>Whether the pacing configuration in force enables interstitial ads.</summary>
    public bool IsInterstitialAdEnabled()
    {
        Pending.Work();
        return false;
    }

    /// <summary>Developer: whether interstitials are switched off.</summary>
    public bool GetMirtRemoveIV()
    {
        Pending.Work();
        return false;
    }

    public void SetMirtRemoveIV(bool removed) => Pending.Work();
}
