namespace Corvane.Services;

/// <summary>
/// The ads mediation service and its privacy-consent service. Every callback and event is delivered on the game's
/// main loop, never inside the call that caused it.
/// </summary>
public interface IAdsService
{
    // ---- Privacy consent ----

    /// <summary>Refreshes what the player's region needs; the callback gets an error text, or null.</summary>
    void UpdateConsentInfo(bool underAgeOfConsent, Action<string?> done);

    /// <summary>Shows the consent form when one is required and not yet answered; the callback gets an error, or null.</summary>
    void LoadAndShowConsentFormIfRequired(Action<string?> dismissed);

    /// <summary>The player's consent allows ads to be requested.</summary>
    bool CanRequestAds { get; }

    /// <summary>The player may change the answer later through the privacy options form.</summary>
    bool IsPrivacyOptionsRequired { get; }

    /// <summary>Shows the privacy options form; the callback gets an error text, or null.</summary>
    void ShowPrivacyOptionsForm(Action<string?> dismissed);

    // ---- Mediation ----

    /// <summary>Starts the service; <see cref="Initialized"/> follows with the country code of the configuration.</summary>
    void Initialize();

    event Action<string>? Initialized;

    /// <summary>Tells the networks whether the player gave consent.</summary>
    void SetHasUserConsent(bool consent);

    /// <summary>The additional-consent status of an ad vendor: true yes, false no, null unknown.</summary>
    bool? AdditionalConsentStatus(int vendorId);

    /// <summary>Data-processing options of the partner network (country and state 0 for none).</summary>
    void SetDataProcessingOptions(IReadOnlyList<string> options, int country, int state);

    void Load(AdKind kind, string unitId);

    bool IsReady(AdKind kind, string unitId);

    /// <summary>Shows the loaded ad of the unit; <paramref name="placement"/> may be null.</summary>
    void Show(AdKind kind, string unitId, string? placement);

    /// <summary>Every event of every ad unit.</summary>
    event Action<AdEvent>? AdEvent;

    /// <summary>Shows the service's test and debugging screen.</summary>
    void ShowTestSuite();
}

/// <summary>The events of an ad unit.</summary>
public enum AdEventType
{
    Loaded,
    LoadFailed,
    Displayed,
    Clicked,
    Hidden,
    DisplayFailed,
    RewardReceived,
    RevenuePaid,
}

/// <summary>What an ad event carries: the ad's revenue (in dollars), unit, format and network.</summary>
public sealed record AdInfo(double Revenue, string UnitId, string Format, string NetworkName);

/// <summary>One event of an ad unit; <see cref="Info"/> is null when the event carries no ad, and
/// <see cref="ErrorCode"/> is set only for failures.</summary>
public sealed record AdEvent(AdEventType Type, AdKind Kind, string UnitId, AdInfo? Info, int ErrorCode = 0);
