using Corvane.Game.Shell;

namespace Corvane.Game.Shop;

/// <summary>The starter pack dialog.</summary>
public class DialogStarterPackView : BaseView
{
    public const string Path = "UI/DialogStarterPack/DialogStarterPack";

    /// <summary>Set by the popup scheduler just before it opens the dialog, so the buy button reports "ForcePopup".</summary>
    public static bool ForcePopup;

    /// <summary>The popup row that opened the dialog; 0 when it was opened otherwise.</summary>
    public int PopupID;
}
