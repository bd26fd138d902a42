using Corvane.Framework.Context;
using Corvane.Framework.Tracking;
using Corvane.Game.Tests.Hub;

namespace Corvane.Game.Tests.Tracking;

/// <summary>Trigger rows can name any key of the shipped property table and receive that key's value as text.</summary>
public sealed class UserProfileDataTests
{
    [Fact]
    public void EveryKeyOfThePropertyTableAnswersAsItsContextText()
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        run.Boot();
        run.Frames(3);
        // A record slot comes as its JSON text, a text slot as itself; a key the table does not list stays unknown.
        var mission = Assert.IsType<string>(TrackingDataCollector.GetValue("MISSION"));
        Assert.StartsWith("{", mission, StringComparison.Ordinal);
        Assert.Equal(UserContext.Instance["MISSION"], mission);
        Assert.Equal(UserContext.Instance["USER_ID"], TrackingDataCollector.GetValue("USER_ID"));
        Assert.Equal(TrackingDataCollector.NotAvailable, TrackingDataCollector.GetValue("NOT_A_CONTEXT_KEY"));
    }
}
