/*
 * Checks how a mission's opening timeline is looked up by name and played, using small scenes
 * built by hand inside a BattleWorld. Scene makes a root with a player, an asset of the given
 * length and one prop that is listed both for showing at the start and for hiding at the end. Each
 * test starts a local Run routine on the battle's facade, lets battle time pass, and reads a done
 * flag that is set only once the awaited routine has finished.
 */
using System.Collections;
using Corvane.Engine.Animation.Timeline;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Tables.Missions;

namespace Corvane.Game.Tests.Battle;

public class TimelineTests
{
    /// <summary>
    /// Play only hands over to the base routine, so the tests exercise the shared playing code, and
    /// the distinct type lets them search the world for these scenes alone.
    /// </summary>
    sealed class PlayedScene : TimelineInScene
    {
        public override IEnumerator Play()
        {
            yield return RoutinePlayTimeline();
        }
    }

    static PlayedScene Scene(World world, double seconds)
    {
        var root = new SceneObject(world, "Intro");
        var scene = root.AddComponent<PlayedScene>();
        scene.PlayableDirector = root.AddComponent<TimelinePlayer>();
        scene.PlayableDirector.Asset = new TimelineAsset { Duration = seconds };
        // The prop hangs under the root so that a copied scene brings a prop of its own, which is
        // what lets the test tell the copy's state from the registered scene's.
        var prop = new SceneObject(world, "Prop");
        prop.Transform.SetParent(root.Transform, worldPositionStays: false);
        scene.GOActiveWhenPlay.Add(prop);
        scene.GODeactiveAfterPlay.Add(prop);
        return scene;
    }

    [Fact]
    public void AMissionPlaysACopyOfItsNamedTimelineToTheEnd()
    {
        using var battle = new BattleWorld();
        ConfigMission.FromRows([new ConfigMissionData { Id = 501, TimelineStart = "Intro_Alley" }]).Singleton();
        var first = Scene(battle.World, 0.5);
        var registered = Scene(battle.World, 0.5);
        TimelineInSceneManager.RegisterTimeline("INTRO_alley", first);
        TimelineInSceneManager.RegisterTimeline("intro_ALLEY", registered); // the same name in any case replaces
        // Registering under an empty name must leave the entry for the real name as it was.
        TimelineInSceneManager.RegisterTimeline("", first);
        Assert.Same(registered, TimelineInSceneManager.dicName_Timeline["intro_alley"]);

        bool done = false;
        battle.Facade.StartRoutine(Run());
        // The timeline lasts 0.5 seconds: after 0.2 it is still playing, and one more second
        // carries it well past its end.
        battle.Run(0.2f);
        var copy = Assert.Single(
            battle.World.FindObjectsOfType<PlayedScene>(),
            s => !ReferenceEquals(s, first) && !ReferenceEquals(s, registered)
        );
        Assert.True(copy.isTimelinePlaying);
        Assert.False(done);
        battle.Run(1);
        Assert.True(done);
        Assert.False(copy.isTimelinePlaying);
        Assert.False(copy.GODeactiveAfterPlay[0]!.ActiveSelf); // the copy's props go once it has played
        Assert.True(registered.GODeactiveAfterPlay[0]!.ActiveSelf); // the registered scene is never played

        IEnumerator Run()
        {
            yield return TimelineInSceneManager.CheckPlayTimelineInSceneStart(501);
            done = true;
        }
    }

    [Fact]
    public void AMissionWithoutAKnownTimelineStartsAtOnceAndAPlayerlessSceneLogs()
    {
        using var battle = new BattleWorld();
        ConfigMission
            .FromRows([
                new ConfigMissionData { Id = 502, TimelineStart = "nowhere" },
                new ConfigMissionData { Id = 503, TimelineStart = "bare" },
            ])
            .Singleton();
        // Mission 502 names a timeline nobody registered and 504 has no row. Either way the
        // routine ends on its first MoveNext, without costing the mission a frame.
        foreach (int mission in (int[])[502, 504])
            Assert.False(TimelineInSceneManager.CheckPlayTimelineInSceneStart(mission).MoveNext());

        var bare = Scene(battle.World, 1);
        bare.PlayableDirector = null;
        bool done = false;
        battle.Facade.StartRoutine(Run());
        battle.Run(0.3f);
        Assert.True(done);
        Assert.Contains(battle.Errors, e => e.Contains("timeline player", StringComparison.Ordinal));
        // With no player the routine logs and ends before the step that would hide the props.
        Assert.True(bare.GODeactiveAfterPlay[0]!.ActiveSelf); // its props stay shown

        IEnumerator Run()
        {
            yield return bare.RoutinePlayTimeline();
            done = true;
        }
    }
}
