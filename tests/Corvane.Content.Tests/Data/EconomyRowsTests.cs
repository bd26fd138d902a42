using Corvane.Framework.Tables;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Weapons;

namespace Corvane.Content.Tests.Data;

public sealed class EconomyRowsTests
{
    static string Read(string path) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, path));

    static readonly List<ConfigCellError> errors = [];
    static readonly GunConfig guns = GunConfig.FromCsv(Read("Data/Tables/GunConfig.csv"), "guns", errors);
    static readonly GunStatConfig stats = GunStatConfig.FromCsv(Read("Data/Tables/GunStatConfig.csv"), "stats", errors);
    static readonly ConfigMission missions = ConfigMission.FromCsv(
        Read(ConfigMission.DefaultPath),
        ConfigMission.DefaultPath,
        errors
    );

    // The loadout power of a level row (the hero, skin and drone factors are 1 for a player who has none).
    static double Power(string gun, int level)
    {
        var r = stats.Group_GunName[gun].Last(s => s.NewLevelGun == level);
        double cycle = r.ClipSize / (r.FireRate / 60.0) + r.ReloadTime;
        double mean = r.Damage * (1 - r.CritChance / 100) + r.Damage * r.CritChance / 100 * r.CritDmg;
        return 60 / cycle * r.ClipSize * mean / 60;
    }

    // A player with no purchase, no video and no gold plays a region's special operations and main missions on its
    // free rifle and the shotgun bought for cash; an upgrade raises every owned gun of the region one level. What
    // those missions pay has to cover the shotgun and the levels that their recommended powers ask, or the player
    // can only go on by playing missions again.
    [Fact]
    public void A_regions_special_operations_and_main_missions_pay_for_its_shotgun_and_the_levels_they_ask()
    {
        Assert.Empty(errors);
        for (int region = 1; region <= 5; region++)
        {
            var rows = missions.dataArray.Where(m =>
                m.Region == region
                && m.MissionType
                    is MissionType.SpecOps_AR
                        or MissionType.Main_AR
                        or MissionType.SpecOps_SG
                        or MissionType.Main_SG
            );
            double rifleNeeds = 0,
                shotgunNeeds = 0;
            long pay = 0;
            foreach (var m in rows)
            {
                pay += m.RewardCash;
                if (m.MissionType is MissionType.SpecOps_SG or MissionType.Main_SG)
                    shotgunNeeds = Math.Max(shotgunNeeds, m.RequiredPower);
                else
                    rifleNeeds = Math.Max(rifleNeeds, m.RequiredPower);
            }
            var rifle = guns.Group_Region[region].Single(g => g.IsDefaultOwner);
            var shotgun = guns.Group_Region[region].Single(g => g.GunType == GUN_TYPE.SHOTGUN && g.Buy_Cash > 0);

            // The same margin as the loadout's Start: half a point short still plays.
            int level = 1;
            while (Power(rifle.GunName, level) + 0.5 < rifleNeeds || Power(shotgun.GunName, level) + 0.5 < shotgunNeeds)
            {
                level++;
                Assert.True(
                    level <= rifle.LevelMax,
                    $"region {region}: no level reaches {rifleNeeds} (rifle) and {shotgunNeeds} (shotgun)"
                );
            }
            double cost = shotgun.Buy_Cash;
            for (int l = 2; l <= level; l++)
                cost += stats.Group_GunName[rifle.GunName].Last(s => s.NewLevelGun == l).Upgrade_Require_Cash;
            Assert.True(
                pay >= cost,
                $"region {region}: its missions pay {pay}, the shotgun and level {level} cost {cost}"
            );
        }
    }

    // The special operations' lesson calls them hard missions with better rewards: each pays more than every main
    // mission of its region that a player meets at its level (one that recommends up to a quarter more power).
    [Fact]
    public void Every_special_operation_pays_more_than_the_main_missions_at_its_level()
    {
        Assert.Empty(errors);
        foreach (
            var op in missions.dataArray.Where(m => m.MissionType is MissionType.SpecOps_AR or MissionType.SpecOps_SG)
        )
        {
            var mains = missions.dataArray.Where(m =>
                m.Region == op.Region
                && m.MissionType is MissionType.Main_AR or MissionType.Main_SG
                && m.RequiredPower <= op.RequiredPower * 1.25
            );
            foreach (var main in mains)
                Assert.True(
                    op.RewardCash > main.RewardCash,
                    $"{op.Codename} pays {op.RewardCash}, the main mission {main.Codename} {main.RewardCash}"
                );
        }
    }
}
