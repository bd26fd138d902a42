namespace Corvane.Game.Loading.Bundles;

/// <summary>Why content is downloaded; the interface and each request's note carry it by its value name.</summary>
public enum CDN_DOWNLOAD_TYPE
{
    UNKNOWN = 0,
    DOWNLOAD_FROM_CAMPAIGN = 1,
    DOWNLOAD_FROM_BUY_GUN = 2,
    DOWNLOAD_FROM_EQUIP_GUN = 3,
    DOWNLOAD_FROM_OFFER = 4,
    DOWNLOAD_FROM_UNLOCK_HERO = 5,
    DOWNLOAD_FROM_SELECT_HERO = 6,
    DOWNLOAD_FROM_SELECT_DRONE = 7,
    DOWNLOAD_ALL_BUNDLES = 8,
    DOWNLOAD_FROM_EQUIP_SKIN_HERO = 9,
    DOWNLOAD_MISSING_2D_GUN = 10,
    DOWNLOAD_FROM_MISSING_ASSET = 11,
    Total = 12,
}
