/*
 * Runs whole graphs through StateGraphRunner and checks what they do to the battle's facade and
 * state. A helper puts a disabled runner into the battle's world with a parsed graph, and the
 * tests advance it by hand with Step, directly or through Frames, so that each check falls on a
 * known frame. Covered are waits, moves between states, entry into super states, guarded and
 * skipped calls, and events, which wait for the next step to be answered. A last test checks the
 * faults reported for badly written handlers.
 */
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Zombies;
using static Corvane.Game.Battle.GameStateComponent;

namespace Corvane.Game.Tests.Battle.Graphs;

public class StateGraphRunnerTests
{
    /// <summary>
    /// Wave 2 has no way out of its own, so the graph can reach Win only by the transition of the
    /// super state around it.
    /// </summary>
    const string Mission = """
        states:
          - state: InitBattle
            do:
              - InitBattle: [true, 90, 2]
              - SetCurrentState: [Start]
              - wait: 0.5
              - SetCurrentState: [StartWave]
            next:
              - to: SpawningWave
          - super: SpawningWave
            states:
              - state: Wave 1
                do:
                  - StartWave
                next:
                  - to: Wave 2
                    when: CheckEndWave
              - state: Wave 2
                do:
                  - StartWave
                  - GetCurrentWave: []
                    set: wave
                  - HoldWave: [true]
            next:
              - to: Win
                when: {CheckWinConditionAnd: [[AllZombieKilled]]}
          - state: Win
            do: [Win]
        """;

    static StateGraphRunner Runner(BattleWorld battle, string text)
    {
        var runner = new SceneObject(battle.World, "Runner").AddComponent<StateGraphRunner>();
        // Disabled, so that only the tests' own calls to Step move the graph.
        runner.Enabled = false;
        runner.Graph = GraphFiles.Read(text);
        return runner;
    }

    /// <summary>
    /// A frame lasts 0.1 s here, so five of them cover the mission's wait of 0.5 s.
    /// </summary>
    static void Frames(StateGraphRunner runner, BattleWorld battle, int count)
    {
        for (int i = 0; i < count; i++)
            runner.Step(battle.Facade, BattleWorld.Frame);
    }

    /// <summary>
    /// Puts a zombie straight into the battle's state, without a spawn unit, so that a wave has
    /// someone alive who keeps it from ending.
    /// </summary>
    static Zombie AddZombie(BattleWorld battle)
    {
        var zombie = new SceneObject(battle.World, "Zombie").AddComponent<Zombie>();
        battle.State.AddZombie(zombie);
        return zombie;
    }

    [Fact]
    public void StatesRunTheirUnitsInOrderWaitAndMoveOnByTheirConditions()
    {
        using var battle = new BattleWorld();
        var runner = Runner(battle, Mission);
        // A step of zero time still enters the first state and runs its calls up to the wait,
        // without using up any of that wait.
        runner.Step(battle.Facade, 0);
        Assert.Equal("InitBattle", runner.ActivePath);
        Assert.Equal(MyState.Start, battle.State.State);
        Assert.Equal(90, battle.State.LimitTime);
        Frames(runner, battle, 4); // 0.4 s of the 0.5 s wait
        Assert.Equal(MyState.Start, battle.State.State);
        // The fifth frame completes the 0.5 s, and the call behind the wait runs in that same
        // step.
        Frames(runner, battle, 1);
        Assert.Equal(MyState.StartWave, battle.State.State);

        // A state without a condition on its way out leaves once its units are done; a super state enters its first.
        var zombie = AddZombie(battle);
        Frames(runner, battle, 1);
        Assert.Equal("SpawningWave/Wave 1", runner.ActivePath);
        Assert.Equal(1, battle.State.CurrentWave);
        Frames(runner, battle, 3);
        Assert.Equal("SpawningWave/Wave 1", runner.ActivePath); // a zombie lives: the wave has not ended

        // Two calls report one death, its beginning and its end. With the only zombie gone,
        // CheckEndWave holds in the next step, which both moves to Wave 2 and runs its calls.
        battle.State.ZombieBeginDead(zombie);
        battle.State.ZombieDead(zombie);
        Frames(runner, battle, 1);
        Assert.Equal("SpawningWave/Wave 2", runner.ActivePath);
        // The mission keeps only one variable, so 'wave' has slot 0. StartWave has run in both
        // waves by now, hence 2.
        Assert.Equal(2, runner.Variable(0).Int);
        // One HoldWave call sets both flags, for spawning and for ending the wave.
        Assert.True(battle.Facade.IsHoldSpawnZB);
        Assert.True(battle.Facade.IsHoldEndWave);

        Frames(runner, battle, 1);
        Assert.Equal("Win", runner.ActivePath);
        Frames(runner, battle, 1);
        Assert.True(battle.Facade.IsEnd);
    }

    [Fact]
    public void GuardedCallsReadTheUnitsInputsAndACallMissingItsActorIsSkipped()
    {
        using var battle = new BattleWorld();
        var runner = Runner(
            battle,
            """
            states:
              - state: A
                do:
                  - InitBattle: [false, 0, 3]
                  - unit: Spawn Zombie
                    inputs: {Active: true, "1": true, ZombieType: WalkerMale}
                  - GetCarryingNPCItemBoxInCurrentWave: [Man01]
                    set: box
                  - DoneNPCItemBox: [$box]
                  - StartWave
            """
        );
        Frames(runner, battle, 2);
        // Door 1 of the zombie unit spawns (its guard holds); the others are skipped by theirs.
        Assert.Equal(1, battle.State.QueuedZombieCount);
        Assert.Equal(1, battle.State.CurrentWave); // the call after the skipped one still ran
        // Nobody carries an item box in this battle, so 'box' has no actor to pass on;
        // DoneNPCItemBox is skipped and records nothing.
        Assert.Empty(battle.State.DicWaveIdNPCItemBoxDone);
    }

    [Fact]
    public void ABattleEventIsAnsweredInTheNextStepByTheActiveStatesAndIsLostWhenNoneListens()
    {
        using var battle = new BattleWorld();
        var runner = Runner(
            battle,
            """
            states:
              - state: Hold
                do:
                  - InitBattle: [false, 0, 2]
                on:
                  Man01:
                    - HoldWave: [true]
                next:
                  - to: Waves
                    on: HeroStarted
              - super: Waves
                on:
                  Woman01:
                    - StartWave
                states:
                  - state: Wave 1
                    on:
                      Man01:
                        - HoldWave: [false]
            """
        );
        // Events raised on the facade reach the graph through this link, so it is set before the
        // first one is triggered.
        battle.Wrapper.stateMachine = runner;
        battle.Facade.TriggerGraphEvent("Man01"); // before the graph has started: nobody hears it
        runner.Step(battle.Facade, BattleWorld.Frame);
        Assert.False(battle.Facade.IsHoldSpawnZB);
        // The early event was not kept for the first step either, or Hold's handler would have
        // answered it.
        Assert.Equal(0, runner.AnsweredEvents);

        battle.Facade.TriggerGraphEvent("Man01");
        Assert.False(battle.Facade.IsHoldSpawnZB); // answered in the graph's own step
        runner.Step(battle.Facade, BattleWorld.Frame);
        Assert.True(battle.Facade.IsHoldSpawnZB);
        Assert.Equal("Hold", runner.ActivePath); // a move on another event is not taken

        // This event is answered by a move and not by calls: Hold is left and the super state
        // enters Wave 1, all in one step.
        battle.Facade.TriggerGraphEvent("HeroStarted");
        runner.Step(battle.Facade, BattleWorld.Frame);
        Assert.Equal("Waves/Wave 1", runner.ActivePath);
        battle.Facade.TriggerGraphEvent("Woman01"); // the outer state answers while a state inside it runs
        battle.Facade.TriggerGraphEvent("Man01");
        // Both waiting events are answered in this single step, one by the super state and one by
        // the state inside it.
        runner.Step(battle.Facade, BattleWorld.Frame);
        // No state here has StartWave in its 'do' list, so the wave can only come from the outer
        // handler for Woman01.
        Assert.Equal(1, battle.State.CurrentWave);
        Assert.False(battle.Facade.IsHoldSpawnZB); // the active state's handler, not the left state's
        // The four are Man01 in Hold, HeroStarted, Woman01 and the second Man01, so an event that
        // only causes a move counts as answered too.
        Assert.Equal(4, runner.AnsweredEvents);

        battle.Facade.TriggerGraphEvent("Man02"); // no state listens: lost, not kept for later
        runner.Step(battle.Facade, BattleWorld.Frame);
        // An unchanged count is how a lost event shows.
        Assert.Equal(4, runner.AnsweredEvents);
    }

    /// <summary>
    /// The cases are an event name the battle does not know, a wait where only calls may stand, and
    /// a list where a map from event to calls is needed.
    /// </summary>
    [Theory]
    [InlineData("on: {Man03: [StartWave]}", "unknown event 'Man03'")]
    [InlineData("on: {Man01: [{wait: 1}]}", "holds only calls")]
    [InlineData("on: [Man01]", "'on' maps an event")]
    public void AHandlerMustNameAnEventTheBattleRaisesAndHoldOnlyCalls(string handler, string fault)
    {
        // The handler is indented by four spaces to stand beside 'do' as a key of the state.
        var problems = GraphFiles.Problems("states:\n  - state: A\n    do: [StartWave]\n    " + handler + "\n");
        // Other problems may be reported beside the expected one, as only its presence is checked.
        Assert.Contains(problems, p => p.ToString().Contains(fault, StringComparison.Ordinal));
    }
}
