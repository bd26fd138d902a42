using Corvane.Engine.Device;

namespace Corvane.Services.Local;

/// <summary>Where the local ad service shows its consent form and its clips: the game's own screens.</summary>
public interface ILocalAdStage
{
    void ShowConsentForm(LocalConsentForm form);

    /// <summary>Plays the clip: advances it by real time and closes it when the player presses close.</summary>
    void PlayClip(LocalAdClip clip);
}

/// <summary>Test and start-up settings of the local ad service.</summary>
public sealed class LocalAdsOptions
{
    /// <summary>Length of a clip in seconds; a rewarded clip pays only when watched to the end.</summary>
    public float ClipSeconds { get; set; } = 6;

    /// <summary>Whether the player's region needs the consent form before the first ad.</summary>
    public bool ConsentRequired { get; set; }

    /// <summary>For tests: the error the next consent update reports (null for none).</summary>
    public string? ConsentUpdateError { get; set; }

    /// <summary>For tests: how many of the next loads fail.</summary>
    public int FailLoads { get; set; }
}

/// <summary>The consent form of the local ad service: the player agrees or refuses; closing it answers nothing.</summary>
public sealed class LocalConsentForm
{
    readonly Action<bool?> answered;
    bool done;

    internal LocalConsentForm(bool privacyOptions, Action<bool?> answered)
    {
        IsPrivacyOptions = privacyOptions;
        this.answered = answered;
    }

    /// <summary>Opened from the settings to change an earlier answer.</summary>
    public bool IsPrivacyOptions { get; }

    public void Answer(bool agree) => Finish(agree);

    public void Dismiss() => Finish(null);

    void Finish(bool? value)
    {
        if (done)
            return;
        done = true;
        answered(value);
    }
}

/// <summary>One clip on screen. It can be closed at any moment; a rewarded clip closed early pays nothing.</summary>
public sealed class LocalAdClip
{
    readonly LocalAdsService service;
    bool rewardSent;

    internal LocalAdClip(LocalAdsService service, AdKind kind, string unitId, string? placement, float length)
    {
        this.service = service;
        Kind = kind;
        UnitId = unitId;
        Placement = placement;
        Length = length;
    }

    public AdKind Kind { get; }
    public string UnitId { get; }
    public string? Placement { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public float Watched { get; private set; }

    public bool IsComplete => Watched >= Length;

    public bool IsClosed { get; private set; }

    public void Advance(float seconds)
    {
        if (IsClosed || seconds <= 0)
            return;
        Watched = Math.Min(Length, Watched + seconds);
        if (IsComplete && Kind == AdKind.Rewarded && !rewardSent)
        {
            rewardSent = true;
            service.Raise(AdEventType.RewardReceived, this);
        }
    }

    public void Close()
    {
        if (IsClosed)
            return;
        IsClosed = true;
        service.ClipClosed(this);
    }
}

/// <summary>
/// The ad service of a game that runs on its own: ads are short clips of the game's own, shown by the game's
/// stage, that earn nothing; the consent answer is kept in the preferences. Loads are always filled (unless a test
/// asks for failures) and every event arrives on a later turn of the main loop.
/// </summary>
public sealed class LocalAdsService : IAdsService
{
    public const string ConsentKey = "local_ads_consent";
    public const string NetworkName = "Local";

    readonly Action<Action> post;
    readonly Preferences? preferences;
    readonly HashSet<(AdKind, string)> loaded = [];
    bool initialised;

    public LocalAdsService(Action<Action> post, Preferences? preferences, LocalAdsOptions? options = null)
    {
        this.post = post;
        this.preferences = preferences;
        Options = options ?? new LocalAdsOptions();
    }

    public LocalAdsOptions Options { get; }

    /// <summary>Shows the form and the clips; without one, a clip stays open until <see cref="CurrentClip"/> is closed.</summary>
    public ILocalAdStage? Stage { get; set; }

    public LocalAdClip? CurrentClip { get; private set; }

    public LocalConsentForm? CurrentForm { get; private set; }

    /// <summary>The consent passed by the game (null before it is told).</summary>
    public bool? HasUserConsent { get; private set; }

    public bool TestSuiteShown { get; private set; }

    public event Action<string>? Initialized;
    public event Action<AdEvent>? AdEvent;

    // The stored answer: "1" agreed, "0" refused; absent when never asked.
    string? StoredConsent => preferences is { } p && p.HasKey(ConsentKey) ? p.GetString(ConsentKey) : null;

    public bool CanRequestAds => !Options.ConsentRequired || StoredConsent == "1";

    // The privacy options change the consent answer, so they are offered only where the form asks for one.
    public bool IsPrivacyOptionsRequired => Options.ConsentRequired;

    public void UpdateConsentInfo(bool underAgeOfConsent, Action<string?> done)
    {
        string? error = Options.ConsentUpdateError;
        Options.ConsentUpdateError = null;
        post(() => done(error));
    }

    public void LoadAndShowConsentFormIfRequired(Action<string?> dismissed)
    {
        if (!Options.ConsentRequired || StoredConsent is not null)
        {
            post(() => dismissed(null));
            return;
        }
        OpenForm(false, dismissed);
    }

    public void ShowPrivacyOptionsForm(Action<string?> dismissed) => OpenForm(true, dismissed);

    void OpenForm(bool privacyOptions, Action<string?> dismissed)
    {
        if (CurrentForm is not null)
        {
            post(() => dismissed("A consent form is already open."));
            return;
        }
        var form = new LocalConsentForm(
            privacyOptions,
            answer =>
            {
                CurrentForm = null;
                if (answer is { } agree)
                {
                    preferences?.SetString(ConsentKey, agree ? "1" : "0");
                    if (privacyOptions)
                        Options.ConsentRequired = true; // an answer given from the settings is then the one in force
                }
                post(() => dismissed(null));
            }
        );
        CurrentForm = form;
        Stage?.ShowConsentForm(form);
    }

    public void Initialize()
    {
        if (initialised)
            return;
        initialised = true;
        post(() => Initialized?.Invoke(NetworkName));
    }

    public void SetHasUserConsent(bool consent) => HasUserConsent = consent;

    public bool? AdditionalConsentStatus(int vendorId) => null;

    public void SetDataProcessingOptions(IReadOnlyList<string> options, int country, int state) { }

    public void Load(AdKind kind, string unitId)
    {
        if (Options.FailLoads > 0)
        {
            Options.FailLoads--;
            post(() => AdEvent?.Invoke(new AdEvent(AdEventType.LoadFailed, kind, unitId, null, 204)));
            return;
        }
        post(() =>
        {
            loaded.Add((kind, unitId));
            AdEvent?.Invoke(new AdEvent(AdEventType.Loaded, kind, unitId, Info(kind, unitId)));
        });
    }

    public bool IsReady(AdKind kind, string unitId) => loaded.Contains((kind, unitId)) && CurrentClip is null;

    public void Show(AdKind kind, string unitId, string? placement)
    {
        if (!loaded.Remove((kind, unitId)) || CurrentClip is not null)
        {
            post(() => AdEvent?.Invoke(new AdEvent(AdEventType.DisplayFailed, kind, unitId, Info(kind, unitId), -1)));
            return;
        }
        var clip = new LocalAdClip(this, kind, unitId, placement, Options.ClipSeconds);
        CurrentClip = clip;
        Raise(AdEventType.Displayed, clip);
        Raise(AdEventType.RevenuePaid, clip);
        Stage?.PlayClip(clip);
    }

    internal void ClipClosed(LocalAdClip clip)
    {
        if (CurrentClip == clip)
            CurrentClip = null;
        Raise(AdEventType.Hidden, clip);
    }

    internal void Raise(AdEventType type, LocalAdClip clip) =>
        post(() => AdEvent?.Invoke(new AdEvent(type, clip.Kind, clip.UnitId, Info(clip.Kind, clip.UnitId))));

    static AdInfo Info(AdKind kind, string unitId) =>
        new(0, unitId, kind == AdKind.Rewarded ? "REWARDED" : "INTER", NetworkName);

    public void ShowTestSuite() => TestSuiteShown = true;
}
