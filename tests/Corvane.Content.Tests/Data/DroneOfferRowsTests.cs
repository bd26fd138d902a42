using Corvane.Framework.Tables;
using Corvane.Game.Hub;
using Corvane.Game.Tables.Drones;

namespace Corvane.Content.Tests.Data;

public sealed class DroneOfferRowsTests
{
    static string Read(string path) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, path));

    // A drone the player already owns closes a ladder a step early, unpaid: each normal ladder gives a drone of its own.
    // There are only two premium drones, so the later regions' premium ladders bring them back to who skipped them.
    [Fact]
    public void Every_region_ends_a_normal_and_a_premium_ladder_on_a_drone_of_its_kind_each_normal_one_new()
    {
        var errors = new List<ConfigCellError>();
        var offers = ConfigDroneOfferRegion.FromCsv(Read("Data/Tables/ConfigDroneOfferRegion.csv"), "offers", errors);
        var drones = ConfigDrone.FromCsv(Read("Data/Tables/ConfigDrone.csv"), "drones", errors);
        Assert.Empty(errors);
        var given = new List<int>();
        for (int region = 1; region <= 5; region++)
            foreach (bool premium in new[] { false, true })
            {
                var steps = offers.Group_Region[region].Where(r => r.IsPremium == premium).ToArray();
                Assert.True(steps.Length >= 2, $"region {region} premium {premium}");
                var last = steps[^1];
                Assert.Equal(GAME_TYPE.DRONE, last.GameType);
                Assert.Single(steps, r => r.GameType == GAME_TYPE.DRONE);
                int id = int.Parse(last.ResourceType, System.Globalization.CultureInfo.InvariantCulture);
                Assert.True(drones.Index_ID.TryGetValue(id, out var drone), $"region {region}: no drone {id}");
                Assert.Equal(premium, drone.IsPremium);
                if (!premium)
                    given.Add(id);
            }
        Assert.Equal(given.Count, given.Distinct().Count());
    }
}
