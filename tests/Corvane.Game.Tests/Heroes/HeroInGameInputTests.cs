using Corvane.Engine.Scenes;
using Corvane.Game.Heroes;

namespace Corvane.Game.Tests.Heroes;

public class HeroInGameInputTests
{
    [Fact]
    public void ZoomStepsCycleAndAStepBeyondTheTableIsIgnored()
    {
        var rig = new HeroRig();
        var hud = new SceneObject(rig.World, "HUD").AddComponent<HeroInGameInput>();
        hud.heroInGameInputRef = rig.Hub;
        HeroCamFOVHolding.DefaultFOV = 60;
        hud.OnBtnZoom();
        Assert.Equal(1, hud.CurZoomIndex);
        Assert.Equal(15 - 60, HeroCamFOVHolding.FOVChangeByZoom);
        hud.OnBtnZoom();
        Assert.Equal(0, hud.CurZoomIndex);
        Assert.Equal(45 - 60, HeroCamFOVHolding.FOVChangeByZoom);
        hud.SetGunZoom(2);
        Assert.Equal(0, hud.CurZoomIndex);
    }

    [Fact]
    public void TheBattleStartSetsUpTheGunsOwnCrosshairs()
    {
        var rig = new HeroRig();
        var frame = new SceneObject(rig.World, "ScopeFrame");
        // As a screen's template makes it: fields set before the controller's creation hook registers the override.
        frame.SetActive(false);
        var overlay = frame.AddComponent<Corvane.Game.Weapons.GunOverrideCrosshair>();
        var controller = frame.AddComponent<Corvane.Game.Weapons.GunOverrideCrosshairController>();
        controller.gunName = "NoSuchGunInHand";
        controller.gunOverrideCrosshair = overlay;
        frame.SetActive(true);
        try
        {
            rig.World.Tick(0.01);
            Assert.True(frame.ActiveSelf);
            var hud = new SceneObject(rig.World, "HUD").AddComponent<HeroInGameInput>();
            hud.InitWhenStart(rig.Hub);
            Assert.True(hud.IsBattleStarted);
            Assert.False(frame.ActiveSelf); // hidden until its own gun is in the hero's hands
        }
        finally
        {
            Corvane.Game.Weapons.GunOverrideCrosshairController.dicGunName_GunOverrideCrosshair.Clear();
            rig.World.DestroyImmediate(frame);
        }
    }

    [Fact]
    public void DragsAreLockedWhileTheHeroMovesUnlessItJumps()
    {
        var rig = new HeroRig();
        var hud = new SceneObject(rig.World, "HUD").AddComponent<HeroInGameInput>();
        hud.heroInGameInputRef = rig.Hub;
        hud.ScreenDPI = 1;
        hud.acceleration = 1;
        rig.View.IsLockControlByMove = true;
        hud.DragAim(new System.Numerics.Vector2(10, 0));
        Assert.Equal(0, rig.View.CrossHairMoveContainer.Y);
        HeroJumpController.IsJumpCVF = true;
        hud.DragAim(new System.Numerics.Vector2(10, 0));
        HeroJumpController.IsJumpCVF = false;
        Assert.NotEqual(0, rig.View.CrossHairMoveContainer.Y);
    }

    [Fact]
    public void TheMouseAimsAlikeHoweverItsMotionIsSplitOverFrames()
    {
        float Aim(int frames)
        {
            var rig = new HeroRig();
            var hud = new SceneObject(rig.World, "HUD").AddComponent<HeroInGameInput>();
            hud.heroInGameInputRef = rig.Hub;
            for (int i = 0; i < frames; i++)
                hud.MouseAim(new System.Numerics.Vector2(120f / frames, 0), 0.1f);
            return rig.View.CrossHairMoveContainer.Y;
        }
        Assert.Equal(Aim(1), Aim(8), 3);
        Assert.Equal(12, Aim(4), 3);
    }

    [Fact]
    public void BelowTheLevelTheMouseTurnsTheAimFasterHoweverItsMotionIsSplitOverFrames()
    {
        // From an aim 10 degrees over the level, a turn down of 300 px at 0.1 degree a pixel, in one slow frame or in
        // many: the part above the level at the plain response, the rest faster, and slower again past the camera's
        // look-down angle.
        (float Pitch, float Cooked) Aim(int frames, float dy = -300, float gain = 1.6f)
        {
            var rig = new HeroRig();
            var hud = new SceneObject(rig.World, "HUD").AddComponent<HeroInGameInput>();
            hud.heroInGameInputRef = rig.Hub;
            rig.View.CrossHairMoveContainer = new System.Numerics.Vector3(-10, 0, 0);
            for (int i = 0; i < frames; i++)
                hud.MouseAim(new System.Numerics.Vector2(0, dy / frames), 0.1f, gain);
            return (rig.View.CrossHairMoveContainer.X, rig.View.AdjustRotCooked);
        }
        var (fine, cooked) = Aim(300);
        Assert.Equal(fine, Aim(1).Pitch, 2);
        Assert.Equal(fine, Aim(3).Pitch, 2);
        var view = new HeroRig().View;
        float plain = -10 + 30 * cooked;
        Assert.True(fine > plain + 1, $"{fine} against {plain}");
        Assert.True(fine > view.AngleDownMoveCam, $"{fine}");
        // Over the level, where the street lies, the response is the plain one.
        Assert.Equal(-10 + 5 * cooked, Aim(1, -50).Pitch, 3);
        Assert.Equal(Aim(1, -300, 1).Pitch, -10 + 30 * cooked, 3);
    }

    [Fact]
    public void BelowTheLevelTheMouseTurnsTheAimAcrossFasterHoweverItsMotionIsSplitOverFrames()
    {
        // A turn across of 200 px at 0.1 degree a pixel with the aim looking down 10 degrees turns it 2.2 times as far
        // as with the aim 10 degrees over the level; a diagonal turn down from over the level to under it takes the
        // gain across for the share of it made below, alike in one slow frame or in many.
        (float Yaw, float Pitch) Aim(float pitch, float dx, float dy, int frames = 1, float from = 0)
        {
            var rig = new HeroRig();
            var hud = new SceneObject(rig.World, "HUD").AddComponent<HeroInGameInput>();
            hud.heroInGameInputRef = rig.Hub;
            rig.View.CrossHairMoveContainer = new System.Numerics.Vector3(pitch, 0, 0);
            for (int i = 0; i < frames; i++)
                hud.MouseAim(
                    new System.Numerics.Vector2(dx / frames, dy / frames),
                    0.1f,
                    1.6f,
                    new LookDownTurn(2.2f, from)
                );
            return (rig.View.CrossHairMoveContainer.Y, rig.View.CrossHairMoveContainer.X);
        }
        float over = Aim(-10, 200, 0).Yaw;
        Assert.Equal(20 * new HeroRig().View.AdjustRotCooked, over, 3);
        Assert.Equal(2.2f * over, Aim(10, 200, 0).Yaw, 3);
        Assert.Equal(-2.2f * over, Aim(10, -200, 0).Yaw, 3);
        var (fine, finePitch) = Aim(-5, 200, -200, 400);
        var slow = Aim(-5, 200, -200);
        Assert.Equal(fine, slow.Yaw, 1);
        Assert.Equal(finePitch, slow.Pitch, 2);
        Assert.True(fine > over * 1.2f && fine < over * 2.2f, $"{fine} against {over}");
        // Short of the angle from which the gain applies, the turn across is the plain one; past it, the gain's.
        Assert.Equal(over, Aim(10, 200, 0, from: 12).Yaw, 3);
        Assert.Equal(2.2f * over, Aim(14, 200, 0, from: 12).Yaw, 3);
        Assert.Equal(Aim(5, 200, -300, 300, 12).Yaw, Aim(5, 200, -300, 1, 12).Yaw, 1);
    }

    [Fact]
    public void TheTurnAcrossRisesAsTheAimLooksFurtherDownAlikeInOneFrameOrMany()
    {
        // The mouse's own curve: plain over the level, rising evenly from it to 2.2 at 12 degrees down, flat to 16,
        // about 3 at 22, 3.5 from 26 on.
        var rig = new HeroRig();
        var curve = rig.Hero.SceneObject.AddComponent<HeroKeyboardMouse>().TurnAcross;
        foreach (
            var (pitch, gain) in new[]
            {
                (-10f, 1f),
                (0f, 1f),
                (5f, 1.5f),
                (9f, 1.9f),
                (12f, 2.2f),
                (14f, 2.2f),
                (16f, 2.2f),
                (22f, 3.01f),
                (26f, 3.5f),
                (40f, 3.5f),
            }
        )
            Assert.Equal(gain, curve.At(pitch), 2);
        // The mean over a run is the run's average of the curve, in either direction, across every bend of it.
        foreach (
            var (a, b) in new[] { (-10f, 5f), (5f, 30f), (30f, 5f), (13f, 18f), (20f, 24f), (25f, 40f), (-5f, 40f) }
        )
        {
            float sum = 0;
            for (int i = 0; i < 1000; i++)
                sum += curve.At(a + (b - a) * (i + 0.5f) / 1000);
            Assert.Equal(sum / 1000, curve.Mean(a, b), 2);
        }

        (float Yaw, float Pitch) Aim(float pitch, float dx, float dy, int frames)
        {
            var rig = new HeroRig();
            var hud = new SceneObject(rig.World, "HUD").AddComponent<HeroInGameInput>();
            hud.heroInGameInputRef = rig.Hub;
            rig.View.CrossHairMoveContainer = new System.Numerics.Vector3(pitch, 0, 0);
            for (int i = 0; i < frames; i++)
                hud.MouseAim(new System.Numerics.Vector2(dx / frames, dy / frames), 0.1f, 1.6f, curve);
            return (rig.View.CrossHairMoveContainer.Y, rig.View.CrossHairMoveContainer.X);
        }
        float plain = 10 * rig.View.AdjustRotCooked;
        Assert.Equal(3.01f * plain, Aim(22, 100, 0, 1).Yaw, 1);
        // A little under the level, where a hand's first look down onto the dead at his body stops, the turn across is
        // already faster than over the level.
        Assert.Equal(1.6f * plain, Aim(6, 100, 0, 1).Yaw, 1);
        Assert.Equal(plain, Aim(-4, 100, 0, 1).Yaw, 1);
        Assert.Equal(3.5f * plain, Aim(30, -100, 0, 1).Yaw * -1, 1);
        // A turn across made while the look goes down from 14 into the rise takes more than the flat gain and
        // less than the deepest, the same in one slow frame as in many.
        var slow = Aim(14, 100, -200, 1);
        var fine = Aim(14, 100, -200, 400);
        Assert.Equal(fine.Pitch, slow.Pitch, 2);
        Assert.Equal(fine.Yaw, slow.Yaw, 1);
        Assert.True(slow.Pitch > 20 && slow.Yaw > 2.3f * plain && slow.Yaw < 3.5f * plain, $"{slow} against {plain}");
    }

    [Fact]
    public void AHandsLookTurnsAcrossAtTheGainWhereItEndsHoweverItIsSplitOrShaped()
    {
        // From the rest 10 degrees over the level, a look 150 px left and 200 px down at 0.1 degree a pixel ends some
        // 16 degrees down: its whole motion across takes the gain there, in one frame or in many, thrown straight at
        // the dead man or across first and down after, where without the look it took the mean over its run.
        var curve = new HeroRig().Hero.SceneObject.AddComponent<HeroKeyboardMouse>().TurnAcross;
        (float Yaw, float Pitch, float Cooked, List<float> Steps) Aim(
            (float Dx, float Dy, int Frames)[] moves,
            MouseLook? look,
            float pitch = -10
        )
        {
            var rig = new HeroRig();
            var hud = new SceneObject(rig.World, "HUD").AddComponent<HeroInGameInput>();
            hud.heroInGameInputRef = rig.Hub;
            rig.View.CrossHairMoveContainer = new System.Numerics.Vector3(pitch, 0, 0);
            var steps = new List<float>();
            foreach (var (dx, dy, frames) in moves)
            {
                if (frames == 0)
                {
                    look?.Rest(0.2f);
                    continue;
                }
                for (int i = 0; i < frames; i++)
                {
                    float before = rig.View.CrossHairMoveContainer.Y;
                    hud.MouseAim(new System.Numerics.Vector2(dx / frames, dy / frames), 0.1f, 1.6f, curve, look);
                    steps.Add(rig.View.CrossHairMoveContainer.Y - before);
                }
            }
            var angles = rig.View.CrossHairMoveContainer;
            return (angles.Y, angles.X, rig.View.AdjustRotCooked, steps);
        }
        var one = Aim([(-150, -200, 1)], new MouseLook());
        Assert.True(one.Pitch > 14, $"{one.Pitch}");
        Assert.Equal(-15 * one.Cooked * curve.At(one.Pitch), one.Yaw, 2);
        Assert.Equal(one.Yaw, Aim([(-150, -200, 12)], new MouseLook()).Yaw, 2);
        Assert.Equal(one.Yaw, Aim([(-150, 0, 4), (0, -200, 6)], new MouseLook()).Yaw, 2);
        var plain = Aim([(-150, -200, 12)], null);
        Assert.Equal(one.Pitch, plain.Pitch, 2);
        Assert.True(-one.Yaw > -plain.Yaw * 1.3f, $"{one.Yaw} against {plain.Yaw}");
        // Two looks with a rest between: the second, straight down, leaves the first's turn across as it was.
        var rested = Aim([(-150, 0, 4), (0, 0, 0), (0, -200, 6)], new MouseLook());
        Assert.Equal(-15 * one.Cooked, rested.Yaw, 2);
        // A look up from the dead at his feet to the street never swings back against the hand's motion.
        var up = Aim([(100, 250, 10)], new MouseLook(), pitch: 30);
        Assert.All(up.Steps, step => Assert.True(step >= 0, $"{step}"));
        Assert.Equal(Aim([(100, 250, 10)], null, pitch: 30).Yaw, up.Yaw, 2);
    }

    [Fact]
    public void TheTestRunnersSetUpFiresByItselfHoldsTheHerosHpAndDoublesTime()
    {
        var rig = new HeroRig();
        var hud = new SceneObject(rig.World, "HUD").AddComponent<HeroInGameInput>();
        hud.heroInGameInputRef = rig.Hub;
        var auto = rig.Hero.SceneObject.AddComponent<HeroAutoFire>();
        auto.MyHero = rig.Hero;
        HeroAutoFire.DicInstance[rig.Hero] = auto;
        rig.Hero.MaxHP = rig.Hero.CurHP = 800;
        try
        {
            hud.AutoTest();
            Assert.True(auto.Enabled);
            Assert.Equal(800, rig.Hero.CheatHP); // the damage rule lifts the HP back to it after every hit
            Assert.Equal(2, Time.TimeScale);
        }
        finally
        {
            Time.TimeScale = 1;
        }
    }

    [Fact]
    public void LosingStopsTheHerosDronesFiring()
    {
        var rig = new HeroRig();
        var hud = new SceneObject(rig.World, "HUD").AddComponent<HeroInGameInput>();
        hud.heroInGameInputRef = rig.Hub;
        var drone = new SceneObject(rig.World, "Drone").AddComponent<Actors.Drone>();
        drone.Fired = true;
        rig.Hero.ListDrone.Add(drone);
        hud.LoseTrigger();
        Assert.True(hud.IsTriggerLose);
        Assert.True(rig.Hero.IsDieing);
        Assert.False(drone.Fired);
    }
}
