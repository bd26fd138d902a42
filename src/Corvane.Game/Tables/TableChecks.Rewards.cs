/*
 * Checks that names in reward, shop and bundle cells lead to something the tables or enumerations
 * define. RewardProblem judges one pair of game type and name, and Reward turns its answer into a
 * report on a cell; the reward and shop rules walk their tables and pass pairs to it.
 * BundlesAreListed resolves download names against the two bundle tables, then hands the bundle
 * rows to RegionMusicIsNamedAsAsked. Run calls the rules with one shared problem list, which they
 * only add to, so none depends on the outcome of another.
 */
using System.Globalization;
using Corvane.Framework.Tables;
using Corvane.Framework.Utils;
using Corvane.Game.Hub;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Drones;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Tables.Quests;
using Corvane.Game.Tables.Shop;
using Corvane.Game.Utils;

namespace Corvane.Game.Tables;

public static partial class TableChecks
{
    /// <summary>What a reward's name must be for its game type; null when it names a thing that exists.</summary>
    static string? RewardProblem(TableSet t, GAME_TYPE type, string? name, bool heroTypeAllowed = false)
    {
        // A missing name is looked up as empty text, so the lookups below never receive null.
        name ??= "";
        // An arm yields its message only when its own lookup fails; a good name falls through to
        // the last arm and gives null. A game type without an arm gets there too, so a new type
        // accepts any name until it has an arm. Drones are named by number: "7" is parsed and
        // looked up as ID 7, and text that is no number fails. With heroTypeAllowed, a hero may be
        // given by hero type, and a skin's name is not tested at all.
        return type switch
        {
            GAME_TYPE.RESOURCE_TYPE when !IsName<RESOURCE_TYPE>(name) => $"\"{name}\" is no resource name",
            GAME_TYPE.GUN_NAME when !t.Get<GunConfig>().Index_GunName.ContainsKey(name) => $"\"{name}\" is no gun",
            GAME_TYPE.HERO_NAME
                when !t.Get<ConfigHeroGeneral>().Index_HeroName.ContainsKey(name)
                    && !(heroTypeAllowed && t.Get<ConfigHeroGeneral>().Group_HeroType.ContainsKey(name)) =>
                $"\"{name}\" is no hero",
            GAME_TYPE.DRONE
                when !int.TryParse(name, Inv, out int id) || !t.Get<ConfigDrone>().Index_ID.ContainsKey(id) =>
                $"\"{name}\" is no drone id",
            GAME_TYPE.HERO_SKIN
                when !heroTypeAllowed && !t.Get<ConfigHeroSkinGeneral>().Index_FragmentSkinHero.ContainsKey(name) =>
                $"\"{name}\" is no hero skin",
            GAME_TYPE.OFFERS when !t.Get<OfferSettings>().Index_OfferName.ContainsKey(name) =>
                $"\"{name}\" is no offer",
            _ => null,
        };
    }

    /// <summary>
    /// T decides only the file named in the report, and the column text is passed on as given, so
    /// both must match the table the row came from. The pass flag becomes heroTypeAllowed.
    /// </summary>
    static void Reward<T>(
        TableSet t,
        List<ConfigCellError> p,
        int row,
        string column,
        GAME_TYPE type,
        string? name,
        bool pass = false
    )
        where T : BaseConfig
    {
        if (RewardProblem(t, type, name, pass) is { } problem)
            Add<T>(p, row, column, problem);
    }

    /// <summary>Every reward a feature grants names a thing of its game type; "UNKNOWN" stands for none.</summary>
    static void RewardsNameThings(TableSet t, List<ConfigCellError> p)
    {
        var login = t.Get<ConfigDailyLoginReward>().dataArray;
        for (int i = 0; i < login.Length; i++)
        {
            // The name is tested apart from the kind of reward below, so one row can have both
            // problems.
            Reward<ConfigDailyLoginReward>(t, p, i, "ResourceName", login[i].GameType, login[i].ResourceName);
            // A reward that is kept, not used up, turns into gold when owned; only these four kinds can.
            if (
                !GUtils.IsConsumable(login[i].GameType)
                && login[i].GameType
                    is not (GAME_TYPE.GUN_NAME or GAME_TYPE.HERO_NAME or GAME_TYPE.DRONE or GAME_TYPE.HERO_SKIN)
            )
                Add<ConfigDailyLoginReward>(
                    p,
                    i,
                    "GameType",
                    "a reward kept by the player must be a gun, hero, drone or skin"
                );
        }
        var steps = t.Get<ConfigDroneOfferRegion>().dataArray;
        // The name sits in the column ResourceType here, while GameType says how to read it.
        for (int i = 0; i < steps.Length; i++)
            Reward<ConfigDroneOfferRegion>(t, p, i, "ResourceType", steps[i].GameType, steps[i].ResourceType);
        var exclusive = t.Get<ConfigExclusiveResource>().dataArray;
        for (int i = 0; i < exclusive.Length; i++)
            Reward<ConfigExclusiveResource>(t, p, i, "ResourceType", exclusive[i].GameType, exclusive[i].ResourceType);
        var packs = t.Get<RegionPacksRewardConfig>().dataArray;
        for (int i = 0; i < packs.Length; i++)
            Reward<RegionPacksRewardConfig>(t, p, i, "ResourceName", packs[i].GameType, packs[i].ResourceName);
        var daily = t.Get<QuestDailyConfig>().dataArray;
        // The game type is fixed for this table, so RewardType1 must be the exact name of a
        // resource.
        for (int i = 0; i < daily.Length; i++)
            Reward<QuestDailyConfig>(t, p, i, "RewardType1", GAME_TYPE.RESOURCE_TYPE, daily[i].RewardType1);
        var progression = t.Get<QuestProgressionConfig>().dataArray;
        for (int i = 0; i < progression.Length; i++)
        {
            // Only the exact text "UNKNOWN" means no reward. An empty cell is still tested, and
            // fails for a game type that has a lookup.
            if (progression[i].RewardResourceName1 != "UNKNOWN")
                Reward<QuestProgressionConfig>(
                    t,
                    p,
                    i,
                    "RewardResourceName1",
                    progression[i].RewardGameType1,
                    progression[i].RewardResourceName1
                );
            // The second reward has its own game type and its own "UNKNOWN", so either reward can
            // be absent without the other.
            if (progression[i].RewardResourceName2 != "UNKNOWN")
                Reward<QuestProgressionConfig>(
                    t,
                    p,
                    i,
                    "RewardResourceName2",
                    progression[i].RewardGameType2,
                    progression[i].RewardResourceName2
                );
        }
        var achievements = t.Get<QuestAchievementConfig>().dataArray;
        for (int i = 0; i < achievements.Length; i++)
        {
            // The same convention as for progression quests: the name, not the game type, says
            // that a reward is absent.
            if (achievements[i].RewardResourceName1 != "UNKNOWN")
                Reward<QuestAchievementConfig>(
                    t,
                    p,
                    i,
                    "RewardResourceName1",
                    achievements[i].RewardGameType1,
                    achievements[i].RewardResourceName1
                );
            if (achievements[i].RewardResourceName2 != "UNKNOWN")
                Reward<QuestAchievementConfig>(
                    t,
                    p,
                    i,
                    "RewardResourceName2",
                    achievements[i].RewardGameType2,
                    achievements[i].RewardResourceName2
                );
        }
        // A pass may name a hero type or leave a skin to be drawn; an exclusive reward takes the pass's own.
        var tiers = t.Get<ConfigQuestPassReward>().dataArray;
        for (int i = 0; i < tiers.Length; i++)
        {
            // Here the game type tells that there is nothing to look up, unlike the quests above,
            // where the name does. The two skipped types bring no name to test in this row.
            if (tiers[i].FreeRewardGameType is not (GAME_TYPE.UNKNOWN or GAME_TYPE.EXCLUSIVE_REWARD))
                Reward<ConfigQuestPassReward>(
                    t,
                    p,
                    i,
                    "FreeRewardResourceType",
                    tiers[i].FreeRewardGameType,
                    tiers[i].FreeRewardResourceType,
                    pass: true
                );
            // The free and paid rewards of a tier are tested separately, so a tier can be reported
            // twice.
            if (tiers[i].PaidRewardGameType is not (GAME_TYPE.UNKNOWN or GAME_TYPE.EXCLUSIVE_REWARD))
                Reward<ConfigQuestPassReward>(
                    t,
                    p,
                    i,
                    "PaidRewardResourceType",
                    tiers[i].PaidRewardGameType,
                    tiers[i].PaidRewardResourceType,
                    pass: true
                );
        }
        var candidates = t.Get<ConfigQuestPassExclusiveResource>().dataArray;
        // Exclusive resources are found by text ID. A candidate with a null ID is looked up as
        // empty text.
        var exclusiveIds = t.Get<ConfigExclusiveResource>().Index_ID;
        for (int i = 0; i < candidates.Length; i++)
            if (!exclusiveIds.ContainsKey(candidates[i].ID ?? ""))
                Add<ConfigQuestPassExclusiveResource>(p, i, "ID", $"\"{candidates[i].ID}\" is no exclusive resource");
    }

    static void ShopRowsNameThings(TableSet t, List<ConfigCellError> p)
    {
        // The table itself is kept, not just its rows, because the region packs and piggy banks
        // below look offers up by name.
        var offers = t.Get<OfferSettings>();
        var offerRows = offers.dataArray;
        for (int i = 0; i < offerRows.Length; i++)
            Reward<OfferSettings>(t, p, i, "ResourceName", offerRows[i].GameType, offerRows[i].ResourceName);
        var packs = t.Get<ShopIAPConfig>().dataArray;
        for (int i = 0; i < packs.Length; i++)
        {
            Reward<ShopIAPConfig>(t, p, i, "ResourceName", packs[i].GameType, packs[i].ResourceName);
            // Both ends belong to the range: 3 to 3 is one region and passes, 4 to 3 holds none
            // and is reported.
            if (packs[i].RegionMin > packs[i].RegionMax)
                Add<ShopIAPConfig>(p, i, "RegionMax", "the pack is sold in no region");
        }
        var regionPacks = t.Get<RegionPacksGeneralConfig>().dataArray;
        // A region pack without an offer name is accepted; only a name that leads nowhere is
        // reported.
        for (int i = 0; i < regionPacks.Length; i++)
            if (regionPacks[i].OfferName is { Length: > 0 } name && !offers.Index_OfferName.ContainsKey(name))
                Add<RegionPacksGeneralConfig>(p, i, "OfferName", $"\"{name}\" is no offer");
        var guns = t.Get<GunConfig>().dataArray;
        var discounts = t.Get<ConfigRegionDiscount>().dataArray;
        // The gun is searched row by row, ignoring case, so an ItemId that differs from GunName
        // only in case is accepted.
        for (int i = 0; i < discounts.Length; i++)
            if (!guns.Any(g => string.Equals(g.GunName, discounts[i].ItemId, StringComparison.OrdinalIgnoreCase)))
                Add<ConfigRegionDiscount>(p, i, "ItemId", $"\"{discounts[i].ItemId}\" is no gun");
        // The store offer of a piggy bank is the offer named after it.
        var banks = t.Get<PiggyBankConfig>().dataArray;
        // A bank with index 3 needs an offer named "PIGGY_BANK3". The number is written in the
        // invariant culture, so the name does not vary with the machine's settings.
        for (int i = 0; i < banks.Length; i++)
            if (!offers.Index_OfferName.ContainsKey("PIGGY_BANK" + banks[i].index.ToString(Inv)))
                Add<PiggyBankConfig>(p, i, "index", $"no offer is named PIGGY_BANK{banks[i].index}");
    }

    /// <summary>Content that a battle or screen downloads by name must be a listed bundle.</summary>
    static void BundlesAreListed(TableSet t, List<ConfigCellError> p)
    {
        var listed = t.Get<ConfigBundles>().Index_BundleName;
        var dynamic = t.Get<ConfigDynamicBundles>().Index_BundleName;
        // A name in either bundle table will do. Null and empty names count as missing, so callers
        // with an optional cell must test for emptiness first.
        bool Has(string? name) => name is { Length: > 0 } && (listed.ContainsKey(name) || dynamic.ContainsKey(name));
        // Nothing ships to be downloaded: every listed bundle is in a group that the build carries inside it.
        var single = t.Get<ConfigSingleParams>().Index_Type;
        // If the parameter is missing, this is empty, no group can be found in it, and each listed
        // bundle is reported.
        string inside = single.TryGetValue("CDNInternalGroups", out var groups) ? groups.ValueString ?? "" : "";
        var bundleRows = t.Get<ConfigBundles>().dataArray;
        // Quotes are stripped before the split because a cell may hold several groups, such as "a,
        // b"; one carried group is enough. The length test matters because every string contains
        // the empty one, so a bundle without groups would pass. Groups are searched for within the
        // parameter's whole text, so a group also counts when it is part of a longer name there.
        for (int i = 0; i < bundleRows.Length; i++)
            if (
                !(bundleRows[i].Groups ?? "")
                    .Replace("\"", "")
                    .Split(',', StringSplitOptions.TrimEntries)
                    .Any(g => g.Length > 0 && inside.Contains(g))
            )
                Add<ConfigBundles>(
                    p,
                    i,
                    "Groups",
                    "the bundle is in no group of \"CDNInternalGroups\", so it would be downloaded"
                );
        var guns = t.Get<GunConfig>().dataArray;
        // Guns, skins and drones must have a bundle, so an empty cell is reported along with an
        // unknown name.
        for (int i = 0; i < guns.Length; i++)
            if (!Has(guns[i].templateName))
                Add<GunConfig>(p, i, "templateName", $"\"{guns[i].templateName}\" is no bundle");
        var skins = t.Get<ConfigHeroSkinGeneral>().dataArray;
        for (int i = 0; i < skins.Length; i++)
            if (!Has(skins[i].ResourceNameSkin))
                Add<ConfigHeroSkinGeneral>(p, i, "ResourceNameSkin", $"\"{skins[i].ResourceNameSkin}\" is no bundle");
        var drones = t.Get<ConfigDrone>().dataArray;
        for (int i = 0; i < drones.Length; i++)
            if (!Has(drones[i].DroneCF))
                Add<ConfigDrone>(p, i, "DroneCF", $"\"{drones[i].DroneCF}\" is no bundle");
        var week = t.Get<ConfigDailyLoginReward>().dataArray;
        // The bundle is optional for login rewards and for the loading tips below: an empty cell
        // is skipped, and only a name that is not listed is reported.
        for (int i = 0; i < week.Length; i++)
            if (week[i].BundleName is { Length: > 0 } b && !Has(b))
                Add<ConfigDailyLoginReward>(p, i, "BundleName", $"\"{b}\" is no bundle");
        var tips = t.Get<ConfigLoadingTip>().dataArray;
        for (int i = 0; i < tips.Length; i++)
            if (tips[i].BundleName is { Length: > 0 } b && !Has(b))
                Add<ConfigLoadingTip>(p, i, "BundleName", $"\"{b}\" is no bundle");
        // Only rows of ConfigBundles go on to the music check; the dynamic bundles take no part in
        // it.
        RegionMusicIsNamedAsAsked(bundleRows, p);
    }

    /// <summary>The sound manager asks for a region's music by the name "bgm_region" + the unpadded region id.</summary>
    static void RegionMusicIsNamedAsAsked(ConfigBundlesData[] rows, List<ConfigCellError> p)
    {
        // The number after this prefix is the region, as in "region_3".
        const string RegionGroup = "region_";
        for (int i = 0; i < rows.Length; i++)
        {
            // Bundles of other kinds may share a region's group under any name, so only sound rows
            // are held to the music name.
            if (rows[i].GameType != "SOUND_TYPE")
                continue;
            // Each group is tested by itself, with quotes stripped as in the group check above.
            // NumberStyles.None takes digits only, so "region_x" and "region_-3" are passed over,
            // while "region_03" reads as region 3. The expected name is built by the sound
            // manager's own RegionBundleName, so the check follows if that naming changes.
            foreach (var group in (rows[i].Groups ?? "").Replace("\"", "").Split(',', StringSplitOptions.TrimEntries))
                if (
                    group.StartsWith(RegionGroup, StringComparison.Ordinal)
                    && int.TryParse(group.AsSpan(RegionGroup.Length), NumberStyles.None, Inv, out int region)
                    && rows[i].BundleName != Shell.SoundManager.RegionBundleName(region)
                )
                    Add<ConfigBundles>(
                        p,
                        i,
                        "BundleName",
                        $"the music of region {region} is asked for as \"{Shell.SoundManager.RegionBundleName(region)}\""
                    );
        }
    }
}
