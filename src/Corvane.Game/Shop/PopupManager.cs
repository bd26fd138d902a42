namespace Corvane.Game.Shop;

/// <summary>Shows offers and prompts at their placements.</summary>
public sealed class PopupManager
{
    /// <summary>Reports what the player did with a popup.</summary>
    public static void Tracking_PopupDecision(string popupName, POPUP_DECISION decision) => Pending.Work();

    /// <summary>True while a scheduled popup is shown.</summary>
    public static bool AnyPopupVisible()
    {
        Pending.Work();
        return false;
    }
}
