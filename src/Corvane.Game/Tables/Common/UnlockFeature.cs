/*
 * Gives each feature a fixed number; Count is one past the highest regular value, while
 * CheckPointUnlock lies far outside that range.
 */
namespace Corvane.Game.Tables.Common;

/// <summary>Features that unlock with campaign progress; 6 and 7 are unused.</summary>
public enum UnlockFeature
{
    None = 0,
    UpgradeWeapon = 1,
    Quest = 2,
    Farm = 3,
    SpecialFarmSR = 4,
    SpecOps = 5,
    DailyLogin = 8,
    DroneSlot1 = 9,
    DroneSlot2 = 10,
    SpecialFarmMG = 11,
    PiggyBank = 12,
    HeroSkinPerk = 13,
    SmartSuggestion = 14,
    MailBox = 15,
    DroneTechFree = 16,
    Count = 17,
    CheckPointUnlock = 100000,
}
