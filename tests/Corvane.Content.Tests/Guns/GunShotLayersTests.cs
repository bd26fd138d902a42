using Corvane.Content.Guns;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Rendering.Effects;
using Corvane.Game.Tables;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Weapons;

namespace Corvane.Content.Tests.Guns;

public sealed class GunShotLayersTests : ShippedContentTest
{
    public GunShotLayersTests()
    {
        GunConfigsAssets.Register();
        foreach (var entry in GameTables.All)
            entry.Load(null).Singleton();
    }

    // A shot is flash, smoke, tracer and a thrown case: every gun of the table carries all four in its muzzle set.
    [Fact]
    public void EveryGunsMuzzleSetHasItsSmokeItsTracerAndItsCase()
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        foreach (var row in GunConfig.Instance!.dataArray)
        {
            var model = RangedWeaponController
                .GetGunConfigs(row.templateName)!
                .gunDatas.gunTemplate!.Instantiate(world);
            var set = model.GetComponentInChildren<EffectFireMineAutoSet>(true)!;
            Assert.NotNull(set.LightEffect);
            Assert.NotNull(set.LightEffectGun);
            Assert.NotEmpty(set.GoSmoke!.GetComponentsInChildren<ParticleSystem>(true));
            Assert.NotEmpty(set.GoCase!.GetComponentsInChildren<ParticleSystem>(true));
            Assert.NotNull(set.PSBulletTrail);
            // The tracer flies from the muzzle, one per pellet once the set has its burst.
            set.CheckChangeBurst(row.GunType == Game.Weapons.GUN_TYPE.SHOTGUN ? 8 : 1);
            Assert.Equal(row.GunType == Game.Weapons.GUN_TYPE.SHOTGUN ? 8 : 1, set.PSBulletTrail!.Bursts[0].Count);
            world.DestroyImmediate(model);
        }
    }
}
