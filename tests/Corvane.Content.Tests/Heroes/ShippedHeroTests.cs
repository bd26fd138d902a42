using Corvane.Content.Guns;
using Corvane.Content.Heroes;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Game.Heroes;
using Corvane.Game.Tables;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Weapons;

namespace Corvane.Content.Tests.Heroes;

/// <summary>Tests of the shipped hero template, on the shipped tables, armed with one gun's stat row.</summary>
public abstract class ShippedHeroTests : ShippedContentTest
{
    protected ShippedHeroTests()
    {
        GunConfigsAssets.Register();
        foreach (var entry in GameTables.All)
            entry.Load(null).Singleton();
    }

    public override void Dispose()
    {
        GunManager.CurrentBattleActiveGun = null;
        base.Dispose();
    }

    /// <summary>The hero in <paramref name="world"/>, holding the gun's row of that level.</summary>
    protected static (SceneObject Root, HeroInGameInputRef Hub, GunStatConfigData Stat) Arm(
        World world,
        string gun,
        int level = 1
    )
    {
        HeroTemplates.Register();
        var root = Assets.Load<Template>(HeroTemplates.PathOf("Hero"))!.Instantiate(world);
        var hub = root.GetComponent<HeroInGameInputRef>()!;
        var stat = GunStatConfig.Instance!.dataArray.First(r => r.GunName == gun && r.NewLevelGun == level);
        hub.RangedWeaponController!.SetGunStat(stat.index);
        return (root, hub, stat);
    }
}
