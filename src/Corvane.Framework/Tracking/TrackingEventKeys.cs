/*
 * Supplies the trigger strings that TrackingEventMapper raises and TrackingSystem compares exactly
 * with each row's Trigger, so the table must spell them identically.
 */
namespace Corvane.Framework.Tracking;

/// <summary>The trigger names of the trigger path.</summary>
public static class TrackingEventKeys
{
    public const string OnGameStart = "OnGameStart";
    public const string OnSessionStart = "OnSessionStart";
    public const string OnBuyIAP = "OnBuyIAP";
    public const string OnFirstBuyIAP = "OnFirstBuyIAP";
    public const string OnSecondBuyIAP = "OnSecondBuyIAP";
    public const string OnThirdBuyIAP = "OnThirdBuyIAP";
}
