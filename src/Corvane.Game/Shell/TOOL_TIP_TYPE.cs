namespace Corvane.Game.Shell;

/// <summary>The tooltip kinds, sent by name.</summary>
public enum TOOL_TIP_TYPE
{
    TOP_BAR = 0,
    GENERAL_GAME_ITEM = 1,
    GUN_CONFIG_HINT = 2,
    CUSTOM_INPUT = 3,
    _deleted1 = 4,
    _deleted2 = 5,
    _deleted3 = 6,
    HERO_POWER = 7,
    POWER_UP_HINT = 8,
    SMALL_MESSAGE_HINT = 9,
    EXP_QUEST_PASS = 10,
    Total = 11,
}
