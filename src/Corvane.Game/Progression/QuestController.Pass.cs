using System.Globalization;
using Corvane.Engine;
using Corvane.Framework.Utils;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Tables.Quests;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;

namespace Corvane.Game.Progression;

public sealed partial class QuestController
{
    const string SpillTierExpParam = "QuestPassSpillTierExp";
    const string SpillTierRewardParam = "QuestPassSpillTierReward";
    const string Gold = "GOLD";
    const long ConvertedDroneGold = 10;

    static ConfigQuestPassRewardData[] SetRows(int setId) =>
        ConfigQuestPassReward.Instance?.Group_ConfigSetIndex.GetValueOrDefault(setId) ?? [];

    static int MaxTier(ConfigQuestPassRewardData[] rows)
    {
        int max = 0;
        foreach (var row in rows)
            max = Math.Max(max, row.Tier);
        return max;
    }

    /// <summary>(reached tier, experience into the next tier, experience of the next tier, season end).</summary>
    public static (int Tier, int Remain, int Next, DateTime End) GetQuestPassTierStatus()
    {
        if (dailyUserData is not { } daily || daily.QuestPassSetId < 1 || daily.QuestPassStartDate == DateTime.MinValue)
            return (0, 0, 0, DateTime.MinValue);
        int tier = 0,
            rest = daily.QuestPassExp,
            next = 0;
        foreach (var row in SetRows(daily.QuestPassSetId))
        {
            next = row.Exp;
            if (rest < next)
                break;
            tier++;
            rest -= next;
        }
        return (tier, rest, next, daily.QuestPassStartDate.AddSeconds(PassDuration));
    }

    // Open spill tiers above maxTier covered by the rest: their gold, and the number of the last one covered. An
    // experience step of 0 or less would never end; it counts as no spill tiers at all.
    static (long Gold, int LastTier) CountSpill(QuestDailyUserData daily, int maxTier, int rest)
    {
        int step = SingleParam(SpillTierExpParam);
        int reward = SingleParam(SpillTierRewardParam);
        int n = maxTier;
        long gold = 0;
        if (step <= 0)
            return (0, n);
        for (; rest >= step; rest -= step)
        {
            n++;
            if (!daily.QuestPassFreeRewardClaimed.Contains(n))
                gold += reward;
        }
        return (gold, n);
    }

    /// <summary>The spill gold past the last tier (0 possible) and the last spill tier covered; none below the last tier.</summary>
    public static (GeneralResourceData? Reward, int SpillTier) GetQuestPassSpillReward()
    {
        if (dailyUserData is not { } daily)
            return (null, 0);
        var (tier, rest, _, _) = GetQuestPassTierStatus();
        int maxTier = MaxTier(SetRows(daily.QuestPassSetId));
        if (tier < maxTier)
            return (null, 0);
        var (gold, last) = CountSpill(daily, maxTier, rest);
        return (new GeneralResourceData(GAME_TYPE.RESOURCE_TYPE, Gold, gold, "", 0), last);
    }

    /// <summary>The pass badge: a reached tier with a side still to claim, or spill gold for a pass owner.</summary>
    public static bool IsAnyPassRewardClaimable()
    {
        if (dailyUserData is not { } daily)
            return false;
        var rows = SetRows(daily.QuestPassSetId);
        var (tier, rest, _, _) = GetQuestPassTierStatus();
        foreach (var row in rows)
        {
            if (tier < row.Tier)
                continue;
            if (row.FreeRewardGameType != GAME_TYPE.UNKNOWN && !daily.QuestPassFreeRewardClaimed.Contains(row.Tier))
                return true;
            if (
                daily.QuestPassBought
                && row.PaidRewardGameType != GAME_TYPE.UNKNOWN
                && !daily.QuestPassPaidRewardClaimed.Contains(row.Tier)
            )
                return true;
        }
        if (!daily.QuestPassBought)
            return false;
        // Spill gold is claimable only once the last tier is reached; below it the badge would promise nothing.
        int maxTier = MaxTier(rows);
        return tier >= maxTier && CountSpill(daily, maxTier, rest).Gold > 0;
    }

    /// <summary>Every reached, unclaimed reward of the season by side, as (reward, tier), and the spill pair for owners.</summary>
    public static (
        List<(GeneralResourceData Reward, int Tier)> Free,
        List<(GeneralResourceData Reward, int Tier)> Paid,
        (GeneralResourceData? Reward, int SpillTier) Spill
    ) GetQuestPassAllUnclaimedRewards()
    {
        List<(GeneralResourceData, int)> free = [],
            paid = [];
        if (dailyUserData is not { } daily)
            return (free, paid, (null, 0));
        var rows = SetRows(daily.QuestPassSetId);
        int tier = GetQuestPassTierStatus().Tier;
        foreach (var row in rows)
        {
            int t = row.Tier;
            if (tier < t)
                continue;
            if (
                row.FreeRewardGameType != GAME_TYPE.UNKNOWN
                && !daily.QuestPassFreeRewardClaimed.Contains(t)
                && GetQuestPassTierReward(t, true, -1) is { } f
            )
                free.Add((f, t));
            if (
                daily.QuestPassBought
                && row.PaidRewardGameType != GAME_TYPE.UNKNOWN
                && !daily.QuestPassPaidRewardClaimed.Contains(t)
                && GetQuestPassTierReward(t, false, -1) is { } p
            )
                paid.Add((p, t));
        }
        var spill = tier >= MaxTier(rows) && daily.QuestPassBought ? GetQuestPassSpillReward() : (null, 0);
        return (free, paid, spill);
    }

    /// <summary>What claiming that side of that tier grants now; none when not reached, claimed or empty.</summary>
    public static GeneralResourceData? GetQuestPassTierReward(int tier, bool isFreeReward, int curTier)
    {
        if (dailyUserData is not { } daily)
            return null;
        if (curTier < 0)
            curTier = GetQuestPassTierStatus().Tier;
        var claimed = isFreeReward ? daily.QuestPassFreeRewardClaimed : daily.QuestPassPaidRewardClaimed;
        if (curTier < tier || claimed.Contains(tier))
            return null;
        var info = GetPassRewardInfo(daily.QuestPassSetId, tier, isFreeReward);
        if (info.GameType == GAME_TYPE.UNKNOWN)
            return null;
        return info.IsConverted
            ? new GeneralResourceData(GAME_TYPE.RESOURCE_TYPE, Gold, info.ConvertedGold, "", 0)
            : new GeneralResourceData(info.GameType, info.ResourceName ?? "", info.Quantity, "", 0);
    }

    /// <summary>
    /// One side of a tier of the current set, with the season's chosen heroes and skins, its exclusive reward,
    /// region scaling and the gold paid for an item already owned.
    /// </summary>
    public static PassRewardInfo GetPassRewardInfo(int setId, int tier, bool isFreeReward) =>
        GetPassRewardInfo(setId, tier, isFreeReward, mayResetPass: true);

    static PassRewardInfo GetPassRewardInfo(int setId, int tier, bool isFreeReward, bool mayResetPass)
    {
        if (dailyUserData is not { } daily)
            return PassRewardInfo.Empty;
        if (daily.QuestPassStartRegion < 1)
            daily.QuestPassStartRegion = 1;
        if (
            ConfigQuestPassReward.Instance is not { } table
            || !table.Group_ConfigSetIndex.TryGetValue(daily.QuestPassSetId, out var rows)
        )
        {
            Log.Error($"Quest pass reward set {setId} is missing.");
            return PassRewardInfo.Empty;
        }
        int index = Array.FindIndex(rows, r => r.Tier == tier);
        if (index < 0)
            return PassRewardInfo.Empty;
        var row = rows[index];
        var (gameType, name, amount, special, scale) = isFreeReward
            ? (
                row.FreeRewardGameType,
                row.FreeRewardResourceType,
                row.FreeRewardAmount,
                row.IsFreeRewardSpecial,
                row.FreeRewardAmountScale
            )
            : (
                row.PaidRewardGameType,
                row.PaidRewardResourceType,
                row.PaidRewardAmount,
                row.IsPaidRewardSpecial,
                row.PaidRewardAmountScale
            );
        bool claimed = (isFreeReward ? daily.QuestPassFreeRewardClaimed : daily.QuestPassPaidRewardClaimed).Contains(
            tier
        );
        if (gameType == GAME_TYPE.UNKNOWN)
            return PassRewardInfo.Empty;

        var entry = daily.SetSpecialRewardData.Find(e => e.SetId == setId);
        if (entry is null)
        {
            Log.Error("User Quest Pass Data Error (maybe due to updated in user data structure)! Try to reset pass!");
            // One new season, then one more look: a set the season start never makes an entry for (a caller's stale
            // set id) would otherwise begin seasons for ever.
            if (!mayResetPass)
                return PassRewardInfo.Empty;
            Instance?.ResetPass();
            return GetPassRewardInfo(setId, tier, isFreeReward, mayResetPass: false);
        }

        switch (gameType)
        {
            case GAME_TYPE.HERO_NAME:
                name =
                    PickSelect(entry.QuestPassHeroTierSelect, entry.QuestPassHeroNameSelect, tier, isFreeReward)
                    ?? name;
                break;
            case GAME_TYPE.HERO_SKIN:
                name =
                    PickSelect(entry.QuestPassHeroSkinTierSelect, entry.QuestPassHeroSkinNameSelect, tier, isFreeReward)
                    ?? name;
                break;
            case GAME_TYPE.EXCLUSIVE_REWARD:
                if (
                    daily.QuestPassExclusiveRewardId is { Length: > 0 } exclusiveId
                    && ConfigExclusiveResource.Instance?.Index_ID.TryGetValue(exclusiveId, out var exclusive) == true
                )
                    (gameType, name) = (exclusive.GameType, exclusive.ResourceType);
                break;
        }

        if (
            scale
            && Enum.TryParse<RESOURCE_TYPE>(name, ignoreCase: true, out var resource)
            && IsResourceName(resource, name)
        )
            amount = GUtils.GetScaleQuantity(daily.QuestPassStartRegion, resource, amount);

        int claimIndex = (tier - 1) * 2 + (isFreeReward ? 0 : 1);
        if (claimIndex < 0 || claimIndex >= daily.QuestPassRewardsClaimed.Length)
        {
            Log.Error($"Quest pass claim record has no place for tier {tier} (index {claimIndex}).");
            return PassRewardInfo.Empty;
        }
        bool converted = false;
        long convertedGold = 0;
        var record = daily.QuestPassRewardsClaimed[claimIndex];
        if (record is null || IsGoldRecord(record))
            (converted, convertedGold) = OwnedItemGold(gameType, name);
        return new PassRewardInfo(
            gameType,
            name,
            (long)Math.Ceiling(amount),
            special,
            claimed,
            converted,
            convertedGold
        );
    }

    static bool IsResourceName(RESOURCE_TYPE resource, string? name) =>
        resource != RESOURCE_TYPE.UNKNOWN && !int.TryParse(name, out _);

    static bool IsGoldRecord(GeneralResourceSaveData record) =>
        record.GameType == GAME_TYPE.RESOURCE_TYPE
        && string.Equals(record.ResourceName, Gold, StringComparison.OrdinalIgnoreCase);

    // The free side lists its tier first, so it takes the first occurrence and the paid side the last.
    static string? PickSelect(List<int> tiers, List<string> names, int tier, bool isFreeReward)
    {
        int at = isFreeReward ? tiers.IndexOf(tier) : tiers.LastIndexOf(tier);
        return at >= 0 && at < names.Count ? names[at] : null;
    }

    // An item the player already has pays gold instead. A gun counts as had only once it can be used: every gun
    // has a record from the start, so ownership of the record alone would pay an unbought gun as 0 gold.
    static (bool Converted, long Gold) OwnedItemGold(GAME_TYPE gameType, string? name)
    {
        switch (gameType)
        {
            case GAME_TYPE.GUN_NAME when name is not null && GunManager.IsGunCanUse(name):
                if (GunConfig.Instance?.Index_GunName.TryGetValue(name, out var gun) == true)
                    return (true, gun.Buy_Gold);
                break;
            case GAME_TYPE.HERO_NAME when name is not null && MainGameHero.IsOwnedHero(name):
                if (ConfigHeroGeneral.Instance?.Index_HeroName.TryGetValue(name, out var hero) == true)
                    return (true, hero.Price);
                break;
            case GAME_TYPE.DRONE
                when int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int drone)
                    && MainGameDrone.IsOwnedDrone(drone):
                return (true, ConvertedDroneGold);
            case GAME_TYPE.HERO_SKIN when name is not null && MainGameHeroSkin.IsSkinOwner(name):
                if (ConfigHeroSkinGeneral.Instance?.Index_FragmentSkinHero.TryGetValue(name, out var skin) == true)
                    return (true, skin.Price);
                break;
            default:
                return (false, 0);
        }
        Log.Error($"Quest pass reward {gameType} \"{name}\" is owned but has no price row: paid as 0 gold.");
        return (true, 0);
    }

    /// <summary>Whether an exclusive reward can still be offered: never offered before, and its item not yet had.</summary>
    public static bool IsQuestPassExclusiveRewardId(string exclusiveId)
    {
        if (ConfigExclusiveResource.Instance?.Index_ID.TryGetValue(exclusiveId, out var row) != true)
            return false;
        bool offered = dailyUserData?.QuestPassExclusiveRewardHistory.Contains(exclusiveId) == true;
        if (offered)
            return false;
        string name = row.ResourceType ?? "";
        return row.GameType switch
        {
            GAME_TYPE.GUN_NAME or GAME_TYPE.GUN_ITEM_FRAGMENT => !GunManager.IsGunCanUse(name),
            GAME_TYPE.HERO_NAME or GAME_TYPE.HERO_EVOL_FRAGMENT => !MainGameHero.IsOwnedHero(name),
            GAME_TYPE.DRONE or GAME_TYPE.DRONE_FRAGMENT => !(
                int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)
                && MainGameDrone.IsOwnedDrone(id)
            ),
            GAME_TYPE.HERO_SKIN_FRAGMENT or GAME_TYPE.HERO_SKIN => !MainGameHeroSkin.IsSkinOwner(name),
            _ => true,
        };
    }
}
