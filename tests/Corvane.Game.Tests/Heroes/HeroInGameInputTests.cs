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
