using Corvane.Framework.Views;

namespace Corvane.Game.Screens.Dialogs.Inbox;

/// <summary>One reward of a mail, as a view model.</summary>
public class ItemModel : Model
{
    public string Name { get; set; } = "";
    public string Code { get; set; } = "";
    public int Value { get; set; }
}
