/*
 * Ties each table type to a stack name and to a delegate that reads it. Of builds such an entry
 * from a table's own Load method, and LoadStack walks the list and calls the delegates whose stack
 * name matches. Building the list reads no table; that happens when LoadStack runs or a caller
 * invokes an entry's Load itself. No result is kept here, so a second LoadStack call for the same
 * stack runs its delegates again.
 */
using Corvane.Framework.Tables;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Drones;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Tables.LevelDesign;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tables.Popups;
using Corvane.Game.Tables.Quests;
using Corvane.Game.Tables.Shop;
using Corvane.Game.Tables.Zombies;

namespace Corvane.Game.Tables;

/// <summary>
/// Every game table, with the configuration stack that carries it, in the order the stack handles them. Each table
/// reads its CSV file from the content root.
/// </summary>
public static class GameTables
{
    /// <summary>A table class and how to read it; a bad cell goes to the error list and keeps its default.</summary>
    public sealed record Entry(string Stack, Type Table, Func<ICollection<ConfigCellError>?, BaseConfig> Load);

    /// <summary>
    /// The order of rows is the order in which LoadStack reads a stack and fills its array, so
    /// moving a row within its stack shifts positions for callers that go by index. The stack name
    /// is a plain string on every row: a misspelt one still compiles, but the table then drops out
    /// of its stack. For example, "ConfigStackMissionV2" gives six tables, from
    /// ConfigMissionInitialize to ConfigMissionSpawnEnemy, and "ConfigStackMainBase" gives one.
    /// </summary>
    public static readonly IReadOnlyList<Entry> All =
    [
        // ConfigStackGamePlay
        Of("ConfigStackGamePlay", ConfigSingleParams.Load),
        Of("ConfigStackGamePlay", FreeGoldAdsConfig.Load),
        Of("ConfigStackGamePlay", ConfigFeatureUnlock.Load),
        Of("ConfigStackGamePlay", ABTestWithVariantConfig.Load),
        Of("ConfigStackGamePlay", ConfigResourceBaseValue.Load),
        Of("ConfigStackGamePlay", ConfigConvertItemToGold.Load),
        Of("ConfigStackGamePlay", ConfigExclusiveResource.Load),
        Of("ConfigStackGamePlay", ConfigBundles.Load),
        Of("ConfigStackGamePlay", ConfigDynamicBundles.Load),
        Of("ConfigStackGamePlay", ConfigResourceString.Load),
        Of("ConfigStackGamePlay", ConfigBadWord.Load),
        Of("ConfigStackGamePlay", ConfigLoadingTip.Load),
        Of("ConfigStackGamePlay", ConfigAffectTime.Load),
        Of("ConfigStackGamePlay", ConfigCombo.Load),
        Of("ConfigStackGamePlay", ConfigLDTMissionRequire.Load),
        Of("ConfigStackGamePlay", ConfigLDTScene.Load),
        Of("ConfigStackGamePlay", ConfigLDTSceneOfMission.Load),
        Of("ConfigStackGamePlay", ConfigLDTZombie.Load),
        Of("ConfigStackGamePlay", ConfigZombieSpawn.Load),
        // ConfigStackMissionV2
        Of("ConfigStackMissionV2", ConfigMissionInitialize.Load),
        Of("ConfigStackMissionV2", ConfigMissionMoveHero.Load),
        Of("ConfigStackMissionV2", ConfigMissionCVFMode.Load),
        Of("ConfigStackMissionV2", ConfigMissionPosInMap.Load),
        Of("ConfigStackMissionV2", ConfigMissionSpawnZombie.Load),
        Of("ConfigStackMissionV2", ConfigMissionSpawnEnemy.Load),
        // ConfigStackMainGame
        Of("ConfigStackMainGame", ConfigMission.Load),
        Of("ConfigStackMainGame", ConfigMissionInteractiveObject.Load),
        Of("ConfigStackMainGame", ConfigInteractiveObject.Load),
        Of("ConfigStackMainGame", ConfigGunner.Load),
        Of("ConfigStackMainGame", ConfigGunnersGun.Load),
        Of("ConfigStackMainGame", ConfigNPC.Load),
        Of("ConfigStackMainGame", ConfigNPCItemBox.Load),
        Of("ConfigStackMainGame", ConfigZombie.Load),
        Of("ConfigStackMainGame", ConfigZombieType.Load),
        Of("ConfigStackMainGame", ConfigMiniBoss.Load),
        Of("ConfigStackMainGame", StoryTellerByMission.Load),
        Of("ConfigStackMainGame", ConfigHeroGeneral.Load),
        Of("ConfigStackMainGame", ConfigHero.Load),
        Of("ConfigStackMainGame", ConfigHeroDamageBuff.Load),
        Of("ConfigStackMainGame", ConfigHeroPerk.Load),
        Of("ConfigStackMainGame", ConfigHeroSkinGeneral.Load),
        Of("ConfigStackMainGame", ConfigHeroSkinEvolve.Load),
        Of("ConfigStackMainGame", ConfigHeroSkinDamageBuff.Load),
        Of("ConfigStackMainGame", ConfigDrone.Load),
        Of("ConfigStackMainGame", ConfigDroneUpgrade.Load),
        Of("ConfigStackMainGame", ConfigDroneEvol.Load),
        Of("ConfigStackMainGame", ConfigDroneOfferRegion.Load),
        Of("ConfigStackMainGame", ConfigDroneDamageBuffByLevel.Load),
        Of("ConfigStackMainGame", ConfigDronePremiumBuff.Load),
        Of("ConfigStackMainGame", ConfigPremiumDroneAwaken.Load),
        // ConfigStackMainBase
        Of("ConfigStackMainBase", ConfigDailyLoginReward.Load),
        // ConfigStackQuest
        Of("ConfigStackQuest", QuestDailyConfig.Load),
        Of("ConfigStackQuest", QuestProgressionConfig.Load),
        Of("ConfigStackQuest", QuestAchievementConfig.Load),
        Of("ConfigStackQuest", ConfigQuestPassReward.Load),
        Of("ConfigStackQuest", ConfigQuestPassExclusiveResource.Load),
        // ConfigStackStore
        Of("ConfigStackStore", ShopIAPConfig.Load),
        Of("ConfigStackStore", ShopGeneralProducts.Load),
        Of("ConfigStackStore", ShopIAPSubscriptionConfig.Load),
        Of("ConfigStackStore", OfferSettings.Load),
        Of("ConfigStackStore", ConfigRegionDiscount.Load),
        Of("ConfigStackStore", RegionPacksGeneralConfig.Load),
        Of("ConfigStackStore", RegionPacksRewardConfig.Load),
        Of("ConfigStackStore", OfferRegionDiscountGeneralConfig.Load),
        Of("ConfigStackStore", OfferRegionDiscountItemConfig.Load),
        Of("ConfigStackStore", PiggyBankConfig.Load),
        Of("ConfigStackStore", ConfigPerk3DBundles.Load),
        Of("ConfigStackStore", ShopDescriptionConfig.Load),
        Of("ConfigStackStore", ShopConsumablesConfig.Load),
        // ConfigStackGun
        Of("ConfigStackGun", GunConfig.Load),
        Of("ConfigStackGun", GunAbilityConfig.Load),
        Of("ConfigStackGun", GunStatConfig.Load),
        Of("ConfigStackGun", GunOverdriveConfig.Load),
        Of("ConfigStackGun", GunStatCoefficientConfig.Load),
        Of("ConfigStackGun", GunStatMaxConfig.Load),
        Of("ConfigStackGun", GunPerkVisualConfig.Load),
        Of("ConfigStackGun", GunEffectConfig.Load),
        Of("ConfigStackGun", GunChildEffectConfig.Load),
        // ConfigStackPopup
        Of("ConfigStackPopup", PopupGeneralConfig.Load),
        Of("ConfigStackPopup", PopupTypeConfig.Load),
        Of("ConfigStackPopup", PopupNameConfig.Load),
        Of("ConfigStackPopup", PopupIntervalConfig.Load),
        Of("ConfigStackPopup", PopupConditionConfig.Load),
        Of("ConfigStackPopup", PopupParamConfig.Load),
        Of("ConfigStackPopup", PopupSingleParamConfig.Load),
    ];

    /// <summary>Reads the tables that the named stack carries, in stack order; none for a stack without game tables.</summary>
    public static BaseConfig[] LoadStack(string stack, ICollection<ConfigCellError>? errors = null)
    {
        // Stays empty when no entry matches. The comparison is exact, case included, so
        // "configstackgun" gives an empty array and no error.
        var tables = new List<BaseConfig>();
        // Scans the whole list, so a stack's rows need not be adjacent. Each load gets the same
        // error collection, or the same null. An exception thrown by one load leaves the method at
        // once, and the tables read before it are not returned.
        foreach (var entry in All)
            if (entry.Stack == stack)
                tables.Add(entry.Load(errors));
        // A new array on each call, so a caller may reorder it without affecting All.
        return [.. tables];
    }

    /// <summary>
    /// T is inferred from the return type of the Load method passed in, so the Table of an entry
    /// agrees with what its delegate returns and need not be written out. The constraint lets the
    /// lambda's T result serve as a BaseConfig. The first argument is bound to null, so an entry
    /// offers no way to pass another string; for that, call the table's own Load.
    /// </summary>
    static Entry Of<T>(string stack, Func<string?, ICollection<ConfigCellError>?, T> load)
        where T : BaseConfig => new(stack, typeof(T), errors => load(null, errors));
}
