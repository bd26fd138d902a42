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
}
