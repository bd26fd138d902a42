namespace Corvane.Game.Shell;

/// <summary>The UI user events the game posts; an event is posted by its member's name.</summary>
public enum UI_USER_EVENTS
{
    NONE = 0,
    BUY_PIGGY_BANK_DONE,
    BUY_STARTER_PACK_DONE,
    SHOW_POPUP_UNLOCK_ITEM,
    UNLOCK_NEW_GUN,
    UNLOCK_NEW_HERO,
    UNLOCK_NEW_DRONE,
    UNLOCK_NEW_HERO_SKIN,
    SHOW_WAITING,
}
