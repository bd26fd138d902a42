using Corvane.Content.Guns;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Game.Tables;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Weapons;

namespace Corvane.Content.Tests.Guns;

public sealed class GunSoundTests : IDisposable
{
    public GunSoundTests()
    {
        Assets.Reset();
        Assets.ContentRoot = AppContext.BaseDirectory;
        GunConfigsAssets.Register();
        foreach (var entry in GameTables.All)
            entry.Load(null).Singleton();
    }

    public void Dispose() => Assets.Reset();

    // The fire control plays a gun's sounds by its gun-table name; a model registered under any other key is silent.
    [Fact]
    public void EveryGunOfTheTableSoundsByItsOwnNameAndEachKindByItsOwnClip()
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        var rows = GunConfig.Instance!.dataArray;
        Assert.NotEmpty(rows);
        foreach (var row in rows)
            RangedWeaponController.GetGunConfigs(row.templateName)!.gunDatas.gunTemplate!.Instantiate(world);
        host.Step(); // the sound registrations run at start

        foreach (var row in rows)
        {
            Assert.True(GunSoundOnTemplate.DicGunFireSound.ContainsKey(row.GunName), row.GunName);
            Assert.True(GunSoundOnTemplate.DicGunReloadSound.ContainsKey(row.GunName), row.GunName);
        }
        // The four kinds do not share a shot.
        string[] kinds = ["RIFLEV01", "SHOTGUNV01", "MGV01", "SNIPERV01"];
        Assert.Equal(4, kinds.Select(k => GunSoundOnTemplate.DicGunFireSound[k]).Distinct().Count());
        // Each gun of the later regions has a shot of its own.
        var later = rows.Where(r => r.Region > 1).Select(r => GunSoundOnTemplate.DicGunFireSound[r.GunName]).ToArray();
        Assert.Equal(later.Length, later.Distinct().Count());
    }

    [Fact]
    public void TheLaunchersRocketGoesOffWithABangOnItsOwnVoice()
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        // The sound catalogue registers once a process; after the reset above a short stand-in takes the path.
        if (!Assets.IsRegistered(GunConfigsAssets.RocketBlastSound))
            Assets.Register(
                GunConfigsAssets.RocketBlastSound,
                static () => new Corvane.Engine.Audio.AudioClip("blast", new float[480], 1, 48000)
            );
        var gun = RangedWeaponController.GetGunConfigs("gun_launcher_v01")!.gunDatas.gunTemplate!.Instantiate(world);
        var rocket = gun.GetComponentInChildren<ProjectileOnTemplate>(includeInactive: true)!
            .RefProjectileByGun!.Instantiate(world)
            .GetComponent<ProjectileByGun>()!;
        Assert.NotNull(rocket.AudioSource3D1);
        Assert.NotNull(rocket.AudioSource3D2);
        var blast = Array.Find(rocket.ArrProjectileByGunStatusData, d => d.Status == ProjectileByGunStatus.OnActive);
        Assert.NotNull(blast?.AudioClipPlay);
    }
}
