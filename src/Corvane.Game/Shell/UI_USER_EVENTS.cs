namespace Corvane.Game.Shell;

/// <summary>The UI user events the game posts; an event is posted by its member's name.</summary>
public enum UI_USER_EVENTS
{
    NONE = 0,
    BUY_PIGGY_BANK_DONE,
    BUY_STARTER_PACK_DONE,
    DOWNLOAD_BUNDLE_FAIL = 5,
    DOWNLOAD_BUNDLE_DONE = 6,
    DOWNLOAD_BUNDLE_CANCEL = 7,
    REFRESH_HERO_WHEN_COLLECTING = 10,
    REFRESH_SKIN_HERO_WHEN_EQUIP_DOWNLOAD = 12,
    GUN_VIEW_ACTION = 14,

    // Events without a fixed number follow the fixed ones, so that no two names share a value.
    SHOW_POPUP_UNLOCK_ITEM,
    UNLOCK_NEW_GUN,
    UNLOCK_NEW_HERO,
    UNLOCK_NEW_DRONE,
    UNLOCK_NEW_HERO_SKIN,
    SHOW_WAITING,
}
