using Corvane.Game.Shell;

namespace Corvane.Game.Shop;

/// <summary>The region all-item offer dialog.</summary>
public class DialogRegionAllItemOfferView : BaseView
{
    public const string Path = "UI/DialogRegionAllItemOffer/DialogRegionAllItemOffer";

    /// <summary>The popup row that opened the dialog; 0 when it was opened otherwise.</summary>
    public int PopupID;

    /// <summary>Opens the dialog on the region's offer; the dialog, or none when it did not open.</summary>
    public static DialogRegionAllItemOfferView? ShowDialog(int region)
    {
        Pending.Work();
        return null;
    }
}
