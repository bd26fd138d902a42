/*
 * Turns a mission's state graph into the lists that the pools are filled from. The walks pick
 * top-level states by title, go through WaveStates or InitAndWaveStates to flow states, through
 * ActiveUnits to spawn units, and through Stored and Level to input values. Zombies and
 * environment objects are grouped by wave, with listWave and the record list growing in step; the
 * other kinds go through Count into key and count lists that are totals over the graph.
 * PooledZombie then merges the zombie waves and takes the length of listWave as the region's wave
 * count. The walks append to the caller's lists without clearing them, and the zombie walk alone
 * catches faults; the others let them reach the caller.
 */
using System.Globalization;
using Corvane.Engine;
using Corvane.Game.Battle.Graphs;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Zombies;

namespace Corvane.Game.Battle;

// The census of a state graph: six walks read the spawn units of its states as stored, without running it. They
// share one traversal and one way of reading a unit: a unit counts only when its "Active" input is stored true, and
// each known input takes its stored default (a level input fed by a literal takes the literal's constant).
public sealed partial class CountPooledController
{
    /// <summary>
    /// Unit titles are compared whole and case-sensitively with the title of the unit's subgraph,
    /// so a unit renamed in the graph drops out of the census without a fault.
    /// </summary>
    const string UnitZombie = "Spawn Zombie";
    const string UnitEnvironmentObject = "Spawn Environment Object";
    const string UnitNPC = "Spawn NPC";
    const string UnitNPCItemBox = "Spawn NPCItemBox";
    const string UnitInteractiveObject = "Spawn InteractiveObject";
    const string UnitGunner = "Spawn Gunner";
    const string StateInitBattle = "InitBattle";
    const string StateSpawningWave = "SpawningWave";
    /// <summary>
    /// Matched as a prefix, since the level follows in the title, as in "RaidBoss 3".
    /// </summary>
    const string StateRaidBoss = "RaidBoss";
    const string WaveWord = "Wave";

    /// <summary>The twenty numbered doors of a zombie spawn unit: each one stored true spawns one zombie.</summary>
    const int DoorInputs = 20;

    /// <summary>What a raid boss state of level L spawns: types, count each, and whether the level is recorded as 1.</summary>
    static readonly (ZombieType[] Types, int Count, ZombieSuperType Super, bool LevelOne)[] RaidBossTable =
    [
        (
            [
                ZombieType.WalkerMale,
                ZombieType.WalkerFemale,
                ZombieType.RunnerMale,
                ZombieType.RunnerFemale,
                ZombieType.EliteMale,
                ZombieType.EliteFemale,
                ZombieType.Spitter,
                ZombieType.Hazmat,
                ZombieType.HazmatBurn,
            ],
            15,
            ZombieSuperType.Normal,
            false
        ),
        ([ZombieType.Brute, ZombieType.BruteShield, ZombieType.BruteStaff], 10, ZombieSuperType.Normal, false),
        ([ZombieType.RaidBoss], 1, ZombieSuperType.RaidBoss, true),
    ];

    /// <summary>Thrown by a walk that meets a graph of the wrong shape.</summary>
    sealed class CensusException(string message) : Exception(message);

    /// <summary>Groups the zombie units of a state graph by wave; a fault ends the walk and keeps what was counted.</summary>
    public static void StartCountZombieInWave(
        StateGraphAsset? stateGraphAsset,
        List<int> listWave,
        List<CountZombieInWave> listCountZombieInWave
    )
    {
        // A missing graph is logged and leaves both lists as they came in.
        if (stateGraphAsset is null)
        {
            Log.Error("the graph is missing LOI^~~~~~~ STATE_GRAPH_ASSET IS NULL");
            return;
        }
        try
        {
            foreach (var element in stateGraphAsset.Elements)
            {
                if (element is FlowState raid && raid.Title.StartsWith(StateRaidBoss, StringComparison.Ordinal))
                {
                    // The level is parsed before either list grows, so a title without a number
                    // faults with the two lists still equally long.
                    int level = SecondWordNumber(raid.Title, strict: true);
                    // A raid boss state has no wave number of its own and is entered as wave 1
                    // without a check for duplicates. A "Wave 1" state met later in the walk then
                    // finds its number taken, and its record is dropped.
                    listWave.Add(1);
                    listCountZombieInWave.Add(RaidBossWave(level));
                }
                else if (element is SuperState { Title: StateSpawningWave } spawning)
                {
                    // The wave iterators are lazy, so they run inside this try, and a fault in a
                    // title or an input deep in a wave is caught below.
                    foreach (var wave in WaveStates(spawning))
                        CountZombieWave(wave, listWave, listCountZombieInWave);
                }
            }
        }
        catch (Exception e)
            when (e is CensusException or FormatException or InvalidCastException or KeyNotFoundException)
        {
            // A wave joins the lists after its last unit is read, so the wave that faulted is lost
            // whole, the waves before it stay and those after it are not read.
            Log.Error(e.Message + " LOI^~~~~~~ " + stateGraphAsset.Name);
        }
    }

    /// <summary>The zombie walk alone, with no merge and no cache (the developer census).</summary>
    public static void CountZombieInBattle(
        StateGraphAsset? stateGraphAsset,
        List<int> listWave,
        List<CountZombieInWave> listCountZombieInWave
    ) => StartCountZombieInWave(stateGraphAsset, listWave, listCountZombieInWave);

    /// <summary>
    /// Builds the record of a raid boss state from RaidBossTable alone; the units inside the state
    /// are not read.
    /// </summary>
    static CountZombieInWave RaidBossWave(int level)
    {
        var record = new CountZombieInWave();
        // Sorting by the type's number fixes the order of the record's entries whatever the order
        // of the table. A type listed twice would keep its last row.
        var rows = new SortedDictionary<int, (int Count, ZombieSuperType Super, bool LevelOne)>();
        foreach (var (types, count, super, levelOne) in RaidBossTable)
        foreach (var type in types)
            rows[(int)type] = (count, super, levelOne);
        foreach (var (type, (count, super, levelOne)) in rows)
        {
            // The key packs type and level: a type of value 7 at level 3 gives 3007. It stays
            // unique as long as type values are below 1000.
            int key = type + level * 1000;
            // The raid boss is recorded at level 1, yet its key and asset name are still formed
            // with the level from the title.
            record.ListZombieLevel.Add(levelOne ? 1 : level);
            record.ListZombieKeyInt.Add(key);
            record.ListZombieKeyString.Add(GameStateGraphFunction.GetZombieBundleByType((ZombieType)type, key));
            record.ListZombieType.Add((ZombieType)type);
            record.ListZombieVal.Add(count);
            record.DicZombieSuperType.Add(new Dictionary<ZombieSuperType, int> { [super] = count });
        }
        return record;
    }

    /// <summary>
    /// Sums the active zombie units of one wave into a single record. The record's lists are
    /// parallel: index i describes the same zombie in each, so an entry has to be added to all of
    /// them together.
    /// </summary>
    static void CountZombieWave(FlowState wave, List<int> listWave, List<CountZombieInWave> records)
    {
        // "Wave 3" gives 3, while "Boss Wave" gives 0 because its second word is no number.
        int n = SecondWordNumber(wave.Title, strict: false);
        var record = new CountZombieInWave();
        // Type and super type start afresh for each unit, but the level carries over: a unit
        // without a "ZombieLevel" input takes the level of the active unit before it, or 1 if none
        // has set it.
        int level = 1;
        foreach (var unit in ActiveUnits(wave, UnitZombie))
        {
            int count = 0;
            var type = ZombieType.None;
            var super = ZombieSuperType.Normal;
            foreach (var port in unit.Inputs)
            {
                // Door inputs are named by bare digits, "0" to "19". NumberStyles.None refuses
                // signs and spaces, and a key such as "20" fails the range test, matches no name
                // below and is ignored.
                if (
                    port.Key.Length <= 2
                    && int.TryParse(port.Key, NumberStyles.None, CultureInfo.InvariantCulture, out int door)
                    && door < DoorInputs
                )
                {
                    // A door stored false adds nothing, but a door that holds no bool is a fault.
                    if (Stored<bool>(port))
                        count++;
                }
                else if (port.Key == "ZombieType")
                    type = Stored<ZombieType>(port);
                else if (port.Key == "ZombieSuperType")
                    super = Stored<ZombieSuperType>(port);
                else if (port.Key == "ZombieLevel")
                    level = Level(port);
            }
            // The units of a wave numbered below 1 are read in full before being passed over, so a
            // bad input there still ends the walk.
            if (n < 1)
                continue;
            // The super type is not part of the key, so units that differ in it alone share one
            // entry.
            int key = (int)type + level * 1000;
            int at = record.ListZombieKeyInt.IndexOf(key);
            if (at >= 0)
            {
                // The total and its split by super type move together: 3 normal zombies followed
                // by 4 of another super type under the same key give a total of 7, split 3 and 4.
                record.ListZombieVal[at] += count;
                var supers = record.DicZombieSuperType[at];
                supers[super] = supers.GetValueOrDefault(super) + count;
                continue;
            }
            record.ListZombieLevel.Add(level);
            record.ListZombieKeyInt.Add(key);
            record.ListZombieKeyString.Add(GameStateGraphFunction.GetZombieBundleByType(type, key));
            record.ListZombieType.Add(type);
            record.ListZombieVal.Add(count);
            record.DicZombieSuperType.Add(new Dictionary<ZombieSuperType, int> { [super] = count });
        }
        // The first state with a given number wins, and a later one with the same number is
        // dropped, not added to it. A numbered wave without zombies is still entered with an empty
        // record, so it counts as a wave.
        if (n >= 1 && !listWave.Contains(n))
        {
            listWave.Add(n);
            records.Add(record);
        }
    }

    /// <summary>Counts the environment objects of each wave, as the zombie walk counts zombies.</summary>
    public static void StartCountEnvironmentObjectInWave(
        StateGraphAsset stateGraphAsset,
        List<int> listWave,
        List<CountEnvironmentObjectInWave> listCountEnvironmentObjectInWave
    )
    {
        foreach (var element in stateGraphAsset.Elements)
        {
            if (element is not SuperState { Title: StateSpawningWave } spawning)
                continue;
            foreach (var wave in WaveStates(spawning))
            {
                int n = SecondWordNumber(wave.Title, strict: false);
                var record = new CountEnvironmentObjectInWave();
                foreach (var unit in ActiveUnits(wave, UnitEnvironmentObject))
                {
                    // A unit without an "EnvironmentObjectType" input is recorded as None, not
                    // skipped.
                    var kind = EnvironmentObjectType.None;
                    foreach (var port in unit.Inputs)
                        if (port.Key == "EnvironmentObjectType")
                            kind = Stored<EnvironmentObjectType>(port);
                    if (n >= 1)
                        record.Add(kind);
                }
                // The lists keep the same index for the same wave. A number already in listWave on
                // entry blocks that wave's record, so a list filled by another walk must not be
                // passed in.
                if (n >= 1 && !listWave.Contains(n))
                {
                    listWave.Add(n);
                    listCountEnvironmentObjectInWave.Add(record);
                }
            }
        }
    }

    /// <summary>Worker NPCs of "InitBattle" and every wave, under their content names.</summary>
    public static void StartCountNPC(StateGraphAsset stateGraphAsset, List<string> nPCKeyList, List<int> nPCValList)
    {
        // Wave titles are not parsed here, so unnumbered waves and waves that repeat a number add
        // to the totals too.
        foreach (var state in InitAndWaveStates(stateGraphAsset))
        {
            foreach (var unit in ActiveUnits(state, UnitNPC))
            {
                // These defaults stand for inputs the unit lacks; they are set again for each
                // unit, so nothing carries over.
                var npc = NPCType.Man01;
                int level = 1;
                foreach (var port in unit.Inputs)
                {
                    if (port.Key == "NPC")
                        npc = Stored<NPCType>(port);
                    else if (port.Key == "Level")
                        level = Level(port);
                }
                // NPC rows are looked up by type plus a thousand per level, so a type of value 2
                // at level 4 is row 4002.
                int id = (int)npc + level * 1000;
                // Comparing with true covers both a table that is not loaded, where the result is
                // null, and a missing row. Either one ends the walk with an exception, since there
                // is no content name to count under.
                if (ConfigNPC.Instance?.Index_Id.TryGetValue(id, out var row) != true)
                    throw new KeyNotFoundException("no NPC row " + id);
                Count(nPCKeyList, nPCValList, row.NPCConfigs);
            }
        }
    }

    /// <summary>Item boxes of "InitBattle" only, under their content names.</summary>
    public static void StartCountNPCItemBox(
        StateGraphAsset stateGraphAsset,
        List<string> nPCItemBoxKeyList,
        List<int> nPCItemBoxValList
    )
    {
        foreach (var element in stateGraphAsset.Elements)
        {
            if (element is not FlowState { Title: StateInitBattle } init)
                continue;
            foreach (var unit in ActiveUnits(init, UnitNPCItemBox))
            {
                foreach (var port in unit.Inputs)
                {
                    // The count goes up once per "Item" input, so a box unit without that input
                    // adds nothing.
                    if (port.Key != "Item")
                        continue;
                    var item = Stored<NPCItemBoxType>(port);
                    // An unloaded table and a missing row both end the walk here, as in the NPC
                    // walk.
                    if (ConfigNPCItemBox.Instance?.Index_Type.TryGetValue(item, out var row) != true)
                        throw new KeyNotFoundException("no item box row " + item);
                    Count(nPCItemBoxKeyList, nPCItemBoxValList, row.NPCItemBoxConfigs);
                }
            }
        }
    }

    /// <summary>Interactive objects of "InitBattle" and every wave, by kind.</summary>
    public static void StartCountInteractiveObject(
        StateGraphAsset stateGraphAsset,
        List<InteractiveObjectType> interactiveObjectTypeKeyList,
        List<int> interactiveObjectTypeValList
    )
    {
        foreach (var state in InitAndWaveStates(stateGraphAsset))
        {
            foreach (var unit in ActiveUnits(state, UnitInteractiveObject))
            {
                // A unit without a "Type" input is counted as an explosive barrel.
                var type = InteractiveObjectType.ExplosiveBarrel;
                foreach (var port in unit.Inputs)
                    if (port.Key == "Type")
                        type = Stored<InteractiveObjectType>(port);
                Count(interactiveObjectTypeKeyList, interactiveObjectTypeValList, type);
            }
        }
    }

    /// <summary>Soldiers of every wave, with their guns and bullet kinds, under their content names.</summary>
    public static void StartCountGunnerAndGunnersGun(
        StateGraphAsset stateGraphAsset,
        List<string> gunnerKeyList,
        List<int> gunnerValList,
        List<string> gunnersGunKeyList,
        List<int> gunnersGunValList,
        List<DroneBulletType> gunnersGunDroneBulletKeyList,
        List<int> gunnersGunDroneBulleValList
    )
    {
        foreach (var element in stateGraphAsset.Elements)
        {
            if (element is not SuperState { Title: StateSpawningWave } spawning)
                continue;
            foreach (var wave in WaveStates(spawning))
            {
                foreach (var unit in ActiveUnits(wave, UnitGunner))
                {
                    // A fresh set of defaults per unit: an enemy of the normal kind with an AR,
                    // soldier and gun both at level 1.
                    var side = GunnerSuperType.Enemy;
                    var kind = GunnerType.Normal;
                    var gunKind = GunnersGunType.AR;
                    int levelGunner = 1,
                        levelGun = 1;
                    foreach (var port in unit.Inputs)
                    {
                        switch (port.Key)
                        {
                            case "GunnerSuperType":
                                side = Stored<GunnerSuperType>(port);
                                break;
                            case "GunnerType":
                                kind = Stored<GunnerType>(port);
                                break;
                            case "LevelGunner":
                                levelGunner = Level(port);
                                break;
                            case "GunnersGunType":
                                gunKind = Stored<GunnersGunType>(port);
                                break;
                            case "LevelGun":
                                levelGun = Level(port);
                                break;
                        }
                    }
                    // Soldier and gun are looked up separately, and a missing row skips that count
                    // without a fault, so a gun can be counted when its soldier is not.
                    if (GameStateGraphScript.GetConfigGunner(levelGunner, side, kind, gunKind) is { } gunner)
                        Count(gunnerKeyList, gunnerValList, gunner.Bundle);
                    if (GameStateGraphScript.GetConfigGunnersGun(levelGun, gunKind) is { } gun)
                    {
                        Count(gunnersGunKeyList, gunnersGunValList, gun.Bundle);
                        // Bullet kinds are tallied per gun, so two different guns that fire the
                        // same kind give one bullet entry with a count of 2.
                        Count(gunnersGunDroneBulletKeyList, gunnersGunDroneBulleValList, gun.DroneBulletType);
                    }
                }
            }
        }
    }

    /// <summary>The flow states titled with "Wave" directly inside a "SpawningWave" super state, in order.</summary>
    static IEnumerable<FlowState> WaveStates(SuperState spawning)
    {
        // Super states nested inside are not entered, so a wave placed one level deeper is not
        // found.
        foreach (var inner in spawning.Elements)
            if (inner is FlowState wave && wave.Title.Contains(WaveWord, StringComparison.Ordinal))
                yield return wave;
    }

    /// <summary>
    /// Yields states in the order they stand in the graph, which sets the order in which keys first
    /// enter the callers' lists.
    /// </summary>
    static IEnumerable<FlowState> InitAndWaveStates(StateGraphAsset graph)
    {
        foreach (var element in graph.Elements)
        {
            if (element is FlowState { Title: StateInitBattle } init)
                yield return init;
            else if (element is SuperState { Title: StateSpawningWave } spawning)
                foreach (var wave in WaveStates(spawning))
                    yield return wave;
        }
    }

    /// <summary>The state's own spawn units of that title whose "Active" input is stored true.</summary>
    static IEnumerable<SubgraphUnit> ActiveUnits(FlowState state, string title)
    {
        foreach (var unit in state.Graph.Units)
        {
            // The title is that of the unit's subgraph, and units inside that subgraph are not
            // searched.
            if (unit is not SubgraphUnit sub || sub.Graph.Title != title)
                continue;
            bool active = false;
            // This test is lenient where Stored is strict: a missing, null or non-bool "Active"
            // leaves the unit out without a fault.
            foreach (var port in sub.Inputs)
                if (port.Key == "Active" && port.DefaultValue is true)
                    active = true;
            if (active)
                yield return sub;
        }
    }

    /// <summary>A port's stored default, which must be of the input's type.</summary>
    static T Stored<T>(ValuePort port) =>
        port.DefaultValue is T value
            ? value
            : throw new CensusException("input " + port.Key + " does not hold a " + typeof(T).Name);

    /// <summary>A level input: the constant of the literal that feeds it, else its stored default; an integer either way.</summary>
    static int Level(ValuePort port)
    {
        // A connection takes precedence: if its constant is not an integer the walk faults, even
        // when the port's stored default would do.
        object? value = port.Connection is { } literal ? literal.Constant : port.DefaultValue;
        // The value must be a boxed int; null or a long faults, as no conversion is tried.
        return value is int level ? level : throw new CensusException("level input " + port.Key + " is not an integer");
    }

    /// <summary>
    /// The second word of a title as a number. A raid boss title needs one (strict); a wave title without a
    /// number counts as wave 0, but a title with no second word at all is a fault.
    /// </summary>
    static int SecondWordNumber(string title, bool strict)
    {
        // Two spaces in a row make the second word empty, so "Wave  2" reads as no number: wave 0,
        // or a fault when strict.
        var words = title.Split(' ');
        if (words.Length < 2)
            throw new CensusException("title '" + title + "' has no second word");
        // A leading sign is accepted, so "Wave -1" gives -1, which the callers' tests for at least
        // 1 leave out.
        if (int.TryParse(words[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
            return n;
        return strict ? throw new CensusException("title '" + title + "' has no number") : 0;
    }
}
