using Corvane.Content.Guns;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Game.Tables;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Weapons;

namespace Corvane.Content.Tests.Guns;

public sealed class GunSoundTests : ShippedContentTest
{
    public GunSoundTests()
    {
        GunConfigsAssets.Register();
        foreach (var entry in GameTables.All)
            entry.Load(null).Singleton();
    }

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
        host.Step();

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

    // The battle loads every gun's model at its first frame and hides it at once, as the ranged weapon controller
    // does; a gun first drawn under a running overheat takes the hot material in that same frame.
    [Fact]
    public void AGunModelHiddenAtItsCreationKnowsItsMaterialsAndSoundsWhenFirstDrawn()
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        var hot = Corvane.Engine.Rendering.Material.Lit(System.Numerics.Vector4.One, default, "Hot");
        foreach (var row in GunConfig.Instance!.dataArray)
        {
            var model = RangedWeaponController
                .GetGunConfigs(row.templateName)!
                .gunDatas.gunTemplate!.Instantiate(world);
            var swap = model.AddComponent<GunMeshMaterialController>();
            model.SetActive(false);
            Assert.True(GunSoundOnTemplate.DicGunFireSound.ContainsKey(row.GunName), row.GunName);
            var renderers = model.GetComponentsInChildren<Corvane.Engine.Rendering.Renderer>(true);
            Assert.NotEmpty(renderers);
            var own = renderers.Select(r => r.Materials.ToArray()).ToArray();

            model.SetActive(true);
            swap.PlayEffectMaterialsAll(hot, 5);
            Assert.All(renderers, r => Assert.All(r.Materials, m => Assert.Same(hot, m)));
            swap.RevertToOriginalMaterials();
            for (int i = 0; i < renderers.Length; i++)
                Assert.Equal(own[i], renderers[i].Materials);
        }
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
