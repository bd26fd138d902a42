/*
 * Covers three features that compare the build version with a configured text: the start-up update
 * gate, the repeating update alert and the switch for the full shop. Tests store a version or a
 * text, call the controller and read its decision. The version, the gate's result, the alert's
 * cache and the server address are static, so Dispose restores or clears them after each case. The
 * login test runs two worlds on one folder to show that the gate's text outlives a restart.
 */
using Corvane.Engine.Device;
using Corvane.Framework.Bundles;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Online;
using Corvane.Game.Player;
using Corvane.Game.Shell.UpdateGameNotice;
using Corvane.Game.Tests.Hub;
using Corvane.Services.Local;
using Newtonsoft.Json.Linq;

namespace Corvane.Game.Tests.Online;

public sealed class UpdatePromptTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each case, so this holds the version from before the case
    /// changed it.
    /// </summary>
    readonly string buildVersion = BuildInfo.BuildVersion;

    /// <summary>
    /// Runs after failed cases too; a leftover version, address or gate result could otherwise
    /// decide the next test.
    /// </summary>
    public void Dispose()
    {
        BuildInfo.BuildVersion = buildVersion;
        Corvane.Services.GameServerSettings.LogicServerUrl = null;
        UpdateGameController.ResetStatics();
        AlertUpdateController.ResetCache();
    }

    /// <summary>
    /// An entry covers builds up to and including its version: 1.2.0@R catches 1.2.0 but not 1.2.1.
    /// With 1.1.0@F;1.2.0@R, build 1.0.9 falls under the earlier forced entry, while 1.1.5 is past
    /// it and gets the recommendation of the last one. An unknown letter gives Unknow, and empty or
    /// malformed entries between good ones are passed over. The two-part 1.2@F forces even build
    /// 5.0.0.
    /// </summary>
    [Theory]
    [InlineData("1.2.0@R", "1.2.0", StatusUpdateGame.Recommend)]
    [InlineData("1.2.0@R", "1.2.1", StatusUpdateGame.Unknow)]
    [InlineData("1.1.0@F;1.2.0@R", "1.0.9", StatusUpdateGame.Force)]
    [InlineData("1.1.0@F;1.2.0@R", "1.1.5", StatusUpdateGame.Recommend)]
    [InlineData("1.1.0@F;1.2.0@R", "1.2.1", StatusUpdateGame.Unknow)]
    [InlineData("1.2.0@F", "1.2.0", StatusUpdateGame.Force)]
    [InlineData("1.2.0@X", "1.0.0", StatusUpdateGame.Unknow)]
    [InlineData("1.2@F", "5.0.0", StatusUpdateGame.Force)]
    [InlineData("1.0.0@R;;bad;1.1.0@R", "1.0.5", StatusUpdateGame.Recommend)]
    public void TheLastEntryAndAnEarlierForcedOneDecide(string config, string build, StatusUpdateGame expected)
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        // This world is not booted, so the settings record that the gate works on is supplied by
        // hand.
        UserData.SETTING.Value = new SettingUserData();
        BuildInfo.BuildVersion = build;
        var gate = new Engine.Scenes.SceneObject(run.World, "gate").AddComponent<UpdateGameController>();
        gate.InitDataRemoteControl(config);
        Assert.Equal(expected, UpdateGameController.SttUpdateGame);
    }

    [Fact]
    public void ANewTextResetsTheDismissalsAndTheSameTextKeepsThem()
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        run.Boot();
        // The record stands for a player who has dismissed the prompt three times for the text
        // 9.0.0@R. The checks read this same object, so the gate must change it in place.
        var settings = new SettingUserData
        {
            ShowRecommendUpdateCount = 3,
            IsShowUpdate = false,
            LastDataUpdateGame = "9.0.0@R",
        };
        UserData.SETTING.Value = settings;
        var gate = new Engine.Scenes.SceneObject(run.World, "gate").AddComponent<UpdateGameController>();
        gate.InitDataRemoteControl("9.0.0@R");
        Assert.Equal((3, false), (settings.ShowRecommendUpdateCount, settings.IsShowUpdate));
        // A changed text counts as a new announcement: the count returns to 0, the prompt is
        // allowed again and the new text is stored for the next comparison.
        gate.InitDataRemoteControl("9.1.0@R");
        Assert.Equal(
            (0, true, "9.1.0@R"),
            (settings.ShowRecommendUpdateCount, settings.IsShowUpdate, settings.LastDataUpdateGame)
        );
    }

    [Fact]
    public void TheFirstSceneHoldsTheAlertAndFullShopHooksAndTheGamesServiceWrapper()
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        var hub = run.Boot().SceneObject;
        Assert.NotNull(hub.GetComponent<AlertUpdateController>());
        // The shared Instance must be the very component on the first scene's object, not a second
        // copy elsewhere.
        Assert.Same(hub.GetComponent<ShowFullIAPController>(), ShowFullIAPController.Instance);
        // A missing wrapper makes this expression null, which fails the assertion just as an
        // inactive one does.
        Assert.True(hub.GetComponent<GooglePlayWrapper>()?.IsActivated);
    }

    [Fact]
    public void TheLoginReplyDecidesAtStartUpAndAFailedLoginFallsBackToTheSavedText()
    {
        using var folder = new TempFolder();
        // The server writes its state file in the background; the game's own server reads it at start.
        var seeded = new LocalGameServer(folder.Path, static () => DateTime.UtcNow) { UpdateGameConfig = "99.0.0@F" };
        // Flush makes sure the background write is done; without it the world below could start
        // before the file holds the forced entry.
        seeded.Flush();
        using (var run = new HubWorld(folder.Path))
        {
            run.Boot();
            Assert.True(UpdateGameController.HasCheckedUpdateGame);
            Assert.Equal(1, LoginController.instance.LoginResult);
            Assert.Equal(StatusUpdateGame.Force, UpdateGameController.SttUpdateGame);
            // The login reply's text has been copied into the player's settings, and the second
            // half of the test depends on that.
            Assert.Equal("99.0.0@F", UserData.SETTING.Value!.LastDataUpdateGame);
        }
        // Clears the first run's Force, so the same result further down has to be worked out
        // again.
        UpdateGameController.ResetStatics();
        // A server named in the settings that answers every command with an error.
        Corvane.Services.GameServerSettings.LogicServerUrl = "http://127.0.0.1:9";
        var down = new InProcessWebTransport();
        down.Register(GNetworkInfo.SERVER_LOGIC_URL, static _ => new WebResponse { Status = 503 });
        // Starts on the same folder after the first world is disposed, which is how the saved text
        // carries over. The 503 still counts as a response, so LoginRequestResponsed is true while
        // LoginResult is 0, and the gate decides from the saved 99.0.0@F.
        using var again = new HubWorld(folder.Path, transport: down);
        again.Boot();
        Assert.True(LoginController.instance.LoginRequestResponsed);
        Assert.Equal(0, LoginController.instance.LoginResult);
        Assert.True(UpdateGameController.HasCheckedUpdateGame);
        Assert.Equal(StatusUpdateGame.Force, UpdateGameController.SttUpdateGame);
    }

    [Fact]
    public void TheAlertWaitsTwoThenThreeDaysAndStopsAfterTheThirdRefusal()
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        BuildInfo.BuildVersion = "1.0.0";
        AlertUpdateController.AlertUpdate = """{"v":"1.1.0","t":"NEW"}""";
        Assert.True(AlertUpdateController.CheckUpdate());

        // A refusal rewrites the stored record: NEW becomes REPEAT, with the time of the refusal
        // and a count of 1.
        AlertUpdateController.RefuseUpdate();
        var record = JObject.Parse(AlertUpdateController.AlertUpdate);
        Assert.Equal(("1.1.0", "REPEAT", 1), ((string)record["v"]!, (string)record["t"]!, (int)record["times"]!));
        // Fixes the stored form as well: the order of the members, the time as a string of digits
        // and the count as a plain number.
        Assert.Matches(
            """^\{"v":"1\.1\.0","t":"REPEAT","datetime":"\d+","times":1\}$""",
            AlertUpdateController.AlertUpdate
        );
        Advance(run, 1.5);
        Assert.False(AlertUpdateController.CheckUpdate());
        // 1.5 + 1.0 = 2.5 days since the first refusal, past the wait of two days.
        Advance(run, 1.0);
        Assert.True(AlertUpdateController.CheckUpdate());

        AlertUpdateController.RefuseUpdate();
        // The wait restarts at the second refusal and is now three days, so 2.5 days are too few
        // and 3.5 are enough.
        Advance(run, 2.5);
        Assert.False(AlertUpdateController.CheckUpdate());
        Advance(run, 1.0);
        Assert.True(AlertUpdateController.CheckUpdate());

        // The third refusal ends the cycle: the record becomes DONE and drops its time and count.
        AlertUpdateController.RefuseUpdate();
        Assert.Equal("""{"v":"1.1.0","t":"DONE"}""", AlertUpdateController.AlertUpdate);
        Assert.False(AlertUpdateController.CheckUpdate());
    }

    /// <summary>
    /// The version must have three parts and be above the build's, and the state must be a known
    /// word. The text "1" is refused even though .NET's own enum parser accepts numbers, while
    /// UNKNOWN is a known state and shows.
    /// </summary>
    [Theory]
    [InlineData("""{"v":"1.0.0","t":"NEW"}""", false)] // the build's own version
    [InlineData("""{"v":"1.1.0","t":"LATER"}""", false)]
    [InlineData("""{"v":"1.1.0","t":"1"}""", false)]
    [InlineData("not json", false)]
    [InlineData("""{"v":"1.1","t":"NEW"}""", false)]
    [InlineData("""{"v":"1.1.0","t":"UNKNOWN"}""", true)]
    public void OnlyARecordNamingAHigherVersionShows(string record, bool shows)
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        BuildInfo.BuildVersion = "1.0.0";
        AlertUpdateController.AlertUpdate = record;
        Assert.Equal(shows, AlertUpdateController.CheckUpdate());
    }

    [Fact]
    public void ABrokenRepeatRecordIsRewrittenAndShortDialogTextsAreFilledFromTheDefaults()
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        AlertUpdateController.AlertUpdate = """{"v":"1.1.0","t":"REPEAT","datetime":"soon"}""";
        // The check is not a pure read: on a time it cannot parse it answers false and also
        // overwrites the record with DONE.
        Assert.False(AlertUpdateController.CheckUpdate());
        Assert.Equal("""{"v":"1.1.0","t":"DONE"}""", AlertUpdateController.AlertUpdate);

        // Splitting at the bar gives a title and an empty second part. The empty part counts as
        // missing, so texts 1 to 3 come from the defaults.
        AlertUpdateController.AlertUpdateDes = "Title only|";
        string[] texts = AlertUpdateController.GetAlertUpdateDes();
        Assert.Equal(4, texts.Length);
        Assert.Equal(["Title only", .. AlertUpdateController.DefaultAlertUpdateDes[1..]], texts);
        AlertUpdateController.AlertUpdateDes = "";
        Assert.Equal(AlertUpdateController.DefaultAlertUpdateDes, AlertUpdateController.GetAlertUpdateDes());
    }

    /// <summary>
    /// Both ends of the window are inclusive, so 1.0.0 to 1.0.0 holds for build 1.0.0, while a
    /// reversed window holds for none. The switch also needs enable to be "true"; "yes" or a
    /// missing member turns it off.
    /// </summary>
    [Theory]
    [InlineData("""{"from":"0.9.0","to":"1.0.0","enable":"true"}""", true)]
    [InlineData("""{"from":"1.0.0","to":"1.0.0","enable":"true"}""", true)]
    [InlineData("""{"from":"1.0.1","to":"2.0.0","enable":"true"}""", false)]
    [InlineData("""{"from":"1.0.0","to":"0.9.0","enable":"true"}""", false)]
    [InlineData("""{"from":"0.9.0","to":"1.0.0","enable":"yes"}""", false)]
    [InlineData("""{"from":"0.9.0","to":"1.0.0"}""", false)]
    [InlineData("not json", false)]
    public void TheFullShopSwitchHoldsForItsVersionWindowOnly(string value, bool on)
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        BuildInfo.BuildVersion = "1.0.0";
        var control = new Engine.Scenes.SceneObject(run.World, "iap").AddComponent<ShowFullIAPController>();
        // Starting from the opposite value proves that parsing writes the flag in each case.
        // Unreadable text must switch it off, not leave it as it was.
        control.IsShowFullIAPFromRemoteConfig = !on;
        control.Pri_ParseRemoteData(value);
        Assert.Equal(on, control.IsShowFullIAPFromRemoteConfig);
    }

    /// <summary>
    /// Takes days and moves the clock in seconds, so 1.5 days are 129600 s, then runs a frame so
    /// the world has stepped at the new time.
    /// </summary>
    static void Advance(HubWorld run, double days)
    {
        run.Clock.Advance(days * 86400);
        run.Frame();
    }
}
