namespace Corvane.Game.Shell;

/// <summary>The kinds of tooltip, sent by name with <c>SHOW_TOOLTIP</c>; the retired values and <c>Total</c> show nothing.</summary>
public enum TOOL_TIP_TYPE
{
    TOP_BAR,
    GENERAL_GAME_ITEM,
    GUN_CONFIG_HINT,
    CUSTOM_INPUT,
    _deleted1,
    _deleted2,
    _deleted3,
    HERO_POWER,
    POWER_UP_HINT,
    SMALL_MESSAGE_HINT,
    EXP_QUEST_PASS,
    Total,
}
