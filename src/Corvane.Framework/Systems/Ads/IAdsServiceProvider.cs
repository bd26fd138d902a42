using Corvane.Framework.Context;
using R3;

namespace Corvane.Framework.Systems.Ads;

/// <summary>A provider of rewarded videos and interstitials.</summary>
public interface IAdsServiceProvider
{
    ContextProperty<bool> IsRewardedVideoAvailable { get; }
    int RemainingVideoViews { get; }
    ContextProperty<bool> IsInterstitialsAvailable { get; }

    /// <summary>Signals once when the ad is done.</summary>
    Observable<Unit> ShowRewardedVideo();

    Observable<Unit> ShowInterstitial();
}
