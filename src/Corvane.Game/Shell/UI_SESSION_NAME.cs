namespace Corvane.Game.Shell;

/// <summary>The game's UI session keys; a value is stored under its member's name.</summary>
public enum UI_SESSION_NAME
{
    NONE = 0,
    STARTER_PACK_BUY_REWARDS,
    UNLOCK_NEW_GUN,
    HERO_NAME,
    BUY_DRONE_COMPLETE,
    HERO_SKIN_NAME,
    SKIN_HERO_EQUIP_DOWNLOAD_DONE = 34,
    UI_2D_GUN_DOWNLOAD_DONE = 35,
    CDN_DOWNLOADING_UI_TYPE = 36,
}
