using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Framework.Context;
using Corvane.Framework.Tables;
using R3;

namespace Corvane.Framework.Systems.Ads;

/// <summary>
/// The framework's ads service: keeps the daily ad counts, switching them to a new day when the local date changes
/// (at set-up and every 60 seconds), and a provider-neutral face for showing ads. With no provider set, nothing is
/// available and every show completes at once without signalling.
/// </summary>
public sealed class AdsSystem : ISystem
{
    public const string StoringKey = "LastDate";

    static readonly TimeSpan DayCheckInterval = TimeSpan.FromSeconds(60);

    readonly ContextProperty<AdsConfig> adsConfigs = new();
    readonly IAdsServiceProvider? serviceProvider = null; // no provider is set in this game
    readonly AdsDataStorage dataStorage;
    IDisposable? dayCheck;

    public AdsSystem()
    {
        Instance = this;
        dataStorage = new AdsDataStorage();
    }

    public static AdsSystem? Instance { get; private set; }

    public bool IsReady { get; private set; }

    public AdsDataStorage DataStorage => dataStorage;

    public void Setup()
    {
        UpdateLastDate();
        dayCheck = Observable.Interval(DayCheckInterval).Subscribe(this, static (_, self) => self.UpdateLastDate());
        IsReady = true;
    }

    /// <summary>Resets the counts whenever today's local date differs from the record's, in either direction.</summary>
    public void UpdateLastDate()
    {
        var clock = World.Current.RequireService<HostContext>().Clock;
        long today = clock.UtcNow.ToLocalTime().Date.Ticks;
        if (today != dataStorage.LastDate)
            dataStorage.SwitchToNewDay(today);
    }

    public bool IsRewardedVideoAvailable => serviceProvider?.IsRewardedVideoAvailable.Value ?? false;

    public int RemainingVideoViews => serviceProvider?.RemainingVideoViews ?? 0;

    public bool IsInterstitialsAvailable => serviceProvider?.IsInterstitialsAvailable.Value ?? false;

    public Observable<Unit> ShowRewardedVideo() =>
        IsReady && serviceProvider is not null ? serviceProvider.ShowRewardedVideo() : Observable.Empty<Unit>();

    public Observable<Unit> ShowInterstitial() =>
        IsReady && serviceProvider is not null ? serviceProvider.ShowInterstitial() : Observable.Empty<Unit>();
}
