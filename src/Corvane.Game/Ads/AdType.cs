namespace Corvane.Game.Ads;

/// <summary>Kinds of ad; only rewarded videos and interstitials are served.</summary>
public enum AdType
{
    RewardedVideo = 0,
    Interstitial = 1,
    Banner = 2,
    Native = 3,
}
