namespace Corvane.Game.Shop;

/// <summary>Shows offers and prompts at their placements.</summary>
public sealed class PopupManager
{
    /// <summary>Reports what the player did with a popup.</summary>
    public static void Tracking_PopupDecision(string popupName, POPUP_DECISION decision) => Pending.Work();

    /// <summary>Reports what the player did with a scheduled popup, by its row id.</summary>
    public static void Tracking_PopupDecision(int popupId, POPUP_DECISION decision) => Pending.Work();

    /// <summary>True while a scheduled popup is shown.</summary>
    public static bool AnyPopupVisible()
    {
        Pending.Work();
        return false;
    }

    /// <summary>Queues every popup of the trigger point whose trigger logic passes.</summary>
    public static void CheckPopupConditionsByTriggerPoint(Tables.Popups.POPUP_TRIGGER_POINT triggerPoint) =>
        Pending.Work();

    /// <summary>Closes the popup on screen and queues it again (a tutorial has started over it).</summary>
    public static void RecallActivePopup() => Pending.Work();
}
