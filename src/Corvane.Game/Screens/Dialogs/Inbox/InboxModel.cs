/*
 * Holds one mail's texts, rewards, filters and dates as settable properties. Strings and arrays
 * start empty rather than null, so only Info needs a null check on a fresh model.
 */
using Corvane.Framework.Views;

namespace Corvane.Game.Screens.Dialogs.Inbox;

/// <summary>A mail as a view model.</summary>
public class InboxModel : Model
{
    public string ID { get; set; } = "";
    public string Title { get; set; } = "";
    public string Content { get; set; } = "";
    public ItemModel[] Rewards { get; set; } = [];
    public long Time { get; set; }
    public string Status { get; set; } = "";
    public FilterModel[] Filters { get; set; } = [];
    public string Settings { get; set; } = "";
    public long DateBegin { get; set; }
    public long DateEnd { get; set; }
    public InboxItemInfo? Info { get; set; }
}
