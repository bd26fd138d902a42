using System.Numerics;
using Corvane.Content.Guns;
using Corvane.Content.Heroes;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;
using Corvane.Game.Heroes;
using Corvane.Game.Tables;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Weapons;

namespace Corvane.Content.Tests.Guns;

/// <summary>
/// The moving parts of the shipped gun models, drawn into the shipped hero's hands by a gun change: the piercing
/// rifle's perk coil, the launcher's fore-grip and the box shotgun's reload.
/// </summary>
public sealed class GunModelPartsTests : ShippedContentTest
{
    readonly HeadlessHost host = new(1);
    readonly World world;
    readonly SceneObject root;
    readonly HeroInGameInputRef hub;

    public GunModelPartsTests()
    {
        GunConfigsAssets.Register();
        foreach (var entry in GameTables.All)
            entry.Load(null).Singleton();
        world = host.Start();
        HeroTemplates.Register();
        root = Assets.Load<Template>(HeroTemplates.PathOf("Hero"))!.Instantiate(world);
        hub = root.GetComponent<HeroInGameInputRef>()!;
    }

    public override void Dispose()
    {
        world.DestroyImmediate(root);
        GunManager.CurrentBattleActiveGun = null;
        host.Dispose();
        base.Dispose();
    }

    void Draw(string gun) =>
        hub.RangedWeaponController!.SetGunStat(GunStatConfig.Instance!.dataArray.First(r => r.GunName == gun).index);

    void Run(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds * 60); i++)
            world.Tick(1 / 60.0);
    }

    [Fact]
    public void AKillThroughThePiercingRifleSendsItsCoilUpTheBarrelAndHome()
    {
        Draw("RIFLEPIERCINGV01");
        Run(0.1f);
        var model = hub.RangedWeaponController!.CurGunModel!;
        var coil = model.Transform.Find("PerkCoil")!;
        var rest = coil.LocalPosition;

        GunAnimOnTemplate.OnPerkActive("RIFLEPIERCINGV01", GUN_EFFECT.KILL_PIERCING);
        Run(0.25f);
        Assert.True(
            coil.LocalPosition.Z - rest.Z > 0.15f,
            $"the coil is {coil.LocalPosition.Z - rest.Z} m up the barrel"
        );
        Assert.Equal(GunModelParts.PerkState, model.GetComponent<GunAnimOnTemplate>()!.CurState);

        Run(0.5f);
        Assert.Equal(GunModelParts.IdleState, model.GetComponent<GunAnimOnTemplate>()!.CurState);
        Assert.True(Vector3.Distance(rest, coil.LocalPosition) < 0.005f);
    }

    [Fact]
    public void ThePiercingRifleFiresThroughItsOwnSetWhoseBoltShowsWhenItsPerkFires()
    {
        var record = hub.Hero!.EffectFireMineHero!;
        Draw("RIFLEPIERCINGV01");
        Run(0.1f);
        var set = record.CurEffectFireMineAutoSet!;
        Assert.Equal("gun_piercing_v01", set.IsForSpecialGun);
        var bolt = Assert.Single(set.ArrGoActiveWhenFirePerkActive);
        Assert.False(bolt.ActiveSelf);

        // The perk's registration shows the bolt from the next late frame for its time, then hides it.
        record.PosHit = hub.Hero.Transform.Position + hub.Hero.Transform.Forward * 12;
        set.gunEffectActiveReg = GUN_EFFECT.KILL_PIERCING;
        Run(0.05f);
        Assert.True(bolt.ActiveSelf);
        Run(0.6f);
        Assert.False(bolt.ActiveSelf);

        Draw("RIFLEV01");
        Run(0.1f);
        Assert.Equal("", record.CurEffectFireMineAutoSet!.IsForSpecialGun);
        Assert.Empty(record.CurEffectFireMineAutoSet.ArrGoActiveWhenFirePerkActive);
    }

    [Fact]
    public void ThePiercingBoltGoesWhenTheRifleIsPutAwayWhileItShows()
    {
        var record = hub.Hero!.EffectFireMineHero!;
        Draw("RIFLEPIERCINGV01");
        Run(0.1f);
        var set = record.CurEffectFireMineAutoSet!;
        var bolt = Assert.Single(set.ArrGoActiveWhenFirePerkActive);
        record.PosHit = hub.Hero.Transform.Position + hub.Hero.Transform.Forward * 12;
        set.gunEffectActiveReg = GUN_EFFECT.KILL_PIERCING;
        Run(0.05f);
        Assert.True(bolt.ActiveSelf);

        // The player switches guns at once: the rifle goes to the holster, and its bolt must not hang in the street.
        Draw("RIFLEV01");
        Run(0.6f);
        Assert.False(set.SceneObject.ActiveInHierarchy);
        Assert.False(bolt.ActiveSelf);

        // Drawn again, the rifle's next piercing shot shows the bolt as before.
        Draw("RIFLEPIERCINGV01");
        Run(0.1f);
        Assert.Same(set, record.CurEffectFireMineAutoSet);
        set.gunEffectActiveReg = GUN_EFFECT.KILL_PIERCING;
        Run(0.05f);
        Assert.True(bolt.ActiveSelf);
    }

    [Fact]
    public void TheSupportHandHoldsTheLaunchersForeGripOnEitherSideAndLetsGoWhenItIsPutAway()
    {
        var ranged = hub.RangedWeaponController!;
        Draw("LAUNCHERV01");
        var hold = ranged.CurGunModel!.Transform.Find("ForeGripHold")!;
        Assert.Same(hold, ranged.GoPosFixedLeft);
        Assert.Same(hold, ranged.GoPosFixedRight);

        Draw("RIFLEV01");
        Assert.Same(ranged.GoPosFixedL, ranged.GoPosFixedLeft);
        Assert.Same(ranged.GoPosFixedR, ranged.GoPosFixedRight);
    }

    [Fact]
    public void TheBoxShotgunsReloadTipsTheBoxOutWhileTheHandCarriesTwoShellsInAndSwingsItHome()
    {
        var ranged = hub.RangedWeaponController!;
        var anim = hub.HeroAnimController!;
        Draw("SHOTGUNV02");
        var reload = anim.ReloadGunAnimation;
        Assert.NotNull(reload);
        Assert.Same(anim.AnimHeroController, reload!.AnimHeroController); // the gun change links the model to the hero
        Assert.Same(ranged, reload.RangedWeaponController);
        var bullets = reload.ReloadGunBulletAnim!;
        var inHand = root.GetComponentInChildren<ReloadGunBulletInHand>(includeInactive: true)!;
        Assert.Equal(inHand.FromTfBullet, bullets.ListTfInHand);
        Assert.Equal(GunModelParts.ReloadShells, bullets.ListTfInHand.Count);
        var box = reload.TfRot!;

        // The battle reloads only once the run-in is over (a move ends the gun's reload motion).
        anim.SetTrigger("IsForceEndStart");
        Run(0.5f);
        anim.Reload(null, 0.95f, 1); // a reload of one second runs the two-second timeline at double speed
        Run(0.45f); // timeline 0.9 s: the box is out and the hand holds it
        Assert.Equal(ReloadGunAnimation.MyState.Reloading, reload.MyStt);
        Assert.Equal(360 - 38, EulerAngles.FromQuaternion(box.LocalRotation).X, 1);
        Assert.True(reload.ArrPSBullet[0].ParticleCount > 0, "the spent shells fall from the box");
        Assert.Same(reload.TfIK, ranged.OverrideFollower);

        Run(0.2f); // timeline 1.3 s: the shells are on their way from the hand to the box
        for (int i = 0; i < GunModelParts.ReloadShells; i++)
        {
            var shell = bullets.TfBullet[i];
            Assert.Equal(Vector3.One, shell.LocalScale);
            float toHand = Vector3.Distance(shell.Position, bullets.ListTfInHand[i].Position);
            float toSeat = Vector3.Distance(shell.Position, bullets.TargetTfBullet[i].Position);
            Assert.True(toHand > 0.001f || toSeat > 0.001f);
        }

        Run(0.5f);
        Assert.Equal(ReloadGunAnimation.MyState.Idle, reload.MyStt);
        Assert.Null(ranged.OverrideFollower);
        Assert.True(Quaternion.Dot(box.LocalRotation, Quaternion.Identity) > 0.9999f);
        for (int i = 0; i < GunModelParts.ReloadShells; i++)
            Assert.True(Vector3.Distance(bullets.TfBullet[i].Position, bullets.TargetTfBullet[i].Position) < 0.001f);
    }
}
