namespace Corvane.Game.Hub;

/// <summary>The named conditions that offers, popups and region discounts are switched on by.</summary>
public enum CONDITION_CHECKER
{
    COMPLETE_MISSION_CODENAME = 0,
    LOSE_MISSION_CODENAME = 1,
    WIN_MISSION_TYPE_COUNT_REGION = 2,
    LOSE_MISSION_TYPE_COUNT_REGION = 3,
    MISSION_TYPE_WIN_COUNT_DURATION = 4,
    MISSION_TYPE_LOSE_COUNT_DURATION = 5,
}
