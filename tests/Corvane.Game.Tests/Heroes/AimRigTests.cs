/*
 * Checks the aiming and movement rules of HeroInBattleViewController: angle clamping, speed
 * classes, drags, position limits, the gun line and the fire lock. The first two are static and
 * take plain numbers; the other tests build a HeroRig and work on its View. Dragging also depends
 * on static values in SettingDataStatic and HeroCamFOVHolding, so that test sets them before it
 * calls PosZeroRot.
 */
using System.Numerics;
using Corvane.Game.Heroes;
using Corvane.Game.Screens;

namespace Corvane.Game.Tests.Heroes;

public class AimRigTests
{
    /// <summary>
    /// A full turn is tried before the angle is cut to the limit: -170 + 360 = 190 lies within 150
    /// to 210, and 200 - 360 = -160 lies within -180 to 30. For 60 no turn reaches -50 to 50, so it
    /// stops at 50.
    /// </summary>
    [Theory]
    [InlineData(60, -50, 50, 50)] // stops at the limit
    [InlineData(-170, 150, 210, 190)] // wraps one turn up into the range
    [InlineData(200, -180, 30, -160)] // wraps one turn down
    [InlineData(10, -50, 50, 10)]
    public void AnglesClampWithAWrap(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, HeroInBattleViewController.Clamp(angle, min, max), 3);

    /// <summary>
    /// The upper bounds 1.5 and 2.5 belong to the lower class. Zero and negative speeds fall into
    /// class 3, not class 1.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1)]
    [InlineData(1.51f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(2.51f, 3)]
    [InlineData(0, 3)]
    [InlineData(-1, 3)]
    public void WalkingSpeedsBecomeSpeedClasses(float speed, float expected) =>
        Assert.Equal(expected, HeroInBattleViewController.SpeedClass(speed));

    [Fact]
    public void ADragStopsAtThePositionsLimitsAndTheZoomSlowsIt()
    {
        var rig = new HeroRig();
        var view = rig.View;
        SettingDataStatic.SlideSensitivity = 50;
        HeroCamFOVHolding.DefaultFOV = 45;
        HeroCamFOVHolding.FOVChangeByZoom = 0;
        view.CrossHairMoveContainer = new Vector3(0, 40, 0);
        // At these settings a drag counts in full, so 40 + 30 = 70 would pass the limit and is
        // held at 50.
        view.PosZeroRot(30, 0, 0);
        Assert.Equal(50, view.CrossHairMoveContainer.Y, 3);
        Assert.True(view.IsStartRotHero); // the first drag engages the aim

        // A zoom to 15 degrees from 45 makes the same drag three times slower; a drag up lowers the pitch.
        HeroCamFOVHolding.FOVChangeByZoom = 15 - 45;
        view.CrossHairMoveContainer = Vector3.Zero;
        // The zoom scales the drag by 15 / 45, so 9 becomes 3.
        view.PosZeroRot(9, 9, 0);
        Assert.Equal(3, view.CrossHairMoveContainer.Y, 3);
        Assert.Equal(-3, view.CrossHairMoveContainer.X, 3);
        Assert.Equal(new Vector3(-3, 3, 0), EulerOf(view));
        // The field is static, so the zoom is put back to 0 for whatever reads it next.
        HeroCamFOVHolding.FOVChangeByZoom = 0;
    }

    /// <summary>
    /// Reads a pitch above 180 as negative, so 357 becomes -3, and rounds to two decimals so that
    /// whole vectors can be compared exactly.
    /// </summary>
    static Vector3 EulerOf(HeroInBattleViewController view)
    {
        var e = view.GoZero!.LocalEulerAngles;
        return new Vector3(MathF.Round(e.X > 180 ? e.X - 360 : e.X, 2), MathF.Round(e.Y, 2), MathF.Round(e.Z, 2));
    }

    /// <summary>
    /// Half of 120 is 60, which the bound cuts to 45; half of 60 is 30 and passes. The upward limit
    /// is the negative one.
    /// </summary>
    [Theory]
    [InlineData(120, -45, 45)]
    [InlineData(0, 0, 0)]
    [InlineData(60, -30, 30)]
    public void APositionsVerticalRangeIsHalvedWithinTheFixedBounds(float limitV, float up, float down)
    {
        var rig = new HeroRig();
        rig.View.SetHeroLivingLimitNewPos(new MovingDataForHero { RotationLimitV = limitV }, false, false, false);
        Assert.Equal(up, rig.View.MinAngleUp);
        Assert.Equal(down, rig.View.MaxAngleDown);
    }

    [Fact]
    public void AFastMoveKeepsItsSpeedOnlyWhenAskedTo()
    {
        var rig = new HeroRig();
        var data = new MovingDataForHero { MovingSpeed = 7, IsNotFixSpeedByAnim = true };
        rig.View.SetHeroLivingLimitNewPos(data, false, false, false);
        Assert.Equal(7, data.MovingSpeed);
        var walk = new MovingDataForHero { MovingSpeed = 1.2f };
        rig.View.SetHeroLivingLimitNewPos(walk, false, false, false);
        // The passed record itself is changed: 1.2 is at most 1.5 and so becomes speed class 1.
        Assert.Equal(1, walk.MovingSpeed);
    }

    [Fact]
    public void TheGunLineMeetsTheSphereNearItsMiddleFirst()
    {
        var rig = new HeroRig();
        // A line along x through the sphere of radius 1 at the origin meets it at x = -1 and x = 1.
        var hits = rig.View.FindLineSphereIntersections(
            new Vector3(0.5f, 0, 0),
            new Vector3(1.5f, 0, 0),
            Vector3.Zero,
            1
        );
        Assert.Equal(2, hits.Count);
        Assert.Equal(1, hits[0].X, 4); // t = 0.5, the middle of the gun line
        Assert.Equal(-1, hits[1].X, 4);
        Assert.Empty(rig.View.FindLineSphereIntersections(new Vector3(0, 5, 0), new Vector3(1, 5, 0), Vector3.Zero, 1));
    }

    [Fact]
    public void LockingFireReleasesAHeldFireControl()
    {
        var rig = new HeroRig();
        var hud = new Corvane.Engine.Scenes.SceneObject(rig.World, "HUD").AddComponent<HeroInGameInput>();
        hud.heroInGameInputRef = rig.Hub;
        hud.IsCheckFireDown = true;
        // The lock is set on the view but clears a flag on the HUD, which it reaches through this
        // hub link.
        rig.Hub.HeroInGameInput = hud;
        rig.View.IsLockFireByMove = true;
        Assert.False(hud.IsCheckFireDown);
    }
}
