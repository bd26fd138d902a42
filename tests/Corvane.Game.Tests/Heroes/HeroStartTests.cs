/*
 * Drives HeroRig with the messages that the animator's state behaviours send and checks how the
 * hero and its aim view react. No animator plays here, so a test decides with rig.Message when a
 * state begins and ends. The start test also steps a small state graph by hand, to show that the
 * end of the start animation reaches the mission graph as HeroStarted.
 */
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;

namespace Corvane.Game.Tests.Heroes;

public class HeroStartTests
{
    [Fact]
    public void TheStartAnimationsEndStartsTheBattleForTheHeroAndTellsTheGraph()
    {
        var rig = new HeroRig();
        var move = rig.Hero.SceneObject.AddComponent<HeroAutoChangeAnimMove>();
        move.Hero = rig.Hero;
        move.HeroInBattleViewController = rig.View;
        move.HeroAnimController = rig.Anim;
        var battle = new SceneObject(rig.World, "Battle");
        var facade = battle.AddComponent<GameStateGraphScript>();
        facade.MissionStateWrapper = new SceneObject(rig.World, "Driver").AddComponent<MissionStateWrapper>();
        var graph = facade.MissionStateWrapper.stateMachine =
            facade.MissionStateWrapper.SceneObject.AddComponent<StateGraphRunner>();
        // With the runner disabled, the graph moves by the explicit Step calls in this test.
        graph.Enabled = false;
        graph.Graph = Battle.Graphs.GraphFiles.Read(
            """
            states:
              - state: Start
                next:
                  - to: Fight
                    on: HeroStarted
              - state: Fight
            """
        );
        // The graph has to stand in Start before the messages go out, because the transition to
        // Fight listens from there.
        graph.Step(facade, 0);

        rig.Message("StartGameOnStateEnter");
        Assert.True(rig.View.IsGameStarting);
        Assert.True(rig.Hero.IsStarting);

        rig.Message("StartGameOnStateExit");
        Assert.False(rig.View.IsGameStarting);
        Assert.False(rig.Hero.IsStarting);
        Assert.True(rig.View.IsStartRotHero); // the aim is engaged straight ahead
        graph.Step(facade, 0);
        Assert.Equal("Fight", graph.ActivePath); // the graph that waited for the hero goes on
    }

    [Fact]
    public void TheDieAndWinStatesLockControlWhileTheyPlay()
    {
        var rig = new HeroRig();
        var hud = new SceneObject(rig.World, "HUD").AddComponent<HeroInGameInput>();
        hud.heroInGameInputRef = rig.Hub;
        HeroCamFOVHolding.DefaultFOV = 60;
        // A zoom other than zero must be set first, or the zero after the win would prove nothing.
        hud.SetGunZoom(1);
        rig.Message("WinOnStateEnter");
        Assert.True(rig.View.IsLockControlByMove);
        Assert.Equal(0, hud.CurZoomIndex); // the win drops the zoom
        rig.Message("WinOnStateExit");
        Assert.False(rig.View.IsLockControlByMove);
        rig.Message("DieOnStateEnter");
        Assert.True(rig.View.IsLockControl);
    }
}
