/*
 * Checks that GunEffectSystem returns the very icon object that MainGameGun gives for each gun row
 * whose effect is not UNKNOWN. The constructor sets up what both lookups use, registering the
 * pictures, loading the tables as singletons and then calling Initiation. The test then compares
 * the two answers row by row in a headless world.
 */
using Corvane.Content.Screens.Dialogs;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Tables;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Weapons;

namespace Corvane.Content.Tests.Guns;

public sealed class GunPerkIconTests : ShippedContentTest
{
    public GunPerkIconTests()
    {
        GunPicturesAsset.Register();
        foreach (var entry in GameTables.All)
            entry.Load(null).Singleton();
        MainGameGun.Initiation();
    }

    // Every shipped gun with a perk has an icon for it in battle: the perk system answers the gun screens' icon.
    [Fact]
    public void Every_perk_of_a_shipped_gun_has_the_icon_the_gun_screens_show()
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        var perks = new SceneObject(world, "Perks").AddComponent<GunEffectSystem>();
        var rows = GunConfig.Instance!.dataArray.Where(static r => r.Effect != GUN_EFFECT.UNKNOWN).ToArray();
        // Without this, a filter that matched no row would let the loop below pass unchecked.
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            var icon = perks.GetIconPerkAffect(new EffectPerkData(row));
            Assert.NotNull(icon);
            Assert.Same(MainGameGun.GetGunEffectSpriteFromGunEffect(row.Effect, row.GroupVisual), icon);
        }
    }
}
