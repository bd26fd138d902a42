using Corvane.Framework.Tables;
using Corvane.Game.Hub;
using Corvane.Game.Tables.Drones;

namespace Corvane.Content.Tests.Data;

public sealed class DroneOfferRowsTests
{
    static string Read(string path) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, path));

    // A drone the player already owns from an earlier region's offer would close a later offer unseen.
    [Fact]
    public void Every_region_ends_a_normal_and_a_premium_ladder_on_a_drone_that_no_other_ladder_gives()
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
                Assert.True(drones.Index_ID.ContainsKey(id), $"region {region}: no drone {id}");
                given.Add(id);
            }
        Assert.Equal(given.Count, given.Distinct().Count());
    }
}
