namespace Corvane.Game.Ads;

/// <summary>The one way the ads manager loads and shows ads.</summary>
public interface IAdMediation
{
    string SDK_KEY { get; }
    string REWARDED_UNIT_KEY { get; }
    string INTERSTITIAL_UNIT_KEY { get; }
    IAdUnit rewardedVideoUnit { get; }
    IAdUnit interstitialUnit { get; }

    /// <summary>The consent flag and sixteen handlers; the closed and showed handlers take the revenue.</summary>
    void Init(
        bool consent,
        Action? rewardedReady,
        Action? rewardedLoadFailed,
        Action? rewardedOpen,
        Action<double>? rewardedClosed,
        Action<double>? rewardedShowed,
        Action? rewardedShowFailed,
        Action? rewardedReward,
        Action? rewardedClicked,
        Action? interstitialReady,
        Action? interstitialLoadFailed,
        Action? interstitialOpen,
        Action<double>? interstitialClosed,
        Action<double>? interstitialShowed,
        Action? interstitialShowFailed,
        Action? interstitialReward,
        Action? interstitialClicked
    );

    void OnActionApplicationPause(bool paused);
    void SetUserId();
    bool IsAdAvailable(AdType type, AdPlacement placement);
    void FetchAd(AdType type, AdPlacement placement);
    bool ShowAd(AdType type, AdPlacement placement);
    void OpenTestSuite();
    bool IsDoneInit();
}

/// <summary>Revenue of one ad: platform, format, revenue, unit id, network and country code.</summary>
public delegate void AdRevenueHandler(
    string platform,
    string adFormat,
    double revenue,
    string adUnitId,
    string networkName,
    string countryCode
);

/// <summary>One ad unit of the mediation service.</summary>
public interface IAdUnit
{
    void Init(
        string unitId,
        Action? ready,
        Action? loadFailed,
        Action? open,
        Action<double>? closed,
        Action<double>? showed,
        Action? showFailed,
        Action? reward,
        Action? clicked,
        AdRevenueHandler? revenue
    );

    bool IsAdAvailable(AdPlacement placement);
    void Fetch(AdPlacement placement);
    bool Show(AdPlacement placement);
}
