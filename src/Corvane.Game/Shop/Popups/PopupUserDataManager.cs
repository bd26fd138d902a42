using Corvane.Game.Hub;
using Corvane.Game.Player;

namespace Corvane.Game.Shop.Popups;

/// <summary>Access to the saved record of shown popups.</summary>
public static class PopupUserDataManager
{
    public static PopupUserData? userData => UserData.POPUP_USER_DATA.Value;

    /// <summary>How often the popup has been shown; 0 without a record.</summary>
    public static int GetShownCountByPopupID(int id) =>
        userData?.DicPopupID_listShownTimestamps?.TryGetValue(id, out var shown) == true && shown is not null
            ? shown.Count
            : 0;

    /// <summary>Appends the current time stamp to the popup's shows; the record reaches storage with the next save.</summary>
    public static void RecordPopupShown(int id)
    {
        if (userData is not { } data)
            return;
        data.DicPopupID_listShownTimestamps ??= [];
        if (!data.DicPopupID_listShownTimestamps.TryGetValue(id, out var shown) || shown is null)
            data.DicPopupID_listShownTimestamps[id] = shown = [];
        shown.Add(TimeController.GetTimestampFromRealTimeIncludeModifyTimeInCheat_UTC());
    }
}
