/*
 * Checks how many gun level-ups a mission calls for and whether the player's cash pays for them.
 * The main test loads stat rows for one rifle, takes the required power from the game's own
 * formula through PowerAt, and passes it with a cash amount to Need. Need replaces the shared
 * player data before it asks a new QlTutorialManager, so cash does not add up between calls; the
 * gun is equipped once, beforehand.
 */
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tests.Weapons;
using Corvane.Game.Tutorial;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;

namespace Corvane.Game.Tests.Tutorial;

public sealed class SuggestionTests
{
    const int Cost = 50; // cash of each level-up of the test rifle

    static GunStatConfigData Level(int level, double damage)
    {
        // The price sits on the row of the level being reached, so level 1 costs 0 and going from
        // 1 to 3 costs 50 + 50.
        var row = GunTables.Stat("AR", level, damage);
        row.Upgrade_Require_Cash = level == 1 ? 0 : Cost;
        return row;
    }

    static double PowerAt(int level) =>
        TotalMaxPowerAll.TotalMaxPower(new ActiveGun(new Gun("AR", GUN_TYPE.ASSAULT_RIFLE) { Level = level })).PowerAll;

    static QlTutorialManager.SuggestMissionData Need(double requiredPower, long cash)
    {
        LiveResourceStore.Instance.Reset();
        UserData.STORAGE.Value = new UserStorageData();
        UserData.MISSION.Value = new MissionUserData();
        if (cash > 0)
            UserStorage.Add("CASH", cash, "test");
        var host = new HeadlessHost(1);
        World world = null!;
        host.Start(w => world = w);
        var manager = new SceneObject(world, "Tutorial").AddComponent<QlTutorialManager>();
        var mission = new ConfigMissionData
        {
            Id = 1002009,
            Region = 1,
            MissionType = MissionType.Main_AR,
            RequiredPower = requiredPower,
        };
        return manager.GetUpgradeNeedForMission(mission);
    }

    [Fact]
    public void The_upgrades_a_mission_needs_and_whether_the_cash_covers_them()
    {
        using var tables = new GunTables(stats: [Level(1, 10), Level(2, 20), Level(3, 30), Level(4, 40)]);
        GunManager.InitDefaultGunAndEquip(1);

        // A requirement equal to the gun's present power counts as met, so no upgrade and no cash
        // are needed.
        var strong = Need(PowerAt(1), cash: 0);
        Assert.Equal(
            ("AR", 0, true, true),
            (strong.GunName, strong.UpgradeCountNeed, strong.EnoughCash, strong.EnoughPower)
        );

        var twoShort = Need(PowerAt(3), cash: 2 * Cost);
        Assert.Equal((2, true, false), (twoShort.UpgradeCountNeed, twoShort.EnoughCash, twoShort.EnoughPower));

        // Two level-ups cost 100, so 99 leaves the count at 2 but turns EnoughCash off.
        var oneCoinShort = Need(PowerAt(3), cash: 2 * Cost - 1);
        Assert.Equal((2, false), (oneCoinShort.UpgradeCountNeed, oneCoinShort.EnoughCash));

        // Past the last level the count stops there, and no cash makes the mission reachable.
        var beyond = Need(PowerAt(4) + 1000, cash: 10_000);
        // From level 1 the table allows 3 level-ups for 150 in total, yet EnoughCash is false with
        // 10,000 in hand because the power stays out of reach.
        Assert.Equal((3, false, false), (beyond.UpgradeCountNeed, beyond.EnoughCash, beyond.EnoughPower));
    }

    [Fact]
    public void A_mission_without_a_loadout_gun_or_gun_kind_suggests_nothing()
    {
        using var tables = new GunTables();
        var none = Need(10, cash: 0);
        Assert.Equal(("", 0, false, false), (none.GunName, none.UpgradeCountNeed, none.EnoughCash, none.EnoughPower));
        // The codename is the one field set on this mission, so the sniper kind has to come from
        // it; a mission with nothing set gives UNKNOWN.
        Assert.Equal(
            GUN_TYPE.SNIPER_RIFLE,
            QlTutorialManager.GetGunType("Premium", new ConfigMissionData { Codename = "M1_PREM_SR_01" })
        );
        Assert.Equal(GUN_TYPE.UNKNOWN, QlTutorialManager.GetGunType("Trial", new ConfigMissionData()));
    }
}
