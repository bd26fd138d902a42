namespace Corvane.Game.Shop;

/// <summary>Shows offers and prompts at their placements.</summary>
public sealed class PopupManager
{
    /// <summary>Reports what the player did with a popup.</summary>
    public static void Tracking_PopupDecision(string popupName, POPUP_DECISION decision) => Pending.Work();

    /// <summary>Queues every popup of the trigger point whose trigger logic passes.</summary>
    public static void CheckPopupConditionsByTriggerPoint(Tables.Popups.POPUP_TRIGGER_POINT triggerPoint) =>
        Pending.Work();
}
