using Corvane.Framework.Views;

namespace Corvane.Game.Screens.Dialogs.Inbox;

/// <summary>One filter of a mail, as a view model.</summary>
public class FilterModel : Model
{
    public string Name { get; set; } = "";
    public string Code { get; set; } = "";
    public string Value { get; set; } = "";
}
