/*
 * Lists the names that TrackingDistributer matches exactly against registered providers, with All
 * as the wildcard.
 */
namespace Corvane.Framework.Tracking;

/// <summary>The names under which the tracking providers register.</summary>
public static class TrackingServiceName
{
    public const string All = "All";
    public const string AppsFlyer = "AppsFlyer";
    public const string Facebook = "Facebook";
    public const string DeltaDna = "DeltaDna";
    public const string AppCenter = "AppCenter";
    public const string Firebase = "Firebase";

    /// <summary>
    /// Used by TrackingTemplates when the caller names no providers.
    /// </summary>
    public static readonly IReadOnlyList<string> AllProviders = [All];
}
