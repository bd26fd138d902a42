/*
 * Covers small pieces that join the game to outside services, each tested through its own entry
 * point. The mail link and the attribution conversion are plain functions checked on their output.
 * The other pieces are components added to a scene object in a hub world, and some of them act
 * only once a frame has run. The account callbacks write to the shared cloud record in UserData,
 * so the test reads their effect there.
 */
using Corvane.Engine.Scenes;
using Corvane.Game.Online;
using Corvane.Game.Player;
using Corvane.Game.Tests.Hub;
using Newtonsoft.Json;

namespace Corvane.Game.Tests.Online;

/// <summary>The support mail's link, the account record's callbacks, the attribution client and the breaking-change flag.</summary>
public sealed class LiveOpsGlueTests
{
    [Fact]
    public void TheSupportMailEscapesItsTextsAndRefusesAnAddressThatIsNotOneMailbox()
    {
        // Spaces become %20, an ampersand %26 and a line break %0D%0A, so a text cannot end its
        // own field or start another. The address is carried as it stands, hence the strict check
        // on it below.
        Assert.Equal(
            "mailto:help@corvane.test?subject=Help%20me%26more&body=a%20b%0D%0Ac%3Fd",
            TolOpsController.MailToLink("help@corvane.test", "Help me&more", "a b\r\nc?d")
        );
        // Each entry breaks the one-mailbox rule in its own way: extra link fields, a space, two
        // at signs, a line break, no at sign, or nothing. Refusal is a null link, which callers
        // must expect.
        foreach (
            var bad in new[]
            {
                "",
                "a@b.test?cc=x@y.test",
                "a@b.test&body=x",
                "a b@c.test",
                "a@b@c",
                "a@b.test\r\nBcc: x",
                "no-at",
            }
        )
            Assert.Null(TolOpsController.MailToLink(bad, "s", "b"));
    }

    [Fact]
    public void TheSupportMailNamesTheDeviceModelNotTheComputersOwnName()
    {
        // This record is static and outlives the test, so the finally block puts an empty one
        // back.
        UserData.SINGLE.Value = new SingleUserData { UserGameID = "U1" };
        try
        {
            string[] lines = TolOpsController.SupportBody().Split("\r\n");
            // The body has a fixed layout of CRLF lines; the checks below find the model and the
            // user id by position, so adding or moving a line means updating the indexes.
            Assert.Equal(14, lines.Length);
            Assert.EndsWith(Analytics.TrackingManager.DeviceModel, lines[5]);
            Assert.DoesNotContain(Environment.MachineName, lines[5]);
            Assert.Equal("UserID: U1", lines[6]);
        }
        finally
        {
            UserData.SINGLE.Value = new SingleUserData();
        }
    }

    [Fact]
    public void TheAccountRecordKeepsWhatTheServiceReports()
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        run.Boot();
        var callback = new SceneObject(run.World, "Callback").AddComponent<DatabaseServerCallback>();
        // The component is known to the database server only after a frame has run.
        run.Frames(1);
        Assert.Same(callback, DatabaseServer.Instance!.GetLocalSaveCallback());
        var cloud = UserData.FIREBASE.Value!;
        cloud.FBUserDataID = "kept";

        callback.OnRegisterNewUser("");
        Assert.Equal("kept", cloud.FBUserDataID); // an empty id is ignored
        callback.OnRegisterNewUser("acc-1");
        callback.OnLinkCredential("google");
        callback.OnLinkCredential("google");
        // The second number is the one kept: GetNewInbox returns 4, not 9.
        callback.OnGetMessageCount(9, 4);
        callback.OnSaveRetention(3, 1234);
        Assert.Equal(
            ("acc-1", 4, 3, 1234L),
            (cloud.FBUserDataID, callback.GetNewInbox(), cloud.Retention, cloud.LastTimeOnline)
        );
        // Linking the same provider twice adds it twice; the list is not made unique.
        Assert.Equal(["google", "google"], cloud.LoginCredential);
    }

    [Fact]
    public void AnEarlierSavesAccountIdIsReadUnderItsNewName()
    {
        // The old key is accepted on reading but not written back, so a saved record moves to the
        // new name while the player's id survives.
        var record = JsonConvert.DeserializeObject<CloudData>("{\"CloudUserDataID\":\"old-id\"}")!;
        Assert.Equal("old-id", record.FBUserDataID);
        Assert.DoesNotContain("CloudUserDataID", JsonConvert.SerializeObject(record));
    }

    [Fact]
    public void TheAttributionClientPicksItsServerAndCleansItsAnswer()
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        var client = new SceneObject(run.World, "Attribution").AddComponent<AttributionInfoController>();
        // "beta" leads to the local address and "UAT" to the live one. A slash is added only when
        // there is a path, so an empty path gives the bare address.
        client.Init("beta");
        Assert.Equal(client.urlLocal + "/track", client.GetURL("track"));
        client.Init("UAT");
        Assert.Equal(client.urlLive, client.GetURL(""));

        // The word "null" sent as text is treated like an empty answer, while a real value such as
        // "ads" passes unchanged.
        var info = AttributionInfoController.ConvertAttributionInfo(
            new Attribution_ResponseInfo
            {
                campaign = "null",
                mediasource = "ads",
                countrycode = "",
            }
        );
        Assert.Equal(("", "ads", ""), (info.campaignID, info.mediaSource, info.country));
    }

    [Fact]
    public void ASecondAskingIsAnsweredAtOnceWithNoneAndTheFirstOnTheNextFrame()
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        var client = new SceneObject(run.World, "Attribution").AddComponent<AttributionInfoController>();
        var answers = new List<string>();
        // This request stays open until the next frame; the one after it finds it pending and gets
        // null inside the call, which is why "second" is listed before "first".
        client.DoGetAttributionInfo(a => answers.Add("first:" + (a is null ? "none" : "answer")));
        client.DoGetAttributionInfo(a => answers.Add("second:" + (a is null ? "none" : "answer")));
        Assert.Equal(["second:none"], answers);
        run.Frames(1);
        Assert.Equal(["second:none", "first:none"], answers); // the desktop has no attribution id to ask about
    }

    /// <summary>
    /// Both ends belong to the window, so 1.8.0 to 1.8.0 holds for exactly that version. Reversed
    /// bounds, a two-part version, a missing bound and unreadable text all turn the flag off, and
    /// so does "True" with a capital although 1.8.5 lies inside its window.
    /// </summary>
    [Theory]
    [InlineData("{\"from\":\"1.8.0\",\"to\":\"1.8.0\",\"enable\":\"true\"}", "1.8.0", true)]
    [InlineData("{\"from\":\"1.8.0\",\"to\":\"1.8.0\",\"enable\":\"true\"}", "1.8.1", false)]
    [InlineData("{\"from\":\"1.8.0\",\"to\":\"1.9.0\",\"enable\":\"True\"}", "1.8.5", false)]
    [InlineData("{\"from\":\"1.9.0\",\"to\":\"1.8.0\",\"enable\":\"true\"}", "1.8.5", false)]
    [InlineData("{\"from\":\"1.8\",\"to\":\"1.9.0\",\"enable\":\"true\"}", "1.8.5", false)]
    [InlineData("{\"from\":\"1.8.0\",\"enable\":\"true\"}", "1.8.0", false)]
    [InlineData("", "1.8.0", false)]
    [InlineData("not json", "1.8.0", false)]
    public void TheBreakingChangeFlagHoldsOnlyInsideAnEnabledWindow(string text, string version, bool expected)
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        var flag = new SceneObject(run.World, "Flag").AddComponent<ShowDynamicBreakingChangeController>();
        // The flag starts out true, so the rows expecting false show that parsing really lowers
        // it, even for an empty text.
        Assert.True(flag.IsShowDynamicBreakingChangeFromRemoteConfig);
        flag.Pri_ParseRemoteData(text, version);
        Assert.Equal(expected, flag.IsShowDynamicBreakingChangeFromRemoteConfig);
    }
}
