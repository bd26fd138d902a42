/*
 * Names events without the On prefix that the triggers in TrackingEventKeys carry, so the two sets
 * of strings are not interchangeable in a row.
 */
namespace Corvane.Framework.Tracking;

/// <summary>The event names meant for the trigger rows.</summary>
public static class TrackingEventNames
{
    public const string GameStart = "GameStart";
    public const string SessionStart = "SessionStart";
    public const string BuyIAP = "BuyIAP";
    public const string FirstBuyIAP = "FirstBuyIAP";
    public const string SecondBuyIAP = "SecondBuyIAP";
    public const string ThirdBuyIAP = "ThirdBuyIAP";
}
