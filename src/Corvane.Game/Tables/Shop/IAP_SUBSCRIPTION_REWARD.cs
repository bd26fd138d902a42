/*
 * Names what a subscription reward slot grants; each slot pairs one value with an integer
 * parameter.
 */
namespace Corvane.Game.Tables.Shop;

/// <summary>Kinds of subscription reward slot.</summary>
public enum IAP_SUBSCRIPTION_REWARD
{
    UNKNOWN = 0,
    ADD_PERCENT_CAMPAIGN_CASH = 1,
    ADD_PERCENT_CAMPAIGN_XP = 2,
    ADD_BASE_BUILDER = 3,
    SUB_PERCENT_CONSTRUCTION_TIME = 4,
    AUTO_FIRE_ENDLESS = 5,
    AUTO_FIRE_ENDLESS_SPEED_X = 6,
    AUTO_FIRE_ENDLESS_AUTO_COLLECT = 7,
}
