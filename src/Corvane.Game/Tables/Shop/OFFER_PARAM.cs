namespace Corvane.Game.Tables.Shop;

/// <summary>The condition that first puts an offer on sale.</summary>
public enum OFFER_PARAM
{
    WIN_MISSION_XX = 0,
    PIGGY_BANK_UNLOCKED = 1,
    WIN_OR_LOSE_MISSIONS_INCLUDE = 2,
}
