using Corvane.Game.Progression;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Zombies;

namespace Corvane.Game.Battle;

/// <summary>
/// The spawn census: which pooled things a mission spawns and how many, so that their pools are filled before the
/// battle. Zombies count per asset as the largest number one wave spawns; soldiers as totals over the mission.
/// </summary>
public sealed partial class CountPooledController
{
    /// <summary>One wave's zombies: one entry per distinct zombie key, in the order the keys were met.</summary>
    public sealed class CountZombieInWave
    {
        public readonly List<int> ListZombieLevel = [];
        public readonly List<int> ListZombieKey = [];
        public readonly List<string> ListZombieAssetName = [];
        public readonly List<ZombieType> ListZombieType = [];
        public readonly List<int> ListCountZombie = [];
        public readonly List<Dictionary<ZombieSuperType, int>> ListCountSuperType = [];
    }

    static readonly Dictionary<string, List<string>> dicZombieKeyList = [];
    static readonly Dictionary<string, List<int>> dicZombieValList = [];
    static readonly Dictionary<string, List<ZombieType>> dicZombieTypeList = [];

    /// <summary>Waves of the mission counted last, by campaign region id.</summary>
    public static readonly Dictionary<int, int> DicCountWave = [];

    /// <summary>The zombie census of a coded mission, computed once per region and mission name.</summary>
    public static (List<string> Keys, List<int> Counts, List<ZombieType> Types) PooledZombie(
        int missionID,
        string strRegion,
        string strMission
    )
    {
        string key = strRegion + "_" + strMission;
        if (TryCached(key, out var cached))
            return cached;
        List<int> listWave = [];
        List<CountZombieInWave> waves = [];
        StartCountZombieInWave(missionID, listWave, waves);
        return PooledZombie(key, listWave, waves);
    }

    /// <summary>The zombie census of a downloaded mission state graph, cached like the coded form.</summary>
    public static (List<string> Keys, List<int> Counts, List<ZombieType> Types) PooledZombie(
        StateGraphAsset stateGraphAsset,
        string strRegion,
        string strMission
    )
    {
        string key = strRegion + "_" + strMission;
        if (TryCached(key, out var cached))
            return cached;
        List<int> listWave = [];
        List<CountZombieInWave> waves = [];
        StartCountZombieInWave(stateGraphAsset, listWave, waves);
        return PooledZombie(key, listWave, waves);
    }

    /// <summary>
    /// Merges the wave lists under a census key: an asset's count is the largest one wave reaches. Stores the
    /// result and records the current region's wave count; a key already stored is answered from the cache.
    /// </summary>
    public static (List<string> Keys, List<int> Counts, List<ZombieType> Types) PooledZombie(
        string key,
        List<int> listWave,
        List<CountZombieInWave> listCountZombieInWave
    )
    {
        if (TryCached(key, out var cached))
            return cached;
        var waves = listCountZombieInWave;
        List<string> keys = [];
        List<int> counts = [];
        List<ZombieType> types = [];
        foreach (var wave in waves)
        {
            for (int i = 0; i < wave.ListZombieAssetName.Count; i++)
            {
                int at = keys.IndexOf(wave.ListZombieAssetName[i]);
                if (at >= 0)
                    counts[at] = Math.Max(counts[at], wave.ListCountZombie[i]);
                else
                {
                    keys.Add(wave.ListZombieAssetName[i]);
                    counts.Add(wave.ListCountZombie[i]);
                    types.Add(wave.ListZombieType[i]);
                }
            }
        }
        dicZombieKeyList[key] = keys;
        dicZombieValList[key] = counts;
        dicZombieTypeList[key] = types;
        DicCountWave[CampaignMissionsView.CurIDRegion] = listWave.Count;
        return (keys, counts, types);
    }

    static bool TryCached(string key, out (List<string> Keys, List<int> Counts, List<ZombieType> Types) cached)
    {
        if (
            dicZombieKeyList.TryGetValue(key, out var keys)
            && dicZombieValList.TryGetValue(key, out var counts)
            && dicZombieTypeList.TryGetValue(key, out var types)
        )
        {
            cached = (keys, counts, types);
            return true;
        }
        cached = default;
        return false;
    }

    /// <summary>Groups the mission's spawn rows by wave, in order of each wave's first row.</summary>
    public static void StartCountZombieInWave(
        int missionID,
        List<int> listWave,
        List<CountZombieInWave> listCountZombieInWave
    )
    {
        listWave.Clear();
        listCountZombieInWave.Clear();
        if (ConfigMissionSpawnZombie.Instance?.Group_MissionID.TryGetValue(missionID, out var rows) != true)
            return;
        foreach (var row in rows!)
        {
            int at = listWave.IndexOf(row.Wave);
            if (at < 0)
            {
                listWave.Add(row.Wave);
                listCountZombieInWave.Add(new CountZombieInWave());
                at = listWave.Count - 1;
            }
            var wave = listCountZombieInWave[at];
            int zombieKey = ConfigMissionSpawnZombie.ZombieKey(row.ZombieType, row.Level);
            int entry = wave.ListZombieKey.IndexOf(zombieKey);
            if (entry >= 0)
            {
                wave.ListCountZombie[entry]++;
                var supers = wave.ListCountSuperType[entry];
                supers[row.ZombieSuperType] = supers.GetValueOrDefault(row.ZombieSuperType) + 1;
                continue;
            }
            wave.ListZombieLevel.Add(row.Level);
            wave.ListZombieKey.Add(zombieKey);
            wave.ListZombieAssetName.Add(GameStateGraphFunction.GetZombieBundleByType(row.ZombieType, zombieKey));
            wave.ListZombieType.Add(row.ZombieType);
            wave.ListCountZombie.Add(1);
            wave.ListCountSuperType.Add(new Dictionary<ZombieSuperType, int> { [row.ZombieSuperType] = 1 });
        }
    }

    /// <summary>Soldiers, their guns and bullet kinds of a coded mission: totals over the mission.</summary>
    public static void PooledGunnerAndGunnersGun(
        int missionID,
        List<string> gunnerKeyList,
        List<int> gunnerValList,
        List<string> gunnersGunKeyList,
        List<int> gunnersGunValList,
        List<DroneBulletType> gunnersGunDroneBulletKeyList,
        List<int> gunnersGunDroneBulleValList
    )
    {
        gunnerKeyList.Clear();
        gunnerValList.Clear();
        gunnersGunKeyList.Clear();
        gunnersGunValList.Clear();
        gunnersGunDroneBulletKeyList.Clear();
        gunnersGunDroneBulleValList.Clear();
        if (ConfigMissionSpawnEnemy.Instance?.Group_MissionID.TryGetValue(missionID, out var rows) != true)
            return;
        foreach (var row in rows!)
        {
            if (
                GameStateGraphScript.GetConfigGunner(
                    row.LevelGunner,
                    row.GunnerSuperType,
                    row.GunnerType,
                    row.GunnerGunType
                ) is
                { } gunner
            )
                Count(gunnerKeyList, gunnerValList, gunner.Bundle);
            if (GameStateGraphScript.GetConfigGunnersGun(row.LevelGun, row.GunnerGunType) is { } gun)
            {
                Count(gunnersGunKeyList, gunnersGunValList, gun.Bundle);
                Count(gunnersGunDroneBulletKeyList, gunnersGunDroneBulleValList, gun.DroneBulletType);
            }
        }
    }

    static void Count<T>(List<T> keys, List<int> counts, T key)
        where T : notnull
    {
        int at = keys.IndexOf(key);
        if (at >= 0)
            counts[at]++;
        else
        {
            keys.Add(key);
            counts.Add(1);
        }
    }
}
