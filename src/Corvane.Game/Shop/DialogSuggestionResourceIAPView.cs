using Corvane.Game.Hub;
using Corvane.Game.Shell;

namespace Corvane.Game.Shop;

/// <summary>The resource-shortfall dialog: packs of the missing currency.</summary>
public class DialogSuggestionResourceIAPView : BaseView
{
    /// <summary>Opens the dialog for a shortfall of <paramref name="quantity"/> of a currency.</summary>
    public static void ShowDialog(RESOURCE_TYPE type, long quantity, string placement, Action? onClose) =>
        Pending.Work();
}
