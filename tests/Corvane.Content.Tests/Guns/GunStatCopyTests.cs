using Corvane.Content.Heroes;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Game.Heroes;
using Corvane.Game.Tables;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Weapons;

namespace Corvane.Content.Tests.Guns;

/// <summary>The hero's ranged weapon controller copying one stat row of the shipped tables (versus heroes, developer buttons).</summary>
public sealed class GunStatCopyTests : Heroes.ShippedHeroTests
{
    [Fact]
    public void AStatRowCopyArmsTheHeroWithThatRowsGunAndNumbers()
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        HeroTemplates.Register();
        var root = Assets.Load<Template>(HeroTemplates.PathOf("Hero"))!.Instantiate(world);
        var hub = root.GetComponent<HeroInGameInputRef>()!;
        var ranged = hub.RangedWeaponController!;
        var fire = hub.GunFireController!;
        var stat = GunStatConfig.Instance!.dataArray.First(r => r.GunName == "SHOTGUNV01" && r.NewLevelGun == 2);
        fire.VelocityBullet = 123;

        ranged.SetGunStat(stat.index);

        Assert.Equal("SHOTGUNV01", fire.GunName);
        Assert.Equal(stat.Recoil, fire.Recoil);
        Assert.Equal(stat.Damage, fire.FullDamage);
        Assert.Equal(123, fire.VelocityBullet); // the row copy leaves the bullet's speed alone
        // The hero's muzzle effects and the crosshair's shake spread as the row's gun does.
        var mine = hub.Hero!.EffectFireMineHero!;
        Assert.Equal(stat.Bullet_Fragment, mine.BulletFragment);
        Assert.Equal(stat.Bullet_Spread, mine.BulletSpread);
        Assert.Equal(stat.Bullet_Spread, fire.CrossHairShakeController!.BulletSpread);
        // The row's gun is the one in hand.
        Assert.Equal(
            ("SHOTGUNV01", GUN_TYPE.SHOTGUN),
            (GunManager.CurrentBattleActiveGun?.name, GunManager.CurrentBattleActiveGun?.GunConfig.GunType)
        );
        Assert.True(ranged.CurGunModel is { ActiveSelf: true });
        world.DestroyImmediate(root);
    }
}
