using Corvane.Game.Shell;

namespace Corvane.Game.Progression;

/// <summary>The quest pass offer dialog.</summary>
public class DialogQuestPassOfferView : BaseView
{
    public const string Path = "UI/DialogQuestPassOffer/DialogQuestPassOffer";

    /// <summary>The popup row that opened the dialog; 0 when it was opened otherwise.</summary>
    public int PopupID;
}
