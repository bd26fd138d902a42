/*
 * Gives each kind of reward, price or content a fixed number; the numbering has gaps, such as 8
 * and 20 to 25, so not every value below Total is a member.
 */
namespace Corvane.Game.Hub;

/// <summary>The kind of thing a reward, price or content row names.</summary>
public enum GAME_TYPE
{
    UNKNOWN = 0,
    RESOURCE_TYPE = 1,
    GUN_TYPE = 2,
    RARITY_TYPE = 3,
    QUEST_TYPE = 4,
    QUEST_NOTIFICATION_TYPE = 5,
    SCENE = 6,
    ZombieType = 7,
    SOUND_TYPE = 9,
    CDN_LOADING_IMG_TYPE = 10,
    OFFERS = 11,
    MISSIONS = 12,
    GUN_NAME = 13,
    GUN_ITEM_FRAGMENT = 14,
    HERO_NAME = 15,
    HERO_EVOL_FRAGMENT = 16,
    DRONE = 17,
    DRONE_FRAGMENT = 18,
    GIFT_CODE_LOGIC_TYPE = 19,
    ICON_TYPE = 26,
    HERO_SKIN_FRAGMENT = 27,
    BONUS_PERCENT_POINT = 28,
    ENEMY = 29,
    ENEMYGUN = 30,
    HERO_SKIN = 38,
    EXCLUSIVE_REWARD = 39,
    GAME_PASS = 40,
    /// <summary>
    /// One above the highest value, not the number of members.
    /// </summary>
    Total = 41,
}
