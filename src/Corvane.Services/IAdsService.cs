namespace Corvane.Services;

/// <summary>Rewarded and interstitial ads, their revenue reports and the privacy-consent form.</summary>
public interface IAdsService
{
    bool IsReady(AdKind kind);

    /// <summary>Shows an ad; a rewarded one reports whether it was watched to the end.</summary>
    Task<AdResult> ShowAsync(AdKind kind, string placement);

    /// <summary>Raised for each shown ad with its revenue, for analytics.</summary>
    event Action<AdRevenue>? RevenuePaid;

    /// <summary>Shows the consent form when the player's region needs one; returns whether ads may be personalised.</summary>
    Task<bool> RequestConsentAsync();
}
