/*
 * Runs the reward naming over the real drone and text tables in three languages. The constructor
 * installs those tables and a localisation manager in a hub world; the test then sets the player's
 * language and compares each shown name with the text table.
 */
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Player;
using Corvane.Game.Progression;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Drones;
using Corvane.Game.Tests.Hub;
using Corvane.Game.Tests.Tables;

namespace Corvane.Game.Tests.Quests;

/// <summary>The pass and login cards name a drone reward in the player's language, not by its text key.</summary>
public sealed class RewardNameTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly HubWorld run;

    public RewardNameTests()
    {
        run = new HubWorld(folder.Path);
        var shipped = ShippedContent.Load();
        shipped.Get<ConfigDrone>().Singleton();
        shipped.Get<ConfigResourceString>().Singleton();
        new SceneObject(run.World, "Strings").AddComponent<LocalizationManager>();
    }

    public void Dispose()
    {
        // The world goes first because it was built on the folder's path.
        run.Dispose();
        folder.Dispose();
    }

    [Theory]
    [InlineData(LANGUAGE.EN)]
    [InlineData(LANGUAGE.DE)]
    [InlineData(LANGUAGE.JP)]
    public void Every_shipped_drone_is_named_in_words(LANGUAGE language)
    {
        UserData.SINGLE.Value = new SingleUserData { LangCurrent = language };
        var strings = ConfigResourceString.Instance!.Index_KeyString;
        foreach (var drone in ConfigDrone.Instance!.dataArray)
        {
            string id = drone.ID.ToString(System.Globalization.CultureInfo.InvariantCulture);
            string? shown = RewardLooks.ItemName(GAME_TYPE.DRONE, id);
            Assert.Equal(strings[drone.Name].Text(language), shown);
            // The check above would also pass if the table's text were just the key, so this one
            // demands a real translation.
            Assert.NotEqual(drone.Name, shown);
            Assert.Equal(shown, RewardLooks.DroneName(drone));
        }
    }
}
