/*
 * Checks how StateGraphReader turns YAML text into typed units, and which operations a graph may
 * name. One test holds the operation table against a fixed list of names, one feeds in small
 * faulty graphs and checks the reported line and message, and one reads values in their written
 * forms and inspects the constants, overloads and variable slots they become. The texts go through
 * GraphFiles, which supplies the spawn unit library. No graph is run here, so no battle is set up.
 */
using Corvane.Game.Battle.Graphs;

namespace Corvane.Game.Tests.Battle.Graphs;

public class StateGraphReaderTests
{
    /// <summary>Every operation a downloaded graph may call, by name, as the battle interface lists them.</summary>
    static readonly string[] InterfaceNames =
    [
        "InitBattle",
        "GetCurrentState",
        "SetCurrentState",
        "StartWave",
        "SetSpawningWave",
        "GetCurrentWave",
        "CheckEndWave",
        "CheckWinConditionAnd",
        "CheckWinConditionOr",
        "CheckWinCondition",
        "CheckLoseConditionAnd",
        "CheckLoseConditionOr",
        "CheckLoseCondition",
        "Win",
        "Lose",
        "GetUseLimitTime",
        "GetCurrentLimitTime",
        "HeroIsStarting",
        "UpdateZombieCanMove",
        "GetHeroLiving",
        "GetHeroVSLiving",
        "GetListZombieLiving",
        "GetListZombieRealLiving",
        "GetListNPCLiving",
        "GetListEnemyLiving",
        "GetListEnemyRealLiving",
        "GetListAllyLiving",
        "GetListAllyRealLiving",
        "GetZombieLivingWithId",
        "GetNpcLivingWithId",
        "NPCDead",
        "CountGunnerKeys",
        "IsSpawnV2",
        "SpawnZombieWithIndex",
        "SpawnZombieWithRandomIndex",
        "OnRaidBossSummoned",
        "GetSummonedType",
        "AddCountZombie",
        "UpdateCountZombie",
        "SpawnHeroWithIndex",
        "SpawnVSHeroWithIndex",
        "SetHeroLivingMoveTo",
        "SetHeroVSLivingMoveTo",
        "SetHeroCVFMode",
        "SetHeroCanMoveSteps",
        "RaidBossHeroMoveLeft",
        "RaidBossHeroMoveRight",
        "CalculateRaidBossTargetTwoHands",
        "GetHeroSpawnPos",
        "GetCoverFirePosWithIndex",
        "GetZombieDestinationLimit",
        "GetListHalvexRegisteredAttack",
        "GetListHalvexAttacked",
        "AddHalvexRegisteredAttack",
        "RemoveHalvexRegisteredAttack",
        "AddHalvexAttacked",
        "RemoveHalvexAttacked",
        "GetRandomJumperPos",
        "GetJumperPosWithIndex",
        "GetRandomHunterPos",
        "GetHunterPosWithIndex",
        "RemoveHunterPos",
        "GetRandomCoverFirePos",
        "RegistCoverFirePos",
        "RemoveCoverFirePos",
        "RegistGunnerGrenade",
        "RemoveGunnerGrenade",
        "AddZombieEliteJumperRegisteredShield",
        "RemoveZombieEliteJumperRegisteredShield",
        "GetDamageMultiplyByShield",
        "SpawnNpcWithIndex",
        "SetNPCLivingMoveTo",
        "NPCLivingIsTargetReached",
        "SetNPCLivingCarrying",
        "SpawnNpcItemBoxWithIndex",
        "GetCarryingNPCItemBoxInCurrentWave",
        "DoneNPCItemBox",
        "GetNpcItemBoxByID",
        "SpawnGunnerWithIndex",
        "GetConfigGunner",
        "GetConfigGunnersGun",
        "SetGunnerLivingMoveTo",
        "GetGunnerPosWithIndex",
        "SpawnEnvironmentObjectWithIndex",
        "SpawnEnvironmentEffect",
        "OverrideFog",
        "SetEnvironmentObjectWithHero",
        "ChangeBgMusic",
        "PlayIngameStoryTeller",
        "SpawnInteractiveObject",
        "RemoveInteractiveObject",
        "GetInteractiveObjectPosWithIndex",
        "SetObjectInteractionHP",
        "ObjectInteractionBroken",
        "GetBatSplineWithIndex",
        "GetBatAttackAreaPosWithIndex",
    ];

    [Fact]
    public void GraphsReachExactlyTheBattleInterfacePlusTheTutorialHold()
    {
        // The set folds overloads into one entry, so the comparison is by name only.
        var listed = GraphOperations.All.Select(static o => o.Name).ToHashSet();
        // This direction finds interface names that the table lacks, and the next assertion finds
        // names that the table has in excess. A new operation therefore fails this test until it
        // is listed on purpose.
        Assert.Equal([], InterfaceNames.Except(listed));
        // Beside the interface: the tutorial's hold, and the one comparison the graphs need, the raid boss's summon kind.
        Assert.Equal(["HoldWave", "IsSummonedType"], listed.Except(InterfaceNames));
        // The overloaded names are told apart by their last parameter.
        Assert.Equal([15, 16], GraphOperations.Find("SpawnZombieWithIndex").Select(static o => o.Parameters.Length));
        // For these names the kind of the last parameter separates the overloads, so the way that
        // argument is written decides which one is meant.
        foreach (var move in new[] { "SetHeroLivingMoveTo", "SetHeroVSLivingMoveTo" })
            Assert.Equal(
                [GraphKind.Bool, GraphKind.String],
                GraphOperations.Find(move).Select(static o => o.Parameters[^1].Kind)
            );
    }

    [Theory]
    [InlineData("states:\n  - state: A\n    do:\n      - DeleteSave: []\n", 4, "unknown operation 'DeleteSave'")]
    [InlineData(
        "states:\n  - state: A\n    do:\n      - InitBattle: [yes, 60, 2]\n",
        4,
        "InitBattle argument 1 wants a bool"
    )]
    [InlineData(
        "states:\n  - state: A\n    do:\n      - InitBattle: [true, 60]\n",
        4,
        "InitBattle takes 3 arguments, not 2"
    )]
    [InlineData(
        "states:\n  - state: A\n    do:\n      - SetCurrentState: [Winning]\n",
        4,
        "SetCurrentState argument 1 wants a MyState"
    )]
    [InlineData(
        "states:\n  - state: A\n    do:\n      - SetCurrentState: [7]\n",
        4,
        "SetCurrentState argument 1 wants a MyState"
    )]
    [InlineData("states:\n  - state: A\n    do:\n      - NPCDead: [$who]\n", 4, "'who' is not set above this call")]
    [InlineData(
        "states:\n  - state: A\n    do:\n      - NPCDead: [Man01]\n",
        4,
        "NPCDead argument 1 is a NPC: pass a variable"
    )]
    [InlineData("states:\n  - state: A\n    next:\n      - to: B\n", 4, "no state 'B' beside this one")]
    [InlineData("states:\n  - state: A\n    do:\n      - unit: Spawn Dragon\n", 4, "unknown subgraph 'Spawn Dragon'")]
    [InlineData(
        "states:\n  - state: A\n    do:\n      - unit: Spawn Zombie\n        inputs: {Active: true, Colour: red}\n",
        5,
        "subgraph 'Spawn Zombie' has no input 'Colour'"
    )]
    [InlineData(
        "states:\n  - state: A\n    do:\n      - unit: Spawn Zombie\n        inputs: {ZombieLevel: {from: lv}}\n",
        5,
        "no literal 'lv' above this unit"
    )]
    [InlineData(
        "states:\n  - state: A\n    do:\n      - until: GetCurrentWave\n",
        4,
        "GetCurrentWave does not answer true or false"
    )]
    [InlineData(
        "states:\n  - state: A\n    do:\n      - StartWave: []\n        set: x\n",
        5,
        "StartWave gives no value to keep"
    )]
    [InlineData(
        "states:\n  - state: A\n    do:\n      - GetCurrentWave: []\n        set: x\n      - SetSpawningWave: [$x]\n",
        6,
        "SetSpawningWave argument 1 wants a bool; 'x' holds a int"
    )]
    [InlineData("states: []\n", 1, "the graph has no state")]
    [InlineData("states:\n  - state: A\n    do: [Win\n", 4, "")]
    public void FaultsAreReportedByLineAndNothingElseOfTheFacadeIsReached(string text, int line, string message)
    {
        // Problems hands the faults back, where Read would fail the test on them.
        var problems = GraphFiles.Problems(text);
        // Exactly one report is allowed, so a fault must not set off follow-up problems elsewhere
        // in the graph.
        var problem = Assert.Single(problems);
        Assert.Equal(line, problem.Line);
        // Only part of the message has to match, so the wording around it can change without
        // breaking a case.
        Assert.Contains(message, problem.Message);
    }

    [Fact]
    public void ValuesOfEveryKindReadFromTheirWrittenForms()
    {
        // The calls are read back by position, as units 0 to 6 in written order, so a call
        // inserted in between shifts the indexes used in the assertions.
        var graph = GraphFiles.Read(
            """
            graph: Kinds
            states:
              - state: A
                do:
                  - OverrideFog: [true, [0.2, 0.3, 0.4], Exponential, [[0, 0.01], [1, 0.04]], [[0, 1]]]
                  - SpawnZombieWithIndex: [true, Crawl, 2, Normal, RunnerMale, 3, 0, 0, '', '', '', '', '', false, 1, ["1,0,2", [3, 0, 4]]]
                  - SetHeroCanMoveSteps: [[1, 2, 3]]
                  - CheckWinConditionOr: [[AllZombieKilled, AllNpcSaved]]
                    set: won
                  - SetSpawningWave: [$won]
                  - SetHeroLivingMoveTo: [0, 0, 100, 40, 1, 2.5, [[0, 0], [1, 1]], false, 1, false, MoveNormal, None, 0, false, false, 0, true]
                  - SetHeroLivingMoveTo: [0, 0, 100, 40, 1, 2.5, [], false, 1, false, MoveNormal, None, 0, false, false, 0, 'true']
            """
        );
        Assert.Equal("Kinds", graph.Name);
        // Cast throws if a unit of the state was read as anything but a plain call.
        var units = ((FlowState)graph.Elements[0]).Graph.Units.Cast<CallUnit>().ToList();
        var fog = units[0].Arguments;
        // The color is written with three numbers, and the fourth component is filled in as 1.
        Assert.Equal(new System.Numerics.Vector4(0.2f, 0.3f, 0.4f, 1), fog[1].Constant.Color);
        // A curve is written as pairs of time and value, so the pair [1, 0.04] must give 0.04 at
        // time 1.
        Assert.Equal(0.04f, fog[3].Constant.As<Engine.Maths.AnimationCurve>()!.Evaluate(1), 4);
        // Sixteen arguments are written, so the overload with the list of positions must be the
        // one chosen.
        Assert.Equal(16, units[1].Operation.Parameters.Length);
        // A position may be a quoted '1,0,2' or a list [3, 0, 4]. Both forms are mixed in one
        // argument, the last of the sixteen, and must give the same kind of vector.
        Assert.Equal(
            [new(1, 0, 2), new(3, 0, 4)],
            units[1].Arguments[15].Constant.As<List<System.Numerics.Vector3>>()!
        );
        // This parameter takes a list of plain objects. Cast unboxes them and throws unless the
        // numbers were read as int.
        Assert.Equal([1, 2, 3], units[2].Arguments[0].Constant.As<List<object>>()!.Cast<int>());
        // The outer brackets in the text are the argument list and the inner ones the value, so
        // both names belong to one argument and keep their order.
        Assert.Equal(
            [
                Game.Battle.GameStateGraphScript.GameStateWinConditionType.AllZombieKilled,
                Game.Battle.GameStateGraphScript.GameStateWinConditionType.AllNpcSaved,
            ],
            units[3].Arguments[0].Constant.As<List<Game.Battle.GameStateGraphScript.GameStateWinConditionType>>()!
        );
        // The '$won' argument refers to a slot and holds no value of its own. It must be the slot
        // that 'set: won' writes, or the later call would read another variable.
        Assert.Equal(units[3].ResultSlot, units[4].Arguments[0].VariableSlot);
        // Both move calls have seventeen arguments, so their count cannot decide. A bare true
        // picks the Bool overload and a quoted 'true' the String one, which means the reader has
        // to keep track of the quotes.
        Assert.Equal(GraphKind.Bool, units[5].Operation.Parameters[^1].Kind);
        Assert.Equal(GraphKind.String, units[6].Operation.Parameters[^1].Kind);
    }
}
