namespace Corvane.Game.Tables.Popups;

/// <summary>Placements where popups wait and show.</summary>
public enum POPUP_PLACEMENT
{
    Unknown = 0,
    Campaign = 1,
    MainbaseUI = 2,
    EndBattle = 3,
    Total = 4,
}
