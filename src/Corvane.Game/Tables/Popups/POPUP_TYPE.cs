/*
 * Names the popup kinds that key PopupTypeConfig; Total counts the values before it.
 */
namespace Corvane.Game.Tables.Popups;

/// <summary>Popup kinds.</summary>
public enum POPUP_TYPE
{
    Unknown = 0,
    Rating = 1,
    Event = 2,
    Offer = 3,
    Advertisement = 4,
    ForceAd = 5,
    Total = 6,
}
