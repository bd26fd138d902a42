/*
 * Stands between one ad unit of the mediation service and the handlers its caller supplies. Bind
 * subscribes to the service, Init stores the unit id and the handlers, and OnAdEvent then passes
 * on the events whose kind and unit id match. Loading is shared, while the readiness test and the
 * show call differ between the rewarded and the interstitial unit. Without a bound service, Fetch
 * does nothing and both IsAdAvailable and Show return false.
 */
using Corvane.Services;

namespace Corvane.Game.Ads;

/// <summary>What the two ad units share: the service, the unit id and the routing of the service's events.</summary>
public abstract class MediationAdUnitBase : IAdUnit
{
    protected IAdsService? service;
    protected string unitId = "";
    string countryCode = "";
    string platform = "";
    AdRevenueHandler? revenue;
    Action? ready,
        loadFailed,
        open,
        showFailed,
        reward,
        clicked;
    Action<double>? closed,
        showed;

    protected abstract AdKind Kind { get; }

    internal void Bind(IAdsService ads, string country, string platformName)
    {
        // Binding again first drops the earlier subscription; otherwise one event would reach the
        // handlers twice.
        if (service is not null)
            service.AdEvent -= OnAdEvent;
        service = ads;
        countryCode = country;
        platform = platformName;
        ads.AdEvent += OnAdEvent;
    }

    public void Init(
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
    )
    {
        this.unitId = unitId;
        this.revenue = revenue;
        (this.ready, this.loadFailed, this.open, this.closed) = (ready, loadFailed, open, closed);
        (this.showed, this.showFailed, this.reward, this.clicked) = (showed, showFailed, reward, clicked);
    }

    void OnAdEvent(AdEvent e)
    {
        // Both units listen to the same service event, so each has to pass over what belongs to
        // the other.
        if (e.Kind != Kind || e.UnitId != unitId)
            return;
        // An event without Info counts as revenue 0.
        double value = e.Info?.Revenue ?? 0;
        switch (e.Type)
        {
            case AdEventType.RevenuePaid:
                revenue?.Invoke(platform, e.Info?.Format ?? "", value, unitId, e.Info?.NetworkName ?? "", countryCode);
                break;
            case AdEventType.Loaded:
                ready?.Invoke();
                break;
            case AdEventType.LoadFailed:
                loadFailed?.Invoke();
                break;
            // A rewarded ad on display calls open, without revenue; an interstitial takes the next
            // case and calls showed with it. The guarded case has to come first, since the
            // unguarded one matches both kinds.
            case AdEventType.Displayed when Kind == AdKind.Rewarded:
                open?.Invoke();
                break;
            case AdEventType.Displayed:
                showed?.Invoke(value);
                break;
            case AdEventType.Clicked:
                clicked?.Invoke();
                break;
            case AdEventType.Hidden:
                closed?.Invoke(value);
                break;
            case AdEventType.DisplayFailed:
                showFailed?.Invoke();
                break;
            // A reward event on an interstitial unit matches no case and is ignored.
            case AdEventType.RewardReceived when Kind == AdKind.Rewarded:
                reward?.Invoke();
                break;
        }
    }

    public abstract bool IsAdAvailable(AdPlacement placement);

    public void Fetch(AdPlacement placement)
    {
        // The placement plays no part in loading: the service loads by kind and unit id.
        if (service is not null && unitId.Length > 0)
            service.Load(Kind, unitId);
    }

    public abstract bool Show(AdPlacement placement);
}

/// <summary>The rewarded video unit.</summary>
public sealed class MediationAdUnitRewarded : MediationAdUnitBase
{
    protected override AdKind Kind => AdKind.Rewarded;

    public override bool IsAdAvailable(AdPlacement placement) =>
        service is not null && service.IsReady(AdKind.Rewarded, unitId);

    public override bool Show(AdPlacement placement)
    {
        if (!IsAdAvailable(placement))
            return false;
        // An Unknown placement is sent as no name at all. The true returned below means that the
        // service was asked to show; a failure to display arrives as a DisplayFailed event.
        service!.Show(AdKind.Rewarded, unitId, placement == AdPlacement.Unknown ? null : placement.ToString());
        return true;
    }
}

/// <summary>The interstitial unit; it shows without a placement name.</summary>
public sealed class MediationAdUnitInterstitial : MediationAdUnitBase
{
    protected override AdKind Kind => AdKind.Interstitial;

    public override bool IsAdAvailable(AdPlacement placement) =>
        service is not null && unitId.Length > 0 && service.IsReady(AdKind.Interstitial, unitId);

    public override bool Show(AdPlacement placement)
    {
        bool available = IsAdAvailable(placement);
        if (available)
            service!.Show(AdKind.Interstitial, unitId, null);
        return available;
    }
}
