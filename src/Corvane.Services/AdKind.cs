namespace Corvane.Services;

/// <summary>The kinds of ad unit.</summary>
public enum AdKind
{
    Rewarded,
    Interstitial,
}
