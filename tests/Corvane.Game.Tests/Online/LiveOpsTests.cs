/*
 * Tests cloud sign-in, the server's configuration and the life of a web request. Sign-in runs once
 * through the hub's own start-up and once on a CloudAuthSystem made by hand, where OnCloudInit
 * releases what was asked earlier. Requests go to an in-process transport, so a test picks the
 * reply or withholds it, and run as routines that advance with the world's frames. BuildFlavor and
 * Time.TimeScale are static, so a test that changes them has to put them back.
 */
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Framework.Bundles;
using Corvane.Game.Online;
using Corvane.Game.Online.Dto;
using Corvane.Game.Tests.Hub;
using WebResponse = Corvane.Engine.Device.WebResponse;

namespace Corvane.Game.Tests.Online;

public sealed class LiveOpsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so this holds the flavor from before the test and
    /// Dispose restores it even after a failure.
    /// </summary>
    readonly string flavor = BuildInfo.BuildFlavor;

    public void Dispose() => BuildInfo.BuildFlavor = flavor;

    [Fact]
    public void StartUpSignsInToTheCloudSoTheSignInQuestCanPass()
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        run.Boot();
        // Sign-in finishes over several frames, not inside Boot.
        run.Frames(3);
        Assert.Equal(CloudAuthStatus.LoggedIn, CloudAuthSystem.Instance!.Status);
        var server = DatabaseServer.Instance!;
        Assert.False(string.IsNullOrEmpty(server.CloudUID));
        Assert.True(server.IsLoggedIn);
        Assert.StartsWith("local-", server.CloudTokenID);
        Assert.False(DatabaseServer.ServerIsReady); // no component enables the client
    }

    [Fact]
    public void ASignInAskedBeforeTheApplicationIsReadyRunsWithTheLastCredential()
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        BuildInfo.BuildFlavor = "LIVE";
        var auth = new CloudAuthSystem();
        // Neither request can run before OnCloudInit; only the later one is remembered, so the
        // anonymous sign-in replaces the games platform's.
        auth.Authenticate(CloudAuthSystem.GamesPlatformProviderId, ["code"]);
        auth.Authenticate("", []);
        Assert.Equal(CloudAuthStatus.None, auth.Status);
        var heard = new List<string>();
        // Added before the cloud is ready, because the sign-in event is raised while OnCloudInit
        // runs.
        auth.AddCallback(new Recorder(heard));
        auth.OnCloudInit(
            new CloudApp(
                "p",
                new Corvane.Services.Local.LocalSignInService(folder.Path, Guid.NewGuid),
                new Corvane.Services.Local.LocalRemoteSettings(folder.Path)
            )
        );
        Assert.Equal(CloudAuthStatus.LoggedIn, auth.Status); // the anonymous road, not the games platform's
        auth.GetCloudToken();
        // Only the part before the colon is compared, as the ids after it are made at run time.
        Assert.Equal(["signin", "token"], heard.Select(h => h.Split(':')[0]));

        auth.Authenticate(CloudAuthSystem.GamesPlatformProviderId, ["code"]);
        Assert.Equal(CloudAuthStatus.SignIn, auth.Status); // refused on a desktop: the status stays
        // Signing out changes nothing here, because the refused request has already moved the
        // status away from LoggedIn.
        auth.SignOut();
        Assert.Equal(CloudAuthStatus.SignIn, auth.Status);
    }

    /// <summary>
    /// Writes each callback as "kind:value" into the test's list, so the order of events can be
    /// checked along with their number.
    /// </summary>
    sealed class Recorder(List<string> heard) : ICloudAuthCallback
    {
        public void OnSignIn(string userId) => heard.Add("signin:" + userId);

        public void OnGetToken(string tokenId) => heard.Add("token:" + tokenId);

        public void OnLinkCredential(string provider) => heard.Add("link:" + provider);
    }

    [Fact]
    public void ADayOfReturnNeedsMoreThanADayAndTheMaintenanceWindowIsUtcAndInclusive()
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        var server = new SceneObject(run.World, "db").AddComponent<DatabaseServer>();
        Assert.True(server.IsMaintenance); // no configuration yet
        long now = server.GetNowSeconds();
        Assert.Equal(new DateTimeOffset(run.Clock.UtcNow).ToUnixTimeSeconds(), now);

        // Both times are in milliseconds. A gap of exactly 86,400,000 leaves Retention at 0, and
        // one millisecond more raises it to 1.
        server.LastTimeOnline = 1_000;
        server.SetServerConfig(new DbServicesConfig { enable = true, time = 1_000 + 86_400_000 });
        Assert.Equal(0, server.Retention);
        server.SetServerConfig(new DbServicesConfig { enable = true, time = 1_001 + 86_400_000 });
        Assert.Equal(1, server.Retention);
        Assert.True(server.Enable);

        // Window ends are in whole seconds and both count as inside, so starting or ending at now
        // is maintenance. During it Enable reads false although the configuration says true.
        foreach (
            var (start, end, inside) in new[] { (now, now + 5, true), (now - 5, now, true), (now + 1, now + 9, false) }
        )
        {
            server.SetServerConfig(
                new DbServicesConfig
                {
                    enable = true,
                    time = 0,
                    maintenance = true,
                    maintenance_start = new Timestamp { _seconds = start },
                    maintenance_end = new Timestamp { _seconds = end },
                }
            );
            Assert.Equal(inside, server.IsMaintenance);
            Assert.Equal(!inside, server.Enable);
        }
    }

    /// <summary>
    /// A 500 keeps its body for the caller, whereas a 404 ends as HttpError with an empty response.
    /// Both give the code -1 in place of the HTTP status; a 200 gives 0.
    /// </summary>
    [Theory]
    [InlineData(500, "{\"error\":\"x\"}", RequestState.Error, -1, "{\"error\":\"x\"}")]
    [InlineData(404, "missing", RequestState.HttpError, -1, "")]
    [InlineData(200, "ok", RequestState.Finished, 0, "ok")]
    public void ARequestEndsInItsStateWithItsBody(
        int status,
        string body,
        RequestState state,
        long code,
        string response
    )
    {
        var web = new InProcessWebTransport();
        web.Register(
            "https://ops.test/",
            _ => new WebResponse { Status = status, Body = System.Text.Encoding.UTF8.GetBytes(body) }
        );
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path, transport: web);
        var owner = new SceneObject(run.World, "owner").AddComponent<DatabaseServer>();
        var request = new Request(MethodType.Post, "https://ops.test/x", "tok");
        request.SetPostJsonBody("", "application/json"); // a content type without content: a form POST
        owner.StartRoutine(request.SendRequest());
        // The routine sends on one frame and picks up the reply on a later one.
        run.Frames(2);
        Assert.Equal((state, code, response), (request.State, request.ResponseCode, request.Response));
        // The header is looked up by its value to learn which name the token travels under.
        Assert.Equal("auth-token", request.BuildWebRequest()!.Headers.Find(h => h.Value == "tok").Key);
        Assert.Equal("application/x-www-form-urlencoded", request.BuildWebRequest()!.GetHeader("content-type"));
    }

    [Fact]
    public void AnUnansweredRequestTimesOutAfterThirtyScaledSecondsAndIsDroppedWithoutACallback()
    {
        // This task is never completed, so only the request's own timeout can end the wait.
        var never = new TaskCompletionSource<WebResponse>();
        var web = new InProcessWebTransport();
        web.Register("https://ops.test/", (_, _) => never.Task);
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path, transport: web);
        var owner = new SceneObject(run.World, "owner").AddComponent<DatabaseServer>();
        var request = new Request(MethodType.Get, "https://ops.test/slow", "");
        bool called = false;
        request.OnHttpError = _ => called = true;
        var queue = new List<Request> { request };
        // The first pass sends the request; a finished one leaves the queue only when ProcessQueue
        // is called again.
        DatabaseServer.ProcessQueue(queue, [], true, false, owner);
        // With the scale at 0 the timeout does not advance, however many frames pass: 40 * 60
        // frames leave the request waiting.
        Time.TimeScale = 0;
        run.Frames(40 * 60);
        Assert.Equal(RequestState.WaitResponse, request.State);
        Time.TimeScale = 1;
        // At sixty frames a second this is 31 s of scaled time, just over the limit of 30.
        run.Frames(31 * 60);
        Assert.Equal(RequestState.HttpError, request.State);
        DatabaseServer.ProcessQueue(queue, [], true, false, owner);
        Assert.Empty(queue);
        // OnHttpError was set and still not called, so code that queues a request cannot rely on
        // it to learn of a timeout.
        Assert.False(called);
    }
}
