/*
 * Runs the templated hero through taking cover, standing up, firing, zooming and reloading, and
 * checks the hiding controller against the animator, gun and HUD. xUnit makes a new instance for
 * each case, so the constructor brings a fresh hero through its run-in to the walking state, and
 * Dispose destroys it. A test then calls HeroHidingController directly or through fire and zoom
 * input, lets frames pass with Run or Tick, and reads the state back. The world, the hub and the
 * HUD input are shared by the helpers and tests of one instance.
 */
using Corvane.Content.Characters;
using Corvane.Content.Heroes;
using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Game.Heroes;

namespace Corvane.Game.Tests.Heroes;

/// <summary>The hero of the real template and animator, with a HUD input of its own, hiding at cover nodes.</summary>
public sealed class HidingTests : IDisposable
{
    const double Frame = 1 / 60.0;
    readonly World world;
    readonly SceneObject root;
    readonly HeroInGameInputRef hub;
    readonly HeroHidingController hiding;
    readonly HeroInGameInput hud;

    public HidingTests()
    {
        world = EngineSetup.CreateWorld(
            new HostContext
            {
                Clock = new Hub.TestClock(),
                DataFolder = Path.Combine(Path.GetTempPath(), "corvane-hiding-" + Guid.NewGuid().ToString("N")),
                IsHeadless = true,
                Seed = 7,
            }
        );
        world.MakeCurrent();
        Content.Kit.Shared.GameLayers.Register();
        Cast.Register();
        Content.Guns.GunAssets.Register();
        HeroTemplates.Register();
        root = Assets.Load<Template>(HeroTemplates.PathOf(Cast.HeroMale))!.Instantiate(world);
        hub = root.GetComponent<HeroInGameInputRef>()!;
        hiding = hub.HeroHidingController!;
        // The HUD input is not part of the hero's template, so it is made here and linked both
        // ways: it finds the hero through the hub, and the hub finds it for the zoom.
        hud = new SceneObject(world, "HUD").AddComponent<HeroInGameInput>();
        hud.heroInGameInputRef = hub;
        hub.HeroInGameInput = hud;
        for (int f = 0; f < 600 && hub.HeroInBattleViewController!.IsGameStarting; f++)
            world.Tick(Frame);
        hub.GunFireController!.CurBullets = hub.GunFireController.Bullets; // no empty clip to reload
        // The run-in ends in the walking state, from which the hero hides.
        for (int f = 0; f < 600 && hub.HeroAnimController!.GetCurrentAnimatorStateInfo(0).Tag != "MovingType"; f++)
            world.Tick(Frame);
    }

    public void Dispose() => world.Destroy(root);

    void Run(float seconds)
    {
        // A part of a frame counts as a whole tick. Since 0.1f lies slightly above 0.1, Run(0.1f)
        // ticks 7 times and not 6.
        for (int f = 0; f < seconds / Frame; f++)
            world.Tick(Frame);
    }

    /// <summary>
    /// The flags decide the kind: IsSit crouches, IsBack stands with the back to the cover, and
    /// neither means no hiding. Left is the side of a node that does not set IsLeft, so the
    /// right-hand kinds alone name it. StandLeft takes the last arm.
    /// </summary>
    static HidingDataForHuman Node(CoverFirePosKind kind) =>
        kind switch
        {
            CoverFirePosKind.CrouchLeft => new() { Id = 1, IsSit = true },
            CoverFirePosKind.CrouchRight => new()
            {
                Id = 2,
                IsSit = true,
                IsLeft = false,
            },
            CoverFirePosKind.StandBehindLeft => new() { Id = 3, IsBack = true },
            CoverFirePosKind.StandBehindRight => new()
            {
                Id = 4,
                IsBack = true,
                IsLeft = false,
            },
            CoverFirePosKind.StandRight => new() { Id = 5, IsLeft = false },
            _ => new() { Id = 6 },
        };

    /// <summary>
    /// Public because a public test method takes it as a parameter, which C# does not allow with a
    /// less accessible type.
    /// </summary>
    public enum CoverFirePosKind
    {
        CrouchLeft,
        CrouchRight,
        StandLeft,
        StandRight,
        StandBehindLeft,
        StandBehindRight,
    }

    /// <summary>
    /// The number is the expected HidingType, which IdleType in the animator must match: 2 for a
    /// crouch, 1 for the back to the cover, 0 for no hiding.
    /// </summary>
    [Theory]
    [InlineData(CoverFirePosKind.CrouchLeft, 2, false)]
    [InlineData(CoverFirePosKind.CrouchRight, 2, true)]
    [InlineData(CoverFirePosKind.StandBehindLeft, 1, false)]
    [InlineData(CoverFirePosKind.StandBehindRight, 1, true)]
    [InlineData(CoverFirePosKind.StandLeft, 0, false)]
    [InlineData(CoverFirePosKind.StandRight, 0, false)] // a standing node changes nothing, not even the side
    public void EachCoverKindHidesInItsOwnWayOnItsOwnSide(CoverFirePosKind kind, int hidingType, bool mirrored)
    {
        var anim = hub.HeroAnimController!;
        hiding.SetupHiding(Node(kind));
        Run(1);
        Assert.Equal(hidingType, (int)hiding.HidingType);
        Assert.Equal(hidingType != 0, hiding.IsHiding);
        Assert.Equal(hidingType, (int)anim.GetFloat("IdleType"));
        Assert.Equal(mirrored, anim.AnimHeroController!.GetBool("MirrorAll"));
        // The weapon and the grenade controller must agree with the animator about the side, or an
        // item would be handled on the wrong side of a mirrored body.
        Assert.Equal(!mirrored, hub.RangedWeaponController!.IsLeft);
        Assert.Equal(!mirrored, hub.GrenadeItemController!.IsLeft);
        if (hidingType == 0)
            return;

        // Standing up leaves the side alone until the battle's end or a node without hiding resets it.
        hiding.SetStandup(true);
        Run(0.2f);
        Assert.False(hiding.IsHiding);
        Assert.False(hiding.IsHideEnding);
        Assert.Equal(0, anim.GetFloat("IdleType"));
        Assert.Equal(mirrored, anim.AnimHeroController!.GetBool("MirrorAll"));
        hiding.ResetHidingMirror();
        Assert.True(hub.RangedWeaponController!.IsLeft && hub.GrenadeItemController!.IsLeft);
    }

    [Fact]
    public void AHideWhileHiddenAndAStandUpWhileStandingDoNothing()
    {
        // Standing up while already standing must not raise IsHideEnding, as no animation would
        // follow to clear it.
        hiding.SetStandup(false);
        Assert.False(hiding.IsHideEnding);
        hiding.SetSitdown();
        Run(1);
        // SetStandBack would make the type 1; the hero is already crouched, so the 2 has to stay
        // in both the controller and the animator.
        hiding.SetStandBack();
        Run(0.5f);
        Assert.Equal(2, hiding.HidingType);
        Assert.Equal(2, hub.HeroAnimController!.GetFloat("IdleType"));
    }

    [Theory]
    [InlineData(0, true)] // an empty clip keeps the hero down
    [InlineData(12, false)]
    public void FireBringsTheHeroOutThirtyTimesFasterOnlyWithABulletToFire(int bullets, bool stillHidden)
    {
        var fire = hub.GunFireController!;
        hiding.SetupHiding(Node(CoverFirePosKind.CrouchLeft));
        Run(1);
        fire.CurBullets = bullets;
        fire.IsFireInputDown = true;
        // One tick is enough for the controller to see the input and force the stand-up; the hero
        // is out only after the further frames below.
        world.Tick(Frame);
        Assert.Equal(!stillHidden, hiding.ForceEndHiding);
        if (!stillHidden)
            Assert.Equal(HeroHidingController.QuickStandUpSpeed, hub.HeroAnimController!.GetFloat("SpeedHideEnd"));
        Run(0.1f);
        Assert.Equal(stillHidden, hiding.IsHiding);
        // The fire input is released before hiding again, since with bullets in the clip it would
        // bring the hero straight out of the next cover.
        fire.IsFireInputDown = false;

        // The next hide clears the forced stand-up.
        hiding.SetupHiding(Node(CoverFirePosKind.CrouchLeft));
        Run(1);
        Assert.False(hiding.ForceEndHiding);
        Assert.True(hiding.IsHiding);
    }

    [Fact]
    public void AZoomStandsTheHeroUpAndHidingAgainTakesTheZoomBack()
    {
        // With two entries the zoom button has one step to take, from index 0 to index 1.
        hud.ArrFOVZoom = [60, 30];
        hiding.SetupHiding(Node(CoverFirePosKind.StandBehindLeft));
        Run(1);
        hub.GunFireController!.CurBullets = 10;
        hud.OnBtnZoom();
        Run(0.6f);
        Assert.False(hiding.IsHiding);
        Assert.Equal(1, hud.CurZoomIndex);
        hiding.SetupHiding(Node(CoverFirePosKind.StandBehindLeft));
        // Checked before any tick: the zoom must be taken back within the SetupHiding call itself.
        Assert.Equal(0, hud.CurZoomIndex);
        Run(1);
        Assert.True(hiding.IsHiding);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the hero set off for another cover meanwhile
    public void AReloadThatWaitsForTheCrouchStartsWhenTheCrouchEndsOrBecomesAnAssistedOne(bool walkedOff)
    {
        var fire = hub.GunFireController!;
        var anim = hub.HeroAnimController!;
        // The assisted reload is signalled on the cover input, so the hub needs one for this test.
        var cover = new SceneObject(world, "Cover input").AddComponent<CVFInGameInput>();
        cover.HeroInGameInputRef = hub;
        hub.CVFInGameInput = cover;
        fire.CurBullets = 3;
        hiding.SetSitdown();
        // The flags are set by hand to stand for a reload asked for while the hero is still going
        // down.
        hiding.IsCallReload = true;
        hiding.IsCallReloadAssist = walkedOff;
        bool assisted = false,
            refilledWhileDucking = false;
        for (int f = 0; f < 60; f++)
        {
            world.Tick(Frame);
            // The signal may be up for a few frames only, so it is collected over the whole second
            // rather than read at the end.
            assisted |= cover.IsReloadAssist;
            // A full clip while IsCallReload is still set would mean that the reload did not wait
            // for the crouch.
            refilledWhileDucking |= fire.CurBullets == fire.Bullets && hiding.IsCallReload;
        }
        Assert.False(hiding.IsCallReload || hiding.IsCallReloadAssist);
        Assert.False(refilledWhileDucking);
        Assert.Equal(fire.Bullets, fire.CurBullets); // the test gun reloads at once once asked
        Assert.Equal(walkedOff, assisted);
    }
}
