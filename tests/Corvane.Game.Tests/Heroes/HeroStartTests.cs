using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;

namespace Corvane.Game.Tests.Heroes;

public class HeroStartTests
{
    sealed class GraphListener : Behaviour
    {
        public int Started;

        void HeroStarted() => Started++;
    }

    [Fact]
    public void TheStartAnimationsEndStartsTheBattleForTheHeroAndTellsTheGraph()
    {
        var rig = new HeroRig();
        var move = rig.Hero.SceneObject.AddComponent<HeroAutoChangeAnimMove>();
        move.Hero = rig.Hero;
        move.HeroInBattleViewController = rig.View;
        move.HeroAnimController = rig.Anim;
        var battle = new SceneObject(rig.World, "Battle");
        battle.AddComponent<GameStateGraphScript>();
        var graph = battle.AddComponent<GraphListener>();

        rig.Message("StartGameOnStateEnter");
        Assert.True(rig.View.IsGameStarting);
        Assert.True(rig.Hero.IsStarting);

        rig.Message("StartGameOnStateExit");
        Assert.False(rig.View.IsGameStarting);
        Assert.False(rig.Hero.IsStarting);
        Assert.True(rig.View.IsStartRotHero); // the aim is engaged straight ahead
        Assert.Equal(1, graph.Started);
    }

    [Fact]
    public void TheDieAndWinStatesLockControlWhileTheyPlay()
    {
        var rig = new HeroRig();
        var hud = new SceneObject(rig.World, "HUD").AddComponent<HeroInGameInput>();
        hud.heroInGameInputRef = rig.Hub;
        HeroCamFOVHolding.DefaultFOV = 60;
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
