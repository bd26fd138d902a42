/*
 * Passes each trigger string to TrackingSystem.NotifyEvent, which runs the matching rows before it
 * returns; without a system or its loaded table the trigger is dropped, not queued.
 */
namespace Corvane.Framework.Tracking;

/// <summary>Raises the framework's triggers.</summary>
public static class TrackingEventMapper
{
    public static void NotifyGameStart() => TrackingSystem.NotifyEvent(TrackingEventKeys.OnGameStart);

    public static void NotifySessionStart() => TrackingSystem.NotifyEvent(TrackingEventKeys.OnSessionStart);

    public static void NotifyIapPurchase() => TrackingSystem.NotifyEvent(TrackingEventKeys.OnBuyIAP);

    /// <summary>
    /// Raises only its own trigger; rows on OnBuyIAP need a separate NotifyIapPurchase call.
    /// </summary>
    public static void NotifyFirstIapPurchase() => TrackingSystem.NotifyEvent(TrackingEventKeys.OnFirstBuyIAP);

    public static void NotifySecondIapPurchase() => TrackingSystem.NotifyEvent(TrackingEventKeys.OnSecondBuyIAP);

    public static void NotifyThirdIapPurchase() => TrackingSystem.NotifyEvent(TrackingEventKeys.OnThirdBuyIAP);
}
