/*
 * Carries five tracking values, copied unchecked from the constructor into public fields that stay
 * writable afterwards.
 */
namespace Corvane.Game.Screens.Dialogs.Inbox;

/// <summary>The tracking facts of a mail.</summary>
public sealed class InboxItemInfo(string tag, string eventID, long startDate, string trackingName, long trackingPeriod)
{
    public string Tag = tag;
    public string EventID = eventID;
    public long StartDate = startDate;
    public string TrackingName = trackingName;
    public long TrackingPeriod = trackingPeriod;
}
