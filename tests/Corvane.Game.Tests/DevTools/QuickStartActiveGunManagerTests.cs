/*
 * Checks how the quick-start gun manager turns pairs of gun name and level into built guns. The
 * test boots a hub world in a temporary folder, fills the two entries, calls RefreshGunData and
 * reads the guns back, then repeats this with a bad name.
 */
using Corvane.Engine.Scenes;
using Corvane.Game.DevTools;
using Corvane.Game.Tests.Hub;
using Corvane.Game.Weapons;

namespace Corvane.Game.Tests.DevTools;

public sealed class QuickStartActiveGunManagerTests
{
    [Fact]
    public void TestGunsKeepTheirLevelsWithinTheGunsLevelsAndAnUnknownNameBuildsNoneUntilItIsKnown()
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        run.Boot();
        run.Frames(5);
        var manager = new SceneObject(run.World, "Guns").AddComponent<QuickStartActiveGunManager>();
        Assert.Same(manager, QuickStartActiveGunManager.Instance);
        // Both levels lie outside the guns' own range: 9 is read back as 5 and -3 as 0.
        manager.ArrActiveGunQuickStart[0] = new ActiveGunQuickStart { gunName = "RIFLEV01_GOLD", level = 9 };
        manager.ArrActiveGunQuickStart[1] = new ActiveGunQuickStart { gunName = "SHOTGUNV01", level = -3 };

        manager.RefreshGunData();

        Assert.Equal(("RIFLEV01_GOLD", GUN_TYPE.ASSAULT_RIFLE, 5), Of(manager.FirstGun));
        Assert.Equal(("SHOTGUNV01", GUN_TYPE.SHOTGUN, 0), Of(manager.SecondGun));
        Assert.Equal(["RIFLEV01_GOLD", "SHOTGUNV01"], manager.GetGuns().Select(g => g.name));

        // A name the gun table lacks leaves the gun unbuilt, and the level as it was.
        manager.ArrActiveGunQuickStart[0] = new ActiveGunQuickStart { gunName = "NO_SUCH_GUN", level = 40 };
        manager.RefreshGunData();
        Assert.Null(manager.FirstGun);
        Assert.Equal(40, manager.ActiveGunQuickStart1.level);
        // The second entry still names SHOTGUNV01, yet the list is empty once the first gun is
        // missing.
        Assert.Empty(manager.GetGuns());
    }

    /// <summary>
    /// The null-forgiving mark checks nothing at run time, so an unbuilt gun throws here.
    /// </summary>
    static (string, GUN_TYPE, int) Of(ActiveGun? gun) => (gun!.name, gun.type, gun.Level);
}
