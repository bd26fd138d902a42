/*
 * Checks the totals that CountPooledController reads from a mission graph: zombies and environment
 * objects by wave, and NPCs, item boxes, interactive objects, gunners and their guns over the
 * graph. Small string helpers build the graph text, GraphFiles parses it, and a walk fills the
 * lists passed in by the caller. Those lists run in parallel, so a key, its count and its level
 * share one index. The walk over NPCs, boxes and gunners also needs config tables to be installed
 * first, because they supply the names that are listed.
 */
using Corvane.Engine;
using Corvane.Game.Battle;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Zombies;

namespace Corvane.Game.Tests.Battle.Graphs;

public class GraphCensusTests
{
    /// <summary>A zombie unit, written at the left margin.</summary>
    static string Zombies(string inputs) => "- unit: Spawn Zombie\n  inputs: {" + inputs + "}\n";

    /// <summary>
    /// Units are written at the left margin and pushed in by ten spaces, to land below the 'do' of
    /// a state nested in the super state. Init uses six, as its state stands at the top level.
    /// </summary>
    static string Wave(string title, string units) => "      - state: " + title + "\n        do:\n" + Indent(units, 10);

    static string Init(string units) => "  - state: InitBattle\n    do:\n" + Indent(units, 6);

    /// <summary>
    /// The last newline is trimmed before the split, or the block would end in a line of bare
    /// spaces. One newline is put back so that blocks can be joined end to end.
    /// </summary>
    static string Indent(string units, int by) =>
        string.Join("\n", units.TrimEnd('\n').Split('\n').Select(l => new string(' ', by) + l)) + "\n";

    /// <summary>
    /// The before and after texts must be whole top-level states, indented by two spaces, as they
    /// are placed beside the super state and not inside it.
    /// </summary>
    static string Graph(string waves, string before = "", string after = "") =>
        "states:\n" + before + "  - super: SpawningWave\n    states:\n" + waves + after;

    /// <summary>
    /// Both lists are filled by one walk, and the record at an index belongs to the wave number at
    /// the same index.
    /// </summary>
    static (List<int> Waves, List<CountPooledController.CountZombieInWave> Records) Walk(string text)
    {
        List<int> waves = [];
        List<CountPooledController.CountZombieInWave> records = [];
        CountPooledController.StartCountZombieInWave(GraphFiles.Read(text), waves, records);
        return (waves, records);
    }

    [Fact]
    public void ZombieUnitsCountTheirTrueDoorsUnderTypePlusLevelKeys()
    {
        var (waves, records) = Walk(
            Graph(
                Wave(
                    "Wave 1",
                    "- literal: lv\n  value: 4\n"
                        + Zombies(
                            "Active: true, \"0\": true, \"3\": true, \"7\": true, ZombieType: WalkerMale, ZombieLevel: 2"
                        )
                        + Zombies("Active: false, \"0\": true, ZombieType: RunnerMale")
                        + Zombies("Active: true, ZombieType: WalkerFemale, ZombieLevel: {from: lv}")
                        + Zombies("Active: true, \"1\": true, ZombieType: WalkerMale, ZombieLevel: 2")
                )
                    + Wave("Wave 2", Zombies("Active: true, \"5\": true, ZombieType: RunnerMale"))
                    + Wave("Wave 2", Zombies("Active: true, \"5\": true, \"6\": true"))
                    + Wave("Wave x", Zombies("Active: true, \"5\": true"))
                    + Wave("Wave 0", Zombies("Active: true, \"5\": true"))
            )
        );
        // The titles 'Wave x' and 'Wave 0' give no wave number, and the repeated 'Wave 2' is not
        // listed again.
        Assert.Equal([1, 2], waves);
        // A key is the level times 1000 plus the type's number: WalkerMale at level 2 gives 2001,
        // and WalkerFemale takes level 4 from the literal 'lv' and gives 4002. The inactive
        // RunnerMale unit leaves no key.
        Assert.Equal([2001, 4002], records[0].ListZombieKeyInt);
        // Units with the same key are added up: doors 0, 3 and 7 of the first unit and door 1 of
        // the last make 4.
        Assert.Equal([4, 0], records[0].ListZombieVal); // a unit with no door still lists its key
        Assert.Equal([2, 4], records[0].ListZombieLevel);
        // The tally by super type sits at the index of its key, so entry 0 repeats the 4 walkers
        // of key 2001.
        Assert.Equal(4, records[0].DicZombieSuperType[0][ZombieSuperType.Normal]);
        // This unit names no level and is counted at level 1, so RunnerMale, type 3, becomes 1003.
        Assert.Equal([1003], records[1].ListZombieKeyInt); // only the first "Wave 2" state counts
    }

    [Fact]
    public void ABadWaveTitleEndsTheWalkAndKeepsWhatWasRead()
    {
        var errors = new List<string>();
        void Sink(LogLevel level, string text)
        {
            if (level == LogLevel.Error)
                errors.Add(text);
        }
        Log.AddSink(Sink);
        try
        {
            // The middle title has no number at all. 'Wave 3' is well formed but comes after it,
            // so it must be missing from the result.
            var (waves, _) = Walk(
                Graph(
                    Wave("Wave 1", Zombies("Active: true, \"0\": true"))
                        + Wave("Wave", Zombies("Active: true, \"0\": true"))
                        + Wave("Wave 3", Zombies("Active: true, \"0\": true"))
                )
            );
            Assert.Equal([1], waves);
            Assert.Contains(errors, static e => e.EndsWith(" LOI^~~~~~~ test", StringComparison.Ordinal));
        }
        finally
        {
            // The sink is registered on the shared Log, so it is removed even when an assertion
            // fails; otherwise it would go on collecting errors from later tests.
            Log.RemoveSink(Sink);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARaidBossStateAddsItsFixedWaveOneByItsLevel(bool beforeWaves)
    {
        // The raid state stands beside the super state, not among its waves, so its place in the
        // file decides the order of the records.
        string raid = "  - state: RaidBoss 5\n    do: []\n";
        string waves = Wave("Wave 1", Zombies("Active: true, \"0\": true"));
        var (listed, records) = Walk(beforeWaves ? Graph(waves, before: raid) : Graph(waves, after: raid));
        // The raid state lists a wave 1 of its own. When it comes first, the ordinary 'Wave 1'
        // finds its number taken and is left out; when it comes last, it is added all the same and
        // 1 appears twice.
        Assert.Equal(beforeWaves ? [1] : [1, 1], listed);
        var boss = records[beforeWaves ? 0 : 1];
        // The 5 in 'RaidBoss 5' gives the thousands of all thirteen keys, though the state itself
        // has no units.
        Assert.Equal(
            [5001, 5002, 5003, 5004, 5005, 5006, 5007, 5008, 5009, 5010, 5014, 5015, 5017],
            boss.ListZombieKeyInt
        );
        Assert.Equal(15, boss.ListZombieVal[0]);
        Assert.Equal(10, boss.ListZombieVal[9]);
        Assert.Equal(1, boss.ListZombieVal[^1]);
        // The last key, 5017, is the boss. Its recorded level is 1, so here the level cannot be
        // worked out from the key.
        Assert.Equal(1, boss.ListZombieLevel[^1]);
        Assert.Equal(1, boss.DicZombieSuperType[^1][ZombieSuperType.RaidBoss]);
    }

    [Fact]
    public void TheOtherWalksCountTotalsFromTheirOwnStates()
    {
        // The graph names an NPC by type, but the walk lists the config string of the matching
        // row: Woman01 comes out as 'npc_woman01'.
        ConfigNPC
            .FromRows([
                new ConfigNPCData
                {
                    Id = 1003,
                    Type = NPCType.Woman01,
                    NPCConfigs = "npc_woman01",
                },
            ])
            .Singleton();
        ConfigNPCItemBox
            .FromRows([new ConfigNPCItemBoxData { Type = NPCItemBoxType.MetalBox, NPCItemBoxConfigs = "box_metal" }])
            .Singleton();
        // The gunner unit below sets only Active, so this row has to match the level, side and
        // type that apply when the graph gives none.
        ConfigGunner
            .FromRows([
                new ConfigGunnerData
                {
                    LevelGunner = 1,
                    GunnerSide = GunnerSuperType.Enemy,
                    GunnerType = GunnerType.Normal,
                    GunnersGunType = GunnersGunType.AR,
                    Bundle = "gunner_enemy",
                },
            ])
            .Singleton();
        // The gun is tied to the gunner by the shared gun type AR, and its bullet type is what
        // ends up in the bullet list.
        ConfigGunnersGun
            .FromRows([
                new ConfigGunnersGunData
                {
                    LevelGun = 1,
                    GunnersGunType = GunnersGunType.AR,
                    Bundle = "gun_ar",
                    DroneBulletType = DroneBulletType.Normal,
                },
            ])
            .Singleton();
        string npc = "- unit: Spawn NPC\n  inputs: {Active: true, NPC: Woman01}\n";
        string box = "- unit: Spawn NPCItemBox\n  inputs: {Active: true, Item: MetalBox}\n";
        string raven = "- unit: Spawn Environment Object\n  inputs: {Active: true, EnvironmentObjectType: Raven}\n";
        string barrel = "- unit: Spawn InteractiveObject\n  inputs: {Active: true, Type: Nitrogen}\n";
        string gunner = "- unit: Spawn Gunner\n  inputs: {Active: true}\n";
        var graph = GraphFiles.Read(
            Graph(Wave("Wave 4", npc + box + raven + raven + barrel + gunner), before: Init(npc + box + barrel))
        );
        List<string> keys = [],
            boxes = [],
            gunners = [],
            guns = [];
        List<int> counts = [],
            boxCounts = [],
            gunnerCounts = [],
            gunCounts = [],
            bulletCounts = [],
            kindCounts = [];
        List<DroneBulletType> bullets = [];
        List<InteractiveObjectType> kinds = [];
        CountPooledController.StartCountNPC(graph, keys, counts);
        CountPooledController.StartCountNPCItemBox(graph, boxes, boxCounts);
        CountPooledController.StartCountInteractiveObject(graph, kinds, kindCounts);
        CountPooledController.StartCountGunnerAndGunnersGun(
            graph,
            gunners,
            gunnerCounts,
            guns,
            gunCounts,
            bullets,
            bulletCounts
        );
        List<int> waves = [];
        List<CountEnvironmentObjectInWave> environment = [];
        CountPooledController.StartCountEnvironmentObjectInWave(graph, waves, environment);

        Assert.Equal(["npc_woman01"], keys);
        // One NPC in InitBattle and one in Wave 4 make two.
        Assert.Equal([2], counts);
        Assert.Equal(["box_metal"], boxes); // item boxes are read from InitBattle only
        Assert.Equal([1], boxCounts);
        Assert.Equal([InteractiveObjectType.Nitrogen], kinds);
        // Unlike item boxes, interactive objects are counted in both places: one barrel in
        // InitBattle and one in the wave.
        Assert.Equal([2], kindCounts);
        Assert.Equal(["gunner_enemy"], gunners);
        Assert.Equal(["gun_ar"], guns);
        Assert.Equal([DroneBulletType.Normal], bullets);
        // The number is read from the title, not from the position, so the only wave is listed as
        // 4.
        Assert.Equal([4], waves);
        Assert.Equal([EnvironmentObjectType.Raven], environment[0].ListEnvironmentObjectKey);
        Assert.Equal([2], environment[0].ListEnvironmentObjectVal);

        // A battle's bundle list takes its workers, boxes and soldiers from the same walks of the graph.
        Assert.Equal(
            ["npc_woman01", "box_metal", "gunner_enemy", "gun_ar", "dronebulletapkcf"],
            Corvane.Game.Loading.Bundles.CDNController.CensusBundles(graph, 0, "missions_region01", "M")
        );
    }

    [Fact]
    public void EnvironmentObjectsPoolTheMostOneWaveSpawnsNotTheSum()
    {
        string raven = "- unit: Spawn Environment Object\n  inputs: {Active: true, EnvironmentObjectType: Raven}\n";
        var graph = GraphFiles.Read(Graph(Wave("Wave 1", raven + raven) + Wave("Wave 2", raven + raven + raven)));
        List<EnvironmentObjectType> kinds = [];
        List<int> counts = [];
        CountPooledController.PooledEnvironmentObject(graph, kinds, counts);
        Assert.Equal([EnvironmentObjectType.Raven], kinds);
        // Wave 1 spawns two ravens and Wave 2 three, so the pool needs three, not five.
        Assert.Equal([3], counts);
    }
}
