namespace Corvane.Game.Tables.Popups;

/// <summary>Moments at which popups are considered.</summary>
public enum POPUP_TRIGGER_POINT
{
    AT_PLACEMENT = 0,
    ALL = 1,
    CAMPAIGN_AFTER_BATTLE = 2,
    CAMPAIGN_AFTER_WIN_BATTLE = 3,
    CAMPAIGN_AFTER_LOSE_BATTLE = 4,
    BATTLE_WIN = 5,
    Total = 6,
}
