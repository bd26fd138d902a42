/*
 * Checks the loaded tables against themselves and each other. Each check takes the table set and a
 * shared error list, walks the rows, and appends an error naming the file, line and column, so one
 * run can report many problems. No check reads what another has found, so their order decides only
 * the order of the errors. Rules that span tables, such as which drones can be obtained, follow
 * names and IDs from one table into the next.
 */
using Corvane.Framework.Tables;
using Corvane.Game.Hub;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Drones;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tables.Quests;
using Corvane.Game.Tables.Shop;
using Corvane.Game.Tables.Zombies;

namespace Corvane.Game.Tables;

public static partial class TableChecks
{
    /// <summary>Keys that readers look up must be unique, or the later rows are never reached.</summary>
    static void UniqueKeys(TableSet t, List<ConfigCellError> p)
    {
        // A null name is passed on as an empty string, here and for the other text keys, so the
        // key selector does not return null.
        Unique(p, t.Get<ConfigSingleParams>(), static r => r.Type ?? "", "Type");
        Unique(p, t.Get<ConfigResourceString>(), static r => r.KeyString ?? "", "KeyString");
        Unique(p, t.Get<GunConfig>(), static r => r.GunName ?? "", "GunName");
        Unique(p, t.Get<ConfigDrone>(), static r => r.ID, "ID");
        Unique(p, t.Get<ConfigHeroGeneral>(), static r => r.HeroName ?? "", "HeroName");
        // The same table is checked twice because each column must be unique by itself: two heroes
        // with different names still may not share a region.
        Unique(p, t.Get<ConfigHeroGeneral>(), static r => r.Region, "Region");
        Unique(p, t.Get<ConfigHeroSkinGeneral>(), static r => r.FragmentSkinHero ?? "", "FragmentSkinHero");
        Unique(p, t.Get<ConfigMission>(), static r => r.Id, "Id");
        Unique(p, t.Get<ConfigMissionInitialize>(), static r => r.MissionID, "MissionID");
        Unique(p, t.Get<ConfigMissionPosInMap>(), static r => r.ID, "ID");
        Unique(p, t.Get<ConfigMissionSpawnZombie>(), static r => r.Id, "Id");
        Unique(p, t.Get<ConfigMissionSpawnEnemy>(), static r => r.Id, "Id");
        Unique(p, t.Get<ConfigMissionMoveHero>(), static r => r.Id, "Id");
        Unique(p, t.Get<ConfigMissionCVFMode>(), static r => r.Id, "Id");
        Unique(p, t.Get<ConfigMissionInteractiveObject>(), static r => r.Id, "Id");
        Unique(p, t.Get<ConfigZombie>(), static r => r.Type, "Type");
        Unique(p, t.Get<ConfigBundles>(), static r => r.BundleName ?? "", "BundleName");
        Unique(p, t.Get<OfferSettings>(), static r => r.OfferName ?? "", "OfferName");
        // The key is the pair, so a resource may recur in other regions and a region may list many
        // resources. Only a repeated pair is a duplicate, and it is reported under the Region
        // column.
        Unique(p, t.Get<ConfigResourceBaseValue>(), static r => (r.ResourceType, r.Region), "Region");
    }

    /// <summary>The names the features read, each in the form its reader parses.</summary>
    internal static readonly (string Name, ParamForm Form)[] RequiredParams =
    [
        ("RewardGoldByVideo", ParamForm.Int),
        ("MaxVideosAdsPerDay", ParamForm.Int),
        ("CDNInternalGroups", ParamForm.Text),
        ("CDNMaxSizeWarning", ParamForm.Int),
        ("PushNotificationTimes", ParamForm.Times),
        ("PushNotificationTimeDailyLogin", ParamForm.TimeIndexes),
        ("PushNotificationTimeDailyQuest", ParamForm.TimeIndexes),
        ("MaxNotiPushPerDay", ParamForm.Int),
        ("QuestPassDuration", ParamForm.Int),
        ("QuestPassSpillTierExp", ParamForm.Int),
        ("QuestPassSpillTierReward", ParamForm.Int),
        ("QuestPassBuyTierGoldCost", ParamForm.Int),
        ("PassConfigLoopSequence", ParamForm.Ints),
        ("CampaignPowerIconDelay", ParamForm.TwoDecimals),
        ("SpecFarmMGLoopBiasCash", ParamForm.Decimal),
        ("SpecFarmSRLoopBiasCash", ParamForm.Decimal),
        ("SuggestHandMaxRegion", ParamForm.Int),
        ("ButtonOKDelayWinAd", ParamForm.Decimal),
        ("ButtonOKDelayLoseAd", ParamForm.Decimal),
        ("ButtonOKDelayWinNoAd", ParamForm.Decimal),
        ("ButtonOKDelayLoseNoAd", ParamForm.Decimal),
        ("EndBattleAnimSpeedUpMultiply", ParamForm.Decimals),
        ("EndBattleLastShotSpeedUpMultiply", ParamForm.Decimals),
        ("FuelFarmDroneMax", ParamForm.Int),
        ("FuelFarmDroneMaxVipPass", ParamForm.Int),
        ("SharePowerGun", ParamForm.Decimal),
        ("SharePowerDrone1", ParamForm.Decimal),
        ("SharePowerDrone2", ParamForm.Decimal),
        ("PercentHealHP", ParamForm.Int),
    ];

    /// <summary>
    /// The shape a parameter's ValueString must have. Int and Text have no arm of their own in the
    /// switch below, so for those two only the presence of the row is checked here. A new form
    /// needs an arm there before it tests anything.
    /// </summary>
    internal enum ParamForm
    {
        Int,
        Text,
        Decimal,
        TwoDecimals,
        Decimals,
        Ints,
        Times,
        TimeIndexes,
    }

    /// <summary>
    /// Looks up each required parameter by exact name, reports it if it is missing, and otherwise
    /// tests its text against the declared form. At most one error is added per parameter.
    /// </summary>
    static void SingleParamsArePresentAndReadable(TableSet t, List<ConfigCellError> p)
    {
        var table = t.Get<ConfigSingleParams>();
        var rows = table.dataArray;
        // Counted before the loop because the TimeIndexes parameters point into this list. With
        // three times the legal indexes are 0 to 2; if the parameter is missing the count is 0, so
        // any index at all is reported.
        int timeCount = table.Index_Type.TryGetValue("PushNotificationTimes", out var times)
            ? Parts(times.ValueString, ';').Length
            : 0;
        foreach (var (name, form) in RequiredParams)
        {
            // Searches the array and not the index because the error needs the row's position.
            // FindIndex gives the first match, or -1 when there is none.
            int i = Array.FindIndex(rows, r => r.Type == name);
            if (i < 0)
            {
                // There is no row to point at, so the line number is 0, which no real row can
                // have.
                p.Add(
                    new ConfigCellError(FileOf<ConfigSingleParams>(), 0, "Type", $"the parameter \"{name}\" is missing")
                );
                // Without this the code below would read rows[-1] and throw.
                continue;
            }
            string text = rows[i].ValueString ?? "";
            string[] items = Parts(text, ';');
            // An arm matches only when the form is its own and the value is malformed, so a good
            // value falls through to null. The Length == 0 tests are needed because All is true
            // for an empty list. TimeIndexes has no such test and accepts an empty list: with
            // three times, "0;2" passes and "0;3" does not. Each message completes a sentence that
            // starts with the parameter's name.
            string? problem = form switch
            {
                ParamForm.Decimal when !IsDecimal(text) => "is not a decimal number",
                ParamForm.TwoDecimals when items.Length != 2 || !items.All(IsDecimal) =>
                    "is not two decimal numbers separated by \";\"",
                ParamForm.Decimals when items.Length == 0 || !items.All(IsDecimal) =>
                    "is not decimal numbers separated by \";\"",
                ParamForm.Ints when items.Length == 0 || !items.All(IsInt) => "is not whole numbers separated by \";\"",
                ParamForm.Times when items.Length == 0 || !items.All(IsTimeOfDay) =>
                    "is not times of day (hour:minute) separated by \";\"",
                ParamForm.TimeIndexes
                    when !items.All(s => int.TryParse(s, Inv, out int k) && k >= 0 && k < timeCount) =>
                    "names a time that \"PushNotificationTimes\" does not have",
                _ => null,
            };
            if (problem is not null)
                Add<ConfigSingleParams>(p, i, "ValueString", $"\"{name}\" {problem}");
        }
    }

    /// <summary>
    /// Accepts exactly two whole numbers around one colon, the hour from 0 to 23 and the minute
    /// from 0 to 59. "7:05" and "7:5" pass, since no leading zero is required; "24:00" fails on the
    /// hour and "7:05:00" on the number of parts.
    /// </summary>
    static bool IsTimeOfDay(string text)
    {
        var hm = text.Split(':');
        return hm.Length == 2
            && int.TryParse(hm[0], Inv, out int h)
            && int.TryParse(hm[1], Inv, out int m)
            && h is >= 0 and < 24
            && m is >= 0 and < 60;
    }

    /// <summary>Readers scan the unlock rows in order and search checkpoints backwards, so Order must rise.</summary>
    static void FeatureUnlocksAreOrdered(TableSet t, List<ConfigCellError> p)
    {
        var rows = t.Get<ConfigFeatureUnlock>().dataArray;
        for (int i = 0; i < rows.Length; i++)
        {
            // Each row is compared only with the one before it, and an equal order is an error
            // while a gap is not. Orders 1, 3, 3 report the third row; orders 1, 5, 3, 4 report
            // only the 3, because 4 rises again from 3.
            if (rows[i].Order < 1 || (i > 0 && rows[i].Order <= rows[i - 1].Order))
                Add<ConfigFeatureUnlock>(p, i, "Order", "orders must start at 1 and rise row by row");
            string at = rows[i].UnlockAt ?? "";
            string[] parts = at.Split('|');
            // Three shapes are allowed: blank, a single whole number such as "12", or three parts
            // whose first and last are whole numbers, such as "2|type|5". Two parts, or four,
            // fail.
            bool ok =
                at.Trim().Length == 0
                || (parts.Length == 1 && IsInt(at))
                || (parts.Length == 3 && IsInt(parts[0]) && IsInt(parts[2]));
            // The type's name is looked at only once the shape is right, so one cell gives at most
            // one UnlockAt error. A blank cell splits into a single part and never reaches that
            // test.
            if (!ok)
                Add<ConfigFeatureUnlock>(p, i, "UnlockAt", "is neither empty, a count, nor region|type|count");
            else if (parts.Length == 3 && !NamesAMissionType(parts[1], StringComparison.OrdinalIgnoreCase))
                Add<ConfigFeatureUnlock>(p, i, "UnlockAt", $"no mission type's name contains \"{parts[1]}\"");
        }
    }

    /// <summary>
    /// Checks the link between guns and their stat rows in both directions: a stat row must name a
    /// known gun, and a gun must have a level 1 stat row. It then checks the gun's list of
    /// abilities.
    /// </summary>
    static void GunRowsNameGuns(TableSet t, List<ConfigCellError> p)
    {
        var guns = t.Get<GunConfig>();
        var stats = t.Get<GunStatConfig>();
        var rows = stats.dataArray;
        for (int i = 0; i < rows.Length; i++)
            if (!guns.Index_GunName.ContainsKey(rows[i].GunName ?? ""))
                Add<GunStatConfig>(p, i, "GunName", $"\"{rows[i].GunName}\" is no gun");
        var gunRows = guns.dataArray;
        for (int i = 0; i < gunRows.Length; i++)
        {
            var gun = gunRows[i];
            // The order of the two tests matters: levels is set only when the group exists, and
            // the || stops before reading it otherwise. A gun with rows for levels 2 and 3 alone
            // is reported just like one with no rows.
            if (
                !stats.Group_GunName.TryGetValue(gun.GunName ?? "", out var levels)
                || !levels.Any(r => r.NewLevelGun == 1)
            )
                Add<GunConfig>(p, i, "GunName", "the gun has no level 1 row in GunStatConfig");
            // Compares how many abilities were parsed with how many parts were written. Two
            // abilities from three parts means that one name was not recognised.
            if (GunConfig.SpecialAbilities(gun.SpecialAbility).Count != Parts(gun.SpecialAbility).Length)
                Add<GunConfig>(p, i, "SpecialAbility", "names an ability that does not exist");
        }
    }

    /// <summary>A gun's highest level is its last row, so its rows must rise by level.</summary>
    static void GunStatLevelsRise(TableSet t, List<ConfigCellError> p)
    {
        // The last level seen for each gun, so rows of different guns may be interleaved: A1, B1,
        // A2 is in order.
        var last = new Dictionary<string, int>();
        var rows = t.Get<GunStatConfig>().dataArray;
        for (int i = 0; i < rows.Length; i++)
        {
            string name = rows[i].GunName ?? "";
            // A gun's first row has nothing to compare with and passes whatever its level;
            // GunRowsNameGuns is what demands a level 1. A repeated level is an error, as the test
            // is <=.
            if (last.TryGetValue(name, out int level) && rows[i].NewLevelGun <= level)
                Add<GunStatConfig>(
                    p,
                    i,
                    "NewLevelGun",
                    $"level {rows[i].NewLevelGun} follows level {level} of the same gun"
                );
            // Stored even after an error, so each row is judged against its direct predecessor.
            // Levels 1, 5, 3, 4 give one error, at 3.
            last[name] = rows[i].NewLevelGun;
        }
    }

    /// <summary>
    /// Follows the references in two steps: hero tables and skins must name a hero in
    /// ConfigHeroGeneral, while the evolve and buff rows of skins must name a skin in
    /// ConfigHeroSkinGeneral. A null name is looked up as an empty string, because ContainsKey
    /// throws on null.
    /// </summary>
    static void HeroRowsNameHeroesAndSkins(TableSet t, List<ConfigCellError> p)
    {
        var heroes = t.Get<ConfigHeroGeneral>().Index_HeroName;
        var skins = t.Get<ConfigHeroSkinGeneral>().Index_FragmentSkinHero;
        Check(t.Get<ConfigHero>().dataArray, r => r.HeroName);
        Check(t.Get<ConfigHeroDamageBuff>().dataArray, r => r.HeroName);
        Check(t.Get<ConfigHeroPerk>().dataArray, r => r.HeroName);
        var skinRows = t.Get<ConfigHeroSkinGeneral>().dataArray;
        for (int i = 0; i < skinRows.Length; i++)
            if (!heroes.ContainsKey(skinRows[i].ForHeroName ?? ""))
                Add<ConfigHeroSkinGeneral>(p, i, "ForHeroName", $"\"{skinRows[i].ForHeroName}\" is no hero");
        var evolve = t.Get<ConfigHeroSkinEvolve>().dataArray;
        for (int i = 0; i < evolve.Length; i++)
            if (!skins.ContainsKey(evolve[i].FragmentSkinHero ?? ""))
                Add<ConfigHeroSkinEvolve>(p, i, "FragmentSkinHero", $"\"{evolve[i].FragmentSkinHero}\" is no skin");
        var buffs = t.Get<ConfigHeroSkinDamageBuff>().dataArray;
        for (int i = 0; i < buffs.Length; i++)
            if (!skins.ContainsKey(buffs[i].FragmentSkinHero ?? ""))
                Add<ConfigHeroSkinDamageBuff>(p, i, "FragmentSkinHero", $"\"{buffs[i].FragmentSkinHero}\" is no skin");

        void Check<TRow>(TRow[] rows, Func<TRow, string?> hero)
        {
            for (int i = 0; i < rows.Length; i++)
                if (!heroes.ContainsKey(hero(rows[i]) ?? ""))
                    p.Add(
                        new ConfigCellError(
                            $"Data/Tables/{typeof(TRow).Name[..^4]}.csv",
                            i + 2,
                            "HeroName",
                            $"\"{hero(rows[i])}\" is no hero"
                        )
                    );
        }
    }

    /// <summary>
    /// First checks that the tables keyed by drone name real drones of the right kind, then the
    /// offers: which region a drone belongs to, what each ladder ends in, and whether each drone
    /// can be obtained at all. The offer rows are read in table order, which several of these rules
    /// depend on.
    /// </summary>
    static void DroneRowsNameDrones(TableSet t, List<ConfigCellError> p)
    {
        var drones = t.Get<ConfigDrone>().Index_ID;
        var upgrades = t.Get<ConfigDroneUpgrade>().dataArray;
        for (int i = 0; i < upgrades.Length; i++)
            if (!drones.ContainsKey(upgrades[i].IDDrone))
                Add<ConfigDroneUpgrade>(p, i, "IDDrone", $"{upgrades[i].IDDrone} is no drone");
        var evols = t.Get<ConfigDroneEvol>().dataArray;
        for (int i = 0; i < evols.Length; i++)
            if (!drones.ContainsKey(evols[i].IDDrone))
                Add<ConfigDroneEvol>(p, i, "IDDrone", $"{evols[i].IDDrone} is no drone");
        var awaken = t.Get<ConfigPremiumDroneAwaken>().dataArray;
        // An unknown ID fails before d is read, so unknown and normal drones are reported with the
        // same message.
        for (int i = 0; i < awaken.Length; i++)
            if (!drones.TryGetValue(awaken[i].IDDrone, out var d) || !d.IsPremium)
                Add<ConfigPremiumDroneAwaken>(p, i, "IDDrone", "only a premium drone awakens");
        var premium = t.Get<ConfigDronePremiumBuff>().dataArray;
        for (int i = 0; i < premium.Length; i++)
            if (!drones.TryGetValue(premium[i].ID, out var d) || !d.IsPremium)
                Add<ConfigDronePremiumBuff>(p, i, "ID", "only a premium drone takes its factor from this table");
        var normal = t.Get<ConfigDroneDamageBuffByLevel>().dataArray;
        // The reverse of the test above: here a premium drone is the error. A drone ID can
        // therefore pass in only one of the two factor tables.
        for (int i = 0; i < normal.Length; i++)
            if (!drones.TryGetValue(normal[i].ID, out var d) || d.IsPremium)
                Add<ConfigDroneDamageBuffByLevel>(p, i, "ID", "only a normal drone takes its factor from this table");
        // The offer drone of a region is its first DRONE step of each kind, and it must name a drone.
        var seen = new HashSet<(int, bool)>();
        var offers = t.Get<ConfigDroneOfferRegion>().dataArray;
        for (int i = 0; i < offers.Length; i++)
        {
            var o = offers[i];
            // Add returns true only the first time a pair of region and kind is seen, so later
            // DRONE steps of that ladder are not tested here. The GameType test must come first,
            // or an earlier step of another type would use up the pair and the drone step would be
            // skipped.
            if (o.GameType == GAME_TYPE.DRONE && seen.Add((o.Region, o.IsPremium)))
                if (
                    !int.TryParse(o.ResourceType, Inv, out int id)
                    || !drones.TryGetValue(id, out var d)
                    || d.IsPremium != o.IsPremium
                )
                    Add<ConfigDroneOfferRegion>(
                        p,
                        i,
                        "ResourceType",
                        "the region's offer drone must be a drone of the step's kind"
                    );
        }
        // A drone belongs to the first region whose offer holds it: its card is locked below that region, and owning
        // it records that region's offer and equips it there.
        var offeredFirstIn = new Dictionary<int, int>();
        // Keeps the lowest region per drone whatever the row order: offers in regions 5 and then 2
        // leave 2. The int.MaxValue default lets the first sighting win the Min. Both kinds of
        // ladder count.
        foreach (var o in offers)
            if (o.GameType == GAME_TYPE.DRONE && int.TryParse(o.ResourceType, Inv, out int id))
                offeredFirstIn[id] = Math.Min(o.Region, offeredFirstIn.GetValueOrDefault(id, int.MaxValue));
        var droneRows = t.Get<ConfigDrone>().dataArray;
        // A drone that no offer holds has no entry and is passed over here; the check on
        // obtainable drones at the end of the method covers it.
        for (int i = 0; i < droneRows.Length; i++)
            if (offeredFirstIn.TryGetValue(droneRows[i].ID, out int region) && droneRows[i].Region != region)
                Add<ConfigDrone>(p, i, "Region", $"region {region}'s drone offer is the first to hold this drone");
        // A ladder (the steps of one region and kind, in table order) climbs to its drone: the last step is the drone.
        var lastOfLadder = new Dictionary<(int, bool), int>();
        // Later steps overwrite earlier ones, so each key ends with the index of its last row.
        // Rows 0 and 1 in region 1 and row 2 in region 2, all of one kind, leave 1 and 2.
        for (int i = 0; i < offers.Length; i++)
            lastOfLadder[(offers[i].Region, offers[i].IsPremium)] = i;
        foreach (int i in lastOfLadder.Values)
            if (offers[i].GameType != GAME_TYPE.DRONE)
                Add<ConfigDroneOfferRegion>(p, i, "GameType", "the last step of a drone ladder must be its drone");
        // The drone store and the finder name the ladder or the pack that gives a drone: every drone needs one. A
        // pack gives only when it can come to the map: its region's row names an offer row whose condition can hold.
        var given = new HashSet<string>();
        // Holds drone IDs as text, since offers and packs store them that way. A DRONE step
        // anywhere in a ladder counts, not only the last.
        foreach (var o in offers)
            if (o.GameType == GAME_TYPE.DRONE)
                given.Add(o.ResourceType);
        // PackCanShow searches other tables, so it is asked only for rows that hold a drone. A
        // drone in a pack that cannot appear is not counted as given.
        foreach (var item in t.Get<RegionPacksRewardConfig>().dataArray)
            if (item.GameType == GAME_TYPE.DRONE && PackCanShow(t, item.Region))
                given.Add(item.ResourceName);
        // The ID is formatted with Inv and matched as text, so drone 7 is found only if a reward
        // is written "7", not "07".
        for (int i = 0; i < droneRows.Length; i++)
            if (!given.Contains(droneRows[i].ID.ToString(Inv)))
                Add<ConfigDrone>(
                    p,
                    i,
                    "ID",
                    "no drone offer ladder or region pack that can come to the map gives this drone"
                );
    }

    // A region's pack comes to the map once its offer row's condition holds: a mission condition needs a mission of
    // the mission table among its ids.
    static bool PackCanShow(TableSet t, int region)
    {
        string? name = null;
        // Only the first row of the region is used; a second row for the same region has no effect
        // here.
        foreach (var row in t.Get<RegionPacksGeneralConfig>().dataArray)
            if (row.Region == region)
            {
                name = row.OfferName;
                break;
            }
        // Covers both a region with no row, where name is still null, and a row whose offer name
        // is empty.
        if (string.IsNullOrEmpty(name))
            return false;
        // The first offer with this name decides. A condition that is not about missions counts as
        // able to hold. For the two mission conditions one known ID is enough: with "12;900" and a
        // mission 12 the pack can show even if 900 does not exist. An entry that is not a number
        // is ignored.
        foreach (var offer in t.Get<OfferSettings>().dataArray)
            if (string.Equals(offer.OfferName, name, StringComparison.Ordinal))
                return offer.Condition is not (OFFER_PARAM.WIN_MISSION_XX or OFFER_PARAM.WIN_OR_LOSE_MISSIONS_INCLUDE)
                    || Parts(offer.ConditionValue, ';')
                        .Any(id =>
                            int.TryParse(id, Inv, out int mission)
                            && t.Get<ConfigMission>().dataArray.Any(m => m.Id == mission)
                        );
        // The region names an offer that OfferSettings does not contain.
        return false;
    }

    // The unit words after a countdown's hours, minutes and seconds: left empty, a countdown reads as a colon clock,
    // the form of the battle's time limit and of the daily counters.
    static readonly HashSet<string> ClockUnitKeys = ["FORMATTIME_HOUR", "FORMATTIME_MIN", "FORMATTIME_SEC"];

    /// <summary>Name and description columns hold keys of the string table, and every key needs its English text.</summary>
    static void TextKeysHaveStrings(TableSet t, List<ConfigCellError> p)
    {
        // The string table is checked first for missing English text; after that its key index
        // serves to test the columns of the other tables.
        var strings = t.Get<ConfigResourceString>();
        var keys = strings.Index_KeyString;
        var stringRows = strings.dataArray;
        // Blank includes white space alone. A clock unit key is exempt because its empty text is
        // meaningful.
        for (int i = 0; i < stringRows.Length; i++)
            if (string.IsNullOrWhiteSpace(stringRows[i].EN) && !ClockUnitKeys.Contains(stringRows[i].KeyString))
                Add<ConfigResourceString>(p, i, "EN", "a text key needs its English text");

        // Each call lists the columns of one table that hold text keys. A new column of that kind
        // is checked only if it is added here, and its name is repeated as a string because the
        // error message reports it.
        Keys(t.Get<GunConfig>().dataArray, ("Description", r => r.Description));
        Keys(t.Get<GunAbilityConfig>().dataArray, ("Name", r => r.Name), ("Description", r => r.Description));
        Keys(
            t.Get<ConfigDrone>().dataArray,
            ("Name", r => r.Name),
            ("DroneTypeDescription", r => r.DroneTypeDescription)
        );
        Keys(t.Get<ConfigHeroGeneral>().dataArray, ("StrNameFull", r => r.StrNameFull));
        Keys(t.Get<ConfigHeroPerk>().dataArray, ("Name", r => r.Name), ("Description", r => r.Description));
        Keys(t.Get<ConfigHeroSkinGeneral>().dataArray, ("StrName", r => r.StrName));
        Keys(
            t.Get<ConfigHeroSkinEvolve>().dataArray,
            ("ActiveEffectBasePerkName", r => r.ActiveEffectBasePerkName),
            ("ActiveEffectBasePerkDes", r => r.ActiveEffectBasePerkDes),
            ("ActiveEffectPerkName", r => r.ActiveEffectPerkName),
            ("ActiveEffectPerkDes", r => r.ActiveEffectPerkDes)
        );
        Keys(
            t.Get<ConfigMission>().dataArray,
            ("InfoNameLoc", r => r.InfoNameLoc),
            ("InfoObjectiveLoc", r => r.InfoObjectiveLoc)
        );
        Keys(t.Get<QuestDailyConfig>().dataArray, ("Description", r => r.Description));
        Keys(
            t.Get<QuestProgressionConfig>().dataArray,
            ("TranslateNameKey", r => r.TranslateNameKey),
            ("TranslateDescriptionKey", r => r.TranslateDescriptionKey)
        );
        Keys(
            t.Get<QuestAchievementConfig>().dataArray,
            ("TranslateNameKey", r => r.TranslateNameKey),
            ("TranslateDescriptionKey", r => r.TranslateDescriptionKey)
        );
        Keys(t.Get<OfferSettings>().dataArray, ("OfferTitleLoc", r => r.OfferTitleLoc));
        Keys(t.Get<ShopIAPSubscriptionConfig>().dataArray, ("TitleLoc", r => r.TitleLoc));
        // A resource's name is its title key; hints drop the quotes around its description key.
        Keys(
            t.Get<ShopDescriptionConfig>().dataArray,
            ("ResourceName", r => r.ResourceName),
            ("Description", r => r.Description?.Replace("\"", ""))
        );

        // Tests each listed column of each row and adds one error per unknown key, so a row with
        // two bad columns gives two. Null, empty and white-space cells are skipped, which makes a
        // text key optional as far as this check goes.
        void Keys<TRow>(TRow[] rows, params (string Column, Func<TRow, string?> Key)[] columns)
        {
            // Derived from the row type's name without its last four letters: QuestDailyConfigData
            // gives Data/Tables/QuestDailyConfig.csv. A row type that does not end in "Data" would
            // yield a wrong file name in the errors.
            string file = $"Data/Tables/{typeof(TRow).Name[..^4]}.csv";
            for (int i = 0; i < rows.Length; i++)
                foreach (var (column, key) in columns)
                    if (key(rows[i]) is { Length: > 0 } k && !string.IsNullOrWhiteSpace(k) && !keys.ContainsKey(k))
                        p.Add(new ConfigCellError(file, i + 2, column, $"the text key \"{k}\" has no string"));
        }
    }
}
