using Corvane.Game.Tables.Popups;

namespace Corvane.Game.Shop.Popups;

/// <summary>The last, live check of a chosen popup, and the opening of its dialog.</summary>
public interface ILogicShowPopup
{
    /// <summary>True when the dialog was opened; false leaves the popup in its queue for a later round.</summary>
    bool ShowPopup(PopupGeneralConfigData row);
}
