/*
 * Works out the top figures of a weapon region: the power of the player's strongest gun at its
 * highest level, and the best value of five gun stats over the region's whole gun table, owned or
 * not. Results are kept in static dictionaries, so later calls return the stored figure until
 * ResetBestStats or, for power, ClearMaxPowerInRegion drops it. GetGunStatMaxConfig drives the
 * stat side: it fills the perk buffs first, then asks for each stat's best gun, because the stored
 * gun values have those buffs multiplied in.
 */
using Corvane.Game.Player;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Utils;

namespace Corvane.Game.Weapons;

public static partial class GunManager
{
    /// <summary>The best buffed value of each stat, per gun, of one region.</summary>
    public sealed class DataMaxStatByRegion
    {
        /// <summary>
        /// Stat first, then gun name. GetMaxStatByRegion fills it on demand, and a value once
        /// stored is not computed again while the region's record lives.
        /// </summary>
        public readonly Dictionary<GUN_STAT_NAME, Dictionary<string, double>> dicStatNameGunMax = [];
    }

    /// <summary>
    /// Written together with DicGunNameMaxPowerByRegion under the same region key; an entry has to
    /// be added to or removed from both.
    /// </summary>
    public static readonly Dictionary<int, double> DicMaxPowerByRegion = [];
    public static readonly Dictionary<int, string> DicGunNameMaxPowerByRegion = [];
    /// <summary>
    /// Holds fractions despite the name: a 25 percent perk is stored as 0.25.
    /// </summary>
    static readonly Dictionary<GUN_STAT_NAME, float> dicMaxBuffPercent = [];
    static readonly Dictionary<int, GunStatMaxConfigData> dicDataMaxConfig = [];
    static readonly Dictionary<int, DataMaxStatByRegion> dicDataMaxStatByRegion = [];

    /// <summary>
    /// Clears the five maps together because they build on each other: stat records left behind
    /// would still carry buffs from the cleared buff map.
    /// </summary>
    static void ResetBestStats()
    {
        DicMaxPowerByRegion.Clear();
        DicGunNameMaxPowerByRegion.Clear();
        dicMaxBuffPercent.Clear();
        dicDataMaxConfig.Clear();
        dicDataMaxStatByRegion.Clear();
    }

    static bool TryLastStatRow(string gunName, out GunStatConfigData row)
    {
        row = default;
        if (
            string.IsNullOrEmpty(gunName)
            || GunStatConfig.Instance is not { } stats
            || !stats.Group_GunName.TryGetValue(gunName, out var rows)
            || rows.Length == 0
        )
            return false;
        // The last row stands for the highest level, so a gun's rows must be in rising level
        // order; nothing here sorts or checks them.
        row = rows[^1];
        return true;
    }

    /// <summary>The damage per second of a gun at its highest level, without buffs or overdrive.</summary>
    public static double GetMaxPower(string gunName) =>
        TryLastStatRow(gunName, out var r)
            ? ActiveGun.Dps(r.Damage, r.FireRate, r.ClipSize, r.ReloadTime, r.CritChance, r.CritDmg)
            : 0;

    /// <summary>
    /// The best loadout power of a region: the strongest gun the player owns there now, taken to its highest level.
    /// Guns of the region the player does not own have no wrapper and take no part.
    /// </summary>
    public static double GetMaxPowerInRegion(int region, out string gunName)
    {
        if (DicMaxPowerByRegion.TryGetValue(region, out double cached))
        {
            gunName = DicGunNameMaxPowerByRegion.GetValueOrDefault(region) ?? "";
            return cached;
        }
        gunName = "";
        if (GunConfig.Instance?.Group_Region is not { } groups || !groups.TryGetValue(region, out var rows))
            return 0;
        ActiveGun? best = null;
        // Starts below zero so that an owned gun with power 0 can still be chosen.
        double top = -1;
        foreach (var row in rows)
        {
            // Fetching the wrapper also refreshes its overdrive and level stats, so the power
            // below is read from current values.
            if (GetActiveGun(row.GunName) is not { } candidate)
                continue;
            // Guns compete at their present level, not at their highest. If A has 500 now and 800
            // at the top, and B has 400 now and 1200 at the top, A is chosen and 800 is returned.
            // The first of equals wins.
            double power = TotalMaxPowerAll.TotalMaxPower(candidate).PowerAll;
            if (power > top)
            {
                top = power;
                best = candidate;
            }
        }
        // Nothing is stored when no gun of the region is owned, so the next call searches again
        // and can find one gained since.
        if (best is null)
            return 0;
        gunName = best.GunConfig.GunName;
        // A gun without stat rows keeps its present level.
        int level = TryLastStatRow(gunName, out var last) ? last.NewLevelGun : best.Level;
        // Built on a throwaway Gun, so the saved gun keeps its level and the wrapper map gains no
        // entry.
        var atMax = new ActiveGun(new Gun(gunName, best.GunConfig.GunType) { Level = level });
        double result = TotalMaxPowerAll.TotalMaxPower(atMax).PowerAll;
        DicMaxPowerByRegion[region] = result;
        DicGunNameMaxPowerByRegion[region] = gunName;
        return result;
    }

    /// <summary>Drops the region's best-power figure; the weapon screen does it when it opens.</summary>
    public static void ClearMaxPowerInRegion(int region)
    {
        DicMaxPowerByRegion.Remove(region);
        DicGunNameMaxPowerByRegion.Remove(region);
    }

    /// <summary>
    /// Reload time maps to a decreasing perk, the others to increasing ones; GetMaxFullBuff
    /// subtracts or adds accordingly.
    /// </summary>
    static SKIN_PERK_HERO PerkOf(GUN_STAT_NAME stat) =>
        stat switch
        {
            GUN_STAT_NAME.FIRE_RATE => SKIN_PERK_HERO.INC_GUN_FIRERATE,
            GUN_STAT_NAME.CLIP_SIZE => SKIN_PERK_HERO.INC_GUN_CLIP_SIZE,
            GUN_STAT_NAME.RELOAD_TIME => SKIN_PERK_HERO.DEC_GUN_RELOAD_TIME,
            GUN_STAT_NAME.CRIT_DMG => SKIN_PERK_HERO.INC_GUN_CRIT_DAMAGE,
            GUN_STAT_NAME.CRIT_CHANCE => SKIN_PERK_HERO.INC_GUN_CRIT_CHANCE,
            _ => SKIN_PERK_HERO.UNKNOWN,
        };

    /// <summary>The largest hero-perk buff of a stat, as a fraction; computed once.</summary>
    public static void FillMaxBuffByStatName(GUN_STAT_NAME stat)
    {
        if (dicMaxBuffPercent.ContainsKey(stat))
            return;
        var kind = PerkOf(stat);
        // Perks do not add up: the largest single value counts, so 10 and 25 give 25. With no
        // matching perk the stored buff is 0.
        int best = 0;
        if (ConfigHeroPerk.Instance is { } perks)
            foreach (var perk in perks.dataArray)
                if (perk.Effect == kind && perk.EffectValue1 > best)
                    best = perk.EffectValue1;
        dicMaxBuffPercent[stat] = best / 100f;
    }

    public static void FillMaxBuff()
    {
        FillMaxBuffByStatName(GUN_STAT_NAME.FIRE_RATE);
        FillMaxBuffByStatName(GUN_STAT_NAME.CLIP_SIZE);
        FillMaxBuffByStatName(GUN_STAT_NAME.RELOAD_TIME);
        FillMaxBuffByStatName(GUN_STAT_NAME.CRIT_DMG);
        FillMaxBuffByStatName(GUN_STAT_NAME.CRIT_CHANCE);
    }

    /// <summary>A gun's highest-level stat with the largest hero-perk buff applied.</summary>
    public static double GetMaxFullBuff(GunConfigData row, GUN_STAT_NAME stat)
    {
        if (!TryLastStatRow(row.GunName, out var last))
            return 0;
        double value = stat switch
        {
            GUN_STAT_NAME.FIRE_RATE => last.FireRate,
            GUN_STAT_NAME.CLIP_SIZE => last.ClipSize,
            GUN_STAT_NAME.RELOAD_TIME => last.ReloadTime,
            GUN_STAT_NAME.CRIT_DMG => last.CritDmg,
            GUN_STAT_NAME.CRIT_CHANCE => last.CritChance,
            _ => 0,
        };
        // Reads 0 if the stat's buff has not been filled yet, which gives the plain table value.
        double b = dicMaxBuffPercent.GetValueOrDefault(stat);
        // The buff scales the value. With 0.25, a fire rate of 8 becomes 10 and a reload time of 2
        // becomes 1.5.
        return stat == GUN_STAT_NAME.RELOAD_TIME ? value * (1 - b) : value * (1 + b);
    }

    /// <summary>The best of a region for one stat (the smallest reload time) and the gun that holds it.</summary>
    public static double GetMaxStatByRegion(int region, GUN_STAT_NAME stat, out string gunName)
    {
        if (!dicDataMaxStatByRegion.TryGetValue(region, out var data))
            dicDataMaxStatByRegion[region] = data = new DataMaxStatByRegion();
        if (!data.dicStatNameGunMax.TryGetValue(stat, out var byGun))
            data.dicStatNameGunMax[stat] = byGun = [];
        // Computes just the guns not stored yet. Stored values keep the buff known at that moment,
        // so FillMaxBuff must run before the first request for a region and stat.
        if (GunConfig.Instance?.Group_Region is { } groups && groups.TryGetValue(region, out var rows))
            foreach (var row in rows)
                if (!byGun.ContainsKey(row.GunName))
                    byGun[row.GunName] = GetMaxFullBuff(row, stat);
        bool smallest = stat == GUN_STAT_NAME.RELOAD_TIME;
        // With no guns, this starting value is returned with an empty name: double.MaxValue for
        // reload time, 0 for the rest.
        double best = smallest ? double.MaxValue : 0;
        gunName = "";
        foreach (var (name, value) in byGun)
        {
            // Strict comparison keeps the first of equal guns.
            if (smallest ? value < best : value > best)
            {
                best = value;
                gunName = name;
            }
        }
        return best;
    }

    /// <summary>The best stats of a region, computed once.</summary>
    public static GunStatMaxConfigData GetGunStatMaxConfig(int region)
    {
        if (dicDataMaxConfig.TryGetValue(region, out var cached))
            return cached;
        // Must come before the five requests below, whose results are stored with the buffs
        // included.
        FillMaxBuff();
        var data = new GunStatMaxConfigData();
        data.FireRate = GetMaxStatByRegion(region, GUN_STAT_NAME.FIRE_RATE, out data.GunNameFireRate);
        data.ClipSize = GetMaxStatByRegion(region, GUN_STAT_NAME.CLIP_SIZE, out data.GunNameClipSize);
        data.BestReloadTime = GetMaxStatByRegion(region, GUN_STAT_NAME.RELOAD_TIME, out data.GunNameBestReloadTime);
        data.CritDmg = GetMaxStatByRegion(region, GUN_STAT_NAME.CRIT_DMG, out data.GunNameCritDmg);
        data.CritChance = GetMaxStatByRegion(region, GUN_STAT_NAME.CRIT_CHANCE, out data.GunNameCritChance);
        // The worst reload time is the longest over every level of every gun in the region,
        // without buffs, whereas the best one is a last-row value with the perk applied. Levels of
        // 3.0, 2.5 and 2.0 with a 0.25 buff give a worst of 3.0 and a best of 1.5.
        data.WorstReloadTime = 0;
        data.GunNameWorstReloadTimee = "";
        if (
            GunConfig.Instance?.Group_Region is { } groups
            && groups.TryGetValue(region, out var rows)
            && GunStatConfig.Instance is { } stats
        )
            foreach (var row in rows)
                if (stats.Group_GunName.TryGetValue(row.GunName, out var levels))
                    foreach (var level in levels)
                        if (level.ReloadTime > data.WorstReloadTime)
                        {
                            data.WorstReloadTime = level.ReloadTime;
                            data.GunNameWorstReloadTimee = level.GunName;
                        }
        dicDataMaxConfig[region] = data;
        return data;
    }
}
