namespace Corvane.Game.Shell;

/// <summary>The UI user events the game posts; an event is posted by its member's name.</summary>
public enum UI_USER_EVENTS
{
    NONE = 0,
    BUY_PIGGY_BANK_DONE,
    BUY_STARTER_PACK_DONE,
}
