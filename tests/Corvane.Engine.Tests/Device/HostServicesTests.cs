/*
 * Checks the services that stand between the engine and its host: screen measures, link opening,
 * web transports, clocks, and preferences saved at quit. HTTP answers come from FakeNetwork, a
 * handler placed under HttpWebTransport, with EndlessContent as the body where the size bound is
 * tested. A web failure is expected as a response to inspect, not as an exception, so the tests
 * await without catching. The quit tests build a world over a fresh temporary folder, tick it,
 * signal its end, then load the folder again to see what reached the disk.
 */
using System.Text;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Device;

public class HostServicesTests
{
    [Theory]
    [InlineData(0f, 96f)]
    [InlineData(-5f, 96f)]
    [InlineData(float.NaN, 96f)]
    [InlineData(192f, 192f)]
    public void DotsPerInchAreNeverZero(float reported, float expected)
    {
        // NaN compares false with every number, so a plain test for values at or below zero would
        // let it through. Zero, negative and NaN reports must all become 96, while a usable 192
        // passes unchanged.
        var screen = new Screen(800, 600, reported);
        Assert.Equal(expected, screen.Dpi);
        screen.Resize(0, 0); // minimised
        Assert.True(screen.Width > 0 && screen.Height > 0);
        // Both sides are 1 after Resize(0, 0), so code that divides by either gets a finite result
        // while the window is minimised.
        Assert.Equal(new Corvane.Engine.UI.RectangleF(0, 0, 1, 1), screen.SafeArea);
    }

    [Theory]
    [InlineData("https://example.org/page?a=1", true)]
    [InlineData("http://example.org", true)]
    [InlineData("mailto:help@example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("https://example.org/\nsecond", false)]
    [InlineData("relative/path", false)]
    [InlineData("", false)]
    public void OnlyWebAndMailLinksOpen(string url, bool allowed)
    {
        // The case with a line break begins like an allowed link yet must be refused, so matching
        // the scheme alone is not enough.
        Assert.Equal(allowed, LinkPolicy.IsAllowed(url));
        var device = new RecordingDeviceServices();
        Assert.Equal(allowed, device.OpenUrl(url));
        // A refused link must leave no trace: OpenUrl returns false and the recorded list stays at
        // 0, against 1 for an allowed one.
        Assert.Equal(allowed ? 1 : 0, device.OpenedUrls.Count);
    }

    [Fact]
    public async Task InProcessTransportRoutesByLongestPrefix()
    {
        var t = new InProcessWebTransport();
        t.Register("local://game/", r => WebResponse.Ok("game"));
        t.Register("local://game/mail/", r => WebResponse.Ok("mail:" + r.BodyText));
        // The handler throws instead of answering. The caller must still get a response, with
        // status 500, and the log must gain exactly one error.
        t.Register("local://boom/", r => throw new InvalidOperationException("broken service"));

        var mail = t.SendAsync(WebRequest.Post("local://game/mail/list", "{}"));
        Assert.True(mail.IsCompleted); // local answers are synchronous, so headless runs repeat
        Assert.Equal("mail:{}", (await mail).BodyText);
        Assert.Equal("game", (await t.SendAsync(WebRequest.Get("local://game/x"))).BodyText);

        var missing = await t.SendAsync(WebRequest.Get("local://nothing"));
        Assert.False(missing.IsSuccess);
        Assert.Equal(404, missing.Status);

        // The count is read from the Log type and may already hold earlier errors, so only its
        // growth is compared.
        int errors = Log.ErrorCount;
        var boom = await t.SendAsync(WebRequest.Get("local://boom/x"));
        Assert.Equal(500, boom.Status);
        Assert.Equal(errors + 1, Log.ErrorCount);
    }

    [Fact]
    public async Task HttpTransportRefusesOtherSchemesWithoutThrowing()
    {
        using var http = new HttpWebTransport();
        var r = await http.SendAsync(WebRequest.Get("file:///etc/passwd"));
        // Status 0 means that no HTTP answer was received, which keeps a refused scheme apart from
        // a server's own 404 or 500. The reason is in Error.
        Assert.Equal(0, r.Status);
        Assert.NotNull(r.Error);
    }

    /// <summary>
    /// Stands in for the network beneath the HTTP client. The delegate gets the outgoing message
    /// and the cancellation token; the token is the way a timeout reaches a pending answer.
    /// </summary>
    sealed class FakeNetwork(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer)
        : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel) =>
            answer(request, cancel);
    }

    [Fact]
    public async Task HttpTransportCarriesRequestsAndReportsFailuresAsResponses()
    {
        string? seenType = null,
            seenAuth = null,
            seenBody = null;
        using var ok = new HttpWebTransport(
            new FakeNetwork(
                async (m, c) =>
                {
                    // The message is read while the call is in flight, so the asserts below do not
                    // depend on it outliving the send.
                    seenType = m.Content?.Headers.ContentType?.ToString();
                    seenAuth = m.Headers.Authorization?.ToString();
                    seenBody = await m.Content!.ReadAsStringAsync(c);
                    var answer = new HttpResponseMessage(System.Net.HttpStatusCode.Created)
                    {
                        Content = new StringContent("made"),
                    };
                    answer.Headers.Add("X-Trace", "7");
                    return answer;
                }
            )
        );
        // .NET keeps content headers apart from request headers, so the transport has to split
        // this one list: Content-Type belongs to the body, Authorization to the message. The
        // handler above looks for each in its own place.
        var request = new WebRequest
        {
            Method = "POST",
            Url = "https://example.org/save",
            Body = Encoding.UTF8.GetBytes("{}"),
            Headers = [new("Content-Type", "application/json"), new("Authorization", "Bearer t")],
        };
        var r = await ok.SendAsync(request);
        Assert.Equal(201, r.Status);
        Assert.True(r.IsSuccess);
        Assert.Equal("made", r.BodyText);
        // Added as X-Trace and looked up as x-trace: header names match whatever their case.
        Assert.Equal("7", r.GetHeader("x-trace"));
        Assert.Equal(("application/json", "Bearer t", "{}"), (seenType, seenAuth, seenBody));

        using var slow = new HttpWebTransport(
            new FakeNetwork(
                async (_, c) =>
                {
                    // This delay ends only by cancellation. If the 50 ms timeout below did not
                    // cancel the token, the await would never return.
                    await Task.Delay(Timeout.Infinite, c);
                    return new HttpResponseMessage();
                }
            )
        );
        var late = await slow.SendAsync(
            new WebRequest { Url = "http://example.org", Timeout = TimeSpan.FromMilliseconds(50) }
        );
        Assert.Equal(0, late.Status);
        Assert.Contains("Timed out", late.Error);

        // The delegate throws before it has made a task, so the transport must also catch a
        // failure raised by the call itself. The exception's message becomes Error.
        using var down = new HttpWebTransport(new FakeNetwork((_, _) => throw new HttpRequestException("refused")));
        Assert.Equal("refused", (await down.SendAsync(WebRequest.Get("http://example.org"))).Error);
    }

    /// <summary>A body of endless zeros that counts what was read of it, of a declared length or none.</summary>
    sealed class EndlessContent(long? declared) : HttpContent
    {
        /// <summary>
        /// Sum of the bytes handed out by Zeros, read by the test after the send to see how far the
        /// transport went.
        /// </summary>
        public long Read;

        /// <summary>
        /// Buffering the content would come through here. Throwing makes that fail at once, so the
        /// body can be taken only as a stream.
        /// </summary>
        protected override Task SerializeToStreamAsync(Stream stream, System.Net.TransportContext? context) =>
            throw new NotSupportedException();

        protected override Task<Stream> CreateContentReadStreamAsync() => Task.FromResult<Stream>(new Zeros(this));

        /// <summary>
        /// Returning false leaves the answer without a Content-Length, and the 0 in length is then
        /// ignored. With a declared size the header is there, and the transport can refuse by it
        /// alone.
        /// </summary>
        protected override bool TryComputeLength(out long length)
        {
            length = declared ?? 0;
            return declared is not null;
        }

        /// <summary>
        /// Read reports count bytes each time and so never signals the end with 0. Only the
        /// reader's own bound can stop it; the empty MemoryStream beneath is not used for data.
        /// </summary>
        sealed class Zeros(EndlessContent owner) : MemoryStream
        {
            public override int Read(byte[] buffer, int offset, int count)
            {
                Array.Clear(buffer, offset, count);
                owner.Read += count;
                return count;
            }
        }
    }

    [Theory]
    [InlineData(50L * 1024 * 1024)] // declared: refused before any of it is read
    [InlineData(null)] // undeclared: read only up to the bound
    public async Task HttpTransportReadsNoMoreThanTheBoundOfAnAnswer(long? declared)
    {
        var content = new EndlessContent(declared);
        using var http = new HttpWebTransport(
            new FakeNetwork((_, _) => Task.FromResult(new HttpResponseMessage { Content = content }))
        );
        var r = await http.SendAsync(WebRequest.Get("http://example.org/big"));

        Assert.Equal(0, r.Status);
        Assert.Contains("larger than " + WebRequest.DefaultMaxResponseBytes, r.Error);
        // An undeclared body shows that it is too long only once bytes past the bound have been
        // read, so the limit leaves room for 81920 more.
        Assert.InRange(content.Read, 0, WebRequest.DefaultMaxResponseBytes + 81920);
        // What was read before the refusal is dropped, so a caller cannot mistake part of a body
        // for the whole.
        Assert.Empty(r.Body);
    }

    [Fact]
    public void AnswersFromAnotherThreadResumeOnTheLoop()
    {
        var world = new World();
        world.MakeCurrent();
        DeviceModule.Install(
            world,
            new HostContext { Clock = new ManualHostClock(), DataFolder = "" },
            openDataFolder: false
        );
        // Without this option SetResult could run the transport's continuation directly on the
        // thread that calls it. With it the continuation goes to the thread pool, a thread that is
        // neither the loop's nor the one started below.
        var gate = new TaskCompletionSource<WebResponse>(TaskCreationOptions.RunContinuationsAsynchronously);
        var transport = new InProcessWebTransport();
        transport.Register("local://slow/", (_, _) => gate.Task);

        int loopThread = Environment.CurrentManagedThreadId;
        int? answeredOn = null;
        transport.Send(WebRequest.Get("local://slow/x"), world, r => answeredOn = Environment.CurrentManagedThreadId);
        var other = new Thread(() => gate.SetResult(WebResponse.Ok("late")));
        other.Start();
        other.Join();
        // Join shows only that SetResult has returned; the continuation may still be on its way.
        // Wait up to two seconds until it has queued the answer for the loop.
        Assert.True(SpinWait.SpinUntil(() => world.LoopContext.Pending > 0, 2000));
        Assert.Null(answeredOn); // not called on the pool thread
        // The tick runs what is queued in LoopContext on the calling thread, which is why the
        // callback reports loopThread.
        world.Tick(1 / 60.0);
        Assert.Equal(loopThread, answeredOn);

        // A synchronous answer is delivered inside the call.
        bool now = false;
        transport.Register("local://fast/", _ => new WebResponse { Status = 204 });
        transport.Send(WebRequest.Get("local://fast/"), world, r => now = r.Status == 204);
        Assert.True(now);
    }

    [Fact]
    public void ManualClockSeparatesRealTimeFromSleep()
    {
        var clock = new ManualHostClock(new DateTime(2026, 3, 1, 0, 0, 0, DateTimeKind.Utc));
        clock.Advance(2);
        clock.Sleep(3600);
        Assert.Equal(2, clock.RealSeconds);
        // Uptime starts at 1000 and counts sleep: 1000 + 2 + 3600 = 4602. UtcNow moves by the same
        // 3602 seconds, to 01:00:02, while RealSeconds counts only the 2 that were advanced.
        Assert.Equal(1000 + 3602, clock.UptimeSeconds);
        Assert.Equal(new DateTime(2026, 3, 1, 1, 0, 2, DateTimeKind.Utc), clock.UtcNow);
        Assert.Throws<ArgumentOutOfRangeException>(() => clock.Advance(-1));

        var system = new SystemHostClock();
        double a = system.RealSeconds;
        // Two reads can fall within one step of the timer, so equal values are accepted.
        Assert.True(system.RealSeconds >= a);
        Assert.True(system.UptimeSeconds > 0);
    }

    [Fact]
    public void PreferencesFlushAtQuit()
    {
        string folder = Path.Combine(Path.GetTempPath(), "quit-" + Guid.NewGuid().ToString("N"));
        try
        {
            var world = new World();
            world.MakeCurrent();
            DeviceModule.Install(
                world,
                new HostContext
                {
                    Clock = new ManualHostClock(),
                    DataFolder = folder,
                    Seed = 5,
                }
            );
            var prefs = world.RequireService<Preferences>();
            prefs.SetString("lang", "ja");
            world.Tick(0.016);
            // A tick alone writes nothing; the value must still be only in memory here, or the
            // check after NotifyQuit would prove nothing about quitting.
            Assert.False(File.Exists(Path.Combine(folder, Preferences.FileName)));
            world.NotifyQuit();
            Assert.Equal("ja", Preferences.Load(folder).GetString("lang"));
            // Released by hand because this test only announces the quit; a lock still held could
            // keep the folder from being deleted below.
            world.RequireService<DataFolderLock>().Dispose();
            // The world's generator takes its seed from the HostContext. Comparing first draws
            // also fails if installing, ticking or quitting has already drawn from it.
            Assert.Equal(
                new Corvane.Engine.Maths.GameRandom(5).NextUInt(),
                world.RequireService<Corvane.Engine.Maths.GameRandom>().NextUInt()
            );
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// A quit hook that writes a preference runs after the flusher's own when its object was kept alive after the
    /// flusher's, as the session statistics' is: the window host ends the world with nothing destroyed, and it is on disk.
    /// </summary>
    [Fact]
    public void PreferencesWrittenByALaterQuitHookReachTheDisk()
    {
        string folder = Path.Combine(Path.GetTempPath(), "quit-" + Guid.NewGuid().ToString("N"));
        try
        {
            var world = EngineSetup.CreateWorld(new HostContext { Clock = new ManualHostClock(), DataFolder = folder });
            // Kept alive as the game's session statistics are, so it is told after the flusher, kept before it.
            var session = new SceneObject(world, "Session");
            world.KeepAlive(session);
            session.AddComponent<WritesAtQuit>();
            world.Tick(0.016);
            // The flusher's hook runs first and the session's then sets a value, so a flush made
            // only in the first hook would miss it. EndWorld has to save after both.
            EngineSetup.EndWorld(world);
            Assert.Equal("at quit", Preferences.Load(folder).GetString(WritesAtQuit.Key));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Changes a preference during the quit hook and does not flush, so reaching the disk depends
    /// on whoever ends the world.
    /// </summary>
    sealed class WritesAtQuit : Behaviour
    {
        public const string Key = "ended";

        protected override void OnApplicationQuit() =>
            SceneObject.World.RequireService<Preferences>().SetString(Key, "at quit");
    }

    [Fact]
    public void RequestHelpersCarryBodyAndHeaders()
    {
        var r = WebRequest.Post("https://example.org", "{\"a\":1}");
        // Post is given only an address and a text, so the JSON content type must come from the
        // helper itself.
        Assert.Equal("application/json", r.GetHeader("content-type"));
        Assert.Equal(Encoding.UTF8.GetBytes("{\"a\":1}"), r.Body);
    }
}
