/*
 * Checks the opening scene of a battle: its slow-motion steps, the way Play hides and restores the
 * HUD around them, and the cases in which the scene is skipped. The state moves from START through
 * SLOW_MOTION to FREEZE by itself, waits there for OnBtnFire, then goes through FIRE to END. The
 * results are read from the scene and from the static TimeScaleHolding. Play is a routine, so the
 * tests run it on the battle's Facade and step time from outside.
 */
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using static Corvane.Game.Battle.TimelineInScene_1002001;

namespace Corvane.Game.Tests.Battle;

public class OpeningSceneTests
{
    // A player whose main tutorial has not been finished (the battle world starts as one who has).
    static void NewPlayer(BattleWorld battle)
    {
        var settings = Corvane.Game.Player.UserData.SETTING.Value!;
        // The settings are cleared before the tutorial manager is created, so whatever it reads on
        // starting is already the new player's state.
        settings.CheckPointTutorial = "";
        settings.AllTutorialCheckpoints[(int)Corvane.Game.Tutorial.FlowTutorialCondition.New140MainTutorial] = "";
        settings.IsTutorialComplete = false;
        new SceneObject(battle.World, "Tutorial").AddComponent<Corvane.Game.Tutorial.QlTutorialManager>();
    }

    static TimelineInScene_1002001 Scene(World world)
    {
        var scene = new SceneObject(world, "Opening").AddComponent<TimelineInScene_1002001>();
        scene.DurationSlowMotion = 0.5f;
        // A flat curve makes the expected time scale 0.5 at every moment of the slow part, so the
        // tests needn't hit an exact time. The runs that wait for the freeze last 2 seconds or
        // more, well beyond the half-second duration.
        scene.CurveTimescaleSlowMotion = AnimationCurve.Constant(0, 1, 0.5f);
        scene.TimeWaitFire = 0.3f;
        scene.GOBtnFire = new SceneObject(world, "BtnFire");
        // The button and the burst head start hidden and the full head visible, so the checks
        // after the shot see a real change in each.
        scene.GOBtnFire.SetActive(false);
        scene.GOZombieHeadFull = new SceneObject(world, "Head");
        scene.GOZombieHeadExplode = new SceneObject(world, "HeadBurst");
        scene.GOZombieHeadExplode.SetActive(false);
        return scene;
    }

    [Fact]
    public void TimeSlowsThenStandsStillUntilFireAndOneShotBringsItBack()
    {
        using var battle = new BattleWorld();
        var input = new SceneObject(battle.World, "Hud").AddComponent<HeroInGameInput>();
        var scene = Scene(battle.World);
        // A short run first lets the new components start before the state is switched by hand.
        battle.Run(0.1f);

        scene.SwitchStateSlowMotionTo(STATE_SLOWMOTION.START);
        battle.Run(0.1f);
        Assert.Equal(STATE_SLOWMOTION.SLOW_MOTION, scene.StateSlowMotion);
        Assert.Equal(0.5f, TimeScaleHolding.TimeScaleByCutscene);
        Assert.True(scene.GOBtnFire!.ActiveSelf);

        // Half a second of slowed time, then the moment freezes for as long as the player waits.
        battle.Run(2);
        Assert.Equal(STATE_SLOWMOTION.FREEZE, scene.StateSlowMotion);
        Assert.Equal(0f, TimeScaleHolding.TimeScaleByCutscene);
        // Five more seconds show that the freeze has no timeout and that nothing but the button
        // leaves it.
        battle.Run(5);
        Assert.Equal(STATE_SLOWMOTION.FREEZE, scene.StateSlowMotion);
        Assert.False(input.IsCheckFireDown);

        // The fire button: one press at once, its release on the next frame; the head bursts.
        scene.OnBtnFire();
        Assert.Equal(STATE_SLOWMOTION.FIRE, scene.StateSlowMotion);
        Assert.True(input.IsCheckFireDown);
        Assert.Equal(0.3f, TimeScaleHolding.TimeScaleByCutscene, 4);
        Assert.False(scene.GOBtnFire.ActiveSelf);
        Assert.False(scene.GOZombieHeadFull!.ActiveSelf);
        Assert.True(scene.GOZombieHeadExplode!.ActiveSelf);
        battle.Run(0.1f);
        Assert.False(input.IsCheckFireDown);

        // After the shot nothing more is pressed: the scene must reach END on its own and return
        // the time scale to 1, or the battle would stay slowed.
        battle.Run(2);
        Assert.Equal(STATE_SLOWMOTION.END, scene.StateSlowMotion);
        Assert.Equal(1f, TimeScaleHolding.TimeScaleByCutscene);
        Assert.False(input.IsCheckFireDown);
    }

    [Fact]
    public void WithoutATimelinePlayerTheSceneHidesTheHudAndEndsOnOneShot()
    {
        using var battle = new BattleWorld();
        var scene = Scene(battle.World);
        // Without this the battle world's player counts as having finished the tutorial, and Play
        // would skip the scene instead of waiting for the shot.
        NewPlayer(battle);
        Assert.True(scene.IsForNewPlayer());
        // This battle's own HUD, once shown, is the one the scene hides and waits on.
        var hud = new SceneObject(battle.World, "InGameUI").AddComponent<Corvane.Game.Screens.Battle.InGameUIView>();
        var sound = new SceneObject(battle.World, "Sound").AddComponent<Corvane.Game.Shell.SoundManager>();
        battle.Run(0.1f);
        bool done = false;
        battle.Facade.StartRoutine(Run());
        battle.Run(0.1f);
        Assert.False(hud.SceneObject.ActiveSelf); // hidden while the scene plays
        Assert.True(sound.IsTimelineRequestSilentAllBGM); // the ambient loop stays off too
        // Long enough to reach the freeze. Play is still waiting there, so done must be false
        // until the button is pressed.
        battle.Run(3);
        Assert.Equal(STATE_SLOWMOTION.FREEZE, scene.StateSlowMotion);
        Assert.False(done);
        scene.OnBtnFire();
        battle.Run(2);
        Assert.True(done);
        Assert.Equal(1f, TimeScaleHolding.TimeScaleByCutscene);
        Assert.True(hud.SceneObject.ActiveSelf);
        Assert.False(sound.IsTimelineRequestSilentAllBGM);

        // Waits on the nested Play routine, so done turns true only when the whole scene has
        // finished and not when it has merely begun.
        System.Collections.IEnumerator Run()
        {
            yield return scene.Play();
            done = true;
        }
    }

    [Fact]
    public void APlayerWhoFinishedTheTutorialOrADevelopersQuickStartGoesStraightToTheFight()
    {
        using var battle = new BattleWorld();
        var scene = Scene(battle.World);
        var hud = new SceneObject(battle.World, "InGameUI").AddComponent<Corvane.Game.Screens.Battle.InGameUIView>();
        Assert.False(scene.IsForNewPlayer()); // the battle world's player has finished the tutorial
        // Making the player new again rules out the finished tutorial as a reason to skip, so what
        // follows can only be due to the quick start.
        NewPlayer(battle);
        Assert.True(scene.IsForNewPlayer());
        var quick = Corvane.Game.DevTools.QuickStartScene.Create(battle.World, 1002001);
        quick.Enabled = false; // only its presence counts here
        battle.Run(0.1f);
        bool done = false;
        battle.Facade.StartRoutine(Run());
        battle.Run(0.1f);
        // A skipped Play ends within a tenth of a second. The HUD stays visible, the scene object
        // is switched off, and the state is still IDLE because slow motion never began.
        Assert.True(done);
        Assert.True(hud.SceneObject.ActiveSelf);
        Assert.False(scene.SceneObject.ActiveSelf);
        Assert.Equal(STATE_SLOWMOTION.IDLE, scene.StateSlowMotion);
        battle.World.DestroyImmediate(quick.SceneObject); // the quick start's hold is process-wide

        System.Collections.IEnumerator Run()
        {
            yield return scene.Play();
            done = true;
        }
    }
}
