/*
 * Drives workers, their boxes and the facade orders that move them through a battle with no art,
 * where tests stand in for the parts that clips and agents would play. WorkerBattle fills the
 * config tables, lays out three markers and attaches a small state graph, and its helpers spawn
 * workers and boxes into that battle. A carrying test gives WillCarrying first, brings the worker
 * to its Destination, then calls BeginCarrying, Carrying and EndCarrying in that order, with world
 * ticks between them to register arrival. Events steps the graph by hand and reads back the battle
 * flags it changed. The last tests cover the choice of a move clip by speed and the versus hero's
 * move order.
 */
using System.Numerics;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Actors.NPCStates;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Tables.Missions;

namespace Corvane.Game.Tests.Battle;

/// <summary>Workers and their item boxes in a bare battle: spawning, orders, the carrying protocol and damage.</summary>
public sealed class WorkerTests
{
    /// <summary>
    /// Both names serve as the config value in a table row and as the key in the bundle cache, so
    /// the two sides must use the same text for a spawn to find its template.
    /// </summary>
    const string WorkerContent = "npc_test_worker";
    const string BoxContent = "npc_test_box";

    /// <summary>A battle with three hero step markers along +X and worker and box content without art.</summary>
    sealed class WorkerBattle : IDisposable
    {
        public readonly BattleWorld Battle = new();
        readonly StateGraphRunner graph;

        public WorkerBattle()
        {
            // A row's id carries the level in its thousands and the kind in the rest: 5004 is
            // Woman02 at level 5. The gap between levels 1 and 5 is deliberate input for the test
            // of missing rows.
            ConfigNPC
                .FromRows([
                    new ConfigNPCData
                    {
                        Id = 1001,
                        Type = NPCType.Man01,
                        NPCConfigs = WorkerContent,
                        HP = 100,
                    },
                    new ConfigNPCData
                    {
                        Id = 1004,
                        Type = NPCType.Woman02,
                        NPCConfigs = WorkerContent,
                        HP = 100,
                    },
                    new ConfigNPCData
                    {
                        Id = 5004,
                        Type = NPCType.Woman02,
                        NPCConfigs = WorkerContent,
                        HP = 500,
                    },
                ])
                .Singleton();
            ConfigNPCItemBox
                .FromRows([
                    new ConfigNPCItemBoxData { Type = NPCItemBoxType.WoodenBox, NPCItemBoxConfigs = BoxContent },
                ])
                .Singleton();
            ConfigMission.FromRows([]).Singleton();
            var cache = ResourceBundleCachedCDN.Instance!;
            cache.AddCF(
                WorkerContent,
                new NPCConfigs { NPCTemplate = new Template("Worker", static o => o.AddComponent<NPC>()) }
            );
            cache.AddCF(
                BoxContent,
                new NPCItemBoxConfigs
                {
                    NPCItemBoxTemplate = new Template("Box", static o => o.AddComponent<NPCItemBox>()),
                }
            );
            // The markers stand at x = 0, 10 and 20, all turned 90 degrees. Orders count them from
            // one, so marker 2 is at x = 10 and exit 3 at x = 20.
            for (int i = 0; i < 3; i++)
            {
                var marker = new SceneObject(Battle.World, "Step" + (i + 1));
                marker.Transform.SetParent(Battle.Markers.Transform, false);
                marker.Transform.Position = new Vector3(i * 10, 0, 0);
                marker.Transform.Rotation = EulerAngles.ToQuaternion(0, 90, 0);
                Battle.Markers.ListPlayerSpawnPos.Add(marker.AddComponent<HeroSpawnPos>());
            }
            // The battle's graph listens for the workers' events: a Woman02 holds the spawning, a Man01 marks a loss.
            graph = new SceneObject(Battle.World, "Graph").AddComponent<StateGraphRunner>();
            // The graph is disabled and stepped by hand, so a test decides when the events raised
            // so far are answered.
            graph.Enabled = false;
            graph.Graph = Graphs.GraphFiles.Read(
                """
                states:
                  - state: Listening
                    on:
                      Woman02: [{HoldWave: [true]}]
                      Man01: [{SetCurrentState: [Lose]}]
                """
            );
            Battle.Wrapper.stateMachine = graph;
            // This first step comes before any worker or box exists, so the graph is in its
            // listening state by the time an event can be raised.
            graph.Step(Battle.Facade, 0);
            // Boxes are offered by wave, so those a test wants carried are given wave 1 to match.
            Battle.State.CurrentWave = 1;
        }

        /// <summary>
        /// The 30 passed on is a turn added to the marker's own 90 degrees. The new worker is taken
        /// from the end of the living list, so it must be read before anything else spawns.
        /// </summary>
        public NPC Spawn(NPCType type, int level = 1, int marker = 1)
        {
            Battle.Facade.SpawnNpcWithIndex(true, type, level, 1, 0, marker, 30, "", false, false);
            return Battle.State.ListNPCLiving[^1];
        }

        /// <summary>
        /// Single makes the box id a key: the helper throws if a test uses the same index twice in
        /// one battle, or if the spawn added no box.
        /// </summary>
        public NPCItemBox Box(int index, int wave, NPCType carrier, int marker = 2, int exit = 3)
        {
            Battle.Facade.SpawnNpcItemBoxWithIndex(
                true,
                NPCItemBoxType.WoodenBox,
                index,
                wave,
                exit,
                carrier,
                marker,
                0
            );
            return Battle.State.ListNPCItemBox.Single(b => b.ID == index);
        }

        /// <summary>Runs the worker's steps until it stands where it is heading, as its agent would bring it.</summary>
        public void Arrive(NPC npc)
        {
            Battle.World.Tick(BattleWorld.Frame);
            npc.Transform.Position = npc.Destination;
            Battle.World.Tick(BattleWorld.Frame);
        }

        /// <summary>The workers' events the battle's graph has heard, answered in its next step.</summary>
        public List<string> Events()
        {
            graph.Step(Battle.Facade, 0);
            var heard = new List<string>();
            if (Battle.Facade.IsHoldSpawnZB)
                heard.Add(nameof(NPCType.Woman02));
            if (Battle.State.State == GameStateComponent.MyState.Lose)
                heard.Add(nameof(NPCType.Man01));
            return heard;
        }

        public void Dispose() => Battle.Dispose();
    }

    [Fact]
    public void Workers_are_numbered_from_zero_and_placed_at_their_marker_with_the_turn_added()
    {
        using var w = new WorkerBattle();
        var first = w.Spawn(NPCType.Man01);
        var second = w.Spawn(NPCType.Woman02, marker: 2);

        Assert.Equal((0, 1), (first.Id, second.Id));
        Assert.Equal(new Vector3(10, 0, 0), second.Transform.Position);
        // The marker's 90 degrees plus the spawn's 30 give 120.
        Assert.Equal(120, second.Transform.EulerAnglesWorld.Y, 2);
        Assert.Equal((100d, 100d), (first.MaxHP, first.CurHP));
        Assert.Equal(NPCType.Woman02, second.NPCType);
        Assert.Equal(NPC.MovingState.Move, first.MyMovingState);
        Assert.Empty(w.Battle.Errors);
    }

    [Theory]
    [InlineData(1001, 1001, 100)] // a row of its own
    [InlineData(7004, 7004, 502)] // level 7 above the top level 5: the top row with 2 more HP
    [InlineData(3004, 3004, 498)] // a missing lower level also derives from the top row
    public void A_worker_key_without_a_row_takes_the_top_level_row_of_its_kind(int key, int id, int hp)
    {
        using var w = new WorkerBattle();
        var row = GameStateGraphFunction.GetConfigNPCDataByID(key);
        Assert.NotNull(row);
        Assert.Equal((id, hp), (row!.Value.Id, row.Value.HP));
    }

    [Fact]
    public void A_carry_order_with_no_box_of_its_wave_stays_put_and_is_reached_at_once()
    {
        using var w = new WorkerBattle();
        var npc = w.Spawn(NPCType.Woman02);
        w.Box(1, wave: 2, NPCType.Woman02); // another wave's box is never offered
        w.Box(2, wave: 1, NPCType.Man01); // nor one meant for another kind
        npc.WillCarrying(false, 2, 0);

        Assert.Null(npc.TargetNPCItemBox);
        // With nothing to fetch, the destination is the worker's own position, so the order counts
        // as reached and a graph waiting on it is not held up.
        Assert.Equal(npc.Transform.Position, npc.Destination);
        w.Battle.Run(0.3f);
        Assert.True(npc.IsTargetReached);
        Assert.True(w.Battle.Facade.NPCLivingIsTargetReached(NPCType.Woman02));
    }

    [Fact]
    public void Arrival_ignores_height_and_allows_a_metre_only_while_carrying()
    {
        using var w = new WorkerBattle();
        var npc = w.Spawn(NPCType.Man01);
        w.Battle.Facade.SetNPCLivingMoveTo(true, NPCType.Man01, 2, 2, 0, false, 0);
        w.Battle.World.Tick(BattleWorld.Frame);
        // The worker is half a metre off on the ground and three metres up. Only the half metre
        // counts: too far for empty hands, near enough for a carrier.
        npc.Transform.Position = npc.Destination + new Vector3(0.5f, 3, 0);
        w.Battle.Run(0.2f);
        Assert.False(npc.IsTargetReached);

        // The flag is set directly, without a box, to change the arrival distance and nothing
        // else.
        npc.IsCarrying = true;
        w.Battle.Run(0.2f);
        Assert.True(npc.IsTargetReached);
        Assert.Equal(NPC.MovingState.Rotote, npc.MyMovingState);
        // The closing turn lasts half a second, so 0.6 more is enough to end it.
        w.Battle.Run(0.6f);
        Assert.Equal(NPC.MovingState.None, npc.MyMovingState);
        // Turned from its spawn facing (120) towards the marker's (90) by a blend that grows with the half second.
        Assert.InRange(npc.Transform.EulerAnglesWorld.Y, 90, 110);
    }

    [Fact]
    public void Workers_carry_each_box_of_their_wave_to_its_exit_and_then_raise_their_event()
    {
        using var w = new WorkerBattle();
        var npc = w.Spawn(NPCType.Woman02);
        // The boxes are spawned in reverse, 2 before 1, so that being offered box 1 proves the
        // order is by id and not by spawning.
        var later = w.Box(2, wave: 1, NPCType.Woman02);
        var first = w.Box(1, wave: 1, NPCType.Woman02);
        npc.WillCarrying(false, 2, 0);
        Assert.Same(first, npc.TargetNPCItemBox); // offered in id order
        // The worker heads for a point half a metre behind the box, measured along the box's own
        // forward direction.
        Assert.Equal(first.Transform.Position - first.Transform.Forward * 0.5f, npc.Destination);

        // WillCarrying is given once, before the loop. The second round works only because
        // EndCarrying on a delivered box sends the worker on to the next box of the wave.
        foreach (var box in new[] { first, later })
        {
            w.Arrive(npc);
            Assert.True(npc.IsTargetReached);
            npc.BeginCarrying(); // the pick-up clip's moment
            Assert.Equal(NPCItemBox.MyState.Carrying, box.MyStateRef);
            npc.Carrying();
            Assert.Equal(new Vector3(20, 0, 0), npc.Destination);
            // The exit is at x = 20, so the worker stops half a metre short. The tick that follows
            // also moves the box to the carrying position.
            npc.Transform.Position = new Vector3(19.5f, 0, 0); // within the metre of a carrier
            w.Battle.World.Tick(BattleWorld.Frame);
            Assert.Equal(npc.GetNPCItemBoxCarryingPosition(), box.Transform.Position);
            npc.EndCarrying(); // the put-down clip's moment
            Assert.True(box.IsDone);
        }

        Assert.True(w.Battle.State.CheckEndWave());
        Assert.Equal(["Woman02"], w.Events());
        Assert.False(npc.IsCarrying);
    }

    [Fact]
    public void A_box_set_down_short_of_the_exit_is_not_delivered_and_stays_in_the_hands()
    {
        using var w = new WorkerBattle();
        var npc = w.Spawn(NPCType.Man01);
        var box = w.Box(1, wave: 1, NPCType.Man01);
        npc.WillCarrying(false, 2, 0);
        w.Arrive(npc);
        npc.BeginCarrying();
        // Carrying only sets the exit as the destination. The worker is not moved, so EndCarrying
        // comes about ten metres short and must keep the box, the wave and the event open.
        npc.Carrying();
        npc.EndCarrying();

        Assert.False(box.IsDone);
        Assert.True(npc.IsCarrying);
        Assert.False(w.Battle.State.CheckEndWave());
        Assert.Empty(w.Events());
    }

    [Fact]
    public void An_immortal_worker_stops_at_a_tenth_of_its_hp_and_a_dead_one_only_looks_injured()
    {
        using var w = new WorkerBattle();
        var npc = w.Spawn(NPCType.Man01);
        npc.IsImmortal = true;
        npc.Behit((Human?)null, 95);
        // A hit of 95 would leave 5, so the floor of a tenth applies. The expected value widens
        // 0.1f to double as a float factor would, because the result is about 10.00000015 and
        // differs from 10 within the nine decimals compared.
        Assert.Equal(100 * (double)0.1f, npc.CurHP, 9);
        npc.Behit((Human?)null, 50);
        Assert.Equal(100 * (double)0.1f, npc.CurHP, 9);

        var mortal = w.Spawn(NPCType.Woman02);
        // The casts on null pick the overload, here the one for a zombie's hit, and also show that
        // a hit without a source still takes HP.
        mortal.Behit((Game.Zombies.Zombie?)null, 100);
        Assert.True(mortal.IsDead());
        // A hit on a dead worker must not push its HP below zero.
        mortal.Behit((Human?)null, 10);
        Assert.Equal(0, mortal.CurHP);
        // DeadDone takes the worker off the living list, and the lose condition holds from then
        // on.
        mortal.DeadDone();
        Assert.True(w.Battle.State.CheckLoseConditionNpcDead());
        Assert.DoesNotContain(mortal, w.Battle.State.ListNPCLiving);
    }

    [Fact]
    public void A_move_order_to_a_dead_worker_is_ignored()
    {
        using var w = new WorkerBattle();
        var npc = w.Spawn(NPCType.Man01);
        // Setting HP to zero makes the worker dead without going through a hit, so only the
        // order's own check is tested.
        npc.CurHP = 0;
        var before = npc.Destination;
        w.Battle.Facade.SetNPCLivingMoveTo(true, NPCType.Man01, 2, 3, 0, false, 0);
        Assert.Equal(before, npc.Destination);
    }

    [Theory]
    [InlineData(1.0f, 0, 0.667f)]
    [InlineData(2.0f, 0, 1.333f)]
    [InlineData(3.0f, 1, 0.75f)]
    [InlineData(5.0f, 1, 1.25f)]
    [InlineData(2.75f, 0, 1.833f)] // a tie goes to the lower
    public void The_move_type_is_the_clip_whose_speed_is_nearest(float speed, int type, float rate)
    {
        OnNPCMove.ChooseMoveType([1.5f, 4.0f], speed, out int moveType, out float reference);
        Assert.Equal(type, moveType);
        Assert.Equal(rate, speed / reference, 3);
    }

    [Fact]
    public void A_clip_speed_comes_from_its_root_motion_and_none_leaves_the_clip_at_its_own_rate()
    {
        // The root moves 1.8 forward in 1.2 seconds, which makes 1.5 per second.
        var walk = new ClipBuilder("Walk", loop: true).Root(1.2f, new Vector3(0, 0, 1.8f)).Build(1.2f);
        Assert.Equal(1.5f, OnNPCMove.ForwardSpeed(walk), 3);
        // Clips without root motion have speed 0. The choice falls to the first, and the reference
        // of 0 tells the caller there is no speed to divide by.
        OnNPCMove.ChooseMoveType([0, 0], 3, out int type, out float reference);
        Assert.Equal((0, 0f), (type, reference));
    }

    [Fact]
    public void The_versus_move_walks_the_versus_hero_without_taking_the_arrival()
    {
        using var w = new WorkerBattle();
        var versus = new SceneObject(w.Battle.World, "Versus").AddComponent<Hero>();
        w.Battle.State.AddHeroVS(versus);
        w.Battle.Facade.SetHeroVSLivingMoveTo(
            0,
            0,
            100,
            40,
            3,
            2,
            null,
            false,
            1,
            false,
            default,
            default,
            0,
            false,
            false,
            0,
            ""
        );
        // The 3 among the arguments is the step ordered, and the hero must record it although it
        // was added by hand and not spawned.
        Assert.Equal(3, versus.IndexStepMoveTo);
        Assert.Empty(w.Battle.Errors);
    }
}
