namespace Corvane.Game.Player;

/// <summary>Which popups have been shown, and which lost their queue place for good. Saved as JSON by field name.</summary>
public sealed class PopupUserData
{
    /// <summary>One game-clock time stamp (seconds, UTC) per show; the list length is the shown count.</summary>
    public Dictionary<int, List<long>> DicPopupID_listShownTimestamps = [];

    /// <summary>Popups that lost their queue place to a stronger popup of the same name; never queued again.</summary>
    public List<int> ListBlacklistPopupIDs = [];

    public DialogRegionDiscountHeroUserData DialogRegionDiscountHeroUserData = new();
    public DialogRegionDiscountHeroSkinUserData DialogRegionDiscountHeroSkinUserData = new();
    public DialogRegionDiscountDroneUserData DialogRegionDiscountDroneUserData = new();
}
